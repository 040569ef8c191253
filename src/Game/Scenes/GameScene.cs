using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The play scene: a cannon at the left end of a long strip of ground, the chicken in its muzzle,
/// the camera rig following the chicken, and the flight's interface over it.
/// </summary>
public sealed partial class GameScene : SceneDefinition
{
    /// <summary>The view's half height at rest: the cannon and a good stretch of sky.</summary>
    public const float StartingSize = 5.5f;

    /// <summary>The zero of the distance, just in front of the cannon.</summary>
    public const float StartMarkerX = 2f;

    /// <summary>How far below the world's floor (the plain ground's underside without a world) a falling chicken ends its flight.</summary>
    public const float FallOutDepth = 2f;

    public override string Name => SceneNames.GameScene;

    public override void Build(Scene scene)
    {
        EnsureLongLivedObjects();
        var camera = BuildCamera();
        var startMarker = BuildMarker("medidorInicio", WorldArt.StartMarker, StartMarkerX);
        var record = BuildMarker("marcaRecord", WorldArt.RecordMarker, 100f);

        var cannons = new GameObject("Cannons");
        var gunners = new GameObject("Paletos");
        gunners.Transform.Position = new Vector2(-1.6f, 0f);

        var ui = BuildInterface(camera.GetComponent<Camera>()!);
        var chicken = BuildChicken(ui);
        BuildVehicles(chicken, chicken.GetComponent<CtrlChicken>()!, ui);
        camera.Target = chicken.Transform;
        var world = BuildWorld(chicken);
        BuildBackdrops(camera.GetComponent<Camera>()!, world);
        WireFinalApproach(chicken.GetComponent<CtrlChicken>()!, world);

        // Counts the missions of this flight; the flight controller takes its working copy on its first frame.
        new GameObject(nameof(CtrlQuests)).AddComponent<CtrlQuests>();

        var ctrlGo = new GameObject("GameCtrl");
        var game = ctrlGo.AddComponent(new GameCtrl
        {
            mainCamera = camera.GetComponent<Camera>(),
            myVirtualCam = camera,
            chicken = chicken,
            cannonsContainer = cannons.Transform,
            cannonsTemplates = CannonTemplates(chicken.GetComponent<CtrlChicken>()!),
            paletosContainer = gunners.Transform,
            paletosTemplates = GunnerTemplates(),
            efectoCannon = MuzzleSmoke,
            powerBar = ui.PowerBar,
            medidorInicio = startMarker,
            marcaRecord = record,
            textDistancia = ui.Distance,
            buttonAlas = ui.FlapButton,
            buttonTurbo = ui.TurboButton,
            buttonPause = ui.PauseButton,
            giftButton = ui.GiftButton,
            huevoSorpresa = ui.SurpriseEgg,
            pausePanel = ui.PausePanel,
            blingSfx = FlightSounds.Bling,
            wowSfx = FlightSounds.Wow,
            coinJackpotSfx = FlightSounds.CoinJackpot,
            banjoWin = FlightSounds.BanjoWin,
            worldFloorY = (world?.FloorY ?? -1f) - FallOutDepth,
        });
        WireInterface(ui, game, chicken.GetComponent<CtrlChicken>()!);
        BuildGhost(ui, game, chicken, camera.GetComponent<Camera>()!);
        BuildBattle(ui, game, chicken.GetComponent<CtrlChicken>()!, world, camera);
        BuildClouds(camera.Transform, game);
        BuildStormCeiling(world, camera.GetComponent<Camera>()!);

        var seat = chicken.AddComponent<MuzzleSeat>();
        seat.Game = game;
    }

    /// <summary>The game state and quest record (which read the saves), the sound manager and the bus outlive the scene; a reload finds them alive.</summary>
    private static void EnsureLongLivedObjects()
    {
        if (!Component.IsAlive(EstadoJuego.estadoJuego)) new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
        if (!Component.IsAlive(EstadoQuest.estadoQuest)) new GameObject("EstadoQuest").AddComponent<EstadoQuest>();
        if (!Component.IsAlive(SoundManager.soundManager)) SoundManager.CreateObject(GameSounds.Shared);
        _ = NotificationCenter.Default;
    }

    private static CameraFollow BuildCamera()
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = StartingSize;
        camera.BackgroundColor = new Vector4(0.53f, 0.81f, 0.98f, 1f);
        go.Transform.Position = new Vector2(6f, 3.5f);
        var follow = go.AddComponent<CameraFollow>();
        follow.Offset = new Vector2(5f, 1.5f);
        follow.SmoothTime = 0.15f;
        follow.Min = new Vector2(6f, 3.5f);
        return follow;
    }

    private static GameObject BuildMarker(string name, Sprite sprite, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector2(x, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = -5;
        return go;
    }

    /// <summary>A puff of smoke at the muzzle that removes itself.</summary>
    private static GameObject MuzzleSmoke(Transform? parent)
    {
        var go = new GameObject("EfectoCannon", parent);
        var e = go.AddComponent<Engine.Particles.ParticleEmitter>();
        e.Bursts.Add(new Engine.Particles.ParticleBurst(0f, 30));
        e.Duration = 0.1f;
        e.StartLifetime = new Engine.Particles.FloatRange(0.4f, 0.9f);
        e.StartSpeed = new Engine.Particles.FloatRange(1f, 4f);
        e.StartSize = new Engine.Particles.FloatRange(0.25f, 0.6f);
        e.SizeEndMultiplier = 2f;
        e.StartColor = Color.FromHex(0xECF0F1, 0.9f);
        e.EndColor = Color.FromHex(0x95A5A6, 0f);
        e.Sprite = UiArt.Particle;
        e.SortingOrder = 15;
        e.StopAction = Engine.Particles.ParticleStopAction.Destroy;
        return go;
    }
}
