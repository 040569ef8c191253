/*
 * Checks the generated maps block by block, from the names they use to where things stand, how
 * they overlap and how the lab is laid out. xUnit makes one GeneratedWorld for the class and hands
 * it to each test, so the tests only read from it. BlockReader's static helpers turn layers into
 * cells and boxes measured in tiles, with y pointing up and the ground's usual top at 0. Failure
 * messages carry the block number, which is the map's position in the world's list.
 */
using Cluckshot.Engine.Content;
using Cluckshot.Game.Levels;
using Cluckshot.Tools.WorldGen;
using static Cluckshot.Game.Tests.Levels.BlockReader;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>What the generated blocks hold and where: the rules a flight relies on.</summary>
public class WorldGenLayoutTests : IClassFixture<GeneratedWorld>
{
    private readonly GeneratedWorld _world;

    public WorldGenLayoutTests(GeneratedWorld world) => _world = world;

    /// <summary>
    /// The position in Maps serves as the block number that WorldLayout, BlockBuilder and LabLayout
    /// expect, so the maps have to stay in world order.
    /// </summary>
    private IEnumerable<(int Index, TiledMap Map)> Blocks => _world.Maps.Select((m, i) => (i, m));

    [Fact]
    public void Every_kind_name_is_in_the_table_in_its_layer_and_every_region_kind_is_in_each_of_its_blocks()
    {
        foreach (var (b, map) in Blocks)
        {
            var region = WorldLayout.RegionOf(b);
            // An unknown type makes Get return null, which is not Decoration either, so this
            // catches unknown names as well as misplaced kinds.
            foreach (var o in Objects(map, "Fondo").Objects)
                Assert.Equal(KindPlacement.Decoration, _world.Kinds.Get(o.Type)?.Placement);
            var scenery = Objects(map, "Escenario").Objects.Select(o => o.Type).ToList();
            Assert.All(scenery, t => Assert.True(_world.Kinds.Contains(t), $"block {b}: '{t}' is not a known kind"));
            Assert.All(Cells(map, "Objetos"), c => Assert.Contains(c.Type, KindTable.PooledNames));
            // The lab's blocks do not each hold every lab kind; another test compares them with
            // their layout piece by piece.
            if (region != Regions.Lab)
            {
                foreach (var kind in _world.Kinds.SceneryOf(region))
                {
                    // The first block has no pond, so that short first flights do not all sink.
                    if (b == 0 && kind.Name == "Agua") Assert.DoesNotContain(kind.Name, scenery);
                    else Assert.True(scenery.Contains(kind.Name), $"block {b} ({region}) has no {kind.Name}");
                }
            }
            // The filter keeps only offenders, so any object that gets through fails at once.
            // Kinds for any region and Agua may stand in a block of another region.
            Assert.All(Objects(map, "Escenario").Objects.Where(o => _world.Kinds.Get(o.Type) is { } k && k.Region != Regions.Any && k.Region != region && k.Name != "Agua"),
                o => Assert.Fail($"block {b} ({region}) holds {o.Type} of another region"));
        }
    }

    [Fact]
    public void The_table_knows_every_kind_the_content_format_names()
    {
        var doc = File.ReadAllLines(Path.Combine(_world.Committed, "..", "..", "docs", "world-content.md"));
        // Reads only the part between the two headings, without the lines about decorations, so
        // both headings must keep their exact text.
        var kinds = doc.SkipWhile(l => l != "## Kinds").TakeWhile(l => l != "## Generating").Where(l => !l.StartsWith("Decorations", StringComparison.Ordinal));
        // Takes names in backticks made of a capital and further letters only: `Barril` counts,
        // while a lower-case word or a name with a digit such as `Monedas0` does not.
        var names = kinds.SelectMany(l => System.Text.RegularExpressions.Regex.Matches(l, "`([A-Z][A-Za-z]+)`").Select(m => m.Groups[1].Value)).Distinct().ToList();
        // If a heading changed, the list would come out empty and the check of all names would
        // pass without testing anything. This stops that.
        Assert.True(names.Count > 50, $"only {names.Count} names found in the content doc");
        Assert.All(names, n => Assert.True(_world.Kinds.Contains(n), $"'{n}' is in docs/world-content.md but not in the generator's table"));
    }

