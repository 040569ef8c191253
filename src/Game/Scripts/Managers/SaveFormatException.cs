namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// A save file that is not exactly the record it must be. The message is one line meant for a log or
/// a terminal ("truncated: ...", "member 12 is 'x', expected 'y'", ...).
/// </summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string reason) : base(reason) { }

    public SaveFormatException(string reason, Exception inner) : base(reason, inner) { }
}
