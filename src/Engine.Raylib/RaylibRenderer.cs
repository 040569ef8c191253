using System.Numerics;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Raylib_cs;
using EColor = Cluckshot.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Cluckshot.Engine.Raylib;

/// <summary>
/// Draws with raylib. Procedural images become textures the first time they are drawn (and again
/// when their version changes); the font is a system TrueType font with Latin-1 loaded, or raylib's
/// own when none is found.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private const int FontAtlasSize = 96;
    private readonly Dictionary<IImage, (Texture2D Texture, int Version, VisibleRows Rows)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Font _font;
    private readonly bool _ownFont;
    private string? _screenshotPath;
    private int _screenWidth, _screenHeight;

    // The band of screen rows drawing is clipped to now; Bottom <= Top when drawing is not clipped.
    private (int Top, int Bottom) _clip;

    // Clipping a quad to its visible rows costs a draw call of its own; below this many pixels saved it is not worth one.
    private const int MinPixelsSavedByClip = 16 * 1024;

    public RaylibRenderer(string? fontPath)
    {
        var path = FontLocator.Find(fontPath);
        if (path is not null)
        {
            var codepoints = FontLocator.Codepoints();
            _font = RL.LoadFontEx(path, FontAtlasSize, codepoints, codepoints.Length);
            _ownFont = RL.IsFontValid(_font) && _font.GlyphCount > 0;
        }
        if (_ownFont)
        {
            RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            Log.Info("Window", $"Font: {path}");
        }
        else
        {
            _font = RL.GetFontDefault();
            Log.Warn("Window", "No TrueType font found; using raylib's built-in font (accented letters will not show).");
        }
    }

    /// <summary>The last frame is saved to this PNG just before it is presented.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void BeginFrame(int width, int height, EColor clear)
    {
        // Textures of pictures a closed screen released; drawn again, a picture is uploaded again.
        while (PictureRelease.TryTake(out var released))
        {
            if (_textures.Remove(released, out var entry) && entry.Texture.Id != 0) RL.UnloadTexture(entry.Texture);
        }
        _screenWidth = width;
        _screenHeight = height;
        _clip = default;
        RL.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        ColorClear.Clear(ToRl(clear));
    }

    public void DrawSprite(in SpriteDraw d)
    {
        var (tex, rows) = TextureOf(d.Sprite.Image);
        if (rows.IsEmpty) return;
        ClipToVisibleRows(d, tex, rows);
        var src = new Rectangle(0, 0, d.FlipX ? -tex.Width : tex.Width, d.FlipY ? -tex.Height : tex.Height);
        var dest = new Rectangle(d.Position.X, d.Position.Y, d.Size.X, d.Size.Y);
        RL.DrawTexturePro(tex, src, dest, d.Pivot * d.Size, d.Rotation, ToRl(d.Tint));
    }

    /// <summary>
    /// Clips an unrotated sprite with many empty rows (a backdrop strip's sky) to the rows it can change,
    /// so the rasterizer does not shade and blend the rest; the pixels drawn are the same. Neighbouring
    /// copies of a strip share the band, so they share one clip.
    /// </summary>
    private void ClipToVisibleRows(in SpriteDraw d, Texture2D tex, VisibleRows rows)
    {
        if (d.Rotation != 0f)
        {
            Unclip();
            return;
        }
        var quadTop = d.Position.Y - d.Pivot.Y * d.Size.Y;
        var (top, bottom) = rows.ScreenSpan(quadTop, d.Size.Y, tex.Height, d.FlipY);
        top = Math.Max(top, 0);
        bottom = Math.Min(bottom, _screenHeight);
        var shownTop = Math.Max(quadTop, 0f);
        var shownBottom = Math.Min(quadTop + d.Size.Y, _screenHeight);
        var saved = (shownBottom - shownTop - (bottom - top)) * MathF.Min(d.Size.X, _screenWidth);
        if (bottom <= top || !(saved >= MinPixelsSavedByClip))
        {
            Unclip();
            return;
        }
        if (_clip == (top, bottom)) return;
        RL.BeginScissorMode(0, top, _screenWidth, bottom - top);
        _clip = (top, bottom);
    }

    /// <summary>Ends the clip of <see cref="ClipToVisibleRows"/> before anything else is drawn.</summary>
    private void Unclip()
    {
        if (_clip.Bottom <= _clip.Top) return;
        RL.EndScissorMode();
        _clip = default;
    }

    public void DrawPolygon(Sprite? sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, EColor tint)
    {
        if (points.Length < 3) return;
        Unclip();
        var id = sprite is null ? Rlgl.GetTextureIdDefault() : TextureOf(sprite.Image).Texture.Id;
        var c = ToRl(tint);
        // rlgl keeps one mode and texture per batched draw call and resets them unevenly when either
        // changes; flushing first gives a clean call, and quads (a triangle plus its last vertex
        // repeated, as raylib's own shapes do) keep the texture that was set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], uvs, 0, sprite);
            Vertex(points[i], uvs, i, sprite);
            Vertex(points[i + 1], uvs, i + 1, sprite);
            Vertex(points[i + 1], uvs, i + 1, sprite);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, ReadOnlySpan<Vector2> uvs, int i, Sprite? sprite)
    {
        var uv = sprite is not null && i < uvs.Length ? uvs[i] : Vector2.Zero;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawText(string text, Vector2 topLeft, float size, EColor color)
    {
        Unclip();
        RL.DrawTextEx(_font, text, topLeft, size, Spacing(size), ToRl(color));
    }

    public Vector2 MeasureText(string text, float size) => RL.MeasureTextEx(_font, text, size, Spacing(size));

    private float Spacing(float size) => _ownFont ? 0f : size / 10f;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EColor color)
    {
        Unclip();
        RL.DrawLineEx(from, to, thickness, ToRl(color));
    }

    public void DrawCircle(Vector2 centre, float radius, EColor color, bool filled)
    {
        Unclip();
        if (filled) RL.DrawCircleV(centre, radius, ToRl(color));
        else RL.DrawCircleLinesV(centre, radius, ToRl(color));
    }

    public void EndFrame()
    {
        Unclip();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path);
        }
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.EndDrawing();
        LastPresentTicks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Stopwatch ticks the last <c>EndDrawing</c> took (the batch flushed and the buffers swapped).</summary>
    public long LastPresentTicks { get; private set; }

    private static void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Draw calls are batched; flush them so the read-back sees the whole frame.
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            var ok = RL.ExportImage(image, path);
            RL.UnloadImage(image);
            if (ok) Log.Info("Window", $"Screenshot saved: {path}");
            else Log.Warn("Window", $"Screenshot could not be written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Window", $"Screenshot could not be written to {path}: {e.Message}");
        }
    }

    private (Texture2D Texture, VisibleRows Rows) TextureOf(IImage image)
    {
        if (_textures.TryGetValue(image, out var entry) && entry.Version == image.Version) return (entry.Texture, entry.Rows);
        if (entry.Texture.Id != 0) RL.UnloadTexture(entry.Texture);
        // The upload copies the pixels: the bled copy lives in a pooled buffer only until then.
        var pixels = BleedEdges(image);
        Texture2D tex;
        try
        {
            fixed (byte* p = pixels)
            {
                var img = new Raylib_cs.Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                tex = RL.LoadTextureFromImage(img);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(pixels);
        }
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        // Repeat wrapping would let bilinear filtering at one edge sample the opposite edge: an opaque
        // bottom row then shows as a faint line along a sprite's transparent top.
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        var rows = VisibleRows.Of(image.Pixels, image.Width, image.Height);
        _textures[image] = (tex, image.Version, rows);
        // The texture holds the picture now; one drawn by code can draw itself again if ever read.
        (image as PixelImage)?.ForgetPixels();
        return (tex, rows);
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so bilinear filtering at
    /// a shape's edge blends towards the shape's colour and not towards black. The copy is rented from
    /// the shared pool (it may be longer than the picture); the caller returns it.
    /// </summary>
    private static byte[] BleedEdges(IImage image)
    {
        var src = image.Pixels;
        var dst = System.Buffers.ArrayPool<byte>.Shared.Rent(src.Length);
        src.CopyTo(dst);
        int w = image.Width, h = image.Height;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                if (src[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if ((uint)nx >= (uint)w || (uint)ny >= (uint)h) continue;
                        var j = (ny * w + nx) * 4;
                        if (src[j + 3] == 0) continue;
                        r += src[j]; g += src[j + 1]; b += src[j + 2]; n++;
                    }
                }
                if (n == 0) continue;
                dst[i] = (byte)(r / n); dst[i + 1] = (byte)(g / n); dst[i + 2] = (byte)(b / n);
            }
        }
        return dst;
    }

    private static RColor ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var (tex, _, _) in _textures.Values) RL.UnloadTexture(tex);
        _textures.Clear();
        if (_ownFont) RL.UnloadFont(_font);
    }
}
