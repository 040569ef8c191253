/*
 * Feeds small JSON-lines texts to RecordingReader and checks the frames, the errors and the start
 * check that come out. Two kinds of header are used: a recording must list every frame and close
 * with a footer, while a script may skip frames and must not have one. Malformed text throws a
 * RecordingException, but a recording that merely lost its end is still returned, with Truncation
 * set. CheckStart is then called on the parsed result to compare the version and save files with
 * what is present.
 */
using System.Text;
using Cluckshot.Engine.Recording;

namespace Cluckshot.Engine.Tests.Recording;

public class RecordingReaderTests
{
    /// <summary>
    /// The headers and the footer carry no newline, so each test adds its own and controls exactly
    /// where a line ends. A null save means that the file did not exist.
    /// </summary>
    private const string Recorded = """{"cluckshot":"recording","format":1,"version":"1.2","seed":7,"scene":"GameScene","lang":"en","local":"2026-12-25T08:00:00.0000000","saves":{"datos.dat":null,"quest.dat":null},"options":{}}""";
    private const string Script = """{"cluckshot":"script","scene":"StartScene"}""";
    private const string Footer = """{"end":{"frames":2,"saves":{"datos.dat":null,"quest.dat":null}}}""";

    /// <summary>
    /// The type name is qualified because plain Recording would bind to this test namespace.
    /// </summary>
    private static Engine.Recording.Recording Read(string text) => RecordingReader.Read(Encoding.UTF8.GetBytes(text));

    [Theory]
    [InlineData("", "the file is empty: no header line")]
    [InlineData("{\"cluckshot\":\"movie\"}\n", "line 1: not a Cluckshot recording")]
    [InlineData("{\"cluckshot\":\"script\",\"format\":2}\n", "line 1: format 2 is not the format this version reads (1)")]
    [InlineData("{\"cluckshot\":\"recording\",\"seed\":1}\n", "line 1: a recording's header gives its version and wall clock")]
    [InlineData(Script + "\n{\"f\":3,\"tap\":[\"Spacebar\"]}\n", "line 2: unknown control \"Spacebar\"")]
    [InlineData(Script + "\n{\"f\":3,\"dt\":\"fast\"}\n", "line 2: \"dt\" must be a number of seconds from 0 to 10")]
    [InlineData(Script + "\n{\"f\":3}\n{\"f\":3}\n", "line 3: frame 3 comes after frame 3 (frames must increase)")]
    [InlineData(Script + "\n{\"f\":1,\"jump\":true}\n", "line 2: unknown member \"jump\"")]
    [InlineData(Script + "\n{\"f\":1,\"p\":[1]}\n", "line 2: \"p\" must be [x, y]")]
    [InlineData(Script + "\n{\"f\":1\n{\"f\":2}\n", "line 2: not valid JSON")]
    [InlineData(Recorded + "\n{\"f\":0,\"dt\":0.02}\n{\"f\":2,\"dt\":0.02}\n", "line 3: frame 2 comes after frame 0 (a recording has every frame in order)")]
    [InlineData(Recorded + "\n{\"f\":0}\n", "line 2: a recorded frame gives its \"dt\"")]
    [InlineData(Recorded + "\n{\"f\":0,\"dt\":0.02}\n" + Footer + "\n", "the footer counts 2 frames but the recording has 1")]
    [InlineData(Script + "\n" + Footer + "\n", "line 2: a script has no footer")]
    public void A_malformed_file_is_refused_with_the_line_and_the_reason(string text, string reason)
    {
        var e = Assert.Throws<RecordingException>(() => Read(text));
        // Only the beginning is compared, so a message may go on with further detail.
        Assert.StartsWith(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Both rows keep frames 0 and 1, so the end is reported at frame 2, the first one missing. A
    /// broken last line without its newline counts as a cut, whereas a broken line with more text
    /// after it is an error.
    /// </summary>
    [Theory]
    [InlineData(Recorded + "\n{\"f\":0,\"dt\":0.02}\n{\"f\":1,\"dt\":0.02}\n{\"f\":2,\"dt\":0.0", "the recording ends at frame 2: line 4 is cut short")]
    [InlineData(Recorded + "\n{\"f\":0,\"dt\":0.02}\n{\"f\":1,\"dt\":0.02}\n", "the recording ends at frame 2: it has no footer")]
    public void A_recording_that_lost_its_end_keeps_its_frames_and_says_where_it_ends(string text, string where)
    {
        var recording = Read(text);

        Assert.Equal(2, recording.Frames.Count);
        Assert.Equal(where, recording.Truncation);
        Assert.Null(recording.FinalSaves);
    }

    [Fact]
    public void A_script_fills_the_frames_it_leaves_out_and_lets_a_tap_go_in_the_next_frame()
    {
        // The highest frame named is 6, so frames 0 to 6 exist, seven in all. The line starting
        // with slashes is skipped.
        var recording = Read(Script + "\n// fix the angle\n{\"f\":3,\"tap\":[\"Space\",\"Pad.A\"],\"p\":[960,540]}\n{\"f\":6,\"dt\":0.5,\"down\":[\"Mouse.Left\"]}\n");

        Assert.Equal(7, recording.Frames.Count);
        // Frame 3 is listed but gives no dt, so it gets the default delta just like the frames
        // left out.
        Assert.All(recording.Frames.Take(6), f => Assert.Equal(RecordingFormat.ScriptDelta, f.Delta));
        Assert.Equal(0.5, recording.Frames[6].Delta);
        Assert.Equal(["Space", "Pad.A"], recording.Frames[3].Down.Select(ControlNames.Name));
        // Frame 4 is not in the script; it gets the releases because the tap was in frame 3.
        Assert.Equal(["Space", "Pad.A"], recording.Frames[4].Up.Select(ControlNames.Name));
        Assert.Equal(new System.Numerics.Vector2(960, 540), recording.Frames[3].Pointer);
        Assert.Equal(["Mouse.Left"], recording.Frames[6].Down.Select(ControlNames.Name));
        Assert.Null(recording.Truncation);
        Assert.Equal(new DateTime(2026, 12, 25, 8, 0, 0, DateTimeKind.Local), Read(Recorded + "\n").Header.LocalStart);
    }

    [Fact]
    public void The_start_is_checked_against_the_version_and_the_save_files()
    {
        var recording = Read(Recorded + "\n{\"f\":0,\"dt\":0.02}\n{\"f\":1,\"dt\":0.02}\n" + Footer + "\n");
        // The start state expects no save files, so any hash that is not null counts as a
        // difference; 64 characters is the length of a SHA-256 in hex.
        var sha = new string('a', 64);

        // The callback returns the hash of a save file by name, or null when there is none.
        recording.CheckStart("1.2", _ => null);
        Assert.Equal("the recording was made by version 1.2; this is version 1.3",
            Assert.Throws<RecordingException>(() => recording.CheckStart("1.3", _ => null)).Message);
        Assert.Equal("the recording starts without quest.dat, but the data folder has one",
            Assert.Throws<RecordingException>(() => recording.CheckStart("1.2", f => f == "quest.dat" ? sha : null)).Message);
        // A script that names no version or save files runs on whatever is there.
        Read(Script + "\n").CheckStart("9.9", _ => sha);
    }
}
