using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Replay;

/// <summary>
/// Starts a run on a host whose services are installed: registers every scene, builds what the
/// chosen options ask for (built-in player, developer aids) and loads the first scene. The program
/// and the tests start runs the same way, so a replay in a test is the run the program recorded.
/// </summary>
public static class GameRun
{
    /// <summary>The scene a run with these options opens.</summary>
    public static string FirstScene(RunOptions o) => o.Scene ?? (o.Autoplay is null ? GameScenes.FirstScene : SceneNames.GameScene);

    /// <summary>Starts the run; false (after saying why on <paramref name="error"/>) when the scene is not registered.</summary>
    /// <param name="prewarm">Whether pictures and sounds are made ahead on worker threads (a window wants it; a test need not).</param>
    public static bool Start(GameHost host, RunOptions o, Action<string>? report = null, Action<string>? error = null, bool prewarm = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        var scenes = host.World.Scenes;
        if (prewarm)
        {
            // Pictures and contact sounds are made on worker threads while the intro and menus run,
            // and pictures again as they come near the screen.
            PictureDrawAhead.Enabled = true;
            _ = ArtCatalogue.PrewarmInBackground();
            _ = Task.Run(() => ContactSounds.Shared);
            FlightWarmUp.DrawAhead(FlightWarmUp.Pictures);
        }
        var language = DeviceLanguage.Current is "es" or "ca" or "eu" ? "es" : "en";
        GameScenes.RegisterAll(scenes, language);
        var name = FirstScene(o);
        if (!scenes.IsRegistered(name))
        {
            error?.Invoke($"No scene named '{name}'.");
            return false;
        }
        DeveloperOptions.Enabled = o.Dev;
        // A scene opened directly still needs what the start scene would have created.
        if (name != GameScenes.FirstScene) LongLivedObjects.Create();
        if (o.Guide is { } g && EstadoJuego.estadoJuego is { } estado) estado.nextGuide = g;
        if (o.Autoplay is { } flights)
        {
            var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            player.Flights = flights;
            player.Seed = o.AutoplaySeed;
            player.Report = report;
        }
        foreach (var kind in o.StartWith) new GameObject("StartWith").AddComponent<StartWithPowerUp>().Kind = kind;
        if (o.Travel is { } x) new GameObject("FastTravel").AddComponent(new FastTravel { TargetX = x, Speed = 300f, Altitude = 3.5f, QuitAfter = o.TravelQuit });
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
