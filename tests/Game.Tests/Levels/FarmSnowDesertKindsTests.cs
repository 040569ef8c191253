using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Tests.Art;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>What the chicken's contacts rely on in the farm, snow and desert kinds, built from the registry.</summary>
public sealed partial class FarmSnowDesertKindsTests : IDisposable
{
    private static readonly WorldKindRegistry Registry = WorldKinds.Build();
    private HeadlessHost? _bare;

    // A bare host for the checks that need no flight; the flight tests bring their own (one world at a time).
    private HeadlessHost Host => _bare ??= new HeadlessHost(frameDelta: Time.FixedStep) { DrawFrames = false };

    public void Dispose() => _bare?.Dispose();

    // name, region, shape: "bounce" (outline + wider trigger), "react" (the same with a disabled animator),
    // "break" (a trigger box first), "food" (an untagged root with a tagged trigger child), "water", "mud".
    public static TheoryData<string, string, string> Tagged => new()
    {
        { "Cerdo", Regions.Farm, "react" },
        { "Vaca", Regions.Farm, "react" },
        { "Oveja", Regions.Farm, "bounce" },
        { "Barro", Regions.Farm, "mud" },
        { "Agua", Regions.Farm, "water" },
        { "Caja", Regions.Farm, "break" },
        { "Maiz", Regions.Farm, "food" },
        { "SnowMan", Regions.Snow, "break" },
        { "Alce", Regions.Snow, "react" },
        { "BloqueHielo", Regions.Snow, "break" },
        { "Helado", Regions.Snow, "food" },
        { "BouncyFish", Regions.Snow, "bounce" },
        { "Camel", Regions.Desert, "bounce" },
        { "Vasija", Regions.Desert, "break" },
        { "BloquePiedra", Regions.Desert, "break" },
        { "Kebab", Regions.Desert, "food" },
    };

    private static List<Collider2D> Colliders(GameObject go)
    {
        var list = new List<Collider2D>();
        go.GetComponents(list);
        return list;
    }

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Each_tagged_kind_is_built_the_way_the_chicken_meets_it(string name, string region, string shape)
    {
        _ = Host;
        var kind = Registry.Get(name);
        Assert.NotNull(kind);
        Assert.Equal(region, kind.Region);
        Assert.Equal(KindPlacement.Scenery, kind.Placement);
        var root = kind.Template(null);
        var half = kind.Size / 2f;

        // The object the chicken touches carries the tag; for food that is a child, and the root is untagged.
        var touched = root;
        if (shape == "food")
        {
            Assert.Equal("Untagged", root.Tag);
            touched = Assert.Single(root.Transform.Children, t => t.GameObject.Tag == name).GameObject;
            var art = Assert.Single(root.Transform.Children, t => t.GameObject.GetComponent<SpriteRenderer>() is not null).GameObject;
            Assert.NotNull(art.GetComponent<PickUpBob>());
            Assert.Null(art.GetComponent<Collider2D>());
        }
        Assert.Equal(name, touched.Tag);

        var colliders = Colliders(touched);
        if (shape is "bounce" or "react")
        {
            Assert.Equal(2, colliders.Count);
            var edge = Assert.IsType<EdgeCollider2D>(colliders[0]);
            var trigger = Assert.IsType<BoxCollider2D>(colliders[1]);
            Assert.False(edge.IsTrigger);
            Assert.True(trigger.IsTrigger);
            Assert.True(edge.Points.Count >= 3);
            // The outline lies on the drawing, and a vehicle's trigger rows meet the wider box before it.
            foreach (var pt in edge.Points)
            {
                // The foot of the ramp in front stands on the ground ahead of the drawing.
                if (pt != edge.Points[0]) Assert.InRange(pt.X, -half.X, half.X);
                Assert.InRange(pt.Y, -half.Y, half.Y);
                Assert.InRange(pt.X, trigger.Offset.X - trigger.Size.X / 2 + 0.2f, trigger.Offset.X + trigger.Size.X / 2 - 0.2f);
                Assert.InRange(pt.Y, trigger.Offset.Y - trigger.Size.Y / 2 + 0.2f, trigger.Offset.Y + trigger.Size.Y / 2 - 0.2f);
            }
            // It faces the chicken flying in from the left: it starts low at the front and runs over the top.
            Assert.True(edge.Points[0].X < edge.Points[^1].X);
            Assert.True(edge.Points.Max(p => p.Y) > edge.Points[0].Y);
            var animator = root.GetComponent<Animator>();
            if (shape == "react")
            {
                Assert.NotNull(animator);
                Assert.False(animator.Enabled);
                var first = animator.Controller!.GetState(animator.Controller.DefaultState!)!;
                Assert.False(first.Loop);
                Assert.InRange(first.Length, 0.3f, 0.8f);
                var idle = Assert.Single(first.Transitions, t => t.OnEnd).Target;
                Assert.True(animator.Controller.GetState(idle)!.Loop);
                Assert.NotNull(root.GetComponent<AnimatorSprite>());
            }
            else
            {
                Assert.Null(animator);
            }
        }
        else
        {
            var box = Assert.IsType<BoxCollider2D>(colliders[0]);
            Assert.True(box.IsTrigger);
            Assert.Single(colliders);
            // The box covers most of what is drawn, and nothing far outside it.
            Assert.InRange(box.Size.X, kind.Size.X * 0.6f, kind.Size.X * 1.05f);
            Assert.InRange(box.Size.Y, kind.Size.Y * 0.6f, kind.Size.Y * 1.05f);
        }

        if (shape == "water")
        {
            Assert.True(root.Transform.ChildCount >= 2);
            Assert.NotNull(root.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>());
            var surface = root.Transform.GetChild(1);
            Assert.Null(surface.GameObject.GetComponent<Renderer>());
            var box = (BoxCollider2D)colliders[0];
            Assert.InRange(surface.LocalPosition.X, -0.1f, 0.1f);
            Assert.InRange(surface.LocalPosition.Y, box.Offset.Y, box.Offset.Y + box.Size.Y / 2 + 0.05f);
        }

        var renderer = root.GetComponentInChildren<SpriteRenderer>();
        Assert.NotNull(renderer);
        var sprite = renderer.Sprite!;
        Assert.InRange(renderer.SortingOrder, 0, 2);
        Assert.InRange(SpriteProbe.OpaqueFraction(sprite), 0.15, 1.0);
        Assert.InRange(sprite.WorldSize.X, kind.Size.X * 0.98f, kind.Size.X * 1.02f);
        Assert.InRange(sprite.WorldSize.Y, kind.Size.Y * 0.98f, kind.Size.Y * 1.02f);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // Feet on the footprint's bottom edge: the lowest drawn row is within a few hundredths of a unit of it.
        Assert.InRange(LowestOpaqueRowFromBottom(sprite) / sprite.PixelsPerUnit, 0f, 0.08f);
    }

