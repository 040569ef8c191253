using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Tools.WorldGen;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>Reads a loaded block back into world terms: cells by column and world y, object boxes in block units.</summary>
internal static class BlockReader
{
    public static TiledTileLayer Tiles(TiledMap map, string name) => map.Layers.OfType<TiledTileLayer>().Single(l => l.Name == name);

    public static TiledObjectLayer Objects(TiledMap map, string name) => map.Layers.OfType<TiledObjectLayer>().Single(l => l.Name == name);

    /// <summary>Every filled cell of a tile layer: column, world y of the cell's bottom, the tile's type.</summary>
    public static IEnumerable<(int Column, int CellY, string Type)> Cells(TiledMap map, string layer)
    {
        var l = Tiles(map, layer);
        for (var row = 0; row < l.Height; row++)
        {
            for (var column = 0; column < l.Width; column++)
            {
                var gid = TiledGid.Id(l.GetGid(column, row));
                if (gid == 0) continue;
                yield return (column, WorldLayout.TopY - 1 - row, TypeOf(map, gid));
            }
        }
    }

    public static string TypeOf(TiledMap map, int gid)
    {
        var set = map.TilesetFor(gid)!;
        return set.Tiles.TryGetValue(gid - set.FirstGid, out var info) ? info.Type : "";
    }

    /// <summary>A rectangle object's box in block units (y up).</summary>
    public static Box BoxOf(TiledObject o) =>
        new(o.X / 32f, WorldLayout.TopY - (o.Y + o.Height) / 32f, (o.X + o.Width) / 32f, WorldLayout.TopY - o.Y / 32f);

    /// <summary>The marker cell a rotated tile object lands in (the cell under its centre), as the builder finds it.</summary>
    public static (int Column, int CellY) CellOf(TiledObject o)
    {
        var anchor = new Vector2(o.X / 32f, WorldLayout.TopY - o.Y / 32f);
        var centre = anchor + Vector2.Transform(new Vector2(0.5f), Matrix3x2.CreateRotation(-o.Rotation * MathF.PI / 180f));
        return ((int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Y));
    }
}
