namespace Cluckshot.Engine.Content;

/// <summary>
/// A tile layer: raw global ids (with flip flags) row by row from the top-left. Finite maps have one
/// block of <see cref="Width"/> × <see cref="Height"/>; infinite maps are read into the same shape,
/// covering all their chunks, with <see cref="X"/>, <see cref="Y"/> as the block's top-left cell.
/// <para>
/// Only the cells that hold something are kept: the world's blocks are long and mostly sky, and their
/// layers stay loaded for the whole run, so a full grid of ids (most of them 0) held about 11 MB.
/// </para>
/// </summary>
public sealed class TiledTileLayer : TiledLayer
{
    // Each filled cell's place in the grid (row * Width + column), ascending, and its raw gid.
    private int[] _places = Array.Empty<int>();
    private uint[] _gids = Array.Empty<uint>();
    private int _length;

    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>
    /// Every cell's raw gid, row by row (0 = empty). Reading it makes the full grid anew each time; the
    /// builder walks <see cref="FilledPlaces"/> instead.
    /// </summary>
    public uint[] Data
    {
        get
        {
            var data = new uint[_length];
            for (var i = 0; i < _places.Length; i++) data[_places[i]] = _gids[i];
            return data;
        }
        init
        {
            ArgumentNullException.ThrowIfNull(value);
            _length = value.Length;
            var filled = 0;
            foreach (var gid in value)
            {
                if (gid != 0) filled++;
            }
            _places = new int[filled];
            _gids = new uint[filled];
            var at = 0;
            for (var i = 0; i < value.Length; i++)
            {
                if (value[i] == 0) continue;
                _places[at] = i;
                _gids[at++] = value[i];
            }
        }
    }

    /// <summary>The grid places (row * <see cref="Width"/> + column) of the cells that hold a gid, in row order.</summary>
    public ReadOnlySpan<int> FilledPlaces => _places;

    /// <summary>The raw gids of <see cref="FilledPlaces"/>, in the same order.</summary>
    public ReadOnlySpan<uint> FilledGids => _gids;

    /// <summary>The raw gid at a column and row of the block (0 = empty).</summary>
    public uint GetGid(int column, int row)
    {
        var place = row * Width + column;
        if ((uint)place >= (uint)_length) throw new ArgumentOutOfRangeException(nameof(column), $"Cell ({column}, {row}) is outside the layer's {Width} x {Height} cells.");
        var i = Array.BinarySearch(_places, place);
        return i >= 0 ? _gids[i] : 0u;
    }
}
