using System.Globalization;
using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Services.Leaderboard;

/// <summary>
/// The best total distances reported on this computer, kept in a small JSON file in the data folder
/// and replaced atomically on every change, so a crash mid-write leaves the previous board. A file that
/// is not a board (or far too large for one) is reported once, moved aside whole (nothing the player
/// had is thrown away) and the board starts empty; a file that is there but cannot be read is never
/// written over this run. Main thread only.
/// </summary>
public sealed class LocalLeaderboard
{
    public const string FileName = "leaderboard.json";

    /// <summary>A board of <see cref="Capacity"/> entries is a few KB; far beyond that it is not one.</summary>
    public const long MaxFileBytes = GuardedFile.SettingsCap;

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
        if (_folder.Resolve(FileName) is { } path && ProgressKeeping.IsHeld(path)) return false;
        return _folder.TryWriteAllBytes(FileName, Serialize(_entries));
    }

    private List<LeaderboardEntry> Load()
    {
        var path = _folder.Resolve(FileName);
        var read = _folder.Read(FileName, MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return new List<LeaderboardEntry>();
            case FileReadStatus.Unreadable:
                // There but not readable now: not damaged, and never written over this run.
                if (path is not null) ProgressKeeping.Hold(path, read.Reason, nameof(LocalLeaderboard));
                return new List<LeaderboardEntry>();
            case FileReadStatus.TooLarge:
                KeepAside(path, read.Reason);
                return new List<LeaderboardEntry>();
        }
        try
        {
            var entries = Parse(read.Bytes!);
            Sort(entries);
            if (entries.Count > Capacity) entries.RemoveRange(Capacity, entries.Count - Capacity);
            return entries;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            KeepAside(path, e.Message);
            return new List<LeaderboardEntry>();
        }
    }

    // The board may be all a player has of old scores: the damaged file is moved aside whole (whatever
    // its size) before a fresh board replaces it; if it cannot be moved, it is not written over.
    private static void KeepAside(string? path, string reason)
    {
        if (path is null) return;
        var aside = DamagedFile.MoveAside(path);
        if (aside is not null)
        {
            Log.Warn(nameof(LocalLeaderboard), $"The leaderboard file '{FileName}' is damaged ({reason}); it was moved, unchanged, to '{Path.GetFileName(aside)}' and the board starts empty.");
            return;
        }
        Log.Warn(nameof(LocalLeaderboard), $"The leaderboard file '{FileName}' is damaged ({reason}) and could not be moved aside; the board starts empty.");
        ProgressKeeping.Hold(path, "damaged, and it could not be moved aside", nameof(LocalLeaderboard));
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
