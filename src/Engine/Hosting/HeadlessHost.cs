using Cluckshot.Engine.Input;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Hosting;

/// <summary>
/// A host with no window, no GPU and no sound: a manual clock that advances by <see cref="FrameDelta"/>
/// per frame, so a whole flight or a whole session of screens runs as fast as the CPU allows and the
/// same way every time. Exceptions in game code propagate, so a test sees them. Input comes from
/// <see cref="Input"/> (a script the test writes) and frames are recorded by <see cref="Recorder"/>
/// at a screen of 1920×1080 unless <see cref="SetScreenSize"/> says otherwise.
/// </summary>
public class HeadlessHost : GameHost
{
    public HeadlessHost(double frameDelta = 1.0 / 60.0) : this(new ManualClock(), frameDelta)
    {
    }

    // Code that paces frames by itself reads and sleeps on this host's manual clock: deterministic, never blocking.
    private HeadlessHost(ManualClock clock, double frameDelta) : base(clock, new ManualRealClock(clock))
    {
        FrameDelta = frameDelta;
        World.RethrowExceptions = true;
        Input = new ScriptedInput();
        InputDevice = Input;
        Recorder = new RecordingRenderer();
        Renderer = Recorder;
    }

    /// <summary>
    /// Whether frames are drawn to <see cref="Recorder"/> (default true). Off, the host runs only
    /// input, simulation and sequences: for runs that want speed and never look at the picture.
    /// </summary>
    public bool DrawFrames { get; set; } = true;

    protected override void Draw()
    {
        if (DrawFrames) base.Draw();
    }

    /// <summary>The scripted input the next frames read.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The draw calls of the last frame.</summary>
    public RecordingRenderer Recorder { get; }

    /// <summary>Lays out and draws the next frames as if the window were this size.</summary>
    public void SetScreenSize(int width, int height) => ApplyScreenSize(width, height);

    public ManualClock ManualClock => (ManualClock)Clock;

    /// <summary>Wall seconds each frame advances the clock by.</summary>
    public double FrameDelta { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ManualClock.Advance(FrameDelta);
            RunFrame();
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of wall time (rounded up to whole frames).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameDelta - 1e-9));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame) and returns the
    /// number of frames run; fails with a clear message after <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, string? what = null)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition()) return frames;
            if (frames == maxFrames) break;
            Step();
        }
        throw new TimeoutException($"Condition {(what is null ? "" : $"'{what}' ")}not met after {maxFrames} frames.");
    }
}
