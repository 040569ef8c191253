using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The three poses of a bounce reaction: standing, squashed flat by the landing, springing back up.</summary>
internal sealed record ReactionFrames(Sprite Idle, Sprite Squash, Sprite Stretch);
