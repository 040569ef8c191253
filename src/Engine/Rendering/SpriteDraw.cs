using System.Numerics;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// One sprite on screen: <see cref="Position"/> (pixels) is where the pivot lands, <see cref="Size"/>
/// is the drawn size in pixels, <see cref="Pivot"/> is 0..1 from the image's top-left corner,
/// <see cref="Rotation"/> is degrees clockwise about the pivot. Flips mirror the image in place.
/// </summary>
public readonly record struct SpriteDraw(
    Sprite Sprite, Vector2 Position, Vector2 Size, Vector2 Pivot, float Rotation, Color Tint, bool FlipX, bool FlipY);
