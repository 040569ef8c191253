/*
 * Turns the global tile ids of one map into shared tiles, building a tile on the first request for
 * its id and returning that same instance afterwards. Get finds the tileset through the map,
 * chooses the picture, copies custom properties and leaves collision outlines to AddShapes. Ids
 * must come without flip flags, because the number itself is both the cache key and the tileset
 * lookup.
 */
using System.Numerics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Content;

/// <summary>One shared <see cref="Tile"/> per tileset tile a map uses, made on first use.</summary>
internal sealed class TileCache
{
    private readonly TiledMap _map;
    private readonly Dictionary<int, Tile> _tiles = new();

    public TileCache(TiledMap map) => _map = map;

    public Tile? Get(int gid)
    {
        if (gid == 0) return null;
        if (_tiles.TryGetValue(gid, out var tile)) return tile;
        var set = _map.TilesetFor(gid);
        if (set is null) return null;
        // Tile entries and sheet positions count from 0 within the tileset: gid 70 with FirstGid
        // 65 is local id 5.
        var local = gid - set.FirstGid;
        set.Tiles.TryGetValue(local, out var info);
        tile = new Tile(info?.Type is { Length: > 0 } type ? type : $"{set.Name}#{local}") { Type = info?.Type ?? "" };
        if (info?.Image is not null)
        {
            tile.ImagePath = info.Image;
            tile.SourceRect = (0, 0, info.ImageWidth, info.ImageHeight);
        }
        else if (set.Image is not null && set.Columns > 0)
        {
            tile.ImagePath = set.Image;
            // With margin 1, spacing 2, 16-pixel tiles and 8 columns, local id 10 is column 2, row
            // 1, so x = 1 + 2 * 18 = 37 and y = 1 + 18 = 19.
            tile.SourceRect = (set.Margin + local % set.Columns * (set.TileWidth + set.Spacing),
                set.Margin + local / set.Columns * (set.TileHeight + set.Spacing), set.TileWidth, set.TileHeight);
        }
        if (info is not null)
        {
            foreach (var p in info.Properties.All) tile.Properties[p.Name] = p.Value;
            // A missing "collision" property counts as true; false wins even when shapes are
            // drawn.
            if (!info.Properties.GetBool("collision", true)) tile.ColliderType = TileColliderType.None;
            else if (info.CollisionObjects.Count > 0) AddShapes(tile, info, set);
        }
        _tiles[gid] = tile;
        return tile;
    }

    // Collision objects are in the tile's pixels, y down from its top-left; cells want centre origin, y up.
    private static void AddShapes(Tile tile, TiledTileInfo info, TiledTileset set)
    {
        // For a 16-pixel tile, (0, 0) becomes (-0.5, 0.5) and (16, 16) becomes (0.5, -0.5).
        Vector2 ToCell(float x, float y) => new(x / set.TileWidth - 0.5f, 0.5f - y / set.TileHeight);
        foreach (var o in info.CollisionObjects)
        {
            var turn = Matrix3x2.CreateRotation(o.Rotation * MathF.PI / 180f); // clockwise in y-down pixels
            // The offset is turned before the position is added, so the object rotates about its
            // own X, Y and not the tile's corner.
            Vector2 Pixel(Vector2 offset) => new Vector2(o.X, o.Y) + Vector2.Transform(offset, turn);
            // An ellipse becomes 12 points, 30 degrees apart. Shapes without an area here, such as
            // points and polylines, give null and are skipped.
            Vector2[]? polygon = o.Shape switch
            {
                TiledObjectShape.Rectangle => new[] { Vector2.Zero, new Vector2(o.Width, 0), new Vector2(o.Width, o.Height), new Vector2(0, o.Height) },
                TiledObjectShape.Polygon => o.Points.ToArray(),
                TiledObjectShape.Ellipse => Enumerable.Range(0, 12).Select(i => new Vector2(
                    o.Width / 2 * (1 + MathF.Cos(i * MathF.PI / 6)), o.Height / 2 * (1 + MathF.Sin(i * MathF.PI / 6)))).ToArray(),
                _ => null,
            };
            if (polygon is null) continue;
            tile.Shapes.Add(polygon.Select(p => { var px = Pixel(p); return ToCell(px.X, px.Y); }).ToArray());
        }
        if (tile.Shapes.Count > 0) tile.ColliderType = TileColliderType.Shape;
    }
}
