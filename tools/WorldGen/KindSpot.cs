namespace Cluckshot.Tools.WorldGen;

/// <summary>Where the generator may put a kind in a block.</summary>
public enum KindSpot
{
    /// <summary>Standing on flat ground (feet on the surface).</summary>
    Ground,

    /// <summary>Low over the ground, within the chicken's reach while it skims along (food, fish).</summary>
    Low,

    /// <summary>Floating in the air (ghosts, balloons, standalone coins).</summary>
    Float,

    /// <summary>Filling a pond dip.</summary>
    Water,

    /// <summary>A marker cell in the air (barrels, bombs, birds, bubbles, eggs).</summary>
    Air,

    /// <summary>A marker cell resting on the ground (mushrooms).</summary>
    GroundMarker,

    /// <summary>A decoration far behind (Fondo).</summary>
    Far,

    /// <summary>A decoration near the ground line (Escenario).</summary>
    Near,

    /// <summary>Placed once at a fixed place (the final approach), or by the game itself.</summary>
    Fixed,
}
