/*
 * Builds the lab's kinds from the shared registry and checks the object trees that come out. Most
 * tests open a headless host, call Template(null) and read the parts by child index, so the order
 * of children in a template is part of what is fixed here. The animated kinds are then stepped,
 * and the sprites they show are collected and counted. The last two tests use a ContactScope
 * instead: they put an object where the chicken is, step its flight and read the events it posted.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>What the chicken, the weapon's fire and the final battle find on the lab's objects.</summary>
public class LabKindsTests
{
    /// <summary>
    /// Get returns null for an unknown name; throwing here names the missing kind instead of
    /// letting a null surface later in a test.
    /// </summary>
    private static WorldKind Kind(string name) => WorldKinds.Shared.Get(name) ?? throw new Xunit.Sdk.XunitException($"no kind '{name}'");

    /// <summary>
    /// A frame lasts exactly one fixed step, so step counts below are also times: at 50 steps a
    /// second, Step(30) is 0.6 s.
    /// </summary>
    private static HeadlessHost Host() => new(frameDelta: Time.FixedStep) { DrawFrames = false };

    // name, path of the tagged object under the root ("" = the root itself)
    public static TheoryData<string, string> Touched => new()
    {
        { "LabMan", "" }, { "Camion", "" }, { "Turbina", "" }, { "EnergyBarrel", "" }, { "ArmaX", "Arma" },
        { "AreaFinal", "" }, { "FinalShotArea", "" }, { "FinalShotPos", "" },
    };

    [Theory, MemberData(nameof(Touched))]
    public void What_is_touched_carries_the_kind_as_tag_and_a_trigger_box_as_first_collider(string name, string path)
    {
        using var host = Host();
        var root = Kind(name).Template(null);
        // For ArmaX the tag sits on the child "Arma" and the root stays untagged; in the other
        // rows the root itself is touched.
        var touched = path == "" ? root : root.Transform.Find(path)!.GameObject;

        Assert.Equal(name, touched.Tag);
        // Asking for the base type yields the first collider on the object, and IsType accepts
        // only that exact class, so another kind of collider ahead of the box fails.
        var box = Assert.IsType<BoxCollider2D>(touched.GetComponent<Collider2D>());
        Assert.True(box.IsTrigger);
        Assert.True(box.Enabled);
        // Only the touched object reacts: nothing else in the tree is tagged or solid.
        Assert.All(root.GetComponentsInChildren<Collider2D>(includeInactive: true), c => Assert.True(c.IsTrigger));
        // A second tagged object in the tree would fail here, even one without a collider.
        Assert.All(LabTreeProbe.Tree(root).Where(go => go != touched), go => Assert.Equal("Untagged", go.Tag));
    }

    [Fact]
    public void The_approach_triggers_cover_every_height_the_chicken_can_fly_and_the_shot_position_is_met_at_its_centre()
    {
        using var host = Host();
        foreach (var name in new[] { "AreaFinal", "FinalShotArea" })
        {
            var kind = Kind(name);
            // The root sits at half the kind's height, so the box's bottom is at Size.Y / 2 +
            // Offset.Y - box.Size.Y / 2. A kind 10 high with a box 80 high would need an offset of
            // 35: 5 + 35 - 40 = 0 for the bottom, and 5 + 35 + 40 = 80 for the top, which clears
            // 75.
            var box = kind.Template(null).GetComponent<BoxCollider2D>()!;
            // Placed on the ground (centre at half its height), the band runs from y = 0 to the storm at 75.
            Assert.Equal(0f, kind.Size.Y / 2 + box.Offset.Y - box.Size.Y / 2, 3);
            Assert.True(kind.Size.Y / 2 + box.Offset.Y + box.Size.Y / 2 >= 75f);
            // Wider than the chicken's fastest step (100 units/s at 50 steps/s) plus its body.
            Assert.True(box.Size.X >= 2f + 0.84f, $"{name} is {box.Size.X} wide");
        }
        var pos = Kind("FinalShotPos").Template(null).GetComponent<BoxCollider2D>()!;
        // With no offset the box is centred on the root, so the place where the object is put is
        // also the centre of the contact.
        Assert.Equal(Vector2.Zero, pos.Offset);
    }

    /// <summary>
    /// Read from the registry, so a kind added to the lab region gets the art check below without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> AllLabKinds => new(WorldKinds.Shared.InRegion(Regions.Lab).Select(k => k.Name));

    [Theory, MemberData(nameof(AllLabKinds))]
    public void Art_is_drawn_and_fits_the_footprint_standing_on_its_bottom_edge(string name)
    {
        using var host = Host();
        var kind = Kind(name);
        var root = kind.Template(null);
        // Parts that start hidden, such as broken looks, are left out: only what shows in a fresh
        // template has to fit the footprint.
        var renderers = root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(LabTreeProbe.Opaque(r.Sprite!) > 0, $"{r.GameObject.Name} draws nothing"));

        // The root is at the origin and stands for the footprint's centre, so the bottom edge is
        // at -Size.Y / 2. For the reactor, 30 by 20, the art may be 30.35 wide and span y -10.35
        // to 10.35, and its lowest pixel must lie between -10.1 and -9.8.
        var (min, max) = LabTreeProbe.Bounds(renderers);
        const float slack = 0.35f;
        Assert.True(max.X - min.X <= kind.Size.X + slack, $"{name} art is {max.X - min.X} wide for {kind.Size.X}");
        Assert.True(min.Y >= -kind.Size.Y / 2 - slack && max.Y <= kind.Size.Y / 2 + slack, $"{name} art spans y {min.Y}..{max.Y}");
        // Everything but the floating pads and platform stands on the ground.
        if (name is not ("AlienPlace" or "FinalShotPos") && kind.Placement != KindPlacement.Decoration)
            Assert.InRange(min.Y, -kind.Size.Y / 2 - 0.1f, -kind.Size.Y / 2 + 0.2f);
    }

    [Fact]
    public void Decorations_are_untagged_pictures_named_for_the_lab_behind_the_scenery()
    {
        using var host = Host();
        var decorations = WorldKinds.Shared.InRegion(Regions.Lab).Where(k => k.Placement == KindPlacement.Decoration).ToList();
        Assert.InRange(decorations.Count, 5, 8);
        Assert.All(decorations, kind =>
        {
            Assert.StartsWith("Lab", kind.Name);
            var root = kind.Template(null);
            Assert.All(LabTreeProbe.Tree(root), go => Assert.Equal("Untagged", go.Tag));
            // Hidden children are searched too, so a collider on an inactive object also fails.
            Assert.Empty(root.GetComponentsInChildren<Collider2D>(includeInactive: true));
            Assert.All(root.GetComponentsInChildren<SpriteRenderer>(), r => Assert.InRange(r.SortingOrder, -12, -4));
        });
        // The set has to mix scales: at least one piece 10 or more high, and at least one no
        // higher than 3.
        Assert.Contains(decorations, k => k.Size.Y >= 10f);
        Assert.Contains(decorations, k => k.Size.Y <= 3f);
    }

    [Fact]
    public void The_reactor_has_five_cores_left_to_right_each_intact_with_its_broken_look_hidden()
    {
        using var host = Host();
        var reactor = Kind("Reactor").Template(null);
        Assert.Equal(new Vector2(30f, 20f), Kind("Reactor").Size);
        // The cores must be the reactor's first five children, in this order; any other part has
        // to come after them.
        var cores = Enumerable.Range(0, 5).Select(i => reactor.Transform.GetChild(i)).ToList();
        Assert.Equal(["Nucleo0", "Nucleo1", "Nucleo2", "Nucleo3", "Nucleo4"], cores.Select(c => c.GameObject.Name));
        // Zipping the list with itself shifted by one gives the four neighbouring pairs. Gaps of
        // at least 4 put the outer cores at least 16 apart, and a core out of order gives a
        // negative gap.
        Assert.All(cores.Zip(cores.Skip(1)), pair => Assert.True(pair.Second.Position.X - pair.First.Position.X >= 4f));
        Assert.All(cores, core =>
        {
            Assert.Equal(2, core.ChildCount);
            // Child 0 is the intact look and child 1 the broken one; swapping them in the template
            // would fail the two active checks that follow.
            var (intact, broken) = (core.GetChild(0).GameObject, core.GetChild(1).GameObject);
            Assert.True(intact.ActiveSelf);
            Assert.False(broken.ActiveSelf);
            Assert.NotNull(intact.GetComponent<SpriteRenderer>()!.Sprite);
            // Two different sprites, so that switching from one child to the other changes the
            // picture.
            Assert.NotSame(intact.GetComponent<SpriteRenderer>()!.Sprite, broken.GetComponent<SpriteRenderer>()!.Sprite);
        });
    }

    [Fact]
    public void A_freed_chick_jumps_for_joy_once_its_animator_plays_the_level_up()
    {
        using var host = Host();
        var cell = Kind("CeldaPollito").Template(null);
        // Child 0 is the chick and children 1 to 4 are pictures of the cell around it. Of these, 2
        // to 4 are taken away further down and 1 stays.
        Assert.Equal(5, cell.Transform.ChildCount);
        Assert.All(Enumerable.Range(1, 4), i => Assert.NotNull(cell.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()));
        var chick = cell.Transform.GetChild(0).GameObject;
        var animator = chick.GetComponent<Animator>()!;
        var sprite = chick.GetComponent<SpriteRenderer>()!;
        Assert.False(animator.Enabled);

        // The animator is still disabled, so after 30 steps the chick must show the same first
        // picture.
        host.Step(30);
        Assert.Same(LabArt.Chick(0), sprite.Sprite);

        // What the victory does: the bars, door and roof go, the chick's animator plays.
        for (var i = 2; i <= 4; i++) cell.Transform.GetChild(i).GameObject.SetActive(false);
        animator.Enabled = true;
        animator.Play(LabBattleTemplates.ChickLevelUpState);
        // Collects the different sprites shown over 60 steps, 1.2 s. The jump picture may come at
        // any step among them, but by the last one the animator must be in the state "Feliz".
        var seen = new HashSet<Sprite>();
        for (var f = 0; f < 60; f++)
        {
            host.Step();
            seen.Add(sprite.Sprite!);
        }
        Assert.Contains(LabArt.Chick(2), seen);
        Assert.Equal("Feliz", animator.CurrentStateName);
    }

    [Fact]
    public void The_turbine_spins_while_intact_and_keeps_its_wreck_hidden()
    {
        using var host = Host();
        var turbine = Kind("Turbina").Template(null);
        // Child 0 is the intact turbine, child 1 the wreck; exactly one of them is active at a
        // time.
        var (intact, wreck) = (turbine.Transform.GetChild(0).GameObject, turbine.Transform.GetChild(1).GameObject);
        Assert.True(intact.ActiveSelf);
        Assert.False(wreck.ActiveSelf);
        // The blades are found through their animator, so the animator and the sprite it changes
        // must be on the same object.
        var blades = intact.GetComponentInChildren<Animator>()!.GameObject.GetComponent<SpriteRenderer>()!;
        var frames = new HashSet<Sprite>();
        for (var f = 0; f < 20; f++)
        {
            host.Step();
            frames.Add(blades.Sprite!);
        }
        // The set keeps each sprite once, so the count is exact: blades that stand still give 1,
        // and 20 steps must be long enough to show every frame.
        Assert.Equal(LabArt.BladeFrames, frames.Count);

        // The wrecked look, as the weapon's fire leaves it.
        intact.SetActive(false);
        wreck.SetActive(true);
        // One active renderer in the whole turbine means that the wreck is a single picture and
        // that nothing outside the intact part stays visible beside it.
        Assert.Single(turbine.GetComponentsInChildren<SpriteRenderer>(), r => r.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_belt_runs_on_its_own()
    {
        using var host = Host();
        var belt = Kind("CintaMecanica").Template(null);
        // The belt's sprite is on the root itself, and nothing is switched on or played first:
        // stepping the host alone must run through all its frames.
        var sprite = belt.GetComponent<SpriteRenderer>()!;
        var frames = new HashSet<Sprite>();
        for (var f = 0; f < 30; f++)
        {
            host.Step();
            frames.Add(sprite.Sprite!);
        }
        Assert.Equal(LabArt.BeltFrames, frames.Count);
    }

    [Fact]
    public void An_alien_place_holds_a_hidden_alien_with_body_launch_point_and_missile_that_beams_down_when_it_appears()
    {
        using var host = Host();
        var place = Kind("AlienPlace").Template(null);
        // Child 1 of the place is the alien, whose own children are body, launch point and
        // missile, in that order.
        var alien = place.Transform.GetChild(1).GameObject;
        Assert.False(alien.ActiveSelf);
        var body = alien.Transform.GetChild(0);
        var firePos = alien.Transform.GetChild(1);
        var missile = alien.Transform.GetChild(2);
        Assert.NotNull(body.GameObject.GetComponent<SpriteRenderer>());
        Assert.False(missile.GameObject.ActiveSelf);
        // The missile waits exactly at the launch point, both measured in the alien's space.
        Assert.Equal(firePos.LocalPosition, missile.LocalPosition);
        Assert.True(Assert.IsType<BoxCollider2D>(missile.GameObject.GetComponent<Collider2D>()).IsTrigger);
        Assert.Equal(2, missile.ChildCount);
        Assert.All(missile.Children, c => Assert.False(c.GameObject.ActiveSelf));

        // DressAlien changes the sprite on the body, so each look is read right after it is put
        // on. As many different sprites as variants means that no two looks share a picture.
        var looks = Enumerable.Range(0, LabArt.AlienVariants).Select(look =>
        {
            LabKinds.DressAlien(place, look);
            return body.GameObject.GetComponent<SpriteRenderer>()!.Sprite;
        }).ToList();
        Assert.Equal(LabArt.AlienVariants, looks.Distinct().Count());

        alien.SetActive(true);
        host.Step();
        var animator = alien.GetComponent<Animator>()!;
        // The height is read one step into the appearance, when the body must still be more than 2
        // above the pad. After 1.2 s more it must rest at 0, with the animator moved on to the
        // standing state by itself.
        animator.Play(LabBattleTemplates.AlienAppearStates[1]);
        host.Step();
        var high = body.LocalPosition.Y;
        host.StepSeconds(1.2);
        Assert.True(high > 2f, $"the alien starts {high} above the pad");
        Assert.Equal(0f, body.LocalPosition.Y, 3);
        Assert.Equal(LabBattleTemplates.AlienStandState, animator.CurrentStateName);
    }

    [Fact]
    public void The_weapon_is_ready_for_the_final_shot_with_its_glow_and_fire_hidden()
    {
        using var host = Host();
        var weapon = Kind("ArmaX").Template(null).Transform.Find("Arma")!.GameObject;
        var controller = weapon.GetComponent<Animator>()!.Controller!;
        // The states are looked up by name, so renaming one in the controller fails here before
        // anything tries to play it.
        Assert.All(new[] { "ArmaXFinalShot", "ArmaXFinalShotON", "ArmaXFinalShotInverted" }, s => Assert.NotNull(controller.GetState(s)));
        Assert.NotNull(weapon.GetComponent<Engine.Audio.AudioSource>());
        Assert.False(weapon.Transform.GetChild(1).GameObject.ActiveSelf);
        // Child 1 is the glow and child 2 the fire; both start inactive.
        var fire = weapon.Transform.GetChild(2).GameObject;
        Assert.Equal("FuegoArmaX", fire.Name);
        Assert.False(fire.ActiveSelf);
        var reach = Assert.IsType<BoxCollider2D>(fire.GetComponent<Collider2D>());
        Assert.True(reach.IsTrigger);
        Assert.True(reach.Offset.X > 0, "the fire reaches forward");
    }

    [Fact]
    public void A_chicken_flying_into_an_energy_barrel_breaks_it()
    {
        using var s = new ContactScope();
        var barrel = Kind("EnergyBarrel").Template(null);
        // Put right on the chicken, so the two overlap from the start and two steps are enough for
        // the contact.
        barrel.Transform.Position = s.Chicken.Transform.Position;

        s.Flight.Host.Step(2);

        Assert.True(barrel.IsDestroyed);
        // Joining compares the whole list at once: an event posted twice would read
        // "ChoqueEnBarrilEnergy,ChoqueEnBarrilEnergy" and fail.
        Assert.Equal("ChoqueEnBarrilEnergy", string.Join(",", s.Posted));
        Assert.Equal(["efectoCajaRota"], s.Effects);
    }

    [Fact]
    public void A_chicken_meets_the_weapon_on_its_pedestal_and_then_the_shot_position()
    {
        using var s = new ContactScope();
        // A player who has seen the weapon's guide: the flight goes on without stopping for it.
        s.Flight.State.firstTimeArmaX = false;
        var armaX = Kind("ArmaX").Template(null);
        // Subtracting the weapon's place on the pedestal moves the root so that the weapon, not
        // the pedestal, lands on the chicken. If the weapon sat 3 above the root, the root would
        // go 3 below the chicken.
        armaX.Transform.Position = s.Chicken.Transform.Position - LabTemplates.WeaponOnPedestal;
        s.Flight.Host.Step(3);
        Assert.Equal("ArmaXUsada", string.Join(",", s.Posted));

        // Made only now and put where the chicken has got to, so it cannot be met before the
        // weapon.
        var shotPos = Kind("FinalShotPos").Template(null);
        shotPos.Transform.Position = s.Chicken.Transform.Position;
        s.Flight.Host.Step(3);
        // Posted keeps the earlier event, so both are expected, in order. It also shows that the
        // weapon is not reported again in the three further steps.
        Assert.Equal("ArmaXUsada,FinalShotReached", string.Join(",", s.Posted));
    }
}
