namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// A review prompt the game should show: the screen that shows it calls <see cref="Accept"/> or
/// <see cref="Decline"/> with the player's choice. Only the first answer counts.
/// </summary>
public sealed class ReviewPrompt
{
    private readonly Action<ReviewAnswer> _answer;

    internal ReviewPrompt(Action<ReviewAnswer> answer) => _answer = answer;

    public bool IsAnswered { get; private set; }

    /// <summary>The player wants to review: the store page opens.</summary>
    public void Accept() => Answer(ReviewAnswer.Accepted);

    /// <summary>The player does not want to review now; with <paramref name="dontAskAgain"/>, never again.</summary>
    public void Decline(bool dontAskAgain = false) => Answer(dontAskAgain ? ReviewAnswer.Never : ReviewAnswer.NotNow);

    private void Answer(ReviewAnswer answer)
    {
        if (IsAnswered) return;
        IsAnswered = true;
        _answer(answer);
    }
}
