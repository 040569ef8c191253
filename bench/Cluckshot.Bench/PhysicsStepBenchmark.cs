using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Bench;

/// <summary>
/// One fixed physics step of a flight-sized scene: a dynamic circle rolling over 2,000 tiles of
/// ground, with 300 static colliders (200 solid boxes overhead, 100 triggers it rolls through).
/// Goal: no allocation per step once warm. The ball is kept rolling (a resting ball falls asleep and
/// costs Aether nothing, which is not what a flight does): it is sent off again whenever it slows down.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 5)]
public class PhysicsStepBenchmark
{
    private HeadlessHost _host = null!;
    private PhysicsWorld2D _physics = null!;
    private Rigidbody2D _ball = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameDelta: Cluckshot.Engine.Timing.Time.FixedStep);
        var grid = new GameObject("Grid");
        grid.AddComponent<Grid>();
        var ground = new GameObject("Ground", grid.Transform).AddComponent<Tilemap>();
        var solid = new Tile("solid");
        for (var x = 0; x < 2000; x++) ground.SetTile(new Vector3Int(x, 0), solid);
        ground.GameObject.AddComponent<TilemapCollider2D>();

        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject(i < 200 ? "crate" : "coinArea");
            go.Transform.Position = i < 200 ? new Vector2(10 * i + 5, 12) : new Vector2(20 * (i - 200) + 3, 1.5f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = i >= 200;
        }

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector2(2, 1.5f);
        _ball = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>();
        _physics = Physics2D.For(_host.World);
        _host.Step(10);
        _ball.Velocity = new Vector2(8, 0);
        // Warm the pools: a full pass through triggers.
        for (var i = 0; i < 500; i++) Step();
        if (!_ball.IsAwake) throw new InvalidOperationException("The ball fell asleep before measuring: the benchmark would time an idle world.");
    }

    [Benchmark]
    public void Step()
    {
        _physics.Step(Cluckshot.Engine.Timing.Time.FixedStep);
        if (_ball.Position.X > 1990)
        {
            _ball.Position = new Vector2(2, 1.5f);
            _ball.Velocity = new Vector2(8, 0);
        }
        else if (_ball.Velocity.X < 6f) _ball.Velocity = new Vector2(8, 0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
