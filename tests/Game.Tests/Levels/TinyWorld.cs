/*
 * Writes small Tiled maps and the world file that lists them, so that loading can be tested
 * without the shipped content. Creating an instance makes the folder, Write fills it, and Dispose
 * removes it, so Write has to run before WorldFile is read. Kinds supplies a registry whose names
 * match the marker tile types and the object types a block can ask for. Blocks are described in
 * tiles, and the conversion to Tiled's pixels with y pointing down happens here.
 */
using System.Numerics;
using System.Text.Json;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// A world of a few small blocks written to a temporary folder: an embedded tileset with a ground tile,
/// a coin tile and marker tiles, and a registry of tiny kinds. Each block is 20×8 tiles.
/// </summary>
internal sealed class TinyWorld : IDisposable
{
    public const int Width = 20, Height = 8;
    /// <summary>
    /// A gid is the tile's id in the tileset plus its firstgid of 1, so CoinGid 2 is the tile with
    /// id 1, and 0 leaves a cell empty. These must stay in step with the tiles listed in MapJson.
    /// The type behind StrayGid has no entry in Kinds.
    /// </summary>
    public const int GroundGid = 1, CoinGid = 2, BarrilGid = 3, SetaGid = 4, StrayGid = 5;

    public TinyWorld() => Directory.CreateDirectory(Folder);

    /// <summary>
    /// The initializer runs before the constructor's body, so the path is ready when the folder is
    /// created. The Guid keeps tests that run side by side out of each other's files.
    /// </summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "cluckshot-world-" + Guid.NewGuid().ToString("N"));
    public string WorldFile => Path.Combine(Folder, "world.world");

    /// <summary>A block: ground in its two bottom rows (top at world y 0, the map bottom at −2), markers and coins where asked, scenery objects (type, centre x and y from the map's bottom-left).</summary>
    public sealed record Block(string Region = "farm", (int Column, int Row, int Gid)[]? Markers = null, int[]? Coins0 = null, int[]? Coins1 = null,
        (string Type, float X, float Y, float W, float H)[]? Objects = null, bool WithCoins1 = true);

    /// <summary>
    /// The position in the argument list is the block's index: it names the file, sets the place in
    /// the world and becomes the map's "index" property.
    /// </summary>
    public void Write(params Block[] blocks)
    {
        var maps = new List<object>();
        for (var b = 0; b < blocks.Length; b++)
        {
            var name = $"block{b:00}.tmj";
            File.WriteAllText(Path.Combine(Folder, name), MapJson(blocks[b], b));
            // Positions are in pixels, 32 to a tile. Block 0 starts at x -128 and block 1 at 512,
            // exactly one width further, so neighbours touch without a gap. The y of -192 lifts
            // the map by its six rows above ground, which puts the ground's top at 0.
            maps.Add(new { fileName = name, x = (-4 + Width * b) * 32, y = -(Height - 2) * 32, width = Width * 32, height = Height * 32 });
        }
        File.WriteAllText(WorldFile, JsonSerializer.Serialize(new { maps, onlyShowAdjacentMaps = false, type = "world" }));
    }

    public static WorldKindRegistry Kinds()
    {
        var r = new WorldKindRegistry();
        r.Add(new WorldKind("Barril", Regions.Any, KindPlacement.Pooled, Vector2.One, p => new GameObject("Barril", p), 2));
        r.Add(new WorldKind("Seta", Regions.Any, KindPlacement.Pooled, Vector2.One, p => new GameObject("Seta", p), 1));
        r.Add(new WorldKind("Caja", Regions.Farm, KindPlacement.Scenery, new Vector2(1, 1), p => new GameObject("Caja", p) { Tag = "Caja" }));
        r.Add(new WorldKind("FarmTree", Regions.Farm, KindPlacement.Decoration, new Vector2(2, 4), p => new GameObject("FarmTree", p)));
        // The tag is one letter off the Caja kind's tag on purpose of being different, and it
        // enters a world only when a block's Objects name this kind.
        r.Add(new WorldKind("Typo", Regions.Farm, KindPlacement.Scenery, Vector2.One, p => new GameObject("Typo", p) { Tag = "Cajja" }));
        return r;
    }

