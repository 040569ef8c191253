/*
 * Replays the documented example script in an empty data folder and checks that it matches to its
 * last frame, with one flight counted and the shop open.
 */
using Cluckshot.Engine.Recording;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Replay;

public class ExampleScriptTests
{
    /// <summary>The script docs/recordings.md shows, as it stands in the repository.</summary>
    private static string ExampleScript()
    {
        // Climbs from the test binaries to the folder holding the solution file; past the drive's
        // root, dir is null and the assert below fails.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Cluckshot.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "docs", "examples", "first-flight-and-shop.jsonl");
    }

    [Fact]
    public void The_documented_script_plays_a_first_flight_from_the_intro_and_opens_the_shop()
    {
        using var scope = new RecordedRunScope();
        var folder = scope.NewFolder();
        var script = Recording.Load(ExampleScript());
        var shopOpen = false;
        var flights = 0;

        // Both values are read in the callback because the scope disposes the host before Replay
        // returns.
        var (failure, frames) = scope.Replay(folder, script, atEnd: host =>
        {
            shopOpen = host.World.Scenes.IsLoaded(SceneNames.CanvasShopScene);
            flights = EstadoQuest.estadoQuest!.partidasJugadas;
        });

        Assert.Null(failure);
        Assert.Equal(script.Frames.Count, frames);
        Assert.True(shopOpen, "the shop is open when the script ends");
        Assert.Equal(1, flights);
    }
}
