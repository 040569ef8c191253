using System.CommandLine;
using System.Reflection;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib;
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Scripts.Utils;
using Microsoft.Extensions.Logging;

namespace Cluckshot;

/// <summary>The root command: runs the game in a window, or headless; records a run or replays one.</summary>
internal static class GameCommand
{
    private const int DefaultHeadlessFrames = 600;
    private const int AutoplayFramesPerFlight = 60 * 300;

    /// <summary>Names a TrueType font to use instead of the system ones.</summary>
    private const string FontVariable = "CLUCKSHOT_FONT";

    /// <summary>
    /// The command line's values. <see cref="StartWith"/> is the first --start-with (all of them are in
    /// <see cref="StartWithAll"/>); <see cref="Seed"/> is the built-in player's (1 unless given).
    /// </summary>
    internal sealed record Settings(
        string? DataDir, string? Lang, bool Headless, int? Frames, string? Screenshot,
        string? Scene, EstadoJuego.GuideType? Guide, int? Autoplay, int Seed, string? StartWith, float? Travel, float? TravelQuit, bool Dev, string? WindowSize, string? PromoHost)
    {
        public IReadOnlyList<string> StartWithAll { get; init; } = StartWith is null ? [] : [StartWith];

        /// <summary>The seed given on the command line, if one was (it seeds the run too).</summary>
        public int? SeedGiven { get; init; }

        public string? Record { get; init; }
        public string? Replay { get; init; }

        /// <summary>The CSV file of --stats, or null.</summary>
        public string? Stats { get; init; }

        public MsaaMode Msaa { get; init; } = MsaaMode.Auto;

        /// <summary>Options given that a replay takes from its recording instead.</summary>
        public IReadOnlyList<string> RunOptionsGiven { get; init; } = [];

        public RunOptions Run => new()
        {
            Scene = Scene, Guide = Guide, Autoplay = Autoplay, AutoplaySeed = Seed, StartWith = StartWithAll,
            Travel = Travel, TravelQuit = TravelQuit, Dev = Dev,
        };
    }

