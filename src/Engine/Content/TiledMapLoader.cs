/*
 * Builds a TiledMap from a map file, following references to external tileset files on the way.
 * Load parses the JSON, reads the tilesets and then walks the layers, in that order, because tile
 * data is checked against the tilesets while it is read. LoadTileset and embedded tilesets share
 * ReadTileset, and ReadObject serves both object layers and tile collision shapes. Sizes are
 * checked before arrays are allocated from them. TryLoad is the variant for callers that want a
 * logged failure instead of an exception.
 */
using System.Numerics;
using System.Text.Json;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Content;

/// <summary>
/// Reads Tiled's JSON formats: maps (.tmj) with embedded or external tilesets (.tsj), tile layers
/// (CSV arrays or base64, uncompressed / zlib / gzip; finite or chunked infinite), object layers,
/// groups and custom properties. Only orthogonal maps. Every problem is a
/// <see cref="TiledFormatException"/> naming the file and the place.
/// </summary>
public static class TiledMapLoader
{
    /// <summary>Reads a map and the tilesets it references.</summary>
    public static TiledMap Load(string path)
    {
        // The absolute path serves both the error messages and the folder that relative references
        // start from.
        var full = System.IO.Path.GetFullPath(path);
        // Disposed when Load returns, so lazy sequences over its elements must be turned into
        // lists before then.
        using var doc = Parse(full);
        var root = new TiledJson(full, doc.RootElement, "");
        if (root.Element.ValueKind != JsonValueKind.Object) throw root.Error("expected a map object at the top");
        // A file without a "type" is accepted; only a different type is refused.
        if (root.Has("type") && root.String("type") != "map") throw root.Error($"is a '{root.String("type")}', not a map", "type");
        var orientation = root.String("orientation", "orthogonal");
        if (orientation != "orthogonal") throw root.Error($"orientation '{orientation}' is not supported (orthogonal only)", "orientation");
        var baseDir = System.IO.Path.GetDirectoryName(full) ?? ".";
        var tilesets = new List<TiledTileset>();
        foreach (var t in root.Items("tilesets"))
        {
            var firstGid = t.Int("firstgid");
            // Id 0 marks an empty cell, so no tileset may claim it.
            if (firstGid < 1) throw t.Error("must be 1 or more", "firstgid");
            if (t.Has("source"))
            {
                // Resolved against the map's folder, not the working directory: "../sets/a.tsj" in
                // /levels/one/ gives /levels/sets/a.tsj. An absolute source replaces the folder.
                var source = System.IO.Path.GetFullPath(System.IO.Path.Combine(baseDir, t.String("source")));
                if (source.EndsWith(".tsx", StringComparison.OrdinalIgnoreCase))
                    throw t.Error("XML tilesets (.tsx) are not supported: export the tileset as JSON (.tsj)", "source");
                // The first id comes from the map, since it depends on which tilesets the map uses
                // and not on the tileset file.
                tilesets.Add(LoadTileset(source, firstGid));
            }
            else
            {
                // An embedded tileset has no file of its own: its source is null and its images
                // resolve from the map's folder.
                tilesets.Add(ReadTileset(t, firstGid, null, baseDir));
            }
        }
        // The tileset list must be complete by now, as ReadLayers looks up tile ids in it.
        var map = new TiledMap
        {
            Path = full,
            Orientation = orientation,
            Width = Size(root, "width"),
            Height = Size(root, "height"),
            TileWidth = Positive(root, "tilewidth"),
            TileHeight = Positive(root, "tileheight"),
            Infinite = root.Bool("infinite", false),
            Tilesets = tilesets,
            Layers = ReadLayers(root, tilesets),
            Properties = root.Properties(),
        };
        return map;
    }

    /// <summary>Like <see cref="Load"/>, but logs the problem (file and place) and returns false instead of throwing.</summary>
    public static bool TryLoad(string path, out TiledMap? map)
    {
        // Only format problems turn into false. Other exceptions, such as those GetFullPath throws
        // for an invalid path, still reach the caller.
        try
        {
            map = Load(path);
            return true;
        }
        catch (TiledFormatException e)
        {
            Log.Error("Content", $"Level not loaded: {e.Message}");
            map = null;
            return false;
        }
    }

