using System.CommandLine;

namespace Cluckshot;

/// <summary>
/// Runs the command line so that a person who typed something wrong gets one line saying what, and
/// exit status 2 (the usual "bad usage"), never a page of help or a stack trace; --help still shows it.
/// </summary>
internal static class CommandLine
{
    public const int BadUsage = 2;
    public const int Failed = 1;

    public static int Run(RootCommand root, string[] args, TextWriter error, TextWriter? output = null)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"{Plain(OneLine(parsed.Errors[0].Message))} (see --help)");
            return BadUsage;
        }
        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Error = error, Output = output ?? Console.Out });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever slipped past the checks: one line for the person, the type for whoever fixes it.
            error.WriteLine($"cluckshot: {e.GetType().Name}: {OneLine(e.Message)}");
            return Failed;
        }
    }

    // "as expected type 'System.Nullable`1[System.Int32]'" says more to a programmer than to a player.
    private static readonly System.Text.RegularExpressions.Regex TypeName = new(@"as expected type '[^']*?(Int32|Int64|Single|Double|Boolean|String|GuideType)[^']*'");

    private static string Plain(string message) => TypeName.Replace(message, m => m.Groups[1].Value switch
    {
        "Int32" or "Int64" => "as a whole number",
        "Single" or "Double" => "as a number",
        "Boolean" => "as true or false",
        "GuideType" => "as a guide name (HOW_TO_PLAY, HOW_TO_DRIVE, ...)",
        _ => "as text",
    });

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
