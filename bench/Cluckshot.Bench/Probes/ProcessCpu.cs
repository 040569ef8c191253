using System.Runtime.InteropServices;

namespace Cluckshot.Bench.Probes;

/// <summary>
/// CPU time the whole process has used, every thread counted (a software GL's rasterizer threads
/// included), read without allocating. On a shared machine wall time per frame moves with other work;
/// CPU time per frame moves much less, so it shows what a change to the drawing saves.
/// </summary>
internal static class ProcessCpu
{
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeVal
    {
        public long Seconds;
        public long Microseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public TimeVal User;
        public TimeVal System;
        // The rest of struct rusage: fourteen longs.
        public long R0, R1, R2, R3, R4, R5, R6, R7, R8, R9, R10, R11, R12, R13;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetRUsage(int who, out RUsage usage);

    /// <summary>Whether the figure can be read here (Linux).</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux();

    /// <summary>User plus system CPU milliseconds used so far, or 0 where it cannot be read.</summary>
    public static double Milliseconds()
    {
        if (!Available || GetRUsage(0, out var u) != 0) return 0;
        return (u.User.Seconds + u.System.Seconds) * 1000.0 + (u.User.Microseconds + u.System.Microseconds) / 1000.0;
    }
}
