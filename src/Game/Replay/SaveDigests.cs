using Cluckshot.Engine.Recording;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Replay;

/// <summary>The SHA-256 of the two save files in the running host's data folder, as a recording keeps them.</summary>
public static class SaveDigests
{
    public static readonly IReadOnlyList<string> Files = [EstadoJuego.FileName, EstadoQuest.FileName];

    /// <summary>
    /// What a run reads from its data folder at the start: the save files, the advert choice, the
    /// services' settings and the remote configuration kept on the machine. A recording's header keeps all their digests, so a replay starts from the same.
    /// </summary>
    public static readonly IReadOnlyList<string> StartFiles =
        [EstadoJuego.FileName, EstadoQuest.FileName, Scripts.Services.Ads.DesktopConsentService.FileName, Scripts.Services.ServiceSettings.FileName,
         new Scripts.Services.ServiceSettings().RemoteConfigFile];

    /// <summary>The digests of <see cref="StartFiles"/> in the running host's data folder.</summary>
    public static IReadOnlyDictionary<string, string?> AtStart() => StartFiles.ToDictionary(f => f, Of, StringComparer.Ordinal);

    /// <summary>The digest of <paramref name="file"/> in the data folder, or null when there is none.</summary>
    public static string? Of(string file) => RecordingFormat.Sha256OfFile(Path.Combine(SaveLocation.DataFolder, file));

    public static IReadOnlyDictionary<string, string?> Now() => Files.ToDictionary(f => f, Of, StringComparer.Ordinal);

    /// <summary>The digests of the save files in <paramref name="folder"/> (after a host is gone, its folder named outright).</summary>
    public static IReadOnlyDictionary<string, string?> In(string folder, IReadOnlyList<string>? files = null) =>
        (files ?? Files).ToDictionary(f => f, f => RecordingFormat.Sha256OfFile(Path.Combine(folder, f)), StringComparer.Ordinal);
}
