using System.Diagnostics;
using Cluckshot.Engine.Raylib;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench.Probes;

/// <summary>
/// The window host (run it under Xvfb for software GL): frame times and bytes per frame while flying,
/// 1280×720, uncapped (no vertical sync, the game's own pacer lifted); and a plain launch up to the
/// first drawn frame and to the home menu. Frames are run one at a time through the host's own loop.
/// </summary>
internal static class WindowProbe
{
    public static int Frames(int flyingFrames)
    {
        using var window = RaylibHost.TryOpen(new WindowOptions { VSync = false, TargetFps = 0 });
        if (window is null) return 1;
        var game = new RealGame(window, RealGame.NewFolder());
        game.StartAutoplay(1000);
        var ms = new List<double>();
        var bytes = new List<double>();
        var cpu = new List<double>();
        var flights = 0;
        var wasFlying = false;
        while (ms.Count < flyingFrames && !window.QuitRequested)
        {
            if (FrameRateManager.frameRateManager is { } pacer) pacer.TargetFrameRate = 100_000f;
            var flying = game.Flying;
            if (flying && !wasFlying) flights++;
            wasFlying = flying;
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var c0 = ProcessCpu.Milliseconds();
            var t0 = Stopwatch.GetTimestamp();
            window.Run((int)window.FramesRun + 1);
            var elapsed = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
            var cpuMs = ProcessCpu.Milliseconds() - c0;
            // The first flight warms every picture and code path up; the steady figures come after it.
            if (!flying || flights < 2) continue;
            ms.Add(elapsed);
            bytes.Add(allocated);
            cpu.Add(cpuMs);
        }
        Console.WriteLine($"window frame time flying: {Percentiles.Summary(ms, "ms", "0.00")}; over 8.3 ms: {ms.Count(static m => m > 8.3)}");
        if (ProcessCpu.Available) Console.WriteLine($"CPU per flying frame, all threads: mean {cpu.Average():0.00} ms, {Percentiles.Summary(cpu, "ms", "0.00")}");
        Console.WriteLine($"window bytes per flying frame: {Percentiles.Summary(bytes, "B", "0")}; frames at 0 B: {bytes.Count(static b => b == 0)}");
        Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return 0;
    }

    public static int Startup()
    {
        var start = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // As the program does: the intro's pictures are drawn on workers while the window opens.
        _ = IntroWarmUp.Start();
        using var window = RaylibHost.TryOpen(new WindowOptions());
        if (window is null) return 1;
        var game = new RealGame(window, RealGame.NewFolder());
        game.StartIntro();
        // A scene is built at the end of the frame that loads it, so the first frame showing it is the next one.
        TimeSpan? intro = null, home = null;
        var introBuilt = false;
        var homeBuilt = false;
        while (home is null && !window.QuitRequested && window.FramesRun < 3000)
        {
            var drawsIntro = introBuilt;
            var drawsHome = homeBuilt;
            window.Run((int)window.FramesRun + 1);
            if (drawsIntro && intro is null) intro = DateTime.UtcNow - start;
            if (drawsHome) home = DateTime.UtcNow - start;
            introBuilt |= window.World.Scenes.IsLoaded(GameScenes.FirstScene) || game.HomeLoaded;
            homeBuilt |= game.HomeLoaded;
        }
        if (intro is null || home is null) return 1;
        var past = (home.Value - intro.Value).TotalSeconds - IntroSceneController.MIN_LOADING_TIME;
        Console.WriteLine($"launch to the first drawn frame of the intro: {intro.Value.TotalSeconds:0.000} s; to the first of the home menu: {home.Value.TotalSeconds:0.000} s ({past:0.000} s after the intro's {IntroSceneController.MIN_LOADING_TIME} s minimum)");
        return 0;
    }
}
