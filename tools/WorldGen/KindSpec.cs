using System.Numerics;
using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.WorldGen;

/// <summary>One kind the generator may write: its Tiled type name, region, placement, footprint (units) and where it goes.</summary>
public sealed record KindSpec(string Name, string Region, KindPlacement Placement, Vector2 Size, KindSpot Spot)
{
    /// <summary>Food, breakables and the like: placed more often than big animals.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>Kinds that appear once in the whole world (the reactor, the lab's weapon).</summary>
    public bool Once { get; init; }
}