    private static int LowestOpaqueRowFromBottom(Sprite s)
    {
        var p = SpriteProbe.Pixels(s);
        for (var y = p.Height - 1; y >= 0; y--)
            for (var x = 0; x < p.Width; x++)
                if (SpriteProbe.Opaque(p, x, y)) return p.Height - 1 - y;
        return p.Height;
    }

    [Theory]
    [InlineData(Regions.Farm, "Farm")]
    [InlineData(Regions.Snow, "Snow")]
    [InlineData(Regions.Desert, "Desert")]
    public void Each_region_has_four_to_eight_decorations_that_only_look(string region, string prefix)
    {
        _ = Host;
        var decorations = Registry.InRegion(region).Where(k => k.Placement == KindPlacement.Decoration).ToList();
        Assert.InRange(decorations.Count, 4, 8);
        // Small things and big buildings: a region is not one size of prop.
        Assert.True(decorations.Max(k => k.Size.Y) >= 4 * decorations.Min(k => k.Size.Y));
        foreach (var kind in decorations)
        {
            Assert.StartsWith(prefix, kind.Name);
            Assert.InRange(kind.Size.Y, 0.5f, 14f);
            var root = kind.Template(null);
            Assert.Equal("Untagged", root.Tag);
            Assert.Empty(root.GetComponentsInChildren<Collider2D>());
            var renderer = Assert.Single(root.GetComponentsInChildren<SpriteRenderer>());
            Assert.InRange(renderer.SortingOrder, -12, -4);
            Assert.InRange(SpriteProbe.OpaqueFraction(renderer.Sprite!), 0.15, 1.0);
            Assert.InRange(renderer.Sprite!.WorldSize.Y, kind.Size.Y * 0.98f, kind.Size.Y * 1.02f);
        }
    }

    [Theory]
    [InlineData("Cerdo")]
    [InlineData("Vaca")]
    [InlineData("Alce")]
    public void Switching_the_animator_on_plays_the_reaction_once_and_settles_back_to_standing(string name)
    {
        _ = Host;
        var root = Registry.Get(name)!.Template(null);
        var renderer = root.GetComponent<SpriteRenderer>()!;
        var standing = renderer.Sprite;
        Host.Step(10);
        Assert.Same(standing, renderer.Sprite);

        root.GetComponent<Animator>()!.Enabled = true;
        var seen = new HashSet<Sprite>();
        for (var i = 0; i < 25; i++)
        {
            Host.Step();
            seen.Add(renderer.Sprite!);
        }
        Assert.True(seen.Count >= 3, $"{name} showed {seen.Count} poses while reacting");

        Host.Step(30);
        Assert.Same(standing, renderer.Sprite);
        Assert.False(root.GetComponent<Animator>()!.IsInState(Cluckshot.Game.Levels.Kinds.ReactionFrames.ReactionState));
    }

    [Fact]
    public void Food_bobs_its_art_while_the_part_the_chicken_eats_stays_put()
    {
        _ = Host;
        var root = Registry.Get("Kebab")!.Template(null);
        root.Transform.Position = new Vector2(40f, 3f);
        var art = root.Transform.Children.Single(t => t.GameObject.GetComponent<SpriteRenderer>() is not null);
        var bite = root.Transform.Children.Single(t => t.GameObject.Tag == Tags.Kebab);
        var heights = new List<float>();
        for (var i = 0; i < 80; i++)
        {
            Host.Step();
            heights.Add(art.Position.Y);
            Assert.Equal(new Vector2(40f, 3f), bite.Position);
        }
        Assert.InRange(heights.Max() - heights.Min(), 0.05f, 0.3f);
        Assert.All(heights, h => Assert.InRange(h, 2.8f, 3.2f));
    }

    [Fact]
    public void Every_region_sprite_has_a_name_of_its_own_and_is_drawn_once()
    {
        var all = Cluckshot.Game.Art.Regions.FarmArt.All().Concat(Cluckshot.Game.Art.Regions.SnowArt.All()).Concat(Cluckshot.Game.Art.Regions.DesertArt.All()).ToList();
        Assert.Equal(all.Count, all.Select(s => s.Name).Distinct().Count());
        Assert.Same(Cluckshot.Game.Art.Regions.FarmArt.Pig, Cluckshot.Game.Art.Regions.FarmArt.All().First());
        // The reaction frames differ from the standing pose (a squash that changed nothing would not read).
        Assert.True(SpriteProbe.Difference(Cluckshot.Game.Art.Regions.FarmArt.Pig, Cluckshot.Game.Art.Regions.FarmArt.PigSquash) > 0.01);
    }
}
