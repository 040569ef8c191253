using Cluckshot.Engine.Sequences;

namespace Cluckshot.Game.Scripts.Services.Review;

/// <summary>
/// The pending outcome of a review call: <see cref="IsDone"/> turns true once, with either a
/// <see cref="Result"/> or an <see cref="Error"/>. A timed sequence waits for it with
/// <c>yield return operation.WaitForCompletion;</c>. Completed by the service on the main thread;
/// the first completion wins and later ones are ignored.
/// </summary>
public sealed class ReviewOperation<T>
{
    private WaitUntil? _wait;

    public bool IsDone { get; private set; }

    /// <summary><see cref="ReviewError.None"/> unless the operation failed.</summary>
    public ReviewError Error { get; private set; }

    /// <summary>The outcome when done without an error; default otherwise.</summary>
    public T? Result { get; private set; }

    /// <summary>A wait that resumes once the operation is done (created once per operation).</summary>
    public WaitUntil WaitForCompletion => _wait ??= new WaitUntil(() => IsDone);

    /// <summary>Finishes with <paramref name="result"/> (for service implementations).</summary>
    public void SetResult(T result)
    {
        if (IsDone) return;
        Result = result;
        IsDone = true;
    }

    /// <summary>Finishes with <paramref name="error"/> (for service implementations); <see cref="ReviewError.None"/> is not an error and is refused.</summary>
    public void SetError(ReviewError error)
    {
        if (error == ReviewError.None) throw new ArgumentException("An error operation needs an error.", nameof(error));
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}
