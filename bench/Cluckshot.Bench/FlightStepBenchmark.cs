using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Bench;

/// <summary>
/// One frame of the game scene with the chicken flying level over the ground, after warm-up: every
/// per-step path of the flight runs (distance and speed texts, energy, speed cap, zoom), so a steady
/// allocation per step shows as bytes per operation.
/// </summary>
[MemoryDiagnoser]
public class FlightStepBenchmark
{
    private readonly FlightBenchmark _flight = new();

    [GlobalSetup]
    public void Setup()
    {
        _flight.StartScene();
        var chicken = _flight.Chicken;
        // Held level by code so no landing ends the flight however long the run.
        chicken.chickenRigid!.BodyType = RigidbodyType2D.Kinematic;
        chicken.Transform.Position = new Vector2(20f, 5f);
        chicken.chickenRigid.Velocity = new Vector2(15f, 0f);
        for (var i = 0; i < 4 * 3600; i++) CruiseStep();
    }

    [Benchmark(Description = "one frame in cruise")]
    public void CruiseStep()
    {
        var chicken = _flight.Chicken;
        // Back to the start every 3,000 m, so the distance texts stay within the range built during warm-up.
        if (chicken.Transform.Position.X > 3000f) chicken.Transform.Position = new Vector2(20f, 5f);
        _flight.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _flight.Cleanup();
}
