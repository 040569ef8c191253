using System.Globalization;
using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>
/// The best total distances reported on this computer, kept in a small JSON file in the data folder
/// and replaced atomically on every change, so a crash mid-write leaves the previous board. A file that
/// cannot be read as a board is reported once, copied aside (nothing the player had is thrown away)
/// and the board starts empty. Main thread only.
/// </summary>
public sealed class LocalLeaderboard
{
    public const string FileName = "leaderboard.json";
    public const string DamagedCopyName = "leaderboard.damaged.json";

    /// <summary>How many scores the board keeps.</summary>
    public const int Capacity = 20;

    private readonly DataFolder _folder;
    private readonly List<LeaderboardEntry> _entries;

    public LocalLeaderboard(DataFolder folder)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        _entries = Load();
    }

    /// <summary>Best first; equal scores keep the one reported first ahead.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => _entries;

    /// <summary>
    /// Puts <paramref name="entry"/> on the board (a player's same total again keeps its first date),
    /// keeps the best <see cref="Capacity"/> and writes the file. False when the file could not be
    /// written; the board in memory has the entry all the same.
    /// </summary>
    public bool Add(LeaderboardEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!_entries.Exists(e => e.Player == entry.Player && e.Score == entry.Score)) _entries.Add(entry);
        Sort(_entries);
        if (_entries.Count > Capacity) _entries.RemoveRange(Capacity, _entries.Count - Capacity);
        return _folder.TryWriteAllBytes(FileName, Serialize(_entries));
    }

    private List<LeaderboardEntry> Load()
    {
        var bytes = _folder.TryReadAllBytes(FileName);
        if (bytes is null) return new List<LeaderboardEntry>();
        try
        {
            var entries = Parse(bytes);
            Sort(entries);
            if (entries.Count > Capacity) entries.RemoveRange(Capacity, entries.Count - Capacity);
            return entries;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            Log.Warn(nameof(LocalLeaderboard), $"The leaderboard file '{FileName}' is damaged ({e.Message}); it was copied to '{DamagedCopyName}' and the board starts empty.");
            _folder.TryWriteAllBytes(DamagedCopyName, bytes);
            return new List<LeaderboardEntry>();
        }
    }

    private static List<LeaderboardEntry> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var list = new List<LeaderboardEntry>();
        foreach (var item in document.RootElement.GetProperty("entries").EnumerateArray())
        {
            var player = item.GetProperty("player").GetString() ?? throw new FormatException("an entry has no player");
            var score = item.GetProperty("score").GetInt64();
            if (score < 0) throw new FormatException("an entry has a negative score");
            var date = DateTime.Parse(item.GetProperty("date").GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            list.Add(new LeaderboardEntry(player, score, date));
        }
        return list;
    }

    private static byte[] Serialize(List<LeaderboardEntry> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", 1);
            writer.WriteStartArray("entries");
            foreach (var e in entries)
            {
                writer.WriteStartObject();
                writer.WriteString("player", e.Player);
                writer.WriteNumber("score", e.Score);
                writer.WriteString("date", e.Date.ToString("o", CultureInfo.InvariantCulture));
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    private static void Sort(List<LeaderboardEntry> entries) =>
        entries.Sort(static (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Date.CompareTo(b.Date));
}
