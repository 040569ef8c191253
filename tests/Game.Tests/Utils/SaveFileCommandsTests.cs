/*
 * Exercises the two save file commands: Show prints a record as JSON, and Set applies NAME=VALUE
 * assignments to an existing or a new file. A test usually writes a file with NrbfSaveWriter, runs
 * a command on its path, and checks the result code, the two writers and the bytes on disk. For a
 * failing Set, the file must be unchanged or still absent. The writers are fields that gather the
 * output of successive commands, so a test that needs separate output makes its own.
 */
using System.Text.Json;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Tests.Managers;

namespace Cluckshot.Game.Tests.Utils;

public sealed class SaveFileCommandsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cluckshot-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    /// <summary>
    /// The tests write straight into this folder, and Dispose expects it to exist.
    /// </summary>
    public SaveFileCommandsTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Theory]
    [InlineData("datos.dat")]
    [InlineData("quest.dat")]
    public void Show_prints_every_member_in_file_order_and_the_record_is_read_from_the_file(string fileName)
    {
        var schema = fileName == "datos.dat" ? SaveSchema.GameState : SaveSchema.QuestState;
        var values = RecordValues.Distinct(schema);
        // The file name says nothing: the class record inside decides.
        var path = PathOf("copy-of-" + fileName);
        File.WriteAllBytes(path, NrbfSaveWriter.Write(new SaveRecord(schema, values)));

        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Show(path, _out, _err));

        Assert.Empty(_err.ToString());
        using var json = JsonDocument.Parse(_out.ToString());
        Assert.Equal(schema.ClassName, json.RootElement.GetProperty("class").GetString());
        var members = json.RootElement.GetProperty("members").EnumerateObject().ToList();
        // Compares whole sequences, so a member out of order fails as well as a missing one. The
        // loop below relies on this, as it pairs members and values by position.
        Assert.Equal(schema.Members.Select(m => m.Name), members.Select(m => m.Name));
        // Every printed value reads back to the same bits.
        for (var i = 0; i < members.Count; i++)
            RecordValues.AssertSameValue(members[i].Name, values[i], SaveValueText.Parse(schema.Members[i], members[i].Value.GetRawText()));
    }

    [Fact]
    public void Dates_are_shown_as_iso_local_times_with_their_kind()
    {
        var path = PathOf("datos.dat");
        var record = SaveSchema.GameState.CreateFresh();
        record["eggWarmersTimes"] = new[] { RecordValues.LocalTime, RecordValues.UtcTime, RecordValues.UnspecifiedTime };
        // JSON has no number for NaN, so it has to appear as the quoted word checked below.
        record["reactorLifeStatus"] = float.NaN;
        File.WriteAllBytes(path, NrbfSaveWriter.Write(record));

        SaveFileCommands.Show(path, _out, _err);

        // Stripping whitespace frees the comparison from indentation; the expected text has none
        // of its own.
        var text = string.Concat(_out.ToString().Where(c => !char.IsWhiteSpace(c)));
        Assert.Contains("""
            "eggWarmersTimes":[{"time":"2026-12-23T07:38:24.1234567","kind":"Local"},{"time":"2020-03-29T02:30:00.0000000","kind":"Utc"},{"time":"1999-12-31T23:59:59.9999999","kind":"Unspecified"}]
            """, text);
        Assert.Contains("\"reactorLifeStatus\":\"NaN\"", text);
        // The comma closes the value, so this accepts 0 but not 0.0.
        Assert.Contains("\"mejorVuelo\":0,", text);
    }

    [Theory]
    [InlineData("empty", new byte[0])]
    [InlineData("text", new byte[] { 0x68, 0x69, 0x0A })]
    [InlineData("truncated", null)]
    public void Show_of_a_file_that_is_not_a_valid_record_fails_with_one_line_and_prints_nothing(string what, byte[]? content)
    {
        var path = PathOf(what);
        var valid = NrbfSaveWriter.Write(SaveSchema.QuestState.CreateFresh());
        // Null content selects the truncated case: a valid quest record without its last byte.
        File.WriteAllBytes(path, content ?? valid[..^1]);

        Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Show(path, _out, _err));

        // Nothing may be printed even when just the final byte is missing, so the record has to be
        // read to its end before output starts.
        Assert.Empty(_out.ToString());
        var line = Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{path}: not a valid save file: ", line);
    }

    [Fact]
    public void Show_of_a_missing_file_fails()
    {
        // Show fails on a missing file, whereas Set takes it as a new record to create.
        Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Show(PathOf("none.dat"), _out, _err));
        Assert.Equal($"{PathOf("none.dat")}: no such file", _err.ToString().Trim());
    }

    [Fact]
    public void Set_changes_members_and_rewrites_the_file_in_exactly_the_same_format()
    {
        var path = PathOf("datos.dat");
        File.WriteAllBytes(path, NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh()));

        // Assignments apply from left to right, so of the two for coinsActual the last one wins
        // and 600 is stored. Arrays are given whole, and the fraction of a second in a time may be
        // left out.
        var code = SaveFileCommands.Set(path, ["coinsActual=500", "muteMusic=true", "blueEggMeters=-30", "mejorVuelo=1234.5",
            "eggWarmersEgg=[0,-1,2]", """eggWarmersTimes=[{"time":"2026-12-23T07:38:24.1234567","kind":"Local"},{"time":"2020-03-29T02:30:00","kind":"Utc"},{"time":"0001-01-01T00:00:00","kind":"Unspecified"}]""",
            "coinsActual=600"], _out, _err);

        Assert.Equal(SaveFileCommands.Success, code);
        Assert.Empty(_err.ToString());
        var expected = SaveSchema.GameState.CreateFresh();
        expected["coinsActual"] = 600;
        expected["muteMusic"] = true;
        expected["blueEggMeters"] = -30;
        expected["mejorVuelo"] = 1234.5f;
        expected["eggWarmersEgg"] = new[] { 0, -1, 2 };
        // Zero ticks is 0001-01-01T00:00:00, the third time assigned above.
        expected["eggWarmersTimes"] = new[] { RecordValues.LocalTime, RecordValues.UtcTime, new DateTime(0, DateTimeKind.Unspecified) };
        // Comparing the entire file also covers the members that were not assigned. The expected
        // bytes come from ReferenceStream and not from NrbfSaveWriter, which made the starting
        // file.
        Assert.Equal(ReferenceStream.GameStream(RecordValues.AsReferenceMembers(SaveSchema.GameState, expected.ToValues())), File.ReadAllBytes(path));
    }

    [Fact]
    public void What_show_prints_can_be_set_back_unchanged()
    {
        var path = PathOf("datos.dat");
        var original = NrbfSaveWriter.Write(new SaveRecord(SaveSchema.GameState, RecordValues.Distinct(SaveSchema.GameState)));
        File.WriteAllBytes(path, original);
        SaveFileCommands.Show(path, _out, _err);
        using var json = JsonDocument.Parse(_out.ToString());
        // The raw text keeps each value as Show printed it, quotes included, so this tests that
        // Set reads the very notation Show writes.
        var assignments = json.RootElement.GetProperty("members").EnumerateObject().Select(m => $"{m.Name}={m.Value.GetRawText()}").ToList();
        // Resetting the file to fresh values means that the original bytes can come back through
        // the assignments alone.
        File.WriteAllBytes(path, NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh()));

        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Set(path, assignments, _out, _err));

        Assert.Equal(original, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The member name picks the record, not the file name: huevosActual leads to a game record
    /// even in anything.bin.
    /// </summary>
    [Theory]
    [InlineData("quest.dat", "choquesAgua=3", "EstadoQuest+DatosAGuardar")]
    [InlineData("anything.bin", "huevosActual=9", "EstadoJuego+DatosAGuardar")]
    public void Set_on_a_missing_file_creates_it_from_new_game_values_of_the_record_the_names_belong_to(string fileName, string assignment, string className)
    {
        var path = PathOf(fileName);

        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Set(path, [assignment], _out, _err));

        var record = NrbfSaveReader.Read(File.ReadAllBytes(path), SaveSchema.All);
        Assert.Equal(className, record.Schema.ClassName);
        var (name, value) = (assignment.Split('=')[0], int.Parse(assignment.Split('=')[1]));
        Assert.Equal(value, record.GetInt32(name));
        // The expected record is a fresh one with a single member changed, so the others must hold
        // their new game values.
        var fresh = record.Schema.CreateFresh();
        fresh[name] = value;
        RecordValues.AssertSame(record.Schema, fresh.ToValues(), record.ToValues());
    }

    /// <summary>
    /// The cases move from the shape of the assignment to the member name and then the value.
    /// 3000000000 is whole but above int.MaxValue, 2147483647, so it is refused like 1.5. 1e39 is
    /// above the largest float, about 3.4e38, and is refused instead of becoming an infinity. A
    /// time may not end in Z, as its kind is given separately, and the kind must be a name, so '3'
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("coinsActual", "'coinsActual' is not NAME=VALUE")]
    [InlineData("=5", "'=5' is not NAME=VALUE")]
    [InlineData("coins=5", "'coins' is not a member of EstadoJuego+DatosAGuardar")]
    [InlineData("choquesAgua=5", "'choquesAgua' is not a member of EstadoJuego+DatosAGuardar")]
    [InlineData("coinsActual=1.5", "coinsActual: 'coinsActual' takes whole numbers")]
    [InlineData("coinsActual=3000000000", "coinsActual: 'coinsActual' takes whole numbers")]
    [InlineData("muteMusic=1", "muteMusic: 'muteMusic' takes true or false")]
    [InlineData("mejorVuelo=1e39", "mejorVuelo: '1e39' does not fit a float")]
    [InlineData("reactorLifeStatus=-3.5e38", "reactorLifeStatus: '-3.5e38' does not fit a float")]
    [InlineData("eggWarmersEgg=[1,2]", "eggWarmersEgg: 'eggWarmersEgg' takes an array of 3 elements")]
    [InlineData("""eggWarmersTimes=[{"time":"2026-12-23T07:38:24Z","kind":"Local"},{"time":"2026-12-23T07:38:24","kind":"Local"},{"time":"2026-12-23T07:38:24","kind":"Local"}]""", "is not a time of the form")]
    [InlineData("""eggWarmersTimes=[{"time":"2026-12-23T07:38:24","kind":"3"},{"time":"2026-12-23T07:38:24","kind":"Local"},{"time":"2026-12-23T07:38:24","kind":"Local"}]""", "'3' is not Local, Utc or Unspecified")]
    public void Set_with_a_bad_assignment_fails_and_leaves_the_file_as_it_was(string assignment, string reason)
    {
        var path = PathOf("datos.dat");
        var before = NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh());
        File.WriteAllBytes(path, before);

        // A valid assignment comes first, so the unchanged bytes show that Set writes nothing
        // until the whole list has been accepted.
        Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Set(path, ["muteSfx=true", assignment], _out, _err));

        Assert.Contains(reason, _err.ToString());
        Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(_out.ToString());
    }

    [Fact]
    public void Set_never_overwrites_a_file_that_is_not_a_valid_record()
    {
        var path = PathOf("datos.dat");
        var damaged = NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh())[..^3];
        File.WriteAllBytes(path, damaged);

        // The assignment itself is valid, so the refusal comes from reading the file. Damage must
        // not be treated like a missing file, which would replace the player's data with a fresh
        // record.
        Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Set(path, ["coinsActual=1"], _out, _err));

        Assert.Equal(damaged, File.ReadAllBytes(path));
        Assert.Contains("not a valid save file: truncated", _err.ToString());
    }

    [Fact]
    public void Set_on_a_missing_file_with_members_of_both_records_fails_and_creates_nothing()
    {
        var path = PathOf("new.dat");

        // Each name is valid alone, but one file holds one record: coinsActual points to the game
        // record, so choquesAgua is reported as belonging to the other.
        Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Set(path, ["coinsActual=1", "choquesAgua=2"], _out, _err));

        Assert.False(File.Exists(path));
        Assert.Contains("'choquesAgua' belongs to EstadoQuest+DatosAGuardar", _err.ToString());
    }

    [Fact]
    public void Infinity_written_as_a_word_is_still_an_infinity_and_the_largest_float_fits()
    {
        var path = PathOf("datos.dat");
        // The word Infinity is accepted although a number that overflows is not, and 3.4028235e38
        // is float.MaxValue itself, so the limit is inclusive.
        Assert.Equal(SaveFileCommands.Success, SaveFileCommands.Set(path, ["mejorVuelo=Infinity", "reactorLifeStatus=3.4028235e38"], _out, _err));
        var record = NrbfSaveReader.Read(File.ReadAllBytes(path), SaveSchema.GameState);
        Assert.Equal(float.PositiveInfinity, record[SaveSchema.GameState.IndexOf("mejorVuelo")]);
        Assert.Equal(float.MaxValue, record[SaveSchema.GameState.IndexOf("reactorLifeStatus")]);
    }

    [Fact]
    public void A_pipe_or_a_device_in_place_of_the_file_is_refused_with_one_line_instead_of_hanging()
    {
        var pipe = PathOf("datos.dat");
        // Opening a pipe for reading can wait for a writer without end, and a device may never
        // reach an end of file, so the commands must check the kind of file before reading it.
        Managers.UnreadableSaveTests.Block(pipe, Managers.UnreadableSaveTests.Blocker.Fifo);
        var zero = PathOf("quest.dat");
        Managers.UnreadableSaveTests.Block(zero, Managers.UnreadableSaveTests.Blocker.LinkToDevice);
        foreach (var path in new[] { pipe, zero })
        {
            // A new writer for each path lets the count below be exact: one line from Show and one
            // from Set.
            var err = new StringWriter();
            Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Show(path, _out, err));
            Assert.Equal(SaveFileCommands.Failure, SaveFileCommands.Set(path, ["coinsActual=1"], _out, err));
            var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(2, lines.Length);
            Assert.All(lines, l => Assert.Contains("not an ordinary file", l));
        }
        Assert.Empty(_out.ToString());
        // Both must still be in place, which shows that the refused Set did not put an ordinary
        // file there.
        Managers.UnreadableSaveTests.AssertStillBlocked(pipe, Managers.UnreadableSaveTests.Blocker.Fifo);
        Managers.UnreadableSaveTests.AssertStillBlocked(zero, Managers.UnreadableSaveTests.Blocker.LinkToDevice);
    }
}
