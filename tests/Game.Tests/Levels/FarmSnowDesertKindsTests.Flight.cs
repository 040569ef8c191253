/*
 * Throws a simulated chicken into one kind at a time and checks what the contact does to its
 * speed, the posted notifications, the effects and the kind itself. Each test opens a
 * ContactScope, builds the kind from the shared Registry with Build, and sets the body's position
 * and velocity with Throw. It then steps the host, usually until the contact shows, and reads the
 * results from the scope. Set-up has to come before the throw, because Build itself advances the
 * simulation by one step.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The same kinds met by a real chicken in flight, through the physics.</summary>
public sealed partial class FarmSnowDesertKindsTests
{
    // A real flight: the kind is built high above the chicken's path (nothing else is near), and the
    // chicken is thrown into it from where a flight would meet it.
    private static (GameObject Root, Vector2 At) Build(ContactScope s, string name)
    {
        var at = s.Chicken.Transform.Position + new Vector2(0f, 400f);
        var root = Registry.Get(name)!.Template(null);
        root.Transform.Position = at;
        // One step runs with the kind already in its final place, before the chicken is sent
        // towards it.
        s.Flight.Host.Step();
        return (root, at);
    }

    /// <summary>
    /// Overwrites the body's place and speed without stepping, so nothing is touched until the
    /// caller advances the host. It can be used again in the same test for a second approach.
    /// </summary>
    private static void Throw(ContactScope s, Vector2 from, Vector2 velocity)
    {
        s.Body.Position = from;
        s.Body.Velocity = velocity;
    }

    [Theory]
    [InlineData("Cerdo", "ChoqueEnCerdo")]
    [InlineData("Vaca", "ChoqueEnVaca")]
    [InlineData("Oveja", "ChoqueEnOveja")]
    [InlineData("Alce", "ChoqueEnAlce")]
    [InlineData("Camel", "ChoqueEnCamello")]
    [InlineData("BouncyFish", "")]
    public void Landing_on_an_animal_bounces_the_chicken_up_once_then_it_falls_through(string name, string notification)
    {
        using var s = new ContactScope();
        var (root, at) = Build(s, name);
        var edge = root.GetComponent<EdgeCollider2D>()!;
        // The highest outline point is where the chicken should land. The throw starts 1.3 above
        // it and slightly to the left, to allow for the drift to the right while falling.
        var apex = edge.Points.MaxBy(p => p.Y);
        var above = at + apex + new Vector2(-0.1f, 1.3f);

        Throw(s, above, new Vector2(2f, -6f));
        // The outline being switched off is the sign that the landing was handled, and it is also
        // what lets the second fall pass through.
        s.Flight.Host.RunUntil(() => !edge.Enabled, 60, $"the chicken to land on the {name}");
        // The chicken came down at 6, so a rise of more than 2 can only come from the bounce.
        Assert.True(s.Body.Velocity.Y > 2f, $"bounced at {s.Body.Velocity}");
        // Joining the list checks names and count together: a repeat would give "A,A", and
        // BouncyFish, which posts nothing, gives an empty string.
        Assert.Equal(notification, string.Join(",", s.Posted));
        if (root.GetComponent<Animator>() is { } animator) Assert.True(animator.Enabled);

        // The same throw is repeated with the outline off. The list must not grow, and the body
        // must end at least 0.5 below the old landing point.
        Throw(s, above, new Vector2(2f, -6f));
        s.Flight.Host.Step(30);
        Assert.Equal(notification, string.Join(",", s.Posted));
        Assert.True(s.Body.Position.Y < at.Y + apex.Y - 0.5f, "the second landing went through the animal");
        Assert.False(root.IsDestroyed);
    }

    [Theory]
    [InlineData("Caja", "ChoqueEnCaja", "efectoCajaRota", true)]
    [InlineData("BloqueHielo", "ChoqueEnBloqueDeHielo", "efectoHieloRoto", true)]
    [InlineData("BloquePiedra", "ChoqueEnBloqueDePiedra", "efectoCajaRota", true)]
    [InlineData("SnowMan", "SnowmanDestruido", "efectoHieloRoto", false)]
    [InlineData("Vasija", "VasijaDestruida", "efectoCajaRota", false)]
    public void Flying_into_a_breakable_breaks_it_where_it_stood(string name, string notification, string effect, bool slows)
    {
        using var s = new ContactScope();
        var (root, at) = Build(s, name);
        // Starts 1 unit clear of the footprint's left edge, whatever the kind's width, so the
        // first contact happens in flight.
        Throw(s, at - new Vector2(Registry.Get(name)!.Size.X / 2 + 1f, 0f), new Vector2(10f, 0f));
        var before = s.Body.Velocity;
        for (var i = 0; i < 40 && s.Posted.Count == 0; i++)
        {
            // Sampled before each step, so when the loop stops it holds the speed from just before
            // the impact. If nothing is hit in 40 steps, the notification check below fails.
            before = s.Body.Velocity;
            s.Flight.Host.Step();
        }
        Assert.Equal(notification, string.Join(",", s.Posted));
        var ratio = s.Body.Velocity.X / before.X;
        // An impact at 10 units a second must leave 6 to 7.2 for a kind that slows, and 9.5 to
        // 10.1 for one that does not.
        if (slows) Assert.InRange(ratio, 0.6f, 0.72f);
        else Assert.InRange(ratio, 0.95f, 1.01f);
        // The kind is checked for destruction one step after the hit, not in the same step.
        s.Flight.Host.Step();
        Assert.True(root.IsDestroyed);
        var copy = Assert.Single(s.EffectObjects);
        Assert.Equal(effect, copy.Name);
        Assert.Equal(at, copy.Transform.Position);
    }

    [Theory]
    [InlineData("Maiz", "ComiendoLeche")]
    [InlineData("Helado", "ComiendoHelado")]
    [InlineData("Kebab", "ComiendoKebab")]
    public void Flying_through_food_eats_it_once_and_clears_it_away(string name, string notification)
    {
        using var s = new ContactScope();
        var (root, at) = Build(s, name);
        Throw(s, at - new Vector2(1.5f, 0f), new Vector2(10f, 0f));
        s.Flight.Host.RunUntil(() => s.Posted.Count > 0, 40, $"the chicken to reach the {name}");
        // Further steps would expose a second bite, and by their end the whole root must be gone,
        // not just the child that was touched.
        s.Flight.Host.Step(10);
        Assert.Equal(notification, string.Join(",", s.Posted));
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void The_chicken_sinks_in_a_pond_and_splashes_at_its_surface()
    {
        using var s = new ContactScope();
        var (root, at) = Build(s, "Agua");
        // The second child marks the water's surface. Its position is read before the fall and
        // must match the splash exactly.
        var surface = root.Transform.GetChild(1).Position;
        Throw(s, at + new Vector2(-0.5f, 1.5f), new Vector2(2f, -8f));
        s.Flight.Host.RunUntil(() => s.Posted.Count > 0, 60, "the chicken to fall in the pond");
        Assert.Equal("ChoqueEnAgua", string.Join(",", s.Posted));
        Assert.False(s.Chicken.volando);
        // The filter allows other effects beside the splash, but only one splash.
        var splash = Assert.Single(s.EffectObjects, e => e.Name == "efectoAgua");
        Assert.Equal(surface, splash.Transform.Position);
    }

    [Fact]
    public void Mud_holds_the_chicken_while_it_slides_through()
    {
        using var s = new ContactScope();
        var (_, at) = Build(s, "Barro");
        Throw(s, at + new Vector2(-2f, 0.2f), new Vector2(8f, 0f));
        // The flag must go up on entry and, in the second wait, come down again once the chicken
        // has slid out. A chicken stuck in the mud would use up the 80 steps.
        s.Flight.Host.RunUntil(() => s.Chicken.enBarro, 40, "the chicken to reach the mud");
        Assert.Equal("ChoqueEnBarro", string.Join(",", s.Posted));
        s.Flight.Host.RunUntil(() => !s.Chicken.enBarro, 80, "the chicken to leave the mud");
    }

    [Fact]
    public void The_ice_cream_van_plows_through_a_moose_without_a_bounce()
    {
        using var s = new ContactScope();
        s.Chicken.iceCreamActivo = true;
        var (root, at) = Build(s, "Alce");
        // From a little before the trigger, which reaches ahead of the ramp in front of the moose.
        var trigger = root.GetComponent<BoxCollider2D>()!;
        // Offset minus half the size is the trigger's left side, and the start is 1 unit before
        // that.
        Throw(s, new Vector2(at.X + trigger.Offset.X - trigger.Size.X / 2 - 1f, at.Y - 0.2f), new Vector2(10f, 0f));
        // The flight caps the speed; what matters is that the moose takes nothing off it.
        s.Flight.Host.Step();
        var cruising = s.Body.Velocity.X;
        // Passing 2 units beyond the moose's centre shows that the van went through rather than
        // stopping against it.
        s.Flight.Host.RunUntil(() => s.Body.Position.X > at.X + 2f, 60, "the van to drive past the moose");
        Assert.Equal("ChoqueEnAlce", string.Join(",", s.Posted));
        // The outline has to be off by now, since an enabled one would bounce the van as it does a
        // bare chicken.
        Assert.False(root.GetComponent<EdgeCollider2D>()!.Enabled);
        Assert.InRange(s.Body.Velocity.X / cruising, 0.97f, 1.01f);
    }
}
