/*
 * Writes damaged byte streams to the save paths and checks what a newly created EstadoJuego or
 * EstadoQuest then holds. The two generators hand named cases to the theories, while the cut tests
 * walk through the shorter lengths of a valid stream. Both routes end in AssertGameLoadsFresh or
 * AssertQuestLoadsFresh, which clear the singletons and the log first, so that one scope can serve
 * many files in a row. Two more tests guard the checks themselves: undamaged streams must load,
 * and the handle check must fail while a stream is open.
 */
using Cluckshot.Game.Scripts.Managers;
using static Cluckshot.Game.Tests.Managers.ReferenceStream;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>
/// A file that exists but is not exactly its record loads as a new game: one warning, the language
/// still detected, no handle left open, and the next save replaces the file with a valid one.
/// </summary>
public class DamagedSaveFileTests
{
    // Values unlike a new game's, so a load that took anything from the file would show.
    private static readonly object[] GameValues = RecordValues.Distinct(SaveSchema.GameState);
    private static readonly object[] QuestValues = RecordValues.Distinct(SaveSchema.QuestState);
    /// <summary>
    /// A call converts the values again; the swapped case below reorders the list it gets in place.
    /// </summary>
    private static List<Member> GameMembers() => RecordValues.AsReferenceMembers(SaveSchema.GameState, GameValues);
    private static List<Member> QuestMembers() => RecordValues.AsReferenceMembers(SaveSchema.QuestState, QuestValues);

    public static IEnumerable<object[]> DamagedGameFiles()
    {
        var valid = GameStream(GameMembers());
        // The fixed seed gives the same bytes in repeated runs, so a failing case can be
        // reproduced.
        var random = new Random(1);
        var garbage = new byte[valid.Length];
        random.NextBytes(garbage);
        // Keeps the first 17 bytes, the header, and takes the rest from the same offsets of the
        // garbage, so the length still equals that of the valid stream.
        var garbageAfterHeader = valid[..17].Concat(garbage[17..]).ToArray();
        // ToArray copies, so changing the version byte leaves the valid stream intact for the
        // later cases.
        var version2 = valid.ToArray();
        version2[9] = 2;

        yield return Case("empty", []);
        yield return Case("truncated by one byte", valid[..^1]);
        yield return Case("random bytes", garbage);
        yield return Case("random bytes after a valid header", garbageAfterHeader);
        yield return Case("a text file", "coins=1000000\n"u8.ToArray());
        yield return Case("header version 2.0", version2);
        yield return Case("another class", Build("EstadoJuego+Datos", Library, GameMembers()));
        // A well-formed stream of the wrong record: being readable is not enough, it must be the
        // game-state class.
        yield return Case("the quest record", QuestStream(QuestMembers()));
        yield return Case("another library", Build(GameClass, "Assembly-CSharp, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", GameMembers()));
        // With a null replacement the named member is left out of the list.
        yield return Case("a member missing", GameStream(With(GameMembers(), "forcedRemoved", null)));
        yield return Case("a member more", GameStream(GameMembers().Append(Int("extra", 1))));
        // Only the case of one letter differs, so member names have to be compared
        // case-sensitively.
        yield return Case("a member renamed", GameStream(With(GameMembers(), "playerLevel", Int("playerlevel", 5))));
        var swapped = GameMembers();
        (swapped[0], swapped[1]) = (swapped[1], swapped[0]);
        // The names, types and values are all still present; only the order of the first two is
        // wrong.
        yield return Case("two members swapped", GameStream(swapped));
        // Int32 and Single both take four bytes, so the stream keeps its length and only the type
        // tells them apart.
        yield return Case("an Int32 member stored as Single", GameStream(With(GameMembers(), "playerLevel", Single("playerLevel", 5f))));
        yield return Case("a Single member stored as Double", GameStream(With(GameMembers(), "mejorVuelo", new Member("mejorVuelo", Primitive, DoubleType, 5.0))));
        yield return Case("an Int32 member declared Object", GameStream(With(GameMembers(), "playerLevel", new Member("playerLevel", ObjectType, Int32Type, 5))));
        // A Boolean is stored as 0 or 1; reading 2 as true would accept a file that a save cannot
        // produce.
        yield return Case("a Boolean byte of 2", GameStream(With(GameMembers(), "muteMusic", new Member("muteMusic", Primitive, BooleanType, (byte)2))));
        // The record holds three egg warmers, so two elements here and four in the next case lie
        // just either side of the accepted length.
        yield return Case("an array of 2 elements", GameStream(With(GameMembers(), "eggWarmersEgg", Ints("eggWarmersEgg", 1, 2))));
        yield return Case("an array of 4 elements", GameStream(With(GameMembers(), "eggWarmersEgg", Ints("eggWarmersEgg", 1, 2, 3, 4))));
        yield return Case("an Int64 array for Int32", GameStream(With(GameMembers(), "eggWarmersEgg", new Member("eggWarmersEgg", PrimitiveArray, Int64Type, new[] { 1L, 2L, 3L }))));
        // Int64 and DateTime elements are both eight bytes, and 1, 2 and 3 would pass as ticks, so
        // the element type has to be checked.
        yield return Case("an Int64 array for DateTime", GameStream(With(GameMembers(), "eggWarmersTimes", new Member("eggWarmersTimes", PrimitiveArray, Int64Type, new[] { 1L, 2L, 3L }))));
        // One tick past the maximum still lies below 2^62, so the two kind bits stay zero and only
        // the tick range is broken. The neighbours 1 and 2 are valid, which makes the middle
        // element the sole fault.
        yield return Case("a date-time beyond year 9999", GameStream(With(GameMembers(), "eggWarmersTimes", new Member("eggWarmersTimes", PrimitiveArray, DateTimeType, new[] { 1UL, (ulong)DateTime.MaxValue.Ticks + 1, 2UL }))));
        yield return Case("array ids other than the writer's", Build(GameClass, Library, GameMembers(), firstReferenceId: 7));
        yield return Case("one trailing byte", valid.Append((byte)0).ToArray());
        // The first stream is complete and correct; the load must still notice that the file does
        // not end with it.
        yield return Case("a second stream after the first", valid.Concat(valid).ToArray());
    }

