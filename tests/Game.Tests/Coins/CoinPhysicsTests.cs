/*
 * Drives coins through more of the running game than hand-made collisions do. In the first test
 * the physics step itself finds the contact between a magnet circle and a coin tilemap; in the
 * second the chicken's trigger handler receives a water box and the pool reacts to what it posts.
 * Both rely on the static CtrlMagnetCoinsPool.Instance: CoinRig sets it up for the first, while
 * the second builds its own pool and has to clear it afterwards.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Coins;

/// <summary>Coins as the physics and the chicken's own contacts drive them.</summary>
public sealed class CoinPhysicsTests
{
    [Fact]
    public void A_magnet_circle_over_a_report_only_coin_tilemap_pulls_the_coins_without_being_pushed()
    {
        using var rig = new CoinRig();
        var go = new GameObject("Monedas");
        var map = go.AddComponent<Tilemap>();
        for (var x = 0; x < 3; x++) map.SetTile(new Vector3Int(x, 0, 0), CoinRig.Moneda);
        map.SetTile(new Vector3Int(40, 0, 0), CoinRig.Moneda);
        go.AddComponent<TilemapCollider2D>().ReportOnly = true;
        go.AddComponent<CtrlCoinTileMap>();
        var probe = go.AddComponent<PointProbe>();
        // The physics places a point midway between the two surfaces: a circle just grazing the
        // top of the middle coin reports a point inside that coin's cell.
        var magnet = new GameObject("Magnet") { Tag = "MagnetRadius" };
        // The circle's lowest point is 1.4 - 0.5 = 0.9, just under the cell's top at 1. At that
        // height it spans only x 1.2 to 1.8, so the coins in cells 0 and 2 stay untouched.
        magnet.Transform.Position = new Vector2(1.5f, 1.4f);
        // Without gravity, any change of position would come from the contact, which the exact
        // position check below relies on.
        magnet.AddComponent<Rigidbody2D>().GravityScale = 0f;
        // As the game scene builds it: a solid circle whose contacts are only reported.
        var circle = magnet.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.ReportOnly = true;

        rig.Host.Step(3);
        // Separates a contact that was never reported from one the coin map ignored.
        Assert.NotEmpty(probe.Points);

        Assert.False(map.HasTile(new Vector3Int(1, 0, 0)));
        Assert.True(map.HasTile(new Vector3Int(0, 0, 0)) && map.HasTile(new Vector3Int(2, 0, 0)) && map.HasTile(new Vector3Int(40, 0, 0)));
        var flying = Assert.Single(rig.InFlight);
        Assert.Equal(1, rig.Pool.actualMagnetCoinToGenerate);
        Assert.Equal(new Vector2(1.5f, 1.4f), magnet.Transform.Position);
        Assert.Equal(0, rig.State.coinsCollected);
    }

    [Fact]
    public void Sinking_in_water_hides_every_flying_coin_and_later_ones()
    {
        using var s = new ContactScope();
        var container = new GameObject("MagnetCoins");
        var pool = new GameObject("Pool").AddComponent(new CtrlMagnetCoinsPool
        {
            magnetCoinsContainer = container,
            target = s.Chicken.Transform,
            magnetCoinTemplate = parent =>
            {
                var coin = new GameObject("MagnetCoin", parent);
                coin.SetActive(false);
                coin.AddComponent<MagnetCoin>();
                return coin;
            },
        });
        try
        {
            // The pool creates its coins on its first frame, so it needs this step before it can
            // spawn.
            s.Flight.Host.Step();
            var flying = pool.SpawnMagnetCoin(s.Chicken.Transform.Position + new Vector2(0f, 300f))!;
            Assert.True(flying.ActiveInHierarchy);

            var water = s.Make("Agua");
            _ = new GameObject("Fondo", water.Go.Transform);
            _ = new GameObject("Superficie", water.Go.Transform);
            s.Chicken.TriggerEntered(water.Box);

            Assert.Contains("ChoqueEnAgua", s.Posted);
            Assert.False(container.ActiveSelf);
            Assert.False(flying.ActiveInHierarchy);
            Assert.Equal("Untagged", flying.Tag);
            // A coin is still handed out, but its parent container is inactive, so it cannot show.
            var later = pool.SpawnMagnetCoin(Vector2.Zero)!;
            Assert.False(later.ActiveInHierarchy);
        }
        finally
        {
            // Instance is static and outlives the test; a pool left there would make the next pool
            // remove itself.
            GameObject.Destroy(pool.GameObject);
            CtrlMagnetCoinsPool.Instance = null;
        }
    }
}
