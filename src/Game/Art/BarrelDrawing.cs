using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The barrels: a tapering tube from the breech (left) to the muzzle face, each cannon in its own metal.</summary>
internal static class BarrelDrawing
{
    private const float Breech = 20f, Y = CannonGeometry.BarrelAxisY;

    private readonly record struct Metal(uint Light, uint Dark, uint Trim, uint TrimDark);

    /// <summary>
    /// A cannon's barrel: its metal, how far before the muzzle face its lip starts, the fittings along its
    /// tube, its muzzle and how strongly the tube shines.
    /// </summary>
    private readonly record struct Look(Metal Metal, float LipLength, Action<Barrel> Fittings, Action<Barrel> Muzzle, float Gleam = 0.5f);

    private static Look LookOf(int n) => n switch
    {
        1 => new(new(Palette.Bronze, Palette.BronzeDark, Palette.Iron, Palette.IronDark), 16, BronzeFittings, PlainMuzzle, 0.25f),
        2 => new(new(Palette.GunmetalLight, Palette.GunmetalDark, Palette.Steel, Palette.SteelDark), 16, IronFittings, PlainMuzzle),
        3 => new(new(Palette.CopperLight, Palette.CopperDark, Palette.BrassLight, Palette.BrassDark), 16, CopperFittings, PlainMuzzle),
        4 => new(new(Palette.ChromeLight, Palette.DarkSteel, Palette.Silver, Palette.SilverDark), 26, RivetedFittings, RivetedMuzzle),
        5 => new(new(Palette.GoldLight, Palette.GoldDark, Palette.GoldTrimLight, Palette.GoldTrimDark), 16, GoldFittings, BellMuzzle),
        _ => new(new(Palette.White, Palette.SpaceHullDark, Palette.SpaceGlow, Palette.SpaceGlowDark), 16, EnergyFittings, EnergyMuzzle),
    };

    /// <summary>What a barrel's fittings and muzzle are drawn against: the canvas, the tube's shape and its paints.</summary>
    private sealed class Barrel(ImageCanvas canvas, CannonGeometry.BarrelShape shape, Metal metal, float lipStart)
    {
        public ImageCanvas C { get; } = canvas;
        public CannonGeometry.BarrelShape Shape { get; } = shape;
        public Metal Metal { get; } = metal;
        public float LipStart { get; } = lipStart;
        public Paint Tube { get; } = Ink.Tube(Y - shape.BreechRadius, Y + shape.BreechRadius, metal.Light, metal.Dark);
        public Paint Trim { get; } = Ink.Tube(Y - shape.BreechRadius - 4, Y + shape.BreechRadius + 4, metal.Trim, metal.TrimDark);

        /// <summary>The tube's radius <paramref name="x"/> px along, tapering from the breech to the lip.</summary>
        public float RadiusAt(float x) => Shape.BreechRadius + (Shape.MuzzleRadius - Shape.BreechRadius) * (x - Breech) / (LipStart - Breech);

        /// <summary>A band of trim round the tube at <paramref name="x"/>, standing <paramref name="grow"/> px proud of it.</summary>
        public void Band(float x, float width, float grow = 3f)
        {
            var r = RadiusAt(x) + grow;
            Ink.Rect(C, new Vector2(x - width / 2, Y - r), new Vector2(x + width / 2, Y + r), 3, Trim, Ink.Detail);
        }
    }

    public static void Draw(ImageCanvas c, int n)
    {
        var shape = CannonGeometry.Of(n);
        var look = LookOf(n);
        var b = new Barrel(c, shape, look.Metal, shape.MuzzleX - look.LipLength);
        var rb = shape.BreechRadius;

        // The cascabel: the knob at the back that gunners haul the barrel by.
        Ink.Circle(c, new Vector2(Breech - 9, Y), 7, b.Trim, Ink.Detail);
        Ink.Rect(c, new Vector2(Breech - 8, Y - 4), new Vector2(Breech + 2, Y + 4), 2, b.Trim, Ink.Detail);

        Ink.Polygon(c, [new(Breech, Y - rb + 8), new(Breech + 8, Y - rb), new(b.LipStart, Y - shape.MuzzleRadius),
            new(b.LipStart, Y + shape.MuzzleRadius), new(Breech + 8, Y + rb), new(Breech, Y + rb - 8)], b.Tube);

        look.Fittings(b);
        look.Muzzle(b);
        Ink.Gleam(c, new Vector2((Breech + b.LipStart) / 2, Y - rb * 0.55f), new Vector2((b.LipStart - Breech) * 0.32f, 2.5f), look.Gleam);

        // The trunnion pin, the point the barrel swings about.
        Ink.Circle(c, new Vector2(CannonGeometry.TrunnionX, Y), 8, b.Trim, Ink.Detail);
        c.FillCircle(new Vector2(CannonGeometry.TrunnionX, Y), 2.5f, Ink.Outline);
    }

    /// <summary>Cast bronze: seams along the tube and three iron bands.</summary>
    private static void BronzeFittings(Barrel b)
    {
        foreach (var k in new[] { -0.5f, 0f, 0.5f })
            b.C.Line(new Vector2(Breech + 6, Y + b.Shape.BreechRadius * k), new Vector2(b.LipStart, Y + b.Shape.MuzzleRadius * k), 1.8f, Ink.Hex(Palette.DeepBrown, 0.7f));
        foreach (var x in new[] { 60f, 150f, 220f }) b.Band(x, 9);
    }