    public static IEnumerable<object[]> DamagedQuestFiles()
    {
        var valid = QuestStream(QuestMembers());
        yield return Case("empty", []);
        yield return Case("the game-state record", GameStream(GameMembers()));
        yield return Case("a member missing", QuestStream(With(QuestMembers(), "choquesPescado", null)));
        // metrosQuest is a Single in the record, so this is the reverse of the game case that
        // stores an Int32 as Single.
        yield return Case("metrosQuest stored as Int32", QuestStream(With(QuestMembers(), "metrosQuest", Int("metrosQuest", 5))));
        yield return Case("one trailing byte", valid.Append((byte)0x0B).ToArray());
    }

    /// <summary>
    /// The Basque culture maps to language 0, the value AssertGameLoadsFresh expects.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedGameFiles))]
    public void A_damaged_game_state_file_loads_as_a_new_game_and_the_next_save_replaces_it(string what, byte[] content)
    {
        using var scope = new SaveTestScope(deviceCulture: "eu-ES");
        AssertGameLoadsFresh(scope, content, what);
    }

    [Fact]
    public void A_game_state_file_cut_at_any_byte_loads_as_a_new_game()
    {
        using var scope = new SaveTestScope(deviceCulture: "eu-ES");
        var valid = GameStream(GameMembers());
        // Runs from the empty file to one byte short of the full stream; the full length is left
        // out because it is valid. The save step runs for n = 0, 97, 194 and so on.
        for (var n = 0; n < valid.Length; n++) AssertGameLoadsFresh(scope, valid[..n], $"cut to {n} of {valid.Length} bytes", thenSave: n % 97 == 0);
    }

    [Theory]
    [MemberData(nameof(DamagedQuestFiles))]
    public void A_damaged_quest_file_loads_as_a_new_game_and_the_next_save_replaces_it(string what, byte[] content)
    {
        using var scope = new SaveTestScope();
        AssertQuestLoadsFresh(scope, content, what);
    }

    [Fact]
    public void A_quest_file_cut_at_any_byte_loads_as_a_new_game()
    {
        using var scope = new SaveTestScope();
        var valid = QuestStream(QuestMembers());
        for (var n = 0; n < valid.Length; n++) AssertQuestLoadsFresh(scope, valid[..n], $"cut to {n} of {valid.Length} bytes", thenSave: n % 97 == 0);
    }

