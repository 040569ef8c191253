using System.Runtime.InteropServices;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib.Audio;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cluckshot.Engine.Raylib;

/// <summary>
/// The window host: a resizable raylib window running the engine's frame loop. F11 or Alt+Enter
/// toggles fullscreen (borderless), F12 saves a screenshot, F3 toggles the debug overlay. Escape is
/// left to the game. Create it with <see cref="TryOpen"/>, which fails cleanly without a display.
/// </summary>
public sealed class RaylibHost : GameHost
{
    private readonly RaylibRenderer _renderer;
    private readonly WindowOptions _options;
    private int _screenshotCounter;
    private int _frameSettingsVersion = -1;
    private volatile bool _stopRequested;
    private readonly List<PosixSignalRegistration> _signals = new();

    private RaylibHost(WindowOptions options, RaylibRenderer renderer) : base(new StopwatchClock())
    {
        _options = options;
        _renderer = renderer;
        Renderer = renderer;
        InputDevice = new RaylibInput();
        AudioSystem.Device = RaylibAudioDevice.TryOpen();
        PhysicsDebugOverlay.Install();
        // A window's screens leave large picture buffers behind; headless runs draw none and keep their speed.
        World.Scenes.Garbage = new GarbageAfterLoads();
        ApplyScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        WindowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        // Ctrl+C or a termination request ends the loop after the current frame, like closing the window.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                _stopRequested = true;
            }));
        }
    }

    /// <summary>Whether the window is fullscreen (borderless) now.</summary>
    public bool Fullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window's size the last time it was not fullscreen (what it goes back to).</summary>
    public (int Width, int Height) WindowedSize { get; private set; }

    protected override long LastPresentTicks => _renderer.LastPresentTicks;

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Opens the window. Returns null (after logging why) when there is no display: raylib cannot be
    /// used at all in that case.
    /// </summary>
    public static RaylibHost? TryOpen(WindowOptions options)
    {
        if (!DisplayProbe.CanOpenWindow(out var reason, out var probe))
        {
            Log.Error("Window", $"Could not open a window ({reason}). Use --headless to run without one.");
            return null;
        }
        // The probe stays connected until the window is open (through a reopen for multisampling too):
        // the X server is never left without a client, which would make a resetting one refuse GLFW.
        using (probe) return OpenWindow(options);
    }

    private static RaylibHost? OpenWindow(WindowOptions options)
    {
        // The first frames' raylib calls are readied on a worker while the window opens.
        _ = NativeWarmUp.Start();
        // Quiet while opening: without a display GLFW would print several lines before our one.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        if (!Open(options, options.Msaa == MsaaMode.On)) return null;
        if (options.Msaa == MsaaMode.Auto)
        {
            // Which renderer draws is known only once a window has a context: a graphics card gets its
            // multisampling by opening again with it; a software renderer keeps the window it has.
            var renderer = GlRenderer.Name();
            var software = renderer is not null && GlRenderer.IsSoftware(renderer);
            Log.Info("Window", $"Renderer: {renderer ?? "unknown"}; multisampling {(software ? "off (software renderer)" : "on")}.");
            if (!software)
            {
                RL.CloseWindow();
                if (!Open(options, msaa: true)) return null;
            }
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (options.FitToScreen) FitToMonitor(options);
        RL.SetWindowMinSize(320, 180);
        RL.SetExitKey(KeyboardKey.Null);
        if (options.TargetFps > 0) RL.SetTargetFPS(options.TargetFps);
        var host = new RaylibHost(options, new RaylibRenderer(options.FontPath));
        if (options.Fullscreen) RL.ToggleBorderlessWindowed();
        return host;
    }

    private static bool Open(WindowOptions options, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (RL.IsWindowReady()) return true;
        Log.Error("Window", "Could not open a window (no display?). Use --headless to run without one.");
        return false;
    }

    /// <summary>
    /// A window bigger than the screen would hide its edges (and the buttons there): the first window
    /// shrinks, keeping its shape, into the monitor's usable area and is centred in it.
    /// </summary>
    private static void FitToMonitor(WindowOptions options)
    {
        var monitor = RL.GetCurrentMonitor();
        var position = RL.GetMonitorPosition(monitor);
        (int X, int Y, int Width, int Height) screen = ((int)position.X, (int)position.Y, RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var work = DisplayProbe.WorkArea();
        // The published work area spans every monitor; the part on this monitor is what counts.
        var area = work is { } w ? Intersect(screen, w) : screen;
        var fit = WindowFit.Fit(options.Width, options.Height, area, decorated: work is not null);
        if (fit.Width != RL.GetScreenWidth() || fit.Height != RL.GetScreenHeight())
        {
            Log.Info("Window", $"The screen's usable area is {area.Width}x{area.Height}: opening at {fit.Width}x{fit.Height}.");
            RL.SetWindowSize(fit.Width, fit.Height);
        }
        RL.SetWindowPosition(fit.X, fit.Y);
    }

    private static (int X, int Y, int Width, int Height) Intersect((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return right > x && bottom > y ? (x, y, right - x, bottom - y) : a;
    }

    /// <summary>
    /// Runs until the window is closed, the game quits, or <paramref name="maxFrames"/> frames have run
    /// (0 = no limit). With <paramref name="screenshotPath"/>, the last frame is saved there as PNG.
    /// </summary>
    public void Run(int maxFrames = 0, string? screenshotPath = null)
    {
        while (!RL.WindowShouldClose() && !QuitRequested && !_stopRequested)
        {
            if (maxFrames > 0 && FramesRun >= maxFrames) break;
            var last = maxFrames > 0 && FramesRun == maxFrames - 1;
            if (last && screenshotPath is not null) _renderer.RequestScreenshot(screenshotPath);
            RunFrame();
            FramesRun++;
        }
        // Closing early still leaves the requested image, as scripts that check it expect.
        if (screenshotPath is not null && (maxFrames <= 0 || FramesRun < maxFrames))
        {
            _renderer.RequestScreenshot(screenshotPath);
            RunFrame();
        }
    }

    protected override void PollInput()
    {
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter))) RL.ToggleBorderlessWindowed();
        if (RL.IsKeyPressed(KeyboardKey.F3)) DebugDraw.Enabled = !DebugDraw.Enabled;
        if (RL.IsKeyPressed(KeyboardKey.F12)) _renderer.RequestScreenshot(NextScreenshotPath());
        ApplyScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!Fullscreen) WindowedSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
        World.HasFocus = RL.IsWindowFocused();
        base.PollInput();
    }

    private string NextScreenshotPath()
    {
        var folder = _options.ScreenshotFolder ?? Directory.GetCurrentDirectory();
        string path;
        do
        {
            path = Path.Combine(folder, $"cluckshot-{DateTime.Now:yyyyMMdd-HHmmss}-{_screenshotCounter++}.png");
        } while (File.Exists(path));
        return path;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var s in _signals) s.Dispose();
        }
        // Objects are torn down first (base), so their sources stop before the device closes.
        base.Dispose(disposing);
        if (disposing)
        {
            AudioSystem.Shutdown();
            _renderer.Dispose();
            if (RL.IsWindowReady()) RL.CloseWindow();
        }
    }

    /// <summary>Applies frame-rate and vertical-sync changes the game made (they are rare; compare a version).</summary>
    protected override void EndFrame()
    {
        if (FrameSettings.Version == _frameSettingsVersion) return;
        _frameSettingsVersion = FrameSettings.Version;
        RL.SetTargetFPS(FrameSettings.EffectiveFrameRate);
        if (FrameSettings.VSyncCount > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
    }
}
