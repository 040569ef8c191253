using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>
/// The habits the region pictures share: a sprite exactly as big as its kind's footprint (pivot at the
/// centre, so the feet of a standing thing are the image's bottom edge), drawn once and cached; and
/// chunky pixel art for the pixel land, one flat square per cell with no smoothing.
/// </summary>
internal static class Drawn
{
    /// <summary>Scenery kinds: 64 px per unit reads crisp at the game's closest zoom.</summary>
    public const float Ppu = 64f;

    public static Sprite Get(string name, Vector2 size, Action<ImageCanvas> draw, float ppu = Ppu) =>
        ArtCache.Get(name, () => Sprite.Create(name, (int)MathF.Round(size.X * ppu), (int)MathF.Round(size.Y * ppu), draw, ppu));

    /// <summary>
    /// Fills a grid of <paramref name="cols"/>×<paramref name="rows"/> cells of <paramref name="cell"/>
    /// pixels: <paramref name="colourAt"/> gives a cell's colour (x right, y down), or null to leave it clear.
    /// </summary>
    public static void Cells(ImageCanvas c, int cols, int rows, int cell, Func<int, int, uint?> colourAt)
    {
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < cols; x++)
                if (colourAt(x, y) is { } rgb)
                    c.FillRoundedRect(new Vector2(x * cell, y * cell), new Vector2((x + 1) * cell, (y + 1) * cell), 0, Ink.Hex(rgb));
    }

    /// <summary>
    /// Rings a cell shape with a one-cell dark outline: a clear cell next to a filled one (4-neighbours)
    /// takes the outline colour. <paramref name="inside"/> says which cells the shape fills.
    /// </summary>
    public static Func<int, int, uint?> Outlined(int cols, int rows, Func<int, int, uint?> inside, uint outline = Palette.PixelOutline) => (x, y) =>
    {
        if (inside(x, y) is { } rgb) return rgb;
        bool Filled(int i, int j) => i >= 0 && j >= 0 && i < cols && j < rows && inside(i, j) is not null;
        return Filled(x - 1, y) || Filled(x + 1, y) || Filled(x, y - 1) || Filled(x, y + 1) ? outline : null;
    };
}
