using System.CommandLine;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Raylib;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;

namespace Cluckshot;

/// <summary>The root command: runs the game in a window, or headless.</summary>
internal static class GameCommand
{
    private const int DefaultHeadlessFrames = 600;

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
        var guide = new Option<EstadoJuego.GuideType?>("--guide") { Description = "The guide CanvasGuideScene shows when opened with --scene (HOW_TO_PLAY, HOW_TO_DRIVE, ...)" };
        var sceneName = new Option<string?>("--scene") { Description = $"Open this registered scene instead of {GameScenes.FirstScene} (e.g. SandboxScene, HomeScene)" };

        var root = new RootCommand("Cluckshot: fire a chicken from a cannon as far as it will fly.")
        {
            dataDir, lang, headless, frames, screenshot, sceneName, guide,
        };
        root.SetAction(parse => Run(
            parse.GetValue(dataDir), parse.GetValue(lang), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot), parse.GetValue(sceneName), parse.GetValue(guide)));
        return root;
    }

    private static int Run(string? dataDir, string? lang, bool headless, int? frames, string? screenshot, string? sceneName, EstadoJuego.GuideType? guide)
    {
        using var loggers = LoggerFactory.Create(b => b.AddSimpleConsole(o => o.SingleLine = true).SetMinimumLevel(LogLevel.Information));
        Log.Factory = loggers;
        if (frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more.");
            return 2;
        }
        if (dataDir is not null) DataFolder.Override(dataDir);
        if (lang is not null) DeviceLanguage.Override = lang;
        var folder = DataFolder.Current.Root;
        var language = DeviceLanguage.Current is "es" or "ca" or "eu" ? "es" : "en";
        var first = sceneName ?? GameScenes.FirstScene;

        if (headless)
        {
            if (screenshot is not null) Log.Warn("Program", "--screenshot needs a window; ignored with --headless.");
            using var host = new HeadlessHost();
            if (!StartScene(host, first, language, guide)) return 2;
            var limit = frames ?? DefaultHeadlessFrames;
            for (var i = 0; i < limit && !host.QuitRequested; i++) host.Step();
            Log.Info("Program", $"Ran {limit} frames headless.");
            return 0;
        }

        var options = new WindowOptions { ScreenshotFolder = folder, FontPath = Environment.GetEnvironmentVariable(FontVariable) };
        using var window = RaylibHost.TryOpen(options);
        if (window is null) return 1;
        if (!StartScene(window, first, language, guide)) return 2;
        window.Run(frames ?? 0, screenshot);
        return 0;
    }

    private static bool StartScene(GameHost host, string name, string language, EstadoJuego.GuideType? guide)
    {
        var scenes = host.World.Scenes;
        GameScenes.RegisterAll(scenes, language);
        if (!scenes.IsRegistered(name))
        {
            Console.Error.WriteLine($"No scene named '{name}'.");
            return false;
        }
        // A scene opened directly still needs what the start scene would have created.
        if (name != GameScenes.FirstScene) LongLivedObjects.Create();
        if (guide is { } g && EstadoJuego.estadoJuego is { } estado) estado.nextGuide = g;
        if (name.StartsWith("Canvas", StringComparison.Ordinal))
        {
            // Overlays are made to sit over a screen; the home menu stands in for whichever one.
            scenes.LoadScene(HomeScene.SceneName);
            scenes.LoadScene(name, LoadSceneMode.Additive);
        }
        else scenes.LoadScene(name);
        return true;
    }
}
