namespace Cluckshot.Game.Art;

/// <summary>The body drawings of the chicken.</summary>
public enum ChickenPose
{
    /// <summary>Sitting in the cannon, eyes open.</summary>
    Idle,

    /// <summary>In the air: streamlined, determined.</summary>
    Flying,

    /// <summary>Straining upwards during a flap.</summary>
    Flapping,

    /// <summary>Dizzy after a hard landing or at the end of a flight.</summary>
    Dizzy,

    /// <summary>Delighted (perfect shot, a prize).</summary>
    Happy,
}
