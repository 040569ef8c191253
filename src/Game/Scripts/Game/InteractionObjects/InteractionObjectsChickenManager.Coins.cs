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
        foreach (var data in tilemapsMonedasData)
        {
            if (data.tilemapsParent is null) continue;
            var sueloName = data.tilemapSuelo?.Name;
            foreach (var child in data.tilemapsParent.Transform.Children)
            {
                if (child.GameObject.Name == sueloName) continue;
                if (child.GameObject.GetComponent<Tilemap>() is { } map) tilemapsMonedas.Add(map);
            }
        }
        if (tilemapsMonedas.Count < COIN_WINDOW)
        {
            Log.Warn(nameof(InteractionObjectsChickenManager), $"The world has {tilemapsMonedas.Count} coin tilemaps (3 expected); all are enabled and the window never moves.");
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
                var block = currentFaseIndex - 1;
                if (block >= 0 && block < tilemapsMonedasData.Count && tilemapsMonedasData[block].tilemapSuelo is { } suelo)
                {
                    suelo.GameObject.SetActive(false);
                }
            }
        }
        if (k + COIN_WINDOW >= tilemapsMonedas.Count) yield break;
        yield return SetupTilemapMonedas(tilemapsMonedas[k + COIN_WINDOW]);
        nextTilemapMonedasIndex = k + 1;
        UpdateTilemapMonedasPosX(tilemapsMonedas[k + 1]);
    }
}
