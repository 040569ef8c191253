using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels;

/// <summary>
/// Builds the level blocks of a Tiled world file into the scene, block by block, in the shape the world
/// manager expects: per block a scenery object (its map objects made from their kinds), a marker
/// tilemap (markers re-keyed to one shared tile per kind, so one pool serves every block), and a coin
/// parent holding the ground tilemap and the coin tilemaps, all switched off until the manager wants them.
/// </summary>
public static class WorldLoader
{
    public const string Suelo = "Suelo";
    public const string Objetos = "Objetos";
    public const string CoinLayerPrefix = "Monedas";
    public static readonly string[] SceneryLayers = ["Fondo", "Escenario"];

    /// <summary>Ground friction low enough that a landing chicken slides and bounces on instead of stopping dead.</summary>
    public static readonly PhysicsMaterial2D GroundMaterial = new("Ground", friction: 0.008f, bounciness: 0f);

    public static string DefaultWorldFile => Path.Combine(AppContext.BaseDirectory, "content", "world", "world.world");

    /// <summary>Like <see cref="Load"/>, but a world that cannot be read is logged and null comes back.</summary>
    public static LoadedWorld? TryLoad(string worldFile, WorldKindRegistry kinds, Transform? parent = null, bool lazy = false)
    {
        try
        {
            return Load(worldFile, kinds, parent, lazy);
        }
        catch (Exception e) when (e is InvalidDataException or TiledFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error("World", $"The world was not loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Builds every block of <paramref name="worldFile"/> under a new root below <paramref name="parent"/>.
    /// Unreadable files throw; content that can be skipped (an unknown kind, a missing layer) is logged once,
    /// listed in <see cref="LoadedWorld.Problems"/> and left out.
    /// With <paramref name="lazy"/>, the blocks between the first and the last are left unbuilt where they
    /// can wait (see <see cref="LoadedWorld.EnsureBuilt"/>) and the world plays the same; its problems and
    /// marker kinds are those of a full build, learnt once per process and kept with the parsed files.
    /// </summary>
    public static LoadedWorld Load(string worldFile, WorldKindRegistry kinds, Transform? parent = null, bool lazy = false)
    {
        var plan = WorldPlan.For(worldFile);
        if (plan.Maps.Count == 0)
            throw new InvalidDataException(plan.Problems.Count == 0 ? $"{worldFile}: it names no block" : $"no block can be used: {string.Join(" ", plan.Problems)}");
        var facts = lazy ? plan.FactsFor(kinds) ?? LearnFacts(plan, kinds) : null;
        var world = Build(plan, kinds, parent, facts, probe: false);
        if (facts is null) plan.Keep(Facts(world, kinds));
        return world;
    }

    /// <summary>
    /// What a full build finds, from one made switched off and thrown away (nothing in it wakes, so
    /// nothing of it reaches physics or the frame). A world with a block that cannot be read is built
    /// in full at every load, as its files may be mended while the game runs.
    /// </summary>
    private static WorldFacts? LearnFacts(WorldPlan plan, WorldKindRegistry kinds)
    {
        if (!plan.Complete) return null;
        var probe = Build(plan, kinds, parent: null, facts: null, probe: true);
        var facts = Facts(probe, kinds);
        GameObject.Destroy(probe.Root);
        plan.Keep(facts);
        return facts;
    }

    private static WorldFacts Facts(LoadedWorld world, WorldKindRegistry kinds) => new(kinds, world.Problems.ToArray(), world.MarkerTiles.Keys.ToArray());

    private static LoadedWorld Build(WorldPlan plan, WorldKindRegistry kinds, Transform? parent, WorldFacts? facts, bool probe)
    {
        var maps = plan.Maps;
        var world = new LoadedWorld { Root = new GameObject("Mundo", parent), Kinds = kinds };
        world.Problems.AddRange(plan.Problems);
        // Built switched off: nothing in a block wakes (no collider outlines, no bodies) until the block
        // itself is switched on, so a flight pays only for the blocks it reaches.
        world.Root.SetActive(false);
        if (facts is not null)
        {
            // The pools are made at the start for every kind the world marks, built or not.
            foreach (var type in facts.MarkerTypes) world.MarkerTiles.Add(type, MarkerTile(type));
        }
        for (var b = 0; b < maps.Count; b++)
        {
            var (entry, map) = maps[b];
            var left = entry.X / (float)map.TileWidth;
            var top = -entry.Y / (float)map.TileHeight;
            var position = new Vector2(left, top - map.Height);
            if (b == 0) world.StartX = left;
            world.EndX = Math.Max(world.EndX, left + map.Width);
            world.FloorY = Math.Min(world.FloorY, top - map.Height);
            world.Blocks.Add((map.Properties.GetString("region", Regions.Farm), left));
            // The first block is flown over at once; the battle reads the last one's pieces at the start.
            if (facts is not null && b > 0 && b < maps.Count - 1 && plan.CanWait[b])
            {
                world.Defer(b, Skeleton(b, position, world.Root.Transform), map, CreationSlot.Reserve());
                continue;
            }
            var built = TilemapBuilder.Build(map, world.Root.Transform);
            built.Root.Name = $"Bloque{b}";
            built.Root.Transform.Position = position;
            world.AddBlock(BuildBlock(b, built, kinds, world.MarkerTiles, world.Problems));
        }
        if (probe)
        {
            world.Problems.AddRange(ContentCheck.Check(world, kinds));
            return world;
        }
        if (facts is null) ContentCheck.Report(world, kinds);
        else
        {
            world.Problems.Clear();
            world.Problems.AddRange(facts.Problems);
            ContentCheck.Log(world);
        }
        world.Root.SetActive(true);
        return world;
    }

    /// <summary>
    /// Whether a block may be built after the scene starts: everything a built block leaves switched on
    /// at the start would be empty. Its tile layers are the ground, marker and coin layers (all built
    /// switched off), each name once; the objects outside its scenery are tiles placed into those layers.
    /// </summary>
    internal static bool CanWait(TiledMap map)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in map.AllLayers())
        {
            if (layer is not (TiledTileLayer or TiledObjectLayer)) continue;
            if (!names.Add(layer.Name)) return false;
            if (layer is TiledTileLayer && layer.Name != Suelo && layer.Name != Objetos && !layer.Name.StartsWith(CoinLayerPrefix, StringComparison.Ordinal)) return false;
            if (layer is TiledObjectLayer objects && !SceneryLayers.Contains(objects.Name)
                && objects.Objects.Any(o => o.Shape != TiledObjectShape.Tile || o.Properties.GetString("cellLayer").Length == 0)) return false;
        }
        return true;
    }

    /// <summary>What a block that waits has from the start: its root, in its place, as the full build makes it.</summary>
    private static GameObject Skeleton(int b, Vector2 position, Transform parent)
    {
        var root = new GameObject($"Bloque{b}", parent);
        root.AddComponent<Grid>();
        root.Transform.Position = position;
        return root;
    }

    /// <summary>
    /// Builds a block left waiting into its root, as the full build would have: its objects take the
    /// places in the creation order kept for them when the world was loaded, and wake only as the block
    /// is switched on, so it plays as if it had been built with the rest.
    /// </summary>
    internal static LoadedWorld.BuiltBlock BuildWaiting(int b, GameObject root, TiledMap map, CreationSlot slot, LoadedWorld world)
    {
        var active = root.ActiveSelf;
        root.SetActive(false);
        LoadedWorld.BuiltBlock block;
        using (slot.Use())
        {
            var built = TilemapBuilder.BuildInto(map, root);
            // What this block has wrong was found and listed by the full build.
            block = BuildBlock(b, built, world.Kinds, world.MarkerTiles, problems: new List<string>());
        }
        root.SetActive(active);
        return block;
    }

    private static Tile MarkerTile(string type) => new(type) { Type = type, ColliderType = TileColliderType.None };

    private static LoadedWorld.BuiltBlock BuildBlock(int b, TiledMapInstance built, WorldKindRegistry kinds, Dictionary<string, Tile> markerTiles, List<string> problems)
    {
        var block = built.Root.Transform;
        var where = Path.GetFileName(built.Map.Path);

        var fase = new GameObject($"Fase{b}", block);
        foreach (var name in SceneryLayers)
        {
            block.Find(name)?.SetParent(fase.Transform);
        }
        foreach (var placeholder in built.Objects)
        {
            var data = placeholder.GetComponent<TiledObjectData>()!;
            if (!SceneryLayers.Contains(data.LayerName)) continue;
            var type = data.Object.Type;
            if (!kinds.TryGet(type, out var kind))
            {
                problems.Add($"{where}: object {data.Object.Id} in '{data.LayerName}' is of kind '{type}', which the game does not know; it is left out.");
                continue;
            }
            if (kind.Placement == KindPlacement.Pooled)
            {
                problems.Add($"{where}: object {data.Object.Id} is a '{type}', which comes from a pool: put it in the {Objetos} layer as a marker tile; it is left out.");
                continue;
            }
            placeholder.Name = $"{type}#{data.Object.Id}";
            // The map object stays as the instance's parent, so its rotation in the editor carries over.
            var instance = kind.Template(placeholder.Transform);
            instance.Transform.LocalPosition = Vector2.Zero;
        }
        fase.SetActive(b == 0);

        var markers = built.GetTilemap(Objetos);
        if (markers is null)
        {
            problems.Add($"{where}: no '{Objetos}' layer; the block has no pooled objects.");
            markers = new GameObject(Objetos, block).AddComponent<Tilemap>();
        }
        ShareMarkerTiles(markers, markerTiles);
        if (markers.GetComponent<TilemapRenderer>() is { } markerRenderer) markerRenderer.Enabled = false;
        if (markers.GetComponent<TilemapCollider2D>() is { } markerCollider) markerCollider.Enabled = false;
        markers.GameObject.Name = $"{Objetos}{b}";
        markers.GameObject.SetActive(false);

        var coins = new GameObject($"{CoinLayerPrefix}{b}", block);
        var suelo = built.GetTilemap(Suelo);
        if (suelo is null)
        {
            problems.Add($"{where}: no '{Suelo}' layer; the block has no ground.");
            suelo = new GameObject(Suelo, block).AddComponent<Tilemap>();
        }
        suelo.Transform.SetParent(coins.Transform);
        suelo.GameObject.Tag = Tags.Ground;
        if (suelo.GetComponent<TilemapCollider2D>() is { } ground) ground.SharedMaterial = GroundMaterial;
        // The first block's ground is there from the first frame, under the cannon; the manager's own
        // enabling of it later changes nothing. Every other ground waits for its block to be scanned.
        if (b > 0) SwitchOff(suelo, sortingOrder: -3);
        else if (suelo.GetComponent<TilemapRenderer>() is { } first) first.SortingOrder = -3;
        foreach (var (name, tilemap) in built.Tilemaps.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!name.StartsWith(CoinLayerPrefix, StringComparison.Ordinal)) continue;
            tilemap.Transform.SetParent(coins.Transform);
            tilemap.GameObject.AddComponent<CtrlCoinTileMap>();
            SwitchOff(tilemap, sortingOrder: 2);
        }
        return new LoadedWorld.BuiltBlock(fase, markers, new CoinsTilemapsData { tilemapsParent = coins, tilemapSuelo = suelo });
    }

    private static void ShareMarkerTiles(Tilemap markers, Dictionary<string, Tile> markerTiles)
    {
        // Hosts on several threads may build worlds at once: the list is the call's own.
        var cells = new List<TilemapCell>();
        markers.GetCells(cells);
        foreach (var cell in cells)
        {
            var type = cell.Tile.Type.Length > 0 ? cell.Tile.Type : cell.Tile.Name;
            if (!markerTiles.TryGetValue(type, out var shared))
            {
                shared = MarkerTile(type);
                markerTiles.Add(type, shared);
            }
            markers.SetTile(cell.Position, shared, cell.Matrix);
        }
    }

    // The manager enables ground and coin tilemaps itself, one piece per frame, as the chicken nears them.
    private static void SwitchOff(Tilemap tilemap, int sortingOrder)
    {
        if (tilemap.GetComponent<TilemapRenderer>() is { } renderer)
        {
            renderer.SortingOrder = sortingOrder;
            renderer.Enabled = false;
        }
        if (tilemap.GetComponent<TilemapCollider2D>() is { } collider) collider.Enabled = false;
        tilemap.GameObject.SetActive(false);
    }
}
