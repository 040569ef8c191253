using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tilemaps;

/// <summary>
/// Draws the tiles of the <see cref="Tilemap"/> on its object that the camera sees, each with its
/// cell's matrix (so rotated and flipped cells draw rotated and flipped). Only the visible area of
/// the map is visited, so a long level costs what is on screen.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    private readonly List<TilemapCell> _visible = new();

    /// <summary>Multiplied into every tile's colour (RGBA, 0..1).</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public Tilemap? Tilemap => GetComponent<Tilemap>();

    protected internal override void Draw(RenderContext context)
    {
        var map = Tilemap;
        if (map is null || map.TileCount == 0) return;
        var halfView = context.ScreenSize / (2f * context.PixelsPerUnit);
        var a = map.WorldToCell(context.CameraPosition - halfView);
        var b = map.WorldToCell(context.CameraPosition + halfView);
        // One cell of margin on each side for tiles rotated or scaled past their own cell.
        var area = new BoundsInt(
            new Vector3Int(Math.Min(a.X, b.X) - 1, Math.Min(a.Y, b.Y) - 1),
            new Vector3Int(Math.Abs(b.X - a.X) + 3, Math.Abs(b.Y - a.Y) + 3));
        map.GetCells(area, _visible);
        var tint = Rendering.Color.FromVector(Color);
        foreach (var cell in _visible)
        {
            var sprite = TileSprites.For(cell.Tile);
            if (sprite is null) continue;
            var m = map.GetCellToWorldMatrix(cell.Position);
            var xAxis = new Vector2(m.M11, m.M12);
            var yAxis = new Vector2(m.M21, m.M22);
            var rotation = MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
            var mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X < 0;
            // The matrix maps the unit square onto the cell: stretch the picture to fill it.
            var size = sprite.WorldSize;
            var scale = new Vector2(xAxis.Length() / size.X, (mirrored ? -1 : 1) * yAxis.Length() / size.Y);
            context.DrawSprite(sprite, m.Translation, rotation, scale, tint);
        }
    }
}
