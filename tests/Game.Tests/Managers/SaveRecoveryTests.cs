/*
 * Puts unusual save files on disk, loads them through the game's own state objects and checks what
 * is played, what is logged and what stays on disk. Values supplies a recognisable record, and
 * WithWarmerTimes turns it into a stream whose first egg warmer time is given as raw bits.
 * SaveTestScope provides the folder and recorded warnings; the range test also runs a flight on
 * top of it.
 */
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Game;
using static Cluckshot.Game.Tests.Managers.ReferenceStream;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>
/// Save files the game must not give up on: a date-time as .NET's own formatter writes it in the
/// repeated daylight-saving hour, a damaged file (kept aside, never overwritten), and values out of
/// the game's ranges (brought into them, the file left alone until the next save).
/// </summary>
[Collection(HostCollection.Name)]
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// Differs from the new-game record in its members, so a load that fell back to a new game
    /// would show up in the comparisons.
    /// </summary>
    private static readonly object[] Values = RecordValues.Distinct(SaveSchema.GameState);

    // 02:30 on the night summer time ends in Europe happens twice; the formatter marks it with kind bits 11.
    private static readonly DateTime RepeatedHour = new DateTime(2026, 10, 25, 2, 30, 0, DateTimeKind.Local).AddTicks(4321);

    /// <summary>
    /// The argument must be a boxed ulong, because unboxing a DateTime or long to ulong throws. The
    /// array of raw bits lets the first time carry kind bits that DateTimeBits would not give.
    /// </summary>
    private static byte[] WithWarmerTimes(object first)
    {
        var members = RecordValues.AsReferenceMembers(SaveSchema.GameState, Values);
        return GameStream(With(members, "eggWarmersTimes",
            new Member("eggWarmersTimes", PrimitiveArray, DateTimeType, new[] { (ulong)first, DateTimeBits(RecordValues.UtcTime), DateTimeBits(RecordValues.UnspecifiedTime) })));
    }

    [Fact]
    public void A_local_time_of_kind_bits_11_reads_as_that_local_time_shows_as_local_and_is_written_back_as_10()
    {
        using var scope = new SaveTestScope();
        // The shift binds tighter than the OR, so 3 lands in the top two bits, above the ticks.
        File.WriteAllBytes(scope.GamePath, WithWarmerTimes((ulong)RepeatedHour.Ticks | 3UL << 62));

        var e = scope.NewEstadoJuego();

        Assert.Empty(scope.Warnings);
        Assert.Equal(DateTimeKind.Local, e.eggWarmersTimes[0].Kind);
        Assert.Equal(RepeatedHour.Ticks, e.eggWarmersTimes[0].Ticks);
        // A member unrelated to the dates shows that the rest of the record was loaded too.
        Assert.Equal((int)Values[SaveSchema.GameState.IndexOf("coinsActual")], e.coinsActual);
        var shown = new StringWriter();
        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Show(scope.GamePath, shown, new StringWriter()));
        Assert.Matches("\"time\":\\s*\"2026-10-25T02:30:00.0004321\",\\s*\"kind\":\\s*\"Local\"", shown.ToString());

        e.Guardar();
        // Compares the whole file: the kind bits of the first time are the one permitted
        // difference from what was loaded.
        Assert.Equal(WithWarmerTimes(DateTimeBits(RepeatedHour)), File.ReadAllBytes(scope.GamePath));
    }

    [Theory]
    [InlineData(EstadoJuego.FileName)]
    [InlineData(EstadoQuest.FileName)]
    public void A_damaged_save_file_is_moved_aside_unchanged_named_in_the_one_warning_and_the_last_five_are_kept(string fileName)
    {
        using var scope = new SaveTestScope();
        var game = fileName == EstadoJuego.FileName;
        var path = Path.Combine(scope.Folder, fileName);
        var valid = game ? WithWarmerTimes(DateTimeBits(RepeatedHour)) : QuestStream();
        var damaged = new List<byte[]>();
        // Two rounds more than are kept, so the two oldest copies have to be gone at the end.
        for (var i = 0; i < SaveFile.DamagedCopiesKept + 2; i++)
        {
            // Without these resets a later round could meet the previous state object, and
            // Assert.Single would count earlier warnings.
            SaveTestScope.ClearSingletons();
            scope.LogRecorder.Clear();
            // Round 0 cuts the last byte, round 1 the last two, and so on. The contents therefore
            // differ, and each copy can be matched to its round.
            var content = valid[..^(i + 1)];
            damaged.Add(content);
            File.WriteAllBytes(path, content);

            // Creating the delegate constructs the state object, which loads the file at once;
            // Guardar itself runs only when save is called below.
            Action save = game ? scope.NewEstadoJuego().Guardar : scope.NewEstadoQuest().Guardar;

            Assert.False(File.Exists(path));
            var warning = Assert.Single(scope.Warnings);
            // Selects the copy whose full path appears in the warning, and fails if none or
            // several do.
            var copy = Directory.GetFiles(scope.Folder, fileName + SaveFile.DamagedSuffix + "*").Single(warning.Message.Contains);
            Assert.Equal(content, File.ReadAllBytes(copy));
            // The next save point writes a new file beside the copy.
            save();
            Assert.True(File.Exists(path));
            Assert.Equal(content, File.ReadAllBytes(copy));
        }

        // The comparison below needs oldest first, so it relies on the copies' names sorting by
        // age in ordinal order.
        var kept = Directory.GetFiles(scope.Folder, fileName + SaveFile.DamagedSuffix + "*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(SaveFile.DamagedCopiesKept, kept.Count);
        Assert.Equal(damaged.TakeLast(SaveFile.DamagedCopiesKept), kept.Select(File.ReadAllBytes));
    }

    /// <summary>
    /// Each row holds the member, the value stored in the file and the value the game should use: a
    /// cannon of 9 becomes 5, and -1 becomes 0.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "cannonActual", 9, 5 },
        { "cannonActual", -1, 0 },
        { "cascoActual", 8, 7 },
        { "cascoActual", -2, 0 },
        { "playerLevel", 0, 1 },
        { "playerLevel", -7, 1 },
        { "wingPowerLevel", 40, 9 },
        { "magnetPowerLevel", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_out_of_range_value_set_in_the_file_plays_as_the_nearest_valid_one_with_one_warning_and_the_file_untouched(string member, int stored, int used)
    {
        var save = new SaveTestScope();
        File.WriteAllBytes(save.GamePath, NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh()));
        // Set accepts the out-of-range number and reports success, so the correction has to come
        // from loading.
        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Set(save.GamePath, [$"{member}={stored}"], new StringWriter(), new StringWriter()));
        // Taken after Set, so the later comparison shows only what loading did to the file.
        var before = File.ReadAllBytes(save.GamePath);

        // The game scene loads the game state from the file, shoots and books the flight.
        using var f = new FlightScope(reuse: save);
        var range = EstadoJuego.ValueRanges.Single(r => r.Name == member);
        Assert.Equal(used, range.Get(f.State));
        var warning = Assert.Single(GameStateWarnings(save));
        Assert.Contains($"{member} {stored} -> {used}", warning.Message);
        Assert.Equal(before, File.ReadAllBytes(save.GamePath));

        Assert.NotNull(f.Game.currentCannon);
        f.Launch(_ => true);
        f.FlyToTheEnd();
        Assert.True(f.State.endFly);
        Assert.Equal(used, range.Get(f.State));
        // Still the same single warning: playing the flight must not report the value again.
        Assert.Single(GameStateWarnings(save));
    }

    /// <summary>
    /// Filters by category so that warnings other classes log during the flight do not count.
    /// </summary>
    private static List<Engine.Diagnostics.LogRecord> GameStateWarnings(SaveTestScope save) =>
        save.Warnings.Where(w => w.Category == nameof(EstadoJuego)).ToList();
}
