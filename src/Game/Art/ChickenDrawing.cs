using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The chicken's drawings, in image pixels of a 128 px body (y down).</summary>
internal static class ChickenDrawing
{
    public const int Size = 128;
    // Room around the hinge for the raised, lowered and swept-back frames, none of which may touch an edge.
    public const int WingWidth = 80, WingHeight = 60;

    public static readonly Vector2 HeadCentre = new(88, 46);
    public const float HeadRadius = 23f;
    public static readonly Vector2 Shoulder = new(56, 74);
    internal static readonly Vector2 WingHinge = new(72.8f, 30f);
    public static Vector2 WingPivot => new(WingHinge.X / WingWidth, 1 - WingHinge.Y / WingHeight);

    // Room kept between the tail's tip (before its outline) and the picture's left edge.
    private const float TailMargin = 5f;

    /// <summary>From a point of the body image to world units from the body's centre (y up).</summary>
    public static Vector2 ToBody(Vector2 pixel) =>
        new((pixel.X - Size / 2f) / ChickenArt.PixelsPerUnit, (Size / 2f - pixel.Y) / ChickenArt.PixelsPerUnit);

    public static void DrawBody(ImageCanvas c, ChickenPose pose)
    {
        // The body stretches when flying and stands taller while flapping; the head stays where the
        // helmet anchor is, so every helmet fits every pose.
        var (body, radii) = BodyShape(pose);
        DrawLegs(c, pose);

        // The stretched flying body leaves little room behind it: the tail is shortened to stay inside
        // the picture instead of being cut off flat at its edge.
        var reach = Math.Clamp((body.X - radii.X - TailMargin) / 16f, 0.3f, 1f);
        var tail = new[]
        {
            Ink.Leaf(body + new Vector2(-radii.X + 14, -8), body + new Vector2(-radii.X - 12 * reach, -30), 14),
            Ink.Leaf(body + new Vector2(-radii.X + 14, -2), body + new Vector2(-radii.X - 16 * reach, -16), 14),
            Ink.Leaf(body + new Vector2(-radii.X + 14, 4), body + new Vector2(-radii.X - 14 * reach, -2), 12),
        };
        Vector2[] combs = [new(81, 29), new(88, 26), new(95, 29)];
        float[] combR = [5f, 6f, 5f];

        // Outline first as one fattened silhouette, then the fills over it, so body, head, comb and
        // tail merge into a single shape with one even line around it.
        const float o = Ink.Line;
        foreach (var t in tail) c.StrokePolygon(t, o * 2, Ink.Outline);
        for (var i = 0; i < combs.Length; i++) c.FillCircle(combs[i], combR[i] + o, Ink.Outline);
        c.FillEllipse(body, radii + new Vector2(o), Ink.Outline);
        c.FillCircle(HeadCentre, HeadRadius + o, Ink.Outline);

        foreach (var t in tail) c.FillPolygon(t, Ink.Hex(Palette.FeatherDark));
        for (var i = 0; i < combs.Length; i++) c.FillCircle(combs[i], combR[i], Ink.Hex(Palette.Comb));
        var plumage = Paint.Radial(new Vector2(66, 52), 78, Ink.Hex(Palette.PlumageLight), Ink.Hex(Palette.Feather));
        c.FillEllipse(body, radii, plumage);
        c.FillCircle(HeadCentre, HeadRadius, plumage);
        // The neck: fills the notch where head and body meet.
        c.FillEllipse(new Vector2(80, 62), new Vector2(16, 12), plumage);
        c.FillEllipse(body + new Vector2(6, 12), new Vector2(radii.X * 0.6f, radii.Y * 0.45f), Ink.Hex(Palette.White, 0.45f));
        c.FillEllipse(body + new Vector2(2, radii.Y - 6), new Vector2(radii.X * 0.7f, 5), Ink.Hex(Palette.FeatherDark, 0.35f));

        DrawFace(c, pose);
    }

