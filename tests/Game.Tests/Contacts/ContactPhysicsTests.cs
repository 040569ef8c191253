/*
 * Checks the chicken's mud and ground flags while the flight's physics runs. Each test puts a box
 * on the chicken, steps the host so that the engine itself reports the contact, and then reads the
 * flags, posted messages and effects. Contacts are ended by disabling the box, which leaves the
 * chicken where it is.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

/// <summary>Contacts as the physics reports them while the flight runs.</summary>
public class ContactPhysicsTests
{
    private static BoxCollider2D Area(ContactScope s, string tag, bool trigger)
    {
        var go = new GameObject(tag) { Tag = tag };
        // Centred on the chicken's position at the time of the call, so the contact begins with
        // the next steps; call it only once the chicken is where the test wants it.
        go.Transform.Position = s.Chicken.Transform.Position;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(40f, 40f);
        box.IsTrigger = trigger;
        return box;
    }

    [Fact]
    public void Mud_drags_and_stains_every_step_inside_and_lets_go_when_left()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        var stains = new[] { new GameObject("Alas"), new GameObject("Cara"), new GameObject("Cuerpo") };
        foreach (var stain in stains) stain.SetActive(false);
        (c.barroAlas, c.barroCara, c.barroCuerpo) = (stains[0], stains[1], stains[2]);
        c.efectoBarroPos = c.Transform;
        var mud = Area(s, "Barro", trigger: true);

        s.Flight.Host.Step(5);

        Assert.True(c.enBarro);
        Assert.All(stains, st => Assert.True(st.ActiveSelf));
        // Exactly one message for five steps inside: it is posted on entering, while the effect
        // below repeats.
        Assert.Equal("ChoqueEnBarro", string.Join(",", s.Posted));
        Assert.True(s.Effects.Count(e => e == "efectoBarro") >= 3);

        mud.Enabled = false;
        s.Flight.Host.Step(2);
        Assert.False(c.enBarro);
        // The stains stay for the rest of the flight.
        Assert.All(stains, st => Assert.True(st.ActiveSelf));
    }

    [Fact]
    public void A_vehicle_drives_through_mud()
    {
        using var s = new ContactScope();
        s.Chicken.iceCreamActivo = true;
        Area(s, "Barro", trigger: true);
        s.Flight.Host.Step(5);
        Assert.False(s.Chicken.enBarro);
        Assert.DoesNotContain("efectoBarro", s.Effects);
    }

    [Fact]
    public void Leaving_one_ground_while_on_another_clears_the_flag_until_the_next_begins()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        // The chicken must already rest on the scene's own ground, so that the added box is a
        // second one.
        s.Flight.Host.RunUntil(() => c.enSuelo, 3_000, "the first landing");
        var extra = Area(s, "Ground", trigger: false);
        s.Flight.Host.Step(2);
        Assert.True(c.enSuelo);
        extra.Enabled = false;
        s.Flight.Host.Step();
        // enSuelo is a single flag and not a count of grounds: leaving the extra box clears it
        // although the first ground is still underneath.
        Assert.False(c.enSuelo);
    }
}
