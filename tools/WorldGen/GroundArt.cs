using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using static Cluckshot.Tools.WorldGen.TileIds;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Draws the ground tileset: one row per region (in world order), one column per <see cref="Ground"/>
/// tile. Every tile has a grass (snow, sand, stone...) band of the same depth under its surface line, so
/// flat tiles, slopes and the cells under slopes join without seams.
/// </summary>
public static class GroundArt
{
    public const int Size = WorldLayout.TilePixels;
    private const float Band = 9f;
    private static readonly Color Outline = Color.FromHex(0x3B2314);

    private sealed record Palette(uint Surface, uint SurfaceDark, uint Earth, uint Deep, uint Speck, string Style);

    private static Palette For(string region) => region switch
    {
        Regions.Farm => new(0x7ED957, 0x4FA83D, 0x9B6A3C, 0x7A4F2A, 0x6E4624, "speckle"),
        Regions.Snow => new(0xF6FCFF, 0xBFDDF0, 0x8FA9BF, 0x6F889E, 0xDCEBF5, "speckle"),
        Regions.Desert => new(0xF6D78E, 0xDDB160, 0xD9A55B, 0xB9843F, 0xC48E47, "speckle"),
        Regions.Graveyard => new(0x6E8F4E, 0x46633A, 0x5B4636, 0x3F3027, 0x7A6553, "speckle"),
        Regions.Savanna => new(0xDCC55C, 0xB39A38, 0xB5653A, 0x8E4B2A, 0x9C552E, "speckle"),
        Regions.Pixel => new(0x4CD964, 0x2FA84A, 0xC9793A, 0xA05E2B, 0xE39A55, "pixel"),
        Regions.Castle => new(0xB8BCC4, 0x8E949F, 0x7D8491, 0x5F6571, 0x4B505A, "bricks"),
        Regions.Beach => new(0xFBE7B0, 0xEDCB84, 0xE8C27A, 0xCFA55E, 0xFFF6DC, "speckle"),
        _ => new(0xC9D3DE, 0x8D9BAC, 0x5E6B7A, 0x47525F, 0xF2C230, "panels"),
    };

    /// <summary>The surface line of a tile as (height at the left edge, height at the right edge) in pixels from the top, or null for a tile with no surface.</summary>
    public static (float Left, float Right)? Surface(Ground tile) => tile switch
    {
        Ground.Top => (0, 0),
        Ground.SlopeUp => (Size, 0),
        Ground.SlopeDown => (0, Size),
        Ground.GentleUpLow => (Size, Size / 2f),
        Ground.GentleUpHigh => (Size / 2f, 0),
        Ground.GentleDownHigh => (0, Size / 2f),
        Ground.GentleDownLow => (Size / 2f, Size),
        _ => null,
    };

    /// <summary>The surface line of the slope above an under-slope tile, in this tile's pixels (so below 0 is above it).</summary>
    private static (float Left, float Right)? SurfaceAbove(Ground tile) => tile switch
    {
        Ground.UnderSlopeUp => (0, -Size),
        Ground.UnderSlopeDown => (-Size, 0),
        Ground.UnderGentleUp => (0, -Size / 2f),
        Ground.UnderGentleDown => (-Size / 2f, 0),
        _ => null,
    };

    /// <summary>The whole tileset picture: <see cref="GroundPerRegion"/> columns, one row per region.</summary>
    public static PixelImage Sheet()
    {
        var regions = Regions.InWorldOrder;
        var sheet = new PixelImage(GroundPerRegion * Size, regions.Length * Size);
        for (var r = 0; r < regions.Length; r++)
        {
            for (var t = 0; t < GroundPerRegion; t++)
            {
                var tile = Draw(regions[r], (Ground)t);
                Copy(tile, sheet, t * Size, r * Size);
            }
        }
        return sheet;
    }

