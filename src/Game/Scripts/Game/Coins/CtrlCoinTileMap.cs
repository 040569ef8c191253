using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Coins;

/// <summary>
/// A coin tilemap: the chicken takes the coin tile under its first contact point; the magnet circle
/// turns every coin tile it touches into a flying magnet coin. A removed tile never comes back.
/// </summary>
public sealed class CtrlCoinTileMap : Component
{
    public const int MAX_MAGNET_CONTACTS = 10;

    public Tilemap? tilemap;

    // Reused for every magnet contact so that a contact step allocates nothing.
    public readonly Vector2[] contacts = new Vector2[MAX_MAGNET_CONTACTS];

    protected override void Awake() => tilemap = GetComponent<Tilemap>();

    protected override void OnCollisionEnter2D(Collision2D collision) => OnContact(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => OnContact(collision);

    private void OnContact(Collision2D collision)
    {
        if (collision.ContactCount == 0) return;
        if (collision.Tag == Tags.Chicken)
        {
            ChickenCollisionCoin(collision.GetContact(0).Point);
        }
        else if (collision.Tag == Tags.MagnetRadius)
        {
            var count = Math.Min(collision.ContactCount, MAX_MAGNET_CONTACTS);
            for (var i = 0; i < count; i++) contacts[i] = collision.GetContact(i).Point;
            for (var i = 0; i < count; i++) MagnetCollisionCoin(contacts[i]);
        }
    }

    /// <summary>Takes the coin tile in the cell containing <paramref name="contactPoint"/>, if there is one.</summary>
    public void ChickenCollisionCoin(Vector2 contactPoint)
    {
        if (!TryRemoveTile(contactPoint, out _)) return;
        CollectCoin();
    }

    /// <summary>Turns the coin tile in the cell containing <paramref name="contactPoint"/>, if any, into a magnet coin at the cell's centre.</summary>
    public void MagnetCollisionCoin(Vector2 contactPoint)
    {
        if (!TryRemoveTile(contactPoint, out var cell)) return;
        CtrlMagnetCoinsPool.SpawnOrCount(tilemap!.GetCellCenterWorld(cell));
    }

    public void CollectCoin() => CoinCollection.Collect();

    private bool TryRemoveTile(Vector2 point, out Vector3Int cell)
    {
        cell = default;
        if (tilemap is null) return false;
        cell = tilemap.WorldToCell(point);
        if (!tilemap.HasTile(cell)) return false;
        tilemap.SetTile(cell, null);
        return true;
    }
}
