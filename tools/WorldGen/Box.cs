namespace Cluckshot.Tools.WorldGen;

/// <summary>An axis-aligned rectangle in block units (x from the block's left edge, world y up).</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public float Area => Width * Height;

    public static Box FromCentre(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);

    public static Box FromBottom(float cx, float bottom, float w, float h) => new(cx - w / 2, bottom, cx + w / 2, bottom + h);

    public Box Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    /// <summary>The area two boxes share (0 when apart).</summary>
    public float Overlap(Box o) =>
        Math.Max(0, Math.Min(MaxX, o.MaxX) - Math.Max(MinX, o.MinX)) * Math.Max(0, Math.Min(MaxY, o.MaxY) - Math.Max(MinY, o.MinY));
}
