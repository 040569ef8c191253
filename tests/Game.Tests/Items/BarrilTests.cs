/*
 * Exercises a barrel in its two phases: contact catches the chicken and holds it still, then
 * disparaBarril launches it from the muzzle. MakeBarril wires a barrel to the chicken of a
 * ContactScope, and the tests enter it through the chicken's trigger handler or by calling
 * ChickenEntered. Most fire by hand, while the last one lets an animation event do it and then
 * sends the barrel through a pool for reuse. The order matters, because the shot depends on the
 * speed the chicken had on entry.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Items;

public sealed class BarrilTests
{
    /// <summary>
    /// Sets by hand the references the barrel needs. The muzzle is a child 1.5 units along the
    /// local x axis, so it turns with the barrel, and the animator starts disabled so that a catch
    /// can be seen switching it on.
    /// </summary>
    private static (GameObject Go, BoxCollider2D Box, CtrlBarril Barril, Transform Muzzle) MakeBarril(ContactScope s, float rotation = 0f)
    {
        var (go, box, _) = s.Make("Barril");
        go.Transform.Rotation = rotation;
        var muzzle = new GameObject("firePoint", go.Transform);
        muzzle.Transform.LocalPosition = new Vector2(1.5f, 0f);
        var barril = go.AddComponent<CtrlBarril>();
        barril.myCollider = box;
        barril.myAnimator = go.AddComponent<Animator>();
        barril.myAnimator.Enabled = false;
        barril.firePoint = muzzle.Transform;
        barril.chicken = s.Chicken.Transform;
        barril.chickenRigid = s.Body;
        barril.chickenCtrl = s.Chicken;
        barril.buttonAlas = s.Chicken.buttonAlas;
        return (go, box, barril, muzzle.Transform);
    }

    /// <summary>
    /// Exit speed is the larger of entry x and 8, plus 15, or plus 20 with the Viking helmet. Entry
    /// 5 gives 8 + 15 = 23, entry 30 gives 45, and the backward entry of -12 is also raised to 8
    /// and gives 23.
    /// </summary>
    [Theory]
    [InlineData(5f, false, 23f)]
    [InlineData(30f, false, 45f)]
    [InlineData(5f, true, 28f)]
    [InlineData(30f, true, 50f)]
    [InlineData(-12f, false, 23f)]
    public void The_chicken_leaves_at_its_forward_entry_speed_floored_at_8_plus_the_shot(float entryX, bool viking, float exitSpeed)
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        c.cascoVikingo = viking;
        var (go, box, barril, muzzle) = MakeBarril(s);
        s.Body.Velocity = new Vector2(entryX, -9f);

        c.TriggerEntered(box);

        // The catch takes effect within the call, with no step: the collider is off, and the body
        // sits motionless and weightless at the barrel's position.
        Assert.False(box.Enabled);
        Assert.True(c.specialEvent);
        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.Equal(0f, s.Body.GravityScale);
        Assert.Equal(go.Transform.Position, c.Transform.Position);
        Assert.True(barril.myAnimator!.Enabled);
        Assert.Contains("BarrilUsado", s.Posted);

        // Fired by hand, since this animator has no controller whose event could do it.
        barril.disparaBarril();

        Assert.Equal(exitSpeed, s.Body.Velocity.X, 3);
        // The fall of -9 on entry is dropped, so only the forward part feeds the shot.
        Assert.Equal(0f, s.Body.Velocity.Y, 3);
        Assert.Equal(muzzle.Position, c.Transform.Position);
        Assert.Equal(0.6f, s.Body.GravityScale);
        Assert.False(c.specialEvent);
        Assert.Equal(viking ? 20f : 15f, barril.fuerzaBarril);
    }

    /// <summary>
    /// An entry of 5 makes a shot of 23, which is split by angle: at 45 degrees each axis gets 23 ×
    /// 0.7071 = 16.263, and at 180 degrees the chicken flies backwards.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 23f)]
    [InlineData(45f, 16.26346f, 16.26346f)]
    [InlineData(180f, -23f, 0f)]
    public void The_shot_follows_the_barrels_rotation(float rotation, float vx, float vy)
    {
        using var s = new ContactScope();
        s.Chicken.cascoAviador = true;
        var (_, box, barril, _) = MakeBarril(s, rotation);
        s.Body.Velocity = new Vector2(5f, 0f);
        s.Chicken.TriggerEntered(box);
        barril.disparaBarril();

        Assert.Equal(vx, s.Body.Velocity.X, 3);
        Assert.Equal(vy, s.Body.Velocity.Y, 3);
        // The aviator helmet restores gravity to 0.45, where the bare head above gets 0.6.
        Assert.Equal(0.45f, s.Body.GravityScale);
    }

    [Fact]
    public void Driving_the_van_through_a_barrel_spends_it_without_stopping_the_chicken_and_it_stays_spent()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        c.iceCreamActivo = true;
        var (_, box, barril, _) = MakeBarril(s);
        s.Body.Velocity = new Vector2(12f, 1f);

        // Called directly, so the result depends on the barrel's own check of the van flag.
        barril.ChickenEntered();

        Assert.False(box.Enabled);
        Assert.False(c.specialEvent);
        Assert.Equal(new Vector2(12f, 1f), s.Body.Velocity);
        Assert.False(barril.myAnimator!.Enabled);

        // The van ends; the spent barrel no longer takes the chicken.
        c.iceCreamActivo = false;
        // The disabled collider plays no part in a direct call, so the barrel itself has to
        // remember that it is spent.
        barril.ChickenEntered();
        Assert.False(c.specialEvent);
        Assert.Equal(new Vector2(12f, 1f), s.Body.Velocity);
    }

    [Fact]
    public void A_vehicle_started_while_held_cancels_the_shot()
    {
        using var s = new ContactScope();
        var (_, box, barril, _) = MakeBarril(s);
        s.Body.Velocity = new Vector2(12f, 0f);
        s.Chicken.TriggerEntered(box);
        // Set after the catch and before the shot. The chicken then stays at zero velocity with
        // specialEvent still true, so this shot does not release it.
        s.Chicken.planeActivo = true;

        barril.disparaBarril();

        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.True(s.Chicken.specialEvent);
    }

    [Fact]
    public void The_shot_animation_fires_the_chicken_and_the_pool_makes_the_barrel_usable_again()
    {
        using var s = new ContactScope();
        var (go, box, barril, _) = MakeBarril(s);
        var controller = new AnimatorController("barril");
        // The event fires 0.2 s into the state, so at 0.1 s the chicken must still be held.
        controller.AddState("BarrilShoot", 0.3f).AddEvent(0.2f, barril.disparaBarril);
        barril.myAnimator!.Controller = controller;
        s.Body.Velocity = new Vector2(30f, 0f);
        s.Chicken.TriggerEntered(box);

        s.Flight.Host.StepSeconds(0.1);
        Assert.True(s.Chicken.specialEvent);
        s.Flight.Host.RunUntil(() => !s.Chicken.specialEvent, 30, "the barrel's shot");
        // 30 + 15 gives 45 at the shot. The looser bound allows for what the steps up to the check
        // take off.
        Assert.True(s.Body.Velocity.X > 40f);

        // The factory returns the existing barrel and nothing is prefilled. Spawning it first puts
        // it in the pool's hands before it is despawned.
        var pool = new InteractionObjectsPool(_ => go, 0, new GameObject("Barriles").Transform, "Barril");
        pool.SpawnObject(go);
        pool.DespawnObject(go);
        Assert.True(box.Enabled);
        Assert.False(barril.myAnimator.Enabled);

        pool.SpawnObject(go);
        // Moved 300 units up so that matching positions prove a new catch, not a chicken left
        // where the first one put it.
        go.Transform.Position = s.Chicken.Transform.Position + new Vector2(0f, 300f);
        s.Body.Velocity = new Vector2(5f, 0f);
        s.Chicken.TriggerEntered(box);
        Assert.True(s.Chicken.specialEvent);
        Assert.Equal(go.Transform.Position, s.Chicken.Transform.Position);
    }
}
