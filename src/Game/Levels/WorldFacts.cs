namespace Cluckshot.Game.Levels;

/// <summary>
/// What a full build of a world found with one kind registry: every problem (in the order it was
/// listed) and the marker kinds in the order the blocks first use them. A later load that leaves blocks
/// unbuilt lists and logs the same problems and keys its pools by the same kinds.
/// </summary>
internal sealed record WorldFacts(WorldKindRegistry Kinds, IReadOnlyList<string> Problems, IReadOnlyList<string> MarkerTypes);
