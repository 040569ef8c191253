namespace Cluckshot.Engine.Content;

/// <summary>
/// A tile layer: raw global ids (with flip flags) row by row from the top-left. Finite maps have one
/// block of <see cref="Width"/> × <see cref="Height"/>; infinite maps are read into the same shape,
/// covering all their chunks, with <see cref="X"/>, <see cref="Y"/> as the block's top-left cell.
/// </summary>
public sealed class TiledTileLayer : TiledLayer
{
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public uint[] Data { get; init; } = Array.Empty<uint>();

    /// <summary>The raw gid at a column and row of the block (0 = empty).</summary>
    public uint GetGid(int column, int row) => Data[row * Width + column];
}
