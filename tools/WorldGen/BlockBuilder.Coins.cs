/*
 * Builds each coin pattern as a list of columns and lifts, then hands it to TryCoins, which writes
 * the whole pattern into the block plan or changes nothing. PlaceClosingCoins runs before scenery
 * and markers, while the end of each half is still open; PlaceCoinPatterns runs after them and
 * uses the room left. Both draw from the block's one seeded generator, so changing the order of
 * draws changes the block.
 */
namespace Cluckshot.Tools.WorldGen;

// Coins as lines, arcs, rising diagonals and clusters in the coin tile layers. Columns 0–127 go to
// Monedas0 and 128–255 to Monedas1 when the block is written; a pattern never crosses that line.
public sealed partial class BlockBuilder
{
    public const int HalfWidth = WorldLayout.Width / 2;

    /// <summary>Each coin layer ends with coins in its last columns, so the game's coin window advances evenly.</summary>
    public const int ClosingColumns = 12;

    private void PlaceClosingCoins()
    {
        for (var half = 0; half < 2; half++)
        {
            // The last column of the half: 127 for half 0, 255 for half 1.
            var end = half * HalfWidth + HalfWidth - 1;
            var placed = false;
            for (var t = 0; t < 30 && !placed; t++)
            {
                var last = end - _rng.Int(0, 3);
                var cells = Line(last - _rng.Int(5, 9), last, _rng.Int(1, 6));
                placed = TryCoins(cells, half);
            }
            // After 30 failed tries, a fixed line of six coins skips the check for taken room. The
            // column, height and CoinAllowed checks still apply.
            if (!placed) TryCoins(Line(end - 5, end, 8), half, force: true);
        }
    }

    private void PlaceCoinPatterns()
    {
        for (var half = 0; half < 2; half++)
        {
            var lo = Math.Max(First, half * HalfWidth);
            var hi = Math.Min(Last, half * HalfWidth + HalfWidth - 1);
            // A half that the guarded stretch does not reach gets hi below lo, and the width test
            // below then ends the tries at once.
            if (IsFinal) (lo, hi) = (Math.Max(lo, (int)LabLayout.GuardedStretch.From), Math.Min(hi, (int)LabLayout.GuardedStretch.To - 1));
            var count = (int)MathF.Round(_rng.Range(3f, 5f) * _density);
            for (var i = 0; i < count; i++)
            {
                for (var t = 0; t < 20; t++)
                {
                    var shape = _rng.Int(0, 3);
                    var width = shape switch { 0 => _rng.Int(5, 14), 1 => _rng.Int(7, 15), 2 => _rng.Int(5, 10), _ => _rng.Int(3, 5) };
                    if (hi - lo < width) break;
                    var start = _rng.Int(lo, hi - width + 1);
                    // Multiplying two draws favours low coins: 0.5 and 0.5 give 1 + 6 = 7, where a
                    // single 0.5 would give 14.
                    var lift = 1 + (int)(26 * _rng.Float() * _rng.Float());
                    var cells = shape switch
                    {
                        0 => Line(start, start + width - 1, lift),
                        1 => Arc(start, width, lift, _rng.Int(2, 6)),
                        2 => Diagonal(start, width, lift),
                        _ => Cluster(start, width, lift, _rng.Int(2, 4)),
                    };
                    if (TryCoins(cells, half)) break;
                }
            }
        }
    }

    // Heights here are above the ground under each column; TryCoins turns them into cells.
    private static List<(int Column, int Lift)> Line(int from, int to, int lift) =>
        Enumerable.Range(from, to - from + 1).Select(c => (c, lift)).ToList();

    private static List<(int Column, int Lift)> Arc(int from, int width, int lift, int rise) =>
        Enumerable.Range(0, width).Select(i =>
        {
            // u runs from −1 to 1, so the ends keep the plain lift and the middle gains the full
            // rise. Width 7, lift 3 and rise 4 give 3, 5, 7, 7, 7, 5, 3. Width must be above 1, or
            // this divides by zero.
            var u = (i - (width - 1) / 2f) / ((width - 1) / 2f);
            return (from + i, lift + (int)MathF.Round(rise * (1 - u * u)));
        }).ToList();

    private static List<(int Column, int Lift)> Diagonal(int from, int width, int lift) =>
        Enumerable.Range(0, width).Select(i => (from + i, lift + i)).ToList();

    private static List<(int Column, int Lift)> Cluster(int from, int width, int lift, int rows) =>
        Enumerable.Range(0, width).SelectMany(i => Enumerable.Range(0, rows).Select(r => (from + i, lift + r))).ToList();

    private bool TryCoins(List<(int Column, int Lift)> pattern, int half, bool force = false)
    {
        var cells = new List<(int Column, int CellY)>();
        // One base height for the whole pattern keeps its shape over hills and dips.
        var baseY = (int)MathF.Ceiling(MathF.Max(0, _plan.GroundMax(pattern.Min(p => p.Column), pattern.Max(p => p.Column) + 1)));
        foreach (var (column, lift) in pattern)
        {
            if (column < half * HalfWidth || column >= (half + 1) * HalfWidth) return false;
            var cellY = baseY + lift;
            if (cellY > WorldLayout.MaxHeight || cellY < MathF.Ceiling(_plan.GroundMax(column, column + 1))) return false;
            if (!CoinAllowed(column, cellY)) return false;
            cells.Add((column, cellY));
        }
        // Boxes in one pattern lie only 0.2 apart, so all are tested before any is taken;
        // otherwise a pattern could block itself.
        var boxes = cells.Select(c => new Box(c.Column + 0.1f, c.CellY + 0.1f, c.Column + 0.9f, c.CellY + 0.9f)).ToList();
        if (!force && !boxes.All(b => _plan.Taken.IsFree(b, 0.3f))) return false;
        foreach (var b in boxes) _plan.Taken.Take(b);
        foreach (var (column, cellY) in cells) _plan.SetCell(_plan.Monedas, column, cellY, TileIds.Coin);
        return true;
    }
}
