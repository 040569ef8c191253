using System.Numerics;

namespace Cluckshot.Engine.Content;

/// <summary>
/// An object of an object layer, as stored by Tiled: pixels, y down, rotation in degrees clockwise
/// about (X, Y). (X, Y) is the top-left corner of a rectangle or ellipse, the bottom-left corner of a
/// tile object, and the origin of a polygon's or polyline's <see cref="Points"/>.
/// </summary>
public sealed class TiledObject
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The object's class ("type" in older files).</summary>
    public string Type { get; init; } = "";
    public TiledObjectShape Shape { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float Rotation { get; init; }
    public bool Visible { get; init; } = true;

    /// <summary>The raw global tile id with its flip flags (0 when not a tile object).</summary>
    public uint Gid { get; init; }

    /// <summary>Polygon or polyline points relative to (X, Y), pixels, y down.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = Array.Empty<Vector2>();
    public TiledProperties Properties { get; init; } = TiledProperties.Empty;
}