    /// <summary>Reads an external tileset file (.tsj).</summary>
    public static TiledTileset LoadTileset(string path, int firstGid = 1)
    {
        var full = System.IO.Path.GetFullPath(path);
        using var doc = Parse(full);
        var root = new TiledJson(full, doc.RootElement, "");
        if (root.Element.ValueKind != JsonValueKind.Object) throw root.Error("expected a tileset object at the top");
        if (root.Has("type") && root.String("type") != "tileset") throw root.Error($"is a '{root.String("type")}', not a tileset", "type");
        // Images resolve from the tileset's own folder, which may differ from the folder of the
        // map that refers to it.
        return ReadTileset(root, firstGid, full, System.IO.Path.GetDirectoryName(full) ?? ".");
    }

    private static JsonDocument Parse(string file)
    {
        // Only an ordinary file of a sane size: a pipe would hang the load, a device or a huge file exhaust memory.
        var read = Platform.GuardedFile.Read(file, Platform.GuardedFile.WorldCap);
        // A missing file gets its own message; the other failures report the reason given by the
        // reader.
        var bytes = read.Status switch
        {
            Platform.FileReadStatus.Read => read.Bytes!,
            Platform.FileReadStatus.Missing => throw new TiledFormatException(file, "file", "not found"),
            _ => throw new TiledFormatException(file, "file", $"cannot be read ({read.Reason})"),
        };
        try
        {
            // Trailing commas and comments are tolerated, so hand-edited files still load.
            return JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // The exception counts from zero, hence the + 1. The column counts bytes, so non-ASCII
            // characters earlier in the line push it beyond the visible column.
            throw new TiledFormatException(file, $"line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}", "not valid JSON", e);
        }
    }

    /// <summary>
    /// Most cells a map or layer may have: the shipped blocks have some 16 thousand; beyond this a
    /// damaged size would have the loader allocate gigabytes or the game walk a billion cells.
    /// </summary>
    public const long MaxCells = 1 << 22;

    /// <summary>Most cells along one side of a map or layer.</summary>
    public const int MaxSide = 1 << 16;

    /// <summary>
    /// Accepts 0 to MaxSide inclusive; a missing size is an error because no fallback is given.
    /// </summary>
    private static int Size(TiledJson j, string name)
    {
        var v = j.Int(name);
        if (v < 0) throw j.Error("has a negative size", name);
        if (v > MaxSide) throw j.Error($"is {v}, more than the {MaxSide} cells a side can have", name);
        return v;
    }

    /// <summary>
    /// Takes 64-bit values so that neither a span nor the product can wrap. 2048 by 2048 is exactly
    /// MaxCells and passes; 2049 by 2048 does not. After this check callers can multiply the sides
    /// as int.
    /// </summary>
    private static void CheckCells(TiledJson j, long width, long height)
    {
        if (width < 0 || height < 0) throw j.Error("has a negative size");
        if (width > MaxSide || height > MaxSide || width * height > MaxCells)
            throw j.Error($"is {width} by {height} cells, more than the {MaxCells} a layer can have");
    }

    /// <summary>
    /// For tile sizes, where zero makes no sense: TileCache divides by them when it converts
    /// collision shapes.
    /// </summary>
    private static int Positive(TiledJson j, string name)
    {
        var v = j.Int(name);
        return v > 0 ? v : throw j.Error("must be more than 0", name);
    }

