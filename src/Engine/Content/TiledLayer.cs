namespace Cluckshot.Engine.Content;

/// <summary>A map layer: a tile layer, an object layer or a group of layers.</summary>
public abstract class TiledLayer
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public bool Visible { get; init; } = true;
    public float Opacity { get; init; } = 1f;

    /// <summary>Pixel offset of the layer (y down).</summary>
    public float OffsetX { get; init; }
    public float OffsetY { get; init; }
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;
}
