using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Game.Tests;

/// <summary>
/// One headless host with an empty data folder of its own and a recording log. Everything process-wide
/// belongs to the host, which starts with none of it (no game state, quest record or bus) and takes it
/// all with it when disposed.
/// </summary>
internal sealed class SaveTestScope : IDisposable
{
    public SaveTestScope(string deviceCulture = "en-US")
    {
        Host = new HeadlessHost(frameDelta: 0.02);
        Folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // Set in the host's own context: nothing here reaches another test.
        SaveLocation.DataFolder = Folder;
        // Files the services keep (analytics, leaderboard, advert choice) go there too, never into the user's folder.
        DataFolder.Override(Folder);
        DeviceLanguage.Override = deviceCulture;
        LogRecorder = RecordingLoggerProvider.Install();
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }
    public RecordingLoggerProvider LogRecorder { get; }
    public string GamePath => Path.Combine(Folder, EstadoJuego.FileName);
    public string QuestPath => Path.Combine(Folder, EstadoQuest.FileName);

    public IReadOnlyList<LogRecord> Warnings => LogRecorder.Records.Where(r => r.Level == LogLevel.Warning).ToList();

    /// <summary>Creates a game-state object as a scene would (its Awake runs at once).</summary>
    public EstadoJuego NewEstadoJuego() => new Engine.Core.GameObject("EstadoJuego").AddComponent<EstadoJuego>();

    public EstadoQuest NewEstadoQuest() => new Engine.Core.GameObject("EstadoQuest").AddComponent<EstadoQuest>();

    /// <summary>Forgets the live game state without destroying it, as a new app start would.</summary>
    public static void ClearSingletons()
    {
        EstadoJuego.estadoJuego = null;
        EstadoQuest.estadoQuest = null;
        NotificationCenter.defaultCenter = null;
        SoundManager.soundManager = null;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
