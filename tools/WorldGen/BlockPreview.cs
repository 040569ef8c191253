/*
 * Loads a saved block, paints it whole over a sky gradient, cuts out the requested part and saves
 * the picture. Write walks the layers in map order, so later ones cover earlier ones, sending
 * tiles to DrawTile and objects to DrawObject. The canvas and the direct pixel blends work on the
 * same image, so the order of calls decides what ends up on top.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Draws a block as it is on disk (read back through the engine's loader) to a PNG for a quick look:
/// ground tiles, marker icons and coins from the tilesets, object rectangles coloured by what they are.
/// </summary>
public static class BlockPreview
{
    /// <summary>
    /// Writes block <paramref name="index"/> at <paramref name="scale"/> pixels per tile; when given, only columns
    /// [<paramref name="from"/>, <paramref name="to"/>) and the bottom <paramref name="rows"/> rows.
    /// </summary>
    public static void Write(string folder, int index, string output, int scale = 6, int from = 0, int to = WorldLayout.Width, int rows = WorldLayout.Height)
    {
        var map = TiledMapLoader.Load(Path.Combine(folder, WorldLayout.FileNameOf(index)));
        var kinds = KindTable.FromRegistry(WorldKinds.Shared);
        var image = new PixelImage(map.Width * scale, map.Height * scale);
        var c = new ImageCanvas(image);
        c.FillRoundedRect(Vector2.Zero, new Vector2(image.Width, image.Height), 0,
            Paint.Linear(Vector2.Zero, new Vector2(0, image.Height), Color.FromHex(0x2F80D1), Color.FromHex(0xD6F1FF)));
        // Each tileset picture is decoded once and shared by all its tiles. A tileset without an
        // image maps to null, which DrawTile skips.
        var pictures = map.Tilesets.ToDictionary(t => t, t => t.Image is null ? null : PngDecoder.Load(t.Image));
        foreach (var layer in map.Layers)
        {
            switch (layer)
            {
                case TiledTileLayer tiles:
                    for (var row = 0; row < tiles.Height; row++)
                        for (var col = 0; col < tiles.Width; col++)
                            DrawTile(image, map, pictures, tiles.GetGid(col, row), new Vector2(col, row) * scale, Vector2.One * scale);
                    break;
                case TiledObjectLayer objects:
                    foreach (var o in objects.Objects) DrawObject(c, image, map, pictures, kinds, layer.Name, o, scale);
                    break;
            }
        }
        // The upper column bound is exclusive and rows count up from the bottom. Nothing here
        // clamps the range, so callers must keep it inside the map with from below to.
        if (from > 0 || to < map.Width || rows < map.Height)
        {
            var crop = new PixelImage((to - from) * scale, rows * scale);
            // Image y runs down, so the rows above the kept part are skipped: 20 rows of a 64-row
            // map at scale 6 start at pixel 264.
            var top = (map.Height - rows) * scale;
            for (var y = 0; y < crop.Height; y++)
                for (var x = 0; x < crop.Width; x++)
                    crop.Blend(x, y, image.GetPixel(from * scale + x, top + y));
            image = crop;
        }
        PngEncoder.Save(output, image);
    }

    private static void DrawObject(ImageCanvas c, PixelImage image, TiledMap map, Dictionary<TiledTileset, PixelImage?> pictures, KindTable kinds, string layer, TiledObject o, int scale)
    {
        // Turns map pixels into preview pixels: scale 6 with 32-pixel tiles gives 0.1875. The one
        // factor serves both axes, which relies on square tiles.
        var k = scale / (float)map.TileWidth;
        if (o.Shape == TiledObjectShape.Tile)
        {
            // A rotated marker: its icon at the cell under its centre, ringed so it stands out.
            var turn = Matrix3x2.CreateRotation(o.Rotation * MathF.PI / 180f);
            // Tiled anchors a tile object at its bottom-left corner and turns it about that point,
            // so the half-size offset must turn too. A 32 by 32 object at (64, 96) has its centre
            // at (80, 80) unturned, but at (80, 112) after 90 degrees, one cell lower.
            var centre = new Vector2(o.X, o.Y) + Vector2.Transform(new Vector2(o.Width / 2, -o.Height / 2), turn);
            var cell = new Vector2(MathF.Floor(centre.X / map.TileWidth), MathF.Floor(centre.Y / map.TileHeight)) * scale;
            // The icon is twice the cell's size, so it starts half a cell up and left to stay
            // centred.
            DrawTile(image, map, pictures, o.Gid, cell - new Vector2(scale / 2f), new Vector2(scale * 2));
            c.StrokeCircle(cell + new Vector2(scale / 2f), scale * 1.3f, 1.5f, Color.FromHex(0xFF3B30));
            return;
        }
        var min = new Vector2(o.X, o.Y) * k;
        var max = min + new Vector2(o.Width, o.Height) * k;
        var spec = kinds.Get(o.Type);
        // The first matching arm wins, so order matters: the Fondo case must precede the general
        // decoration case, and the placement and name cases outrank the Low and Float spots.
        // Magenta marks a type the kind table does not know.
        var (fill, line) = spec switch
        {
            null => (Color.FromHex(0xFF00FF, 0.6f), Color.FromHex(0xFF00FF)),
            { Placement: KindPlacement.Decoration } when layer == "Fondo" => (Color.FromHex(0x3C5A78, 0.35f), Color.FromHex(0x24384D, 0.6f)),
            { Placement: KindPlacement.Decoration } => (Color.FromHex(0x3E8E41, 0.45f), Color.FromHex(0x1F5522)),
            { Placement: KindPlacement.Special } => (Color.FromHex(0xFF3B30, 0.12f), Color.FromHex(0xFF3B30)),
            { Spot: KindSpot.Water } => (Color.FromHex(0x1E90FF, 0.7f), Color.FromHex(0x0B3D91)),
            { Name: "Moneda" } => (Color.FromHex(0xFFD447), Color.FromHex(0x8A6A00)),
            { Spot: KindSpot.Low } => (Color.FromHex(0xFF6FA8), Color.FromHex(0x7A1F45)),
            { Spot: KindSpot.Float } => (Color.FromHex(0xB07CFF), Color.FromHex(0x4B2A80)),
            _ => (Color.FromHex(0xF39C12), Color.FromHex(0x6B3E00)),
        };
        c.FillRoundedRect(min, max, 0, fill);
        c.StrokeRoundedRect(min, max, 0, 1f, line);
    }

    private static void DrawTile(PixelImage image, TiledMap map, Dictionary<TiledTileset, PixelImage?> pictures, uint raw, Vector2 at, Vector2 size)
    {
        var gid = TiledGid.Id(raw);
        // Gid 0 is an empty cell. The column count is tested because the lines below divide by it.
        if (gid == 0 || map.TilesetFor(gid) is not { } set || pictures[set] is not { } picture || set.Columns == 0) return;
        var local = gid - set.FirstGid;
        // Tiles are numbered row by row: local 14 in a five-column set is column 4, row 2.
        var sx = local % set.Columns * set.TileWidth;
        var sy = local / set.Columns * set.TileHeight;
        for (var y = 0; y < (int)size.Y; y++)
            for (var x = 0; x < (int)size.X; x++)
            {
                // Takes the nearest source pixel without smoothing: a 32-pixel tile drawn 6 wide
                // reads columns 0, 5, 10, 16, 21 and 26.
                var p = picture.GetPixel(sx + (int)(x * set.TileWidth / size.X), sy + (int)(y * set.TileHeight / size.Y));
                if (p.A > 0) image.Blend((int)at.X + x, (int)at.Y + y, p);
            }
    }
}
