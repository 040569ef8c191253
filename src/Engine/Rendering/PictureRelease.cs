using System.Diagnostics.CodeAnalysis;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// Pictures a screen shown once has finished with (the opening story): the renderer unloads
/// their textures at the start of its next frame, and pictures drawn by code let go of their pixels
/// (see <see cref="PixelImage.Release"/>), so neither stays for the rest of the run. A released picture
/// shown again is drawn and uploaded again. Only pictures no other screen shows should be released:
/// one that is on screen elsewhere would be uploaded again in the next frame.
/// </summary>
public static class PictureRelease
{
    private static readonly HostLocal<HashSet<IImage>> Pending = new(() => new HashSet<IImage>(ReferenceEqualityComparer.Instance));

    public static void Release(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        (sprite.Image as PixelImage)?.Release();
        // A set: a host with no renderer to take them (headless) holds each picture at most once.
        Pending.Value!.Add(sprite.Image);
    }

    /// <summary>Takes one released picture (the renderer takes them all at the start of a frame to unload their textures).</summary>
    public static bool TryTake([NotNullWhen(true)] out IImage? image)
    {
        var pending = Pending.Value!;
        foreach (var first in pending)
        {
            pending.Remove(first);
            image = first;
            return true;
        }
        image = null;
        return false;
    }
}
