using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The chicken, in parts so it can be posed: a body (about 1 unit across, pivot at its centre,
/// facing +x), wings hinged at the shoulder and a helmet per helmet number, each placed at its anchor
/// (local offsets from the body's centre, in world units).
/// </summary>
public static class ChickenArt
{
    internal const float PixelsPerUnit = 128f;

    /// <summary>Where the wing's pivot sits on the body.</summary>
    public static Vector2 WingAnchor => ChickenDrawing.ToBody(ChickenDrawing.Shoulder);

    /// <summary>Where a helmet's pivot sits on the body: the centre of the head.</summary>
    public static Vector2 HelmetAnchor => ChickenDrawing.ToBody(ChickenDrawing.HeadCentre);

    /// <summary>Number of wing frames of one flap (0 = wings folded).</summary>
    public const int WingFrames = 4;

    /// <summary>Helmet numbers run from 1 to this.</summary>
    public const int HelmetCount = 7;

    public static Sprite Body(ChickenPose pose) =>
        ArtCache.Get($"chicken-{pose}", () => Sprite.Create($"chicken-{pose}", ChickenDrawing.Size, ChickenDrawing.Size,
            c => ChickenDrawing.DrawBody(c, pose), PixelsPerUnit));

    /// <summary>One frame of the flap (numbers wrap around, so a counter can be passed as it is); the pivot is the shoulder hinge, the wing reaching back (−x).</summary>
    public static Sprite Wing(int frame)
    {
        var f = ((frame % WingFrames) + WingFrames) % WingFrames;
        return ArtCache.Get($"wing-{f}", () => Sprite.Create($"wing-{f}", ChickenDrawing.WingWidth, ChickenDrawing.WingHeight,
            c => ChickenDrawing.DrawWing(c, f), PixelsPerUnit, ChickenDrawing.WingPivot));
    }

    /// <summary>Helmets 1 to 7 (soldier, rugby, viking, aviator, knight, specialist, astronaut), a number outside giving the nearest; the pivot is the head's centre.</summary>
    public static Sprite Helmet(int casco)
    {
        var n = Math.Clamp(casco, 1, HelmetCount);
        return ArtCache.Get($"helmet-{n}", () => Sprite.Create($"helmet-{n}", HelmetDrawing.Width, HelmetDrawing.Height,
            c => HelmetDrawing.Draw(c, n), PixelsPerUnit, HelmetDrawing.Pivot));
    }

    /// <summary>A small dizzy star that circles the head after a hard landing (pivot at its centre).</summary>
    public static Sprite DizzyStar => ArtCache.Get("dizzy-star", () => Sprite.Create("dizzy-star", 28, 28, c =>
        Ink.Polygon(c, Ink.Star(new Vector2(14, 15), 12, 5.5f), Palette.Sunflower, Ink.Detail), PixelsPerUnit));
}
