/*
 * Runs the outline merge twice on the same polygons, with the lattice shortcut off and on, and
 * demands identical loops. The polygons come from hand-drawn layouts, from seeded random grids and
 * from the coin tilemaps of the sample world. Equal loops alone would not show which path made
 * them, as refused input takes the general merge, so the tests also call LatticeOutlines.TryBuild
 * directly to see whether it accepts the input.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Tests.Content;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// Whole grid cells of one size (coin maps) are merged without looking for corners part-way along
/// edges, as there can be none: the loops must be those of the full merge, loop for loop and point for
/// point. Polygons that are not such boxes must still be split where corners meet edges.
/// </summary>
public class TileOutlineLatticeTests
{
    /// <summary>
    /// Corners run counter-clockwise from the lower left one; the lattice tests rely on this
    /// differing from TurnedBox in both direction and start.
    /// </summary>
    private static Vector2[] Box(float x, float y, float w = 1f, float h = 1f) =>
        [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];

    // The same box walked clockwise from another corner, as a flipped or turned tile gives it.
    private static Vector2[] TurnedBox(float x, float y) => [new(x + 1, y + 1), new(x + 1, y), new(x, y), new(x, y + 1)];

    /// <summary>
    /// Reads a layout drawn as text: '/' ends a row, '#' is a plain box, 't' a turned one, and
    /// other characters leave a gap. Rows go downwards from y = 0, so "##/.#" gives boxes at (0,
    /// 0), (1, 0) and (1, −1).
    /// </summary>
    private static IEnumerable<Vector2[]> Cells(string rows)
    {
        var lines = rows.Split('/');
        for (var r = 0; r < lines.Length; r++)
        {
            for (var c = 0; c < lines[r].Length; c++)
            {
                if (lines[r][c] == '#') yield return Box(c, -r);
                else if (lines[r][c] == 't') yield return TurnedBox(c, -r);
            }
        }
    }

    // A staircase of cells touching only at corners: its lattice is mostly empty.
    private static Vector2[][] Diagonal(int cells) => Enumerable.Range(0, cells).Select(i => Box(i, i)).ToArray();

    /// <summary>Each layout, and whether the lattice's arrays merge it (the others take the general merge).</summary>
    public static TheoryData<string, Vector2[][], bool> Layouts() => new()
    {
        { "a block with a hole", Cells("###/#.#/###").ToArray(), true },
        { "a checkerboard: loops that meet only at corners", Cells("#.#./.#.#/#.#./.#.#").ToArray(), true },
        { "turned and flipped tiles among plain ones", Cells("#t#/t.t/#t#").ToArray(), true },
        { "a ring of rings", Cells("#####/#.#.#/#####/#.#.#/#####").ToArray(), true },
        { "boxes two cells wide", [Box(0, 0, 2, 1), Box(2, 0, 2, 1), Box(2, 1, 2, 1)], true },
        { "the same cell twice, beside another", [Box(0, 0), Box(0, 0), Box(1, 0)], true },
        { "the same cell twice, one of them turned", [Box(0, 0), TurnedBox(0, 0), Box(0, 1)], true },
        { "cells below the origin", Cells("##/.#").Select(b => b.Select(p => p - new Vector2(40, 17)).ToArray()).ToArray(), true },
        { "a short staircase of corners", Diagonal(30), true },
        { "a long staircase of corners", Diagonal(1200), false },
        // Not on one lattice: these must be split as the full merge splits them (the first two give
        // other loops if they are not).
        { "boxes two cells wide, one a cell off", [Box(0, 0, 2, 1), Box(2, 0, 2, 1), Box(1, 1, 2, 1)], false },
        { "a box half a cell off, beside whole ones", [Box(0, 0), Box(1, 0), Box(0.5f, 1)], false },
        { "a half-size box on a whole one's edge", [Box(0, 0), Box(1, 0, 0.5f, 0.5f), Box(1, 0.5f, 0.5f, 0.5f)], false },
        { "a box of another size", [Box(0, 0), Box(1, 0, 2, 2)], false },
        { "a triangle among boxes", [Box(0, 0), [new(1, 0), new(2, 0), new(1, 1)]], false },
    };

    /// <summary>
    /// Runs once per layout. The loops must agree for accepted and refused layouts alike, and the
    /// flag pins down which of the two a layout is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_shortcut_gives_the_full_merge(string layout, Vector2[][] polygons, bool onArrays)
    {
        AssertSameLoops(polygons, layout);
        // The output list is thrown away; the return value is what counts, so a layout that
        // silently changes path fails here even though its loops stay right.
        Assert.Equal(onArrays, LatticeOutlines.TryBuild(polygons, new List<OutlineLoop>()));
    }

    [Fact]
    public void Random_layouts_of_plain_turned_and_doubled_cells_merge_as_the_full_merge()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            // Seeding with the loop counter makes a failure repeatable from the seed in its
            // message.
            var random = new Random(seed);
            // The upper bound is exclusive: 1 to 13 cells wide and 1 to 8 high.
            var (width, height) = (random.Next(1, 14), random.Next(1, 9));
            var density = random.NextDouble();
            var polygons = new List<Vector2[]>();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // A cell is kept with a chance equal to the density, so the seeds range from
                    // sparse to almost full grids.
                    if (random.NextDouble() > density) continue;
                    polygons.Add(random.Next(4) == 0 ? TurnedBox(x, y) : Box(x, y));
                    // About one kept cell in 25 is doubled by a plain box, which may lie on a
                    // turned one, so coinciding edges of both directions occur.
                    if (random.Next(25) == 0) polygons.Add(Box(x, y));
                }
            }
            // A sparse seed can leave no cells, and AssertSameLoops requires at least one loop.
            if (polygons.Count == 0) continue;
            AssertSameLoops(polygons, $"seed {seed}");
            Assert.True(LatticeOutlines.TryBuild(polygons, new List<OutlineLoop>()), $"seed {seed}: not merged on the lattice");
        }
    }

    [Fact]
    public void Every_coin_map_of_the_shipped_world_merges_as_the_full_merge_as_coins_are_taken()
    {
        using var host = new HeadlessHost();
        var folder = Path.GetDirectoryName(SampleLevel.Path("world", "block00.tmj"))!;
        var maps = 0;
        // Sorted because the file system promises no order, and the random seed below depends on
        // how many maps came before.
        foreach (var file in Directory.GetFiles(folder, "block*.tmj").OrderBy(f => f, StringComparer.Ordinal))
        {
            var instance = TilemapBuilder.Load(file);
            var random = new Random(maps);
            foreach (var (name, map) in instance.Tilemaps.Where(p => p.Key.StartsWith("Monedas", StringComparison.Ordinal)))
            {
                maps++;
                var cells = new List<TilemapCell>();
                map.GetCells(cells);
                // Compares first and removes afterwards, so a map is checked whole and then with
                // one, two and three coins fewer, as long as cells remain.
                for (var taken = 0; taken < 4 && cells.Count > 0; taken++)
                {
                    var polygons = new List<Vector2[]>();
                    foreach (var cell in cells) TileOutlineGroups.AddCellPolygons(map, cell.Position, polygons);
                    AssertSameLoops(polygons, $"{Path.GetFileName(file)} {name} with {cells.Count} coins");
                    Assert.True(LatticeOutlines.TryBuild(polygons, new List<OutlineLoop>()), $"{name}: not merged on the lattice");
                    // Only the list shrinks. The tilemap keeps its tiles, and the polygons are
                    // gathered anew from the cells still listed.
                    cells.RemoveAt(random.Next(cells.Count));
                }
            }
        }
        // Guards against passing on nothing, should the folder or the map names stop matching.
        Assert.True(maps > 20, $"{maps} coin maps");
    }

    private static void AssertSameLoops(IReadOnlyList<Vector2[]> polygons, string what)
    {
        var full = new List<OutlineLoop>();
        TileOutlineBuilder.BuildKeyed(polygons, full, latticeShortcut: false);
        var shortcut = new List<OutlineLoop>();
        TileOutlineBuilder.BuildKeyed(polygons, shortcut, latticeShortcut: true);
        // Two empty results would agree, so the full merge must have produced something.
        Assert.True(full.Count > 0, $"{what}: no loops");
        Assert.True(full.Count == shortcut.Count, $"{what}: {shortcut.Count} loops, the full merge has {full.Count}");
        for (var i = 0; i < full.Count; i++)
        {
            // Compare checks the loops' ordering and SequenceEqual their exact coordinates, so a
            // loop that starts at another corner or runs the other way counts as different.
            Assert.True(OutlineLoop.Compare(full[i], shortcut[i]) == 0 && full[i].Points.SequenceEqual(shortcut[i].Points),
                $"{what}: loop {i} differs from the full merge");
        }
    }
}
