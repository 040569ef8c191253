/*
 * Builds one filled, outlined shape per name and keeps it, under a lock so that concurrent callers
 * share the same sprite.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>Plain outlined shapes for art that has no drawing of its own yet.</summary>
internal static class ArtSketch
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Blob(string name, float widthUnits, float heightUnits, uint rgb, Vector2? pivot = null, bool round = true)
    {
        lock (Cache)
        {
            // The name alone is the key: a later call with another size or colour still gets the
            // first sprite.
            if (Cache.TryGetValue(name, out var s)) return s;
            const float ppu = 64f;
            // 1.5 units give 96 pixels; the minimum of 4 keeps the round radius from going
            // negative (4 / 2 - 2 = 0).
            var w = Math.Max(4, (int)(widthUnits * ppu));
            var h = Math.Max(4, (int)(heightUnits * ppu));
            s = Sprite.Create(name, w, h, c =>
            {
                var radius = round ? Math.Min(w, h) / 2f - 2 : 6;
                c.FillRoundedRect(new Vector2(2, 2), new Vector2(w - 2, h - 2), radius, Color.FromHex(rgb));
                c.StrokeRoundedRect(new Vector2(2, 2), new Vector2(w - 2, h - 2), radius, 3, Color.FromHex(0x3B2314));
            }, ppu, pivot);
            Cache[name] = s;
            return s;
        }
    }
}
