/*
 * Builds the kinds registered for any region, and the pooled magnet coin, and checks the tags,
 * collider order, sprites and sizes that contact handling reads from them. Every test opens its
 * own ContactScope, which supplies the chicken, its body, the flight state and the host that steps
 * the simulation. The structural tests only inspect what Template returns. The coin tests put a
 * coin near the chicken, step the host until it is taken, then step further so that a second count
 * would show.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The kinds met in every region and the magnet coin: what the chicken and the coin code rely on.</summary>
public sealed class CommonKindsTests
{
    [Theory]
    [InlineData("Globo", KindPlacement.Scenery, "Globo", "Globo", typeof(CircleCollider2D), true)]
    [InlineData("EnergyShop", KindPlacement.Scenery, "", "EnergyShop", typeof(EdgeCollider2D), false)]
    [InlineData("Moneda", KindPlacement.Scenery, "", "Moneda", typeof(CircleCollider2D), true)]
    [InlineData("LimiteAltura", KindPlacement.Special, "", "LimiteAltura", typeof(BoxCollider2D), false)]
    public void Each_common_kind_has_its_tag_and_first_collider_where_the_contact_looks(
        string kind, KindPlacement placement, string path, string tag, Type colliderType, bool trigger)
    {
        using var s = new ContactScope();
        var k = WorldKinds.Shared.Get(kind)!;
        Assert.Equal(placement, k.Placement);
        Assert.Equal(Regions.Any, k.Region);
        var go = k.Template(null);

        // An empty path means the root itself is what the chicken touches. For "Globo" it is the
        // child of that name, and a missing child fails here.
        var touched = path == "" ? go : go.Transform.Find(path)!.GameObject;
        Assert.Equal(tag, touched.Tag);
        // The search also returns colliders of child objects, so it is narrowed to the touched
        // object before the first is taken. Order matters: the stall carries two colliders and its
        // solid edge must come before its trigger.
        var first = touched.GetComponentsInChildren<Collider2D>().First(c => c.GameObject == touched);
        Assert.IsType(colliderType, first);
        Assert.Equal(trigger, first.IsTrigger);
        Assert.All(go.GetComponentsInChildren<SpriteRenderer>(true), sr => Assert.True(sr.Sprite is { Image.Width: > 0 }));
        // With the tag on a child, the root must stay untagged so that a tag check matches the
        // child alone.
        if (path != "") Assert.Equal("Untagged", go.Tag);
    }

    [Fact]
    public void The_stall_is_a_bouncer_outline_first_then_a_trigger_round_it()
    {
        using var s = new ContactScope();
        var go = WorldKinds.Shared.Get("EnergyShop")!.Template(null);
        var colliders = go.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject == go).ToList();
        // Assert.Collection pairs colliders and checks by position, so a third collider or a
        // swapped order fails too.
        Assert.Collection(colliders,
            c => Assert.False(Assert.IsType<EdgeCollider2D>(c).IsTrigger),
            c =>
            {
                var box = Assert.IsType<BoxCollider2D>(c);
                Assert.True(box.IsTrigger);
                // About 0.3 past the stall at the back, and well ahead of the ramp at its front.
                var edge = go.GetComponent<EdgeCollider2D>()!;
                // Offset plus half the size is the box's right side, measured from the root. It
                // must lie 0.1 to 0.5 beyond half the stall's width.
                Assert.InRange(box.Offset.X + box.Size.X / 2, CommonTemplates.ShopSize.X / 2 + 0.1f, CommonTemplates.ShopSize.X / 2 + 0.5f);
                // The box's left side must be at least 1 unit left of the outline's first point,
                // so the trigger is entered before the ramp is reached.
                Assert.True(box.Offset.X - box.Size.X / 2 <= edge.Points[0].X - 1f);
            });
    }

    [Fact]
    public void The_balloon_pops_when_its_Boolean_is_set_and_shows_the_burst()
    {
        using var s = new ContactScope();
        var go = WorldKinds.Shared.Get("Globo")!.Template(null);
        var balloon = go.Transform.Find("Globo")!.GameObject;
        var sr = balloon.GetComponent<SpriteRenderer>()!;
        // The sprite reference is kept from before the pop, because the renderer shows another
        // sprite object afterwards.
        var intact = sr.Sprite;

        balloon.GetComponent<Animator>()!.SetBool("aExplotar", true);
        s.Flight.Host.Step(2);

        Assert.NotSame(intact, sr.Sprite);
        Assert.Contains("popped", sr.Sprite!.Name);
    }

    [Fact]
    public void Storm_segments_laid_side_by_side_make_one_unbroken_solid_underside()
    {
        using var s = new ContactScope();
        var kind = WorldKinds.Shared.Get("LimiteAltura")!;
        Assert.Equal(new Vector2(64f, 4f), kind.Size);
        var go = kind.Template(null);
        var box = go.GetComponent<BoxCollider2D>()!;
        Assert.Equal(kind.Size.X, box.Size.X);
        // With a height of 4 the underside must sit 2 below the root, whatever offset and box
        // height the template uses to get there.
        Assert.Equal(-kind.Size.Y / 2f, box.Offset.Y - box.Size.Y / 2f, 3);
        var clouds = go.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject.Name.StartsWith("Nube")).ToList();
        var covered = clouds.Sum(r => r.Sprite!.WorldSize.X);
        Assert.Equal(kind.Size.X, covered, 3);
        // The widths add up to 64 and the leftmost edge is at -32, so clouds laid end to end from
        // there finish at +32, flush with the next segment.
        Assert.Equal(-kind.Size.X / 2f, clouds.Min(r => r.Transform.LocalPosition.X - r.Sprite!.WorldSize.X / 2f), 3);
    }

    [Fact]
    public void A_standalone_coin_on_the_chickens_path_is_counted_once_and_goes()
    {
        using var s = new ContactScope();
        var coin = WorldKinds.Shared.Get("Moneda")!.Template(null);
        s.Body.Velocity = new Vector2(12f, 0f);
        // The coin lies 2.4 ahead at the chicken's own height, so a body moving at 12 units a
        // second meets it without steering.
        coin.Transform.Position = s.Chicken.Transform.Position + new Vector2(2.4f, 0f);
        var before = s.Flight.State.coinsCollected;

        s.Flight.Host.RunUntil(() => s.Flight.State.coinsCollected > before, 60, "the coin taken");
        // The extra steps leave time for a second contact to raise the count again.
        s.Flight.Host.Step(20);

        Assert.Equal(before + 1, s.Flight.State.coinsCollected);
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void Magnet_coins_from_the_template_start_free_fly_to_the_chicken_and_count_once()
    {
        using var s = new ContactScope();
        var container = new GameObject("MagnetCoins");
        var pool = new GameObject("MagnetCoinsPool").AddComponent(new CtrlMagnetCoinsPool
        {
            magnetCoinsContainer = container,
            magnetCoinTemplate = MagnetCoinTemplate.Build,
            target = s.Chicken.Transform,
        });
        // The pool is filled by the time one step has run, so its contents are checked only after
        // it.
        s.Flight.Host.Step();
        Assert.Equal(CtrlMagnetCoinsPool.NUM_GAME_COINS_TO_GENERATE, pool.magnetCoinsPool.Count);
        Assert.All(pool.magnetCoinsPool, c => Assert.True(!c.ActiveSelf && c.Tag == "Untagged"));
        var before = s.Flight.State.coinsCollected;

        // An offset of 4 across and 3 up puts the coin 5 units away, off the chicken's line, so it
        // has to fly there to be counted.
        var coin = pool.SpawnMagnetCoin(s.Chicken.Transform.Position + new Vector2(4f, 3f))!;
        s.Flight.Host.RunUntil(() => !coin.ActiveSelf, 120, "the magnet coin reaching the chicken");
        s.Flight.Host.Step(10);

        Assert.Equal(before + 1, s.Flight.State.coinsCollected);
        // A taken coin must be back in the state checked above for fresh ones, inactive and
        // untagged, while keeping its target.
        Assert.Equal("Untagged", coin.Tag);
        Assert.Same(s.Chicken.Transform, coin.GetComponent<MagnetCoin>()!.target);
    }
}
