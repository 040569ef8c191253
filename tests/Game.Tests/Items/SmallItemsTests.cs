/*
 * Tests three pooled items: a bird, a mushroom and a surprise egg. Each test builds its item in a
 * pool's factory, puts it in the used state by a real collision, by direct changes or by its
 * trigger method, and then despawns it to see what is restored. The host supplies the world and
 * the physics steps, and _parent holds the pooled objects.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Items;

public sealed class SmallItemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Initializers run in textual order, so this object is created after the host. Keep it below
    /// that field.
    /// </summary>
    private readonly Transform _parent = new GameObject("Items").Transform;

    public SmallItemsTests() => NotificationCenter.defaultCenter = null;

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
    }

    /// <summary>
    /// Adds the named states as half-second loops, so an animator stays in a state until something
    /// plays another one.
    /// </summary>
    private static Animator AnimatorWith(GameObject go, params string[] states)
    {
        var controller = new AnimatorController(go.Name);
        foreach (var state in states) controller.AddState(state, 0.5f, loop: true);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Creates a weightless body that flies in a straight line. One step passes before the velocity
    /// is set, so the body takes part in the simulation before it starts to move.
    /// </summary>
    private Rigidbody2D Chicken(Vector2 at, Vector2 velocity)
    {
        var go = new GameObject("Chicken") { Tag = "Chicken" };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = 0.25f;
        _host.Step();
        rb.Velocity = velocity;
        return rb;
    }

    [Fact]
    public void A_hit_bird_ignores_the_chicken_until_its_pool_takes_it_back_then_flies_and_can_be_hit_again()
    {
        BouncyBird? bird = null;
        // The prefill of 1 runs this factory at once, which is why the captured bird can be used
        // without a null check later.
        var pool = new InteractionObjectsPool(p =>
        {
            var go = new GameObject("bird", p);
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f, 1f);
            box.IsTrigger = true;
            bird = go.AddComponent<BouncyBird>();
            bird.myCollider = box;
            bird.myAnimator = AnimatorWith(go, "BouncyBirdFly", "BouncyBirdFlyHit");
            bird.myAnimator.Play("BouncyBirdFly");
            return go;
        }, 1, _parent, "BouncyBird");
        var goBird = pool.SpawnObject();
        goBird.Transform.Position = new Vector2(5f, 0f);

        // Something that is not the chicken passes through: nothing happens.
        var other = Chicken(new Vector2(3f, 0f), new Vector2(5f, 0f));
        // Retagged while still short of the bird, so the same body on the same path differs from
        // the real chicken only by its tag.
        other.GameObject.Tag = "Caja";
        _host.Step(40);
        Assert.True(bird!.myCollider!.Enabled);
        Assert.True(bird.myAnimator!.IsInState("BouncyBirdFly"));
        GameObject.Destroy(other.GameObject);

        Chicken(new Vector2(3f, 0f), new Vector2(5f, 0f));
        // The chicken starts at x = 3 with radius 0.25 and the bird's box begins at 4.5, so they
        // touch after 1.25 units of travel.
        _host.RunUntil(() => !bird.myCollider.Enabled, 60, "the bird being hit");
        Assert.True(bird.myAnimator.IsInState("BouncyBirdFlyHit"));

        pool.DespawnObject(goBird);
        Assert.True(bird.myCollider.Enabled);
        Assert.True(bird.myAnimator.IsInState("BouncyBirdFly"));
        // A state time of zero shows that the flight animation was restarted, not merely left
        // running.
        Assert.Equal(0f, bird.myAnimator.StateTime);
    }

    [Fact]
    public void A_bounced_mushroom_comes_back_from_the_pool_touchable_still_and_at_its_own_scale()
    {
        Seta? seta = null;
        var pool = new InteractionObjectsPool(p =>
        {
            var go = new GameObject("seta", p);
            // A scale other than one tells the item's own scale from a plain reset to (1, 1). It
            // is set before the component is added.
            go.Transform.LocalScale = new Vector2(1.5f, 1.5f);
            seta = go.AddComponent<Seta>();
            seta.myCollider = go.AddComponent<EdgeCollider2D>();
            seta.myAnimator = go.AddComponent<Animator>();
            seta.myAnimator.Enabled = false;
            return go;
        }, 1, _parent, "Seta");
        var go = pool.SpawnObject();

        // What the chicken's contact and the bounce animation do to it.
        seta!.myAnimator!.Enabled = true;
        seta.myCollider!.Enabled = false;
        go.Transform.LocalScale = new Vector2(1.8f, 0.9f);

        pool.DespawnObject(go);
        Assert.Same(go, pool.SpawnObject());
        Assert.True(seta.myCollider.Enabled);
        Assert.False(seta.myAnimator.Enabled);
        Assert.Equal(new Vector2(1.5f, 1.5f), go.Transform.LocalScale);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void A_taken_surprise_egg_hides_with_its_glow_and_comes_back_whole_from_the_pool()
    {
        HuevoSorpresa? egg = null;
        var pool = new InteractionObjectsPool(p =>
        {
            var go = new GameObject("huevo", p);
            egg = go.AddComponent<HuevoSorpresa>();
            egg.mySR = go.AddComponent<SpriteRenderer>();
            egg.highlightSR = new GameObject("glow", go.Transform).AddComponent<SpriteRenderer>();
            egg.myCollider = go.AddComponent<BoxCollider2D>();
            return go;
        }, 1, _parent, "HuevoSorpresa");
        var go = pool.SpawnObject();

        // Sprite, glow and collider go together and at once. The glow is a child with its own
        // renderer, so it has to be hidden separately.
        egg!.CustomOnTriggerChicken();
        Assert.False(egg.mySR!.Enabled);
        Assert.False(egg.highlightSR!.Enabled);
        Assert.False(egg.myCollider!.Enabled);

        pool.DespawnObject(go);
        // Checked after the respawn, so it does not matter whether despawning or spawning does the
        // restoring.
        pool.SpawnObject();
        Assert.True(egg.mySR.Enabled);
        Assert.True(egg.highlightSR.Enabled);
        Assert.True(egg.myCollider.Enabled);
    }
}
