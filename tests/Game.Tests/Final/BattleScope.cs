using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Final;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Final;

/// <summary>
/// The game scene with the shipped world, launched, and the chicken carried onto its firing platform
/// in the lab as the approach would leave it: the panel is up and the battle waits for its start.
/// The game state is prepared with the reactor's power and the eggs before the scene loads.
/// </summary>
internal sealed class BattleScope : IDisposable
{
    public BattleScope(float power = 50000f, int eggs = 0, int language = 1, Action<EstadoJuego>? prepare = null)
    {
        Flight = new FlightScope(s =>
        {
            s.firstTimeArmaX = false;
            s.firstTimeFinalAtack = true;
            s.reactorLifeStatus = power;
            s.huevosActual = eggs;
            s.languageDetected = language;
            prepare?.Invoke(s);
        }, worldFile: WorldLoader.DefaultWorldFile);
        Flight.State.languageDetected = language;
        Flight.Launch(_ => true);
        var bus = NotificationCenter.Default;
        Probe = Probe.Create();
        foreach (var name in NotificationNames.MissionCounters.Concat([NotificationNames.FinDeShooting, NotificationNames.FinDeShootingDead, NotificationNames.RefreshCoins]))
        {
            bus.AddObserver(Probe, name, n => Posted.Add(n.name!));
        }
        // The lab's last block, woken as the chicken's arrival would.
        Block = Host.World.FindFirst<InteractionObjectsChickenManager>()!.fases[^1];
        Block.SetActive(true);
        Host.Step();
        ReachPlatform();
    }

    public FlightScope Flight { get; }
    public Engine.Hosting.HeadlessHost Host => Flight.Host;
    public GameCtrl Game => Flight.Game;
    public CtrlChicken Chicken => Flight.Chicken;
    public EstadoJuego State => Flight.State;
    public GameObject Block { get; }
    public Probe Probe { get; }
    public List<string> Posted { get; } = new();

    public EnemyAlienFinal[] Aliens => Game.GetComponent<BattleTargeting>()!.Aliens;

    /// <summary>What the chicken's arrival at the platform does, from where the carry leaves it.</summary>
    public void ReachPlatform()
    {
        var platform = Chicken.finalShotPos!;
        Flight.Body.Position = platform.Transform.Position;
        Flight.Body.Velocity = System.Numerics.Vector2.Zero;
        Chicken.TriggerEntered(platform.GetComponent<BoxCollider2D>()!);
        Host.Step();
    }

    /// <summary>Presses the panel's start button as a click would.</summary>
    public void Start() => Game.panelFinalShot!.Transform.GetChild(2).GameObject.GetComponent<Engine.UI.Button>()!.Click();

    /// <summary>The game state as saved on disk, the way the next flight reads it.</summary>
    public SaveRecord Saved => NrbfSaveReader.Read(File.ReadAllBytes(Flight.Save.GamePath), SaveSchema.GameState);

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => Flight.Dispose();
}
