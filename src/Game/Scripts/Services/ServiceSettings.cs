using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Services.Ads;

namespace Cluckshot.Game.Scripts.Services;

/// <summary>
/// Where the online services of this build point, read from "services.json" in the data folder when it
/// is there (every member optional; the command line may override): the advert network's behaviour,
/// the remote configuration's source and the cross-promotion catalogue's host. A file that cannot be
/// read as such gives the shipped values and one warning.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>Larger files are not settings someone wrote by hand: refused.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The catalogue host of this build.</summary>
    public const string DefaultPromoHost = "https://cluckshot.example";

    public HouseAdSettings Ads { get; init; } = new();

    /// <summary>An https address of the remote configuration (JSON); null reads <see cref="RemoteConfigFile"/> in the data folder.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>The remote configuration's file in the data folder, used when no address is set.</summary>
    public string RemoteConfigFile { get; init; } = "remote-config.json";

    /// <summary>The host the cross-promotion catalogue is fetched from.</summary>
    public string PromoHost { get; init; } = DefaultPromoHost;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of <paramref name="folder"/>; the shipped ones when the file is missing or cannot be read.</summary>
    public static ServiceSettings Load(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var bytes = folder.TryReadAllBytes(FileName);
        if (bytes is null) return new ServiceSettings();
        return Parse(bytes, out var problem) ?? Warn(problem);
    }

    /// <summary>The settings in <paramref name="json"/>, or null with the reason.</summary>
    public static ServiceSettings? Parse(ReadOnlySpan<byte> json, out string problem)
    {
        problem = "";
        if (json.Length > MaxBytes)
        {
            problem = $"{FileName} is {json.Length} bytes, more than settings can be ({MaxBytes})";
            return null;
        }
        try
        {
            var read = JsonSerializer.Deserialize<ServiceSettings>(json, Options);
            if (read is null)
            {
                problem = $"{FileName} holds no settings";
                return null;
            }
            return read with
            {
                Ads = (read.Ads ?? new HouseAdSettings()).Checked(),
                RemoteConfigFile = string.IsNullOrWhiteSpace(read.RemoteConfigFile) ? "remote-config.json" : read.RemoteConfigFile,
                PromoHost = string.IsNullOrWhiteSpace(read.PromoHost) ? DefaultPromoHost : read.PromoHost,
            };
        }
        catch (JsonException e)
        {
            problem = $"{FileName} is not valid settings: {e.Message}";
            return null;
        }
    }

    private static ServiceSettings Warn(string problem)
    {
        Log.Warn(nameof(ServiceSettings), problem + "; the shipped settings are used.");
        return new ServiceSettings();
    }
}