    private static string MapJson(Block block, int index)
    {
        // Tiled stores cells row by row from the top left, so cell 123 is column 3 of row 6, the
        // upper ground row.
        int[] Layer(Func<int, int, int> gid) => Enumerable.Range(0, Width * Height).Select(i => gid(i % Width, i / Width)).ToArray();
        var ground = Layer((x, y) => y >= 6 ? GroundGid : 0);
        // No markers, or none on this cell, gives 0: FirstOrDefault then returns an empty tuple
        // whose Gid is 0. Of two markers on one cell the first wins.
        var markers = Layer((x, y) => block.Markers?.FirstOrDefault(m => m.Column == x && m.Row == y).Gid ?? 0);
        // Coins sit in row 3, which spans world y 2 to 3. Null columns still give a layer, only an
        // empty one.
        int[] Coins(int[]? columns) => Layer((x, y) => y == 3 && columns is not null && columns.Contains(x) ? CoinGid : 0);
        var layers = new List<object>
        {
            TileLayer(1, "Suelo", ground, ("tag", "string", "Ground")),
            ObjectLayer(2, "Escenario", block.Objects ?? []),
            TileLayer(3, "Objetos", markers),
            TileLayer(4, "Monedas0", Coins(block.Coins0), ("reportOnly", "bool", true)),
        };
        // Without the flag the layer is missing altogether, which is a different case from a layer
        // that holds no coins.
        if (block.WithCoins1) layers.Add(TileLayer(5, "Monedas1", Coins(block.Coins1), ("reportOnly", "bool", true)));
        // The member names become the JSON keys as they stand, so renaming one changes the file
        // format.
        var map = new
        {
            type = "map", orientation = "orthogonal", renderorder = "right-down", infinite = false,
            width = Width, height = Height, tilewidth = 32, tileheight = 32, nextlayerid = 6, nextobjectid = 100,
            version = "1.10", tiledversion = "1.10.2",
            properties = new object[] { Prop("region", "string", block.Region), Prop("index", "int", index) },
            tilesets = new object[]
            {
                new
                {
                    firstgid = 1, name = "tiny", tilewidth = 32, tileheight = 32, tilecount = 5, columns = 0,
                    tiles = new object[]
                    {
                        new { id = 0, type = "ground" }, new { id = 1, type = "Moneda" }, new { id = 2, type = "Barril" },
                        new { id = 3, type = "Seta" }, new { id = 4, type = "Stray" },
                    },
                },
            },
            layers,
        };
        return JsonSerializer.Serialize(map);
    }

    private static object Prop(string name, string type, object value) => new { name, type, value };

    private static object TileLayer(int id, string name, int[] data, params (string Name, string Type, object Value)[] props) => new
    {
        id, name, type = "tilelayer", width = Width, height = Height, x = 0, y = 0, opacity = 1, visible = true, data,
        properties = props.Select(p => Prop(p.Name, p.Type, p.Value)).ToArray(),
    };

    /// <summary>
    /// Turns a centre measured upwards from the map's bottom left into the top-left corner in
    /// pixels that Tiled stores. A 1×1 box centred at (5, 2.5) gets x = 4.5 × 32 = 144 and y = (8 -
    /// 2.5 - 0.5) × 32 = 160, so its bottom edge at 192 rests on the ground.
    /// </summary>
    private static object ObjectLayer(int id, string name, (string Type, float X, float Y, float W, float H)[] objects) => new
    {
        id, name, type = "objectgroup", opacity = 1, visible = true, x = 0, y = 0, draworder = "topdown",
        objects = objects.Select((o, i) => new
        {
            id = i + 1, name = "", type = o.Type, rotation = 0, visible = true,
            width = o.W * 32, height = o.H * 32,
            x = (o.X - o.W / 2) * 32, y = (Height - o.Y - o.H / 2) * 32,
        }).ToArray(),
    };

    /// <summary>
    /// A file still held open, or a folder already gone, raises an IOException, which is swallowed
    /// so that cleaning up does not fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
