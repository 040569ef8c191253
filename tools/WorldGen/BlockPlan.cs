namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Everything one block will hold, in block units: x from the block's left edge (0..256), world y up.
/// Tile grids are indexed by column and cell y (the cell spanning y..y+1, from −4 to 59).
/// </summary>
public sealed class BlockPlan
{
    public BlockPlan(int index)
    {
        Index = index;
        Region = WorldLayout.RegionOf(index);
    }

    public int Index { get; }
    public string Region { get; }

    /// <summary>Ground height at each column edge (257 values, steps of 0.5); 0 at both ends so blocks join.</summary>
    public float[] Edges { get; } = new float[WorldLayout.Width + 1];

    public uint[,] Suelo { get; } = new uint[WorldLayout.Width, WorldLayout.Height];
    public uint[,] Objetos { get; } = new uint[WorldLayout.Width, WorldLayout.Height];
    public uint[,] Monedas { get; } = new uint[WorldLayout.Width, WorldLayout.Height];

    public List<PlacedObject> Fondo { get; } = new();
    public List<PlacedObject> Escenario { get; } = new();
    public List<RotatedMarker> Girados { get; } = new();

    /// <summary>Boxes taken by tagged scenery, markers and coins.</summary>
    public Occupancy Taken { get; } = new();

    /// <summary>Boxes taken by far decorations (they only avoid each other).</summary>
    public Occupancy TakenFar { get; } = new();

    public static int RowOf(int cellY) => WorldLayout.TopY - 1 - cellY;

    public static int GridY(int cellY) => cellY - WorldLayout.BottomY;

    public uint GetCell(uint[,] grid, int column, int cellY) => grid[column, GridY(cellY)];

    public void SetCell(uint[,] grid, int column, int cellY, uint gid) => grid[column, GridY(cellY)] = gid;

    public bool IsFlat(int column) => Edges[column] == Edges[column + 1];

    /// <summary>The highest ground under columns [x0, x1).</summary>
    public float GroundMax(float x0, float x1)
    {
        var m = float.MinValue;
        for (var c = Math.Max(0, (int)MathF.Floor(x0)); c <= Math.Min(WorldLayout.Width, (int)MathF.Ceiling(x1)); c++) m = MathF.Max(m, Edges[c]);
        return m;
    }

    public float GroundMin(float x0, float x1)
    {
        var m = float.MaxValue;
        for (var c = Math.Max(0, (int)MathF.Floor(x0)); c <= Math.Min(WorldLayout.Width, (int)MathF.Ceiling(x1)); c++) m = MathF.Min(m, Edges[c]);
        return m;
    }

    /// <summary>The height of the ground under [x0, x1) when it is level there (and not at a pond), else null.</summary>
    public float? LevelGround(float x0, float x1)
    {
        if (x0 < 0 || x1 > WorldLayout.Width) return null;
        var lo = GroundMin(x0, x1);
        return lo == GroundMax(x0, x1) && lo >= 0 ? lo : null;
    }
}
