namespace Cluckshot.Engine.Video;

/// <summary>
/// What turns a video address into pictures. <see cref="VideoPlayer"/> asks once per frame, on the main
/// thread, while a video is being prepared; a decoder that works in the background only reports here.
/// </summary>
public interface IVideoDecoder
{
    /// <param name="url">An absolute https address (the player refuses anything else before asking).</param>
    /// <param name="reason">Why it failed, when it did.</param>
    VideoPreparation Poll(Uri url, out string? reason);

    /// <summary>The video is no longer wanted: release what was opened for it.</summary>
    void Release(Uri url);
}