    /// <summary>
    /// Plays one app start against the given content. The label goes into the failure messages,
    /// since a loop over hundreds of lengths would otherwise not show which one failed.
    /// </summary>
    private static void AssertGameLoadsFresh(SaveTestScope scope, byte[] content, string what, bool thenSave = true)
    {
        // With a live instance still registered, the new object would destroy itself without
        // reading the file.
        SaveTestScope.ClearSingletons();
        // The warning count below must cover this file alone, not earlier ones in the same scope.
        scope.LogRecorder.Clear();
        File.WriteAllBytes(scope.GamePath, content);

        var e = scope.NewEstadoJuego();

        RecordValues.AssertSame(SaveSchema.GameState, SaveSchema.GameState.CreateFresh().ToValues(), RecordValues.GetFields(e, SaveSchema.GameState), what);
        Assert.Equal(0, e.languageDetected);
        Assert.True(scope.Warnings.Count == 1, $"{what}: {scope.Warnings.Count} warnings");
        Assert.Equal(nameof(EstadoJuego), scope.Warnings[0].Category);
        OpenHandles.AssertNoneTo(scope.GamePath, scanDescriptors: thenSave);

        // Saving and scanning descriptors are the slow steps; a sample of the cut files is enough for them.
        if (!thenSave) return;
        e.Guardar();
        // GameStream without members is the new-game record, so the saved bytes must match it
        // exactly, with no remains of the damaged content.
        Assert.True(GameStream().SequenceEqual(File.ReadAllBytes(scope.GamePath)), $"{what}: the save did not replace the file");
        // Still the one warning from loading: the save added none.
        Assert.Single(scope.Warnings);
    }

    private static void AssertQuestLoadsFresh(SaveTestScope scope, byte[] content, string what, bool thenSave = true)
    {
        SaveTestScope.ClearSingletons();
        scope.LogRecorder.Clear();
        File.WriteAllBytes(scope.QuestPath, content);

        var q = scope.NewEstadoQuest();

        // Literal values back up the comparison with CreateFresh, which would not notice a wrong
        // default in the schema itself.
        Assert.Equal((1, 2, 3, 0, 0f), (q.currentQuestPoint1, q.currentQuestPoint2, q.currentQuestPoint3, q.choquesPescado, q.metrosQuest));
        RecordValues.AssertSame(SaveSchema.QuestState, SaveSchema.QuestState.CreateFresh().ToValues(), RecordValues.GetFields(q, SaveSchema.QuestState), what);
        Assert.True(scope.Warnings.Count == 1, $"{what}: {scope.Warnings.Count} warnings");
        Assert.Equal(nameof(EstadoQuest), scope.Warnings[0].Category);
        OpenHandles.AssertNoneTo(scope.QuestPath, scanDescriptors: thenSave);

        if (!thenSave) return;
        q.Guardar();
        Assert.True(QuestStream().SequenceEqual(File.ReadAllBytes(scope.QuestPath)), $"{what}: the save did not replace the file");
    }

    /// <summary>
    /// Without this control, a loader that rejected everything would pass the damaged cases.
    /// </summary>
    [Fact]
    public void The_valid_files_these_cases_are_made_from_do_load()
    {
        using var scope = new SaveTestScope();
        File.WriteAllBytes(scope.GamePath, GameStream(GameMembers()));
        File.WriteAllBytes(scope.QuestPath, QuestStream(QuestMembers()));

        var e = scope.NewEstadoJuego();
        var q = scope.NewEstadoQuest();

        RecordValues.AssertSame(SaveSchema.GameState, GameValues, RecordValues.GetFields(e, SaveSchema.GameState));
        RecordValues.AssertSame(SaveSchema.QuestState, QuestValues, RecordValues.GetFields(q, SaveSchema.QuestState));
        Assert.Empty(scope.Warnings);
        OpenHandles.AssertNoneTo(scope.GamePath);
    }

    [Fact]
    public void The_handle_check_sees_a_stream_left_open()
    {
        using var scope = new SaveTestScope();
        File.WriteAllBytes(scope.GamePath, [1]);
        // The stream shares reading only, and both forms of the check, with and without the
        // descriptor scan, have to notice it.
        using (new FileStream(scope.GamePath, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            Assert.ThrowsAny<Exception>(() => OpenHandles.AssertNoneTo(scope.GamePath, scanDescriptors: false));
            Assert.ThrowsAny<Exception>(() => OpenHandles.AssertNoneTo(scope.GamePath));
        }
        // The using block has closed the stream, so the same check must now pass.
        OpenHandles.AssertNoneTo(scope.GamePath);
    }

    /// <summary>
    /// The order matches the theory parameters: label first, then content.
    /// </summary>
    private static object[] Case(string what, byte[] content) => [what, content];
}
