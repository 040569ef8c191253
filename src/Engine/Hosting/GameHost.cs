using System.Diagnostics;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Recording;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Hosting;

/// <summary>
/// The frame loop shared by the window host and the headless host. One frame, in this order:
/// input; pending Starts; zero or more fixed steps (FixedUpdate of every active component, then
/// each fixed-step system: physics and its callbacks); Update; timed sequences and delayed calls;
/// LateUpdate; drawing; end-of-frame sequences; destruction; scene operations.
/// The accumulator advances by the frame's scaled delta, itself capped at 1/3 s.
/// Input means: the <see cref="InputDevice"/> fills this frame's <see cref="Input"/> state, then the
/// interface routes the pointer and keys to its buttons and sliders (their listeners run here).
/// Drawing goes to <see cref="Renderer"/>, if any, at the current <see cref="Screen"/> size.
/// The host owns everything process-wide the game reads through static names (clocks, input, screen,
/// world, real-time clock, audio, singletons, services): it makes a fresh <see cref="HostContext"/>
/// when built, enters it then and at the start of every frame, and leaves it when disposed.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly HostContext? _outer;
    private double _lastClock;
    private double _accumulator;
    private bool _disposed;
    private FrameTap? _tap;
    private double _tapRealtime;
    private long _framesRun;

    /// <param name="clock">The host's one clock: frames read it, and so does <paramref name="realClock"/>.</param>
    /// <param name="realClock">The live reading of <paramref name="clock"/> for pacing code; by default the clock read as it runs.</param>
    protected GameHost(IClock clock, RealClock? realClock = null)
    {
        Clock = clock;
        RealClock = realClock ?? new SystemRealClock(clock);
        // Settings (log, data folder, language) come from where the host is built; everything else starts fresh.
        _outer = HostContext.Entered;
        Context = new HostContext(HostContext.Current) { Host = this };
        HostContext.Enter(Context);
        World = new World();
        World.Current = World;
        _lastClock = clock.Seconds;
    }

    public World World { get; }
    public IClock Clock { get; }

    /// <summary>The live reading of <see cref="Clock"/> that <see cref="Platform.RealClock.Current"/> gives pacing code.</summary>
    public RealClock RealClock { get; }

    /// <summary>Everything process-wide this host owns.</summary>
    public HostContext Context { get; }

    /// <summary>Where frames are drawn; null draws nothing.</summary>
    public IRenderer? Renderer { get; protected set; }

    /// <summary>Where input comes from; null means nothing is ever pressed.</summary>
    public IInputDevice? InputDevice { get; protected set; }

    /// <summary>
    /// Input a built-in player adds on top of <see cref="InputDevice"/> (its virtual pointer, keys and
    /// buttons), polled after it into the same frame, so the game and a recording see it as any input.
    /// </summary>
    public IInputDevice? PlayerInput { get; set; }

    /// <summary>
    /// A recording or replay watching this host's frames (set before the first frame). With one, frame
    /// deltas may come from it, its device replaces <see cref="InputDevice"/> and the frames' real time
    /// is the sum of their deltas, so a run and its replay compute the same clock readings.
    /// </summary>
    public FrameTap? Tap
    {
        get => _tap;
        set
        {
            if (_framesRun > 0 && value is not null) throw new InvalidOperationException("A tap is attached before the first frame.");
            _tap = value;
            if (value is not null) value.Frame = 0;
        }
    }

    /// <summary>Frames run since the host started.</summary>
    public long FramesRunTotal => _framesRun;

    /// <summary>Fixed steps run since the host started.</summary>
    public long FixedStepCount { get; private set; }

    public bool QuitRequested => World.QuitRequested;

    /// <summary>Runs one frame with the time the clock moved since the previous frame.</summary>
    public void RunFrame()
    {
        var now = Clock.Seconds;
        var delta = now - _lastClock;
        _lastClock = now;
        if (_tap is { } tap)
        {
            tap.Frame = _framesRun;
            delta = tap.BeginFrame(delta);
            _tapRealtime += delta;
            now = _tapRealtime;
        }
        RunFrame(delta, now);
        _framesRun++;
        if (_tap is { } after)
        {
            after.EndFrame();
            after.Frame = _framesRun;
        }
    }

    /// <summary>When set, every frame's phase timings and allocation are recorded there.</summary>
    public Diagnostics.FrameStats? Stats { get; set; }

    /// <summary>Stopwatch ticks the last frame spent handing its picture to the display (inside drawing).</summary>
    protected virtual long LastPresentTicks => 0;

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    private void RunFrame(double wallDelta, double realtime)
    {
        var stats = Stats;
        var bytes0 = stats is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        var start = stats is null ? 0 : Stopwatch.GetTimestamp();
        long stepping = 0;
        HostContext.Enter(Context);
        Time.BeginFrame(wallDelta, realtime);
        PollInput();

        var lifecycle = World.Lifecycle;
        lifecycle.MergePending();
        lifecycle.RunStarts();

        _accumulator += Time.FrameDeltaTime;
        // A little slack so 0.02-sized deltas summed in floating point still give whole steps.
        while (_accumulator >= Time.FixedStep - 1e-6)
        {
            var stepStart = stats is null ? 0 : Stopwatch.GetTimestamp();
            _accumulator -= Time.FixedStep;
            Time.BeginFixedStep();
            try
            {
                lifecycle.RunFixedUpdate();
                foreach (var system in World.FixedStepSystems) system.Step(Time.FixedStep);
            }
            finally
            {
                Time.EndFixedStep();
            }
            FixedStepCount++;
            lifecycle.RunStarts();
            if (stats is not null) stepping += Stopwatch.GetTimestamp() - stepStart;
        }
        if (_accumulator < 0) _accumulator = 0;

        lifecycle.RunStarts();
        lifecycle.RunUpdate();
        World.Sequences.Tick();
        lifecycle.MergePending();
        lifecycle.RunLateUpdate();
        var updated = stats is null ? 0 : Stopwatch.GetTimestamp();
        Draw();
        var drawn = stats is null ? 0 : Stopwatch.GetTimestamp();
        World.Sequences.TickEndOfFrame();
        var ended = stats is null ? 0 : Stopwatch.GetTimestamp();
        lifecycle.ProcessDestroys();
        World.Scenes.ProcessOperations();
        Audio.AudioSystem.Update();
        EndFrame();
        if (stats is null) return;
        var done = Stopwatch.GetTimestamp();
        stats.Record(start, updated, stepping, drawn - updated, LastPresentTicks, ended - drawn, done - ended,
            GC.GetAllocatedBytesForCurrentThread() - bytes0);
    }

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>Sets the size frames are laid out and drawn at (the window's size).</summary>
    protected static void ApplyScreenSize(int width, int height) => Screen.Set(width, height);

    /// <summary>Reads the input device into the frame's input state and lets the interface react.</summary>
    protected virtual void PollInput()
    {
        Input.Input.BeginFrame(_tap?.Device ?? InputDevice, _tap?.Device is null ? PlayerInput : null);
        _tap?.InputRead(Input.Input.CurrentFrame, World.HasFocus);
        UiSystem.For(World).ProcessInput(ScreenSize);
    }

    /// <summary>Draws the frame to <see cref="Renderer"/>.</summary>
    protected virtual void Draw()
    {
        if (Renderer is not null) FramePainter.Paint(World, Renderer, ScreenSize);
    }

    /// <summary>Presents the frame, paces, handles window events.</summary>
    protected virtual void EndFrame() { }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed) return;
        _disposed = true;
        if (disposing)
        {
            // Closing the program ends every object as a scene unload would (OnDisable, OnDestroy).
            HostContext.Enter(Context);
            World.Scenes.DestroyEverything();
        }
        // What the host owned goes with its context; the flow goes back to the host it was built under.
        HostContext.Leave(Context, _outer);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }
}
