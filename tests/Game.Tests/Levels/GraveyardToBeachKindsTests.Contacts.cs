/*
 * Flies a chicken's body into the graveyard-to-beach kinds inside a headless flight, then checks
 * the notification posted, the change of velocity and what is left of the object. Each test opens
 * a ContactScope, places one kind at the arena point, sets the body's position and velocity by
 * hand and steps frames until the contact is posted. The scope collects the notifications and
 * effects of that flight, so the counts at the end tell whether one contact had one result. The
 * kinds come from the small registry that the other half of the class builds.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>A launched chicken flown into the kinds through the physics, as the world will meet them.</summary>
public partial class GraveyardToBeachKindsTests
{
    // Clear of the cannon, the ground and anything else the game scene holds.
    private static readonly Vector2 Arena = new(400f, 30f);

    /// <summary>
    /// Built without a parent and centred on Arena, so the tests can work out start positions from
    /// Arena and half of kind.Size alone.
    /// </summary>
    private static (GameObject Root, WorldKind Kind) Place(string name)
    {
        var kind = Mine().Get(name)!;
        var root = kind.Template(null);
        root.Transform.Position = Arena;
        return (root, kind);
    }

    /// <summary>Runs until <paramref name="notification"/> is posted; returns the velocity just before and just after that frame.</summary>
    private static (Vector2 Before, Vector2 After) RunUntilPosted(ContactScope s, string notification)
    {
        // The condition overwrites this on each check that does not yet find the notification, so
        // at the end it holds the velocity seen one check earlier. Reading it after the run would
        // give the speed already changed by the contact.
        var before = s.Body.Velocity;
        s.Flight.Host.RunUntil(() =>
        {
            if (s.Posted.Contains(notification)) return true;
            before = s.Body.Velocity;
            return false;
        }, 150, notification);
        return (before, s.Body.Velocity);
    }

    /// <summary>
    /// The last column tells what becomes of the object: true means it is destroyed by the landing,
    /// false means it stays but loses its solid outline.
    /// </summary>
    [Theory]
    [InlineData("Zombi", "ChoqueEnZombie", true)]
    [InlineData("Esqueleto", "ChoqueEnEsqueleto", true)]
    [InlineData("Fantasma", "ChoqueEnFantasma", false)]
    [InlineData("Leon", "ChoqueEnLeon", false)]
    [InlineData("Elefante", "ChoqueEnElefante", false)]
    [InlineData("Monster", "ChoqueEnMonstruo", false)]
    [InlineData("TrampolinPixel", "ChoqueEnTrampolin", false)]
    public void A_chicken_landing_on_a_bouncer_is_thrown_up_once(string name, string notification, bool fallsApart)
    {
        using var s = new ContactScope();
        var (root, kind) = Place(name);
        var edge = root.GetComponent<EdgeCollider2D>()!;
        // The start is 1.2 above the top of the drawing and slightly left of centre. For a kind 2
        // high that is y = 30 + 1 + 1.2 = 32.2, with the chicken falling at 6.
        s.Body.Position = Arena + new Vector2(-0.1f, kind.Size.Y / 2 + 1.2f);
        s.Body.Velocity = new Vector2(3f, -6f);

        var (_, after) = RunUntilPosted(s, notification);

        // The fall came in at -6, so a value above 4 can only come from a real throw upwards and
        // not from a chicken merely stopped by the outline.
        Assert.True(after.Y > 4f, $"vertical speed after the bounce: {after.Y}");
        if (fallsApart)
        {
            // Removal is checked one frame after the notification, not in the frame of the contact
            // itself.
            s.Flight.Host.Step();
            Assert.True(root.IsDestroyed);
        }
        else
        {
            // A surviving bouncer switches off only the solid edge; its trigger box stays on,
            // which is why the second fall below must also prove that no second notification is
            // posted.
            Assert.False(edge.Enabled);
            Assert.True(root.GetComponent<BoxCollider2D>()!.Enabled);
        }
        // Falling back through where it was, the chicken meets nothing solid any more.
        s.Body.Position = Arena + new Vector2(-0.1f, kind.Size.Y / 2 + 1.2f);
        // No sideways speed this time, so the 40 frames take the chicken straight down through the
        // place of the first bounce.
        s.Body.Velocity = new Vector2(0f, -6f);
        s.Flight.Host.Step(40);
        // With a value as second argument, Assert.Single counts the entries equal to it and
        // ignores other notifications in the list.
        Assert.Single(s.Posted, notification);
    }

    [Theory]
    [InlineData("Leon", "ChoqueEnLeon")]
    [InlineData("Elefante", "ChoqueEnElefante")]
    [InlineData("Monster", "ChoqueEnMonstruo")]
    public void A_vehicle_reaches_the_trigger_first_and_plows_through_the_animal(string name, string notification)
    {
        using var s = new ContactScope();
        // This flag puts the chicken in its vehicle state before the object is met; without it the
        // run would be an ordinary bounce.
        s.Chicken.iceCreamActivo = true;
        var (root, kind) = Place(name);
        // From a little before the trigger, which reaches ahead of the ramp in front of the animal.
        var trigger = root.GetComponent<BoxCollider2D>()!;
        // One unit left of the trigger's left edge. With an offset of 0 and a width of 4, that
        // would be x = 400 - 2 - 1 = 397.
        s.Body.Position = new Vector2(Arena.X + trigger.Offset.X - trigger.Size.X / 2 - 1f, Arena.Y);
        s.Body.Velocity = new Vector2(12f, 0f);

        var (before, _) = RunUntilPosted(s, notification);
        // The edge must already be off when the notification is posted, since the vehicle would
        // otherwise run into the ramp just behind the trigger's front.
        Assert.False(root.GetComponent<EdgeCollider2D>()!.Enabled);
        // Past the right side of the drawing by half a unit, so the speed below is measured after
        // the whole body has been crossed.
        s.Flight.Host.RunUntil(() => s.Body.Position.X > Arena.X + kind.Size.X / 2 + 0.5f, 100, "the far side");

        // The van keeps its own pace: nothing solid took speed off it on the way through.
        Assert.True(s.Body.Velocity.X > before.X - 0.5f, $"the vehicle was held up: {before.X} -> {s.Body.Velocity.X}");
        Assert.Single(s.Posted, notification);
    }

    /// <summary>
    /// The last column picks the range of forward speed the chicken may keep after the contact.
    /// </summary>
    [Theory]
    [InlineData("CajaPixel", "ChoqueEnCajaPixel", true)]
    [InlineData("Caldero", "ChoqueEnCaldero", true)]
    [InlineData("Tumba", "ChoqueEnTumba", false)]
    [InlineData("Pocion", "PocionDestruida", false)]
    [InlineData("SkullKnight", "ChoqueEnSkullKnight", false)]
    public void Flying_through_a_breakable_breaks_it_and_only_heavy_ones_slow_the_chicken(string name, string notification, bool slows)
    {
        using var s = new ContactScope();
        var (root, kind) = Place(name);
        // Starts 1.5 left of the drawing's left side at the arena's height, with a slight climb in
        // the velocity to offset the fall on the short way in.
        s.Body.Position = Arena - new Vector2(kind.Size.X / 2 + 1.5f, 0f);
        s.Body.Velocity = new Vector2(12f, 1f);

        var (before, after) = RunUntilPosted(s, notification);
        s.Flight.Host.Step();

        Assert.True(root.IsDestroyed);
        // One break gives one effect, whichever effect the kind uses.
        Assert.Single(s.Effects);
        // A ratio, so the check does not depend on the exact speed at contact. From 12, a heavy
        // object must leave between 7.2 and 8.64, and a light one between 10.8 and 12.6.
        var kept = after.X / before.X;
        if (slows) Assert.InRange(kept, 0.6f, 0.72f);
        else Assert.InRange(kept, 0.9f, 1.05f);
    }

    [Fact]
    public void A_beach_ball_bursts_out_of_sight_but_stays_for_its_block_to_take_back()
    {
        using var s = new ContactScope();
        var (root, kind) = Place("PelotaPlaya");
        s.Body.Position = Arena - new Vector2(kind.Size.X / 2 + 1.5f, 0f);
        s.Body.Velocity = new Vector2(12f, 1f);

        var (before, after) = RunUntilPosted(s, "ChoqueEnPelotaDePlaya");
        // Five more frames give a delayed removal the time to show up before the object is checked
        // to be still there.
        s.Flight.Host.Step(5);

        Assert.False(root.IsDestroyed);
        Assert.False(root.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(root.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(["efectoGlobo"], s.Effects);
        Assert.InRange(after.X / before.X, 0.9f, 1.05f);
        // Stricter than the other tests: the whole list may hold just this one notification.
        Assert.Single(s.Posted);
    }

    [Theory]
    [InlineData("HeladoMonster", "ComiendoHeladoMonster")]
    [InlineData("Algodon", "ComiendoAlgodon")]
    [InlineData("Sandia", "ComiendoSandia")]
    [InlineData("Muslo", "ComiendoMuslo")]
    [InlineData("Brazo", "ComiendoBrazo")]
    [InlineData("Burguer", "ComiendoBurguer")]
    public void Food_is_eaten_once_and_gone_a_moment_later(string name, string notification)
    {
        using var s = new ContactScope();
        var (root, kind) = Place(name);
        s.Body.Position = Arena - new Vector2(kind.Size.X / 2 + 1.5f, 0f);
        s.Body.Velocity = new Vector2(12f, 1f);

        RunUntilPosted(s, notification);
        // Still present in the frame of the bite, and gone within the ten frames that follow, so
        // the removal is delayed but short.
        Assert.False(root.IsDestroyed);
        s.Flight.Host.Step(10);

        Assert.True(root.IsDestroyed);
        Assert.Single(s.Posted, notification);
        // One bite records this effect name twice, so two is the count for food eaten once.
        Assert.Equal(2, s.Effects.Count(e => e == "itemPickUpEffect"));
    }

    [Fact]
    public void The_pixel_spring_jumps_when_bounced_on_and_comes_to_rest()
    {
        using var s = new ContactScope();
        var (root, kind) = Place("TrampolinPixel");
        var renderer = root.GetComponent<SpriteRenderer>()!;
        var animator = root.GetComponent<Animator>()!;
        // A few frames at rest first, to show that the waiting spring keeps its rest picture
        // before anything touches it.
        s.Flight.Host.Step(3);
        Assert.Same(PixelArt.TrampolinRest, renderer.Sprite);

        s.Body.Position = Arena + new Vector2(0f, kind.Size.Y / 2 + 1.2f);
        s.Body.Velocity = new Vector2(0f, -6f);
        RunUntilPosted(s, "ChoqueEnTrampolin");
        Assert.True(animator.Enabled);

        // Gathers the sprite shown at each check until the animator reaches Idle, because the down
        // and up poses last only part of the reaction and a single look could miss them.
        var poses = new HashSet<Sprite>();
        s.Flight.Host.RunUntil(() =>
        {
            poses.Add(renderer.Sprite!);
            return animator.IsInState("Idle");
        }, 60, "the spring to settle");
        // One more frame after Idle is entered, so that the sprite of that state is on the
        // renderer when it is compared.
        s.Flight.Host.Step();

        Assert.Contains(PixelArt.TrampolinDown, poses);
        Assert.Contains(PixelArt.TrampolinUp, poses);
        Assert.Same(PixelArt.TrampolinRest, renderer.Sprite);
    }
}
