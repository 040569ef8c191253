using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// Follows the chicken along the row of level blocks: turns marker tiles ahead of it into pooled
/// objects (each marker once per flight), returns objects that fell behind to their pools, switches
/// blocks on ahead and off two behind, and slides a window of enabled coin tilemaps. A regular scan
/// runs only after the chicken has moved <see cref="checkDistance"/> either way, and scans and
/// despawns reuse member fields and one buffer so they allocate nothing.
/// </summary>
public sealed partial class InteractionObjectsChickenManager : Component
{
    public const float SETA_DROP = 0.18f;

    public Transform? chicken;
    public float checkDistance = 50f;
    public GameObject[] fases = [];
    public Tilemap[] tilemapsObjetos = [];
    public int currentFaseIndex;
    public float lastCheckedX;
    public BoundsInt currentTilemapBounds;
    public Vector3Int chickenCellPosStart, chickenCellPosEnd;
    public int startX, endX;
    public Vector3Int cellPosition;
    public Tile? tile;
    public GameObject? obj;
    public Matrix3x2 tileMatrix;
    public readonly List<GameObject> activeObjectsBuffer = new();
    public List<CoinsTilemapsData> tilemapsMonedasData = new();
    public readonly List<Tilemap> tilemapsMonedas = new();
    public float nextTilemapMonedasPosX = float.MaxValue;
    public int nextTilemapMonedasIndex;

    /// <summary>
    /// Builds a block the world left unbuilt and hands back its entries; until then its entries in
    /// <see cref="fases"/>, <see cref="tilemapsObjetos"/> and <see cref="tilemapsMonedasData"/> are empty.
    /// Null when every block is built up front.
    /// </summary>
    public Func<int, (GameObject Fase, Tilemap Markers, CoinsTilemapsData Coins)>? buildBlock;

    // Marker tiles already reported as having no pool: an authoring fault is logged once, not every scan.
    private readonly HashSet<Tile> _reportedTiles = new(ReferenceEqualityComparer.Instance);
    private bool _started;

    protected override void Start()
    {
        if (chicken is null)
        {
            Log.Error(nameof(InteractionObjectsChickenManager), "No chicken set; the world stays as authored.");
            return;
        }
        GetTilemapsMonedas();
        StartSequence(FirstSetupTilemapsMonedas());
        CompressBoundsTilemaps();
        _started = true;
        if (tilemapsObjetos.Length > 0) StartSequence(FirstScan(chicken.Position, 5f, checkDistance * 2f));
        lastCheckedX = chicken.Position.X;
    }

    protected override void FixedUpdate()
    {
        if (chicken is null) return;
        var x = chicken.Position.X;
        if (checkDistance <= MathF.Abs(x - lastCheckedX))
        {
            DeactivateObjects(x, checkDistance);
            ActivateObjectsByTiles(chicken.Position, checkDistance, checkDistance);
            lastCheckedX = x;
        }
        if (x > nextTilemapMonedasPosX)
        {
            nextTilemapMonedasPosX = float.MaxValue;
            StartSequence(NextTilemapMonedas());
        }
    }

    public Tilemap GetCurrentTilemap() => tilemapsObjetos[currentFaseIndex];

    public void CompressBoundsTilemaps()
    {
        foreach (var map in tilemapsObjetos) map?.CompressBounds();
    }

    /// <summary>Builds block <paramref name="b"/> if the world left it waiting; what the start does to every block is done to it then.</summary>
    public void EnsureBlock(int b)
    {
        if (buildBlock is null || b < 0 || b >= fases.Length || fases[b] is not null) return;
        var (fase, markers, coins) = buildBlock(b);
        fases[b] = fase;
        if (b < tilemapsObjetos.Length) tilemapsObjetos[b] = markers;
        if (b < tilemapsMonedasData.Count) tilemapsMonedasData[b] = coins;
        if (_started) markers.CompressBounds();
    }

    public void DeactivateObjects(float chickenX, float distance)
    {
        var pools = InteractionsObjectsPoolsManager.Instance;
        if (pools is null) return;
        var limit = chickenX - distance;
        foreach (var data in pools.poolDataList)
        {
            if (data.tile is null || !pools.HasPool(data.tile)) continue;
            pools.GetActiveObjects(activeObjectsBuffer, data.tile);
            foreach (var live in activeObjectsBuffer)
            {
                if (live.Transform.Position.X < limit) pools.DespawnObject(data.tile, live);
            }
        }
        activeObjectsBuffer.Clear();
    }

