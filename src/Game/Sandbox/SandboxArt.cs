/*
 * Paints the sandbox's sprites in code, so the scene needs no image files for them. A property
 * runs its drawing callback on first use and keeps the resulting sprite in a static field, so
 * later reads return the same object and callers must not treat it as their own copy. Coordinates
 * are canvas pixels with y growing downwards, and later shapes cover earlier ones, so the order of
 * the calls is part of each picture.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Sandbox;

/// <summary>The sandbox's drawings, made once and shared (each becomes one texture in a window).</summary>
public static class SandboxArt
{
    private static readonly Color Outline = Color.FromHex(0x3B2314);
    private const float Line = 5f;

    /// <summary>
    /// Null until the matching property is first read, then held for the life of the process.
    /// </summary>
    private static Sprite? _chicken, _panel, _button, _dot, _ground, _knob;

    /// <summary>A round cartoon chicken, 128 px, pivot at its centre, 128 px per unit.</summary>
    public static Sprite Chicken => _chicken ??= Sprite.Create("chicken", 128, 128, c =>
    {
        // The body covers y 24 to 116, so the legs, which start at y 114, join it without a gap.
        // The picture must face right, because Bouncer flips the sprite when the chicken moves
        // left.
        var body = new Vector2(64, 70);
        c.FillEllipse(body, new Vector2(50, 46), Paint.Radial(new Vector2(50, 50), 70, Color.FromHex(0xFFF6D8), Color.FromHex(0xF2C94C)));
        c.StrokeEllipse(body, new Vector2(50, 46), Line, Outline);
        // Comb on top, wing on the side, beak pointing right.
        c.FillCircle(new Vector2(56, 22), 9, Color.FromHex(0xE8453C));
        c.FillCircle(new Vector2(68, 18), 10, Color.FromHex(0xE8453C));
        // One ring centred between the two lobes outlines them as a single comb.
        c.StrokeCircle(new Vector2(62, 20), 14, 3, Outline);
        c.FillEllipse(new Vector2(50, 78), new Vector2(20, 13), Color.FromHex(0xE9B93A));
        c.StrokeEllipse(new Vector2(50, 78), new Vector2(20, 13), 3, Outline);
        Vector2[] beak = [new(106, 58), new(124, 66), new(106, 74)];
        c.FillPolygon(beak, Color.FromHex(0xF39C12));
        c.StrokePolygon(beak, 3, Outline);
        c.FillCircle(new Vector2(90, 52), 8, Color.White);
        // The pupil sits 2 px right of the eye's centre, so the chicken looks the way its beak
        // points.
        c.FillCircle(new Vector2(92, 52), 4.5f, Outline);
        c.Line(new Vector2(56, 114), new Vector2(52, 124), 4, Color.FromHex(0xF39C12));
        c.Line(new Vector2(72, 114), new Vector2(76, 124), 4, Color.FromHex(0xF39C12));
    }, pixelsPerUnit: 128);

    /// <summary>A translucent rounded panel, stretched behind texts.</summary>
    public static Sprite Panel => _panel ??= Sprite.Create("panel", 820, 110, c =>
    {
        c.FillRoundedRect(new Vector2(2, 2), new Vector2(818, 108), 30, Color.FromHex(0x1E2A44, 0.78f));
        c.StrokeRoundedRect(new Vector2(4, 4), new Vector2(816, 106), 28, 3, Color.FromHex(0xFFFFFF, 0.6f));
    });

    /// <summary>A glossy orange button face.</summary>
    public static Sprite Button => _button ??= Sprite.Create("button", 192, 72, c =>
    {
        // The dark shape reaches y 70 and the face drawn over it stops at y 64, which leaves a 6
        // px lip below the face.
        c.FillRoundedRect(new Vector2(3, 6), new Vector2(189, 70), 26, Color.FromHex(0x8A3B00));
        c.FillRoundedRect(new Vector2(3, 2), new Vector2(189, 64), 26,
            Paint.Linear(new Vector2(0, 2), new Vector2(0, 64), Color.FromHex(0xFFB347), Color.FromHex(0xF06B00)));
        c.StrokeRoundedRect(new Vector2(4, 3), new Vector2(188, 63), 25, 4, Outline);
    });

    /// <summary>A soft round particle.</summary>
    public static Sprite Dot => _dot ??= Sprite.Create("dot", 32, 32, c =>
        c.FillCircle(new Vector2(16, 16), 15, Paint.Radial(new Vector2(16, 16), 15, Color.White, Color.White.WithAlpha(0.2f))), pixelsPerUnit: 32);

    /// <summary>A strip of grass over earth, tiled along the ground.</summary>
    public static Sprite Ground => _ground ??= Sprite.Create("ground", 128, 64, c =>
    {
        // Both rectangles run 10 px past the 128 px canvas on either side, so the rounded ends of
        // the grass are cut off and neighbouring tiles meet without a notch.
        c.FillRoundedRect(new Vector2(-10, 10), new Vector2(138, 74), 0,
            Paint.Linear(new Vector2(0, 10), new Vector2(0, 64), Color.FromHex(0x9B6A3C), Color.FromHex(0x6E4524)));
        c.FillRoundedRect(new Vector2(-10, 4), new Vector2(138, 20), 8, Color.FromHex(0x5DBB4A));
        for (var x = 8; x < 128; x += 24) c.FillCircle(new Vector2(x, 40 + (x % 3) * 5), 4, Color.FromHex(0x5A3A1E));
    }, pixelsPerUnit: 64);

    /// <summary>The slider's handle.</summary>
    public static Sprite Knob => _knob ??= Sprite.Create("knob", 48, 48, c =>
    {
        c.FillCircle(new Vector2(24, 24), 20, Color.White);
        c.StrokeCircle(new Vector2(24, 24), 20, 4, Outline);
    });
}
