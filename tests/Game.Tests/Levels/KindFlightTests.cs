/*
 * Flies a chicken into items and common kinds and checks the reaction on both sides:
 * notifications, sounds and velocity for the chicken, and colliders, sprites and visibility for
 * the object. Unlike a test that moves the chicken to the target, these leave the chicken where it
 * is, give it a velocity and put the object in its way with OnPath. Spawn gives a single object,
 * through a pool if its kind is pooled, while Pools builds the complete manager for tests that
 * need the return to the pool or several items. Each test then steps the flight until a condition
 * holds and looks at the result.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Contacts;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>A real chicken, launched from the cannon, flown into templates of the items and common kinds through the physics.</summary>
public sealed class KindFlightTests
{
    /// <summary>
    /// In seconds: how far ahead of the chicken, in flight time, the target point is placed.
    /// </summary>
    private const float Lead = 0.2f;

    private static WorldKind Kind(string name) => WorldKinds.Shared.Get(name)!;

    /// <summary>Sends the chicken at <paramref name="velocity"/> and places <paramref name="go"/> so that its local point <paramref name="aim"/> is where the chicken will be a moment later.</summary>
    private static void OnPath(ContactScope s, GameObject go, Vector2 aim, Vector2 velocity)
    {
        // The velocity is set at once, so the caller should have finished turning the object and
        // choosing its parent before this call.
        s.Body.Velocity = velocity;
        // A straight line without gravity, which is close enough over so short a time. With
        // velocity (12, 0) and aim (0, 0.95) the object goes 2.4 to the right of the chicken and
        // 0.95 below it. The aim is subtracted without regard to the object's rotation, so a
        // turned object needs an aim of zero.
        go.Transform.Position = s.Chicken.Transform.Position + velocity * Lead - aim;
    }

    /// <summary>
    /// Kinds that are not pooled come straight from their template. For the others the pool starts
    /// with no objects, so the one returned is made on demand.
    /// </summary>
    private static GameObject Spawn(string kind, Transform? parent = null)
    {
        var k = Kind(kind);
        if (k.Placement != KindPlacement.Pooled) return k.Template(parent);
        var pool = new InteractionObjectsPool(p => k.Template(p), 0, parent ?? new GameObject(kind + "Pool").Transform, kind);
        return pool.SpawnObject();
    }

    /// <summary>
    /// The two numbers after the kind are the local point to hit, the next two the velocity. Bomba
    /// appears twice because its balloon, at 0.95 above the centre, and its bomb, at 1.05 below,
    /// give different notifications.
    /// </summary>
    [Theory]
    [InlineData("Seta", 0f, 0.1f, 12f, 0f, "ChoqueEnSeta")]
    [InlineData("BouncyBird", 0f, 0f, 12f, 0f, "ChoqueEnPajaro")]
    [InlineData("Bomba", 0f, 0.95f, 12f, 0f, "ChoqueEnGlobo")]
    [InlineData("Bomba", 0f, -1.05f, 12f, 0f, "ChoqueEnBomba")]
    [InlineData("Magnet", 0f, 0f, 12f, 0f, "ImanUsado")]
    [InlineData("PlaneItem", 0f, 0f, 12f, 0f, "AvionetaUsada")]
    [InlineData("HuevoSorpresa", 0f, 0f, 12f, 0f, "HuevoSorpresaRecogido")]
    [InlineData("Globo", 0f, 0.75f, 12f, 0f, "ChoqueEnGlobo")]
    [InlineData("LimiteAltura", 0f, -2f, 3f, 12f, "ChoqueEnTormenta")]
    public void Flying_into_the_kind_makes_the_chicken_react(string kind, float aimX, float aimY, float vx, float vy, string posted)
    {
        using var s = new ContactScope();
        var log = RecordingLoggerProvider.Install();
        // Cleared after the scope is built, so the check at the end sees only what the spawn and
        // the contact log.
        log.Clear();
        var go = Spawn(kind);
        OnPath(s, go, new Vector2(aimX, aimY), new Vector2(vx, vy));

        s.Flight.Host.RunUntil(() => s.Posted.Contains(posted), 60, $"{posted} from {kind}");
        // Another second of flight lets the animations started by the contact run, since a missing
        // state or event may be reported only when it is reached.
        s.Flight.Host.StepSeconds(1.0);

        // Every state, parameter and event the contact and the item ask for exists.
        Assert.DoesNotContain(log.Records, r => r.Category == nameof(Engine.Animation.Animator) && r.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_popped_balloon_shows_its_burst_then_goes_with_its_string()
    {
        using var s = new ContactScope();
        var globo = Spawn("Globo");
        var balloon = globo.Transform.Find("Globo")!.GameObject;
        // Aims at the balloon child by its own local position, because the root also holds the
        // string.
        OnPath(s, globo, balloon.Transform.LocalPosition, new Vector2(12f, 0f));

        s.Flight.Host.RunUntil(() => s.Posted.Contains("ChoqueEnGlobo"), 60, "the pop");
        // Two frames after the pop the burst sprite must be visible; 0.6 seconds later the balloon
        // and the root are both inactive.
        s.Flight.Host.Step(2);
        Assert.Contains("popped", balloon.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        s.Flight.Host.StepSeconds(0.6);

        Assert.False(balloon.ActiveSelf);
        Assert.False(globo.ActiveSelf);
        Assert.Single(s.Posted, "ChoqueEnGlobo");
    }

    [Fact]
    public void The_energy_stall_bounces_the_chicken_once_and_then_lets_it_through()
    {
        using var s = new ContactScope();
        var shop = Spawn("EnergyShop");
        // The aim is 1.7 left of the stall's centre, so the stall is placed 2.4 + 1.7 = 4.1 to the
        // right of the chicken and is met at its left part.
        OnPath(s, shop, new Vector2(-1.7f, 0f), new Vector2(12f, 0f));
        var edge = shop.GetComponent<EdgeCollider2D>()!;

        // Waits for the solid edge to go off rather than for a notification, as that is the sign
        // of the bounce having been used up.
        s.Flight.Host.RunUntil(() => !edge.Enabled, 60, "the bounce");

        Assert.Contains(FlightSounds.Played, p => p.Clip == FlightSounds.Boing.Name && p.Volume == 0.6f);
        // The trigger box outlives the bounce; only the solid part is taken away.
        Assert.True(shop.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_pooled_barrel_holds_the_chicken_then_fires_it_along_its_own_rotation()
    {
        using var s = new ContactScope();
        var world = new GameObject("InteractionObjects");
        // The manager is given the chicken's transform and sits on the object under which the
        // pools are placed.
        world.AddComponent(new InteractionObjectsChickenManager { chicken = s.Chicken.Transform });
        var (pools, tile) = Pools(world.Transform, "Barril");
        var barrel = pools.SpawnObject(tile)!;
        // Set before the contact, so the shot has to follow this barrel's rotation and not a fixed
        // direction.
        barrel.Transform.Rotation = 30f;
        OnPath(s, barrel, Vector2.Zero, new Vector2(12f, 0f));

        // specialEvent is true while the barrel holds the chicken, so this run ends with the
        // capture and the next one with the shot.
        s.Flight.Host.RunUntil(() => s.Chicken.specialEvent, 60, "the barrel taking the chicken");
        Assert.Contains("BarrilUsado", s.Posted);
        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.Equal(barrel.Transform.Position, s.Chicken.Transform.Position);
        // Read while the chicken is held, as its body has already been stopped and no longer tells
        // the speed it came in with.
        var entry = barrel.GetComponent<CtrlBarril>()!.velocidadPrevia;

        s.Flight.Host.RunUntil(() => !s.Chicken.specialEvent, 60, "the shot");

        // The forward speed at entry counts, but as at least 8. An entry at 12 leaves at 27, and
        // an entry at 5 would leave at 8 + 15 = 23.
        var expected = MathF.Max(entry.X, 8f) + 15f;
        var v = s.Body.Velocity;
        // Compared as whole numbers, here and for the angle, which leaves room for what gravity
        // changes in the frame of the shot.
        Assert.Equal(expected, v.Length(), 0);
        Assert.Equal(30f, MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 0);
        Assert.Contains(FlightSounds.Played, p => p.Clip == FlightSounds.CannonShot.Name && p.Volume == 0.5f);
        Assert.NotNull(GameObject.Find("BarrilBlast"));
        // Spent until its pool takes it back.
        Assert.False(barrel.GetComponent<CircleCollider2D>()!.Enabled);
        pools.DespawnObject(tile, barrel);
        // The return alone makes the barrel usable again; no new spawn is needed for its collider
        // to be on.
        Assert.True(barrel.GetComponent<CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_rocket_bubble_bursts_and_its_rocket_rises_and_fades_out_of_reach()
    {
        using var s = new ContactScope();
        var bubble = Spawn("Rocket");
        var rocket = bubble.Transform.Find("Rocket")!.GameObject;
        var sr = rocket.GetComponent<SpriteRenderer>()!;
        // Kept before the flight, since the rise is measured against the rocket's resting place
        // within the bubble.
        var start = rocket.Transform.LocalPosition;
        OnPath(s, bubble, Vector2.Zero, new Vector2(12f, 0f));

        s.Flight.Host.RunUntil(() => s.Posted.Contains("CoheteUsado"), 60, "the rocket taken");
        Assert.False(bubble.GetComponent<SpriteRenderer>()!.Enabled);
        // The bubble disappears at once, while the rocket starts its own animation in the same
        // contact.
        Assert.True(rocket.GetComponent<Engine.Animation.Animator>()!.IsInState("ItemStand"));

        s.Flight.Host.StepSeconds(0.7);
        // The fade must have reached exactly zero within 0.7 seconds, with the rocket more than
        // half a unit higher and its collider off.
        Assert.Equal(0f, sr.Color.A);
        Assert.True(rocket.Transform.LocalPosition.Y > start.Y + 0.5f);
        Assert.False(rocket.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.Equal(1, s.Posted.Count(p => p == "CoheteUsado"));
    }

    [Fact]
    public void Taking_a_surprise_egg_hides_every_egg_of_the_flight()
    {
        using var s = new ContactScope();
        var (pools, tile) = Pools(new GameObject("Huevos").Transform, "HuevoSorpresa");
        s.Flight.Host.Step();
        var egg = pools.SpawnObject(tile)!;
        var other = pools.SpawnObject(tile)!;
        // 200 units away, far out of the chicken's reach, so if this egg disappears it is because
        // of the other one being taken.
        other.Transform.Position = s.Chicken.Transform.Position + new Vector2(200f, 0f);
        OnPath(s, egg, Vector2.Zero, new Vector2(12f, 0f));

        s.Flight.Host.RunUntil(() => s.Posted.Contains("HuevoSorpresaRecogido"), 60, "the egg taken");

        // Compares the whole list, so the order of the two notifications counts and no third one
        // may be posted.
        Assert.Equal(["ChoqueHuevoSorpresa", "HuevoSorpresaRecogido"], s.Posted);
        Assert.False(egg.ActiveInHierarchy);
        Assert.False(other.ActiveInHierarchy);
        Assert.Contains(FlightSounds.Played, p => p.Clip == FlightSounds.HuevoSorpresa.Name && p.Volume == 0.5f);
        Assert.Contains("efectoGlobo", s.Effects);
    }

    /// <summary>
    /// Builds a manager with one pool. The returned tile is the key for spawning and returning, so
    /// callers must pass this same one back.
    /// </summary>
    private static (InteractionsObjectsPoolsManager Pools, Tile Tile) Pools(Transform parentOfPool, string kind)
    {
        var k = Kind(kind);
        var tile = new Tile(kind);
        var parent = new GameObject(kind + "Pool", parentOfPool).Transform;
        var data = new InteractionsObjectsPoolsManager.PoolData { tile = tile, template = p => k.Template(p), parent = parent, initialSize = k.PoolSize, tag = kind };
        // The list is filled in the initializer, so the manager already has its pool data when it
        // is attached to the object.
        var manager = new GameObject("Pools").AddComponent(new InteractionsObjectsPoolsManager { poolDataList = [data] });
        return (manager, tile);
    }
}
