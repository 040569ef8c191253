using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The plain world of the flight: ground, sky, hills, clouds and the two distance markers.</summary>
public static class WorldArt
{
    /// <summary>One unit square of ground: grass on top, earth below (pivot at its centre).</summary>
    public static Sprite GroundTile => ArtSketch.Blob("ground", 1f, 1f, 0x5DBB4A, round: false);

    /// <summary>A tall strip of sky, light at the horizon, deep blue above; stretched behind everything.</summary>
    public static Sprite Sky => ArtSketch.Blob("sky", 1f, 4f, 0x87CEEB, round: false);

    /// <summary>Rolling hills for the far background (pivot at the middle of the bottom edge).</summary>
    public static Sprite Hills => ArtSketch.Blob("hills", 8f, 2f, 0x7DCEA0, new Vector2(0.5f, 0f));

    public static Sprite Cloud => ArtSketch.Blob("cloud", 2.5f, 1.2f, 0xFDFEFE);

    /// <summary>The start line where distances are measured from (pivot at its foot).</summary>
    public static Sprite StartMarker => ArtSketch.Blob("start", 0.3f, 2.5f, 0xFFFFFF, new Vector2(0.5f, 0f), round: false);

    /// <summary>The flag of the best flight so far (pivot at its foot).</summary>
    public static Sprite RecordMarker => ArtSketch.Blob("record", 0.8f, 2.5f, 0xE74C3C, new Vector2(0.5f, 0f), round: false);
}
