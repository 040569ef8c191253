/*
 * Checks the pictures that ArtCatalogue.All() lists: their sizes, pivots and paint, their caching
 * and redrawing, and the look of the ground tile, bar fills and sky. Declared feeds names and
 * expected sizes to the first theory, which looks each sprite up through Find and measures it with
 * SpriteProbe. The other tests compare whole lists or read single pixels. Sprites come from a
 * shared cache, so the tests only read them.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;

namespace Cluckshot.Game.Tests.Art;

public class ArtCatalogueTests
{
    /// <summary>Every sprite with the size the scenes are laid out for (world units; reference pixels for the interface).</summary>
    public static TheoryData<string, float, float> Declared()
    {
        var data = new TheoryData<string, float, float>();
        // The names are built from the enum, so a new ChickenPose value is tested at once and
        // needs a sprite called "chicken-" plus that value.
        foreach (var pose in Enum.GetValues<ChickenPose>()) data.Add($"chicken-{pose}", 1f, 0.9f);
        // Wing frames count from 0, while helmets and cannons count from 1.
        for (var f = 0; f < ChickenArt.WingFrames; f++) data.Add($"wing-{f}", 0.625f, 0.47f);
        for (var h = 1; h <= ChickenArt.HelmetCount; h++) data.Add($"helmet-{h}", 0.7f, 0.4f);
        for (var n = 1; n <= CannonArt.Count; n++)
        {
            data.Add($"carriage-{n}", 1.6f, 0.9f);
            data.Add($"barrel-{n}", 2.2f, 0.7f);
            data.Add($"gunner-{n}", 0.8f, 1.6f);
            data.Add($"gunner-{n}-firing", 0.8f, 1.6f);
        }
        (string, float, float)[] fixedSizes =
        [
            ("ground", 1, 1), ("sky", 1, 4), ("hills", 8, 2), ("cloud", 2.5f, 1.2f), ("start", 0.3f, 2.5f), ("record", 0.8f, 2.5f),
            ("ui-flap", 220, 220), ("ui-turbo", 180, 180), ("ui-pause", 120, 120), ("ui-panel", 600, 400), ("ui-button", 320, 110),
            ("ui-bar-back", 600, 60), ("ui-power-fill", 600, 60), ("ui-energy-fill", 600, 60), ("ui-perfect", 260, 120), ("particle", 0.25f, 0.25f),
        ];
        foreach (var (name, w, h) in fixedSizes) data.Add(name, w, h);
        return data;
    }

    /// <summary>
    /// Assert.Single fails on no match and on two, so each lookup also proves that the name is
    /// unique.
    /// </summary>
    private static Sprite Find(string name) => Assert.Single(ArtCatalogue.All(), s => s.Name == name);

    [Theory]
    [MemberData(nameof(Declared))]
    public void Each_sprite_is_drawn_has_its_pivot_inside_and_keeps_its_declared_size(string name, float width, float height)
    {
        var s = Find(name);
        // The limit is a share of the whole image, margins included; the particle has to fill more
        // of its picture than the others.
        Assert.InRange(SpriteProbe.OpaqueFraction(s), name == "particle" ? 0.15 : 0.08, 1.0);
        Assert.InRange(s.Pivot.X, 0f, 1f);
        Assert.InRange(s.Pivot.Y, 0f, 1f);
        // A fifth either way is allowed: a declared width of 2.5 accepts about 2.0 to 3.0.
        Assert.InRange(s.WorldSize.X, width * 0.8f, width * 1.2f);
        Assert.InRange(s.WorldSize.Y, height * 0.8f, height * 1.2f);
    }

    [Fact]
    public void Every_sprite_is_drawn_once_under_a_name_of_its_own()
    {
        var first = ArtCatalogue.All();
        var second = ArtCatalogue.All();
        Assert.Equal(first.Count, first.Select(s => s.Name).Distinct().Count());
        // The pairs are matched by position, so both calls must give the same objects in the same
        // order.
        Assert.All(first.Zip(second), p => Assert.Same(p.First, p.Second));
        // Wing numbers wrap round: one full cycle past frame 1 must return the very same sprite,
        // not a second drawing of it.
        Assert.Same(ChickenArt.Wing(1), ChickenArt.Wing(1 + ChickenArt.WingFrames));
        // Nothing is blank; balloon strings and the faint marks of the final approach are thin on purpose.
        Assert.All(ArtCatalogue.All(), s => Assert.True(SpriteProbe.VisibleFraction(s) > 0.002, s.Name));
    }

    [Fact]
    public void Drawing_afresh_repeats_the_same_pictures_without_replacing_the_cached_ones()
    {
        // ToDictionary throws on a repeated name, so the keys below stand for one sprite each.
        var cached = ArtCatalogue.All().ToDictionary(s => s.Name);
        // Art outside the catalogue may share the cache; only the catalogue's own sprites are compared.
        var fresh = ArtCatalogue.DrawAllAfresh().Where(s => cached.ContainsKey(s.Name)).ToList();
        Assert.Equal(cached.Count, fresh.Count);
        foreach (var s in fresh)
        {
            Assert.NotSame(cached[s.Name], s);
            // Difference adds up absolute byte differences, so exactly 0 means that every channel
            // of every pixel agrees.
            Assert.Equal(0, SpriteProbe.Difference(cached[s.Name], s));
        }
        // After the redraw the property must still hand out the instance that was taken before it.
        Assert.Same(cached["ground"], WorldArt.GroundTile);
    }

    [Fact]
    public void Ground_tiles_join_without_a_visible_seam()
    {
        var p = SpriteProbe.Pixels(WorldArt.GroundTile);
        // Mean colour distance between two columns, compared row by row.
        double ColumnStep(int a, int b)
        {
            double sum = 0;
            for (var y = 0; y < p.Height; y++)
                sum += (p.GetPixel(a, y).ToVector() - p.GetPixel(b, y).ToVector()).Length();
            return sum / p.Height;
        }
        // The step across the seam must look like an ordinary step between neighbouring columns.
        var interior = Enumerable.Range(0, p.Width - 1).Select(x => ColumnStep(x, x + 1)).Order().ToList();
        // Tiles repeat sideways, so the last column meets the first. The steps are sorted, and the
        // limit is the one three quarters of the way up: 128 columns give 127 steps and index 95.
        Assert.InRange(ColumnStep(p.Width - 1, 0), 0, interior[interior.Count * 3 / 4]);
        // Opaque from edge to edge: a transparent column would show the sky between tiles.
        Assert.All(Enumerable.Range(0, p.Height), y => Assert.True(SpriteProbe.Opaque(p, 0, y) && SpriteProbe.Opaque(p, p.Width - 1, y)));
    }

    [Theory]
    [InlineData("ui-power-fill", true)]
    [InlineData("ui-energy-fill", false)]
    public void Bar_fills_run_from_their_empty_colour_to_their_full_colour(string name, bool power)
    {
        var p = SpriteProbe.Pixels(Find(name));
        // Samples one row two thirds of the way down, 12 pixels in from either end; a height of 60
        // gives row 40.
        var y = p.Height * 2 / 3;
        var empty = p.GetPixel(12, y);
        var full = p.GetPixel(p.Width - 12, y);
        if (power)
        {
            Assert.True(empty.R > 0.7f && empty.G < 0.35f, $"red start {empty}");
            Assert.True(full.R > 0.8f && full.G > 0.7f && full.B < 0.5f, $"yellow end {full}");
        }
        else
        {
            Assert.True(empty.G > empty.R && empty.G > empty.B && full.G > full.R && full.G > full.B, $"green {empty} {full}");
            Assert.True(full.G > empty.G, "lighter at the full end");
        }
    }

    [Fact]
    public void Sky_is_deep_above_and_light_at_the_horizon()
    {
        var p = SpriteProbe.Pixels(WorldArt.Sky);
        // Rows count downwards, so row 1 is near the top of the sky and Height - 2 near the
        // horizon.
        var top = p.GetPixel(p.Width / 2, 1);
        var horizon = p.GetPixel(p.Width / 2, p.Height - 2);
        // Red and green together must rise by more than 0.5: a top with 0.2 and 0.4 needs a
        // horizon sum above 1.1.
        Assert.True(top.B > top.R && horizon.R + horizon.G > top.R + top.G + 0.5f, $"{top} {horizon}");
    }
}
