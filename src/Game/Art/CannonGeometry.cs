using System.Numerics;

namespace Cluckshot.Game.Art;

/// <summary>
/// The measures shared by the cannons' drawings and the offsets the flight reads from them: every
/// cannon is drawn on the same pixel grid and a dearer one gets fewer pixels per unit, so it is larger
/// in the world while the trunnion and the muzzle stay exactly where the drawing puts them.
/// </summary>
internal static class CannonGeometry
{
    public const int CarriageWidth = 208, CarriageHeight = 116;
    public const int BarrelWidth = 280, BarrelHeight = 90;
    public const float TrunnionX = 84f;
    public const float BarrelAxisY = BarrelHeight / 2f;

    /// <summary>The trunnion's pin on the carriage image.</summary>
    public static readonly Vector2 Trunnion = new(112, 36);
    public static readonly Vector2 WheelCentre = new(112, 76);
    public const float WheelRadius = 38f;

    /// <summary>Breech and muzzle radii and the muzzle face (image pixels of the barrel).</summary>
    public readonly record struct BarrelShape(float BreechRadius, float MuzzleRadius, float MuzzleX);

    public static BarrelShape Of(int n) => n switch
    {
        1 => new(26, 22, 262),
        2 => new(28, 21, 268),
        3 => new(30, 22, 270),
        4 => new(33, 26, 272),
        5 => new(32, 24, 272),
        _ => new(29, 25, 274),
    };

    /// <summary>How much larger than the cheapest cannon's base size this one is drawn in the world.</summary>
    public static float Scale(int n) => 0.84f + 0.064f * (n - 1);

    public static float PixelsPerUnit(int n) => 128f / Scale(n);
}
