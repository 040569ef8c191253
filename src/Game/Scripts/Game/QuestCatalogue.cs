using System.Globalization;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The fixed catalogue of missions, numbered 1 to <see cref="Count"/> (the quest point). The three
/// mission slots walk it in increasing order; a slot past its end has no mission.
/// </summary>
public static partial class QuestCatalogue
{
    /// <summary>Number of missions; points run from 1 to this.</summary>
    public const int Count = 157;

    /// <summary>Every mission, in point order.</summary>
    public static IReadOnlyList<QuestEntry> Entries => Rows;

    private static readonly Dictionary<QuestCounter, (int Point, int Goal)[]> ByCounter;

    private static readonly (int Point, int Goal)[] NoPoints = [];

    // The rows are initialised in another part of this class; a static constructor runs after every initialiser.
    static QuestCatalogue()
    {
        ByCounter = Rows
            .Where(static r => r.Counter is not null)
            .GroupBy(static r => r.Counter!.Value)
            .ToDictionary(static g => g.Key, static g => g.OrderBy(static r => r.Point).Select(static r => (r.Point, r.Goal)).ToArray());
    }

    /// <summary>The mission at <paramref name="point"/>, or null for a point outside the catalogue (0, negative, past the end).</summary>
    public static QuestEntry? Find(int point) => point is >= 1 and <= Count ? Rows[point - 1] : null;

    /// <summary>The (point, goal) pairs of the missions counted by <paramref name="counter"/>, in point order.</summary>
    public static IReadOnlyList<(int Point, int Goal)> PointsOf(QuestCounter counter) =>
        ByCounter.TryGetValue(counter, out var points) ? points : NoPoints;

    /// <summary>The (point, goal) pairs of the missions measured by <paramref name="check"/>, in point order.</summary>
    public static IEnumerable<(int Point, int Goal)> PointsOf(QuestCheck check) =>
        Rows.Where(r => r.Check == check).Select(static r => (r.Point, r.Goal));

    /// <summary>
    /// The shown text: the mission's text followed at once by <paramref name="progress"/> and the suffix;
    /// a mission without a suffix shows its text alone.
    /// </summary>
    public static string ShownText(string text, string? suffix, long progress) =>
        suffix is null ? text : text + progress.ToString(CultureInfo.InvariantCulture) + suffix;
}
