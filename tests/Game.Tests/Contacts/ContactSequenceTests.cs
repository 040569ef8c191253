/*
 * Follows contacts whose results unfold over several frames or depend on what the chicken already
 * has: water, the bomb, the storm, food, a balloon, pick-up bubbles and a vehicle guide. A test
 * sets up the state in a ContactScope, makes the contact by a direct call, checks what happens at
 * once, then steps the host to see the delayed part. Delays are checked as ranges of frames, at
 * about 50 frames to the second. Many checks depend on their order, since a later contact meets
 * the state left by an earlier one.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using UiUtils = Cluckshot.Game.Scripts.Utils.Utils;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

public class ContactSequenceTests
{
    /// <summary>
    /// The protection is used up by the first water: it adds 10 to both parts of the velocity, so
    /// 5, 2 becomes 15, 12, and the water stays enabled with nothing posted. The second water finds
    /// no protection left and ends the flight.
    /// </summary>
    [Fact]
    public void Water_with_one_protection_bounces_once_then_sinks_and_the_flight_ends()
    {
        using var s = new ContactScope(st => st.waterPower = true);
        var c = s.Chicken;
        var first = s.Make("Agua");
        s.Body.Velocity = new Vector2(5f, 2f);

        c.TriggerEntered(first.Box);

        Assert.Equal(new Vector2(15f, 12f), s.Body.Velocity);
        Assert.False(s.Flight.State.waterPower);
        Assert.True(c.volando);
        Assert.True(first.Box.Enabled);
        Assert.Empty(s.Posted);
        Assert.Equal((FlightSounds.Boing.Name, 0.6f), FlightSounds.Played.Single());

        var second = s.Make("Agua");
        // The splash belongs at the child named Superficie. This other child is added first, so
        // code that simply took the first child would put the splash in the wrong place.
        _ = new GameObject("Fondo", second.Go.Transform);
        var surface = new GameObject("Superficie", second.Go.Transform);
        surface.Transform.Position = second.Go.Transform.Position + new Vector2(3f, 1f);
        // Set so that the sinking can be seen to end a vehicle as well.
        c.iceCreamActivo = true;
        c.TriggerEntered(second.Box);

        Assert.Equal("ChoqueEnAgua", string.Join(",", s.Posted));
        Assert.False(c.volando);
        Assert.True(c.enSuelo);
        Assert.False(c.iceCreamActivo);
        Assert.Equal(0f, c.wingPower);
        Assert.False(second.Box.Enabled);
        // Speed and gravity both go to zero, so the sunk chicken stays put, and the zero scale
        // below hides it.
        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.Equal(0f, s.Body.GravityScale);
        Assert.Equal(Vector2.Zero, c.Transform.LocalScale);
        Assert.Equal(surface.Transform.Position, s.EffectObjects.Single(e => e.Name == "efectoAgua").Transform.Position);
        Assert.Equal((FlightSounds.WaterSplash.Name, 0.5f), FlightSounds.Played[^1]);

        // Areas no longer count; solid contacts still do.
        c.TriggerEntered(s.Make("Caja").Box);
        c.CollisionBegan(s.Make("Cerdo").Go);
        Assert.Equal("ChoqueEnAgua,ChoqueEnCerdo", string.Join(",", s.Posted));

        // The end conditions are held on the next frame and again a second later.
        c.enBarro = true;
        c.specialEvent = true;
        s.Flight.Host.Step();
        Assert.False(c.enBarro);
        Assert.False(c.specialEvent);
        c.enBarro = true;
        // Counts frames until the flag set above is cleared again; the limit of 60 ends the loop
        // if that never happens.
        var frames = 0;
        while (c.enBarro && frames < 60)
        {
            s.Flight.Host.Step();
            frames++;
        }
        // About one second: 45 to 52 frames at 0.02 s is 0.9 to 1.04 s, which leaves room for
        // frame rounding.
        Assert.InRange(frames, 45, 52);

        s.Flight.FlyToTheEnd(10);
        Assert.True(s.Flight.Game.gameEnded);
    }

    /// <summary>
    /// The throw is 50 forward in both cases. The knight's helmet changes only the downward part,
    /// from 50 to 20.
    /// </summary>
    [Theory]
    [InlineData(false, -50f)]
    [InlineData(true, -20f)]
    public void The_bomb_holds_the_chicken_a_quarter_second_then_throws_it(bool knight, float impulseY)
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        c.cascoCaballero = knight;
        // The bomb hangs under a parent, because it is the parent that has to disappear in the
        // end.
        var holder = new GameObject("GloboBomba");
        var bomb = s.Make("Bomba", holder);
        // Make adds no circle, so the bomb gets one here to show that the contact switches it off.
        bomb.Go.AddComponent<Engine.Physics.CircleCollider2D>();

        c.CollisionBegan(bomb.Go);

        Assert.True(c.specialEvent);
        Assert.False(bomb.Go.GetComponent<Engine.Physics.CircleCollider2D>()!.Enabled);
        Assert.Equal(0f, c.buttonAlas!.Alpha);
        Assert.Equal((FlightSounds.Bomba.Name, 0.5f), FlightSounds.Played.Single());
        var frames = 0;
        // Sampled again before each step, so after the loop it holds the velocity from just before
        // the frame that let go. The difference is then the throw alone.
        var before = s.Body.Velocity;
        while (c.specialEvent && frames < 50)
        {
            before = s.Body.Velocity;
            s.Flight.Host.Step();
            frames++;
        }
        // A quarter of a second: 12 to 14 frames at 0.02 s is 0.24 to 0.28 s.
        Assert.InRange(frames, 12, 14);
        // Change of velocity times mass gives the impulse, which keeps the expected numbers
        // independent of the body's mass. The tolerance of 0.5 leaves room for other forces acting
        // in the same frame.
        var dv = (s.Body.Velocity - before) * s.Body.Mass;
        Assert.Equal(50f, dv.X, 0.5f);
        Assert.Equal(impulseY, dv.Y, 0.5f);
        Assert.Equal(1f, c.buttonAlas.Alpha);
        Assert.Equal((FlightSounds.ChickenStart.Name, 0.1f), FlightSounds.Played[^1]);
        Assert.True(holder.ActiveSelf);
        // The holder is still active at the throw and is switched off within the next 11 frames,
        // so its delay runs past the release.
        s.Flight.Host.Step(11);
        Assert.False(holder.ActiveSelf);
        Assert.Equal("ChoqueEnBomba", string.Join(",", s.Posted));
    }

    /// <summary>
    /// Two storm contacts with a different start. While another move holds the chicken, the storm
    /// still posts and hides the turbo button, but leaves velocity, effects and sound alone. Once
    /// the chicken is free, the same contact stops it and takes hold.
    /// </summary>
    [Fact]
    public void The_storm_strikes_for_half_a_second_unless_another_move_holds_the_chicken()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        c.cascoAstronauta = true;
        // Shown first, so that the zero alpha after the contact proves the storm hid the button.
        UiUtils.SetActiveUI(c.buttonTurbo!, true);
        c.specialEvent = true;
        s.Body.Velocity = new Vector2(9f, 4f);

        c.CollisionBegan(s.Make("LimiteAltura").Go);

        Assert.Equal(0f, c.buttonTurbo!.Alpha);
        Assert.Equal(new Vector2(9f, 4f), s.Body.Velocity);
        Assert.Empty(s.Effects);
        Assert.Equal(0, FlightSounds.PlayCount);

        c.specialEvent = false;
        c.CollisionBegan(s.Make("LimiteAltura").Go);
        Assert.True(c.specialEvent);
        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.Equal("ChoqueEnTormenta,ChoqueEnTormenta", string.Join(",", s.Posted));
        // Still held after 23 frames, 0.46 s. The wait below allows 5 more, so the release must
        // fall by frame 28, or 0.56 s.
        s.Flight.Host.Step(23);
        Assert.True(c.specialEvent);
        s.Flight.Host.RunUntil(() => !c.specialEvent, 5, "the storm to let go");
        Assert.True(s.Body.Velocity.X > 0f);
        Assert.Equal(1f, c.buttonTurbo.Alpha);
    }

    [Fact]
    public void Food_refills_the_bar_sparkles_on_the_chicken_and_goes_after_a_tenth_of_a_second()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        // Emptied first, so that the whole refill shows. The bar is expected to stop at its
        // maximum if the food is worth more than that.
        c.energyBar!.Value = 0f;
        // Food sits under a plate, and it is the plate that is destroyed, taking the food with it.
        var plate = new GameObject("Plato");
        var food = s.Make("Maiz", plate);

        c.TriggerEntered(food.Box);

        Assert.Equal(Math.Min(c.energyFromFood, c.energyBar.MaxValue), c.energyBar.Value);
        Assert.Equal("EnergyBarRecarga", c.energyBarAnim!.CurrentStateName);
        Assert.Equal((FlightSounds.Energy.Name, 0.5f), FlightSounds.Played.Single());
        // Of the sparkles made, exactly one is attached to the chicken and so travels with it.
        Assert.Single(s.EffectObjects, e => e.Transform.Parent == c.Transform);
        // Three frames are 0.06 s, before the tenth of a second is up; five more make 0.16 s,
        // after it.
        s.Flight.Host.Step(3);
        Assert.False(plate.IsDestroyed);
        s.Flight.Host.Step(5);
        Assert.True(plate.IsDestroyed);
    }

    [Fact]
    public void A_loose_balloon_bursts_then_it_and_its_holder_go()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        var holder = new GameObject("Holder");
        var balloon = s.Make("Globo", holder);
        var animator = balloon.Go.AddComponent<Animator>();
        // The contact starts the burst through this bool, so the controller has to declare it.
        animator.Controller = new AnimatorController("Globo").AddBool("aExplotar");
        s.Body.Velocity = new Vector2(7f, -1f);

        c.TriggerEntered(balloon.Box);

        Assert.Equal(new Vector2(7f, -1f), s.Body.Velocity);
        Assert.True(animator.GetBool("aExplotar"));
        Assert.Equal([(FlightSounds.BalloonPop.Name, 0.3f), (FlightSounds.CajaRota.Name, 0.2f)], FlightSounds.Played);
        // The two go in stages: the balloon within 11 frames, its holder only later and within 26.
        // Both are switched off rather than destroyed, so ActiveSelf is what changes.
        s.Flight.Host.Step(11);
        Assert.False(balloon.Go.ActiveSelf);
        Assert.True(holder.ActiveSelf);
        s.Flight.Host.Step(15);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void Pick_up_bubbles_restart_their_stand_and_the_mushroom_its_push()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        var rocket = s.Make("Rocket");
        var rocketAnim = rocket.Go.AddComponent<Animator>();
        rocketAnim.Controller = new AnimatorController("Bubble");
        rocketAnim.Controller.AddState("Idle", 1f);
        rocketAnim.Controller.AddState("ItemStand", 1f);
        // Disabled beforehand, so the test shows that the contact both wakes the animator and
        // sends it to the right state.
        rocketAnim.Enabled = false;
        c.TriggerEntered(rocket.Box);
        Assert.True(rocketAnim.Enabled);
        Assert.Equal("ItemStand", rocketAnim.CurrentStateName);

        var seta = s.Make("Seta");
        var setaAnim = seta.Go.AddComponent<Animator>();
        setaAnim.Controller = new AnimatorController("Seta");
        setaAnim.Controller.AddState("SetaIdle", 1f);
        setaAnim.Controller.AddState("SetaPush", 1f);
        setaAnim.Enabled = false;
        // The mushroom is hit as a solid, since on foot its trigger does nothing.
        c.CollisionBegan(seta.Go);
        Assert.True(setaAnim.Enabled);
        Assert.Equal("SetaPush", setaAnim.CurrentStateName);
        Assert.Equal((FlightSounds.Boing.Name, 0.6f), FlightSounds.Played[^1]);
    }

    [Fact]
    public void A_vehicle_bubble_opens_its_guide_the_first_time()
    {
        using var s = new ContactScope(st => st.firstTimePlane = true);
        var c = s.Chicken;
        // A hidden object takes the place of the plane, so that being switched on by the bubble
        // can be seen.
        c.plane = new GameObject("Plane");
        c.plane.SetActive(false);

        c.TriggerEntered(s.Make("PlaneItem").Box);

        Assert.True(c.plane.ActiveSelf);
        Assert.Equal(EstadoJuego.GuideType.HOW_TO_FLY, s.Flight.State.nextGuide);
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);
        // The guide stops time through a static value that outlives this scope, so it is set back
        // to 1 for the tests that follow.
        Engine.Timing.Time.TimeScale = 1f;
    }
}
