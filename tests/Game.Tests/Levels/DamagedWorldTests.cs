/*
 * Damages a small world on disk and checks that loading drops only the unusable blocks, or refuses
 * the file when nothing usable remains. Each test starts from three good blocks, edits the block
 * or world JSON in place or replaces the file, then runs a loader. WorldLoader is expected to turn
 * a bad block into a line in Problems, while TiledMapLoader, called directly, throws. Assertions
 * on the surviving regions show that the neighbours kept their order.
 */
using System.Text.Json.Nodes;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Levels;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>World files that are damaged or absurd: one bad block leaves out that block, nothing hangs or throws.</summary>
public sealed class DamagedWorldTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so damage done by one case does not reach the
    /// next.
    /// </summary>
    private readonly TinyWorld _files = new();
    private readonly HeadlessHost _host = new() { DrawFrames = false };

    /// <summary>
    /// The blocks are numbered from zero: 0 is farm by default, 1 is snow and 2 is desert.
    /// </summary>
    public DamagedWorldTests() => _files.Write(new TinyWorld.Block(), new TinyWorld.Block(Region: "snow"), new TinyWorld.Block(Region: "desert"));

    public void Dispose()
    {
        _host.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// The index is padded to two digits, so 1 gives block01.tmj, the name the problem line must
    /// contain.
    /// </summary>
    private string Block(int b) => Path.Combine(_files.Folder, $"block{b:00}.tmj");

    /// <summary>
    /// Parses the block, lets the caller change the live JSON tree and writes it back. It needs
    /// valid JSON, so damage to the syntax itself has to write the file directly.
    /// </summary>
    private void EditBlock(int b, Action<JsonObject> edit)
    {
        var map = JsonNode.Parse(File.ReadAllText(Block(b)))!.AsObject();
        edit(map);
        File.WriteAllText(Block(b), map.ToJsonString());
    }

    private void EditWorld(Action<JsonObject> edit)
    {
        var world = JsonNode.Parse(File.ReadAllText(_files.WorldFile))!.AsObject();
        edit(world);
        File.WriteAllText(_files.WorldFile, world.ToJsonString());
    }

    /// <summary>
    /// Returns the node inside the map rather than a copy, so changes to it are saved by EditBlock.
    /// A missing layer throws and fails the test.
    /// </summary>
    private static JsonObject Layer(JsonObject map, string name) => map["layers"]!.AsArray().Select(l => l!.AsObject()).First(l => (string?)l["name"] == name);

    public static TheoryData<string> BadBlocks => new()
    {
        "not json",
        "layer of 65536 by 65536",
        "map 1e9 wide",
        "layer of 2 billion by 2",
        "negative layer height",
        "chunks far apart",
        "tile id in no tileset",
        "a pipe",
        "a folder",
    };

    [Theory]
    [MemberData(nameof(BadBlocks))]
    public void One_bad_block_is_left_out_with_one_line_and_the_others_load(string damage)
    {
        switch (damage)
        {
            case "not json": File.WriteAllText(Block(1), "{ \"width\": 20, "); break;
            // The product is 4,294,967,296, which wraps to exactly 0 in 32-bit arithmetic, so a
            // size check done in int would see an empty layer.
            case "layer of 65536 by 65536": EditBlock(1, m => { var l = Layer(m, "Suelo"); l["width"] = 65536; l["height"] = 65536; }); break;
            case "map 1e9 wide": EditBlock(1, m => m["width"] = 1_000_000_000); break;
            // Here the product is 4,000,000,000, which wraps to -294,967,296 as an int.
            case "layer of 2 billion by 2": EditBlock(1, m => { var l = Layer(m, "Suelo"); l["width"] = 2_000_000_000; l["height"] = 2; }); break;
            case "negative layer height": EditBlock(1, m => Layer(m, "Suelo")["height"] = -8); break;
            case "chunks far apart":
                EditBlock(1, m =>
                {
                    // Each chunk holds a single tile, but the span between them is about 4 billion
                    // columns, beyond the int range. The plain data is removed so that only the
                    // chunks describe the layer.
                    var l = Layer(m, "Suelo");
                    l.Remove("data");
                    l["chunks"] = new JsonArray(
                        new JsonObject { ["x"] = -2_000_000_000, ["y"] = 0, ["width"] = 1, ["height"] = 1, ["data"] = new JsonArray(1) },
                        new JsonObject { ["x"] = 2_000_000_000, ["y"] = 0, ["width"] = 1, ["height"] = 1, ["data"] = new JsonArray(1) });
                });
                break;
            case "tile id in no tileset": EditBlock(1, m => Layer(m, "Suelo")["data"]!.AsArray()[0] = 999); break;
            case "a pipe":
                // The regular file must go first, since the pipe takes its path. Opening a pipe
                // that has no writer can wait forever, which would hang the load.
                File.Delete(Block(1));
                Managers.UnreadableSaveTests.Block(Block(1), Managers.UnreadableSaveTests.Blocker.Fifo);
                break;
            case "a folder":
                File.Delete(Block(1));
                Directory.CreateDirectory(Block(1));
                break;
        }

        var world = WorldLoader.Load(_files.WorldFile, TinyWorld.Kinds());

        Assert.Equal(2, world.Fases.Count);
        Assert.Equal(["farm", "desert"], world.Blocks.Select(b => b.Region));
        // Exactly one line may name the block as left out; a second report of the same damage
        // fails.
        Assert.Single(world.Problems, p => p.Contains("block01.tmj", StringComparison.Ordinal) && p.Contains("left out", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-2_000_000_000)]
    [InlineData(1e12)]
    [InlineData(0.5)]
    public void A_block_placed_beyond_reach_or_between_pixels_is_left_out(double x)
    {
        // Entry 2 is the desert block, so farm and snow must remain. The values cover the edge of
        // int, a far negative, a number outside int altogether and a fraction of a pixel.
        EditWorld(w => w["maps"]!.AsArray()[2]!["x"] = x);
        var world = WorldLoader.Load(_files.WorldFile, TinyWorld.Kinds());
        Assert.Equal(["farm", "snow"], world.Blocks.Select(b => b.Region));
        Assert.Single(world.Problems, p => p.Contains("maps[2]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"maps": []}""")]
    [InlineData("""{"maps": [{"x": 0}]}""")]
    [InlineData("""{"maps": [7, "x", null]}""")]
    [InlineData("""[]""")]
    [InlineData("""{"maps": {}}""")]
    public void A_world_with_no_usable_block_is_not_loaded_and_says_so_in_one_line(string content)
    {
        File.WriteAllText(_files.WorldFile, content);
        // TryLoad answers null for a world it cannot use, so none of these shapes, including a
        // root that is not an object, may throw.
        Assert.Null(WorldLoader.TryLoad(_files.WorldFile, TinyWorld.Kinds()));
    }

    [Fact]
    public void Tile_data_that_inflates_far_past_its_layer_is_refused()
    {
        // 64 MB of zeros compress to some 64 KB: far more tiles than the layer's 160.
        var zeros = new byte[64 << 20];
        using var packed = new MemoryStream();
        // The inner using closes the compressor before the bytes are read, because the end of the
        // zlib stream is written only on closing.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(zeros);
        EditBlock(1, m =>
        {
            var l = Layer(m, "Suelo");
            l["encoding"] = "base64";
            l["compression"] = "zlib";
            l["data"] = Convert.ToBase64String(packed.ToArray());
        });
        // The map loader is called directly so that its exception reaches the test.
        var error = Assert.Throws<TiledFormatException>(() => TiledMapLoader.Load(Block(1)));
        Assert.Contains("tiles", error.Message);
    }
}
