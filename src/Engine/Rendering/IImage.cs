namespace Cluckshot.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA image (8 bits per channel, rows top to bottom, straight alpha). A window host
/// uploads it into a texture the first time it is drawn and again whenever <see cref="Version"/>
/// changes; a headless host never reads the pixels.
/// </summary>
public interface IImage
{
    int Width { get; }
    int Height { get; }

    /// <summary>Width × Height × 4 bytes.</summary>
    ReadOnlySpan<byte> Pixels { get; }

    /// <summary>Changes whenever the pixels change, so a cached texture knows it is stale.</summary>
    int Version { get; }
}
