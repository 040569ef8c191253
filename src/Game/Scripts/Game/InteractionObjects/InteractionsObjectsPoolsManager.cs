using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// Owns one pool per kind of interactive object, keyed by the marker tile of that kind (by identity).
/// The game scene has one; <see cref="Instance"/> points at it while it lives. Once the chicken has
/// taken a surprise egg, the egg pool's parent node is hidden for the rest of the flight.
/// </summary>
public sealed class InteractionsObjectsPoolsManager : Component
{
    /// <summary>One kind of pooled object, as authored in the scene.</summary>
    public sealed record PoolData
    {
        public Tile? tile;
        public Func<Transform, GameObject>? template;
        public Transform? parent;
        public int initialSize;
        public string tag = "";
    }

    // One per running host, kept in its context.
    private static readonly HostLocal<InteractionsObjectsPoolsManager> Live = new();

    public static InteractionsObjectsPoolsManager? Instance
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    public Dictionary<Tile, InteractionObjectsPool> pools = new(ReferenceEqualityComparer.Instance);
    public List<PoolData> poolDataList = new();
    public GameObject? huevosSorpresaPool;

    private readonly Dictionary<Tile, int> _entryOfTile = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        Instance = this;
        pools = new Dictionary<Tile, InteractionObjectsPool>(ReferenceEqualityComparer.Instance);
        _entryOfTile.Clear();
        for (var i = 0; i < poolDataList.Count; i++)
        {
            var data = poolDataList[i];
            if (data.tile is null || data.template is null || data.parent is null)
            {
                Log.Error(nameof(InteractionsObjectsPoolsManager), $"Pool entry {i} ('{data.tag}') has no {(data.tile is null ? "tile" : data.template is null ? "template" : "parent")}; it is left out.");
                continue;
            }
            if (_entryOfTile.TryGetValue(data.tile, out var first))
            {
                // The second entry cannot share the key; refusing it keeps the first kind working.
                Log.Error(nameof(InteractionsObjectsPoolsManager),
                    $"Pool entry {i} ('{data.tag}') uses tile '{data.tile.Name}', already the key of pool entry {first} ('{poolDataList[first].tag}'); entry {i} is refused.");
                continue;
            }
            _entryOfTile.Add(data.tile, i);
            pools.Add(data.tile, new InteractionObjectsPool(data.template, data.initialSize, data.parent, data.tag));
            if (huevosSorpresaPool is null && data.tag == Tags.HuevoSorpresa) huevosSorpresaPool = data.parent.GameObject;
        }
    }

    protected override void Start() =>
        NotificationCenter.Default.AddObserver(this, NotificationNames.HuevoSorpresaRecogido, HuevoSorpresaRecogido);

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.HuevoSorpresaRecogido);
        if (Instance == this) Instance = null;
    }

    /// <summary>True when a pool is keyed by <paramref name="tile"/>.</summary>
    public bool HasPool(Tile tile) => pools.ContainsKey(tile);

    /// <summary>An in-use instance of the pool keyed by <paramref name="tile"/>, or null if there is no such pool.</summary>
    public GameObject? SpawnObject(Tile tile) => pools.TryGetValue(tile, out var pool) ? pool.SpawnObject() : null;

    /// <summary>Returns <paramref name="obj"/> to the pool keyed by <paramref name="tile"/>; no such pool, nothing happens.</summary>
    public void DespawnObject(Tile tile, GameObject obj)
    {
        if (pools.TryGetValue(tile, out var pool)) pool.DespawnObject(obj);
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> with the in-use instances of the pool keyed by <paramref name="tile"/>
    /// and returns it; with no such pool returns a new empty list and leaves the buffer untouched.
    /// </summary>
    public List<GameObject> GetActiveObjects(List<GameObject> buffer, Tile tile) =>
        pools.TryGetValue(tile, out var pool) ? pool.GetActiveObjects(buffer) : new List<GameObject>();

    public void HuevoSorpresaRecogido() => huevosSorpresaPool?.SetActive(false);
}
