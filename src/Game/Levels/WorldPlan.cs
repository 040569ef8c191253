using System.Collections.Concurrent;
using Cluckshot.Engine.Content;

namespace Cluckshot.Game.Levels;

/// <summary>
/// A world file as read: its blocks' parsed maps in world order, what could not be read, and which
/// blocks may wait to be built. Kept per process while none of its files changes (every flight loads the
/// game scene afresh); never changed once made, so hosts on several threads share it. After a full build
/// it also holds what that build found (<see cref="Facts"/>), which lets later loads leave blocks unbuilt.
/// </summary>
internal sealed class WorldPlan
{
    private static readonly ConcurrentDictionary<string, WorldPlan> Plans = new();
    private static readonly ConcurrentDictionary<string, (DateTime Stamp, TiledMap Map)> Parsed = new();

    private WorldPlan(string path, DateTime stamp, IReadOnlyList<(WorldFile.Entry Entry, TiledMap Map)> maps, IReadOnlyList<string> problems, bool complete)
    {
        Path = path;
        Stamp = stamp;
        Maps = maps;
        Problems = problems;
        Complete = complete;
        CanWait = maps.Select(m => WorldLoader.CanWait(m.Map)).ToArray();
    }

    public string Path { get; }
    private DateTime Stamp { get; }

    /// <summary>The blocks that could be read, in world order.</summary>
    public IReadOnlyList<(WorldFile.Entry Entry, TiledMap Map)> Maps { get; }

    /// <summary>Entries of the world file and blocks left out, one line each.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>True when every block named could be read (a block that could not is tried again next load).</summary>
    public bool Complete { get; }

    /// <summary>Per block: whether everything it leaves switched on at the start would be empty (see <see cref="WorldLoader.CanWait"/>).</summary>
    public IReadOnlyList<bool> CanWait { get; }

    private volatile WorldFacts? _facts;

    /// <summary>What the first full build with a kind registry found, or null before one.</summary>
    public WorldFacts? FactsFor(WorldKindRegistry kinds) => _facts is { } f && ReferenceEquals(f.Kinds, kinds) ? f : null;

    /// <summary>Keeps what a full build found; only for a plan whose every block was read.</summary>
    public void Keep(WorldFacts facts)
    {
        if (Complete) _facts = facts;
    }

    /// <summary>
    /// The plan of <paramref name="worldFile"/>: the kept one while the world file and every map in it are
    /// as they were, otherwise read afresh. Unreadable files throw as <see cref="WorldFile.Load"/> and
    /// <see cref="TiledMapLoader.Load"/> do; a block that cannot be read is left out and listed.
    /// </summary>
    public static WorldPlan For(string worldFile)
    {
        var path = System.IO.Path.GetFullPath(worldFile);
        var stamp = StampOf(path);
        if (Plans.TryGetValue(path, out var kept) && kept.Stamp == stamp && kept.Unchanged()) return kept;
        var file = WorldFile.Load(worldFile);
        var problems = new List<string>(file.Problems);
        // One bad block leaves out that block, not the whole world.
        var maps = new List<(WorldFile.Entry Entry, TiledMap Map)>();
        foreach (var entry in file.Maps)
        {
            try
            {
                maps.Add((entry, Parse(entry.Path)));
            }
            catch (Exception e) when (e is TiledFormatException or IOException or UnauthorizedAccessException)
            {
                problems.Add($"{System.IO.Path.GetFileName(entry.Path)}: {e.Message}; that block is left out.");
            }
        }
        var plan = new WorldPlan(path, stamp, maps, problems, maps.Count == file.Maps.Count);
        Plans[path] = plan;
        return plan;
    }

    // Every block read then and each map file still the one parsed (the parse cache looks at its time).
    private bool Unchanged()
    {
        if (!Complete) return false;
        try
        {
            foreach (var (entry, map) in Maps)
            {
                if (!ReferenceEquals(Parse(entry.Path), map)) return false;
            }
            return true;
        }
        catch (Exception e) when (e is TiledFormatException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static DateTime StampOf(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }

    private static TiledMap Parse(string path)
    {
        var stamp = File.GetLastWriteTimeUtc(path);
        if (Parsed.TryGetValue(path, out var cached) && cached.Stamp == stamp) return cached.Map;
        var map = TiledMapLoader.Load(path);
        Parsed[path] = (stamp, map);
        return map;
    }
}
