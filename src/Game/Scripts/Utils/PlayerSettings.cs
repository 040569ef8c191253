using System.Text.Json;
using System.Text.Json.Serialization;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// The player's own settings, in <see cref="FileName"/> in the data folder (a JSON file of its own; the
/// save files do not change): the best flight's ghost on or off, and the window's size and fullscreen.
/// A missing or damaged file gives the defaults (the damaged one logged once and rewritten at the next change).
/// </summary>
public sealed record PlayerSettings
{
    public const string FileName = "settings.json";

    [JsonPropertyName("ghost")] public bool Ghost { get; init; } = true;
    [JsonPropertyName("windowWidth")] public int? WindowWidth { get; init; }
    [JsonPropertyName("windowHeight")] public int? WindowHeight { get; init; }
    [JsonPropertyName("fullscreen")] public bool Fullscreen { get; init; }

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static PlayerSettings Load(DataFolder folder)
    {
        if (folder.TryReadAllText(FileName) is not { } text) return new PlayerSettings();
        try
        {
            var read = JsonSerializer.Deserialize<PlayerSettings>(text, Json) ?? new PlayerSettings();
            // A size typed by hand that no window can have is forgotten, not obeyed.
            return read.WindowWidth is < 320 or > 16384 || read.WindowHeight is < 180 or > 16384
                ? read with { WindowWidth = null, WindowHeight = null }
                : read;
        }
        catch (JsonException e)
        {
            Log.Warn(nameof(PlayerSettings), $"{FileName} cannot be read ({e.Message}); the default settings are used.");
            return new PlayerSettings();
        }
    }

    public bool Save(DataFolder folder)
    {
        var ok = folder.TryWriteAllText(FileName, JsonSerializer.Serialize(this, Json));
        if (!ok) Log.Warn(nameof(PlayerSettings), $"{FileName} could not be written; the change holds until the game closes.");
        return ok;
    }
}
