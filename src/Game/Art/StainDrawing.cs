using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Palette.MudStain stains drawn in the frames of the chicken's own drawings, placed from the same shapes, so a
/// stain lands on feathers in every pose and every wing frame and never hangs in the air beside them.
/// </summary>
internal static class StainDrawing
{
    /// <summary>A splat: a main blot, a few lobes around it and specks thrown off, all from a fixed seed.</summary>
    public static void Splat(ImageCanvas c, Vector2 centre, float radius, int seed)
    {
        var rnd = new Random(seed);
        var dark = Ink.Hex(Palette.MudStain, 0.92f);
        c.FillCircle(centre, radius, dark);
        for (var i = 0; i < 4; i++)
        {
            var a = (float)(rnd.NextDouble() * Math.PI * 2);
            c.FillCircle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.7f, radius * (0.4f + 0.25f * (float)rnd.NextDouble()), dark);
        }
        for (var i = 0; i < 2; i++)
        {
            var a = (float)(rnd.NextDouble() * Math.PI * 2);
            c.FillCircle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 1.5f, MathF.Max(1.2f, radius * 0.2f), dark);
        }
        c.FillCircle(centre - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.35f, Ink.Hex(Palette.MudStainLight, 0.8f));
    }

    public static void Body(ImageCanvas c, ChickenPose pose)
    {
        var (centre, radii) = ChickenDrawing.BodyShape(pose);
        Vector2 At(float fx, float fy) => centre + new Vector2(fx * radii.X, fy * radii.Y);
        var r = radii.Y;
        // A few smears of different sizes, thickest low down where the mud was ploughed through.
        Splat(c, At(-0.4f, 0.4f), r * 0.26f, 1);
        Splat(c, At(0.28f, 0.52f), r * 0.2f, 2);
        Splat(c, At(0.5f, -0.05f), r * 0.11f, 3);
        // Drips hanging from the belly.
        var dark = Ink.Hex(Palette.MudStain, 0.92f);
        foreach (var fx in new[] { -0.25f, 0.1f })
        {
            var top = At(fx, 0.6f);
            c.FillEllipse(top + new Vector2(0, 3), new Vector2(3, 5), dark);
            c.FillCircle(top + new Vector2(0, 8), 3.2f, dark);
        }
    }

    public static void Face(ImageCanvas c)
    {
        // Cheek and neck, clear of the eye and beak so the face still reads.
        var head = ChickenDrawing.HeadCentre;
        Splat(c, head + new Vector2(-10, 9), 5.5f, 5);
        Splat(c, head + new Vector2(-16, -4), 3f, 6);
        Splat(c, new Vector2(80, 64), 4f, 7);
    }

    public static void Wing(ImageCanvas c, int frame)
    {
        var (angle, length, width, _) = ChickenDrawing.WingShape(frame);
        var dir = ChickenDrawing.WingDirection(angle);
        var side = new Vector2(-dir.Y, dir.X);
        var hinge = ChickenDrawing.WingHinge;
        Splat(c, hinge + dir * length * 0.42f + side * 1.5f, width * 0.28f, 8 + frame);
        Splat(c, hinge + dir * length * 0.72f - side * 1f, width * 0.2f, 12 + frame);
    }
}
