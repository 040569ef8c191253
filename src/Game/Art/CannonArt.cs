using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// The six cannons (numbers 1 to 6, each dearer one bigger and grander). A cannon is a carriage
/// (pivot at the middle of its bottom edge, standing on the ground) and a barrel (pivot at its
/// trunnion, the point it swings about, with the muzzle along +x).
/// </summary>
public static class CannonArt
{
    public const int Count = 6;

    public static Sprite Carriage(int cannonNumber) => ArtSketch.Blob($"carriage-{cannonNumber}", 1.6f, 0.9f, 0x6E4524, new Vector2(0.5f, 0f), round: false);

    public static Sprite Barrel(int cannonNumber) => ArtSketch.Blob($"barrel-{cannonNumber}", 2.2f, 0.7f, 0x34495E, new Vector2(0.2f, 0.5f));

    /// <summary>Where the barrel's pivot sits on the carriage (from the carriage's pivot, world units).</summary>
    public static Vector2 TrunnionOffset(int cannonNumber) => new(0f, 0.75f);

    /// <summary>The muzzle, from the barrel's pivot along its length (world units).</summary>
    public static Vector2 MuzzleOffset(int cannonNumber) => new(1.76f, 0f);
}
