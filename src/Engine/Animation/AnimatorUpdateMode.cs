namespace Cluckshot.Engine.Animation;

/// <summary>Which clock an <see cref="Animator"/> advances on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: the animation stops while the game is paused (time scale 0).</summary>
    Normal,

    /// <summary>Unscaled frame time: menus and guides keep animating while the game is paused.</summary>
    UnscaledTime,
}
