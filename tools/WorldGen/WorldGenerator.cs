using System.Text.Json;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Levels;
using static Cluckshot.Tools.WorldGen.TileIds;

namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// Writes the world's content into a folder: the world file, every block that a person has not taken
/// over in Tiled (map property handAuthored = true), and the three tilesets with their pictures.
/// </summary>
public static class WorldGenerator
{
    /// <summary>What one run wrote and what it left alone (file names relative to the folder).</summary>
    public sealed record Result(IReadOnlyList<string> Written, IReadOnlyList<string> HandAuthored);

    public static Result Generate(string folder) => Generate(folder, KindTable.FromRegistry(WorldKinds.Shared));

    public static Result Generate(string folder, KindTable kinds)
    {
        Directory.CreateDirectory(Path.Combine(folder, "tilesets"));
        var written = new List<string>();
        var kept = new List<string>();
        void Write(string name, byte[] bytes)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            written.Add(name);
        }

        Write("tilesets/ground.png", PngEncoder.Encode(GroundArt.Sheet()));
        Write("tilesets/ground.tsj", TiledWriter.Tileset(GroundTileset()));
        Write("tilesets/markers.png", PngEncoder.Encode(MarkerArt.Sheet()));
        Write("tilesets/markers.tsj", TiledWriter.Tileset(MarkerTileset()));
        Write("tilesets/coins.png", PngEncoder.Encode(MarkerArt.Coin()));
        Write("tilesets/coins.tsj", TiledWriter.Tileset(CoinTileset()));
        Write("world.world", TiledWriter.World());
        var blocks = new byte[WorldLayout.BlockCount][];
        Parallel.For(0, WorldLayout.BlockCount, b =>
        {
            if (!IsHandAuthored(Path.Combine(folder, WorldLayout.FileNameOf(b)))) blocks[b] = TiledWriter.Map(BlockBuilder.Build(b, kinds));
        });
        for (var b = 0; b < WorldLayout.BlockCount; b++)
        {
            if (blocks[b] is null) kept.Add(WorldLayout.FileNameOf(b));
            else Write(WorldLayout.FileNameOf(b), blocks[b]);
        }
        return new Result(written, kept);
    }

    /// <summary>
    /// Whether a block file says a person edited it. A file that cannot be read counts as hand-authored too:
    /// overwriting it could throw away someone's work, and the loader will name what is wrong with it.
    /// </summary>
    public static bool IsHandAuthored(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (!doc.RootElement.TryGetProperty("properties", out var props) || props.ValueKind != JsonValueKind.Array) return false;
            return props.EnumerateArray().Any(p =>
                p.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && n.GetString() == "handAuthored"
                && p.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.True);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Warn("WorldGen", $"{path} could not be read ({e.Message}); left as it is. Delete it to have it generated again.");
            return true;
        }
    }

    public static TilesetSpec GroundTileset()
    {
        var tiles = new List<TilesetSpec.Tile>();
        var regions = Regions.InWorldOrder;
        for (var r = 0; r < regions.Length; r++)
        {
            for (var t = 0; t < GroundPerRegion; t++)
            {
                var tile = (Ground)t;
                tiles.Add(new TilesetSpec.Tile(r * GroundPerRegion + t, "Ground" + tile, [("region", "string", regions[r])], GroundArt.Collision(tile)));
            }
        }
        return new TilesetSpec("ground", "ground.png", GroundPerRegion, GroundPerRegion * GroundArt.Size, regions.Length * GroundArt.Size, tiles);
    }

    public static TilesetSpec MarkerTileset()
    {
        var names = KindTable.PooledNames;
        var tiles = names.Select((n, i) => new TilesetSpec.Tile(i, n, [("collision", "bool", false)])).ToList();
        return new TilesetSpec("markers", "markers.png", names.Length, names.Length * MarkerArt.Size, MarkerArt.Size, tiles);
    }

    public static TilesetSpec CoinTileset() =>
        new("coins", "coins.png", 1, MarkerArt.Size, MarkerArt.Size, [new TilesetSpec.Tile(0, "Moneda", [])]);
}
