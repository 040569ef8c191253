using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The three poses of a bounce reaction: standing, squashed flat by the landing, springing back up.</summary>
internal sealed record ReactionFrames(Sprite Idle, Sprite Squash, Sprite Stretch)
{
    /// <summary>Name of the short reaction an animal plays when its animator is switched on, and of the pose it ends in.</summary>
    public const string ReactionState = "Reaccion";
    public const string IdleState = "Quieto";
    public const float Seconds = 0.5f;
}
