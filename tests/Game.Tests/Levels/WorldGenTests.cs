/*
 * Checks the generator's output from several sides: bytes on disk, loading through the engine, the
 * raw JSON and the layout of the world file. The GeneratedWorld fixture supplies a fresh generator
 * run, the committed folder and the parsed maps, and the tests read from it without changing it.
 * The test for protected blocks runs the generator once more in a temporary folder and uses the
 * fresh run as its reference.
 */
using System.Text.Json;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Tools.WorldGen;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>The generated world files: in step with the generator, readable by the engine, joined into one world.</summary>
public class WorldGenTests : IClassFixture<GeneratedWorld>
{
    private const string Rerun = "run `dotnet run --project tools/WorldGen -- content/world` and commit the result";
    /// <summary>
    /// xUnit shares one fixture between the tests of the class, so a change made to it in one test
    /// would reach the others.
    /// </summary>
    private readonly GeneratedWorld _world;

    public WorldGenTests(GeneratedWorld world) => _world = world;

    [Fact]
    public void Committed_content_is_byte_for_byte_what_the_generator_writes()
    {
        // Seven files come on top of one map per block; a new output file must raise this number.
        Assert.Equal(7 + WorldLayout.BlockCount, _world.Result.Written.Count);
        foreach (var name in _world.Result.Written)
        {
            var committed = Path.Combine(_world.Committed, name);
            Assert.True(File.Exists(committed), $"content/world/{name} is missing: {Rerun}");
            // A hand-authored map may differ from the fresh one, yet it must still exist, because
            // the skip comes after the existence check.
            if (name.EndsWith(".tmj", StringComparison.Ordinal) && WorldGenerator.IsHandAuthored(committed)) continue;
            Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_world.Fresh, name))),
                $"content/world/{name} differs from what the generator writes: {Rerun}");
        }
    }

    [Fact]
    public void Every_block_builds_through_the_engine_with_its_layers_properties_and_colliders()
    {
        using var host = new HeadlessHost(frameDelta: 0.02) { DrawFrames = false };
        string[] layers = ["Fondo", "Suelo", "Escenario", "Objetos", "ObjetosGirados", "Monedas0", "Monedas1"];
        for (var b = 0; b < WorldLayout.BlockCount; b++)
        {
            var path = GameContent.PathOf(Path.Combine("world", WorldLayout.FileNameOf(b)));  // the copy the game ships
            Assert.True(TilemapBuilder.TryLoad(path, null, out var level), $"block {b} did not load");
            var map = level!.Map;
            Assert.Equal(layers, map.Layers.Select(l => l.Name));
            Assert.Equal((256, 64, 32), (map.Width, map.Height, map.TileWidth));
            // The default of -1 matches no block, so a missing index also fails for block 0.
            Assert.Equal(b, map.Properties.GetInt("index", -1));
            Assert.Equal(WorldLayout.RegionOf(b), map.Properties.GetString("region"));

            var suelo = level.GetTilemap("Suelo")!;
            Assert.Equal("Ground", suelo.GameObject.Tag);
            Assert.NotNull(suelo.GetComponent<TilemapCollider2D>());
            foreach (var coins in new[] { "Monedas0", "Monedas1" })
                Assert.True(level.GetTilemap(coins)!.GetComponent<TilemapCollider2D>()!.ReportOnly, $"block {b} {coins}");
            Assert.Null(level.GetTilemap("Objetos")!.GetComponent<TilemapCollider2D>()); // markers never collide

            // Each rotated barrel lands in its Objetos cell with its turn (counter-clockwise, upwards).
            var objetos = level.GetTilemap("Objetos")!;
            foreach (var o in BlockReader.Objects(map, "ObjetosGirados").Objects)
            {
                var (column, cellY) = BlockReader.CellOf(o);
                // CellOf gives a height in world units, while the tilemap counts rows from the
                // block's bottom; subtracting BottomY turns one into the other.
                var cell = new Vector3Int(column, cellY - WorldLayout.BottomY);
                Assert.Equal("Barril", objetos.GetTile(cell)?.Type);
                Assert.InRange(objetos.GetCellRotation(cell), 15f, 60f);
            }
            GameObject.Destroy(level.Root);
        }
    }

    [Fact]
    public void Tilesets_are_external_relative_files_and_slopes_collide_with_polygons()
    {
        var map = _world.Maps[0];
        var doc = JsonDocument.Parse(File.ReadAllBytes(map.Path)).RootElement;
        // The order matters as well as the names: the checks below take ground, markers and coins
        // by index 0, 1 and 2.
        Assert.Equal(["tilesets/ground.tsj", "tilesets/markers.tsj", "tilesets/coins.tsj"],
            doc.GetProperty("tilesets").EnumerateArray().Select(t => t.GetProperty("source").GetString()));
        Assert.Equal("1.10", doc.GetProperty("version").GetString());
        // One more than the seven layers of a map, the next free id when ids run from 1.
        Assert.Equal(8, doc.GetProperty("nextlayerid").GetInt32());
        Assert.All(doc.GetProperty("layers").EnumerateArray().Where(l => l.GetProperty("type").GetString() == "tilelayer"),
            l => Assert.Equal("zlib", l.GetProperty("compression").GetString()));

        var ground = map.Tilesets[0];
        Assert.NotNull(ground.Image);
        Assert.True(File.Exists(ground.Image));
        foreach (var (id, info) in ground.Tiles)
        {
            Assert.False(string.IsNullOrEmpty(info.Properties.GetString("region")), $"ground tile {id} has no region");
            var slope = info.Type.Contains("Slope") || info.Type.Contains("Gentle");
            // Surface slope tiles need exactly one collision object; for the other tiles,
            // including those with Under in the type, the count must not be one.
            Assert.Equal(slope && !info.Type.Contains("Under"), info.CollisionObjects.Count == 1);
        }
        // Tile ids follow the order of PooledNames, so reordering the names changes which marker
        // an id stands for.
        Assert.Equal(KindTable.PooledNames, map.Tilesets[1].Tiles.OrderBy(t => t.Key).Select(t => t.Value.Type));
        Assert.Equal("Moneda", map.Tilesets[2].Tiles[0].Type);
    }

    [Fact]
    public void Object_ids_are_unique_and_below_nextobjectid()
    {
        foreach (var map in _world.Maps)
        {
            var ids = map.Layers.OfType<TiledObjectLayer>().SelectMany(l => l.Objects).Select(o => o.Id).ToList();
            Assert.Equal(ids.Count, ids.Distinct().Count());
            var next = JsonDocument.Parse(File.ReadAllBytes(map.Path)).RootElement.GetProperty("nextobjectid").GetInt32();
            // Max throws on an empty list, so a map without objects is let through first.
            Assert.True(ids.Count == 0 || ids.Max() < next, map.Path);
        }
    }

    [Fact]
    public void World_file_lines_the_blocks_up_edge_to_edge_over_about_eleven_thousand_units()
    {
        var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_world.Committed, "world.world"))).RootElement;
        var maps = doc.GetProperty("maps").EnumerateArray().ToList();
        Assert.Equal(WorldLayout.BlockCount, maps.Count);
        for (var b = 0; b < maps.Count; b++)
        {
            Assert.Equal(WorldLayout.FileNameOf(b), maps[b].GetProperty("fileName").GetString());
            // In pixels at 32 per unit: block 0 starts at -32 units, which is -1024, and block 1
            // at 224 units, which is 7168.
            Assert.Equal((-32 + 256 * b) * 32, maps[b].GetProperty("x").GetInt32());
            Assert.Equal(-1920, maps[b].GetProperty("y").GetInt32());
        }
        // With 256 units per block, 43 blocks span 11008, inside the range; 42 would give 10752
        // and 44 would give 11264, both outside.
        var span = (maps[^1].GetProperty("x").GetInt32() + maps[^1].GetProperty("width").GetInt32() - maps[0].GetProperty("x").GetInt32()) / 32;
        Assert.InRange(span, 10_900, 11_100);
    }

    [Fact]
    public void Hand_authored_and_unreadable_blocks_are_left_alone()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"worldgen-hand-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var hand = """{"type":"map","properties":[{"name":"handAuthored","type":"bool","value":true}],"layers":[]}""";
            File.WriteAllText(Path.Combine(folder, "block03.tmj"), hand);
            File.WriteAllText(Path.Combine(folder, "block05.tmj"), "{ damaged");
            File.WriteAllText(Path.Combine(folder, "block06.tmj"), """{"properties":[{"name":"handAuthored","type":"bool","value":false}]}""");

            var result = WorldGenerator.Generate(folder, _world.Kinds);

            // Damaged text is reported as hand-authored too: when the flag cannot be read, the
            // file is kept rather than overwritten.
            Assert.Equal(["block03.tmj", "block05.tmj"], result.HandAuthored);
            Assert.Equal(hand, File.ReadAllText(Path.Combine(folder, "block03.tmj")));
            Assert.Equal("{ damaged", File.ReadAllText(Path.Combine(folder, "block05.tmj")));
            // A flag of false gives no protection, so this block is written anew and equals the
            // fresh run.
            Assert.Equal(File.ReadAllBytes(Path.Combine(_world.Fresh, "block06.tmj")), File.ReadAllBytes(Path.Combine(folder, "block06.tmj")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
