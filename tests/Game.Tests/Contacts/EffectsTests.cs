/*
 * Runs the real effect factories, where the other contact tests replace them with recorders. The
 * first tests play effects alone in a headless host and follow them from first particles to
 * removal. The rest use a whole flight to check that the chicken is wired to its effects and
 * stains, that mud shows and its stains stay, and that effects appear in the right place. Delays
 * are counted in frames, with the effect hosts running at 0.02 s a frame.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

/// <summary>The contact effects as copies in a running world, and the mud stains on a flying chicken.</summary>
public class EffectsTests
{
    /// <summary>
    /// Keyed by the name of the chicken's field for the effect. Each factory takes the parent for
    /// the copy, or null for none.
    /// </summary>
    private static readonly Dictionary<string, Func<Transform?, GameObject>> Templates = new()
    {
        ["efectoAgua"] = FlightEffects.WaterSplash,
        ["efectoBarro"] = FlightEffects.MudSplash,
        ["efectoCajaRota"] = FlightEffects.BrokenBox,
        ["efectoHieloRoto"] = FlightEffects.BrokenIce,
        ["efectoRayoNube"] = FlightEffects.Lightning,
        ["efectoZombiRoto"] = FlightEffects.BrokenZombie,
        ["itemPickUpEffect"] = FlightEffects.PickUpSparkle,
        ["efectoBomba"] = FlightEffects.Explosion,
        ["efectoGlobo"] = FlightEffects.BalloonBurst,
    };

    /// <summary>
    /// Passes names rather than factories, so a case is listed under its effect's name.
    /// </summary>
    public static TheoryData<string> TemplateNames => new(Templates.Keys);

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void A_copy_plays_where_it_is_put_and_removes_itself_once_its_particles_are_gone(string name)
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var cam = new GameObject("cam").AddComponent<Camera>();
        // The camera looks at the very point where the copy is put, so a correctly placed effect
        // is drawn around the middle of the screen.
        cam.Transform.Position = new Vector2(3f, 2f);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector2(3f, 2f);
        var copy = Templates[name](parent.Transform);
        copy.Transform.Position = new Vector2(3f, 2f);
        // Collected while the copy is alive, so that its emitters can still be asked afterwards
        // whether they were destroyed.
        var emitters = copy.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(emitters);
        Assert.Same(parent.Transform, copy.Transform.Parent);

        host.Step(2);
        Assert.Contains(emitters, e => e.ParticleCount > 0);
        var drawn = host.Recorder.Commands.Where(c => c.Kind == DrawCommandKind.Sprite).ToList();
        Assert.NotEmpty(drawn);
        // Emitted from where the copy was put, which the camera looks at: particles have barely moved
        // after two frames, so some are drawn about the middle of the screen.
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        // One particle within a tenth of the screen height is enough, as the others may already
        // have spread.
        Assert.Contains(drawn, c => Vector2.Distance(c.Position, middle) < Screen.Height * 0.1f);

        // Returns the number of frames waited, which the next check turns into seconds. The limit
        // of 300 is 6 s, and ending at least a second short of MaxSeconds tells a natural end from
        // a forced one.
        var frames = host.RunUntil(() => copy.IsDestroyed, 300, $"{name} to remove itself");
        // Gone because its particles ended, well before the backstop, and everything in it with it.
        Assert.True(frames * 0.02f < new SelfRemovingEffect().MaxSeconds - 1f, $"{name} lasted {frames * 0.02f:0.##} s");
        Assert.All(emitters, e => Assert.True(e.IsDestroyed));
        // Only the copy may go; the object it was attached to has to survive.
        Assert.False(parent.IsDestroyed);
        // Runs one more frame and reads what it drew, to show that no particle is still on screen.
        host.Step();
        Assert.DoesNotContain(host.Recorder.Commands, c => c.Kind == DrawCommandKind.Sprite);
    }

    [Fact]
    public void A_copy_whose_emitter_never_ends_is_still_removed_by_the_backstop()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var copy = FlightEffects.BrokenBox(null);
        foreach (var e in copy.GetComponentsInChildren<ParticleEmitter>())
        {
            // An endless emitter means the particles never run out, so only the time limit can
            // remove the copy.
            e.Looping = true;
            e.RateOverTime = 10;
        }
        // Two seconds in, the copy must still be there. The wait that follows allows another 5 s,
        // so the limit has to act within 7 s in all.
        host.Step(100);
        Assert.False(copy.IsDestroyed);
        host.RunUntil(() => copy.IsDestroyed, 250, "the backstop");
    }

    [Fact]
    public void The_game_s_chicken_has_every_effect_the_splash_point_and_three_hidden_stains_on_its_parts()
    {
        using var flight = new FlightScope();
        var c = flight.Chicken;
        Func<Transform?, GameObject>?[] templates =
            [c.efectoAgua, c.efectoBarro, c.efectoCajaRota, c.efectoHieloRoto, c.efectoRayoNube, c.efectoZombiRoto, c.itemPickUpEffect, c.efectoBomba, c.efectoGlobo];
        Assert.All(templates, Assert.NotNull);
        // Catches one factory being assigned to two fields by mistake, which a null check would
        // miss.
        Assert.Equal(templates.Length, templates.Distinct().Count());
        Assert.NotNull(c.efectoBarroPos);
        Assert.Same(c.Transform, c.efectoBarroPos!.Parent);
        Assert.True(c.efectoBarroPos.Position.Y < c.Transform.Position.Y, "the splash is at the feet");

        var body = c.GetComponent<SpriteRenderer>()!;
        var wing = c.alas!.GetComponent<SpriteRenderer>()!;
        // The body carries two stains, one for the trunk and one for the face, while the wing has
        // its own.
        foreach (var (stain, part) in new[] { (c.barroCuerpo, body), (c.barroCara, body), (c.barroAlas, wing) })
        {
            Assert.NotNull(stain);
            Assert.False(stain!.ActiveSelf);
            Assert.Same(part.Transform, stain.Transform.Parent);
            // No offset and the same sorting order as the part, so the stain lies exactly over it
            // and in the same layer.
            Assert.Equal(Vector2.Zero, stain.Transform.LocalPosition);
            Assert.Equal(part.SortingOrder, stain.GetComponent<SpriteRenderer>()!.SortingOrder);
        }
    }

    /// <summary>
    /// Here the contact comes from the physics itself, not from a direct call: the mud lies on the
    /// chicken and the host is stepped until they meet.
    /// </summary>
    [Fact]
    public void Mud_puts_the_stains_on_for_good_they_follow_the_pose_and_its_splashes_clear_away()
    {
        using var flight = new FlightScope();
        flight.Launch(_ => true);
        var c = flight.Chicken;
        var mud = new GameObject("Barro") { Tag = "Barro" };
        mud.Transform.Position = c.Transform.Position;
        var box = mud.AddComponent<BoxCollider2D>();
        // Large enough for the moving chicken to remain in the mud until the box is switched off
        // below.
        box.Size = new Vector2(40f, 40f);
        box.IsTrigger = true;

        flight.Host.Step(5);
        Assert.True(c.enBarro);
        Assert.All(new[] { c.barroAlas!, c.barroCara!, c.barroCuerpo! }, s => Assert.True(s.ActiveInHierarchy));
        Assert.NotNull(GameObject.Find("EfectoBarro"));

        var body = c.GetComponent<SpriteRenderer>()!;
        var wing = c.alas!.GetComponent<SpriteRenderer>()!;
        void StainsMatchTheParts()
        {
            // Works back from the sprite on show to its pose. Single fails if no pose or more than
            // one uses that sprite, so the expected stain is never ambiguous.
            var pose = Enum.GetValues<ChickenPose>().Single(p => ChickenArt.Body(p) == body.Sprite);
            Assert.Same(EffectsArt.MudBody(pose), c.barroCuerpo!.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Same(EffectsArt.MudFace, c.barroCara!.GetComponent<SpriteRenderer>()!.Sprite);
            var frame = Enumerable.Range(0, ChickenArt.WingFrames).Single(f => ChickenArt.Wing(f) == wing.Sprite);
            Assert.Same(EffectsArt.MudWing(frame), c.barroAlas!.GetComponent<SpriteRenderer>()!.Sprite);
        }
        StainsMatchTheParts();
        // A flap changes both the body pose and the wing frame; the stains change with them.
        var before = (body.Sprite, wing.Sprite);
        // The flap key works once the flap button shows, a moment after the shot.
        flight.Host.RunUntil(() => c.buttonAlas!.Interactable, 20, "the flap button");
        flight.Press();
        // Waiting for a wing frame other than 0 makes sure the second comparison is made in
        // mid-flap and not on the resting wing.
        flight.Host.RunUntil(() => (body.Sprite, wing.Sprite) != before && wing.Sprite != ChickenArt.Wing(0), 50, "a flap");
        StainsMatchTheParts();

        // Switching the box off ends the contact, and the flag has to clear within two frames. The
        // splash takes longer to vanish, and the stains must outlast both.
        box.Enabled = false;
        flight.Host.Step(2);
        Assert.False(c.enBarro);
        flight.Host.RunUntil(() => GameObject.Find("EfectoBarro") is null, 100, "the last mud splash to clear");
        Assert.All(new[] { c.barroAlas!, c.barroCara!, c.barroCuerpo! }, s => Assert.True(s.ActiveInHierarchy));
    }

    [Fact]
    public void The_game_s_own_effects_appear_where_the_contacts_put_them_and_leave_nothing_behind()
    {
        using var flight = new FlightScope();
        flight.Launch(_ => true);
        var c = flight.Chicken;
        var box = new GameObject("Caja") { Tag = "Caja" };
        // Put 300 above the chicken, so that splinters at the box cannot be mistaken for splinters
        // at the chicken.
        box.Transform.Position = c.Transform.Position + new Vector2(0f, 300f);
        var trigger = box.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;

        c.TriggerEntered(trigger);
        // Looked up by name before any frame runs, so the copy must exist as soon as the contact
        // returns.
        var splinters = GameObject.Find("EfectoCajaRota");
        Assert.NotNull(splinters);
        Assert.Equal(box.Transform.Position, splinters!.Transform.Position);

        // Left at its default position, so the bolt can be seen to appear at the chicken and not
        // at the ceiling.
        var ceiling = new GameObject("LimiteAltura") { Tag = "LimiteAltura" };
        c.CollisionBegan(ceiling);
        var bolt = GameObject.Find("EfectoRayoNube");
        Assert.NotNull(bolt);
        Assert.Equal(c.Transform.Position, bolt!.Transform.Position);

        // Nothing else removes the two copies, so the wait passes only if both clear themselves
        // within 200 frames.
        flight.Host.RunUntil(() => splinters.IsDestroyed && bolt.IsDestroyed, 200, "both effects to clear");
    }
}