    /// <summary>The body ellipse of a pose (centre and radii in body pixels): what overlays such as stains must sit on.</summary>
    internal static (Vector2 Centre, Vector2 Radii) BodyShape(ChickenPose pose) => pose switch
    {
        ChickenPose.Flying => (new Vector2(56, 78), new Vector2(46, 30)),
        ChickenPose.Flapping => (new Vector2(60, 76), new Vector2(40, 35)),
        _ => (new Vector2(58, 78), new Vector2(42, 33)),
    };

    /// <summary>The wing of a flap frame: angle in degrees, length and width in wing pixels, spread primaries.</summary>
    internal static (float Angle, float Length, float Width, int Fingers) WingShape(int frame) => frame switch
    {
        0 => (-10f, 50f, 17f, 0),
        1 => (16f, 54f, 16f, 3),
        2 => (2f, 62f, 16f, 4),
        _ => (-17f, 54f, 16f, 3),
    };

    /// <summary>The unit vector from the hinge along a wing at <paramref name="angleDegrees"/> (wing pixels, y down).</summary>
    internal static Vector2 WingDirection(float angleDegrees)
    {
        var a = angleDegrees * MathF.PI / 180f;
        return new Vector2(-MathF.Cos(a), -MathF.Sin(a));
    }

    private static void DrawLegs(ImageCanvas c, ChickenPose pose)
    {
        var leg = Ink.Hex(Palette.Beak);
        void Leg(Vector2 hip, Vector2 foot, float toeDir)
        {
            c.Line(hip, foot, 8, Ink.Outline);
            c.Line(foot, foot + new Vector2(9 * toeDir, 1), 8, Ink.Outline);
            c.Line(hip, foot, 4, leg);
            c.Line(foot, foot + new Vector2(9 * toeDir, 1), 4, leg);
        }
        switch (pose)
        {
            case ChickenPose.Idle:
                // Sitting in the barrel: only the feet peep out.
                c.FillEllipse(new Vector2(52, 110), new Vector2(9, 5), Ink.Outline);
                c.FillEllipse(new Vector2(52, 110), new Vector2(6, 2.5f), leg);
                break;
            case ChickenPose.Flying:
                Leg(new Vector2(40, 100), new Vector2(14, 112), -1);
                Leg(new Vector2(50, 104), new Vector2(24, 118), -1);
                break;
            case ChickenPose.Dizzy:
                Leg(new Vector2(46, 104), new Vector2(32, 120), -1);
                Leg(new Vector2(66, 104), new Vector2(82, 120), 1);
                break;
            default:
                Leg(new Vector2(50, 104), new Vector2(46, 120), 1);
                Leg(new Vector2(66, 104), new Vector2(68, 120), 1);
                break;
        }
    }

    private static void DrawFace(ImageCanvas c, ChickenPose pose)
    {
        var eye = new Vector2(96, 41);
        var open = pose is ChickenPose.Flapping or ChickenPose.Happy or ChickenPose.Dizzy;
        DrawBeak(c, open);
        Ink.Ellipse(c, new Vector2(104, 62), new Vector2(4.5f, 7), Palette.Comb, Ink.Detail);

        switch (pose)
        {
            case ChickenPose.Happy:
                Ink.Polyline(c, [eye + new Vector2(-7, 3), eye + new Vector2(0, -4), eye + new Vector2(7, 3)], 3.5f, Ink.Outline);
                c.FillEllipse(new Vector2(86, 56), new Vector2(7, 4), Ink.Hex(Palette.Blush, 0.7f));
                break;
            case ChickenPose.Dizzy:
                Ink.Ellipse(c, eye, new Vector2(8, 9), Palette.White, Ink.Detail);
                c.StrokeCircle(eye + new Vector2(0.5f, 0.5f), 4.5f, 2f, Ink.Outline);
                c.StrokeCircle(eye + new Vector2(1, 1), 1.5f, 1.6f, Ink.Outline);
                break;
            default:
                var r = pose == ChickenPose.Flapping ? new Vector2(8, 9.5f) : new Vector2(7, 8.5f);
                Ink.Ellipse(c, eye, r, Palette.White, Ink.Detail);
                c.FillCircle(eye + new Vector2(2.5f, 1), 4f, Ink.Outline);
                c.FillCircle(eye + new Vector2(3.5f, -0.8f), 1.4f, Color.White);
                if (pose == ChickenPose.Flying)
                {
                    // Determined: a lowered lid and a frown.
                    c.FillRoundedRect(eye - new Vector2(9, 11), eye + new Vector2(9, -3), 3, Ink.Hex(Palette.Feather));
                    c.Line(eye + new Vector2(-8, -4), eye + new Vector2(8, -2), 3, Ink.Outline);
                    c.Line(eye + new Vector2(-7, -13), eye + new Vector2(7, -8), 3.5f, Ink.Outline);
                }
                break;
        }
    }

