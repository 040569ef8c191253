using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Game;

/// <summary>Every flight comes to an end: wherever the chicken comes to rest, the end check sees it.</summary>
public class FlightRestTests
{
    // Where the first two blocks of the shipped world meet: each block has a ground of its own.
    private const float Seam = 224f;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.6f)]
    [InlineData(2.2f)]
    public void A_chicken_rolling_over_a_seam_between_two_blocks_grounds_keeps_its_ground_and_its_flight_ends(float speed)
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        f.Launch(_ => true);
        // Carried to just before the seam and set down rolling slowly on the first block's ground.
        var travel = new GameObject("Travel").AddComponent(new FastTravel { TargetX = Seam - 1.5f, Speed = 50f, Altitude = 0.5f, ReleaseVelocity = new(speed, 0f) });
        f.Host.RunUntil(() => f.Chicken.Transform.Position.X >= Seam - 1.5f, 50 * 30, "the chicken at the seam");
        var grounds = new HashSet<GameObject>();
        f.Host.RunUntil(() =>
        {
            foreach (var other in Touching(f.Body)) if (other.CompareTag(Tags.Ground)) grounds.Add(other);
            // Touching the ground, the flag must say so, on every step.
            if (f.Game.jugando && Touching(f.Body).Any(o => o.CompareTag(Tags.Ground))) Assert.True(f.Chicken.enSuelo, $"ground flag off on the ground at {f.Chicken.Transform.Position}");
            return f.Game.gameEnded;
        }, 50 * 30, "the end of a flight come to rest past the seam");
        Assert.True(grounds.Count >= 2, $"crossed {grounds.Count} ground piece(s) ({string.Join(",", grounds.Select(g => g.Transform.Position))}), ended at {f.Chicken.Transform.Position}");
        GameObject.Destroy(travel.GameObject);
    }

    [Fact]
    public void A_chicken_at_rest_on_something_solid_that_is_not_the_ground_ends_its_flight()
    {
        using var f = new FlightScope();
        f.Launch(_ => true);
        // A crate in the air (solid, untagged), the chicken dropped onto it.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector2(40f, 8f);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        f.Chicken.Transform.Position = new Vector2(40f, 9.5f);
        f.Body.Velocity = Vector2.Zero;
        f.Host.RunUntil(() => f.Game.gameEnded, 50 * 10, "the end of a flight at rest on a crate");
        Assert.False(f.Chicken.enSuelo);
        Assert.True(f.Chicken.Transform.Position.Y > 8f, $"on the crate: {f.Chicken.Transform.Position}");
    }

    private static List<GameObject> Touching(Rigidbody2D body)
    {
        var all = new List<Collider2D>();
        body.GetSolidContacts(all);
        return all.Select(c => c.GameObject).ToList();
    }
}
