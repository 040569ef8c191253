namespace Cluckshot.Engine.Rendering;

/// <summary>The size in pixels of the surface the frame is drawn on; the host sets it before each frame.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1920;
    public static int Height { get; internal set; } = 1080;

    internal static void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
