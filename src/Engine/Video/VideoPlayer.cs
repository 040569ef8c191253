using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Video;

/// <summary>
/// Streams a video from <see cref="url"/>: <see cref="Prepare"/>, wait for <see cref="isPrepared"/>
/// (checked once per frame), then <see cref="Play"/>. Only https addresses are streamed: anything else
/// fails at once, as does every video when the host's <see cref="Decoder"/> cannot decode it.
/// Deactivating the object stops the video.
/// </summary>
public sealed class VideoPlayer : Component
{
    // A service: the program (or a test) chooses the decoder; the default decodes nothing.
    private static readonly HostLocal<IVideoDecoder> DecoderSlot = new(() => new NoVideoDecoder());

    /// <summary>The running host's decoder; null puts the default (no video) back.</summary>
    [AllowNull]
    public static IVideoDecoder Decoder
    {
        get => DecoderSlot.Value!;
        set => DecoderSlot.Value = value;
    }

    public string url = "";

    private Uri? _preparing;
    private Uri? _opened;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }

    /// <summary>Whether the last preparation failed; <see cref="ErrorMessage"/> says why.</summary>
    public bool HasFailed { get; private set; }
    public string? ErrorMessage { get; private set; }

    /// <summary>True for the addresses a video is ever streamed from.</summary>
    public static bool IsStreamable(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Starts preparing <see cref="url"/>; the answer comes in the frames that follow (or at once for a refused address).</summary>
    public void Prepare()
    {
        Stop();
        HasFailed = false;
        ErrorMessage = null;
        if (!IsStreamable(url, out var uri))
        {
            Fail("only https videos are streamed");
            return;
        }
        _preparing = uri;
        _opened = uri;
        Poll();
    }

    public void Play()
    {
        if (isPrepared) isPlaying = true;
    }

    public void Stop()
    {
        isPlaying = false;
        isPrepared = false;
        _preparing = null;
        if (_opened is { } opened)
        {
            _opened = null;
            Decoder.Release(opened);
        }
    }

    protected internal override void Update()
    {
        if (_preparing is not null) Poll();
    }

    protected internal override void OnDisable() => Stop();

    private void Poll()
    {
        if (_preparing is not { } uri) return;
        switch (Decoder.Poll(uri, out var reason))
        {
            case VideoPreparation.Prepared:
                _preparing = null;
                isPrepared = true;
                break;
            case VideoPreparation.Failed:
                Fail(reason ?? "the video could not be opened");
                break;
        }
    }

    private void Fail(string reason)
    {
        Stop();
        HasFailed = true;
        ErrorMessage = reason;
    }
}
