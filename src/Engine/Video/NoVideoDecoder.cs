namespace Cluckshot.Engine.Video;

/// <summary>The decoder of a build that plays no video: every video fails at once, so callers show their still picture instead.</summary>
public sealed class NoVideoDecoder : IVideoDecoder
{
    public const string Reason = "this build has no video decoder";

    public VideoPreparation Poll(Uri url, out string? reason)
    {
        reason = Reason;
        return VideoPreparation.Failed;
    }

    public void Release(Uri url) { }
}
