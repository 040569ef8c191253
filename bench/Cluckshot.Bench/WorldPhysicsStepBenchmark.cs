using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Bench.Probes;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Cluckshot.Bench;

/// <summary>
/// The physics of the shipped world in the middle of a real flight (every block the flight switched on,
/// the pooled objects it woke): our step (teleports of moved objects, gravity per body, Aether's step,
/// poses written back, contacts turned into callbacks) against Aether's own <c>World.Step</c> on the same
/// bodies, shapes and contacts. The chicken is put back in mid-air every 100 steps so it never comes to rest.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class WorldPhysicsStepBenchmark
{
    private HeadlessHost _host = null!;
    private PhysicsWorld2D _physics = null!;
    private AetherWorld _aether = null!;
    private Rigidbody2D _chicken = null!;
    private Vector2 _start;
    private int _steps;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DrawFrames = false };
        var game = RealGame.MidFlight(_host);
        _chicken = game.Game!.chickenController!.chickenRigid!;
        _start = _chicken.Position + new Vector2(0f, 2f);
        _physics = PhysicsWorld2D.For(_host.World);
        _aether = RealGame.AetherOf(_physics);
    }

    private void KeepFlying()
    {
        if (++_steps % 100 != 0) return;
        _chicken.Position = _start;
        _chicken.Velocity = new Vector2(12f, 4f);
    }

    [Benchmark(Baseline = true, Description = "Aether's World.Step on the same bodies")]
    public void AetherStep()
    {
        KeepFlying();
        _aether.Step(Cluckshot.Engine.Timing.Time.FixedStep);
    }

    [Benchmark(Description = "our physics step")]
    public void OurStep()
    {
        KeepFlying();
        _physics.Step(Cluckshot.Engine.Timing.Time.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
