/*
 * Paints a barrel, a bird, a mushroom, an egg and the egg's glow onto a canvas the caller
 * supplies, in fixed pixel coordinates with y growing downwards. Each method lays its parts back
 * to front, so the order of the calls decides what covers what. The pose comes in through the
 * arguments alone, and nothing is kept between calls. The W and H constants state the canvas sizes
 * the coordinates are laid out for; the methods never read the canvas size themselves.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>Drawings of the barrel cannon, the bird, the mushroom and the surprise egg, at 128 px per unit.</summary>
internal static class ItemsDrawing
{
    public const int BarrelW = 256, BarrelH = 192;

    /// <summary>
    /// A barrel lying on its side, mouth to the right (the way it fires at rotation 0). <paramref name="swell"/>
    /// puffs it up before the shot; <paramref name="flash"/> adds the blast at the mouth.
    /// </summary>
    public static void Barrel(ImageCanvas c, float swell, bool flash)
    {
        var centre = new Vector2(118, 96);
        // Swelling shortens the barrel as it fattens it: half sizes are 92 × 62 at swell 0 and
        // about 84.6 × 73.2 at swell 1.
        var half = new Vector2(92 * (1 - swell * 0.08f), 62 * (1 + swell * 0.18f));
        var min = centre - half;
        var max = centre + half;
        Ink.Rect(c, min, max, 44, Ink.Tube(min.Y, max.Y, Palette.ItemBarrelLight, Palette.ItemBarrel));
        // Staves run along the barrel.
        for (var k = 1; k < 4; k++)
        {
            var y = min.Y + (max.Y - min.Y) * k / 4f;
            c.Line(new Vector2(min.X + 30, y), new Vector2(max.X - 26, y), Ink.Detail, Ink.Hex(Palette.ItemBarrelGrain, 0.7f));
        }
        foreach (var x in new[] { min.X + 38, max.X - 44 })
        {
            Ink.Rect(c, new Vector2(x - 9, min.Y - 3), new Vector2(x + 9, max.Y + 3), 6, Ink.Tube(min.Y, max.Y, Palette.HoopLight, Palette.Hoop), 3f);
        }
        Cartoon.Star(c, centre + new Vector2(-4, 0), 26 * (1 + swell * 0.1f), Palette.BarrelStar);
        // Rim, hole and blast are placed from this point, which moves left as the barrel shortens:
        // x is 204 at swell 0, about 196.6 at swell 1.
        var mouth = new Vector2(max.X - 6, centre.Y);
        Ink.Ellipse(c, mouth, new Vector2(24, half.Y - 4), Ink.Tube(min.Y, max.Y, Palette.HoopLight, Palette.Hoop));
        c.FillEllipse(mouth + new Vector2(3, 0), new Vector2(14, half.Y - 18), Ink.Hex(Palette.BarrelMouth));
        Ink.Gleam(c, new Vector2(centre.X - 30, min.Y + 18), new Vector2(40, 7));
        if (!flash) return;
        var blast = Ink.Star(mouth + new Vector2(26, 0), 34, 16, 7, 12);
        Ink.Polygon(c, blast, Palette.EggYellow, 3f);
        c.FillCircle(mouth + new Vector2(26, 0), 12, Ink.Hex(Palette.MuzzleFlash));
    }

    public const int BirdW = 184, BirdH = 160;

    /// <summary>A round blue bird facing left, towards the chicken. Frame 0 wings up, 1 wings down, 2 dazed after a hit.</summary>
    public static void Bird(ImageCanvas c, int frame)
    {
        var body = new Vector2(96, 86);
        var hit = frame == 2;
        // Tail feathers behind the body.
        Ink.Polygon(c, Ink.Leaf(body + new Vector2(40, -6), body + new Vector2(84, -30), 22), Palette.BirdWing, 3f);
        Ink.Polygon(c, Ink.Leaf(body + new Vector2(40, 6), body + new Vector2(86, 4), 22), Palette.BirdWing, 3f);
        // Drawn before the body so that the body covers its root. A frame outside 0 to 2 also gets
        // this wing and gives the same picture as 0.
        if (frame != 1) Wing(c, body + new Vector2(18, -10), body + new Vector2(44, -72));
        Ink.Circle(c, body, 54, Paint.Radial(body - new Vector2(18, 22), 80, Ink.Hex(Palette.BirdLight), Ink.Hex(Palette.Bird)));
        Ink.Ellipse(c, body + new Vector2(-10, 24), new Vector2(32, 22), Palette.BirdBelly, 0f);
        // Crest.
        Ink.Polygon(c, Ink.Leaf(body + new Vector2(-6, -50), body + new Vector2(-20, -80), 16), Palette.BirdWing, 3f);
        Ink.Polygon(c, Ink.Leaf(body + new Vector2(4, -52), body + new Vector2(8, -84), 16), Palette.BirdWing, 3f);
        Span<Vector2> beak = [body + new Vector2(-46, -14), body + new Vector2(-84, -2), body + new Vector2(-46, 10)];
        Ink.Polygon(c, beak, Palette.BirdBeak, 3f);
        var eye = body + new Vector2(-22, -18);
        if (hit)
        {
            c.Line(eye - new Vector2(9, 9), eye + new Vector2(9, 9), 4, Ink.Outline);
            c.Line(eye + new Vector2(-9, 9), eye + new Vector2(9, -9), 4, Ink.Outline);
            // The stars sit on a circle of 70 px, flattened to 77 × 28 and lifted 58 px, like a
            // ring seen from the side. At 120 and 240 degrees they are about 67 px to either side
            // and 44 px above the body's centre.
            foreach (var a in new[] { 0f, 120f, 240f })
                Cartoon.Star(c, body + Ink.Turn(new Vector2(0, -70), a) * new Vector2(1.1f, 0.4f) + new Vector2(0, -58), 12);
        }
        else
        {
            Ink.Circle(c, eye, 13, Palette.White, 3f);
            c.FillCircle(eye + new Vector2(-4, 1), 6, Ink.Outline);
            c.FillCircle(eye + new Vector2(-6, -2), 2, Color.White);
        }
        // The near wing goes over the body. In frame 1 it is the only wing; frame 2 shows it as
        // well as the raised one.
        if (frame == 1) Wing(c, body + new Vector2(18, 4), body + new Vector2(52, 52));
        else if (hit) Wing(c, body + new Vector2(18, 0), body + new Vector2(70, -20));
        Ink.Gleam(c, body + new Vector2(-18, -34), new Vector2(12, 6));
    }

    /// <summary>
    /// The tip may be above or below the root, so the smaller y is picked to keep the light end of
    /// the shading at the top.
    /// </summary>
    private static void Wing(ImageCanvas c, Vector2 root, Vector2 tip) =>
        Ink.Polygon(c, Ink.Leaf(root, tip, 40, 0.4f), Ink.Vertical(MathF.Min(root.Y, tip.Y), MathF.Max(root.Y, tip.Y), Palette.BirdWingLight, Palette.BirdWingDark), 3.5f);

    public const int MushroomW = 256, MushroomH = 208;

    /// <summary>The standing cap's half width and height, and how far its rim is above the feet (px).</summary>
    public const float CapRadiusX = 110f, CapRadiusY = 84f, CapRimAboveFeet = 70f;

    /// <summary>
    /// A red mushroom with white spots, feet on the bottom edge. <paramref name="squash"/> &gt; 0 flattens
    /// it (the bounce), &lt; 0 stretches it (the spring back).
    /// </summary>
    public static void Mushroom(ImageCanvas c, float squash)
    {
        // Width and height change in opposite directions: squash 1 gives 1.12 × 0.72, squash -1
        // gives 0.88 × 1.28. At -1 the cap's top is at y 3, so a stronger stretch soon leaves the
        // canvas.
        var sx = 1 + squash * 0.12f;
        var sy = 1 - squash * 0.28f;
        const float foot = 204;
        // The foot stays put and the top moves. The stem runs 14 px up inside the cap, and capBase
        // takes those 14 px back, so at squash 0 the stem top is 120 and the rim 134, exactly
        // CapRimAboveFeet above the foot.
        var stemTop = foot - (CapRimAboveFeet + 14) * sy;
        Ink.Rect(c, new Vector2(128 - 34 * sx, stemTop), new Vector2(128 + 34 * sx, foot), 22, Ink.Vertical(stemTop, foot, Palette.MushroomStemLight, Palette.MushroomStem));
        c.FillEllipse(new Vector2(114, stemTop + 44 * sy), new Vector2(6, 9 * sy), Ink.Outline);
        c.FillEllipse(new Vector2(142, stemTop + 44 * sy), new Vector2(6, 9 * sy), Ink.Outline);
        var capBase = stemTop + 14;
        var radii = new Vector2(CapRadiusX * sx, CapRadiusY * sy);
        var dome = Ink.Dome(new Vector2(128, capBase), radii, 24);
        var cap = new Vector2[dome.Length + 2];
        dome.CopyTo(cap, 0);
        // Two points after the dome's own shape the underside, narrower and lower than the rim.
        // The polygon joins points in array order, so these two cannot be swapped freely.
        cap[^2] = new Vector2(128 + radii.X * 0.8f, capBase + 16 * sy);
        cap[^1] = new Vector2(128 - radii.X * 0.8f, capBase + 16 * sy);
        Ink.Polygon(c, cap, Paint.Radial(new Vector2(100, capBase - radii.Y * 0.7f), 170, Ink.Hex(Palette.MushroomCapLight), Ink.Hex(Palette.MushroomCap)));
        foreach (var (x, y, r) in new[] { (-62f, -34f, 17f), (0f, -66f, 21f), (60f, -38f, 16f), (-24f, -14f, 11f), (30f, -12f, 10f), (-90f, -2f, 9f), (92f, -4f, 9f) })
        {
            // Offsets and radii scale with the cap, so the spots stay in place on it as it
            // squashes.
            Ink.Ellipse(c, new Vector2(128 + x * sx, capBase + y * sy), new Vector2(r * sx, r * sy), Palette.White, 3f);
        }
        Ink.Gleam(c, new Vector2(128 - 50 * sx, capBase - 72 * sy), new Vector2(22 * sx, 8 * sy));
    }

    public const int EggW = 160, EggH = 192;

    /// <summary>A surprise egg: cream shell with a purple zigzag band and stars.</summary>
    public static void Egg(ImageCanvas c)
    {
        var centre = new Vector2(80, 104);
        var shell = EggOutline(centre, 62, 84);
        Ink.Polygon(c, shell, Paint.Radial(centre + new Vector2(-20, -36), 120, Ink.Hex(Palette.White), Ink.Hex(Palette.SurpriseEgg)));
        var band = new List<Vector2>();
        for (var i = 0; i <= 8; i++) band.Add(new Vector2(24 + i * 14, centre.Y - 4 + (i % 2 == 0 ? -12 : 12)));
        // The lower edge is 24 px further down and walked backwards, so the 18 points form one
        // ring; walked forwards, the outline would cross itself.
        for (var i = 8; i >= 0; i--) band.Add(new Vector2(24 + i * 14, centre.Y + 20 + (i % 2 == 0 ? -12 : 12)));
        Ink.Polygon(c, band.ToArray(), Palette.SurpriseEggBand, 3f);
        Cartoon.Star(c, centre + new Vector2(-18, -44), 14, Palette.SurpriseEggStarPink);
        Cartoon.Star(c, centre + new Vector2(22, -30), 10, Palette.SurpriseEggStarBlue);
        Cartoon.Star(c, centre + new Vector2(4, 52), 12, Palette.BrightGreen);
        Ink.Gleam(c, centre + new Vector2(-24, -52), new Vector2(9, 16));
    }

    /// <summary>The egg's glow: a soft golden halo with rays, drawn behind the egg.</summary>
    public static void EggGlow(ImageCanvas c)
    {
        // The rays reach 116 px from here, so this needs a canvas about 240 px square, larger than
        // EggW × EggH.
        var centre = new Vector2(120, 120);
        for (var i = 0; i < 12; i++)
        {
            var tip = centre + Ink.Turn(new Vector2(0, -116), i * 30f);
            var side = Ink.Turn(new Vector2(13, 0), i * 30f);
            Span<Vector2> ray = [centre + side, tip, centre - side];
            c.FillPolygon(ray, Ink.Hex(Palette.EggGlowRay, 0.45f));
        }
        // Painted over the rays and faded to zero alpha at 96 px, so it has no hard rim and the
        // ray tips show beyond it.
        c.FillCircle(centre, 96, Paint.Radial(centre, 96, Ink.Hex(Palette.EggGlow, 0.9f), Ink.Hex(Palette.EggYellow, 0f)));
    }

    private static Vector2[] EggOutline(Vector2 centre, float halfWidth, float halfHeight)
    {
        var pts = new Vector2[40];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.Tau / pts.Length;
            // Runs from -1 at the top to 1 at the bottom. The width factor is 0.78 at the top and
            // reaches 1 at y 0, so the halves join without a step. For the egg, point 5 (45
            // degrees) has y -0.71 and width 52.4, giving an offset of about (37, -59.4).
            var y = -MathF.Cos(a);
            // Narrower towards the top, like an egg.
            var w = halfWidth * (y < 0 ? 1 + y * 0.22f : 1f);
            pts[i] = centre + new Vector2(MathF.Sin(a) * w, y * halfHeight);
        }
        return pts;
    }
}