    private static void IronFittings(Barrel b)
    {
        b.Band(Breech + 14, 12);
        b.Band(140, 8);
    }

    private static void CopperFittings(Barrel b)
    {
        b.Band(Breech + 14, 14);
        b.Band(118, 8);
        b.Band(176, 6);
        b.Band(b.LipStart - 12, 8);
    }

    /// <summary>Steel plates: two heavy bands and rows of rivets along the top and bottom, clear of the bands and the trunnion.</summary>
    private static void RivetedFittings(Barrel b)
    {
        b.Band(Breech + 14, 16, 4);
        b.Band(150, 10, 4);
        for (var x = 46f; x < b.LipStart - 10; x += 22)
        {
            if (MathF.Abs(x - 150) < 12 || MathF.Abs(x - CannonGeometry.TrunnionX) < 12) continue;
            b.C.FillCircle(new Vector2(x, Y - b.RadiusAt(x) + 7), 2.4f, Ink.Outline);
            b.C.FillCircle(new Vector2(x, Y + b.RadiusAt(x) - 7), 2.4f, Ink.Outline);
        }
    }

    /// <summary>Gold: three bands set with red stars, and two rings engraved between them.</summary>
    private static void GoldFittings(Barrel b)
    {
        b.Band(Breech + 14, 14);
        b.Band(130, 10);
        b.Band(200, 10);
        foreach (var x in new[] { Breech + 14, 130f, 200f })
            Ink.Polygon(b.C, Ink.Star(new Vector2(x, Y - 2), 6, 3, 4), Palette.Red, 1.6f);
        foreach (var x in new[] { 160f, 230f })
            b.C.StrokeCircle(new Vector2(x, Y - 6), 5, 2, Ink.Hex(b.Metal.TrimDark));
    }

    /// <summary>Energy rings rather than bands: glowing cyan over a white hull, with red fins above and below.</summary>
    private static void EnergyFittings(Barrel b)
    {
        var c = b.C;
        var rb = b.Shape.BreechRadius;
        c.FillRoundedRect(new Vector2(Breech + 20, Y - 5), new Vector2(b.LipStart - 6, Y + 5), 4, Ink.Hex(Palette.Midnight));
        c.FillRoundedRect(new Vector2(Breech + 22, Y - 2), new Vector2(b.LipStart - 8, Y + 2), 2, Ink.Hex(Palette.SpaceGlow));
        foreach (var x in new[] { 120f, 170f, 215f })
        {
            var r = b.RadiusAt(x) + 4;
            c.FillRoundedRect(new Vector2(x - 8, Y - r - 3), new Vector2(x + 8, Y + r + 3), 6, Ink.Hex(Palette.SpaceGlow, 0.35f));
            b.Band(x, 7);
        }
        Ink.Polygon(c, [new(Breech + 14, Y - rb + 2), new(Breech + 44, Y - rb - 10), new(Breech + 70, Y - rb - 10), new(Breech + 60, Y - rb + 1)], Palette.Red, Ink.Detail);
        Ink.Polygon(c, [new(Breech + 14, Y + rb - 2), new(Breech + 44, Y + rb + 10), new(Breech + 70, Y + rb + 10), new(Breech + 60, Y + rb - 1)], Palette.Red, Ink.Detail);
    }

    /// <summary>Where the muzzle face stands: the lip ends half an outline short of the barrel's length.</summary>
    private static float Face(Barrel b) => b.Shape.MuzzleX - Ink.Line / 2;

    private static void PlainMuzzle(Barrel b)
    {
        var r = b.Shape.MuzzleRadius;
        Ink.Rect(b.C, new Vector2(b.LipStart, Y - r - 5), new Vector2(Face(b), Y + r + 5), 4, b.Trim);
    }

    /// <summary>A thick riveted collar.</summary>
    private static void RivetedMuzzle(Barrel b)
    {
        var r = b.Shape.MuzzleRadius;
        Ink.Rect(b.C, new Vector2(b.LipStart, Y - r - 7), new Vector2(Face(b), Y + r + 7), 5, b.Trim);
        foreach (var x in new[] { b.LipStart + 8, b.LipStart + 16 })
            b.C.FillRoundedRect(new Vector2(x - 2, Y - r - 2), new Vector2(x + 2, Y - r + 8), 2, Ink.Outline);
    }

    /// <summary>A flared bell with a rolled rim.</summary>
    private static void BellMuzzle(Barrel b)
    {
        var r = b.Shape.MuzzleRadius;
        var face = Face(b);
        Ink.Polygon(b.C, [new(b.LipStart - 6, Y - r), new(face - 6, Y - r - 9), new(face, Y - r - 9),
            new(face, Y + r + 9), new(face - 6, Y + r + 9), new(b.LipStart - 6, Y + r)], b.Trim);
    }

    /// <summary>A rounded emitter with a lit face.</summary>
    private static void EnergyMuzzle(Barrel b)
    {
        var r = b.Shape.MuzzleRadius;
        var face = Face(b);
        Ink.Rect(b.C, new Vector2(b.LipStart, Y - r - 6), new Vector2(face, Y + r + 6), 8, b.Trim);
        b.C.FillRoundedRect(new Vector2(face - 7, Y - r - 2), new Vector2(face - 2, Y + r + 2), 2, Ink.Hex(Palette.White, 0.9f));
    }
}
