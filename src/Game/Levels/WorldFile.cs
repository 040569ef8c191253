using System.Text.Json;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Levels;

/// <summary>
/// A Tiled world file: the level blocks and where each sits, in pixels (y down). Blocks come back in
/// world order, left to right, with their map paths made absolute.
/// </summary>
public sealed class WorldFile
{
    public sealed record Entry(string Path, int X, int Y);

    public required string Path { get; init; }
    public required IReadOnlyList<Entry> Maps { get; init; }

    /// <summary>Entries left out, one line each (no file name, outside the folder, a place beyond the world's reach).</summary>
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>
    /// How far from the origin a block may sit, in pixels either way: some forty times the length of the
    /// shipped world. Farther, the game would walk millions of empty units between blocks.
    /// </summary>
    public const int MaxCoordinate = 1 << 24;

    /// <summary>
    /// Reads <paramref name="path"/>; a missing, unreadable or malformed file throws
    /// <see cref="InvalidDataException"/> naming it. An entry that cannot be used is left out and listed in
    /// <see cref="Problems"/>; the others load.
    /// </summary>
    public static WorldFile Load(string path)
    {
        try
        {
            var read = GuardedFile.Read(path, GuardedFile.WorldCap);
            if (!read.IsRead) throw new InvalidDataException($"{path}: cannot be read ({read.Reason})");
            using var doc = JsonDocument.Parse(read.Bytes);
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
            var maps = new List<Entry>();
            var problems = new List<string>();
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("maps", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{path}: no \"maps\" list");
            var i = 0;
            foreach (var m in list.EnumerateArray())
            {
                if (TryEntry(m, folder, out var entry, out var problem)) maps.Add(entry);
                else problems.Add($"{path}: maps[{i}] {problem}; that block is left out.");
                i++;
            }
            maps.Sort((a, b) => a.X.CompareTo(b.X));
            return new WorldFile { Path = path, Maps = maps, Problems = problems };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    private static bool TryEntry(JsonElement m, string folder, out Entry entry, out string problem)
    {
        entry = null!;
        if (m.ValueKind != JsonValueKind.Object)
        {
            problem = "is not an object";
            return false;
        }
        var file = m.TryGetProperty("fileName", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
        if (string.IsNullOrEmpty(file) || file.IndexOf('\0') >= 0)
        {
            problem = "has no fileName";
            return false;
        }
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, file));
        // A world file names maps beside it; one that climbs out of the content folder is refused.
        if (!full.StartsWith(folder + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = $"'{file}' lies outside the world's folder";
            return false;
        }
        if (!TryCoordinate(m, "x", out var x, out problem) || !TryCoordinate(m, "y", out var y, out problem)) return false;
        entry = new Entry(full, x, y);
        return true;
    }

    private static bool TryCoordinate(JsonElement e, string name, out int value, out string problem)
    {
        value = 0;
        problem = "";
        if (!e.TryGetProperty(name, out var v)) return true;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out value))
        {
            problem = $"has {name} {v.GetRawText()}, not a whole number";
            return false;
        }
        if (Math.Abs((long)value) > MaxCoordinate)
        {
            problem = $"has {name} {value}, farther than the {MaxCoordinate} pixels a block may sit";
            return false;
        }
        return true;
    }
}
