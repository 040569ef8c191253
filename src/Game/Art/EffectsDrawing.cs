/*
 * Paints each effect particle on a canvas that the caller has already sized. The coordinates are
 * fixed numbers chosen for the sizes EffectsArt passes to its sprites, 24×32 for the droplet for
 * example, so a picture's size and its drawing must change together. Layers go down from back to
 * front, which makes the order of calls inside a method matter. The methods share no state and can
 * run in any order. Shapes that need irregularity use a Random with a fixed seed, so a redraw
 * gives the same picture.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The drawings of the effect particles, in image pixels (y down).</summary>
internal static class EffectsDrawing
{
    /// <summary>
    /// Half the width, 52, must hold the trunk's largest swing of 28 plus half its 34 px glow, 45
    /// in all.
    /// </summary>
    public const int BoltWidth = 104, BoltHeight = 448;

    public static void Droplet(ImageCanvas c)
    {
        // A teardrop: round bottom, pointed top (it reads as falling whichever way it spins).
        var pts = new Vector2[24];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.PI * 2 / pts.Length;
            // With y down, a negative sine is the upper half. There the width shrinks to 45% while
            // the height stretches 1.9 times: the top point (i = 18) lands at y = 19 - 17.1 = 1.9,
            // the bottom one (i = 6) at y = 28.
            var r = 9f * (1 - 0.55f * MathF.Max(0, -MathF.Sin(a)));
            var stretch = MathF.Sin(a) < 0 ? 1.9f : 1f;
            pts[i] = new Vector2(12 + MathF.Cos(a) * r, 19 + MathF.Sin(a) * 9f * stretch);
        }
        c.FillPolygon(pts, Paint.Radial(new Vector2(9, 16), 14, Ink.Hex(Palette.DropletLight), Ink.Hex(Palette.Droplet)));
        c.StrokePolygon(pts, 2f, Ink.Hex(Palette.DropletRim));
        Ink.Gleam(c, new Vector2(9, 19), new Vector2(2.2f, 3.5f), 0.8f);
    }

    /// <summary>A lumpy round blob: a few overlapping circles under one outline, a lighter top and a gleam.</summary>
    public static void Blob(ImageCanvas c, float half, uint dark, uint light, int seed)
    {
        // Draws are taken in a fixed order, angle then radius for each lump, so one extra call
        // here reshapes the lumps after it.
        var rnd = new Random(seed);
        var centre = new Vector2(half, half);
        var lumps = new (Vector2 P, float R)[5];
        lumps[0] = (centre, half * 0.55f);
        for (var i = 1; i < lumps.Length; i++)
        {
            var a = i * MathF.PI * 2 / 4 + (float)rnd.NextDouble();
            // The farthest a lump reaches is 0.35 + 0.42 of half: for 16 that is 12.3, or 14.3
            // with the 2 px outline, still inside the picture.
            lumps[i] = (centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half * 0.35f, half * (0.3f + 0.12f * (float)rnd.NextDouble()));
        }
        // All outlines come before any fill; outlining lump by lump would leave dark arcs inside
        // the blob.
        foreach (var (p, r) in lumps) c.FillCircle(p, r + 2, Ink.Outline);
        var fill = Paint.Radial(centre - new Vector2(3, 4), half * 1.1f, Ink.Hex(light), Ink.Hex(dark));
        foreach (var (p, r) in lumps) c.FillCircle(p, r, fill);
        Ink.Gleam(c, centre - new Vector2(4, 5), new Vector2(2.5f, 1.8f), 0.5f);
    }

    public static void Splinter(ImageCanvas c)
    {
        Vector2[] pts = [new(2, 8), new(10, 3), new(30, 4), new(38, 6), new(28, 10), new(12, 11)];
        // The gradient's 3 and 11 are the top and bottom of the points above, so move them
        // together.
        Ink.Polygon(c, pts, Ink.Vertical(3, 11, Palette.SplinterLight, Palette.SplinterDark), 2f);
        c.Line(new Vector2(9, 7), new Vector2(29, 7), 1.2f, Ink.Hex(Palette.SplinterGrain, 0.7f));
    }

    public static void Plank(ImageCanvas c)
    {
        // Broken at the right end: a zigzag instead of a square cut.
        Vector2[] pts = [new(2, 3), new(60, 3), new(64, 7), new(58, 10), new(70, 13), new(62, 19), new(2, 19)];
        Ink.Polygon(c, pts, Ink.Vertical(3, 19, Palette.PlankLight, Palette.PlankDark), 2.5f);
        c.Line(new Vector2(6, 9), new Vector2(52, 8), 1.4f, Ink.Hex(Palette.PlankGrain, 0.6f));
        c.Line(new Vector2(10, 14), new Vector2(46, 15), 1.4f, Ink.Hex(Palette.PlankGrain, 0.6f));
        c.FillCircle(new Vector2(9, 11), 2.2f, Ink.Hex(Palette.Steel));
    }

    public static void IceShard(ImageCanvas c)
    {
        Vector2[] pts = [new(14, 2), new(25, 22), new(17, 36), new(4, 26)];
        Ink.Polygon(c, pts, Paint.Linear(new Vector2(6, 4), new Vector2(22, 34), Ink.Hex(Palette.IceLight), Ink.Hex(Palette.Ice)), 2f);
        // Stops just short of both tips, keeping the white ridge off the dark rim.
        c.Line(new Vector2(14, 4), new Vector2(16, 33), 1.5f, Color.White.WithAlpha(0.8f));
        c.Line(new Vector2(6, 25), new Vector2(16, 20), 1.2f, Ink.Hex(Palette.IceCrack, 0.8f));
    }

    public static void Bone(ImageCanvas c)
    {
        var bone = Ink.Hex(Palette.Bone);
        void Knobs(float x)
        {
            c.FillCircle(new Vector2(x, 7), 6 + 2, Ink.Outline);
            c.FillCircle(new Vector2(x, 15), 6 + 2, Ink.Outline);
        }
        Knobs(8);
        Knobs(36);
        c.FillRoundedRect(new Vector2(7, 6), new Vector2(37, 16), 3, Ink.Outline);
        foreach (var x in new[] { 8f, 36f })
        {
            c.FillCircle(new Vector2(x, 7), 6, bone);
            c.FillCircle(new Vector2(x, 15), 6, bone);
        }
        // Runs from knob centre to knob centre with square ends, covering the outline where shaft
        // and knobs meet and leaving 2 px of it above and below.
        c.FillRoundedRect(new Vector2(8, 8), new Vector2(36, 14), 0, bone);
        c.Line(new Vector2(12, 13), new Vector2(32, 13), 1.5f, Ink.Hex(Palette.BoneShade));
    }

    public static void Puff(ImageCanvas c)
    {
        // Fades to zero alpha at 24 px, half the picture; the three off-centre discs then make it
        // lumpy.
        var soft = Paint.Radial(new Vector2(24, 24), 24, Color.White, Color.White.WithAlpha(0f));
        c.FillCircle(new Vector2(24, 24), 22, soft);
        c.FillCircle(new Vector2(17, 26), 11, Color.White.WithAlpha(0.45f));
        c.FillCircle(new Vector2(29, 20), 12, Color.White.WithAlpha(0.45f));
        c.FillCircle(new Vector2(27, 30), 10, Color.White.WithAlpha(0.4f));
    }

    public static void Debris(ImageCanvas c)
    {
        Vector2[] pts = [new(5, 6), new(14, 2), new(21, 9), new(19, 19), new(8, 21), new(3, 14)];
        Ink.Polygon(c, pts, Ink.Vertical(2, 21, Palette.DebrisLight, Palette.DebrisDark), 2f);
        c.Line(new Vector2(8, 8), new Vector2(15, 6), 1.5f, Ink.Hex(Palette.DebrisScratch, 0.8f));
    }

    public static void RubberScrap(ImageCanvas c)
    {
        Vector2[] pts = [new(2, 10), new(8, 2), new(13, 7), new(19, 1), new(28, 8), new(22, 13), new(27, 20), new(14, 17), new(6, 21)];
        // The fill is plain white so that the emitter's tint sets the colour.
        c.FillPolygon(pts, Color.White);
        c.StrokePolygon(pts, 1.6f, Ink.Hex(Palette.RubberGrey));
        Ink.Gleam(c, new Vector2(11, 9), new Vector2(3, 1.6f), 0.9f);
    }

    /// <summary>A zigzag bolt from the top of the image down to its tip at the bottom centre, with a glow and a white core.</summary>
    public static void Bolt(ImageCanvas c, int shape)
    {
        var rnd = new Random(11 + shape * 7);
        const int steps = 9;
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            // Both ends stay on the centre line, so the tip meets the sprite's bottom-centre
            // pivot. Points between swing 12 to 28 px, even ones right and odd ones left.
            var wobble = i == 0 || i == steps ? 0 : ((i % 2 == 0 ? 1 : -1) * (12 + 16 * (float)rnd.NextDouble()));
            pts[i] = new Vector2(BoltWidth / 2f + wobble, 4 + t * (BoltHeight - 8));
        }
        // A fork halfway down, as real bolts branch.
        var forkFrom = pts[4];
        // Point 4 is even, so the fork starts right of centre, at y of about 200. Shape 0 sends it
        // further right, any other shape back to the left.
        Vector2[] fork = [forkFrom, forkFrom + new Vector2(shape == 0 ? 26 : -26, 40), forkFrom + new Vector2(shape == 0 ? 20 : -22, 80)];
        // A violet glow and a dark rim first, so the bolt reads against a pale sky as well as a storm.
        Ink.Polyline(c, pts, 34, Ink.Hex(Palette.BoltGlow, 0.3f));
        Ink.Polyline(c, fork, 22, Ink.Hex(Palette.BoltGlow, 0.25f));
        // Trunk and fork share each layer before the next begins, so the brighter core covers the
        // rims where they join.
        Ink.Polyline(c, pts, 20, Ink.Hex(Palette.BoltEdge, 0.85f));
        Ink.Polyline(c, fork, 13, Ink.Hex(Palette.BoltEdge, 0.85f));
        Ink.Polyline(c, pts, 15, Ink.Hex(Palette.BoltCore));
        Ink.Polyline(c, fork, 9, Ink.Hex(Palette.BoltCore));
        Ink.Polyline(c, pts, 6, Color.White);
        Ink.Polyline(c, fork, 3.5f, Color.White);
    }
}
