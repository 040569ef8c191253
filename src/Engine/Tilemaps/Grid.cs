using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>The layout the tilemaps below it share: square cells of <see cref="CellSize"/> world units (1 by default).</summary>
public sealed class Grid : Component
{
    public Vector2 CellSize { get; set; } = Vector2.One;
}