    private static TiledTileset ReadTileset(TiledJson t, int firstGid, string? source, string baseDir)
    {
        var tiles = new Dictionary<int, TiledTileInfo>();
        foreach (var tile in t.Items("tiles"))
        {
            var id = tile.Int("id");
            var collision = new List<TiledObject>();
            if (tile.Has("objectgroup"))
            {
                // Collision shapes have the same JSON form as map objects, with positions in
                // pixels from the tile's corner.
                foreach (var o in tile.Child("objectgroup").Items("objects")) collision.Add(ReadObject(o));
            }
            // Keyed by local id, so a repeated id replaces the earlier entry. "type" is preferred
            // over "class", and image paths become absolute here so that later code needs no base
            // folder.
            tiles[id] = new TiledTileInfo
            {
                Id = id,
                Type = tile.String("type", tile.String("class", "")),
                Properties = tile.Properties(),
                CollisionObjects = collision,
                Image = tile.Has("image") ? System.IO.Path.GetFullPath(System.IO.Path.Combine(baseDir, tile.String("image"))) : null,
                ImageWidth = tile.Int("imagewidth", 0),
                ImageHeight = tile.Int("imageheight", 0),
            };
        }
        // Without a "tilecount" the highest described id decides: ids 0, 3 and 7 give 8. With no
        // described tiles it is 0, which turns off the upper bound in TiledLayerData. Columns of 0
        // means there is no sheet to cut, and TileCache then sets no sheet picture.
        return new TiledTileset
        {
            FirstGid = firstGid,
            Source = source,
            Name = t.String("name", ""),
            TileWidth = Positive(t, "tilewidth"),
            TileHeight = Positive(t, "tileheight"),
            TileCount = t.Int("tilecount", tiles.Count == 0 ? 0 : tiles.Keys.Max() + 1),
            Columns = t.Int("columns", 0),
            Margin = t.Int("margin", 0),
            Spacing = t.Int("spacing", 0),
            Image = t.Has("image") ? System.IO.Path.GetFullPath(System.IO.Path.Combine(baseDir, t.String("image"))) : null,
            ImageWidth = t.Int("imagewidth", 0),
            ImageHeight = t.Int("imageheight", 0),
            Tiles = tiles,
            Properties = t.Properties(),
        };
    }

    /// <summary>
    /// Calls itself for groups, passing the same tilesets down. The list keeps file order, which
    /// TiledMap.AllLayers presents as drawing order.
    /// </summary>
    private static List<TiledLayer> ReadLayers(TiledJson parent, List<TiledTileset> tilesets)
    {
        var layers = new List<TiledLayer>();
        foreach (var l in parent.Items("layers"))
        {
            var type = l.String("type");
            // An image layer becomes an empty group: its name and properties stay readable, while
            // AllLayers yields nothing for it. An unknown type stops the load.
            layers.Add(type switch
            {
                "tilelayer" => ReadTileLayer(l, tilesets),
                "objectgroup" => new TiledObjectLayer
                {
                    Id = l.Int("id", 0), Name = l.String("name", ""), Visible = l.Bool("visible", true), Opacity = l.Float("opacity", 1f),
                    OffsetX = l.Float("offsetx", 0f), OffsetY = l.Float("offsety", 0f), Properties = l.Properties(),
                    Objects = l.Items("objects").Select(ReadObject).ToList(),
                },
                "group" => new TiledGroupLayer
                {
                    Id = l.Int("id", 0), Name = l.String("name", ""), Visible = l.Bool("visible", true), Opacity = l.Float("opacity", 1f),
                    OffsetX = l.Float("offsetx", 0f), OffsetY = l.Float("offsety", 0f), Properties = l.Properties(),
                    Layers = ReadLayers(l, tilesets),
                },
                "imagelayer" => new TiledGroupLayer { Id = l.Int("id", 0), Name = l.String("name", ""), Properties = l.Properties() },
                _ => throw l.Error($"unknown layer type '{type}'", "type"),
            });
        }
        return layers;
    }

