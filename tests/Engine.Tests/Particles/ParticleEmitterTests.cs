/*
 * Checks how a particle emitter plays, draws and ends by stepping a headless host at 0.02 s a
 * frame. Burst builds an emitter on a new object, while the rate test sets up its own. The tests
 * then advance the host and read either the emitter's state or the draw commands in the host's
 * recorder. The host is made before the objects, and the tests that read draw commands also add a
 * camera.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The burst is set for time 0 and Duration is 0.2 s, so with a longer lifetime the particles
    /// outlast the playing time.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime, ParticleStopAction stop)
    {
        var go = new GameObject("fx");
        var e = go.AddComponent<ParticleEmitter>();
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.Duration = 0.2f;
        e.StartLifetime = lifetime;
        e.StopAction = stop;
        return e;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_object_destroys_itself()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        new GameObject("cam").AddComponent<Camera>();
        var e = Burst(12, 0.5f, ParticleStopAction.Destroy);
        host.Step();
        Assert.Equal(12, e.ParticleCount);
        Assert.Equal(12, host.Recorder.Commands.Count(c => c.Kind == DrawCommandKind.Circle));

        // About 0.42 s in: past the 0.2 s duration, so IsPlaying is false, but short of the 0.5 s
        // lifetime. Some four frames remain, hence the range of 1 to 8 below.
        host.StepSeconds(0.4);
        Assert.Equal(12, e.ParticleCount);
        Assert.False(e.IsPlaying);
        var frames = host.RunUntil(() => e.GameObject.IsDestroyed, 30, "emitter destroyed");
        Assert.InRange(frames, 1, 8);
        Assert.Empty(host.Recorder.Commands);
    }

    [Fact]
    public void Stop_actions_other_than_destroy_leave_the_object()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var keep = Burst(3, 0.1f, ParticleStopAction.None);
        var hide = Burst(3, 0.1f, ParticleStopAction.Disable);
        host.StepSeconds(1);
        Assert.False(keep.GameObject.IsDestroyed);
        Assert.True(keep.GameObject.ActiveSelf);
        Assert.False(hide.GameObject.IsDestroyed);
        Assert.False(hide.GameObject.ActiveSelf);
        Assert.False(keep.IsEffectAlive);
    }

    [Fact]
    public void Rate_emission_loops_until_stopped_and_the_last_particles_fade()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var go = new GameObject("rain");
        var e = go.AddComponent<ParticleEmitter>();
        e.RateOverTime = 50;
        e.Looping = true;
        e.StartLifetime = 0.2f;
        e.StopAction = ParticleStopAction.Destroy;
        host.StepSeconds(3);
        // 50 per second living 0.2 s: about 10 alive at any time, however long it runs.
        Assert.InRange(e.ParticleCount, 9, 11);
        Assert.True(e.IsPlaying);
        e.Stop();
        // 20 frames are 0.4 s, twice the lifetime of the last particle emitted.
        host.RunUntil(() => go.IsDestroyed, 20);
    }

    [Fact]
    public void Particles_fall_under_gravity_shrink_and_fade_over_life_and_freeze_in_pause()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        new GameObject("cam").AddComponent<Camera>();
        var e = Burst(1, 1f, ParticleStopAction.None);
        e.StartSpeed = 0f;
        e.Gravity = new Vector2(0, -10);
        e.StartSize = 1f;
        e.SizeEndMultiplier = 0f;
        e.EndColor = Color.White.WithAlpha(0);
        host.Step();
        var start = host.Recorder.Commands.Single();
        // At half its life the particle has about half its size and alpha, and has fallen roughly
        // 10 * 0.5² / 2 = 1.25 units.
        host.StepSeconds(0.5);
        var mid = host.Recorder.Commands.Single();
        Assert.True(mid.Position.Y > start.Position.Y + 50, "falls (screen y grows downwards)");
        Assert.InRange(mid.Scalar, start.Scalar * 0.4f, start.Scalar * 0.6f);
        Assert.InRange(mid.Color.A, 0.4f, 0.6f);

        Time.TimeScale = 0;
        // Unpaused, this second would outlast the particle's 1 s life and Single would find
        // nothing to draw.
        host.StepSeconds(1);
        Assert.Equal(mid.Position, host.Recorder.Commands.Single().Position);
        Time.TimeScale = 1;
    }
}
