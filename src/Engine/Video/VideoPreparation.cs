namespace Cluckshot.Engine.Video;

/// <summary>Where a video stands on its way to playing.</summary>
public enum VideoPreparation
{
    /// <summary>Still opening or buffering; asked again next frame.</summary>
    Preparing,

    /// <summary>Ready: playing starts at once.</summary>
    Prepared,

    /// <summary>It will never play (no decoder for it, not reachable, not a video).</summary>
    Failed,
}
