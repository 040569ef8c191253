using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Whether pictures drawn by code are drawn on worker threads shortly before they come into view:
/// a sprite off screen but within <see cref="Margin"/> screens of it has its pixels drawn on the
/// thread pool, so the frame that first shows it only uploads its texture. On in a window; off
/// headless, where pixels are never drawn at all.
/// </summary>
public static class PictureDrawAhead
{
    /// <summary>How far beyond each edge of the screen, in screen widths, a picture is drawn ahead.</summary>
    public const float Margin = 1f;

    private static readonly HostLocal<Setting> Slot = new(() => new Setting());

    public static bool Enabled
    {
        get => Slot.Value!.On;
        set => Slot.Value!.On = value;
    }

    private sealed class Setting
    {
        public bool On;
    }
}
