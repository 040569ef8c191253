namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// One mission of the catalogue: its quest point, how it is measured, its goal and its two texts.
/// <paramref name="Counter"/> is set only for <see cref="QuestCheck.Counter"/> missions;
/// <paramref name="Suffix"/> (e.g. "/5") follows the progress value, and a mission without one shows its text alone.
/// </summary>
public sealed record QuestEntry(int Point, QuestCheck Check, QuestCounter? Counter, int Goal, string Spanish, string English, string? Suffix)
{
    /// <summary>The text in <paramref name="languageDetected"/> (0 Spanish, anything else English).</summary>
    public string Text(int languageDetected) => languageDetected == 0 ? Spanish : English;
}
