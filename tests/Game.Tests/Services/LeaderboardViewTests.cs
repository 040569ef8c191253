/*
 * Drives the leaderboard view through a headless host: two scores are reported to a local service,
 * then the view is opened, read and closed once for each closing input. One service and one host
 * serve the three rounds, so each later round also shows that the view can be opened again after a
 * close. The theory runs the whole path in Spanish and in English.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Leaderboard;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Services;

public class LeaderboardViewTests
{
    private static void Report(LocalLeaderboardService service, long score) => service.ReportScore(score, "board", ok => Assert.True(ok));

    [Theory]
    [InlineData("es-ES", "Clasificación", "Distancia total")]
    [InlineData("en-US", "Leaderboard", "Total distance")]
    public void The_view_lists_the_best_totals_and_closes_on_escape_a_click_or_pad_b(string culture, string title, string subtitle)
    {
        using var scope = new SaveTestScope(culture);
        scope.NewEstadoJuego();
        // The fixed clock gives both entries the date that the view has to show as 2026-05-17.
        var service = new LocalLeaderboardService(new DataFolder(scope.Folder), () => "ana", () => new DateTime(2026, 5, 17));
        Report(service, 1500);
        Report(service, 98765);

        foreach (var close in new Action<Engine.Hosting.HeadlessHost>[]
                 {
                     h => h.Input.Press(Key.Escape),
                     h => h.Input.Press(GamepadButton.B),
                     h => h.Input.TapCanvas(new System.Numerics.Vector2(100, 100)),
                 })
        {
            service.ShowLeaderboardUI("board");
            scope.Host.Step(2);
            Assert.True(scope.Host.World.Scenes.IsLoaded(SceneNames.CanvasLeaderboardScene));
            var texts = scope.Host.World.FindFirst<LeaderboardSceneController>()!.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
            Assert.Contains(title, texts);
            Assert.Contains(subtitle, texts);
            // 98765 was reported second, so its earlier position comes from ranking and not from
            // the order of the reports.
            Assert.True(texts.IndexOf("98765 m") < texts.IndexOf("1500 m"));
            Assert.Contains("2026-05-17", texts);
            close(scope.Host);
            scope.Host.Step(2);
            Assert.False(scope.Host.World.Scenes.IsLoaded(SceneNames.CanvasLeaderboardScene));
        }
    }
}
