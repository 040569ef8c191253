using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The plain world of the flight: ground, sky, hills, clouds and the two distance markers.</summary>
public static class WorldArt
{
    private const float Ppu = 64f;

    /// <summary>One unit square of ground: grass on top, earth below (pivot at its centre); tiles seamlessly side by side.</summary>
    public static Sprite GroundTile => ArtCache.Get("ground", () => Sprite.Create("ground", 64, 64, WorldDrawing.Ground, Ppu));

    /// <summary>One unit square of earth for the rows under <see cref="GroundTile"/> (pivot at its centre).</summary>
    public static Sprite EarthTile => ArtCache.Get("earth", () => Sprite.Create("earth", 64, 64, WorldDrawing.Earth, Ppu));

    /// <summary>A tall strip of sky, light at the horizon, deep blue above; stretched behind everything.</summary>
    public static Sprite Sky => ArtCache.Get("sky", () => Sprite.Create("sky", 64, 256, c =>
    {
        c.FillRoundedRect(new Vector2(-2, -2), new Vector2(66, 140), 0, Ink.Vertical(0, 140, Palette.SkyTop, Palette.SkyBlueMid));
        c.FillRoundedRect(new Vector2(-2, 140), new Vector2(66, 258), 0, Ink.Vertical(140, 256, Palette.SkyBlueMid, Palette.SkyBluePale));
    }, Ppu));

    /// <summary>Rolling hills for the far background (pivot at the middle of the bottom edge); tiles side by side.</summary>
    public static Sprite Hills => ArtCache.Get("hills", () => Sprite.Create("hills", 512, 128, WorldDrawing.Hills, Ppu, new Vector2(0.5f, 0f)));

    public static Sprite Cloud => ArtCache.Get("cloud", () => Sprite.Create("cloud", 160, 77, WorldDrawing.Cloud, Ppu));

    /// <summary>The start line where distances are measured from (pivot at its foot).</summary>
    public static Sprite StartMarker => ArtCache.Get("start", () => Sprite.Create("start", 40, 320, WorldDrawing.StartPost, 128f, new Vector2(0.5f, 0f)));

    /// <summary>The flag of the best flight so far (pivot at the foot of its pole).</summary>
    public static Sprite RecordMarker => ArtCache.Get("record", () => Sprite.Create("record", 104, 320, WorldDrawing.RecordFlag, 128f,
        new Vector2(WorldDrawing.FlagPoleX / 104f, 0f)));

    /// <summary>A round bush for dressing the ground (pivot at the middle of its bottom edge, about 1 unit wide).</summary>
    public static Sprite Bush => ArtCache.Get("bush", () => Sprite.Create("bush", 64, 40, WorldDrawing.Bush, Ppu, new Vector2(0.5f, 0f)));
}
