using System.Text.Json;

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

    /// <summary>Reads <paramref name="path"/>; a missing or malformed file throws <see cref="InvalidDataException"/> naming it.</summary>
    public static WorldFile Load(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
            var maps = new List<Entry>();
            if (!doc.RootElement.TryGetProperty("maps", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{path}: no \"maps\" list");
            var i = 0;
            foreach (var m in list.EnumerateArray())
            {
                var file = m.TryGetProperty("fileName", out var f) ? f.GetString() : null;
                if (string.IsNullOrEmpty(file)) throw new InvalidDataException($"{path}: maps[{i}] has no fileName");
                var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, file));
                // A world file names maps beside it; one that climbs out of the content folder is refused.
                if (!full.StartsWith(folder + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
                    throw new InvalidDataException($"{path}: maps[{i}] '{file}' lies outside the world's folder");
                maps.Add(new Entry(full, Int(m, "x"), Int(m, "y")));
                i++;
            }
            maps.Sort((a, b) => a.X.CompareTo(b.X));
            return new WorldFile { Path = path, Maps = maps };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    private static int Int(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetInt32() : 0;
}
