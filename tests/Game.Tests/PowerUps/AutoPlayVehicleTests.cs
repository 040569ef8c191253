using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.PowerUps;

public class AutoPlayVehicleTests
{
    /// <summary>A bubble holding one vehicle, as a tall column so whatever the shot the chicken flies through it.</summary>
    private static CtrlBubbleItem Bubble(string item, float x)
    {
        var go = new GameObject($"Bubble{item}");
        go.Transform.Position = new Vector2(x, 0f);
        go.AddComponent<SpriteRenderer>();
        var pickUp = new GameObject(item, go.Transform) { Tag = item };
        pickUp.Transform.LocalPosition = new Vector2(0f, 40f);
        pickUp.AddComponent<SpriteRenderer>();
        var box = pickUp.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 100f);
        var bubble = go.AddComponent<CtrlBubbleItem>();
        bubble.mySpriteRenderer = go.GetComponent<SpriteRenderer>();
        bubble.itemsForPickUp = [pickUp];
        bubble.itemsSR = [pickUp.GetComponent<SpriteRenderer>()!];
        bubble.itemsCollider = [box];
        bubble.CustomEnable();
        return bubble;
    }

    [Fact]
    public void The_built_in_player_takes_a_plane_then_a_van_drives_both_to_their_end_and_the_flight_is_booked()
    {
        using var f = new FlightScope(st => { st.firstTimeVan = true; st.firstTimePlane = true; });
        var posted = new List<string>();
        var probe = Probe.Create();
        foreach (var name in new[] { "FurgonetaUsada", "AvionetaUsada" }) NotificationCenter.Default.AddObserver(probe, name, n => posted.Add(n.name!));
        var plane = Bubble("PlaneItem", 12f);
        // A row of vans: whichever the chicken meets first after leaving the plane is its van.
        var vans = Enumerable.Range(0, 40).Select(i => Bubble("IceCreamItem", 40f + i * 15f)).ToList();
        var player = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.Flights = 1;
        player.Seed = 3;
        var c = f.Chicken;
        int planeSteps = 0, vanSteps = 0, climbing = 0, pedal = 0, jumps = 0;
        var jumpWasAvailable = true;

        f.Host.RunUntil(() =>
        {
            if (c.planeActivo) planeSteps++;
            if (c.iceCreamActivo) vanSteps++;
            if (c.acelerandoPlane) climbing++;
            if (c.acelerandoVan) pedal++;
            if (jumpWasAvailable && !c.vanJumpAvaliable) jumps++;
            jumpWasAvailable = c.vanJumpAvaliable;
            return player.FlightsDone == 1;
        }, 50 * 240, "the flight booked");

        // The plane first; out of it, the chicken is shot on into the vans (one after another, as each one's
        // exit throws it into the next).
        Assert.Equal("AvionetaUsada", posted[0]);
        Assert.True(posted.Count >= 2, string.Join(",", posted));
        Assert.All(posted.Skip(1), p => Assert.Equal("FurgonetaUsada", p));
        // Both guides were shown on the way and closed by the player.
        Assert.False(f.State.firstTimePlane || f.State.firstTimeVan);
        // Each ran until its fuel was gone (160 at 0.4 a step, 150 at 0.2 a step: fewer while held).
        Assert.InRange(planeSteps, 115, 400);
        Assert.InRange(vanSteps, 125 * (posted.Count - 1), 751 * (posted.Count - 1));
        Assert.True(climbing > 0 && pedal > 0 && jumps > 0, $"climb {climbing}, pedal {pedal}, jumps {jumps}");
        Assert.False(plane.itemsCollider[0].Enabled);
        Assert.Equal(posted.Count - 1, vans.Count(v => !v.itemsCollider[0].Enabled));
        Assert.True(player.Results[0].Distance > 40f, player.Results[0].ToString());
    }

    [Theory]
    [InlineData("rocket")]
    [InlineData("magnet")]
    [InlineData("van")]
    [InlineData("plane")]
    [InlineData("armax")]
    public void Start_with_hands_the_power_up_over_right_after_the_shot(string kind)
    {
        using var f = new FlightScope(st => { st.firstTimeVan = false; st.firstTimePlane = false; st.firstTimeArmaX = false; });
        var giver = new GameObject("StartWith").AddComponent<StartWithPowerUp>();
        giver.Kind = kind;
        var c = f.Chicken;
        f.Host.Step(5);
        Assert.Equal(0, giver.Given);

        f.Launch(_ => true);
        f.Host.Step(8);

        Assert.Equal(1, giver.Given);
        var on = kind switch
        {
            "rocket" => c.rocketActivado,
            "magnet" => c.magnetActivado,
            "van" => c.iceCreamActivo,
            "plane" => c.planeActivo,
            _ => c.armaX!.Transform.Parent == c.Transform && c.specialEvent,
        };
        Assert.True(on);
        // Given after the flight's buttons came up, so a vehicle's hiding of the flap button holds.
        Assert.Equal(kind is "rocket" or "magnet", c.buttonAlas!.Interactable);
    }
}
