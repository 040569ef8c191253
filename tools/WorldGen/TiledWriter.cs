/*
 * Turns a block plan, a tileset spec or the fixed world layout into the finished bytes of a Tiled
 * file; saving them is left to the caller. Map, Tileset and World each hand Json a callback that
 * fills the root object, and the layer helpers write the nested parts. The writer only moves
 * forward, so the order of calls is the order of keys, alphabetical within each object. Plans
 * measure in tiles with y up, files in pixels with y down, so the layer helpers flip the vertical
 * axis. Each call keeps its state in locals, which lets WorldGenerator build maps in parallel.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using static Cluckshot.Tools.WorldGen.WorldLayout;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Writes blocks, tilesets and the world file in Tiled's JSON formats as Tiled 1.10 saves them: external
/// tilesets by relative path, tile layers as zlib-compressed base64, unique object ids. The output is the
/// same bytes for the same plan (fixed key order, "\n" line ends, rounded numbers).
/// </summary>
public static class TiledWriter
{
    public const string TiledVersion = "1.10.2";
    public const string FormatVersion = "1.10";

    /// <summary>
    /// Paths are relative to the map file, and entry i here is paired with entry i of firstGids in
    /// Map, so both lists must keep the same order. WorldGenerator writes the tilesets under these
    /// same names; a rename has to happen in both places.
    /// </summary>
    private static readonly string[] Tilesets = ["tilesets/ground.tsj", "tilesets/markers.tsj", "tilesets/coins.tsj"];

    /// <summary>
    /// Layers are listed bottom to top, since Tiled draws them in file order. Their fixed ids run
    /// from 1 to 7, which is why nextlayerid is 8; another layer has to raise it.
    /// </summary>
    public static byte[] Map(BlockPlan plan) => Json(w =>
    {
        // One counter passes by ref through the three object layers, so ids are unique across the
        // whole map. A plan with 5 objects uses 1 to 5 and leaves 6 for nextobjectid, which
        // therefore has to be written after the layers.
        var nextId = 1;
        w.WriteNumber("compressionlevel", -1);
        w.WriteNumber("height", Height);
        w.WriteBoolean("infinite", false);
        w.WriteStartArray("layers");
        ObjectLayer(w, 1, "Fondo", plan.Fondo, ref nextId);
        TileLayer(w, 2, "Suelo", plan.Suelo, 0, Width, [("tag", "string", "Ground")]);
        ObjectLayer(w, 3, "Escenario", plan.Escenario, ref nextId);
        TileLayer(w, 4, "Objetos", plan.Objetos, 0, Width, []);
        RotatedLayer(w, 5, plan, ref nextId);
        // The coin grid is split at column 128. Both layers keep the full map width and leave the
        // other half empty, so neither needs an offset and no coin appears twice.
        TileLayer(w, 6, "Monedas0", plan.Monedas, 0, Width / 2, [("reportOnly", "bool", true)]);
        TileLayer(w, 7, "Monedas1", plan.Monedas, Width / 2, Width, [("reportOnly", "bool", true)]);
        w.WriteEndArray();
        w.WriteNumber("nextlayerid", 8);
        w.WriteNumber("nextobjectid", nextId);
        w.WriteString("orientation", "orthogonal");
        Properties(w, [("index", "int", plan.Index), ("region", "string", plan.Region)]);
        w.WriteString("renderorder", "right-down");
        w.WriteString("tiledversion", TiledVersion);
        w.WriteNumber("tileheight", TilePixels);
        w.WriteStartArray("tilesets");
        // TileLayer copies grid values unchanged, so they must already be global gids counted from
        // these starts. Tiled subtracts the start again to find the tile within its tileset.
        var firstGids = new[] { TileIds.GroundFirst, TileIds.MarkerFirst, TileIds.CoinFirst };
        for (var i = 0; i < Tilesets.Length; i++)
        {
            w.WriteStartObject();
            w.WriteNumber("firstgid", firstGids[i]);
            w.WriteString("source", Tilesets[i]);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("tilewidth", TilePixels);
        w.WriteString("type", "map");
        w.WriteString("version", FormatVersion);
        w.WriteNumber("width", Width);
    });

    public static byte[] Tileset(TilesetSpec spec) => Json(w =>
    {
        w.WriteNumber("columns", spec.Columns);
        w.WriteString("image", spec.Image);
        w.WriteNumber("imageheight", spec.ImageHeight);
        w.WriteNumber("imagewidth", spec.ImageWidth);
        w.WriteNumber("margin", 0);
        w.WriteString("name", spec.Name);
        w.WriteNumber("spacing", 0);
        w.WriteNumber("tilecount", spec.Tiles.Count);
        w.WriteString("tiledversion", TiledVersion);
        w.WriteNumber("tileheight", TilePixels);
        w.WriteStartArray("tiles");
        foreach (var t in spec.Tiles)
        {
            w.WriteStartObject();
            w.WriteNumber("id", t.Id);
            // A tile without a polygon gets no objectgroup key. Otherwise the polygon hangs on one
            // object at 0,0, so its points are plain pixel offsets from the tile's top-left corner
            // and need no axis flip.
            if (t.Collision is { } polygon)
            {
                w.WriteStartObject("objectgroup");
                w.WriteString("draworder", "index");
                w.WriteNumber("id", 2);
                w.WriteString("name", "");
                w.WriteStartArray("objects");
                w.WriteStartObject();
                w.WriteNumber("height", 0);
                w.WriteNumber("id", 1);
                w.WriteString("name", "");
                w.WriteStartArray("polygon");
                foreach (var p in polygon)
                {
                    w.WriteStartObject();
                    w.WriteNumber("x", Round(p.X));
                    w.WriteNumber("y", Round(p.Y));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteNumber("rotation", 0);
                w.WriteString("type", "");
                w.WriteBoolean("visible", true);
                w.WriteNumber("width", 0);
                w.WriteNumber("x", 0);
                w.WriteNumber("y", 0);
                w.WriteEndObject();
                w.WriteEndArray();
                w.WriteNumber("opacity", 1);
                w.WriteString("type", "objectgroup");
                w.WriteBoolean("visible", true);
                w.WriteNumber("x", 0);
                w.WriteNumber("y", 0);
                w.WriteEndObject();
            }
            Properties(w, t.Properties);
            w.WriteString("type", t.Type);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("tilewidth", TilePixels);
        w.WriteString("type", "tileset");
        w.WriteString("version", FormatVersion);
    });

    /// <summary>The world file: every block side by side, in world order, at its pixel position.</summary>
    public static byte[] World() => Json(w =>
    {
        w.WriteStartArray("maps");
        for (var b = 0; b < BlockCount; b++)
        {
            w.WriteStartObject();
            w.WriteString("fileName", FileNameOf(b));
            w.WriteNumber("height", Height * TilePixels);
            w.WriteNumber("width", Width * TilePixels);
            // Blocks touch without a gap: block 0 starts at -32 * 32 = -1024 and is 8192 pixels
            // wide, so it ends at 7168, exactly where block 1 starts.
            w.WriteNumber("x", LeftOf(b) * TilePixels);
            // The top edge at world height 60 becomes y = -1920; 2048 pixels further down, the
            // bottom edge lies at 128, four tiles below height 0.
            w.WriteNumber("y", -TopY * TilePixels);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteBoolean("onlyShowAdjacentMaps", false);
        w.WriteString("type", "world");
    });

    /// <summary>
    /// Box x values must be relative to the block's left edge, because LeftOf is not applied here,
    /// while y values are world heights.
    /// </summary>
    private static void ObjectLayer(Utf8JsonWriter w, int id, string name, List<PlacedObject> objects, ref int nextId)
    {
        LayerStart(w, id, name);
        w.WriteStartArray("objects");
        foreach (var o in objects)
        {
            w.WriteStartObject();
            w.WriteNumber("height", Round(o.Box.Height * TilePixels));
            w.WriteNumber("id", nextId++);
            w.WriteString("name", "");
            if (o.Flip) Properties(w, [("flip", "bool", true)]);
            w.WriteNumber("rotation", 0);
            w.WriteString("type", o.Type);
            w.WriteBoolean("visible", true);
            w.WriteNumber("width", Round(o.Box.Width * TilePixels));
            w.WriteNumber("x", Round(o.Box.MinX * TilePixels));
            // Rectangles are anchored at their top-left corner, hence MaxY. A box from height 0 to
            // 3 gets y = (60 - 3) * 32 = 1824 and ends at 1920, which is height 0.
            w.WriteNumber("y", Round((TopY - o.Box.MaxY) * TilePixels));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        LayerEnd(w);
    }

    // Tile objects turn about their bottom-left corner; the anchor is chosen so the centre lands on the cell's centre.
    private static void RotatedLayer(Utf8JsonWriter w, int id, BlockPlan plan, ref int nextId)
    {
        LayerStart(w, id, "ObjetosGirados");
        w.WriteStartArray("objects");
        foreach (var m in plan.Girados)
        {
            var centre = new Vector2(m.Column + 0.5f, m.CellY + 0.5f);
            // At 0 degrees the anchor is the cell's own lower-left corner. For column 10, height 5
            // and 90 degrees, the half-cell offset turns into (-0.5, 0.5), so the anchor is (11,
            // 5), written as x 352 and y 1760.
            var anchor = centre - Vector2.Transform(new Vector2(0.5f), Matrix3x2.CreateRotation(m.Degrees * MathF.PI / 180f));
            w.WriteStartObject();
            w.WriteNumber("gid", TileIds.Marker(m.Kind));
            w.WriteNumber("height", TilePixels);
            w.WriteNumber("id", nextId++);
            w.WriteString("name", "");
            Properties(w, [("cellLayer", "string", "Objetos")]);
            // The sign flips because a positive angle is counter-clockwise with y up, but
            // clockwise in Tiled.
            w.WriteNumber("rotation", Round(-m.Degrees));
            w.WriteString("type", "");
            w.WriteBoolean("visible", true);
            w.WriteNumber("width", TilePixels);
            w.WriteNumber("x", Round(anchor.X * TilePixels));
            w.WriteNumber("y", Round((TopY - anchor.Y) * TilePixels));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        LayerEnd(w);
    }

    private static void TileLayer(Utf8JsonWriter w, int id, string name, uint[,] grid, int fromColumn, int toColumn, (string, string, object)[] properties)
    {
        // Four bytes per cell for the full map, even when only some columns are copied; untouched
        // cells stay 0, which Tiled reads as empty.
        var bytes = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
        {
            for (var column = fromColumn; column < toColumn; column++)
            {
                // Grid row 0 is the bottom of the block but the file starts at the top, so grid[3,
                // 0] lands in file row 63, at byte (63 * 256 + 3) * 4 = 64524.
                var gid = grid[column, Height - 1 - row];
                BitConverter.TryWriteBytes(bytes.AsSpan((row * Width + column) * 4), gid);
            }
        }
        using var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, as that writes the last block and
        // the checksum; without it the data would be cut short.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(bytes);
        w.WriteStartObject();
        w.WriteString("compression", "zlib");
        w.WriteString("data", Convert.ToBase64String(packed.ToArray()));
        w.WriteString("encoding", "base64");
        w.WriteNumber("height", Height);
        w.WriteNumber("id", id);
        w.WriteString("name", name);
        w.WriteNumber("opacity", 1);
        if (properties.Length > 0) Properties(w, properties);
        w.WriteString("type", "tilelayer");
        w.WriteBoolean("visible", true);
        w.WriteNumber("width", Width);
        w.WriteNumber("x", 0);
        w.WriteNumber("y", 0);
        w.WriteEndObject();
    }

    /// <summary>
    /// Opens an object layer and leaves it open: the caller writes the objects array next, then
    /// calls LayerEnd for the keys that sort after it.
    /// </summary>
    private static void LayerStart(Utf8JsonWriter w, int id, string name)
    {
        w.WriteStartObject();
        w.WriteString("draworder", "topdown");
        w.WriteNumber("id", id);
        w.WriteString("name", name);
    }

    private static void LayerEnd(Utf8JsonWriter w)
    {
        w.WriteNumber("opacity", 1);
        w.WriteString("type", "objectgroup");
        w.WriteBoolean("visible", true);
        w.WriteNumber("x", 0);
        w.WriteNumber("y", 0);
        w.WriteEndObject();
    }

    /// <summary>
    /// The array is written even for an empty list, as happens for the coin tile. ObjectLayer and
    /// TileLayer test first where the key should be absent.
    /// </summary>
    private static void Properties(Utf8JsonWriter w, IReadOnlyList<(string Name, string Type, object Value)> properties)
    {
        w.WriteStartArray("properties");
        foreach (var (name, type, value) in properties)
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteString("type", type);
            // The JSON form follows the runtime type of the value, not the declared type name, so
            // the two have to agree. An int becomes a bare number, but a long or double would fall
            // through to the default and be written as quoted text.
            switch (value)
            {
                case bool b: w.WriteBoolean("value", b); break;
                case int i: w.WriteNumber("value", i); break;
                case float f: w.WriteNumber("value", Round(f)); break;
                default: w.WriteString("value", value.ToString()); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// A zero result is replaced by plain 0, because negative zero would be written as -0. That
    /// arises for an unturned marker, whose negated angle is -0, and for tiny negatives such as
    /// -0.004.
    /// </summary>
    private static double Round(float v) => Math.Round(v, 2) is var r && r == 0 ? 0 : r;

    /// <summary>
    /// Supplies the root braces, so body writes only members and must close whatever it opens; the
    /// writer checks nesting and throws on a mismatch.
    /// </summary>
    private static byte[] Json(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The relaxed encoder keeps base64 layer data as it is; the default one would escape each
        // + sign.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true, IndentSize = 1, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        // The writer buffers its output, so the newline can only be added once the inner using has
        // flushed it.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
