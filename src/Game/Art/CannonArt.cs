using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The six cannons (numbers 1 to 6, each dearer one bigger and grander). A cannon is a carriage
/// (pivot at the middle of its bottom edge, standing on the ground) and a barrel (pivot at its
/// trunnion, the point it swings about, with the muzzle along +x). A number outside 1 to 6 gives the
/// nearest cannon.
/// </summary>
public static class CannonArt
{
    public const int Count = 6;

    public static Sprite Carriage(int cannonNumber)
    {
        var n = Clamp(cannonNumber);
        return ArtCache.Get($"carriage-{n}", () => Sprite.Create($"carriage-{n}", CannonGeometry.CarriageWidth, CannonGeometry.CarriageHeight,
            c => CarriageDrawing.Draw(c, n), CannonGeometry.PixelsPerUnit(n), new Vector2(0.5f, 0f)));
    }

    public static Sprite Barrel(int cannonNumber)
    {
        var n = Clamp(cannonNumber);
        return ArtCache.Get($"barrel-{n}", () => Sprite.Create($"barrel-{n}", CannonGeometry.BarrelWidth, CannonGeometry.BarrelHeight,
            c => BarrelDrawing.Draw(c, n), CannonGeometry.PixelsPerUnit(n),
            new Vector2(CannonGeometry.TrunnionX / CannonGeometry.BarrelWidth, 0.5f)));
    }

    /// <summary>Where the barrel's pivot sits on the carriage (from the carriage's pivot, world units).</summary>
    public static Vector2 TrunnionOffset(int cannonNumber)
    {
        var n = Clamp(cannonNumber);
        var t = CannonGeometry.Trunnion;
        return new Vector2(t.X - CannonGeometry.CarriageWidth / 2f, CannonGeometry.CarriageHeight - t.Y) / CannonGeometry.PixelsPerUnit(n);
    }

    /// <summary>The muzzle, from the barrel's pivot along its length (world units).</summary>
    public static Vector2 MuzzleOffset(int cannonNumber)
    {
        var n = Clamp(cannonNumber);
        return new Vector2((CannonGeometry.Of(n).MuzzleX - CannonGeometry.TrunnionX) / CannonGeometry.PixelsPerUnit(n), 0f);
    }

    /// <summary>A puff of cannon smoke (pivot at its centre, about 0.6 units), tinted and scaled by its emitter.</summary>
    public static Sprite Smoke => ArtCache.Get("smoke", () => Sprite.Create("smoke", 80, 72, c =>
    {
        (Vector2 p, float r)[] puffs = [(new(26, 42), 20), (new(46, 30), 22), (new(56, 48), 18), (new(36, 52), 16)];
        foreach (var (p, r) in puffs) c.FillCircle(p, r + Ink.Detail, Ink.Hex(Palette.SmokeEdge));
        foreach (var (p, r) in puffs) c.FillCircle(p, r, Paint.Radial(p - new Vector2(r * 0.4f), r * 1.6f, Ink.Hex(Palette.White), Ink.Hex(Palette.SmokeShade)));
    }, 128f));

    private static int Clamp(int n) => Math.Clamp(n, 1, Count);
}
