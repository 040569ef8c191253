using System.Numerics;
using Cluckshot.Game.Levels;
using static Cluckshot.Tools.WorldGen.TileIds;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Shapes a block's ground: flat at y = 0 with gentle hills, short ramps and (where the region has water)
/// pond dips sized to the water kind, then lays the ground tiles along that profile. Slopes climb half a
/// unit per column (gentle) or a unit per column (ramps, and blocky hills in the pixel region).
/// </summary>
public static class Terrain
{
    // Earth darkens at a fixed depth, not a fixed distance under the surface, so hills show no dark step.
    private const int DeepBelow = -3;

    /// <summary>Shapes the ground and returns the water boxes, one per pond dip.</summary>
    public static List<Box> Build(BlockPlan plan, Rng rng, KindTable kinds, int firstColumn, int lastColumn)
    {
        var features = new List<float[]>();
        var ponds = new List<int>();
        var water = kinds["Agua"].Size;
        var pondCount = plan.Region switch { Regions.Farm => rng.Int(1, 2), Regions.Beach => rng.Int(2, 3), _ => 0 };
        // The first block is where a new player's short flights end: a pond there would sink most of them.
        if (plan.Index == 0) pondCount = 0;
        // The lab is laid out by hand on level ground.
        var hillCount = plan.Region switch { Regions.Lab => 0, Regions.Beach => rng.Int(1, 2), _ => rng.Int(2, 4) };
        for (var i = 0; i < pondCount; i++) { ponds.Add(features.Count); features.Add(Pond(water)); }
        for (var i = 0; i < hillCount; i++) features.Add(Hill(plan.Region, rng));
        Shuffle(features, ponds, rng);

        var span = lastColumn - firstColumn;
        while (features.Count > 0 && span - features.Sum(f => f.Length) < 8 * (features.Count + 1))
        {
            var drop = features.FindLastIndex(f => !ponds.Contains(features.IndexOf(f)));
            if (drop < 0) drop = features.Count - 1;
            features.RemoveAt(drop);
            ponds = ponds.Where(p => p != drop).Select(p => p > drop ? p - 1 : p).ToList();
        }
        var free = span - features.Sum(f => f.Length);
        var weights = Enumerable.Range(0, features.Count + 1).Select(_ => rng.Range(0.6f, 1.4f)).ToArray();
        var x = firstColumn;
        var boxes = new List<Box>();
        for (var i = 0; i < features.Count; i++)
        {
            x += (int)(free * weights[i] / weights.Sum());
            var f = features[i];
            for (var k = 0; k < f.Length; k++) plan.Edges[x + k + 1] = f[k];
            if (ponds.Contains(i))
            {
                var depth = -f.Min();
                boxes.Add(Box.FromBottom(x + f.Length / 2f, -depth, water.X, water.Y));
            }
            x += f.Length;
        }
        LayTiles(plan);
        return boxes;
    }

    // A feature is the run of edge heights after its first column edge; it ends back at 0.
    private static float[] Pond(Vector2 water)
    {
        // Water fills the dip from its floor; its width reaches across the slopes at its surface.
        var gentle = water.X - 4 * water.Y >= 2;
        var step = gentle ? 0.5f : 1f;
        // Flat ground only ever lies at whole heights (a tile's top), so the floor does too, and
        // the water's top ends near the brim, a little under or over it.
        var depth = Math.Clamp(MathF.Round(water.Y, MidpointRounding.AwayFromZero), 1f, 3f);
        var run = (int)(depth / step);
        var floor = Math.Max(1, (int)MathF.Round(water.X - 2 * water.Y / step));
        return Slope(0, -depth, step).Concat(Enumerable.Repeat(-depth, floor)).Concat(Slope(-depth, 0, step)).Take(2 * run + floor).ToArray();
    }

    private static float[] Hill(string region, Rng rng)
    {
        var height = (float)rng.Int(1, 2);
        var plateau = rng.Int(4, 12);
        var blocky = region == Regions.Pixel;
        var upStep = blocky || rng.Chance(0.3f) ? 1f : 0.5f; // a ramp climbs steeply and eases down
        var downStep = blocky ? 1f : 0.5f;
        return Slope(0, height, upStep).Concat(Enumerable.Repeat(height, plateau)).Concat(Slope(height, 0, downStep)).ToArray();
    }

    private static IEnumerable<float> Slope(float from, float to, float step)
    {
        var n = (int)MathF.Round(MathF.Abs(to - from) / step);
        for (var i = 1; i <= n; i++) yield return from + MathF.Sign(to - from) * step * i;
    }

    private static void Shuffle(List<float[]> features, List<int> ponds, Rng rng)
    {
        var order = Enumerable.Range(0, features.Count).ToList();
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = rng.Int(0, i);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var shuffled = order.Select(i => features[i]).ToList();
        var newPonds = order.Select((old, at) => (old, at)).Where(p => ponds.Contains(p.old)).Select(p => p.at).ToList();
        features.Clear();
        features.AddRange(shuffled);
        ponds.Clear();
        ponds.AddRange(newPonds);
    }

    private static void LayTiles(BlockPlan plan)
    {
        for (var c = 0; c < WorldLayout.Width; c++)
        {
            float a = plan.Edges[c], b = plan.Edges[c + 1];
            int below;
            if (a == b)
            {
                below = (int)a - 1;
                plan.SetCell(plan.Suelo, c, below, GroundTile(plan.Region, Ground.Top));
            }
            else
            {
                below = (int)MathF.Floor(MathF.Min(a, b));
                var slope = SlopeTile(a - below, b - below);
                plan.SetCell(plan.Suelo, c, below, GroundTile(plan.Region, slope));
                if (below - 1 >= WorldLayout.BottomY) plan.SetCell(plan.Suelo, c, below - 1, GroundTile(plan.Region, Under(slope)));
                below--;
            }
            for (var y = below - 1; y >= WorldLayout.BottomY; y--)
                plan.SetCell(plan.Suelo, c, y, GroundTile(plan.Region, y >= DeepBelow ? Ground.Fill : Ground.Deep));
        }
    }

    private static Ground Under(Ground slope) => slope switch
    {
        Ground.SlopeUp => Ground.UnderSlopeUp,
        Ground.SlopeDown => Ground.UnderSlopeDown,
        Ground.GentleUpLow => Ground.UnderGentleUp,
        Ground.GentleDownLow => Ground.UnderGentleDown,
        _ => Ground.Fill,
    };

    private static Ground SlopeTile(float left, float right) => (left, right) switch
    {
        (0f, 1f) => Ground.SlopeUp,
        (1f, 0f) => Ground.SlopeDown,
        (0f, 0.5f) => Ground.GentleUpLow,
        (0.5f, 1f) => Ground.GentleUpHigh,
        (1f, 0.5f) => Ground.GentleDownHigh,
        (0.5f, 0f) => Ground.GentleDownLow,
        _ => throw new InvalidOperationException($"no slope tile climbs from {left} to {right} in one column"),
    };
}
