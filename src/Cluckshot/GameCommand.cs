using System.CommandLine;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Sandbox;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Microsoft.Extensions.Logging;

namespace Cluckshot;

/// <summary>The root command: runs the game in a window, or headless.</summary>
internal static class GameCommand
{
    private const int DefaultHeadlessFrames = 600;
    private const int AutoplayFramesPerFlight = 60 * 300;

    /// <summary>Names a TrueType font to use instead of the system ones.</summary>
    private const string FontVariable = "CLUCKSHOT_FONT";

    public static RootCommand Create()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves and screenshots (default: ~/.local/share/cluckshot)" };
        var lang = new Option<string?>("--lang") { Description = "Language of the texts: es or en (default: from the system locale)" };
        lang.AcceptOnlyFromAmong("es", "en");
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, no sound)" };
        var frames = new Option<int?>("--frames") { Description = $"Quit after N frames (headless default: {DefaultHeadlessFrames})" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame to this PNG file before quitting" };
        var autoplay = new Option<int?>("--autoplay") { Description = "Let a built-in player fly N flights in a row, printing one line per flight" };
        var seed = new Option<int>("--seed") { Description = "Seed of the built-in player's timing", DefaultValueFactory = _ => 1 };

        var root = new RootCommand("Cluckshot: fire a chicken from a cannon as far as it will fly.")
        {
            dataDir, lang, headless, frames, screenshot, autoplay, seed,
        };
        root.SetAction(parse => Run(
            parse.GetValue(dataDir), parse.GetValue(lang), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot),
            parse.GetValue(autoplay), parse.GetValue(seed)));
        return root;
    }

    private static int Run(string? dataDir, string? lang, bool headless, int? frames, string? screenshot, int? autoplay, int seed)
    {
        using var loggers = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information));
        Log.Factory = loggers;
        if (frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more.");
            return 2;
        }
        if (autoplay is < 1)
        {
            Console.Error.WriteLine("--autoplay must be 1 or more.");
            return 2;
        }
        if (dataDir is not null) DataFolder.Override(dataDir);
        if (lang is not null) DeviceLanguage.Override = lang;
        var folder = DataFolder.Current.Root;
        var scene = new GameScene();

        if (headless)
        {
            if (screenshot is not null) Log.Warn("Program", "--screenshot needs a window; ignored with --headless.");
            using var host = new HeadlessHost { DrawFrames = false };
            StartScene(host, scene, autoplay, seed);
            // A built-in player runs until its flights are done unless told otherwise (at most five game minutes a flight).
            var limit = frames ?? (autoplay is { } n ? n * AutoplayFramesPerFlight : DefaultHeadlessFrames);
            var ran = 0;
            for (; ran < limit && !host.QuitRequested; ran++) host.Step();
            Log.Info("Program", $"Ran {ran} frames headless.");
            return 0;
        }

        var options = new WindowOptions { ScreenshotFolder = folder, FontPath = Environment.GetEnvironmentVariable(FontVariable) };
        using var window = RaylibHost.TryOpen(options);
        if (window is null) return 1;
        StartScene(window, scene, autoplay, seed);
        window.Run(frames ?? 0, screenshot);
        return 0;
    }

    private static void StartScene(GameHost host, SceneDefinition scene, int? autoplay, int seed)
    {
        // The sandbox stays registered for trying out the engine's widgets by name.
        var language = DeviceLanguage.Current is "es" or "ca" or "eu" ? "es" : "en";
        host.World.Scenes.Register(new SandboxScene { Language = language });
        host.World.Scenes.Register(new CanvasGuideScene());
        host.World.Scenes.Register(scene);
        if (autoplay is { } flights)
        {
            var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            player.Flights = flights;
            player.Seed = seed;
            player.Report = Console.WriteLine;
        }
        host.World.Scenes.LoadScene(scene.Name);
    }
}
