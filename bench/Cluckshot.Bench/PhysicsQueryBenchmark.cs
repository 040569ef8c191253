/*
 * Builds one headless world in Setup, a 2,000-tile floor at row 0 with 300 trigger circles above
 * it, then times two read-only queries against it. Neither benchmark steps the host, so both query
 * the world exactly as Setup left it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Bench;

/// <summary>A ground probe and a pickup probe as game code makes them every frame: should not allocate.</summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 5)]
public class PhysicsQueryBenchmark
{
    /// <summary>
    /// Reused by each overlap query, so a call needs no new result list.
    /// </summary>
    private readonly List<Collider2D> _found = new();
    private HeadlessHost _host = null!;
    private PhysicsWorld2D _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameDelta: Cluckshot.Engine.Timing.Time.FixedStep);
        var ground = new GameObject("Ground").AddComponent<Tilemap>();
        var solid = new Tile("solid");
        for (var x = 0; x < 2000; x++) ground.SetTile(new Vector3Int(x, 0), solid);
        ground.GameObject.AddComponent<TilemapCollider2D>();
        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject("coin");
            go.Transform.Position = new Vector2(3 * i, 2);
            go.AddComponent<CircleCollider2D>().IsTrigger = true;
        }
        _physics = Physics2D.For(_host.World);
        // Runs two frames, each one fixed step long, so first-frame work is done before timing
        // starts.
        _host.Step(2);
    }

    [Benchmark]
    public float RaycastDown() => _physics.Raycast(new Vector2(500.3f, 10), -Vector2.UnitY, 20).Distance;

    /// <summary>
    /// Centred on the coin with i = 100 (x = 3 * 100 = 300); its neighbours' centres, at 297 and
    /// 303, lie outside the radius of 2.
    /// </summary>
    [Benchmark]
    public int OverlapCircleAll() => _physics.OverlapCircleAll(new Vector2(300, 2), 2f, _found);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
