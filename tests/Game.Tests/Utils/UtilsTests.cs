/*
 * Checks the level-to-distance table, the show and hide helper for canvas groups, and the
 * component that destroys its object after a lifetime. The distance tests call the overload taking
 * a level, the table behind it, and the overload that reads the current game state. Tests needing
 * game state or scene objects open a SaveTestScope first, and its host supplies the frames.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Utils;
using UtilsClass = Cluckshot.Game.Scripts.Utils.Utils;

namespace Cluckshot.Game.Tests.Utils;

public class UtilsTests
{
    /// <summary>
    /// Rows sit on both sides of each jump in the table, such as 38 to 39, and beyond its end:
    /// levels 51 and 1000 still give level 50's 60000.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1500)]
    [InlineData(10, 5500)]
    [InlineData(35, 18000)]
    [InlineData(36, 19500)]
    [InlineData(38, 20500)]
    [InlineData(39, 30000)]
    [InlineData(40, 30500)]
    [InlineData(41, 40000)]
    [InlineData(43, 44000)]
    [InlineData(44, 45000)]
    [InlineData(49, 50000)]
    [InlineData(50, 60000)]
    [InlineData(51, 60000)]
    [InlineData(1000, 60000)]
    public void The_distance_objective_of_a_level(int level, int metres)
    {
        Assert.Equal(metres, UtilsClass.GetDistanceObjetive(level));
    }

    [Fact]
    public void The_table_holds_50_objectives_in_steps_of_500_up_to_level_35()
    {
        var table = UtilsClass.distanceObjetiveByLevel;
        Assert.Equal(50, table.Length);
        for (var level = 1; level <= 35; level++) Assert.Equal(500 + 500 * level, table[level - 1]);
        // Zipping the table with itself shifted by one pairs each entry with its successor, so
        // equal neighbours fail too.
        Assert.True(table.Zip(table.Skip(1)).All(p => p.First < p.Second));
    }

    [Fact]
    public void The_objective_follows_the_game_states_current_level()
    {
        using var scope = new SaveTestScope();
        var e = scope.NewEstadoJuego();
        Assert.Equal(1000, UtilsClass.GetDistanceObjetive());
        e.playerLevel = 36;
        Assert.Equal(19500, UtilsClass.GetDistanceObjetive());
    }

    [Fact]
    public void Hiding_a_group_makes_it_invisible_and_lets_touches_through_showing_it_undoes_that()
    {
        using var scope = new SaveTestScope();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();

        UtilsClass.SetActiveUI(group, false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));

        UtilsClass.SetActiveUI(group, true);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ADestruir_removes_its_object_its_lifetime_after_its_first_frame(float lifetime)
    {
        using var scope = new SaveTestScope();
        var go = new GameObject("effect");
        var component = go.AddComponent<ADestruir>();
        // The row of 1 leaves the field untouched and so times the default lifetime.
        if (lifetime != 1f) component.tiempoVida = lifetime;
        Assert.Equal(1f, new GameObject("default").AddComponent<ADestruir>().tiempoVida);

        scope.Host.Step(); // first frame: Start schedules the destruction
        // The count starts after the first frame. For 0.5 s, 25 frames are expected and 24 to 26
        // pass.
        var frames = scope.Host.RunUntil(() => go.IsDestroyed, maxFrames: 200);

        // 0.02 s frames: the destruction lands on the frame where the lifetime has run out.
        Assert.InRange(frames * 0.02f, lifetime - 0.021f, lifetime + 0.021f);
    }
}
