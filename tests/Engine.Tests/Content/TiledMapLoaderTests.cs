/*
 * Checks that the map loader turns Tiled JSON into the map model and reports bad input by file and
 * place. One test reads the shipped sample level; the others build small maps as text with Map,
 * save them with Write in a temporary folder and load them from there. Tile ids carry flip flags
 * in their high bits, so tests use TiledGid to separate the two. Load throws a
 * TiledFormatException, while TryLoad logs the error and returns false.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Cluckshot.Engine.Tests.Content;

public sealed class TiledMapLoaderTests : IDisposable
{
    /// <summary>
    /// A new GUID per instance keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cluckshot-tiled-" + Guid.NewGuid().ToString("N"));

    public TiledMapLoaderTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Sample_level_reads_its_external_tileset_layers_flip_flags_objects_and_properties()
    {
        var map = TiledMapLoader.Load(SampleLevel.Sandbox);

        Assert.Equal((40, 12, 32, 32), (map.Width, map.Height, map.TileWidth, map.TileHeight));
        Assert.Equal("Sandbox", map.Properties.GetString("title"));
        var tileset = Assert.Single(map.Tilesets);
        Assert.EndsWith("ground.tsj", tileset.Source);
        Assert.Equal((1, 8, 4), (tileset.FirstGid, tileset.TileCount, tileset.Columns));
        // Tiles is keyed by the id within the tileset, which is the gid minus FirstGid: gid 3 on
        // the map is tile 2 here, the slope with three collision points.
        Assert.Equal(3, tileset.Tiles[2].CollisionObjects[0].Points.Count);
        Assert.Equal(2.5f, tileset.Tiles[5].Properties.GetFloat("fuel"));
        // The fallback is true, so false can come only from the property in the file.
        Assert.False(tileset.Tiles[6].Properties.GetBool("collision", true));

        var layers = map.AllLayers().ToList();
        // The order matters below, where layers are picked by index.
        Assert.Equal(new[] { "ground", "coins", "decor", "objects" }, layers.Select(l => l.Name));
        var ground = Assert.IsType<TiledTileLayer>(layers[0]);
        Assert.Equal(3, TiledGid.Id(ground.GetGid(9, 7)));              // the up slope
        Assert.Equal(3u | TiledGid.FlippedHorizontally, ground.GetGid(15, 7)); // the same tile mirrored
        Assert.True(layers[1].Properties.GetBool("reportOnly"));

        var objects = Assert.IsType<TiledObjectLayer>(layers[3]).Objects;
        Assert.Equal(TiledObjectShape.Point, objects.Single(o => o.Name == "start").Shape);
        Assert.Equal(TiledObjectShape.Rectangle, objects.Single(o => o.Name == "finish").Shape);
        Assert.Equal(TiledObjectShape.Polygon, objects.Single(o => o.Name == "bump").Shape);
        var barrel = objects.Single(o => o.Name == "barrel");
        Assert.Equal((TiledObjectShape.Tile, 30f, 6), (barrel.Shape, barrel.Rotation, TiledGid.Id(barrel.Gid)));
        // The object's own value; its tile, gid 6 and so tile 5, carries 2.5 for the same name.
        Assert.Equal(4f, barrel.Properties.GetFloat("fuel"));
        Assert.Equal("int", objects.Single(o => o.Name == "wall").Properties.All.Single(p => p.Name == "layer").Type);
    }

    /// <summary>
    /// With y up, the diagonal flip maps (x, y) to (-y, -x), so (0.5, 0.25) becomes (-0.25, -0.5).
    /// The horizontal flip is applied after it and negates x, giving (0.25, -0.5); in the other
    /// order the result would be (-0.25, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0u, 0.5f, 0.25f)]
    [InlineData(TiledGid.FlippedHorizontally, -0.5f, 0.25f)]
    [InlineData(TiledGid.FlippedVertically, 0.5f, -0.25f)]
    [InlineData(TiledGid.FlippedDiagonally, -0.25f, -0.5f)]
    // Tiled's "rotate 90° clockwise" is diagonal + horizontal: the right edge goes to the bottom.
    [InlineData(TiledGid.FlippedDiagonally | TiledGid.FlippedHorizontally, 0.25f, -0.5f)]
    public void Flip_flags_become_the_cell_matrix_in_y_up_cell_space(uint flags, float x, float y)
    {
        // The point has two different coordinates so that a swap shows, and id 7 is mixed in to
        // prove that the id bits leave the matrix alone.
        var moved = Vector2.Transform(new Vector2(0.5f, 0.25f), TiledGid.Matrix(flags | 7));
        Assert.Equal(x, moved.X, 5);
        Assert.Equal(y, moved.Y, 5);
        Assert.Equal(7, TiledGid.Id(flags | 7));
    }

    [Fact]
    public void Base64_zlib_data_reads_like_the_csv_array()
    {
        var gids = new uint[] { 1, 0, 1 | TiledGid.FlippedVertically, 1 };
        using var packed = new MemoryStream();
        // The compressor must be closed before packed is read, because its last block and checksum
        // are written on closing; leaveOpen keeps the memory stream open meanwhile.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
            z.Write(gids.SelectMany(BitConverter.GetBytes).ToArray());
        var data = Convert.ToBase64String(packed.ToArray());
        var path = Write("z.tmj", Map($"\"data\":\"{data}\",\"encoding\":\"base64\",\"compression\":\"zlib\"", 2, 2));
        var layer = Assert.IsType<TiledTileLayer>(TiledMapLoader.Load(path).Layers[0]);
        Assert.Equal(gids, layer.Data);
    }

    /// <summary>
    /// Grids in row order with their width: empty, full, mixed, and a single column with just its
    /// last cell filled.
    /// </summary>
    public static TheoryData<uint[], int> Grids => new()
    {
        { new uint[] { 0, 0, 0, 0, 0, 0 }, 3 },
        { new uint[] { 5, 6, 7, 8, 9, 10 }, 3 },
        // A cell holding only flip flags is kept as it was read; the first and the last cell are filled.
        { new uint[] { 4, 0, TiledGid.FlippedHorizontally, 0, 0, 2 | TiledGid.FlippedDiagonally }, 2 },
        { new uint[] { 0, 0, 0, 0, 0, 1 }, 1 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Tile_layer_keeps_its_filled_cells_and_reads_back_every_cell_of_the_grid(uint[] grid, int width)
    {
        var layer = new TiledTileLayer { Width = width, Height = grid.Length / width, Data = grid };

        Assert.Equal(grid, layer.Data);
        for (var i = 0; i < grid.Length; i++) Assert.Equal(grid[i], layer.GetGid(i % width, i / width));
        // A place is the row-order index of a non-zero cell, so the mixed grid gives 0, 2 and 5.
        // FilledGids must list its ids in the same order.
        var places = Enumerable.Range(0, grid.Length).Where(i => grid[i] != 0).ToArray();
        Assert.Equal(places, layer.FilledPlaces.ToArray());
        Assert.Equal(places.Select(i => grid[i]), layer.FilledGids.ToArray());
        // Rows count from 0, so the height itself is the first row outside the grid.
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.GetGid(0, grid.Length / width));
    }

    [Fact]
    public void Infinite_map_chunks_are_read_into_one_block_with_its_top_left_cell()
    {
        // The first chunk fills only its last cell, map cell (-1, 0); the second only its first,
        // map cell (0, 1).
        var layer = "\"chunks\":[{\"x\":-16,\"y\":0,\"width\":16,\"height\":1,\"data\":[" + string.Join(',', Enumerable.Repeat(0, 15)) + ",1]}," +
                    "{\"x\":0,\"y\":1,\"width\":16,\"height\":1,\"data\":[2" + string.Concat(Enumerable.Repeat(",0", 15)) + "]}]";
        // The longer match with tilewidth behind it hits the map's own header and leaves the
        // layer's width and height alone.
        var path = Write("infinite.tmj", Map(layer, 2, 2).Replace("\"width\":2,\"height\":2,\"tilewidth", "\"width\":2,\"height\":2,\"infinite\":true,\"tilewidth"));
        var map = TiledMapLoader.Load(path);
        var tiles = Assert.IsType<TiledTileLayer>(map.Layers[0]);
        Assert.True(map.Infinite);
        Assert.Equal((-16, 0, 32, 2), (tiles.X, tiles.Y, tiles.Width, tiles.Height));
        // GetGid counts from the block's corner at (-16, 0), so map cell (-1, 0) is column 15 and
        // (0, 1) is column 16 of row 1.
        Assert.Equal(1u, tiles.GetGid(15, 0));
        Assert.Equal(2u, tiles.GetGid(16, 1));
        Assert.Equal(2, tiles.Data.Count(g => g != 0));
    }

    /// <summary>
    /// Rows hold the JSON, the start of the expected location and part of the problem text.
    /// Removing the width takes it from the map and the layer alike, and the map's is the one
    /// reported.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "{ \"width\": 2, ", "line", "not valid JSON" },
        { Map("\"data\":[1,0,1,1]", 2, 2).Replace("\"width\":2,", ""), "width", "is missing" },
        { Map("\"data\":[1,\"x\",1,1]", 2, 2), "layers[0].data[1]", "expected a tile id" },
        { Map("\"data\":[1,0,1]", 2, 2), "layers[0].data", "has 3 tiles" },
        { Map("\"data\":[1,0,99,1]", 2, 2), "layers[0].data[2]", "tile id 99 is in no tileset" },
        { Map("\"data\":[1,0,1,1]", 2, 2).Replace("\"tilewidth\":32", "\"tilewidth\":\"wide\""), "tilesets[0].tilewidth", "expected a whole number" },
        { Map("\"data\":\"@@@\",\"encoding\":\"base64\"", 2, 2), "layers[0].data", "damaged tile data" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Malformed_map_is_an_error_naming_the_file_and_the_place(string json, string location, string problem)
    {
        var path = Write("broken.tmj", json);
        var e = Assert.Throws<TiledFormatException>(() => TiledMapLoader.Load(path));
        Assert.Equal(path, e.FilePath);
        // Compared by its start, since for broken JSON the location goes on after the word line.
        Assert.StartsWith(location, e.Location);
        Assert.Contains(problem, e.Problem);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void Missing_map_or_tileset_names_the_missing_file_and_try_load_logs_it()
    {
        var e = Assert.Throws<TiledFormatException>(() => TiledMapLoader.Load(Path.Combine(_dir, "nowhere.tmj")));
        Assert.Equal(("file", "not found"), (e.Location, e.Problem));

        var path = Write("external.tmj", Map("\"data\":[1,0,1,1]", 2, 2, "{\"firstgid\":1,\"source\":\"missing.tsj\"}"));
        e = Assert.Throws<TiledFormatException>(() => TiledMapLoader.Load(path));
        // The error names the tileset that could not be found, not the map that refers to it.
        Assert.EndsWith("missing.tsj", e.FilePath);

        // Installed before TryLoad so that the logged error is caught.
        var log = RecordingLoggerProvider.Install();
        Assert.False(TiledMapLoader.TryLoad(path, out var map));
        Assert.Null(map);
        var record = Assert.Single(log.Records, r => r.Level == LogLevel.Error);
        Assert.Contains("missing.tsj", record.Message);
    }

    /// <summary>
    /// Four tiles from gid 1, so ids 1 to 4 are valid and 99 belongs to no tileset.
    /// </summary>
    private const string EmbeddedTileset = "{\"firstgid\":1,\"name\":\"t\",\"tilewidth\":32,\"tileheight\":32,\"tilecount\":4,\"columns\":2}";

    /// <summary>
    /// Builds a map with one layer of the same size. layerData is pasted in as raw JSON members, so
    /// it needs its own key and no outer braces or trailing comma.
    /// </summary>
    private static string Map(string layerData, int width, int height, string tileset = EmbeddedTileset) =>
        "{\"type\":\"map\",\"orientation\":\"orthogonal\",\"width\":" + width + ",\"height\":" + height +
        ",\"tilewidth\":32,\"tileheight\":32,\"tilesets\":[" + tileset + "],\"layers\":[{\"type\":\"tilelayer\",\"name\":\"g\",\"width\":" + width +
        ",\"height\":" + height + "," + layerData + "}]}";

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }
}
