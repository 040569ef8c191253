/*
 * Covers the path from PNG bytes to tiles on screen. The first tests encode small images in memory
 * and check the decoder's pixels, or its error message for unusable input. The others step a
 * headless host with a tilemap and inspect the recorded sprite commands for culling, size and
 * rotation. Expected sizes follow from screen height divided by twice the camera's orthographic
 * size.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Tests.Content;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Tests.Rendering;

public class TileDrawingTests
{
    /// <summary>A minimal PNG writer (RGBA or palette), each row with the given filter applied.</summary>
    private static byte[] Png(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel, byte filter)
    {
        var stride = w * 4;
        var raw = new MemoryStream();
        // The row above the first one counts as zeros, which this fresh array supplies.
        var prev = new byte[stride];
        for (var y = 0; y < h; y++)
        {
            // A new array per row is needed because prev keeps pointing at the last one.
            var line = new byte[stride];
            for (var x = 0; x < w; x++)
            {
                var p = pixel(x, y);
                line[x * 4] = p.R; line[x * 4 + 1] = p.G; line[x * 4 + 2] = p.B; line[x * 4 + 3] = p.A;
            }
            raw.WriteByte(filter);
            for (var i = 0; i < stride; i++)
            {
                // Both neighbours are unfiltered values; left is four bytes back, the same channel
                // of the previous pixel.
                int left = i >= 4 ? line[i - 4] : 0, up = prev[i];
                // The cast wraps modulo 256, as the format expects: alpha 254 after 255 gives -1
                // under filter 1, stored as 255.
                raw.WriteByte(filter switch { 1 => (byte)(line[i] - left), 2 => (byte)(line[i] - up), 3 => (byte)(line[i] - (left + up) / 2), _ => line[i] });
            }
            prev = line;
        }
        return PngBytes.Build(w, h, bitDepth: 8, colourType: 6, raw.ToArray());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Decodes_every_row_filter_to_the_same_pixels(byte filter)
    {
        // Channels vary differently with x and y, so swapped channels or axes would show; the
        // largest product, 4 * 3 * 7 = 84, still fits a byte.
        static (byte, byte, byte, byte) P(int x, int y) => ((byte)(x * 40), (byte)(y * 60), (byte)(x * y * 7), (byte)(255 - x));
        var image = PngDecoder.Decode(Png(5, 4, P, filter));
        Assert.Equal((5, 4), (image.Width, image.Height));
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 5; x++)
            Assert.Equal(Color.FromBytes(P(x, y).Item1, P(x, y).Item2, P(x, y).Item3, P(x, y).Item4), image.GetPixel(x, y));
    }

    /// <summary>
    /// The two inputs must fail with different messages, so the reason is checked as well as the
    /// exception type.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], "not a PNG")]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, "truncated")]
    public void Damaged_files_are_refused_with_a_reason(byte[] file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(file));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_sample_level_draws_only_the_tiles_on_screen_and_its_picture_decodes()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        host.SetScreenSize(640, 360);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 3f; // 6 units tall, about 10.7 wide
        camera.Transform.Position = new Vector2(5, 3);
        var level = TilemapBuilder.Load(SampleLevel.Sandbox);
        host.Step();

        var ground = level.GetTilemap("ground")!;
        // The name prefix keeps other sprites of the level out of the count.
        var tiles = host.Recorder.Commands.Where(c => c.Kind == DrawCommandKind.Sprite && c.Sprite!.Name.StartsWith("ground.png")).ToList();
        Assert.NotEmpty(tiles);
        Assert.True(tiles.Count < ground.TileCount, "only the visible part of a 40-wide map is drawn");
        Assert.All(tiles, t => Assert.InRange(t.Size.X, 59f, 61f)); // one unit = 60 px at this zoom
        var picture = tiles[0].Sprite!.Image;
        // One pixel with alpha in the middle row is enough to show that the picture was not
        // decoded as blank there.
        Assert.Contains(Enumerable.Range(0, picture.Width), x => ((PixelImage)picture).GetPixel(x, picture.Height / 2).A > 0);
    }

    [Fact]
    public void A_code_drawn_tile_draws_with_its_cell_rotation()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        host.SetScreenSize(400, 400);
        // 400 px for 10 units gives 40 px per unit; the 16 px tile at 16 pixels per unit is one
        // unit wide.
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5f;
        var grid = new GameObject("grid");
        grid.AddComponent<Grid>();
        var go = new GameObject("map", grid.Transform);
        var map = go.AddComponent<Tilemap>();
        go.AddComponent<TilemapRenderer>();
        var tile = new Tile("box") { Sprite = Sprite.Create("box", 16, 16, c => c.Clear(Color.White), pixelsPerUnit: 16) };
        // The rotation belongs to the cell, not to the tile or the map object, so the draw angle
        // can come from nowhere else.
        map.SetTile(new Vector3Int(0, 0), tile, Matrix3x2.CreateRotation(MathF.PI / 6));
        host.Step();

        var draw = Assert.Single(host.Recorder.Commands, c => c.Kind == DrawCommandKind.Sprite);
        Assert.Equal(-30f, draw.Rotation, 2); // 30° counter-clockwise in the world is clockwise -30 on screen
        Assert.Equal(new Vector2(40, 40), draw.Size); // one unit at 40 px per unit
    }
}
