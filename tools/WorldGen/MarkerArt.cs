/*
 * Draws the tile pictures for the pooled kinds and the coin from vector shapes, each on a fresh
 * square image with y growing downward. Icon chooses a painter by kind name, and Sheet pastes the
 * results side by side in the order that TileIds uses to number the marker tiles. Kinds shown
 * inside a bubble share one painter, which takes the inner drawing as a delegate. Later shapes
 * cover earlier ones, so the order of calls within a painter is part of the picture.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// The marker icons a designer sees in Tiled, one 32×32 picture per pooled kind (the game never draws
/// them): each a different shape and colour so a block reads at a glance. Also the coin tile.
/// </summary>
public static class MarkerArt
{
    /// <summary>
    /// Sets the canvas and the step between icons only. The painters use literal coordinates for a
    /// 32-pixel tile, so another tile size would not scale the drawings.
    /// </summary>
    public const int Size = WorldLayout.TilePixels;
    private static readonly Color Ink = Color.FromHex(0x3B2314);
    private const float Line = 2f;

    /// <summary>One row of icons in <see cref="KindTable.PooledNames"/> order.</summary>
    public static PixelImage Sheet()
    {
        var sheet = new PixelImage(Size * KindTable.PooledNames.Length, Size);
        // Icon i starts at x = i * Size and TileIds.Marker returns MarkerFirst + i, so the third
        // name sits at x = 64 and has id MarkerFirst + 2. Both must keep following PooledNames, or
        // blocks would show the wrong icon.
        for (var i = 0; i < KindTable.PooledNames.Length; i++) GroundArt.Copy(Icon(KindTable.PooledNames[i]), sheet, i * Size, 0);
        return sheet;
    }

    /// <summary>
    /// Kept out of Sheet because the coin has its own id, CoinFirst, directly after the last
    /// marker.
    /// </summary>
    public static PixelImage Coin()
    {
        var image = new PixelImage(Size, Size);
        Cartoon.Coin(new ImageCanvas(image), new Vector2(16, 16), 12.5f);
        return image;
    }

    /// <summary>
    /// Names must match the registry's spelling exactly. A pooled kind without a case here throws,
    /// which also stops Sheet, so registering one means adding its icon.
    /// </summary>
    public static PixelImage Icon(string kind)
    {
        var image = new PixelImage(Size, Size);
        var c = new ImageCanvas(image);
        switch (kind)
        {
            case "Barril": Barrel(c); break;
            case "Bomba": Bomb(c); break;
            case "BouncyBird": Bird(c); break;
            case "Seta": Mushroom(c); break;
            case "Rocket": Bubble(c, 0xE8453C, Rocket); break;
            case "Magnet": Bubble(c, 0xD63031, MagnetShape); break;
            case "IceCreamItem": Bubble(c, 0xFF8FC8, Cone); break;
            case "PlaneItem": Bubble(c, 0x2F80D1, Plane); break;
            case "HuevoSorpresa": Egg(c); break;
            default: throw new ArgumentException($"no marker icon for '{kind}'", nameof(kind));
        }
        return image;
    }

    private static void Barrel(ImageCanvas c)
    {
        c.FillRoundedRect(new Vector2(5, 7), new Vector2(27, 25), 4, Paint.Linear(new Vector2(0, 7), new Vector2(0, 25), Color.FromHex(0xC98A4B), Color.FromHex(0x7A4F2A)));
        c.StrokeRoundedRect(new Vector2(5, 7), new Vector2(27, 25), 4, Line, Ink);
        c.Line(new Vector2(11, 8), new Vector2(11, 24), 2.5f, Color.FromHex(0x5C6B7A));
        c.Line(new Vector2(21, 8), new Vector2(21, 24), 2.5f, Color.FromHex(0x5C6B7A));
        c.FillEllipse(new Vector2(27, 16), new Vector2(3, 8), Color.FromHex(0x2F3B48)); // the mouth it fires from
    }

    /// <summary>
    /// The string runs from y = 15 to 20, while the balloon ends at 16 and the bomb begins at 19.
    /// Drawn first, its ends are hidden under both and no gap shows.
    /// </summary>
    private static void Bomb(ImageCanvas c)
    {
        c.Line(new Vector2(16, 15), new Vector2(16, 20), 1.2f, Ink);
        c.FillEllipse(new Vector2(16, 9), new Vector2(6, 7), Color.FromHex(0xFF5A5F));
        c.StrokeEllipse(new Vector2(16, 9), new Vector2(6, 7), 1.5f, Ink);
        c.FillCircle(new Vector2(16, 25), 6, Color.FromHex(0x2D2D2D));
        c.FillCircle(new Vector2(14, 23), 1.6f, Color.FromHex(0x8A8A8A));
        c.FillCircle(new Vector2(22, 19), 2, Color.FromHex(0xFFD447));
    }

    private static void Bird(ImageCanvas c)
    {
        c.FillCircle(new Vector2(15, 17), 10, Color.FromHex(0x4FB3FF));
        c.StrokeCircle(new Vector2(15, 17), 10, Line, Ink);
        c.FillEllipse(new Vector2(11, 19), new Vector2(5, 3.5f), Color.FromHex(0x2F80D1));
        Vector2[] beak = [new(24, 14), new(31, 17), new(24, 20)];
        c.FillPolygon(beak, Color.FromHex(0xF39C12));
        c.FillCircle(new Vector2(19, 13), 2.6f, Color.White);
        c.FillCircle(new Vector2(20, 13), 1.3f, Ink);
    }

    /// <summary>
    /// The cap comes after the stem and reaches down to y = 18, covering the stem's top edge at 16.
    /// </summary>
    private static void Mushroom(ImageCanvas c)
    {
        c.FillRoundedRect(new Vector2(12, 16), new Vector2(20, 30), 3, Color.FromHex(0xFFF1D6));
        c.StrokeRoundedRect(new Vector2(12, 16), new Vector2(20, 30), 3, 1.5f, Ink);
        Vector2[] cap = [new(2, 18), new(6, 7), new(16, 2), new(26, 7), new(30, 18)];
        c.FillPolygon(cap, Color.FromHex(0xE8453C));
        c.StrokePolygon(cap, Line, Ink);
        c.FillCircle(new Vector2(11, 11), 2.5f, Color.White);
        c.FillCircle(new Vector2(21, 10), 2.2f, Color.White);
        c.FillCircle(new Vector2(17, 15), 1.8f, Color.White);
    }

    /// <summary>
    /// The rim is stroked after the inner shape so that it covers whatever touches the edge: the
    /// rocket's flame tip at (6, 26) lies about 14.1 from the centre, just on the rim of radius 14.
    /// </summary>
    private static void Bubble(ImageCanvas c, uint rgb, Action<ImageCanvas, Color> inner)
    {
        c.FillCircle(new Vector2(16, 16), 14, Color.FromHex(0xBDF5FF, 0.55f));
        inner(c, Color.FromHex(rgb));
        c.StrokeCircle(new Vector2(16, 16), 14, 1.6f, Color.FromHex(0x2F80D1));
        c.FillEllipse(new Vector2(10, 9), new Vector2(3, 2), Color.White.WithAlpha(0.9f));
    }

    private static void Rocket(ImageCanvas c, Color body)
    {
        Vector2[] hull = [new(8, 20), new(16, 12), new(24, 8), new(20, 16), new(12, 24)];
        c.FillPolygon(hull, body);
        c.StrokePolygon(hull, 1.2f, Ink);
        c.FillCircle(new Vector2(18, 14), 1.8f, Color.White);
        Vector2[] flame = [new(8, 20), new(12, 24), new(6, 26)];
        c.FillPolygon(flame, Color.FromHex(0xFFB020));
    }

    /// <summary>
    /// The legs are centred on x = 10 and 22, where the ellipse (centre 16, radius 6) has its
    /// sides. At width 5 they span 7.5–12.5 and 19.5–24.5, the same as the pale tips, so these
    /// numbers must move together.
    /// </summary>
    private static void MagnetShape(ImageCanvas c, Color body)
    {
        c.Line(new Vector2(10, 9), new Vector2(10, 18), 5, body);
        c.Line(new Vector2(22, 9), new Vector2(22, 18), 5, body);
        c.StrokeEllipse(new Vector2(16, 18), new Vector2(6, 5), 5, body);
        c.FillRoundedRect(new Vector2(7.5f, 7), new Vector2(12.5f, 11), 0, Color.FromHex(0xDDE3EA));
        c.FillRoundedRect(new Vector2(19.5f, 7), new Vector2(24.5f, 11), 0, Color.FromHex(0xDDE3EA));
    }

    private static void Cone(ImageCanvas c, Color scoop)
    {
        Vector2[] cone = [new(11, 16), new(21, 16), new(16, 27)];
        c.FillPolygon(cone, Color.FromHex(0xE2A65B));
        c.StrokePolygon(cone, 1.2f, Ink);
        c.FillCircle(new Vector2(16, 13), 5.5f, scoop);
        c.StrokeCircle(new Vector2(16, 13), 5.5f, 1.2f, Ink);
    }

    private static void Plane(ImageCanvas c, Color body)
    {
        c.FillEllipse(new Vector2(16, 16), new Vector2(10, 3.5f), body);
        Vector2[] wing = [new(13, 16), new(19, 16), new(15, 7), new(12, 7)];
        c.FillPolygon(wing, Color.FromHex(0xE8453C));
        Vector2[] tail = [new(6, 16), new(9, 16), new(7, 10), new(5, 10)];
        c.FillPolygon(tail, Color.FromHex(0xE8453C));
        c.StrokeEllipse(new Vector2(16, 16), new Vector2(10, 3.5f), 1.2f, Ink);
    }

    private static void Egg(ImageCanvas c)
    {
        c.FillEllipse(new Vector2(16, 17), new Vector2(10, 13), Paint.Radial(new Vector2(12, 11), 16, Color.FromHex(0xFFFBEA), Color.FromHex(0xC59CFF)));
        c.FillCircle(new Vector2(12, 12), 2.4f, Color.FromHex(0xFF6FA8));
        c.FillCircle(new Vector2(20, 20), 2.6f, Color.FromHex(0x4FB3FF));
        c.FillCircle(new Vector2(19, 10), 1.8f, Color.FromHex(0xFFD447));
        Vector2[] zig = [new(7, 18), new(11, 15), new(15, 19), new(19, 15), new(23, 19), new(26, 16)];
        // Starts at 1 because each segment joins a point to the one before it: six points give
        // five segments. The outline that follows covers the zigzag's ends near the shell's edge.
        for (var i = 1; i < zig.Length; i++) c.Line(zig[i - 1], zig[i], 1.4f, Ink);
        c.StrokeEllipse(new Vector2(16, 17), new Vector2(10, 13), Line, Ink);
    }
}