    public void ActivateObjectsByTiles(Vector2 chickenPos, float offset, float distance)
    {
        if (tilemapsObjetos.Length == 0) return;
        var tilemap = GetCurrentTilemap();
        chickenCellPosStart = tilemap.WorldToCell(chickenPos + new Vector2(offset - 4f, 0f));
        chickenCellPosEnd = tilemap.WorldToCell(chickenPos + new Vector2(offset + distance, 0f));
        var xMax = XMax(currentTilemapBounds);
        startX = Math.Max(chickenCellPosStart.X, XMin(currentTilemapBounds));
        endX = Math.Min(chickenCellPosEnd.X, xMax);
        var yMin = YMin(currentTilemapBounds);
        var yMax = YMax(currentTilemapBounds);
        var pools = InteractionsObjectsPoolsManager.Instance;
        for (var i = startX; i <= endX; i++)
        {
            for (var j = yMin; j <= yMax; j++)
            {
                cellPosition = new Vector3Int(i, j, 0);
                tile = tilemap.GetTile(cellPosition);
                if (tile is null) continue;
                obj = pools?.SpawnObject(tile);
                if (obj is null)
                {
                    ReportMissingPool(tile, cellPosition);
                    continue;
                }
                obj.Transform.Position = tilemap.GetCellCenterWorld(cellPosition);
                if (obj.CompareTag(Tags.Seta)) obj.Transform.Position -= new Vector2(0f, SETA_DROP);
                if (obj.CompareTag(Tags.Barril))
                {
                    tileMatrix = tilemap.GetTransformMatrix(cellPosition);
                    obj.Transform.Rotation = MathF.Atan2(tileMatrix.M12, tileMatrix.M11) * 180f / MathF.PI;
                }
                tilemap.SetTile(cellPosition, null);
            }
        }
        tile = null;
        obj = null;
        if (chickenCellPosEnd.X > xMax && currentFaseIndex < tilemapsObjetos.Length - 1)
        {
            currentFaseIndex++;
            EnsureBlock(currentFaseIndex);
            StartSequence(FirstScan(chickenPos, offset, 2f * distance));
        }
    }

    public IEnumerator ActivateObjectsByTilesNextFrame(Vector2 chickenPos, float offset, float distance)
    {
        yield return null;
        ActivateObjectsByTiles(chickenPos, offset, distance);
    }

    public IEnumerator FirstScan(Vector2 chickenPos, float offset, float distance)
    {
        if (currentFaseIndex > 0 && currentFaseIndex < fases.Length) fases[currentFaseIndex].SetActive(true);
        yield return TilemapObjectActivation(tilemapsObjetos[currentFaseIndex], true);
        currentTilemapBounds = GetCurrentTilemap().CellBounds;
        yield return ActivateObjectsByTilesNextFrame(chickenPos, offset, distance);
        if (currentFaseIndex >= 2)
        {
            yield return TilemapObjectActivation(tilemapsObjetos[currentFaseIndex - 2], false);
            if (currentFaseIndex - 2 < fases.Length) fases[currentFaseIndex - 2].SetActive(false);
        }
        if (currentFaseIndex < tilemapsMonedasData.Count && tilemapsMonedasData[currentFaseIndex].tilemapSuelo is { } suelo)
        {
            StartSequence(SetupTilemapMonedas(suelo));
        }
    }

    public IEnumerator TilemapObjectActivation(Tilemap tilemap, bool activate)
    {
        yield return null;
        tilemap.GameObject.SetActive(activate);
    }

    private void ReportMissingPool(Tile markerTile, Vector3Int cell)
    {
        if (!_reportedTiles.Add(markerTile)) return;
        Log.Error(nameof(InteractionObjectsChickenManager),
            $"Marker tile '{markerTile.Name}' in block {currentFaseIndex} at cell {cell} has no pool; its cells are skipped.");
    }

    // Cell bounds as the authoring tools may hand them over: a negative size counts from the other side.
    internal static int XMin(BoundsInt b) => Math.Min(b.Position.X, b.Position.X + b.Size.X);
    internal static int XMax(BoundsInt b) => Math.Max(b.Position.X, b.Position.X + b.Size.X);
    internal static int YMin(BoundsInt b) => Math.Min(b.Position.Y, b.Position.Y + b.Size.Y);
    internal static int YMax(BoundsInt b) => Math.Max(b.Position.Y, b.Position.Y + b.Size.Y);
}
