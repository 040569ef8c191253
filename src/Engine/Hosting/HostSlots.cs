/*
 * Numbers slots from 0 as they register; each context indexes its own value array by these
 * numbers, and new contexts copy settings through them.
 */
namespace Cluckshot.Engine.Hosting;

/// <summary>The register of every <see cref="HostLocal{T}"/>: their indices and which of them are settings.</summary>
internal static class HostSlots
{
    private static readonly object Gate = new();
    private static readonly List<int> Settings = new();
    private static int _count;

    public static int Count => Volatile.Read(ref _count);

    public static int Register(object slot, bool setting)
    {
        lock (Gate)
        {
            // May exceed the array of a context built earlier; its Read then gives null and its
            // Write grows the array.
            var index = _count++;
            if (setting) Settings.Add(index);
            return index;
        }
    }

    public static void CopySettings(HostContext from, HostContext to)
    {
        int[] settings;
        // Copied so a concurrent Register cannot break the loop, and Gate is released before Write
        // takes the context's lock.
        lock (Gate) settings = Settings.ToArray();
        foreach (var index in settings)
        {
            // Empty slots are skipped without running their factory.
            if (from.Read(index) is { } value) to.Write(index, value);
        }
    }
}
