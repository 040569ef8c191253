using Cluckshot.Game.Audio;
using Cluckshot.Game.Art;
using System.CommandLine;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Microsoft.Extensions.Logging;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot;

/// <summary>The root command: runs the game in a window, or headless.</summary>
internal static class GameCommand
{
    private const int DefaultHeadlessFrames = 600;
    private const int AutoplayFramesPerFlight = 60 * 300;

    /// <summary>Names a TrueType font to use instead of the system ones.</summary>
    private const string FontVariable = "CLUCKSHOT_FONT";

    private sealed record Settings(
        string? DataDir, string? Lang, bool Headless, int? Frames, string? Screenshot,
        string? Scene, EstadoJuego.GuideType? Guide, int? Autoplay, int Seed, string? StartWith, float? Travel, float? TravelQuit, bool Dev, string? WindowSize, string? PromoHost, string? Stats, string Msaa);

    public static RootCommand Create()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves and screenshots (default: ~/.local/share/cluckshot)" };
        var lang = new Option<string?>("--lang") { Description = "Language of the texts: es or en (default: from the system locale)" };
        lang.AcceptOnlyFromAmong("es", "en");
        var headless = new Option<bool>("--headless") { Description = "Run without a window (no drawing, no sound)" };
        var frames = new Option<int?>("--frames") { Description = $"Quit after N frames (headless default: {DefaultHeadlessFrames})" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame to this PNG file before quitting" };
        var sceneName = new Option<string?>("--scene") { Description = $"Open this registered scene instead of {GameScenes.FirstScene} (e.g. SandboxScene, HomeScene, GameScene)" };
        var guide = new Option<EstadoJuego.GuideType?>("--guide") { Description = "The guide CanvasGuideScene shows when opened with --scene (HOW_TO_PLAY, HOW_TO_DRIVE, ...)" };
        var autoplay = new Option<int?>("--autoplay") { Description = "Let a built-in player fly N flights in a row from the game scene, printing one line per flight" };
        var seed = new Option<int>("--seed") { Description = "Seed of the built-in player's timing", DefaultValueFactory = _ => 1 };
        var startWith = new Option<string?>("--start-with") { Description = "Developer option: hand the chicken this power-up or vehicle right after each shot (rocket, magnet, van, plane, armax, surprise-egg)" };
        startWith.AcceptOnlyFromAmong(StartWithPowerUp.Kinds);
        var travelQuit = new Option<float?>("--travel-quit") { Description = "Developer option: with --travel, quit this many seconds after the chicken is let go (with --screenshot: a picture of that place)" };
        var dev = new Option<bool>("--dev") { Description = "Developer option: show the home menu's +10000 button (10000 coins and 500 eggs at a click)" };
        var windowSize = new Option<string?>("--window-size") { Description = "Size of the window in pixels, WIDTHxHEIGHT (default 1280x720)" };
        var promoHost = new Option<string?>("--promo-host") { Description = "Host the cross-promotion catalogue is fetched from (https; plain http only for a loopback host), instead of the one in services.json" };
        var stats = new Option<string?>("--stats") { Description = "Write each frame's timings (update, physics, draw, present) and allocated bytes to this CSV file; a summary line at exit" };
        var msaa = new Option<string>("--msaa") { Description = "4x multisampling: auto (on with a graphics card, off on a software renderer), on or off", DefaultValueFactory = _ => "auto" };
        msaa.AcceptOnlyFromAmong("auto", "on", "off");
        var travel = new Option<float?>("--travel") { Description = "Developer option: after each shot, carry the chicken fast along the world to this x (e.g. 4600 for the graveyard)" };

        var root = new RootCommand("Cluckshot: fire a chicken from a cannon as far as it will fly.")
        {
            dataDir, lang, headless, frames, screenshot, sceneName, guide, autoplay, seed, startWith, travel, travelQuit, dev, windowSize, promoHost, stats, msaa,
        };
        root.SetAction(parse => Run(new Settings(
            parse.GetValue(dataDir), parse.GetValue(lang), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot),
            parse.GetValue(sceneName), parse.GetValue(guide), parse.GetValue(autoplay), parse.GetValue(seed), parse.GetValue(startWith), parse.GetValue(travel), parse.GetValue(travelQuit), parse.GetValue(dev), parse.GetValue(windowSize), parse.GetValue(promoHost),
            parse.GetValue(stats), parse.GetValue(msaa) ?? "auto")));
        return root;
    }

    private static int Run(Settings s)
    {
        using var loggers = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information));
        Log.Factory = loggers;
        if (s.Frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more.");
            return 2;
        }
        if (s.Autoplay is < 1)
        {
            Console.Error.WriteLine("--autoplay must be 1 or more.");
            return 2;
        }
        if (s.WindowSize is not null && ParseSize(s.WindowSize) is null)
        {
            Console.Error.WriteLine("--window-size must be WIDTHxHEIGHT, e.g. 1024x768.");
            return 2;
        }
        if (s.PromoHost is not null && !CrossPromotionCatalogue.TryCatalogueUrl(s.PromoHost, out _, out var promoProblem))
        {
            Console.Error.WriteLine($"--promo-host: {promoProblem}.");
            return 2;
        }
        if (s.DataDir is not null) DataFolder.Override(s.DataDir);
        if (s.Lang is not null) DeviceLanguage.Override = s.Lang;
        Game.Scripts.Utils.DeveloperOptions.Enabled = s.Dev;
        return s.Headless ? RunHeadless(s) : RunWindow(s);
    }

    private static int RunHeadless(Settings s)
    {
        if (s.Screenshot is not null) Log.Warn("Program", "--screenshot needs a window; ignored with --headless.");
        using var host = new HeadlessHost { DrawFrames = false };
        using var stats = OpenStats(host, s);
        try
        {
            if (!StartScene(host, s)) return 2;
            // A built-in player runs until its flights are done unless told otherwise (at most five game minutes a flight).
            var limit = s.Frames ?? (s.Autoplay is { } n ? n * AutoplayFramesPerFlight : DefaultHeadlessFrames);
            var ran = 0;
            for (; ran < limit && !host.QuitRequested; ran++) host.Step();
            Log.Info("Program", $"Ran {ran} frames headless.");
            return 0;
        }
        finally
        {
            // Events logged in the last frames still reach the disk, before the host and its services go.
            Analytics.Flush();
        }
    }

    /// <summary>"1024x768" as (1024, 768); null unless both are whole numbers from 64 to 16384.</summary>
    private static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return null;
        return w is >= 64 and <= 16384 && h is >= 64 and <= 16384 ? (w, h) : null;
    }

    private static int RunWindow(Settings s)
    {
        var options = new WindowOptions { ScreenshotFolder = DataFolder.Current.Root, FontPath = Environment.GetEnvironmentVariable(FontVariable) };
        if (s.WindowSize is not null && ParseSize(s.WindowSize) is var (width, height)) options = options with { Width = width, Height = height, FitToScreen = false };
        options = options with { Msaa = s.Msaa switch { "on" => MsaaMode.On, "off" => MsaaMode.Off, _ => MsaaMode.Auto } };
        using var window = RaylibHost.TryOpen(options);
        if (window is null) return 1;
        using var stats = OpenStats(window, s);
        try
        {
            if (!StartScene(window, s)) return 2;
            window.Run(s.Frames ?? 0, s.Screenshot);
            return 0;
        }
        finally
        {
            // Events logged in the last frames still reach the disk, before the window and its services go.
            Analytics.Flush();
        }
    }

    /// <summary>The frame statistics of <c>--stats</c>, recording from the host's next frame; the summary is printed when they close.</summary>
    private static StatsFile? OpenStats(GameHost host, Settings s)
    {
        if (s.Stats is null) return null;
        try
        {
            var stats = FrameStats.Create(s.Stats);
            host.Stats = stats;
            return new StatsFile(host, stats);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Program", $"--stats: {s.Stats} cannot be written ({e.Message}); running without frame statistics.");
            return null;
        }
    }

    private sealed class StatsFile(GameHost host, FrameStats stats) : IDisposable
    {
        public void Dispose()
        {
            host.Stats = null;
            stats.Dispose();
            Console.WriteLine(stats.Summary());
        }
    }

    private static bool StartScene(GameHost host, Settings s)
    {
        CompositionRoot.Install(host, s.Headless, s.PromoHost);
        var scenes = host.World.Scenes;
        // Pictures and contact sounds are made on worker threads while the intro and menus run.
        _ = ArtCatalogue.PrewarmInBackground();
        _ = Task.Run(() => ContactSounds.Shared);
        // Songs only matter where someone listens: rendered on workers for a window, never headless.
        if (host is not HeadlessHost) _ = GameSounds.Shared.PrepareSongs();
        var language = DeviceLanguage.Current is "es" or "ca" or "eu" ? "es" : "en";
        GameScenes.RegisterAll(scenes, language);
        // The built-in player flies from the game scene itself, without the menus.
        var name = s.Scene ?? (s.Autoplay is null ? GameScenes.FirstScene : SceneNames.GameScene);
        if (!scenes.IsRegistered(name))
        {
            Console.Error.WriteLine($"No scene named '{name}'.");
            return false;
        }
        // A scene opened directly still needs what the start scene would have created.
        if (name != GameScenes.FirstScene) LongLivedObjects.Create();
        if (s.Guide is { } g && EstadoJuego.estadoJuego is { } estado) estado.nextGuide = g;
        if (s.Autoplay is { } flights)
        {
            var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            player.Flights = flights;
            player.Seed = s.Seed;
            player.Report = Console.WriteLine;
        }
        if (s.StartWith is { } kind) new GameObject("StartWith").AddComponent<StartWithPowerUp>().Kind = kind;
        if (s.Travel is { } x) new GameObject("FastTravel").AddComponent(new FastTravel { TargetX = x, Speed = 300f, Altitude = 3.5f, QuitAfter = s.TravelQuit });
        if (name == SceneNames.CanvasStartFlyScene)
        {
            // The missions screen only ever opens over a flight about to start, with the coins display.
            scenes.LoadScene(SceneNames.GameScene);
            scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
            scenes.LoadScene(name, LoadSceneMode.Additive);
        }
        else if (name.StartsWith("Canvas", StringComparison.Ordinal))
        {
            // Overlays are made to sit over a screen; the home menu stands in for whichever one.
            scenes.LoadScene(SceneNames.HomeScene);
            scenes.LoadScene(name, LoadSceneMode.Additive);
        }
        else scenes.LoadScene(name);
        return true;
    }
}
