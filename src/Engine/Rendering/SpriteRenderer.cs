namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's world position, rotation and scale, multiplied by
/// <see cref="Color"/>. Flips mirror about the pivot as a negative scale would, without changing it.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected internal override void Draw(RenderContext context)
    {
        if (Sprite is null) return;
        context.DrawSprite(Sprite, Transform.Position, Transform.Rotation, Transform.LossyScale, Color, FlipX, FlipY);
    }
}