    /// <summary>
    /// Produces one dense array in both forms. A chunked layer is sized to the rectangle around its
    /// chunks, and X, Y records where that rectangle starts, which may be negative.
    /// </summary>
    private static TiledTileLayer ReadTileLayer(TiledJson l, List<TiledTileset> tilesets)
    {
        int x, y, width, height;
        uint[] data;
        if (l.Has("chunks"))
        {
            // The list is needed because the chunks are walked several times; a lazy query would
            // read the JSON again on each pass.
            var chunks = l.Items("chunks").Select(c => (c, X: c.Int("x"), Y: c.Int("y"), W: c.Int("width"), H: c.Int("height"))).ToList();
            // Checked before the extents are computed, so negative sizes cannot distort them and
            // cw * ch below fits an int.
            foreach (var chunk in chunks) CheckCells(chunk.c, chunk.W, chunk.H);
            // Extents in 64 bits: chunks far apart must not wrap to a small (or negative) layer.
            long minX = chunks.Count == 0 ? 0 : chunks.Min(c => (long)c.X);
            long minY = chunks.Count == 0 ? 0 : chunks.Min(c => (long)c.Y);
            // Chunks 16 wide at x = -16 and x = 16 give minX -16 and a span of 32 + 16 = 48.
            long spanX = chunks.Count == 0 ? 0 : chunks.Max(c => (long)c.X + c.W) - minX;
            long spanY = chunks.Count == 0 ? 0 : chunks.Max(c => (long)c.Y + c.H) - minY;
            // Each chunk may be small while the gaps between them are huge, so the whole rectangle
            // is checked before it is allocated.
            CheckCells(l, spanX, spanY);
            x = (int)minX;
            y = (int)minY;
            width = (int)spanX;
            height = (int)spanY;
            // Cells that no chunk covers stay 0, which means empty.
            data = new uint[width * height];
            foreach (var (c, cx, cy, cw, ch) in chunks)
            {
                var part = TiledLayerData.Read(l, c, cw * ch, tilesets);
                // Chunk positions are relative to the map, so the layer's start is subtracted.
                // With x = -16, y = 0 and width 48, row 2 of a chunk at (0, 0) lands at 2 * 48 +
                // 16 = 112. Where chunks overlap, the later one wins.
                for (var row = 0; row < ch; row++)
                    Array.Copy(part, row * cw, data, (cy - y + row) * width + (cx - x), cw);
            }
        }
        else
        {
            x = l.Int("x", 0);
            y = l.Int("y", 0);
            width = l.Int("width");
            height = l.Int("height");
            CheckCells(l, width, height);
            // The finite layer is its own holder, carrying the data as well as its encoding.
            data = TiledLayerData.Read(l, l, width * height, tilesets);
        }
        return new TiledTileLayer
        {
            Id = l.Int("id", 0), Name = l.String("name", ""), Visible = l.Bool("visible", true), Opacity = l.Float("opacity", 1f),
            OffsetX = l.Float("offsetx", 0f), OffsetY = l.Float("offsety", 0f), Properties = l.Properties(),
            X = x, Y = y, Width = width, Height = height, Data = data,
        };
    }

    private static TiledObject ReadObject(TiledJson o)
    {
        var points = new List<Vector2>();
        TiledObjectShape shape;
        // The first match wins, so an object with a gid is a tile whatever else it has. A
        // rectangle has no marker of its own and is what remains.
        if (o.Has("gid")) shape = TiledObjectShape.Tile;
        else if (o.Bool("point", false)) shape = TiledObjectShape.Point;
        else if (o.Bool("ellipse", false)) shape = TiledObjectShape.Ellipse;
        else if (o.Has("polygon")) shape = TiledObjectShape.Polygon;
        else if (o.Has("polyline")) shape = TiledObjectShape.Polyline;
        else if (o.Has("text")) shape = TiledObjectShape.Text;
        else shape = TiledObjectShape.Rectangle;
        if (shape is TiledObjectShape.Polygon or TiledObjectShape.Polyline)
        {
            // Points are offsets from the object's X, Y and are left unrotated; Rotation is stored
            // beside them for the consumer to apply.
            foreach (var p in o.Items(shape == TiledObjectShape.Polygon ? "polygon" : "polyline")) points.Add(new Vector2(p.Float("x"), p.Float("y")));
            // Fewer than three points enclose no area, so the file is refused here instead of
            // passing a degenerate outline on.
            if (shape == TiledObjectShape.Polygon && points.Count < 3) throw o.Error("a polygon needs 3 or more points", "polygon");
            if (shape == TiledObjectShape.Polyline && points.Count < 2) throw o.Error("a polyline needs 2 or more points", "polyline");
        }
        // Gid keeps its flip flags, to be split with TiledGid, and is 0 for other shapes. X and Y
        // are required, while the size defaults to 0.
        return new TiledObject
        {
            Id = o.Int("id", 0),
            Name = o.String("name", ""),
            Type = o.Has("type") ? o.String("type") : o.String("class", ""),
            Shape = shape,
            X = o.Float("x"),
            Y = o.Float("y"),
            Width = o.Float("width", 0f),
            Height = o.Float("height", 0f),
            Rotation = o.Float("rotation", 0f),
            Visible = o.Bool("visible", true),
            Gid = shape == TiledObjectShape.Tile ? o.UInt("gid") : 0,
            Points = points,
            Properties = o.Properties(),
        };
    }
}
