using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// The end of a flight: the chicken rolls along the ground into an animal. It must be thrown up and on
/// by the bounce, never knocked back (the bounce adds to whatever the contact left, backwards too).
/// </summary>
public sealed class RollingIntoAnimalsTests
{
    [Theory]
    [InlineData("Cerdo")]
    [InlineData("Vaca")]
    [InlineData("Oveja")]
    [InlineData("Alce")]
    [InlineData("Camel")]
    [InlineData("Leon")]
    [InlineData("Elefante")]
    [InlineData("Monster")]
    [InlineData("TrampolinPixel")]
    [InlineData("EnergyShop")]
    public void A_chicken_rolling_into_an_animal_goes_up_and_on(string name)
    {
        using var s = new ContactScope();
        var kind = WorldKinds.Shared.Get(name)!;
        // Well away from the flight's own ground: a strip of ground with the animal standing on it.
        var feet = s.Chicken.Transform.Position + new Vector2(0f, 300f);
        var ground = new GameObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = feet + new Vector2(0f, -0.5f);
        var strip = ground.AddComponent<BoxCollider2D>();
        strip.Size = new Vector2(60f, 1f);
        strip.SharedMaterial = WorldLoader.GroundMaterial;
        var root = kind.Template(null);
        root.Transform.Position = feet + new Vector2(0f, kind.Size.Y / 2f);
        var edge = root.GetComponent<EdgeCollider2D>()!;
        s.Flight.Host.Step();

        s.Body.Position = feet + new Vector2(-kind.Size.X / 2f - 4f, GameSceneRadius);
        s.Body.Velocity = new Vector2(7f, 0f);
        s.Flight.Host.RunUntil(() => !edge.Enabled, 120, $"the chicken to roll into the {name}");

        Assert.True(s.Body.Velocity.X > 0f, $"knocked back: {s.Body.Velocity}");
        Assert.True(s.Body.Velocity.Y > 3f, $"not thrown up: {s.Body.Velocity}");
    }

    private const float GameSceneRadius = Cluckshot.Game.Scenes.GameScene.ChickenRadius + 0.02f;
}
