/*
 * Runs the game's command line inside the test process, with string writers in place of the
 * console, so the status and both streams can be checked. Run builds the commands and parses the
 * arguments; the last test skips parsing and asks directly for the frame limit of a headless run.
 */
using Cluckshot.Commands;

namespace Cluckshot.Game.Tests.Program;

/// <summary>The program's command line as a person types it: a mistake gets one line and status 2.</summary>
public sealed class CommandLineTests
{
    private static (int Code, string Error, string Output) Run(params string[] args)
    {
        var root = GameCommand.Create();
        // The save command is attached here, as the rows that start with "save" need it.
        root.Subcommands.Add(SaveCommand.Create());
        var error = new StringWriter();
        var output = new StringWriter();
        var code = CommandLine.Run(root, args, error, output);
        return (code, error.ToString(), output.ToString());
    }

    /// <summary>
    /// The first string is what the error must contain, the rest are the arguments. 99999999999 is
    /// beyond an int, and 1e39 is beyond the largest float, about 3.4e38, so it is refused like
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData("--data-dir must name a folder", "--data-dir", "")]
    [InlineData("--data-dir must name a folder", "--data-dir", "   ")]
    [InlineData("'abc' for option '--frames' as a whole number", "--frames", "abc")]
    [InlineData("--frames must be 0 or more", "--frames", "-1")]
    [InlineData("--autoplay must be 1 or more", "--autoplay", "0")]
    [InlineData("'99999999999' for option '--seed' as a whole number", "--seed", "99999999999")]
    [InlineData("'fr' not recognized", "--lang", "fr")]
    [InlineData("--travel must be a finite number", "--travel", "NaN")]
    [InlineData("--travel must be a finite number", "--travel", "1e39")]
    [InlineData("--travel-quit must be a finite number", "--travel", "100", "--travel-quit", "-2")]
    [InlineData("--screenshot must name a file", "--screenshot", "")]
    [InlineData("No scene named 'Nope'", "--scene", "Nope")]
    [InlineData("No scene named ''", "--scene", "")]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Required argument missing for command: 'show'", "save", "show")]
    [InlineData("Required command was not provided", "save")]
    public void A_bad_value_on_the_command_line_is_one_line_and_status_2_never_a_stack_trace(string says, params string[] args)
    {
        var (code, error, output) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(says, error);
        // Empty pieces are dropped, so the newline that ends the message does not count as a
        // second line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Stack trace lines in .NET begin with this text.
        Assert.DoesNotContain("   at ", error);
        Assert.Empty(output);
    }

    [Fact]
    public void Help_is_still_the_whole_page_and_status_0()
    {
        var (code, error, output) = Run("--help");
        Assert.Equal(0, code);
        Assert.Empty(error);
        Assert.Contains("--autoplay", output);
    }

    /// <summary>
    /// Five minutes are 300 s, at 60 frames each 18,000 frames. 119,305 flights is the first count
    /// whose product passes int.MaxValue (2,147,483,647); 119,304 gives 2,147,472,000. The
    /// multiplication therefore has to be done in long.
    /// </summary>
    [Theory]
    [InlineData(1, 18_000L)]
    [InlineData(119_305, 2_147_490_000L)]
    [InlineData(int.MaxValue, 38_654_705_646_000L)]
    public void A_long_run_of_flights_gets_five_game_minutes_each_without_wrapping(int flights, long frames)
    {
        // Settings is filled by position, with flights eighth, so a parameter added before it
        // shifts these values.
        var settings = new GameCommand.Settings(null, null, true, null, null, null, null, flights, 1, null, null, null, false, null, null);
        Assert.Equal(frames, GameCommand.HeadlessFrameLimit(settings));
    }
}