    [Fact]
    public void Each_coin_layer_keeps_to_its_half_and_ends_with_coins_in_its_last_twelve_columns()
    {
        foreach (var (b, map) in Blocks)
        {
            // A block is 256 columns wide: Monedas0 owns columns 0 to 127 and Monedas1 128 to 255.
            foreach (var (layer, from) in new[] { ("Monedas0", 0), ("Monedas1", 128) })
            {
                var columns = Cells(map, layer).Select(c => c.Column).ToList();
                Assert.All(columns, c => Assert.InRange(c, from, from + 127));
                // The last twelve columns are 116 to 127 for the first layer and 244 to 255 for
                // the second. The range check above has already ruled out coins beyond them.
                Assert.True(columns.Any(c => c >= from + 116), $"block {b} {layer} has no coin in its last 12 columns");
                Assert.All(Cells(map, layer), c => Assert.Equal("Moneda", c.Type));
            }
        }
    }

    [Fact]
    public void Nothing_overlaps_badly()
    {
        foreach (var (b, map) in Blocks)
        {
            // Scenery, markers, turned barrels and coins go into one list, so that things from
            // different layers are compared with each other too.
            var boxes = new List<(string What, Box Box)>();
            foreach (var o in Objects(map, "Escenario").Objects)
            {
                var kind = _world.Kinds[o.Type];
                // Only scenery kinds take up room here. The "lab:" prefix lets the pair loop
                // recognise pieces that are allowed to overlap one another.
                if (kind.Placement is KindPlacement.Scenery) boxes.Add((kind.Region == Regions.Lab ? "lab:" + o.Type : o.Type, BoxOf(o)));
            }
            // A marker names a single cell, but the object is as large as its kind, so its box is
            // centred on that cell and may reach into the neighbours.
            foreach (var (column, cellY, type) in Cells(map, "Objetos"))
                boxes.Add((type, Box.FromCentre(column + 0.5f, cellY + 0.5f, _world.Kinds[type].Size.X, _world.Kinds[type].Size.Y)));
            foreach (var o in Objects(map, "ObjetosGirados").Objects)
            {
                var (column, cellY) = CellOf(o);
                var barrel = _world.Kinds["Barril"].Size;
                boxes.Add(("Barril (turned)", Box.FromCentre(column + 0.5f, cellY + 0.5f, barrel.X, barrel.Y)));
            }
            // A coin's box is 0.8 wide, for example 5.1 to 5.9 in column 5, so coins in adjacent
            // cells do not touch.
            foreach (var layer in new[] { "Monedas0", "Monedas1" })
                boxes.AddRange(Cells(map, layer).Select(c => ("coin", new Box(c.Column + 0.1f, c.CellY + 0.1f, c.Column + 0.9f, c.CellY + 0.9f))));
            // Sorting by left edge lets the inner loop stop at the first box that starts at or
            // beyond the current one's right edge, since the later ones start no earlier. Without
            // the sort, overlapping pairs would be skipped.
            boxes.Sort((x, y) => x.Box.MinX.CompareTo(y.Box.MinX));
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count && boxes[j].Box.MinX < boxes[i].Box.MaxX; j++)
                {
                    // The lab's pieces are placed by hand (cells on the belt, a pad on the reactor's dome).
                    if (boxes[i].What.StartsWith("lab:", StringComparison.Ordinal) && boxes[j].What.StartsWith("lab:", StringComparison.Ordinal)) continue;
                    // Measured against the smaller box, so a coin buried in a large building
                    // counts as a full overlap and not as a sliver. With a coin's area of 0.64, up
                    // to 0.064 is let through.
                    var share = boxes[i].Box.Overlap(boxes[j].Box) / MathF.Min(boxes[i].Box.Area, boxes[j].Box.Area);
                    Assert.True(share <= 0.1f, $"block {b}: {boxes[i].What} at {boxes[i].Box} and {boxes[j].What} at {boxes[j].Box} overlap by {share:P0}");
                }
        }
    }

    [Fact]
    public void Ground_joins_without_steps_inside_blocks_and_between_them()
    {
        foreach (var (b, map) in Blocks)
        {
            var surface = new (float Left, float Right)[WorldLayout.Width];
            // Tiles below the surface are recognised by name and skipped, so what remains sets the
            // height of its column.
            foreach (var (column, cellY, type) in Cells(map, "Suelo").Where(c => !c.Type.Contains("Fill") && !c.Type.Contains("Deep") && !c.Type.Contains("Under")))
            {
                // The rest of the type after "Ground" must be a name in TileIds.Ground, and that
                // tile must have a surface, or the test throws. The two values are pixels down
                // from the tile's top, so 16 in cell -1 gives a height of -0.5.
                var (l, r) = GroundArt.Surface(Enum.Parse<TileIds.Ground>(type["Ground".Length..]))!.Value;
                surface[column] = (cellY + 1 - l / 32f, cellY + 1 - r / 32f);
            }
            // With both ends of a block at exactly 0, any two blocks join without a step, and
            // neighbours need no comparison of their own.
            Assert.Equal(0f, surface[0].Left);
            Assert.Equal(0f, surface[^1].Right);
            // Compared without a tolerance: whole pixels divided by 32 are exact in a float, so
            // any difference is a real step.
            for (var c = 1; c < WorldLayout.Width; c++) Assert.True(surface[c - 1].Right == surface[c].Left, $"block {b}: step at column {c}");
            Assert.All(surface, s => Assert.InRange(s.Left, -3f, 3f));
        }
    }

    [Fact]
    public void Ponds_hold_water_and_ground_kinds_stand_on_the_ground()
    {
        foreach (var (b, map) in Blocks)
        {
            var top = new Dictionary<int, int>();
            // Keeps the highest ground cell of each column. The default of int.MinValue lets the
            // first cell win even though ground cells are mostly negative.
            foreach (var (column, cellY, _) in Cells(map, "Suelo")) top[column] = Math.Max(top.GetValueOrDefault(column, int.MinValue), cellY);
            foreach (var o in Objects(map, "Escenario").Objects)
            {
                var kind = _world.Kinds[o.Type];
                var box = BoxOf(o);
                if (kind.Spot == KindSpot.Water)
                {
                    // The water's bottom is the dip's floor; its top is near the brim.
                    var floor = (int)MathF.Round(box.MinY);
                    // The floor must be a whole number at least one tile below ground level, and
                    // the water may rise at most half a tile above 0.
                    Assert.True(floor <= -1 && box.MinY == floor && box.MaxY <= 0.5f, $"block {b}: water at {box} is not in a dip");
                    // The ground must end right where the water begins: with a floor at -2, the
                    // top ground cell under the middle of the pond is -3.
                    Assert.Equal(floor, top[(int)((box.MinX + box.MaxX) / 2)] + 1);
                }
                // The footprint is widened to whole columns, so a box from 4.5 to 6.5 is checked
                // over columns 4, 5 and 6.
                if (kind.Spot == KindSpot.Ground)
                {
                    // Flat ground: the cell under each column of the footprint has its top exactly at the box's bottom.
                    for (var c = (int)MathF.Floor(box.MinX); c < MathF.Ceiling(box.MaxX); c++)
                        Assert.True(top[c] + 1 == box.MinY, $"block {b}: {o.Type} at {box} does not stand on the ground at column {c}");
                }
                // Half a tile of air is the least that keeps these kinds off the ground.
                if (kind.Spot is KindSpot.Low or KindSpot.Float) Assert.InRange(box.MinY, 0.5f, WorldLayout.MaxHeight);
            }
        }
    }

    [Fact]
    public void Markers_keep_their_heights_and_their_blocks()
    {
        var eggsPerRegion = new Dictionary<string, int>();
        foreach (var (b, map) in Blocks)
        {
            var markers = Cells(map, "Objetos").ToList();
            Assert.All(markers, m => Assert.InRange(m.CellY, 0, WorldLayout.MaxHeight));
            // A set of cells, because a Seta needs ground in the very cell below it, not just
            // somewhere in its column.
            var suelo = Cells(map, "Suelo").Select(c => (c.Column, c.CellY)).ToHashSet();
            Assert.All(markers.Where(m => m.Type == "Seta"), m => Assert.Contains((m.Column, m.CellY - 1), suelo));
            // These four kinds are limited by distance: BubblesFrom names the ones a block with
            // this number may hold.
            var bubbles = markers.Select(m => m.Type).Where(t => t is "Rocket" or "Magnet" or "IceCreamItem" or "PlaneItem").ToList();
            Assert.All(bubbles, t => Assert.Contains(t, BlockBuilder.BubblesFrom(b)));
            Assert.True(Objects(map, "ObjetosGirados").Objects.All(o => o.Properties.GetString("cellLayer") == "Objetos"));
            var region = WorldLayout.RegionOf(b);
            eggsPerRegion[region] = eggsPerRegion.GetValueOrDefault(region) + markers.Count(m => m.Type == "HuevoSorpresa");
            // Comes after the height, ground and egg checks, so the last block is excused only
            // from having to hold the three kinds below.
            if (b == LabLayout.FinalBlock) continue; // the final approach holds no markers
            foreach (var kind in new[] { "Barril", "Bomba", "BouncyBird" })
                Assert.True(markers.Any(m => m.Type == kind), $"block {b} has no {kind}");
        }
        // Checked after the loop because the limit of 2 to 4 holds for a whole region and not for
        // a single block.
        Assert.All(Regions.InWorldOrder, r => Assert.InRange(eggsPerRegion[r], 2, 4));
    }

    [Fact]
    public void Density_rises_along_the_world_and_the_cannon_has_room()
    {
        // Counts markers, coins and scenery. Background objects and turned barrels are left out.
        int Count(TiledMap m) => Cells(m, "Objetos").Count() + Cells(m, "Monedas0").Count() + Cells(m, "Monedas1").Count() + Objects(m, "Escenario").Objects.Count;
        var first = _world.Maps.Take(10).Average(Count);
        var late = _world.Maps.Skip(28).Take(10).Average(Count);
        // Late blocks must hold over 15 percent more: if the first ten average 200 things, the
        // later ten need more than 230.
        Assert.True(late > first * 1.15, $"blocks 28–37 hold {late:F0} things on average, blocks 0–9 {first:F0}");

        // Block 0: x −32…+25 holds only ground (flat), so the cannon stands and fires freely.
        var block0 = _world.Maps[0];
        const int clear = BlockBuilder.CannonClearColumns;
        // An object counts as soon as its left edge lies inside the clear stretch, even if most of
        // it stands beyond.
        Assert.DoesNotContain(Objects(block0, "Escenario").Objects.Concat(Objects(block0, "Fondo").Objects), o => BoxOf(o).MinX < clear);
        foreach (var layer in new[] { "Objetos", "Monedas0" }) Assert.DoesNotContain(Cells(block0, layer), c => c.Column < clear);
        Assert.All(Cells(block0, "Suelo").Where(c => c.Column < clear), c => Assert.True(c.CellY < 0, "ground above y = 0 near the cannon"));
    }

    [Fact]
    public void The_lab_blocks_hold_their_layout_piece_for_piece_and_every_lab_kind()
    {
        var seen = new HashSet<string>();
        for (var b = LabLayout.FirstBlock; b <= LabLayout.FinalBlock; b++)
        {
            var map = _world.Maps[b];
            // These three kinds can stand in a lab block without being part of its layout, so they
            // are taken out before the pieces are counted.
            var objects = Objects(map, "Escenario").Objects.Concat(Objects(map, "Fondo").Objects).Where(o => o.Type != "Globo" && o.Type != "Moneda" && o.Type != "EnergyShop").ToList();
            var centres = objects.Select(o => (o.Type, X: (BoxOf(o).MinX + BoxOf(o).MaxX) / 2, Y: (BoxOf(o).MinY + BoxOf(o).MaxY) / 2)).ToList();
            var pieces = LabLayout.Pieces(b);
            // The equal count turns the search below into a two-way check: it finds missing
            // pieces, and this finds extra ones.
            Assert.Equal(pieces.Count, objects.Count);
            foreach (var p in pieces)
            {
                // A piece without a Y stands on the ground, so its centre is half its height: 2
                // for a kind 4 tiles tall.
                var y = p.Y ?? _world.Kinds[p.Kind].Size.Y / 2;
                // The centres are worked out again from pixel boxes, hence the small tolerance.
                Assert.Contains(centres, c => c.Type == p.Kind && MathF.Abs(c.X - p.X) < 0.01f && MathF.Abs(c.Y - y) < 0.01f);
                // Far pieces belong in the background layer and the others must not appear there;
                // the comparison covers both directions.
                Assert.Equal(LabLayout.IsFar(p.Kind), Objects(map, "Fondo").Objects.Any(o => o.Type == p.Kind));
                seen.Add(p.Kind);
            }
        }
        Assert.All(_world.Kinds.All.Where(k => k.Region == Regions.Lab && k.Placement != KindPlacement.Decoration),
            k => Assert.True(seen.Contains(k.Name), $"the lab never shows {k.Name}"));
        // Collected over the whole world and not just the lab, since a Once kind may appear a
        // single time anywhere.
        var once = _world.Maps.SelectMany(m => Objects(m, "Escenario").Objects).Where(o => _world.Kinds[o.Type].Once).Select(o => o.Type).ToList();
        Assert.Equal(once.Distinct().Count(), once.Count);
        Assert.DoesNotContain("LimiteAltura", once);
    }

    [Fact]
    public void The_final_approach_keeps_its_legs_clear_and_its_sky_open()
    {
        var map = _world.Maps[LabLayout.FinalBlock];
        string[] approach = ["AreaFinal", "ArmaX", "FinalShotArea", "FinalShotPos"];
        Assert.Empty(Cells(map, "Objetos"));
        Assert.Empty(Objects(map, "ObjetosGirados").Objects);
        Assert.DoesNotContain(Objects(map, "Escenario").Objects, o => o.Type is "Globo" or "Moneda" or "EnergyShop");
        // The approach's own four pieces are exempt, because they may stand on the legs that must
        // be free of everything else.
        foreach (var o in Objects(map, "Escenario").Objects.Where(o => !approach.Contains(o.Type)))
        {
            var box = BoxOf(o);
            // Touching is allowed: a box that ends exactly where a leg begins does not lie on it.
            Assert.All(LabLayout.CarriedLegs, leg => Assert.False(box.MaxX > leg.From && box.MinX < leg.To, $"{o.Type} at {box} lies on a carried leg"));
        }
        // The start column is inside the stretch and the end column is not. A coin fills its whole
        // cell, so its top at CellY + 1 may reach the ceiling but not pass it.
        var (from, to) = LabLayout.GuardedStretch;
        foreach (var layer in new[] { "Monedas0", "Monedas1" })
            foreach (var c in Cells(map, layer))
            {
                Assert.All(LabLayout.CarriedLegs, leg => Assert.False(c.Column + 1 > leg.From && c.Column < leg.To, $"a coin at column {c.Column} lies on a carried leg"));
                if (c.Column >= from && c.Column < to) Assert.True(c.CellY + 1 <= LabLayout.GuardedCeiling, $"a coin at ({c.Column}, {c.CellY}) is above the guarded stretch's ceiling");
            }
    }
}
