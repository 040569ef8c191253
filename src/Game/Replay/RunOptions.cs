using System.Text.Json.Nodes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Replay;

/// <summary>
/// How a run starts: the scene, the developer options that change what happens in it, and the
/// built-in player. A recording keeps everything but the built-in player in its header (the player's
/// input is in the frames), so a replay starts exactly as the recorded run did.
/// </summary>
public sealed record RunOptions
{
    /// <summary>The scene to open; null for the intro (or the game scene when a built-in player flies).</summary>
    public string? Scene { get; init; }
    public EstadoJuego.GuideType? Guide { get; init; }
    public int? Autoplay { get; init; }
    public int AutoplaySeed { get; init; } = 1;
    public IReadOnlyList<string> StartWith { get; init; } = [];
    public float? Travel { get; init; }
    public float? TravelQuit { get; init; }
    public bool Dev { get; init; }

    /// <summary>Whether the run may ask the player's advert choice (a window may; a headless run never does); null for the host's default.</summary>
    public bool? AskConsent { get; init; }

    /// <summary>The options a replay needs, as the recording's header keeps them.</summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject();
        if (Guide is { } g) o["guide"] = g.ToString();
        if (StartWith.Count > 0) o["startWith"] = new JsonArray(StartWith.Select(k => (JsonNode)JsonValue.Create(k)!).ToArray());
        if (Travel is { } t) o["travel"] = t;
        if (TravelQuit is { } q) o["travelQuit"] = q;
        if (Dev) o["dev"] = true;
        if (AskConsent is { } ask) o["askConsent"] = ask;
        return o;
    }

    /// <summary>The options of a recording's header; an option this version does not know is refused.</summary>
    /// <exception cref="Engine.Recording.RecordingException">An option is unknown or of the wrong kind.</exception>
    public static RunOptions FromJson(string? scene, JsonObject o)
    {
        var options = new RunOptions { Scene = scene };
        try
        {
            foreach (var (name, value) in o)
            {
                options = name switch
                {
                    "guide" => options with { Guide = Enum.Parse<EstadoJuego.GuideType>((string)value!) },
                    "startWith" => options with { StartWith = value!.AsArray().Select(k => Known((string)k!)).ToArray() },
                    "travel" => options with { Travel = (float)value! },
                    "travelQuit" => options with { TravelQuit = (float)value! },
                    "dev" => options with { Dev = (bool)value! },
                    "askConsent" => options with { AskConsent = (bool)value! },
                    _ => throw new Engine.Recording.RecordingException($"the header's option \"{name}\" is not one this version knows"),
                };
            }
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or NullReferenceException)
        {
            throw new Engine.Recording.RecordingException($"the header's options are not valid ({e.Message})");
        }
        return options;
    }

    private static string Known(string kind) =>
        StartWithPowerUp.Kinds.Contains(kind) ? kind : throw new ArgumentException($"'{kind}' is no start-with kind");
}
