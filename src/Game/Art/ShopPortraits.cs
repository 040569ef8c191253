using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Pictures made by laying the game's own sprites onto one image: the chicken with a helmet on its
/// head, a cannon with its barrel on the carriage's trunnion. <see cref="Blit"/> scales and turns a
/// sprite about a point, sampling it smoothly.
/// </summary>
internal static class ShopPortraits
{
    public const int HelmetWidth = 170, HelmetHeight = 150;
    public const int CannonWidth = 330, CannonHeight = 220;

    /// <summary>The barrel's raise in the portrait, in degrees.</summary>
    private const float BarrelRaise = 22f;

    public static void Helmet(ImageCanvas c, int casco)
    {
        // Image pixels of the body, its head centre from the drawing, the helmet's pivot on it.
        var body = ChickenArt.Body(ChickenPose.Idle);
        var bodyCentre = new Vector2(HelmetWidth / 2f - 10, HelmetHeight / 2f + 8);
        Blit(c, body, bodyCentre, 1f, 0f);
        Blit(c, ChickenArt.Wing(0), bodyCentre + ToImage(ChickenArt.WingAnchor), 1f, 0f);
        if (casco > 0) Blit(c, ChickenArt.Helmet(casco), bodyCentre + ToImage(ChickenArt.HelmetAnchor), 1f, 0f);
    }

    public static void Cannon(ImageCanvas c, int n)
    {
        var carriage = CannonArt.Carriage(n);
        var barrel = CannonArt.Barrel(n);
        // Every cannon is drawn on the same pixel grid, so one placement fits all six.
        var carriageFoot = new Vector2(CannonWidth / 2f - 30, CannonHeight - 12);
        var trunnion = carriageFoot + ToImage(CannonArt.TrunnionOffset(n), carriage.PixelsPerUnit);
        Blit(c, barrel, trunnion, 1f, BarrelRaise);
        Blit(c, carriage, carriageFoot, 1f, 0f);
    }

    /// <summary>A world offset (y up) as image pixels (y down) at the chicken's density.</summary>
    private static Vector2 ToImage(Vector2 world, float pixelsPerUnit = 128f) => new(world.X * pixelsPerUnit, -world.Y * pixelsPerUnit);

    /// <summary>
    /// Draws <paramref name="sprite"/> with its pivot at <paramref name="at"/> (image pixels), scaled and
    /// turned counter-clockwise by <paramref name="degrees"/>, blending over what is there.
    /// </summary>
    public static void Blit(ImageCanvas c, Sprite sprite, Vector2 at, float scale, float degrees)
    {
        if (sprite.Image is not PixelImage src) return;
        var dst = c.Image;
        var pivot = new Vector2(sprite.Pivot.X * src.Width, (1 - sprite.Pivot.Y) * src.Height);
        var angle = -degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        // The destination box that can receive pixels.
        var corners = new[] { Vector2.Zero, new Vector2(src.Width, 0), new Vector2(0, src.Height), new Vector2(src.Width, src.Height) };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in corners)
        {
            var d = p - pivot;
            var q = at + scale * new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(dst.Width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(dst.Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Back from the destination pixel's centre to the source image.
                var d = (new Vector2(x + 0.5f, y + 0.5f) - at) / scale;
                var s = pivot + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
                var colour = Sample(src, s.X - 0.5f, s.Y - 0.5f);
                if (colour.A > 0.002f) dst.Blend(x, y, colour);
            }
        }
    }

    /// <summary>Bilinear sample with premultiplied alpha, so transparent edges do not darken.</summary>
    private static Color Sample(PixelImage img, float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        Vector4 sum = Vector4.Zero;
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                var px = ix + i;
                var py = iy + j;
                if (px < 0 || py < 0 || px >= img.Width || py >= img.Height) continue;
                var w = (i == 0 ? 1 - fx : fx) * (j == 0 ? 1 - fy : fy);
                var c = img.GetPixel(px, py);
                sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A) * w;
            }
        }
        if (sum.W <= 0f) return Color.Clear;
        return new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }
}
