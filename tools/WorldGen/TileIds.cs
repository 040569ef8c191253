namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// The global tile ids a block uses: the ground tileset first (one row of tiles per region), then the
/// marker tiles (one per pooled kind), then the coin.
/// </summary>
public static class TileIds
{
    /// <summary>Ground tiles per region, in this order within the region's row.</summary>
    public enum Ground
    {
        Top, Fill, Deep, SlopeUp, SlopeDown, GentleUpLow, GentleUpHigh, GentleDownHigh, GentleDownLow,

        // Under a slope that reaches its cell's bottom the grass band spills into the cell below.
        UnderSlopeUp, UnderSlopeDown, UnderGentleUp, UnderGentleDown,
    }

    public const int GroundPerRegion = 13;
    public const int GroundFirst = 1;
    public static readonly int GroundCount = GroundPerRegion * Cluckshot.Game.Levels.Regions.InWorldOrder.Length;
    public static readonly int MarkerFirst = GroundFirst + GroundCount;
    public static readonly int CoinFirst = MarkerFirst + KindTable.PooledNames.Length;

    public static uint GroundTile(string region, Ground tile) =>
        (uint)(GroundFirst + Array.IndexOf(Cluckshot.Game.Levels.Regions.InWorldOrder, region) * GroundPerRegion + (int)tile);

    public static uint Marker(string kind)
    {
        var i = Array.IndexOf(KindTable.PooledNames, kind);
        return i >= 0 ? (uint)(MarkerFirst + i) : throw new ArgumentException($"'{kind}' is not a pooled kind", nameof(kind));
    }

    public static uint Coin => (uint)CoinFirst;
}
