/*
 * Picks a probe by the first argument and turns the remaining ones into its parameters. The
 * kill-child mode is the one KillProbe.Run starts in its child processes. The exit code is 2 for
 * an unknown mode and 0 once a probe finishes, whatever its tallies hold; failures show only in
 * the RESULT lines.
 */
using Cluckshot.Tools.Reliability;

// The long reliability probes, run by tools/reliability/run; each prints RESULT lines (probe, cases, failures, examples).
var a = args;
var work = Environment.GetEnvironmentVariable("RELIABILITY_WORK") ?? Path.Combine(Path.GetTempPath(), "cluckshot-reliability");
// With no arguments this yields null and falls to the usage message.
switch (a.ElementAtOrDefault(0))
{
    case "saves":
        // saves MUTATIONS SEED EMIT_DIR EMIT_COUNT FILE...
        Print(SaveProbe.Run(a[5..], int.Parse(a[1]), int.Parse(a[2]), Path.Combine(work, "saves"), a[3] == "-" ? null : a[3], int.Parse(a[4])));
        break;
    case "worlds":
        Print(WorldProbe.Run(a[1], int.Parse(a[2]), int.Parse(a[3]), Path.Combine(work, "worlds")));
        break;
    case "parsers":
        Print(ParserProbe.Run(a[1], int.Parse(a[2]), int.Parse(a[3]), Path.Combine(work, "parsers")));
        break;
    case "kills":
        // The assembly's own path lets the probe start this same program again through dotnet.
        KillProbe.Run(typeof(KillProbe).Assembly.Location, int.Parse(a[1]), int.Parse(a[2]), int.Parse(a[3]), Path.Combine(work, "kills"));
        break;
    case "kill-child":
        KillProbe.Child(a[1]);
        break;
    default:
        Console.Error.WriteLine("usage: Reliability saves|worlds|parsers|kills ...");
        return 2;
}
return 0;

static void Print(IEnumerable<Tally> tallies)
{
    foreach (var t in tallies) t.Print();
}
