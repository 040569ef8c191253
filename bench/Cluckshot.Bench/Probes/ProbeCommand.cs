/*
 * Picks a probe from the first argument and returns the process-style exit code: 0 after a flight
 * probe, the window probe's own result, or 2 with the usage on stderr when the word is missing or
 * unknown.
 */
namespace Cluckshot.Bench.Probes;

/// <summary>The probes' command line: <c>probe flight [--flights N] [--alloc-types]</c>, <c>probe window [--frames N]</c>, <c>probe startup</c>.</summary>
internal static class ProbeCommand
{
    public static int Run(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "";
        // Falls back when the option is absent, comes last or is not followed by an integer:
        // "--flights 5" gives 5, a bare "--flights" gives 20.
        int Number(string name, int fallback)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) ? n : fallback;
        }
        switch (what)
        {
            case "flight":
                FlightProbe.Run(Number("--flights", 20), args.Contains("--alloc-types"));
                return 0;
            case "window":
                return WindowProbe.Frames(Number("--frames", 1200));
            case "startup":
                return WindowProbe.Startup();
            default:
                Console.Error.WriteLine("probe flight [--flights N] [--alloc-types] | probe window [--frames N] | probe startup");
                return 2;
        }
    }
}