    /// <summary>The program's version as a recording names it.</summary>
    public static string Version { get; } =
        typeof(GameCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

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
        var seed = new Option<int?>("--seed") { Description = "Seed of the run's random draws (eggs, prizes) and of the built-in player's timing (default: the player's 1, the run's fresh)" };
        var startWith = new Option<string[]>("--start-with") { Description = "Developer option: hand the chicken this power-up or vehicle right after each shot (rocket, magnet, van, plane, armax, surprise-egg; may be given more than once)" };
        startWith.AcceptOnlyFromAmong(StartWithPowerUp.Kinds);
        var travelQuit = new Option<float?>("--travel-quit") { Description = "Developer option: with --travel, quit this many seconds after the chicken is let go (with --screenshot: a picture of that place)" };
        var dev = new Option<bool>("--dev") { Description = "Developer option: show the home menu's +10000 button (10000 coins and 500 eggs at a click)" };
        var windowSize = new Option<string?>("--window-size") { Description = "Size of the window in pixels, WIDTHxHEIGHT (default 1280x720)" };
        var promoHost = new Option<string?>("--promo-host") { Description = "Host the cross-promotion catalogue is fetched from (https; plain http only for a loopback host), instead of the one in services.json" };
        var travel = new Option<float?>("--travel") { Description = "Developer option: after each shot, carry the chicken fast along the world to this x (e.g. 4600 for the graveyard)" };
        var record = new Option<string?>("--record") { Description = "Record the run (frame times and input) to this file as JSON lines" };
        var replay = new Option<string?>("--replay") { Description = "Play a recording or script back instead of the devices and the clock; exit 0 when the save files end as recorded" };
        var stats = new Option<string?>("--stats") { Description = "Write each frame's timings (update, physics, draw, present) and allocated bytes to this CSV file; a summary line at exit" };
        var msaa = new Option<string>("--msaa") { Description = "4x multisampling: auto (on with a graphics card, off on a software renderer), on or off", DefaultValueFactory = _ => "auto" };
        msaa.AcceptOnlyFromAmong("auto", "on", "off");

        var root = new RootCommand("Cluckshot: fire a chicken from a cannon as far as it will fly.")
        {
            dataDir, lang, headless, frames, screenshot, sceneName, guide, autoplay, seed, startWith, travel, travelQuit, dev, windowSize, promoHost, record, replay, stats, msaa,
        };
        root.SetAction(parse =>
        {
            var kinds = parse.GetValue(startWith) ?? [];
            Option[] runOptions = [sceneName, guide, autoplay, seed, startWith, travel, travelQuit, dev, lang, record];
            var settings = new Settings(
                parse.GetValue(dataDir), parse.GetValue(lang), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot),
                parse.GetValue(sceneName), parse.GetValue(guide), parse.GetValue(autoplay), parse.GetValue(seed) ?? 1, kinds.FirstOrDefault(),
                parse.GetValue(travel), parse.GetValue(travelQuit), parse.GetValue(dev), parse.GetValue(windowSize), parse.GetValue(promoHost))
            {
                StartWithAll = kinds,
                SeedGiven = parse.GetValue(seed),
                Record = parse.GetValue(record),
                Replay = parse.GetValue(replay),
                Stats = parse.GetValue(stats),
                Msaa = parse.GetValue(msaa) switch { "on" => MsaaMode.On, "off" => MsaaMode.Off, _ => MsaaMode.Auto },
                RunOptionsGiven = runOptions.Where(o => parse.GetResult(o) is System.CommandLine.Parsing.OptionResult { Implicit: false }).Select(o => o.Name).ToArray(),
            };
            return Run(settings, parse.InvocationConfiguration.Error);
        });
        return root;
    }

    private static int Run(Settings s, TextWriter error)
    {
        if (Refuse(s) is { } problem)
        {
            error.WriteLine(problem);
            return 2;
        }
        return Start(s, error);
    }

    /// <summary>The one line refusing settings no run can use (exit status 2), or null.</summary>
    internal static string? Refuse(Settings s)
    {
        if (s.Frames is < 0) return "--frames must be 0 or more.";
        if (s.Autoplay is < 1) return "--autoplay must be 1 or more.";
        if (InvalidSetting(s) is { } problem) return problem;
        if (s.WindowSize is not null && ParseSize(s.WindowSize) is null) return "--window-size must be WIDTHxHEIGHT, e.g. 1024x768.";
        if (s.PromoHost is not null && !CrossPromotionCatalogue.TryCatalogueUrl(s.PromoHost, out _, out var promoProblem))
            return $"--promo-host: {promoProblem}.";
        if (s.Replay is not null && s.RunOptionsGiven.Count > 0)
            return $"--replay takes the run's options from the recording; {string.Join(", ", s.RunOptionsGiven)} cannot be given with it.";
        return null;
    }

    private static int Start(Settings s, TextWriter error)
    {
        // Methods the last run of this kind had to compile are compiled ahead on a background thread.
        JitProfile.Start(s.Headless);
        using var loggers = new DeferredLoggerFactory(Task.Run(() =>
            LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information))));
        Log.Factory = loggers;
        if (s.DataDir is not null) DataFolder.Override(s.DataDir);
        if (s.Lang is not null) DeviceLanguage.Override = s.Lang;
        Recording? recording = null;
        if (s.Replay is not null)
        {
            // Everything about the file and the save files it starts from is checked before anything runs.
            try
            {
                recording = Recording.Load(s.Replay);
                recording.CheckStart(Version, SaveDigests.Of);
                RunOptions.FromJson(recording.Header.Scene, recording.Header.Options);
            }
            catch (RecordingException e)
            {
                error.WriteLine($"{s.Replay}: cannot replay: {e.Message}");
                return 1;
            }
            if (recording.Truncation is { } cut) error.WriteLine($"{s.Replay}: {cut}; it plays up to there.");
        }
        return s.Headless ? RunHeadless(s, recording, error) : RunWindow(s, recording, error);
    }

    /// <summary>
    /// How many frames a headless run steps: --frames, else five game minutes for each flight of the
    /// built-in player, else the default. Counted in 64 bits: a long run of flights must not wrap to a
    /// negative limit and run nothing. A replay runs until its recording ends unless --frames stops it sooner.
    /// </summary>
    internal static long HeadlessFrameLimit(Settings s) =>
        s.Frames ?? (s.Replay is not null ? long.MaxValue : s.Autoplay is { } n ? (long)n * AutoplayFramesPerFlight : DefaultHeadlessFrames);

    /// <summary>The one line that refuses a setting no run can use, or null when all can be used.</summary>
    internal static string? InvalidSetting(Settings s)
    {
        if (s.DataDir is { } dir)
        {
            if (string.IsNullOrWhiteSpace(dir) || dir.IndexOf('\0') >= 0) return "--data-dir must name a folder.";
            try
            {
                _ = Path.GetFullPath(dir);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                return $"--data-dir '{dir}' is not a usable path: {e.Message}";
            }
        }
        if (s.Screenshot is { } shot && (string.IsNullOrWhiteSpace(shot) || shot.IndexOf('\0') >= 0)) return "--screenshot must name a file.";
        // Checked before a window opens: without a display the program would stop on that first.
        if (s.Scene is { } scene && !Game.Scripts.Utils.SceneNames.All.Contains(scene)) return $"No scene named '{scene}'.";
        if (s.Travel is { } x && !float.IsFinite(x)) return "--travel must be a finite number (a world x).";
        if (s.TravelQuit is { } q && !(float.IsFinite(q) && q >= 0f)) return "--travel-quit must be a finite number of seconds, 0 or more.";
        if (s.Record is { } rec && (string.IsNullOrWhiteSpace(rec) || rec.IndexOf('\0') >= 0)) return "--record must name a file.";
        if (s.Record is not null && s.Replay is not null) return "--record and --replay cannot be given together.";
        if (s.Stats is { } csv && (string.IsNullOrWhiteSpace(csv) || csv.IndexOf('\0') >= 0)) return "--stats must name a file.";
        return null;
    }

    private static int RunHeadless(Settings s, Recording? recording, TextWriter error)
    {
        if (s.Screenshot is not null) Log.Warn("Program", "--screenshot needs a window; ignored with --headless.");
        var host = new HeadlessHost { DrawFrames = false };
        var session = RunSession.Begin(host, s, recording, error);
        if (session is null)
        {
            host.Dispose();
            return 2;
        }
        using var stats = OpenStats(host, s);
        try
        {
            if (!session.Start()) return 2;
            // A built-in player runs until its flights are done unless told otherwise (at most five game minutes a flight).
            var limit = HeadlessFrameLimit(s);
            var ran = 0L;
            for (; ran < limit && !host.QuitRequested; ran++) host.Step();
            Log.Info("Program", $"Ran {ran} frames headless.");
        }
        finally
        {
            // Events logged in the last frames still reach the disk, before the host and its services go.
            Analytics.Flush();
            host.Dispose();
        }
        return session.Finish();
    }

    /// <summary>"1024x768" as (1024, 768); null unless both are whole numbers from 64 to 16384.</summary>
    private static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return null;
        return w is >= 64 and <= 16384 && h is >= 64 and <= 16384 ? (w, h) : null;
    }

    /// <summary>The window's size and fullscreen go to settings.json for next time (the ghost switch there is left as the game set it).</summary>
    private static void KeepWindowSettings(RaylibHost window)
    {
        var folder = DataFolder.Current;
        var now = PlayerSettings.Load(folder);
        var (w, h) = window.WindowedSize;
        var kept = now with { WindowWidth = w, WindowHeight = h, Fullscreen = window.Fullscreen };
        if (kept != now) kept.Save(folder);
    }

    private static int RunWindow(Settings s, Recording? recording, TextWriter error)
    {
        // A run that opens at the intro has its pictures, and then the home menu's, drawn on workers while the
        // window opens (a run opening elsewhere would only hold pictures it may never show).
        if ((recording is null ? GameRun.FirstScene(s.Run) : recording.Header.Scene) == GameScenes.FirstScene) _ = IntroWarmUp.Start();
        var options = new WindowOptions { ScreenshotFolder = DataFolder.Current.Root, FontPath = Environment.GetEnvironmentVariable(FontVariable) };
        // The window opens as the player left it (settings.json), unless the command line says otherwise.
        var saved = PlayerSettings.Load(DataFolder.Current);
        if (saved.WindowWidth is { } sw && saved.WindowHeight is { } sh) options = options with { Width = sw, Height = sh };
        options = options with { Fullscreen = saved.Fullscreen };
        if (s.WindowSize is not null && ParseSize(s.WindowSize) is var (width, height)) options = options with { Width = width, Height = height, FitToScreen = false, Fullscreen = false };
        options = options with { Msaa = s.Msaa };
        var window = RaylibHost.TryOpen(options);
        if (window is null) return 1;
        var session = RunSession.Begin(window, s, recording, error);
        if (session is null)
        {
            window.Dispose();
            return 2;
        }
        using var stats = OpenStats(window, s);
        try
        {
            if (!session.Start()) return 2;
            window.Run(s.Frames ?? 0, s.Screenshot);
            KeepWindowSettings(window);
        }
        finally
        {
            // Events logged in the last frames still reach the disk, before the window and its services go.
            Analytics.Flush();
            window.Dispose();
        }
        return session.Finish();
    }

    /// <summary>The frame statistics of --stats, recording from the host's next frame; the summary is printed when they close.</summary>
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
}
