namespace Cluckshot.Game.Levels;

/// <summary>How a kind of world object gets into the world.</summary>
public enum KindPlacement
{
    /// <summary>A marker tile in a block's object tilemap; instances come from a pool when the chicken nears.</summary>
    Pooled,

    /// <summary>An object of a block's scenery layer, carrying its tag and colliders; switched with its block.</summary>
    Scenery,

    /// <summary>Scenery with no tag and no collider: looks only.</summary>
    Decoration,

    /// <summary>Placed once by the world itself (the storm ceiling, the final approach), not by the block generator.</summary>
    Special,
}