    private static void DrawBeak(ImageCanvas c, bool open)
    {
        if (open)
        {
            Ink.Polygon(c, [new(106, 49), new(118, 58), new(106, 60)], Palette.DeepRed, Ink.Detail);
            Ink.Polygon(c, [new(105, 53), new(119, 59), new(105, 61)], Palette.Beak, Ink.Detail);
            Ink.Polygon(c, [new(105, 38), new(125, 45), new(106, 51)], Paint.Linear(new(105, 38), new(105, 51), Ink.Hex(Palette.BeakLight), Ink.Hex(Palette.Beak)), Ink.Detail);
        }
        else
        {
            Ink.Polygon(c, [new(105, 40), new(125, 49), new(105, 57)], Paint.Linear(new(105, 40), new(105, 57), Ink.Hex(Palette.BeakLight), Ink.Hex(Palette.Carrot)), Ink.Detail);
            c.Line(new Vector2(107, 49), new Vector2(118, 49), 1.6f, Ink.Outline);
        }
    }

    public static void DrawWing(ImageCanvas c, int frame)
    {
        var (angle, length, width, fingers) = WingShape(frame);
        var a = angle * MathF.PI / 180f;
        var dir = WingDirection(angle);
        var tip = WingHinge + dir * length;
        var feathers = Ink.Hex(Palette.FeatherDark);
        // Spread primaries fan out from the outer half of the wing.
        for (var i = 0; i < fingers; i++)
        {
            var spread = (i - (fingers - 1) / 2f) * 9f * MathF.PI / 180f;
            var fd = new Vector2(-MathF.Cos(a + spread), -MathF.Sin(a + spread));
            var root = WingHinge + dir * length * 0.45f;
            var f = Ink.Leaf(root, root + fd * length * 0.58f, 10, 0.6f);
            c.StrokePolygon(f, Ink.Detail * 2, Ink.Outline);
            c.FillPolygon(f, feathers);
        }
        var wing = Ink.Leaf(WingHinge + dir * -4, tip, width * 2 * (fingers == 0 ? 0.55f : 0.5f), 0.35f);
        c.StrokePolygon(wing, Ink.Line, Ink.Outline);
        c.FillPolygon(wing, Paint.Linear(WingHinge, tip, Ink.Hex(Palette.Butter), Ink.Hex(Palette.WingDark)));
        // Two feather lines so even the folded wing reads as feathers.
        var side = new Vector2(-dir.Y, dir.X);
        c.Line(WingHinge + dir * length * 0.35f + side * 2, WingHinge + dir * length * 0.75f + side * 3, 2, Ink.Hex(Palette.WingQuill));
        c.Line(WingHinge + dir * length * 0.3f - side * 3, WingHinge + dir * length * 0.65f - side * 4, 2, Ink.Hex(Palette.WingQuill));
    }
}
