using System.Diagnostics;
using System.Reflection;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Cluckshot.Bench.Probes;

/// <summary>
/// Real flights over the shipped world, headless, with the built-in player: game seconds per wall
/// second of the flight frames only (from the shot until the flight is booked, not the frames after),
/// the first flight apart; bytes allocated by the game thread per flight frame; and, over the same
/// flight frames, our physics step against Aether's own <c>World.Step</c> inside it (Aether times every step itself).
/// </summary>
internal static class FlightProbe
{
    public static void Run(int flights, bool allocationTypes)
    {
        var folder = RealGame.NewFolder();
        using var host = new HeadlessHost { DrawFrames = false };
        var game = new RealGame(host, folder);
        game.StartAutoplay(flights + 1);
        using var types = allocationTypes ? new AllocationTypes() : null;

        var timer = new StepTimer();
        var flightWall = new List<double>();
        var flightFrames = new List<int>();
        var bytes = new List<double>();
        var frameMs = new List<double>();
        var wasFlying = false;
        var frames = 0;
        while (!host.QuitRequested && frames++ < 200_000)
        {
            var flying = game.Flying;
            if (flying && !wasFlying)
            {
                flightWall.Add(0);
                flightFrames.Add(0);
            }
            wasFlying = flying;
            if (flying && flightWall.Count == 2) timer.Install(host.World);
            timer.Enabled = flying && flightWall.Count >= 2 && flightWall.Count <= flights;
            // One more flight is started only so the last measured one ends as the others do.
            if (flightWall.Count > flights) break;
            if (types is not null) types.Enabled = flying && flightWall.Count > 1;
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
            if (!flying || flightWall.Count > flights) continue;
            flightWall[^1] += ms / 1000.0;
            flightFrames[^1]++;
            if (flightWall.Count > 1)
            {
                bytes.Add(allocated);
                frameMs.Add(ms);
            }
        }
        if (types is not null) types.Enabled = false;

        var game1 = flightFrames[0] * host.FrameDelta;
        Console.WriteLine($"first flight: {game1:0.0} game s in {flightWall[0]:0.000} wall s = {game1 / flightWall[0]:0}x real time");
        var rest = Enumerable.Range(1, Math.Min(flights, flightWall.Count) - 1).ToArray();
        var gameRest = rest.Sum(i => flightFrames[i] * host.FrameDelta);
        var wallRest = rest.Sum(i => flightWall[i]);
        Console.WriteLine($"flights 2..{flights}: {gameRest:0.0} game s in {wallRest:0.000} wall s = {gameRest / wallRest:0}x real time");
        foreach (var i in rest) Console.Write($"{flightFrames[i] * host.FrameDelta / flightWall[i]:0}x ");
        Console.WriteLine();
        Console.WriteLine($"bytes per flight frame (flights 2..{flights}): {Percentiles.Summary(bytes, "B", "0")}; frames at 0 B: {bytes.Count(static b => b == 0)}");
        Console.WriteLine($"flight frame time: {Percentiles.Summary(frameMs, "ms", "0.000")}");
        types?.Print();

        Console.WriteLine($"physics step in the flight frames of flights 2..{flights}: ours {timer.MeanMicroseconds:0.0} µs a step ({timer.Steps} steps); "
                          + $"Aether's own World.Step inside it: {timer.AetherMicroseconds:0.0} µs; ratio {timer.MeanMicroseconds / timer.AetherMicroseconds:0.00}");
        Console.WriteLine($"peak working set of the probe: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
    }

    /// <summary>Times the physics system's steps by standing in for it in the world's list of fixed-step systems.</summary>
    private sealed class StepTimer : IFixedStepSystem
    {
        private IFixedStepSystem? _inner;
        private AetherWorld? _aether;
        private double _micros;
        private double _aetherMicros;

        public int Steps { get; private set; }
        public double MeanMicroseconds => Steps == 0 ? double.NaN : _micros / Steps;

        /// <summary>Aether's own timing of its <c>World.Step</c> (its diagnostics are always on), for the same steps.</summary>
        public double AetherMicroseconds => Steps == 0 ? double.NaN : _aetherMicros / Steps;

        public void Install(World world)
        {
            if (_inner is not null) return;
            var systems = world.FixedStepSystems;
            var physics = PhysicsWorld2D.For(world);
            var at = systems.IndexOf(physics);
            _inner = physics;
            _aether = (AetherWorld)typeof(PhysicsWorld2D).GetProperty("Aether", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(physics)!;
            systems[at] = this;
        }

        public bool Enabled { get; set; }

        public void Step(float dt)
        {
            if (!Enabled)
            {
                _inner!.Step(dt);
                return;
            }
            var t0 = Stopwatch.GetTimestamp();
            _inner!.Step(dt);
            _micros += Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            // Aether keeps stopwatch ticks in a TimeSpan: they are Stopwatch ticks, not 100 ns ones.
            _aetherMicros += _aether!.UpdateTime.Ticks * 1e6 / Stopwatch.Frequency;
            Steps++;
        }
    }
}
