/*
 * Setup fills an array with 1,000 active trigger circles, and the benchmark then switches each one
 * off, moves it and switches it on again. The host is not stepped in between, so the figure covers
 * the toggles and the move but no physics step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Bench;

/// <summary>
/// What an object pool does to physics: deactivate a pooled object with a collider, move it and
/// activate it again, for 1,000 objects. Reported per object.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 5)]
public class PooledColliderToggleBenchmark
{
    private const int Count = 1000;
    private readonly GameObject[] _objects = new GameObject[Count];
    private HeadlessHost _host = null!;
    private float _shift;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameDelta: Cluckshot.Engine.Timing.Time.FixedStep);
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject("coin");
            go.Transform.Position = new Vector2(i * 2f, 3f);
            go.AddComponent<CircleCollider2D>().IsTrigger = true;
            _objects[i] = go;
        }
        _host.Step(2);
    }

    /// <summary>
    /// One invocation handles the whole array; BenchmarkDotNet divides by Count to give the cost
    /// per object.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public void DeactivateMoveActivate()
    {
        // Runs 1, 2, up to 101, then back to 0, so each invocation writes positions that differ
        // from the last while x stays bounded.
        _shift = _shift > 100 ? 0 : _shift + 1;
        for (var i = 0; i < Count; i++)
        {
            var go = _objects[i];
            go.SetActive(false);
            go.Transform.Position = new Vector2(i * 2f + _shift, 3f);
            go.SetActive(true);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
