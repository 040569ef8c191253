using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Results;

namespace Cluckshot.Game.Tests.Quests;

/// <summary>The results screen's introduction to the missions, on the quest record as the missions screen leaves it.</summary>
public sealed class FirstMissionGuideTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(158, false)]
    public void The_results_introduce_the_missions_only_while_slot_3_still_holds_its_first_mission(int slot3, bool opens)
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain()(e);
            e.firstTimePresent = false;
        });
        screen.Quest.currentQuestPoint3 = slot3;
        screen.Host.RunUntil(() => screen.Results.menuButton!.GameObject.ActiveSelf, 600, "the exits");
        screen.Host.Step(10);
        Assert.Equal(opens, screen.IsLoaded(SceneNames.CanvasGuideScene));
    }
}
