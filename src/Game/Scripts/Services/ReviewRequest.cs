namespace Cluckshot.Game.Scripts.Services;

/// <summary>One step of the review flow: done or not, with an error or a result once done.</summary>
public sealed class ReviewRequest
{
    public bool IsDone { get; set; }
    public string? Error { get; set; }
    public object? Result { get; set; }

    public static ReviewRequest Failed(string error) => new() { IsDone = true, Error = error };
}
