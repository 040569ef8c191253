using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels;

/// <summary>
/// What must hold for a built world to play as authored: every marker kind has a pool, the three block
/// lists line up, there are at least three coin tilemaps, and every tag in the scenery is one the game
/// reacts to (a typo in a tag would make an object silently inert).
/// </summary>
public static class ContentCheck
{
    public const int MinCoinTilemaps = 3;

    /// <summary>Tags that belong to the game's own objects rather than to a world kind.</summary>
    public static readonly IReadOnlySet<string> EngineTags = new HashSet<string>(StringComparer.Ordinal)
    {
        Tags.Untagged, Tags.Ground, Tags.Chicken, Tags.Moneda, Tags.MagnetRadius, Tags.DesNube,
    };

    /// <summary>Adds what is wrong to <see cref="LoadedWorld.Problems"/> and logs each problem once.</summary>
    public static void Report(LoadedWorld world, WorldKindRegistry kinds)
    {
        world.Problems.AddRange(Check(world, kinds));
        Log(world);
    }

    /// <summary>Logs each of the world's listed problems once.</summary>
    public static void Log(LoadedWorld world)
    {
        foreach (var problem in world.Problems) Engine.Diagnostics.Log.Warn("World", problem);
    }

    public static List<string> Check(LoadedWorld world, WorldKindRegistry kinds)
    {
        var problems = new List<string>();
        foreach (var type in world.MarkerTiles.Keys)
        {
            if (!kinds.TryGet(type, out var kind) || kind.Placement != KindPlacement.Pooled)
                problems.Add($"Marker tiles of type '{type}' have no pool; those cells are skipped.");
        }
        if (world.Fases.Count != world.TilemapsObjetos.Count || world.Fases.Count != world.TilemapsMonedasData.Count)
            problems.Add($"The block lists differ in length: {world.Fases.Count} sceneries, {world.TilemapsObjetos.Count} object tilemaps, {world.TilemapsMonedasData.Count} coin sets.");
        if (world.CoinTilemapCount < MinCoinTilemaps)
            problems.Add($"The world has {world.CoinTilemapCount} coin tilemaps; at least {MinCoinTilemaps} are needed for the coin window to move.");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var b = 0; b < world.Fases.Count; b++) CheckTags(world.Fases[b].Transform, kinds, seen, problems, b);
        return problems;
    }

    private static void CheckTags(Transform node, WorldKindRegistry kinds, HashSet<string> seen, List<string> problems, int block)
    {
        var tag = node.GameObject.Tag;
        if (!EngineTags.Contains(tag) && !kinds.TryGet(tag, out _) && seen.Add(tag))
            problems.Add($"Block {block}: '{node.GameObject.Name}' carries the tag '{tag}', which nothing in the game reacts to.");
        for (var i = 0; i < node.ChildCount; i++) CheckTags(node.GetChild(i), kinds, seen, problems, block);
    }
}
