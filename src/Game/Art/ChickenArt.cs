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
    /// <summary>Where the wing's pivot sits on the body.</summary>
    public static Vector2 WingAnchor => new(-0.08f, 0.02f);

    /// <summary>Where a helmet's pivot sits on the body.</summary>
    public static Vector2 HelmetAnchor => new(0.1f, 0.38f);

    /// <summary>Number of wing frames of one flap (0 = wings folded).</summary>
    public const int WingFrames = 4;

    public static Sprite Body(ChickenPose pose) => ArtSketch.Blob($"chicken-{pose}", 1f, 0.9f, 0xF2C94C);

    public static Sprite Wing(int frame) => ArtSketch.Blob($"wing-{frame}", 0.5f, 0.25f, 0xE9B93A, new Vector2(0.9f, 0.5f));

    /// <summary>Helmets 1 to 7 (soldier, rugby, viking, aviator, knight, specialist, astronaut).</summary>
    public static Sprite Helmet(int casco) => ArtSketch.Blob($"helmet-{casco}", 0.7f, 0.4f, 0x7F8C8D, new Vector2(0.5f, 0.2f));
}
