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
/// The game scene headless: a full-power shot from the strongest cannon, flapping whenever the energy
/// allows, timed from the shot until the flight ends (the chicken at rest and the flight booked), not a
/// fixed number of frames, so idle frames after landing never pad the figure. It returns the flight's game
/// seconds; game seconds per wall second is that over the mean. Building the scene is excluded. The
/// per-frame cost in steady flight is <see cref="FlightStepBenchmark"/>; the built-in player's real flight
/// over the shipped world is <see cref="RealFlightBenchmark"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 8, iterationCount: 12, invocationCount: 1)]
public class FlightBenchmark
{
    // Five game minutes: a flight that has not ended by then is a fault, not a measurement.
    private const int MaxFrames = 60 * 300;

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

    [Benchmark(Description = "one full-power flight, shot to rest")]
    public double Flight()
    {
        var frames = 0;
        while (_game.jugando && frames < MaxFrames)
        {
            var energy = _chicken.energyBar!;
            if (energy.Value > _chicken.consumoEnergia && _chicken.chickenRigid!.Velocity.Y < -0.5f) _chicken.aleteo();
            _host.Step();
            frames++;
        }
        if (frames == MaxFrames) throw new InvalidOperationException("The flight did not end in five game minutes.");
        return frames * _host.FrameDelta;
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
