using System.Collections.Concurrent;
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

    // Every flight loads the game scene afresh; the files do not change while the game runs, so each is parsed once.
    private static readonly ConcurrentDictionary<string, (DateTime Stamp, TiledMap Map)> Parsed = new();

    /// <summary>Like <see cref="Load"/>, but a world that cannot be read is logged and null comes back.</summary>
    public static LoadedWorld? TryLoad(string worldFile, WorldKindRegistry kinds, Transform? parent = null)
    {
        try
        {
            return Load(worldFile, kinds, parent);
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
    /// </summary>
    public static LoadedWorld Load(string worldFile, WorldKindRegistry kinds, Transform? parent = null)
    {
        var file = WorldFile.Load(worldFile);
        var problems = new List<string>(file.Problems);
        // One bad block leaves out that block, not the whole world.
        var maps = new List<(WorldFile.Entry Entry, TiledMap Map)>();
        foreach (var entry in file.Maps)
        {
            try
            {
                maps.Add((entry, Parse(entry.Path)));
            }
            catch (Exception e) when (e is TiledFormatException or IOException or UnauthorizedAccessException)
            {
                problems.Add($"{Path.GetFileName(entry.Path)}: {e.Message}; that block is left out.");
            }
        }
        if (maps.Count == 0)
            throw new InvalidDataException(problems.Count == 0 ? $"{worldFile}: it names no block" : $"no block can be used: {string.Join(" ", problems)}");
        var world = new LoadedWorld { Root = new GameObject("Mundo", parent) };
        world.Problems.AddRange(problems);
        // Built switched off: nothing in a block wakes (no collider outlines, no bodies) until the block
        // itself is switched on, so a flight pays only for the blocks it reaches.
        world.Root.SetActive(false);
        for (var b = 0; b < maps.Count; b++)
        {
            var (entry, map) = maps[b];
            var built = TilemapBuilder.Build(map, world.Root.Transform);
            built.Root.Name = $"Bloque{b}";
            var left = entry.X / (float)map.TileWidth;
            var top = -entry.Y / (float)map.TileHeight;
            built.Root.Transform.Position = new Vector2(left, top - map.Height);
            if (b == 0) world.StartX = left;
            world.EndX = Math.Max(world.EndX, left + map.Width);
            world.FloorY = Math.Min(world.FloorY, top - map.Height);
            world.Blocks.Add((map.Properties.GetString("region", Regions.Farm), left));
            BuildBlock(b, built, kinds, world);
        }
        ContentCheck.Report(world, kinds);
        world.Root.SetActive(true);
        return world;
    }

    private static TiledMap Parse(string path)
    {
        var stamp = File.GetLastWriteTimeUtc(path);
        if (Parsed.TryGetValue(path, out var cached) && cached.Stamp == stamp) return cached.Map;
        var map = TiledMapLoader.Load(path);
        Parsed[path] = (stamp, map);
        return map;
    }

    private static void BuildBlock(int b, TiledMapInstance built, WorldKindRegistry kinds, LoadedWorld world)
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
                world.Problems.Add($"{where}: object {data.Object.Id} in '{data.LayerName}' is of kind '{type}', which the game does not know; it is left out.");
                continue;
            }
            if (kind.Placement == KindPlacement.Pooled)
            {
                world.Problems.Add($"{where}: object {data.Object.Id} is a '{type}', which comes from a pool: put it in the {Objetos} layer as a marker tile; it is left out.");
                continue;
            }
            placeholder.Name = $"{type}#{data.Object.Id}";
            // The map object stays as the instance's parent, so its rotation in the editor carries over.
            var instance = kind.Template(placeholder.Transform);
            instance.Transform.LocalPosition = Vector2.Zero;
        }
        world.Fases.Add(fase);
        fase.SetActive(b == 0);

        var markers = built.GetTilemap(Objetos);
        if (markers is null)
        {
            world.Problems.Add($"{where}: no '{Objetos}' layer; the block has no pooled objects.");
            markers = new GameObject(Objetos, block).AddComponent<Tilemap>();
        }
        ShareMarkerTiles(markers, world);
        if (markers.GetComponent<TilemapRenderer>() is { } markerRenderer) markerRenderer.Enabled = false;
        if (markers.GetComponent<TilemapCollider2D>() is { } markerCollider) markerCollider.Enabled = false;
        markers.GameObject.Name = $"{Objetos}{b}";
        markers.GameObject.SetActive(false);
        world.TilemapsObjetos.Add(markers);

        var coins = new GameObject($"{CoinLayerPrefix}{b}", block);
        var suelo = built.GetTilemap(Suelo);
        if (suelo is null)
        {
            world.Problems.Add($"{where}: no '{Suelo}' layer; the block has no ground.");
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
        world.TilemapsMonedasData.Add(new CoinsTilemapsData { tilemapsParent = coins, tilemapSuelo = suelo });
    }

    private static void ShareMarkerTiles(Tilemap markers, LoadedWorld world)
    {
        // Hosts on several threads may build worlds at once: the list is the call's own.
        var cells = new List<TilemapCell>();
        markers.GetCells(cells);
        foreach (var cell in cells)
        {
            var type = cell.Tile.Type.Length > 0 ? cell.Tile.Type : cell.Tile.Name;
            if (!world.MarkerTiles.TryGetValue(type, out var shared))
            {
                shared = new Tile(type) { Type = type, ColliderType = TileColliderType.None };
                world.MarkerTiles.Add(type, shared);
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
