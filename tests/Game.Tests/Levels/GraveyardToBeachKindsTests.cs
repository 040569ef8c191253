/*
 * Checks how the graveyard, savanna, pixel, castle and beach kinds are put together, without
 * flying anything into them. The tables list the expected kinds and regions, and Mine fills a
 * registry with just these five groups. Each test then builds templates under a block inside a
 * headless host and inspects tags, colliders, pictures and sorting orders. The last test looks at
 * the region art alone, for unique names and cached sprites. The flights through the physics, in
 * the other half of the class, use the same registry.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Tests.Art;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// The kinds of the graveyard, savanna, pixel land, castle land and beach: built from their templates,
/// each carries what the chicken's contact handlers look for, and a real chicken flown into them
/// through the physics gets the reaction it should.
/// </summary>
public partial class GraveyardToBeachKindsTests
{
    /// <summary>
    /// Chooses the set of checks a tagged kind must pass. A spring passes the same ones as a
    /// bouncer and must have an animator, which a plain bouncer must not.
    /// </summary>
    public enum Build { Bouncer, Spring, Breakable, Food }

    /// <summary>
    /// The first value serves twice, as the name in the registry and as the tag the touched object
    /// must carry.
    /// </summary>
    public static TheoryData<string, string, Build> Tagged => new()
    {
        { "Zombi", Regions.Graveyard, Build.Bouncer },
        { "Tumba", Regions.Graveyard, Build.Breakable },
        { "Fantasma", Regions.Graveyard, Build.Bouncer },
        { "Caldero", Regions.Graveyard, Build.Breakable },
        { "Esqueleto", Regions.Graveyard, Build.Bouncer },
        { "Pocion", Regions.Graveyard, Build.Breakable },
        { "HeladoMonster", Regions.Graveyard, Build.Food },
        { "Leon", Regions.Savanna, Build.Bouncer },
        { "Elefante", Regions.Savanna, Build.Bouncer },
        { "Algodon", Regions.Savanna, Build.Food },
        { "CajaPixel", Regions.Pixel, Build.Breakable },
        { "TrampolinPixel", Regions.Pixel, Build.Spring },
        { "Sandia", Regions.Pixel, Build.Food },
        { "SkullKnight", Regions.Castle, Build.Breakable },
        { "Monster", Regions.Castle, Build.Bouncer },
        { "Muslo", Regions.Castle, Build.Food },
        { "Brazo", Regions.Castle, Build.Food },
        { "Burguer", Regions.Castle, Build.Food },
        { "PelotaPlaya", Regions.Beach, Build.Breakable },
    };

    /// <summary>
    /// The second value is the start that the name of each decoration in that region must have.
    /// </summary>
    public static TheoryData<string, string> DecoratedRegions => new()
    {
        { Regions.Graveyard, "Graveyard" }, { Regions.Savanna, "Savanna" }, { Regions.Pixel, "Pixel" },
        { Regions.Castle, "Castle" }, { Regions.Beach, "Beach" },
    };

    /// <summary>
    /// A new registry on each call, holding these five groups only, so the counts per region are
    /// not changed by kinds that others add to the shared one.
    /// </summary>
    private static WorldKindRegistry Mine()
    {
        var registry = new WorldKindRegistry();
        GraveyardKinds.AddTo(registry);
        SavannaKinds.AddTo(registry);
        PixelKinds.AddTo(registry);
        CastleKinds.AddTo(registry);
        BeachKinds.AddTo(registry);
        return registry;
    }

    /// <summary>
    /// Lists the colliders of this one object, without those of its children. The callers read them
    /// by position, so the order in which a template adds its colliders matters.
    /// </summary>
    private static List<Collider2D> Colliders(GameObject go)
    {
        var list = new List<Collider2D>();
        go.GetComponents(list);
        return list;
    }

    /// <summary>
    /// Walks the whole tree depth first and gives the root itself first, so a tag check covers the
    /// root as well as its descendants.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject root) =>
        root.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(root);

    /// <summary>
    /// The share of opaque pixels must be above minOpaque, which catches a blank picture, and the
    /// sprite's size in world units must match the kind's size to within 0.02 on both axes.
    /// </summary>
    private static void AssertDrawnToSize(SpriteRenderer renderer, Vector2 size, double minOpaque)
    {
        var sprite = Assert.IsType<Sprite>(renderer.Sprite);
        Assert.True(SpriteProbe.OpaqueFraction(sprite) > minOpaque, $"{sprite.Name} is nearly empty");
        Assert.Equal(size.X, sprite.WorldSize.X, 0.02f);
        Assert.Equal(size.Y, sprite.WorldSize.Y, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Tagged))]
    public void A_tagged_kind_carries_what_the_chicken_looks_for(string name, string region, Build build)
    {
        // The host is opened before any object is built and stays open until the last check has
        // run.
        using var host = new HeadlessHost(frameDelta: 0.02);
        // IsType also fails on null, so a kind missing from the registry is reported here.
        var kind = Assert.IsType<WorldKind>(Mine().Get(name));
        Assert.Equal(region, kind.Region);
        Assert.Equal(KindPlacement.Scenery, kind.Placement);
        // The kind must be reachable through the shared registry too, under the same region, and
        // not only through the one built here.
        Assert.Equal(region, WorldKinds.Shared.Get(name)?.Region);

        // Built under its block, so switching the block switches it too.
        var block = new GameObject("Block");
        var root = kind.Template(block.Transform);
        Assert.Same(block.Transform, root.Transform.Parent);
        var renderers = root.GetComponentsInChildren<SpriteRenderer>();
        // Exactly one renderer in the whole tree, so the size check below speaks for everything
        // the kind draws.
        var art = Assert.Single(renderers);
        AssertDrawnToSize(art, kind.Size, 0.15);
        // Tagged kinds use orders 0 to 2 and decorations -12 to -4, so the two groups never share
        // an order.
        Assert.InRange(art.SortingOrder, 0, 2);
        var colliders = Colliders(root);
        // One object answers to the tag, so one contact counts once.
        Assert.Single(Tree(root), go => go.Tag == name);

        switch (build)
        {
            case Build.Bouncer or Build.Spring:
            {
                Assert.Equal(name, root.Tag);
                // The solid edge comes first and the trigger box second; swapping them in a
                // template fails the two type checks below.
                Assert.Equal(2, colliders.Count);
                var edge = Assert.IsType<EdgeCollider2D>(colliders[0]);
                Assert.False(edge.IsTrigger);
                var box = Assert.IsType<BoxCollider2D>(colliders[1]);
                Assert.True(box.IsTrigger);
                var half = kind.Size / 2;
                Assert.True(edge.Points.Count >= 2);
                Assert.All(edge.Points, p =>
                {
                    // Inside the drawing (but for the foot of the ramp in front, on the ground), and far
                    // enough inside the trigger that a vehicle meets the trigger first.
                    if (p != edge.Points[0]) Assert.InRange(p.X, -half.X, half.X);
                    Assert.InRange(p.Y, -half.Y, half.Y);
                    // Leaves a margin of 0.2 on both sides. A trigger 4 wide with no offset allows
                    // points from -1.8 to 1.8.
                    Assert.InRange(p.X, box.Offset.X - box.Size.X / 2 + 0.2f, box.Offset.X + box.Size.X / 2 - 0.2f);
                    // The same margin vertically, measured as distance from the trigger's centre:
                    // a trigger 3 high allows points up to 1.3 above or below it.
                    Assert.InRange(MathF.Abs(p.Y - box.Offset.Y), 0f, box.Size.Y / 2 - 0.2f);
                });
                // The outline runs over the top of the body, where a falling chicken lands.
                Assert.True(edge.Points.Max(p => p.Y) > half.Y - 0.6f, "outline too low");
                var animator = root.GetComponent<Animator>();
                if (build == Build.Spring)
                {
                    Assert.NotNull(animator);
                    // The animator waits switched off, and its default state is the reaction
                    // itself, so enabling it is enough to start the jump.
                    Assert.False(animator.Enabled);
                    var reaction = animator.Controller!.States[animator.Controller.DefaultState!];
                    Assert.False(reaction.Loop);
                    Assert.InRange(reaction.Length, 0.3f, 0.8f);
                    // The reaction does not loop and must lead to Idle at its end, which is how
                    // the spring comes to rest.
                    Assert.Contains(reaction.Transitions, t => t.OnEnd && t.Target == "Idle");
                    Assert.NotNull(root.GetComponent<AnimatorSprite>());
                }
                else
                {
                    Assert.Null(animator);
                }
                break;
            }
            case Build.Breakable:
            {
                Assert.Equal(name, root.Tag);
                var box = Assert.IsType<BoxCollider2D>(colliders[0]);
                Assert.True(box.IsTrigger);
                // The chicken hides the touched object's own sprite.
                Assert.Same(art, root.GetComponent<SpriteRenderer>());
                // The trigger covers between half and all of the drawing on each axis. A drawing 2
                // by 3 allows a width of 1 to 2 and a height of 1.5 to 3.
                Assert.InRange(box.Size.X, 0.5f * kind.Size.X, kind.Size.X);
                Assert.InRange(box.Size.Y, 0.5f * kind.Size.Y, kind.Size.Y);
                break;
            }
            case Build.Food:
            {
                // Food is built the other way round: the root has neither tag nor collider, and
                // one direct child carries both.
                Assert.Equal("Untagged", root.Tag);
                Assert.Empty(colliders);
                var bite = Assert.Single(root.Transform.Children, t => t.GameObject.Tag == name).GameObject;
                var box = Assert.IsType<BoxCollider2D>(Assert.Single(Colliders(bite)));
                Assert.True(box.IsTrigger);
                // The picture and the trigger sit on different objects, and PickUpBob belongs on
                // the one with the picture.
                Assert.NotSame(bite, art.GameObject);
                Assert.NotNull(art.GameObject.GetComponent<PickUpBob>());
                break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(DecoratedRegions))]
    public void Each_region_has_four_to_eight_varied_decorations_that_only_look(string region, string prefix)
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var decorations = Mine().InRegion(region).Where(k => k.Placement == KindPlacement.Decoration).ToList();
        Assert.InRange(decorations.Count, 4, 8);
        // The tallest must be at least three times the shortest: with a shortest of 0.5, something
        // has to reach 1.5.
        Assert.True(decorations.Max(k => k.Size.Y) >= 3 * decorations.Min(k => k.Size.Y), "all decorations are about the same height");
        foreach (var kind in decorations)
        {
            Assert.StartsWith(prefix, kind.Name);
            Assert.InRange(kind.Size.Y, 0.25f, 14f);
            var block = new GameObject("Block");
            var root = kind.Template(block.Transform);
            Assert.Same(block.Transform, root.Transform.Parent);
            // No tag and no collider anywhere in the tree, so the physics cannot turn a decoration
            // into a contact.
            Assert.All(Tree(root), go => Assert.Equal("Untagged", go.Tag));
            Assert.Empty(root.GetComponentsInChildren<Collider2D>());
            var art = Assert.Single(root.GetComponentsInChildren<SpriteRenderer>());
            Assert.InRange(art.SortingOrder, -12, -4);
            // The opaque share may be lower here than for tagged kinds, 0.08 instead of 0.15.
            AssertDrawnToSize(art, kind.Size, 0.08);
        }
    }

    [Fact]
    public void Every_region_picture_is_cached_under_a_name_of_its_own()
    {
        // The lists and the prefixes are matched by index, so a region added to one must be added
        // to the other at the same place.
        IEnumerable<Sprite>[] lists = [GraveyardArt.All(), SavannaArt.All(), PixelArt.All(), CastleArt.All(), BeachArt.All()];
        string[] prefixes = ["graveyard-", "savanna-", "pixel-", "castle-", "beach-"];
        var all = new List<Sprite>();
        for (var i = 0; i < lists.Length; i++)
        {
            var sprites = lists[i].ToList();
            Assert.All(sprites, s => Assert.StartsWith(prefixes[i], s.Name));
            all.AddRange(sprites);
        }
        // Names are compared across all regions together; two sprites with one name would make the
        // distinct count smaller.
        Assert.Equal(all.Count, all.Select(s => s.Name).Distinct().Count());
        // Both ways of asking must give the same instance, not an equal copy. This relies on the
        // zombie being the first sprite that All gives.
        Assert.Same(GraveyardArt.Zombi, GraveyardArt.All().First());
        // The spring's three poses differ, so enabling its animator visibly moves it.
        Assert.True(SpriteProbe.Difference(PixelArt.TrampolinRest, PixelArt.TrampolinDown) > 0.02);
        Assert.True(SpriteProbe.Difference(PixelArt.TrampolinRest, PixelArt.TrampolinUp) > 0.02);
    }
}