    public static PixelImage Draw(string region, Ground tile)
    {
        var p = For(region);
        var image = new PixelImage(Size, Size);
        var c = new ImageCanvas(image);
        var deep = tile == Ground.Deep;
        var line = Surface(tile) ?? SurfaceAbove(tile) ?? (-Band * 2, -Band * 2);
        Vector2[] earth = [new(0, MathF.Max(0, line.Left)), new(Size, MathF.Max(0, line.Right)), new(Size, Size), new(0, Size)];
        c.FillPolygon(earth, Color.FromHex(deep ? p.Deep : p.Earth));
        // The texture is drawn apart and kept only under the surface line, so bricks never hang in the air.
        var texture = new PixelImage(Size, Size);
        Texture(new ImageCanvas(texture), p, line, (int)tile + 7 * Array.IndexOf(Regions.InWorldOrder, region));
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                if (y + 0.5f > line.Left + (line.Right - line.Left) * (x + 0.5f) / Size) image.Blend(x, y, texture.GetPixel(x, y));
        Vector2[] band = [new(0, line.Left), new(Size, line.Right), new(Size, line.Right + Band), new(0, line.Left + Band)];
        c.FillPolygon(band, Paint.Linear(new Vector2(0, MathF.Min(line.Left, line.Right)), new Vector2(0, MathF.Max(line.Left, line.Right) + Band),
            Color.FromHex(p.Surface), Color.FromHex(p.SurfaceDark)));
        // The outline sits just inside the surface so a flat tile keeps all of it.
        if (Surface(tile) is { } s) c.Line(new Vector2(-2, s.Left + 1.5f), new Vector2(Size + 2, s.Right + 1.5f), 3f, Outline);
        if (p.Style == "pixel") Pixelate(image, 4);
        return image;
    }

    // Speckles, bricks or panels below the band, kept off the tile's edges so neighbours join cleanly.
    private static void Texture(ImageCanvas c, Palette p, (float Left, float Right) line, int salt)
    {
        float SurfaceAt(float x) => line.Left + (line.Right - line.Left) * x / Size;
        var speck = Color.FromHex(p.Speck);
        switch (p.Style)
        {
            case "bricks":
                for (var row = 0; row < 4; row++)
                {
                    var y = row * 8f;
                    c.Line(new Vector2(0, y), new Vector2(Size, y), 1.5f, speck);
                    for (var x = row % 2 == 0 ? 0f : 8f; x < Size; x += 16) c.Line(new Vector2(x, y), new Vector2(x, y + 8), 1.5f, speck);
                }
                break;
            case "panels":
                c.Line(new Vector2(0, 16), new Vector2(Size, 16), 1.5f, Color.FromHex(0x3A434E));
                foreach (var (x, y) in new[] { (5f, 21f), (27f, 21f), (5f, 29f), (27f, 29f) }) c.FillCircle(new Vector2(x, y), 1.6f, Color.FromHex(0x9AA8B8));
                break;
            default:
                for (var i = 0; i < 4; i++)
                {
                    var h = (uint)(salt * 2654435761u + (uint)i * 40503u);
                    var x = 4 + h % 24;
                    var y = 6 + (h >> 8) % 22;
                    if (y > SurfaceAt(x) + Band + 2) c.FillCircle(new Vector2(x, y), 1.5f + (h >> 16) % 2, speck);
                }
                break;
        }
    }

    private static void Pixelate(PixelImage image, int block)
    {
        var copy = new PixelImage(image.Width, image.Height);
        Copy(image, copy, 0, 0);
        var pixels = new List<(int X, int Y, Color C)>();
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                pixels.Add((x, y, copy.GetPixel(x / block * block + block / 2, y / block * block + block / 2)));
        var c = new ImageCanvas(image);
        c.Clear(Color.Clear);
        foreach (var (x, y, col) in pixels) image.Blend(x, y, col);
    }

    public static void Copy(PixelImage from, PixelImage to, int ox, int oy)
    {
        for (var y = 0; y < from.Height; y++)
            for (var x = 0; x < from.Width; x++)
                to.Blend(ox + x, oy + y, from.GetPixel(x, y));
    }

    /// <summary>The collision polygon of a slope tile in its pixels (y down from the top-left), or null for a full or empty cell.</summary>
    public static Vector2[]? Collision(Ground tile) => Surface(tile) is { } s && tile != Ground.Top
        ? s.Left == Size ? [new(0, Size), new(Size, Size), new(Size, s.Right)]
        : s.Right == Size ? [new(0, s.Left), new(0, Size), new(Size, Size)]
        : [new(0, s.Left), new(0, Size), new(Size, Size), new(Size, s.Right)]
        : null;
}
