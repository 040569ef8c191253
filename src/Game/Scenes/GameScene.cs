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

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The play scene: a cannon at the left end of a long strip of ground, the chicken in its muzzle,
/// the camera rig following the chicken, and the flight's interface over it.
/// </summary>
public sealed partial class GameScene : SceneDefinition
{
    public const string SceneName = "GameScene";

    /// <summary>The view's half height at rest: the cannon and a good stretch of sky.</summary>
    public const float StartingSize = 5.5f;

    /// <summary>Length of the ground strip, in units (metres).</summary>
    public const float GroundLength = 4000f;

    /// <summary>The zero of the distance, just in front of the cannon.</summary>
    public const float StartMarkerX = 2f;

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        EnsureLongLivedObjects();
        var camera = BuildCamera();
        BuildBackground();
        var startMarker = BuildMarker("medidorInicio", WorldArt.StartMarker, StartMarkerX);
        var record = BuildMarker("marcaRecord", WorldArt.RecordMarker, 100f);
        BuildGround();

        var cannons = new GameObject("Cannons");
        var gunners = new GameObject("Paletos");
        gunners.Transform.Position = new Vector2(-1.6f, 0f);

        var ui = BuildInterface(camera.GetComponent<Camera>()!);
        var chicken = BuildChicken(ui);
        BuildVehicles(chicken, chicken.GetComponent<CtrlChicken>()!, ui);
        camera.Target = chicken.Transform;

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
            efectoToque = MuzzleSmoke,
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
        });
        WireInterface(ui, game, chicken.GetComponent<CtrlChicken>()!);

        var seat = chicken.AddComponent<MuzzleSeat>();
        seat.Game = game;
    }

    /// <summary>The game state (which reads the save), the sound manager and the bus outlive the scene; a reload finds them alive.</summary>
    private static void EnsureLongLivedObjects()
    {
        if (!Component.IsAlive(EstadoJuego.estadoJuego)) new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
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

    private static void BuildBackground()
    {
        var hills = new GameObject("Hills").AddComponent<TiledStrip>();
        hills.Sprite = WorldArt.Hills;
        hills.Step = 7.5f;
        hills.Y = 0f;
        hills.Parallax = 0.6f;
        hills.SortingOrder = -20;
        var clouds = new GameObject("Clouds").AddComponent<TiledStrip>();
        clouds.Sprite = WorldArt.Cloud;
        clouds.Step = 9f;
        clouds.Y = 7f;
        clouds.Parallax = 0.8f;
        clouds.SortingOrder = -25;
        var high = new GameObject("HighClouds").AddComponent<TiledStrip>();
        high.Sprite = WorldArt.Cloud;
        high.Step = 13f;
        high.Y = 10.5f;
        high.Parallax = 0.9f;
        high.SortingOrder = -26;
        high.Scale = new Vector2(1.4f, 1.4f);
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

    /// <summary>Ground friction low enough that a landing chicken slides and bounces on instead of stopping dead.</summary>
    public static readonly PhysicsMaterial2D GroundMaterial = new("Ground", friction: 0.008f, bounciness: 0f);

    private static void BuildGround()
    {
        var go = new GameObject("Ground") { Tag = "Ground" };
        go.Transform.Position = new Vector2(GroundLength / 2f - 20f, -0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(GroundLength, 1f);
        box.SharedMaterial = GroundMaterial;

        var tiles = new GameObject("GroundTiles").AddComponent<TiledStrip>();
        tiles.Sprite = WorldArt.GroundTile;
        tiles.Step = 1f;
        tiles.Y = -0.5f;
        tiles.StartX = -20f;
        tiles.EndX = GroundLength - 20f;
        tiles.SortingOrder = -2;
        var deep = new GameObject("GroundDeep").AddComponent<TiledStrip>();
        deep.Sprite = WorldArt.EarthTile;
        deep.Step = 1f;
        deep.Y = -1.5f;
        deep.StartX = -20f;
        deep.EndX = GroundLength - 20f;
        deep.SortingOrder = -3;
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
