using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tests.Content;
using Cluckshot.Engine.Tilemaps;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// A tilemap collider merges again only the cells around an edit (a coin taken). What it builds must be
/// what one merge of the whole map gives, loop for loop and point for point, in the same order, so the
/// physics meets the very same chains: checked on every tilemap of the shipped world's blocks.
/// </summary>
public class TileOutlineGroupTests
{
    public static TheoryData<string> Blocks()
    {
        var data = new TheoryData<string>();
        var folder = Path.GetDirectoryName(SampleLevel.Path("world", "block00.tmj"))!;
        foreach (var file in Directory.GetFiles(folder, "block*.tmj").OrderBy(f => f, StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Grouped_merges_and_edits_give_the_whole_map_merge(string block)
    {
        using var host = new HeadlessHost();
        var instance = TilemapBuilder.Load(SampleLevel.Path("world", block));
        var random = new Random(block.GetHashCode(StringComparison.Ordinal) & 0x7fff);
        var checkedMaps = 0;
        foreach (var (name, map) in instance.Tilemaps.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (map.GetComponent<TilemapCollider2D>() is null) continue;
            checkedMaps++;
            var groups = new TileOutlineGroups();
            groups.BuildAll(map, keep: true);
            AssertSameAsWholeMerge(map, groups, $"{block} {name} as built");

            // Cells taken one by one (coins: the maps play edits), now and then one put back or changed
            // (an editor). Other maps get a few edits only, to keep the suite quick.
            var cells = new List<TilemapCell>();
            map.GetCells(cells);
            var spare = cells.Count > 0 ? cells[0].Tile : null;
            var edits = name.StartsWith("Monedas", StringComparison.Ordinal) ? 8 : 2;
            for (var edit = 0; edit < edits && cells.Count > 0; edit++)
            {
                var at = random.Next(cells.Count);
                var cell = cells[at].Position;
                cells.RemoveAt(at);
                var changed = new List<Vector3Int> { cell };
                map.SetTile(cell, null);
                if (edit % 4 == 1 && spare is not null)
                {
                    var neighbour = cell + new Vector3Int(random.Next(-1, 2), random.Next(-1, 2));
                    map.SetTile(neighbour, spare);
                    changed.Add(neighbour);
                }
                groups.Update(map, changed);
                AssertSameAsWholeMerge(map, groups, $"{block} {name} after edit {edit} at {cell}");
            }
        }
        Assert.True(checkedMaps > 0, $"{block} has no colliding tilemap");
    }

    [Fact]
    public void A_taken_coin_leaves_the_collider_with_the_chains_of_a_fresh_build_of_the_shipped_map()
    {
        using var host = new HeadlessHost();
        var instance = TilemapBuilder.Load(SampleLevel.Path("world", "block02.tmj"));
        var coins = instance.Tilemaps["Monedas0"];
        var collider = coins.GetComponent<TilemapCollider2D>()!;
        host.Step();
        var cells = new List<TilemapCell>();
        coins.GetCells(cells);
        Assert.True(cells.Count > 20);
        // Several coins in one step and single coins in later steps, as a magnet and the chicken take them.
        foreach (var batch in new[] { new[] { 0, 1, 2 }, new[] { 7 }, new[] { cells.Count / 2 }, new[] { cells.Count - 1, cells.Count - 2 } })
        {
            foreach (var i in batch) coins.SetTile(cells[i].Position, null);
            host.Step();
            var incremental = Chains(collider);
            // A change of offset rebuilds the collider from every cell.
            collider.Offset = collider.Offset;
            Assert.Equal(Chains(collider), incremental);
            Assert.Equal(incremental.Count, collider.ShapeCount);
        }
    }

    private static List<string> Chains(Collider2D collider) =>
        collider.Fixtures.Select(f => string.Join(' ', ((ChainShape)f.Shape).Vertices.Select(v => $"{v.X:R},{v.Y:R}"))).ToList();

    private static void AssertSameAsWholeMerge(Tilemap map, TileOutlineGroups groups, string what)
    {
        var polygons = new List<Vector2[]>();
        var cells = new List<TilemapCell>();
        map.GetCells(cells);
        foreach (var cell in cells) TileOutlineGroups.AddCellPolygons(map, cell.Position, polygons);
        var whole = TileOutlineBuilder.Build(polygons);
        var grouped = new List<OutlineLoop>();
        groups.CollectLoops(grouped);
        Assert.True(whole.Count == grouped.Count, $"{what}: {grouped.Count} loops, the whole-map merge has {whole.Count}");
        for (var i = 0; i < whole.Count; i++)
        {
            Assert.True(whole[i].SequenceEqual(grouped[i].Points), $"{what}: loop {i} differs from the whole-map merge");
        }
    }
}
