using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Bench.Probes;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Cluckshot.Bench;

/// <summary>
/// What a coin taken costs the physics step: the shipped world in the middle of a real flight, a coin of
/// one of the coin maps switched on taken away (or put back, every other step) just before our step,
/// which merges that map's cells again and makes its changed chains. Side by side with the same step
/// when nothing changed and with Aether's own <c>World.Step</c>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class CoinTakeBenchmark
{
    private readonly List<(Tilemap Map, TilemapCell Cell)> _coins = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld2D _physics = null!;
    private AetherWorld _aether = null!;
    private int _next;
    private bool _taken;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DrawFrames = false };
        RealGame.MidFlight(_host);
        _physics = PhysicsWorld2D.For(_host.World);
        _aether = RealGame.AetherOf(_physics);
        var cells = new List<TilemapCell>();
        var manager = _host.World.FindFirst<InteractionObjectsChickenManager>() ?? throw new InvalidOperationException("No game scene.");
        foreach (var map in manager.tilemapsMonedas)
        {
            if (map.GetComponent<TilemapCollider2D>() is not { IsActiveAndEnabled: true }) continue;
            map.GetCells(cells);
            foreach (var cell in cells) _coins.Add((map, cell));
        }
        if (_coins.Count == 0) throw new InvalidOperationException("No coin map is switched on mid-flight.");
    }

    [Benchmark(Baseline = true, Description = "Aether's World.Step, nothing changed")]
    public void AetherStep() => _aether.Step(Cluckshot.Engine.Timing.Time.FixedStep);

    [Benchmark(Description = "our physics step, nothing changed")]
    public void OurStep() => _physics.Step(Cluckshot.Engine.Timing.Time.FixedStep);

    [Benchmark(Description = "our physics step after a coin is taken or put back")]
    public void OurStepAfterACoin()
    {
        var (map, cell) = _coins[_next];
        if (_taken)
        {
            map.SetTile(cell.Position, cell.Tile, cell.Matrix);
            _next = (_next + 1) % _coins.Count;
        }
        else
        {
            map.SetTile(cell.Position, null);
        }
        _taken = !_taken;
        _physics.Step(Cluckshot.Engine.Timing.Time.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
