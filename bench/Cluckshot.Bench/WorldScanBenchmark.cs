using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Bench;

/// <summary>
/// The world manager's work every 50 units of flight: a regular scan of a 55-column window of an
/// object tilemap 12 rows high, and a despawn pass over three pools. Each scan finds
/// <see cref="Markers"/> markers (put back before the scan, which is counted) and each despawn pass
/// returns that many objects (spawned before it, also counted), so both run at steady pool sizes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, launchCount: 1, warmupCount: 3, iterationCount: 5)]
public class WorldScanBenchmark
{
    private const int Markers = 10;
    private static readonly Tile[] Kinds = [new("barril"), new("seta"), new("caja")];
    private static readonly string[] Tags = ["Barril", "Seta", "Caja"];

    private readonly Vector3Int[] _cells = new Vector3Int[Markers];
    private readonly GameObject[] _spawned = new GameObject[Markers];
    private HeadlessHost _host = null!;
    private InteractionsObjectsPoolsManager _pools = null!;
    private InteractionObjectsChickenManager _manager = null!;
    private Tilemap _map = null!;
    private readonly Vector2 _chicken = new(500f, 5f);

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameDelta: Time.FixedStep) { DrawFrames = false };
        var root = new GameObject("Pools");
        var pools = new InteractionsObjectsPoolsManager();
        for (var k = 0; k < Kinds.Length; k++)
        {
            var tag = Tags[k];
            pools.poolDataList.Add(new InteractionsObjectsPoolsManager.PoolData
            {
                tile = Kinds[k], template = p => new GameObject(tag, p), parent = new GameObject(tag, root.Transform).Transform, initialSize = 8, tag = tag,
            });
        }
        _pools = root.AddComponent(pools);
        var mapObject = new GameObject("Objetos");
        _map = mapObject.AddComponent<Tilemap>();
        // Markers across the whole block so the bounds span it, rows 0..11.
        _map.SetTile(new Vector3Int(1000, 11), Kinds[2]);
        _map.SetTile(new Vector3Int(0, 0), Kinds[2]);
        for (var i = 0; i < Markers; i++) _cells[i] = new Vector3Int(550 + i * 5, i % 12);
        var chicken = new GameObject("Chicken");
        chicken.Transform.Position = new Vector2(0f, 5f);
        _manager = new GameObject("World").AddComponent(new InteractionObjectsChickenManager
        {
            chicken = chicken.Transform, fases = [new GameObject("Fase0")], tilemapsObjetos = [_map],
        });
        _host.Step(6);
        _manager.ActivateObjectsByTiles(_chicken, 50f, 50f);
        if (_manager.startX != 546 || _manager.endX != 600) throw new InvalidOperationException($"The scan window is {_manager.startX}..{_manager.endX}, not 546..600.");
    }

    [Benchmark]
    public void RegularScan()
    {
        for (var i = 0; i < Markers; i++) _map.SetTile(_cells[i], Kinds[i % Kinds.Length], Matrix3x2.Identity);
        _manager.ActivateObjectsByTiles(_chicken, 50f, 50f);
        if (_map.TileCount != 2) throw new InvalidOperationException("The scan left markers behind.");
        _manager.DeactivateObjects(float.MaxValue, 0f);
    }

    [Benchmark]
    public void DespawnPass()
    {
        for (var i = 0; i < Markers; i++)
        {
            var go = _pools.SpawnObject(Kinds[i % Kinds.Length])!;
            go.Transform.Position = new Vector2(400f + i, 3f);
            _spawned[i] = go;
        }
        _manager.DeactivateObjects(_chicken.X, 50f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
