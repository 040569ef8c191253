using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

/// <summary>
/// The game scene on a headless host (one physics step per frame) with its own save folder. The
/// game state can be prepared before the scene loads through <see cref="Prepare"/>.
/// </summary>
internal sealed class FlightScope : IDisposable
{
    private readonly SaveTestScope _save;

    /// <summary>A chicken with the upgrades that carry the built-in player's flights far over the shipped world.</summary>
    public static void StrongChicken(EstadoJuego state)
    {
        state.chickenMaxSpeedLevel = 9;
        state.wingPowerLevel = 9;
        state.energyDrainLevel = 8;
        state.energyRecoverLevel = 9;
    }

    public FlightScope(Action<EstadoJuego>? prepare = null, SaveTestScope? reuse = null, string? worldFile = null)
    {
        _save = reuse ?? new SaveTestScope();
        // The flight's own rules are tested over plain ground; the world's content has tests of its own.
        GameScene.WorldFile = worldFile;
        Ads = new CountingAds();
        FlightServices.Ads = Ads;
        Host.World.RethrowExceptions = true;
        Host.World.Scenes.Register(new GameScene());
        Host.World.Scenes.Register(new CanvasGuideScene());
        if (prepare is not null)
        {
            var state = _save.NewEstadoJuego();
            prepare(state);
        }
        LoadGameScene();
    }

    public HeadlessHost Host => _save.Host;
    public SaveTestScope Save => _save;
    public CountingAds Ads { get; }
    public GameCtrl Game { get; private set; } = null!;
    public CtrlChicken Chicken { get; private set; } = null!;
    public Rigidbody2D Body => Chicken.chickenRigid!;
    public EstadoJuego State => EstadoJuego.estadoJuego!;

    /// <summary>Loads (or reloads) the game scene and runs its first frames.</summary>
    public void LoadGameScene()
    {
        Host.World.Scenes.LoadScene(SceneNames.GameScene);
        Host.Step(2);
        Game = Host.World.FindFirst<GameCtrl>()!;
        Chicken = Host.World.FindFirst<CtrlChicken>()!;
    }

    public void Press() => Host.Input.Press(Key.Space);

    /// <summary>Fixes the angle at once and the power when <paramref name="fixWhen"/> holds, then runs until the chicken is launched.</summary>
    public void Launch(Func<GameCtrl, bool> fixWhen)
    {
        Press();
        Host.Step();
        // A key held over two frames is one press: let it go for a frame.
        Host.Step();
        Host.RunUntil(() => fixWhen(Game), 2_000, "power to fix");
        Press();
        Host.Step();
        Host.RunUntil(() => Game.jugando, 200, "the shot");
    }

    /// <summary>Runs until the results are booked (or fails after <paramref name="maxSeconds"/> of game time).</summary>
    public void FlyToTheEnd(int maxSeconds = 240) => Host.RunUntil(() => Game.gameEnded, maxSeconds * 50, "the end of the flight");

    public void Dispose() => _save.Dispose();

    /// <summary>Counts interstitials instead of showing them.</summary>
    internal sealed class CountingAds : IAdLayer
    {
        public int Shown { get; private set; }
        public void ShowInterestitial() => Shown++;
    }
}

/// <summary>A bare observer for the bus in tests.</summary>
internal sealed class Probe : Component
{
    public static Probe Create() => new GameObject("Probe").AddComponent<Probe>();
}
