using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench.Probes;

/// <summary>
/// The game as the program starts it (services, every scene registered, the long-lived objects, the
/// pictures and contact sounds made on workers), on a host the caller made: the real thing, not a
/// fixture. The game controller of the current flight is picked up once per load of the game scene.
/// </summary>
internal sealed class RealGame
{
    public RealGame(GameHost host, string folder)
    {
        Host = host;
        DataFolder.Override(folder);
        Analytics.Service = new DesktopAnalyticsService(DataFolder.Current);
        InAppReview.Manager = new DesktopReviewManager(DataFolder.Current);
        GPlayServicesManager.LeaderboardService = new LocalLeaderboardService(DataFolder.Current);
        FlightServices.Ads = null;
        FlightServices.Quests = null;
        FlightServices.Reactor = null;
        _ = ArtCatalogue.PrewarmInBackground();
        _ = Task.Run(() => ContactSounds.Shared);
        if (host is not HeadlessHost)
        {
            // Builds that render songs ahead of time do it here, as their program does.
            var prepare = typeof(GameSounds).GetMethod("PrepareSongs");
            prepare?.Invoke(GameSounds.Shared, null);
        }
        GameScenes.RegisterAll(host.World.Scenes, "en");
        host.World.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == SceneNames.GameScene) Game = host.World.FindFirst<GameCtrl>();
            if (scene.Name == SceneNames.HomeScene) HomeLoaded = true;
        };
    }

    public GameHost Host { get; }
    public GameCtrl? Game { get; private set; }
    public bool HomeLoaded { get; private set; }

    /// <summary>Whether a flight is under way (the shot has gone and the flight is not booked).</summary>
    public bool Flying => Component.IsAlive(Game) && Game!.Stage == LaunchStage.Flying;

    /// <summary>The built-in player flying <paramref name="flights"/> flights from the game scene, as <c>--autoplay</c> does.</summary>
    public AutoPlayer StartAutoplay(int flights, int seed = 1)
    {
        LongLivedObjects.Create();
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Flights = flights;
        player.Seed = seed;
        Host.World.Scenes.LoadScene(SceneNames.GameScene);
        return player;
    }

    /// <summary>
    /// A real game on <paramref name="host"/> with the built-in player four seconds into its first flight
    /// (every block the flight switched on, the pooled objects it woke): the world the physics benchmarks step.
    /// </summary>
    public static RealGame MidFlight(HeadlessHost host)
    {
        var game = new RealGame(host, NewFolder());
        game.StartAutoplay(3);
        var flying = 0;
        for (var frame = 0; frame < 60 * 600 && flying < 240; frame++)
        {
            host.Step();
            if (game.Flying) flying++;
        }
        if (flying < 240) throw new InvalidOperationException("No flight got under way.");
        return game;
    }

    /// <summary>The Aether world under <paramref name="physics"/>, to step it bare beside ours.</summary>
    public static nkast.Aether.Physics2D.Dynamics.World AetherOf(PhysicsWorld2D physics) =>
        (nkast.Aether.Physics2D.Dynamics.World)typeof(PhysicsWorld2D).GetProperty("Aether", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(physics)!;

    /// <summary>The intro, as a plain launch opens it.</summary>
    public void StartIntro() => Host.World.Scenes.LoadScene(GameScenes.FirstScene);

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cluckshot-probe", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
