using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units from the centre of
/// the view to its top edge (half the visible height), centred on its object's position.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cleared to this colour before anything is drawn (red, green, blue, alpha in 0..1).</summary>
    public Vector4 BackgroundColor { get; set; } = new(0.45f, 0.75f, 0.95f, 1f);

    /// <summary>Cameras draw in ascending depth; the lowest is the main camera.</summary>
    public int Depth { get; set; }
}
