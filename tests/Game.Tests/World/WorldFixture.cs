/*
 * Gives the world tests a scene whose numbers can be worked out by hand. The constructor builds
 * the pools, the chicken and the blocks; a test then sets markers with Mark, calls Start to add
 * the manager and run its first frames, and moves the chicken with MoveTo or FlyTo. Live and Pool
 * read the outcome from the pools manager. Dispose clears the static state that would otherwise
 * reach the next test.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.World;

/// <summary>
/// A small world built in code: blocks of <see cref="BlockWidth"/> columns side by side from x = 0,
/// each with scenery, an object tilemap and a coin parent holding a ground tilemap and coin tilemaps;
/// one pool per marker kind; a chicken moved by hand. One physics step per frame.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public const int BlockWidth = 200;

    public static readonly Tile Barril = new("barril");
    public static readonly Tile Seta = new("seta");
    public static readonly Tile Moneda = new("moneda");
    public static readonly Tile Caja = new("caja");

    public WorldFixture(int blocks = 1, int coinMapsPerBlock = 3, int coinMapWidth = 60)
    {
        NotificationCenter.defaultCenter = null;
        Host = new HeadlessHost(frameDelta: Time.FixedStep) { DrawFrames = false };
        var poolsRoot = new GameObject("Pools");
        // The initializer below adds to the list the component already has, and it runs before
        // AddComponent receives the object, so the entries are there from the start.
        Pools = poolsRoot.AddComponent(new InteractionsObjectsPoolsManager
        {
            poolDataList =
            {
                Entry(Barril, "Barril", poolsRoot.Transform),
                Entry(Seta, "Seta", poolsRoot.Transform),
                Entry(Caja, "Caja", poolsRoot.Transform),
            },
        });
        Chicken = new GameObject("Chicken") { Tag = "Chicken" };
        var fases = new GameObject[blocks];
        var maps = new Tilemap[blocks];
        var coins = new List<CoinsTilemapsData>();
        for (var b = 0; b < blocks; b++)
        {
            fases[b] = new GameObject($"Fase{b}");
            // Only the first block's scenery starts on, and the object tilemaps all start off, so
            // tests can see what the manager switches.
            fases[b].SetActive(b == 0);
            var mapObject = new GameObject($"Objetos{b}");
            mapObject.Transform.Position = new Vector2(b * BlockWidth, 0f);
            maps[b] = mapObject.AddComponent<Tilemap>();
            mapObject.SetActive(false);
            var parent = new GameObject($"Monedas{b}");
            // The ground map spans the whole block, while the coin maps stand side by side from
            // its left edge: by default at 0, 60 and 120, covering 180 of the 200 columns.
            var suelo = CoinMap(parent, $"Suelo{b}", b * BlockWidth, BlockWidth);
            for (var c = 0; c < coinMapsPerBlock; c++)
            {
                // A flat list, block by block: map c of block b is at index b * coinMapsPerBlock +
                // c.
                CoinMaps.Add(CoinMap(parent, $"Monedas{b}_{c}", b * BlockWidth + c * coinMapWidth, coinMapWidth));
            }
            coins.Add(new CoinsTilemapsData { tilemapsParent = parent, tilemapSuelo = suelo });
            Suelos.Add(suelo);
        }
        Fases = fases;
        Maps = maps;
        CoinsData = coins;
    }

    public HeadlessHost Host { get; }
    public InteractionsObjectsPoolsManager Pools { get; }
    public GameObject Chicken { get; }
    public GameObject[] Fases { get; }
    public Tilemap[] Maps { get; }
    public List<CoinsTilemapsData> CoinsData { get; }
    public List<Tilemap> CoinMaps { get; } = new();
    public List<Tilemap> Suelos { get; } = new();
    /// <summary>
    /// Null until Start has run.
    /// </summary>
    public InteractionObjectsChickenManager Manager { get; private set; } = null!;

    /// <summary>Puts a marker in block <paramref name="block"/> at world column <paramref name="column"/>.</summary>
    public void Mark(Tile tile, int column, int row = 2, int block = 0, float rotation = 0f)
    {
        // Cells count from the block's own left edge: column 260 in block 1 is cell 60. The column
        // is not checked against the block.
        var cell = new Vector3Int(column - block * BlockWidth, row);
        Maps[block].SetTile(cell, tile, Matrix3x2.CreateRotation(rotation * MathF.PI / 180f));
    }

    /// <summary>Places the chicken and starts the manager; its first scan needs a few frames.</summary>
    public InteractionObjectsChickenManager Start(float chickenX, int frames = 4)
    {
        Chicken.Transform.Position = new Vector2(chickenX, 5f);
        var go = new GameObject("World");
        Manager = go.AddComponent(new InteractionObjectsChickenManager
        {
            chicken = Chicken.Transform,
            fases = Fases,
            tilemapsObjetos = Maps,
            tilemapsMonedasData = CoinsData,
        });
        // The manager does its first scan during these frames, so markers meant for it must be set
        // before Start.
        Host.Step(frames);
        return Manager;
    }

    /// <summary>Moves the chicken and runs one physics step.</summary>
    public void MoveTo(float x)
    {
        Chicken.Transform.Position = new Vector2(x, Chicken.Transform.Position.Y);
        Host.Step();
    }

    /// <summary>Moves the chicken to <paramref name="x"/> a few units per physics step, as a flight does.</summary>
    public void FlyTo(float x, float perStep = 5f)
    {
        var from = Chicken.Transform.Position.X;
        var dir = MathF.Sign(x - from);
        // Stops short of x and leaves the last step to the call below. From 0 to 12 it visits 5
        // and 10, then 12; from 12 back to 0 it visits 7 and 2, then 0. When the chicken is
        // already at x, dir is 0 and the loop is skipped, which leaves one step in place. perStep
        // must be positive, or p never gets to x.
        for (var p = from + dir * perStep; dir * (x - p) > 0f; p += dir * perStep) MoveTo(p);
        MoveTo(x);
    }

    public List<GameObject> Live(Tile tile) => Pools.GetActiveObjects(new List<GameObject>(), tile);

    public InteractionObjectsPool Pool(Tile tile) => Pools.pools[tile];

    public void Dispose()
    {
        // The centre and the manager instance are static and outlive the host, so they are cleared
        // separately.
        Host.Dispose();
        NotificationCenter.defaultCenter = null;
        InteractionsObjectsPoolsManager.Instance = null;
    }

    /// <summary>
    /// Each kind gets a parent of its own under the root. The pool starts with one instance, so a
    /// second live object of a kind makes it grow. The template has no components, which leaves
    /// resetting to the pool.
    /// </summary>
    private static InteractionsObjectsPoolsManager.PoolData Entry(Tile tile, string tag, Transform root)
    {
        var parent = new GameObject(tag + "s", root).Transform;
        return new InteractionsObjectsPoolsManager.PoolData
        {
            tile = tile,
            template = p => new GameObject(tag, p),
            parent = parent,
            initialSize = 1,
            tag = tag,
        };
    }

    private static Tilemap CoinMap(GameObject parent, string name, int x, int width)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = new Vector2(x, 0f);
        var map = go.AddComponent<Tilemap>();
        // Tiles in the first and last column make the used cells span the full width: for a width
        // of 60, cells 0 and 59.
        map.SetTile(new Vector3Int(0, 0), Moneda);
        map.SetTile(new Vector3Int(width - 1, 0), Moneda);
        // Renderer, collider and object all start off, so whatever is found on later was switched
        // on during the test.
        go.AddComponent<TilemapRenderer>().Enabled = false;
        go.AddComponent<TilemapCollider2D>().Enabled = false;
        go.SetActive(false);
        return map;
    }
}
