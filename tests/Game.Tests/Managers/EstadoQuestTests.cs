/*
 * Checks the quest record in the same way as the game state: first start, save and load, reset,
 * and a second instance. It also ties the QuestCounter enum to the record fields, so that a
 * counter reaches the field of its own name. Values go in and out through SaveSchema and
 * RecordValues, and clearing the singletons stands for an app restart.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

public class EstadoQuestTests
{
    private static readonly SaveSchema Schema = SaveSchema.QuestState;

    [Fact]
    public void A_first_run_shows_quest_points_1_2_3_with_nothing_completed_and_all_counters_zero()
    {
        using var scope = new SaveTestScope();
        var q = scope.NewEstadoQuest();

        Assert.Same(q, EstadoQuest.estadoQuest);
        Assert.Equal(scope.QuestPath, q.rutaArchivo);
        Assert.Equal((1, 2, 3), (q.currentQuestPoint1, q.currentQuestPoint2, q.currentQuestPoint3));
        Assert.False(q.quest1Completed || q.quest2Completed || q.quest3Completed);
        // Skips the three quest points and three completed flags, which leaves 54 of the 60
        // members.
        var counters = RecordValues.GetFields(q, Schema).Skip(6).ToList();
        Assert.Equal(54, counters.Count);
        // The last member is metrosQuest, a Single. Boxed, 0f does not equal the integer 0, so it
        // is left out here and compared separately.
        Assert.All(counters.SkipLast(1), c => Assert.Equal(0, c));
        Assert.Equal(0f, q.metrosQuest);
    }

    [Fact]
    public void Each_mission_counter_is_the_record_field_of_its_name()
    {
        using var scope = new SaveTestScope();
        var q = scope.NewEstadoQuest();
        var counters = Enum.GetValues<Cluckshot.Game.Scripts.Game.QuestCounter>();

        // Counter returns a reference, so the assignment writes straight into the field. A
        // different number per counter exposes two that share or swap fields.
        for (var i = 0; i < counters.Length; i++) q.Counter(counters[i]) = 100 + i;

        // Reads the fields by reflection instead of through Counter, so a wrong mapping cannot
        // confirm itself.
        Assert.All(counters.Select((c, i) => (c, i)), e => Assert.Equal(100 + e.i, (int)typeof(EstadoQuest).GetField(e.c.ToString())!.GetValue(q)!));
        Assert.Equal(0, q.choquesPescado); // counted by nothing
    }

    [Fact]
    public void Save_then_load_gives_back_all_60_members_including_the_one_nothing_counts()
    {
        using var scope = new SaveTestScope();
        var values = RecordValues.Distinct(Schema);
        var first = scope.NewEstadoQuest();
        RecordValues.SetFields(first, Schema, values);

        first.Guardar();
        // Lets the second object load the file instead of giving way to the first.
        SaveTestScope.ClearSingletons();
        var second = scope.NewEstadoQuest();

        RecordValues.AssertSame(Schema, values, RecordValues.GetFields(second, Schema));
        Assert.Equal(first.choquesPescado, second.choquesPescado);
        // These bits are a NaN with a payload. NaN never equals itself under ==, and the payload
        // could change unnoticed, so the raw bits are compared.
        Assert.Equal(0x7FC0_1234, BitConverter.SingleToInt32Bits(second.metrosQuest));
        Assert.Equal(ReferenceStream.QuestStream(RecordValues.AsReferenceMembers(Schema, values)), File.ReadAllBytes(scope.QuestPath));
    }

    [Fact]
    public void The_home_menu_reset_clears_both_records_game_state_first()
    {
        using var scope = new SaveTestScope();
        var e = scope.NewEstadoJuego();
        var q = scope.NewEstadoQuest();
        RecordValues.SetFields(e, SaveSchema.GameState, RecordValues.Distinct(SaveSchema.GameState));
        RecordValues.SetFields(q, Schema, RecordValues.Distinct(Schema));
        e.Guardar();
        q.Guardar();

        // Both files exist at this point, which is what makes each reset restore its new values.
        e.Reset();
        q.Reset();

        Assert.False(File.Exists(scope.GamePath) || File.Exists(scope.QuestPath));
        RecordValues.AssertSame(Schema, Schema.CreateFresh().ToValues(), RecordValues.GetFields(q, Schema));
        RecordValues.AssertSame(SaveSchema.GameState, SaveSchema.GameState.CreateFresh().ToValues(), RecordValues.GetFields(e, SaveSchema.GameState));
    }

    /// <summary>
    /// Mirrors the game state: without a file, Reset keeps even unsaved counts.
    /// </summary>
    [Fact]
    public void Reset_without_a_file_changes_nothing_in_memory()
    {
        using var scope = new SaveTestScope();
        var q = scope.NewEstadoQuest();
        q.choquesAgua = 4;

        q.Reset();

        Assert.Equal(4, q.choquesAgua);
    }

    [Fact]
    public void A_second_quest_object_destroys_itself_and_the_live_one_keeps_its_values()
    {
        using var scope = new SaveTestScope();
        var live = scope.NewEstadoQuest();
        live.vecesCohete = 3;

        var copy = scope.NewEstadoQuest();
        // The copy's destruction is checked after a frame has run.
        scope.Host.Step();

        Assert.Same(live, EstadoQuest.estadoQuest);
        Assert.False(Component.IsAlive(copy));
        // The whole game object has to go, not just the component.
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Equal(3, live.vecesCohete);
    }
}
