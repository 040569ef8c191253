using System.Runtime.InteropServices;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib.Audio;
using Cluckshot.Engine.Rendering;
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
        ApplyScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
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

    /// <summary>Frames run since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Opens the window. Returns null (after logging why) when there is no display: raylib cannot be
    /// used at all in that case.
    /// </summary>
    public static RaylibHost? TryOpen(WindowOptions options)
    {
        if (!DisplayProbe.CanOpenWindow(out var reason))
        {
            Log.Error("Window", $"Could not open a window ({reason}). Use --headless to run without one.");
            return null;
        }
        // Quiet while opening: without a display GLFW would print several lines before our one.
        RL.SetTraceLogLevel(TraceLogLevel.None);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("Window", "Could not open a window (no display?). Use --headless to run without one.");
            return null;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetWindowMinSize(320, 180);
        RL.SetExitKey(KeyboardKey.Null);
        if (options.TargetFps > 0) RL.SetTargetFPS(options.TargetFps);
        return new RaylibHost(options, new RaylibRenderer(options.FontPath));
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
