using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Rendering;

/// <summary>The size in pixels of the surface the frame is drawn on; the running host sets it (1920×1080 until it does).</summary>
public static class Screen
{
    private static readonly HostLocal<Size> State = new(() => new Size());

    public static int Width => State.Value!.Width;
    public static int Height => State.Value!.Height;

    internal static void Set(int width, int height)
    {
        var s = State.Value!;
        s.Width = Math.Max(1, width);
        s.Height = Math.Max(1, height);
    }

    private sealed class Size
    {
        public int Width = 1920;
        public int Height = 1080;
    }
}
