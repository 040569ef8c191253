using System.Collections;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

// The sliding window of enabled coin tilemaps: each is switched on a piece per frame (object, then
// renderer, then collider) so that no single frame pays for a whole tilemap.
public sealed partial class InteractionObjectsChickenManager
{
    private const int COIN_WINDOW = 3;

    public void GetTilemapsMonedas()
    {
        tilemapsMonedas.Clear();
        _coinBlocksListed = 0;
        // Blocks built on demand are listed as the window reaches them; the list so far is the same.
        ListCoinMaps(buildBlock is null ? int.MaxValue : COIN_WINDOW + 1);
        if (tilemapsMonedas.Count < COIN_WINDOW)
        {
            Log.Warn(nameof(InteractionObjectsChickenManager), $"The world has {tilemapsMonedas.Count} coin tilemaps (3 expected); all are enabled and the window never moves.");
        }
    }

    // Blocks whose coin tilemaps are in the list, from the first on.
    private int _coinBlocksListed;

    /// <summary>Lists the coin tilemaps of the blocks in world order until <paramref name="count"/> are listed or every block is, building blocks left waiting.</summary>
    private void ListCoinMaps(int count)
    {
        while (tilemapsMonedas.Count < count && _coinBlocksListed < tilemapsMonedasData.Count)
        {
            EnsureBlock(_coinBlocksListed);
            var data = tilemapsMonedasData[_coinBlocksListed++];
            if (data.tilemapsParent is null) continue;
            var sueloName = data.tilemapSuelo?.Name;
            foreach (var child in data.tilemapsParent.Transform.Children)
            {
                if (child.GameObject.Name == sueloName) continue;
                if (child.GameObject.GetComponent<Tilemap>() is { } map) tilemapsMonedas.Add(map);
            }
        }
    }

    public IEnumerator FirstSetupTilemapsMonedas()
    {
        var count = Math.Min(COIN_WINDOW, tilemapsMonedas.Count);
        for (var i = 0; i < count; i++) yield return SetupTilemapMonedas(tilemapsMonedas[i]);
        if (nextTilemapMonedasIndex < tilemapsMonedas.Count) UpdateTilemapMonedasPosX(tilemapsMonedas[nextTilemapMonedasIndex]);
    }

    public IEnumerator SetupTilemapMonedas(Tilemap tilemapMonedas)
    {
        yield return null;
        tilemapMonedas.GameObject.SetActive(true);
        yield return null;
        if (tilemapMonedas.GetComponent<TilemapRenderer>() is { } renderer) renderer.Enabled = true;
        yield return null;
        if (tilemapMonedas.GetComponent<TilemapCollider2D>() is { } collider) collider.Enabled = true;
    }

    /// <summary>The window moves on when the chicken passes the left edge of this tilemap's last column.</summary>
    public void UpdateTilemapMonedasPosX(Tilemap tilemapMonedas)
    {
        var b = tilemapMonedas.CellBounds;
        nextTilemapMonedasPosX = tilemapMonedas.CellToWorld(new Vector3Int(XMax(b) - 1, YMin(b), 0)).X;
    }

    /// <summary>The block whose coin parent holds <paramref name="coinMap"/>, or −1.</summary>
    private int BlockOf(Tilemap coinMap)
    {
        var parent = coinMap.Transform.Parent;
        for (var b = 0; b < tilemapsMonedasData.Count; b++)
        {
            if (tilemapsMonedasData[b].tilemapsParent is { } p && p.Transform == parent) return b;
        }
        return -1;
    }

    public IEnumerator NextTilemapMonedas()
    {
        var k = nextTilemapMonedasIndex;
        if (k - 1 >= 0)
        {
            var left = tilemapsMonedas[k - 1];
            left.GameObject.SetActive(false);
            if (left.Transform.Parent != tilemapsMonedas[k].Transform.Parent)
            {
                yield return null;
                // The ground left behind is that of the block the chicken's coins just left. The object
                // scan may already be a block further on (it looks 100 units ahead), so the scan's
                // block minus one can be the very block the chicken is over.
                var block = BlockOf(left);
                if (block >= 0 && block < BlockOf(tilemapsMonedas[k]) && tilemapsMonedasData[block].tilemapSuelo is { } suelo)
                {
                    suelo.GameObject.SetActive(false);
                }
            }
        }
        ListCoinMaps(k + COIN_WINDOW + 1);
        if (k + COIN_WINDOW >= tilemapsMonedas.Count) yield break;
        yield return SetupTilemapMonedas(tilemapsMonedas[k + COIN_WINDOW]);
        nextTilemapMonedasIndex = k + 1;
        UpdateTilemapMonedasPosX(tilemapsMonedas[k + 1]);
    }
}
