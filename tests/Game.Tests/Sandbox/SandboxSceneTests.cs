/*
 * Runs the sandbox scene in a headless host and checks its texts, button, particle bursts, speed
 * slider, bouncing ball and debug overlay. Each test gets its own host from Start, acts through
 * canvas taps or the controller, steps frames, and then reads the controller's counters or the
 * texts and draw commands the host recorded. The caller of Start disposes the host.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Sandbox;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Sandbox;

public class SandboxSceneTests
{
    /// <summary>
    /// Registers the scene with its language before loading it, then runs two frames so that the
    /// controller can be found and the recorder holds drawn texts.
    /// </summary>
    private static (HeadlessHost Host, SandboxController Controller) Start(string language)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SandboxScene { Language = language });
        host.World.Scenes.LoadScene(SceneNames.SandboxScene);
        host.Step(2);
        return (host, host.World.FindFirst<SandboxController>()!);
    }

    /// <summary>
    /// The caption and the number are drawn as separate texts, so "Clicks: " and "1" are looked up
    /// on their own. Landings spawn bursts too and are subtracted, which leaves the one burst of
    /// the tap.
    /// </summary>
    [Theory]
    [InlineData("es", "Clics: ")]
    [InlineData("en", "Clicks: ")]
    public void Shows_both_greetings_with_accents_and_counts_button_taps(string language, string counter)
    {
        var (host, controller) = Start(language);
        using var _ = host;
        var texts = host.Recorder.Texts.ToList();
        Assert.Contains(SandboxScene.SpanishGreeting, texts);
        Assert.Contains(SandboxScene.EnglishGreeting, texts);
        Assert.Contains(counter, texts);

        var button = controller.StartButton!.GetComponent<Image>()!.RectTransform.WorldRect;
        host.Input.TapCanvas(button.Center);
        host.Step(2);
        Assert.Equal(1, controller.Clicks);
        Assert.Contains("1", host.Recorder.Texts);
        // The tap was on the interface, so only the button's burst appeared, not one at the pointer.
        Assert.Equal(1, controller.BurstsSpawned - LandingBursts(controller));
    }

    /// <summary>
    /// The tap on open sky gives one burst and at least five landings give one each, hence the
    /// minimum of 6 spawned.
    /// </summary>
    [Fact]
    public void Bursts_clean_themselves_up_and_the_chicken_keeps_bouncing()
    {
        var (host, controller) = Start("en");
        using var _ = host;
        host.Input.TapCanvas(new Vector2(960, 600)); // open sky
        host.Step(2);
        Assert.NotEmpty(Emitters(host));
        host.StepSeconds(10);
        Assert.True(controller.Chicken!.Bounces >= 5, "bounced on the ground");
        // Every landing spawns a puff; finished ones are gone, so only the last one or two remain.
        Assert.True(controller.BurstsSpawned >= 6);
        Assert.InRange(Emitters(host).Count, 0, 2);
        Assert.All(Emitters(host), e => Assert.True(e.IsEffectAlive));
    }

    /// <summary>
    /// Setting the value passes it on at once, without a frame in between. A speed of 3 fills the
    /// dial completely (1).
    /// </summary>
    [Fact]
    public void The_slider_sets_the_chicken_speed_and_the_dial()
    {
        var (host, controller) = Start("en");
        using var _ = host;
        controller.SpeedSlider!.Value = 3f;
        Assert.Equal(3f, controller.Chicken!.SpeedFactor);
        Assert.Equal(1f, controller.SpeedDial!.FillAmount);
    }

    /// <summary>
    /// Each landing spawns one burst, so the chicken's bounce count is also the number of bursts
    /// that no tap caused.
    /// </summary>
    private static int LandingBursts(SandboxController c) => c.Chicken!.Bounces;

    /// <summary>
    /// Builds a new list on each call, since finished emitters leave the scene between frames and
    /// an earlier list would be out of date.
    /// </summary>
    private static List<ParticleEmitter> Emitters(HeadlessHost host)
    {
        var list = new List<ParticleEmitter>();
        foreach (var scene in host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// Waiting for more than one restart, within 3600 frames, proves that starting over works
    /// repeatedly. The ball must then be less than 3 units to the right of where it began.
    /// </summary>
    [Fact]
    public void A_ball_bounces_over_the_tiled_level_and_starts_over_when_it_leaves_it()
    {
        var (host, _) = Start("en");
        using var _h = host;
        var ball = host.World.FindFirst<LevelBall>()!;
        Assert.NotNull(ball);
        var start = ball.Transform.Position;
        host.RunUntil(() => ball.Landings > 0, maxFrames: 600, what: "the ball lands on the level");
        // Resting on the level's ground, never fallen through it (its bottom row is at y = -5).
        host.Step(60);
        Assert.True(ball.Transform.Position.Y > -5f, $"the ball fell through the ground: {ball.Transform.Position}");
        host.RunUntil(() => ball.Restarts > 1, maxFrames: 60 * 60, what: "the ball starts over");
        Assert.True(ball.Transform.Position.X < start.X + 3f);
    }

    [Fact]
    public void The_debug_overlay_outlines_the_level_and_the_ball()
    {
        var (host, _) = Start("en");
        using var _h = host;
        // The overlay has to be installed and drawing enabled before the step, because the
        // commands are recorded while the frame is drawn.
        Engine.Physics.PhysicsDebugOverlay.Install();
        Engine.Rendering.DebugDraw.Enabled = true;
        try
        {
            host.Step();
            var commands = host.Recorder.Commands;
            Assert.Contains(commands, c => c.Kind == Engine.Rendering.DrawCommandKind.Circle);
            Assert.True(commands.Count(c => c.Kind == Engine.Rendering.DrawCommandKind.Line) > 20);
        }
        finally
        {
            // Turned off in the finally block, so a failed check cannot leave debug drawing on.
            Engine.Rendering.DebugDraw.Enabled = false;
        }
    }
}
