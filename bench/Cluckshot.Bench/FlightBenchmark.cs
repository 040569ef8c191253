using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// The game scene headless. "60 s of flight": a full-power shot from the strongest cannon followed
/// by 60 game seconds (3,000 physics steps at 60 frames a second) with a flap whenever the energy
/// allows: the wall time against the 60 s it stands for, and everything it allocates, warm-up of
/// the scene (building it) excluded. The per-step cost in steady flight is <see cref="FlightStepBenchmark"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 8, iterationCount: 12, invocationCount: 1)]
public class FlightBenchmark
{
    private const int FramesPerMinute = 60 * 60;

    private HeadlessHost _host = null!;
    private GameCtrl _game = null!;
    private CtrlChicken _chicken = null!;

    internal CtrlChicken Chicken => _chicken;
    internal HeadlessHost Host => _host;
    private string _folder = null!;

    /// <summary>A fresh game scene on a fresh headless host, the strongest cannon fired at full power.</summary>
    internal void StartScene()
    {
        _host?.Dispose();
        EstadoJuego.estadoJuego = null;
        _folder ??= Path.Combine(Path.GetTempPath(), "cluckshot-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        SaveLocation.DataFolder = _folder;
        _host = new HeadlessHost { DrawFrames = false };
        _host.World.Scenes.Register(new GameScene());
        var state = new GameObject("EstadoJuego").AddComponent<EstadoJuego>();
        state.cannonActual = 5;
        _host.World.Scenes.LoadScene(SceneNames.GameScene);
        _host.Step(2);
        _game = _host.World.FindFirst<GameCtrl>()!;
        _chicken = _host.World.FindFirst<CtrlChicken>()!;
        _game.fijaAngulo();
        while (_game.powerBar!.Value != _game.powerBar.MaxValue) _host.Step();
        _game.fijaPower();
        while (!_game.jugando) _host.Step();
    }

    [IterationSetup(Target = nameof(Flight))]
    public void SetupFlight() => StartScene();

    [Benchmark(Description = "60 s of flight (3,600 frames)")]
    public float Flight()
    {
        for (var i = 0; i < FramesPerMinute; i++)
        {
            var energy = _chicken.energyBar!;
            if (energy.Value > _chicken.consumoEnergia && _chicken.chickenRigid!.Velocity.Y < -0.5f) _chicken.aleteo();
            _host.Step();
        }
        return _chicken.Transform.Position.X;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        SaveLocation.DataFolder = null;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
