namespace Cluckshot.Engine.Tilemaps;

/// <summary>A box of cells: <see cref="Position"/> is the lowest corner, <see cref="Size"/> the number of cells per axis (max is exclusive).</summary>
public readonly record struct BoundsInt(Vector3Int Position, Vector3Int Size)
{
    public int XMin => Position.X;
    public int YMin => Position.Y;
    public int XMax => Position.X + Size.X;
    public int YMax => Position.Y + Size.Y;
    public Vector3Int Min => Position;
    public Vector3Int Max => Position + Size;

    public bool Contains(Vector3Int cell) =>
        cell.X >= XMin && cell.X < XMax && cell.Y >= YMin && cell.Y < YMax && cell.Z >= Position.Z && cell.Z < Position.Z + Size.Z;
}
