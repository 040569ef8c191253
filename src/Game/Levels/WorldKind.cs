using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Levels;

/// <summary>
/// One kind of thing the world holds. <see cref="Name"/> is the Tiled object type or marker tile type that
/// stands for it in the content, and the tag of tagged kinds. <see cref="Template"/> builds a fresh copy under
/// a parent (null = the scene root); the copy's origin is the centre of its <see cref="Size"/> footprint, which
/// is the rectangle a level designer sees in Tiled. Pooled kinds are placed at their marker cell's centre.
/// </summary>
public sealed record WorldKind(
    string Name,
    string Region,
    KindPlacement Placement,
    Vector2 Size,
    Func<Transform?, GameObject> Template,
    int PoolSize = 0);
