/*
 * Scatters the pooled markers over a block by drawing random places until one fits or 40 tries are
 * spent. PlaceMarkers sets the counts, PlaceMarker hangs things in the air and PlaceMushroom
 * stands them on level ground. Both share the plan's taken boxes with scenery and coins, and use
 * CellFree to keep to one marker per cell.
 */
namespace Cluckshot.Tools.WorldGen;

// Pooled markers: one tile per object in the Objetos layer, rotated barrels as tile objects beside it.
public sealed partial class BlockBuilder
{
    /// <summary>
    /// Rotated markers leave no tile in Objetos, so their cells are remembered here for CellFree to
    /// refuse.
    /// </summary>
    private readonly HashSet<(int Column, int CellY)> _rotatedCells = new();

    private void PlaceMarkers()
    {
        var d = _density;
        var barrels = (int)MathF.Round(_rng.Int(6, 9) * d);
        for (var i = 0; i < barrels; i++) PlaceMarker("Barril", 2, 45, rotated: _rng.Chance(0.35f));
        var bombs = (int)MathF.Round(_rng.Int(4, 6) * d);
        for (var i = 0; i < bombs; i++) PlaceMarker("Bomba", 4, 40);
        var birds = (int)MathF.Round(_rng.Int(4, 6) * d);
        for (var i = 0; i < birds; i++) PlaceMarker("BouncyBird", 6, 45);
        var mushrooms = (int)MathF.Round(_rng.Int(2, 4) * d);
        for (var i = 0; i < mushrooms; i++) PlaceMushroom();
        var bubbles = BubblesFrom(_plan.Index);
        // Block 0 has no bubbles, so the list must be checked before picking from it.
        if (bubbles.Count > 0)
        {
            var count = 1 + (_rng.Chance(0.5f) ? 1 : 0);
            for (var i = 0; i < count; i++) PlaceMarker(_rng.Pick(bubbles), 3, 28);
        }
        for (var i = 0; i < EggsIn(_plan.Index); i++) PlaceMarker("HuevoSorpresa", 2, 16);
    }

    /// <summary>The bubbles a block may hold: rocket and magnet from block 1, the ice-cream van from block 2, the plane from block 4.</summary>
    public static IReadOnlyList<string> BubblesFrom(int index)
    {
        var list = new List<string>();
        if (index >= 1) list.AddRange(["Rocket", "Magnet"]);
        if (index >= 2) list.Add("IceCreamItem");
        if (index >= 4) list.Add("PlaneItem");
        return list;
    }

    /// <summary>Three surprise eggs per region, spread evenly over its blocks.</summary>
    public static int EggsIn(int index)
    {
        const int perRegion = 3;
        var (first, last) = WorldLayout.BlocksOf(WorldLayout.RegionOf(index));
        var n = last - first + 1;
        var j = index - first;
        // Each block gets the rise in a rounded-down running total, so the region's sum is exactly
        // perRegion. With five blocks the totals 0, 1, 1, 2, 3 give 0, 1, 0, 1, 1 eggs.
        return (j + 1) * perRegion / n - j * perRegion / n;
    }

    private bool PlaceMarker(string kind, int minY, int maxY, bool rotated = false)
    {
        var size = _kinds[kind].Size;
        for (var t = 0; t < 40; t++)
        {
            var column = _rng.Int(First, Last);
            // Most things hang in the lower half, where the chicken spends most of a flight.
            var cellY = minY + (int)((maxY - minY + 1) * MathF.Pow(_rng.Float(), 1.5f));
            var ground = _plan.GroundMax(column - size.X / 2 + 0.5f, column + size.X / 2 + 0.5f);
            // The angle is drawn only once the place is won, so a rotated marker reserves a square
            // that does not depend on it: a 2 by 3 marker takes 3.45 by 3.45.
            var extent = rotated ? MathF.Max(size.X, size.Y) * 1.15f : 0;
            var box = rotated ? Box.FromCentre(column + 0.5f, cellY + 0.5f, extent, extent) : Box.FromCentre(column + 0.5f, cellY + 0.5f, size.X, size.Y);
            // These tests come before TryTake because a successful TryTake claims the box, and
            // nothing here gives it back.
            if (box.MinY < ground + 0.3f || !CellFree(column, cellY)) continue;
            if (!_plan.Taken.TryTake(box, 0.8f)) continue;
            if (rotated)
            {
                _plan.Girados.Add(new RotatedMarker(kind, column, cellY, MathF.Round(_rng.Range(15f, 60f))));
                _rotatedCells.Add((column, cellY));
            }
            else
            {
                _plan.SetCell(_plan.Objetos, column, cellY, TileIds.Marker(kind));
            }
            return true;
        }
        return false;
    }

    private bool PlaceMushroom()
    {
        var size = _kinds["Seta"].Size;
        for (var t = 0; t < 40; t++)
        {
            var column = _rng.Int(First, Last);
            if (_plan.LevelGround(column + 0.5f - size.X / 2, column + 0.5f + size.X / 2) is not { } level) continue;
            // LevelGround never returns a height below 0, so the cast rounds down: level 2.5 goes
            // in cell 2, while the box below still starts at 2.5.
            var cellY = (int)level;
            if (!CellFree(column, cellY)) continue;
            if (!_plan.Taken.TryTake(Box.FromBottom(column + 0.5f, level, size.X, size.Y), 0.6f)) continue;
            _plan.SetCell(_plan.Objetos, column, cellY, TileIds.Marker("Seta"));
            return true;
        }
        return false;
    }

    /// <summary>
    /// The range tests must stay first: &amp;&amp; stops at them before GetCell can index outside
    /// the grid.
    /// </summary>
    private bool CellFree(int column, int cellY) =>
        column >= 0 && column < WorldLayout.Width && cellY >= WorldLayout.MinHeight - 1 && cellY <= WorldLayout.MaxHeight
        && _plan.GetCell(_plan.Objetos, column, cellY) == 0 && !_rotatedCells.Contains((column, cellY));
}
