using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// What a host lets a recording or a replay see and steer of its frames: the frame's delta time (a
/// replay replaces the measured one), the input the frame saw (a replay supplies it), the save files
/// the game wrote, and the actions other threads queued for the main thread. Attach one with
/// <see cref="GameHost.Tap"/> before the first frame. With a tap attached the host's real time is the
/// sum of the frame deltas, so a recording and its replay compute the very same clock readings.
/// </summary>
public abstract class FrameTap
{
    /// <summary>The tap of the host running on this flow, if any.</summary>
    public static FrameTap? Current => HostContext.Current.Host?.Tap;

    /// <summary>The frame running now (0 for the first); after the last frame, the number of frames run.</summary>
    public long Frame { get; internal set; }

    /// <summary>Whether this tap feeds a recording back (queued actions then run when the recording says).</summary>
    public virtual bool Replaying => false;

    /// <summary>The device this tap supplies instead of the host's (a replay), or null to keep the host's.</summary>
    public virtual IInputDevice? Device => null;

    /// <summary>Called before anything else in a frame with the measured delta; returns the delta the frame runs with.</summary>
    protected internal virtual double BeginFrame(double measuredDelta) => measuredDelta;

    /// <summary>Called once the frame's input is read (including a built-in player's), with what the game will see.</summary>
    protected internal virtual void InputRead(InputFrame frame, bool focused) { }

    /// <summary>Called at the very end of each frame.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The game wrote a save file (its name in the data folder) with these bytes.</summary>
    public virtual void FileSaved(string fileName, ReadOnlySpan<byte> bytes) { }

    /// <summary>
    /// How many actions queued on <paramref name="channel"/> must run in this frame: -1 means all that
    /// are waiting (not a replay); a replay gives the count the recording holds.
    /// </summary>
    public virtual int ExternalDue(string channel) => -1;

    /// <summary>An action queued on <paramref name="channel"/> ran in this frame.</summary>
    public virtual void ExternalRan(string channel) { }

    /// <summary>A replay could not do what the recording holds: it stops with this reason.</summary>
    public virtual void Diverged(string reason) { }
}
