namespace Cluckshot.Engine.Rendering;

/// <summary>
/// An <see cref="IImage"/> held in memory; draw into it through <see cref="ImageCanvas"/>. An image
/// made by <see cref="OnDemand"/> knows its size at once but draws its pixels only the first time
/// they are read (a texture upload, a test, code that copies them): a headless run, which never
/// shows a picture, then never pays for drawing one.
/// </summary>
public sealed class PixelImage : IImage
{
    private byte[]? _pixels;
    private readonly Action<ImageCanvas>? _draw;
    private readonly object? _gate;
    private bool _edited;
    private bool _uploaded;
    private int _queued;

    public PixelImage(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    private PixelImage(int width, int height, Action<ImageCanvas> draw)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        _draw = draw;
        _gate = new object();
    }

    /// <summary>
    /// An image whose pixels <paramref name="draw"/> paints on a blank image of this size the first
    /// time they are wanted (once, whichever thread asks first; the others wait for it). The drawing
    /// must depend on nothing but what it captured, so drawing it later gives the same pixels.
    /// </summary>
    public static PixelImage OnDemand(int width, int height, Action<ImageCanvas> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        return new PixelImage(width, height, draw);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Changes when code draws into the image; drawing the pixels on demand does not change it.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => Buffer;

    /// <summary>Whether the pixels exist now (an image drawn on demand may not have drawn them yet, or may have forgotten them).</summary>
    public bool IsDrawn => Volatile.Read(ref _pixels) is not null;

    /// <summary>Raw access for drawing code; call <see cref="MarkChanged"/> afterwards.</summary>
    internal byte[] Buffer => Volatile.Read(ref _pixels) ?? DrawPixels();

    public void MarkChanged()
    {
        Version++;
        // Pixels changed by hand can no longer be drawn again from the drawing alone.
        if (_draw is not null) _edited = true;
    }

    /// <summary>Draws the pixels now if they are not drawn yet (e.g. on a worker, ahead of the first upload).</summary>
    public void EnsureDrawn() => _ = Buffer;

    /// <summary>
    /// Whether drawing ahead on a worker would help: drawn on demand, not drawn, not queued, and not
    /// already held by a texture (pixels forgotten after their upload are never wanted again there).
    /// </summary>
    public bool WaitsForDrawing => _gate is not null && Volatile.Read(ref _pixels) is null && !_uploaded && Volatile.Read(ref _queued) == 0;

    /// <summary>
    /// Queues the drawing on the thread pool (once), so the frame that first shows the picture finds
    /// its pixels made; a thread that needs them before the worker is done waits for that drawing.
    /// </summary>
    public void DrawOnWorker()
    {
        if (!WaitsForDrawing || Interlocked.Exchange(ref _queued, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var image = (PixelImage)state!;
            try
            {
                image.EnsureDrawn();
            }
            catch (Exception)
            {
                // The thread that needs the pixels draws them itself and meets the fault there.
            }
            finally
            {
                Volatile.Write(ref image._queued, 0);
            }
        }, this);
    }

    /// <summary>
    /// Lets go of the pixels of an image drawn on demand and not changed since, once a copy lives
    /// elsewhere (a texture); reading them again draws them again, the same. False, and nothing
    /// forgotten, for an image that could not draw them again (made pixel by pixel, or changed by hand).
    /// </summary>
    public bool ForgetPixels()
    {
        if (_gate is null) return false;
        lock (_gate)
        {
            if (_edited) return false;
            Volatile.Write(ref _pixels, null);
            _uploaded = true;
            return true;
        }
    }

    /// <summary>
    /// Lets go of the pixels of an image drawn on demand and not changed since, whether or not a texture
    /// holds them (a screen shown once has closed): unlike <see cref="ForgetPixels"/> the image can be
    /// drawn ahead again, so showing it again later still finds it drawn. False, and nothing forgotten,
    /// for an image that could not draw them again.
    /// </summary>
    internal bool Release()
    {
        if (_gate is null) return false;
        lock (_gate)
        {
            if (_edited) return false;
            Volatile.Write(ref _pixels, null);
            _uploaded = false;
            return true;
        }
    }

    private byte[] DrawPixels()
    {
        lock (_gate!)
        {
            if (_pixels is { } done) return done;
            // Drawn on an image of its own and published whole, so no other thread sees half a picture.
            var blank = new PixelImage(Width, Height);
            _draw!(new ImageCanvas(blank));
            Volatile.Write(ref _pixels, blank._pixels);
            return blank._pixels!;
        }
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs a positive size.");
    }

    public Color GetPixel(int x, int y)
    {
        var p = Buffer;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Composites <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) as extra alpha.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        var px = Buffer;
        if (_draw is not null) _edited = true;
        var i = (y * Width + x) * 4;
        var dstA = px[i + 3] / 255f;
        var outA = a + dstA * (1 - a);
        if (outA <= 0f) return;
        for (var c = 0; c < 3; c++)
        {
            var src = c == 0 ? color.R : c == 1 ? color.G : color.B;
            var dst = px[i + c] / 255f;
            var v = (src * a + dst * dstA * (1 - a)) / outA;
            px[i + c] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        }
        px[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }
}
