/*
 * Checks the effect sprites: each is painted, has its own name and appears in the catalogue, and
 * each mud stain stays on the body or wing it is laid over. StainCases turns poses and wing frames
 * into short text keys, which the theory splits again to fetch the stain and its part. The two
 * images are then compared pixel by pixel.
 */
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;

namespace Cluckshot.Game.Tests.Art;

public class EffectsArtTests
{
    [Fact]
    public void Every_effect_sprite_is_drawn_named_once_and_in_the_catalogue()
    {
        var all = EffectsArt.All();
        Assert.Equal(all.Count, all.Select(s => s.Name).Distinct().Count());
        Assert.All(all, s => Assert.True(SpriteProbe.OpaqueFraction(s) > 0.01, s.Name));
        var catalogue = ArtCatalogue.All().Select(s => s.Name).ToHashSet();
        Assert.All(all, s => Assert.Contains(s.Name, catalogue));
    }

    public static TheoryData<string> StainCases()
    {
        var cases = new TheoryData<string>();
        foreach (var pose in Enum.GetValues<ChickenPose>())
        {
            // The kind and its argument are joined by one space, which the theory relies on: "wing
            // 2" splits into "wing" and "2".
            cases.Add($"body {pose}");
            cases.Add($"face {pose}");
        }
        for (var f = 0; f < ChickenArt.WingFrames; f++) cases.Add($"wing {f}");
        return cases;
    }

    [Theory]
    [MemberData(nameof(StainCases))]
    public void A_stain_lies_on_the_feathers_of_its_part_and_nowhere_beside_them(string which)
    {
        var (kind, arg) = (which.Split(' ')[0], which.Split(' ')[1]);
        // MudFace is a single picture for all poses, so it is tested against the body of each one.
        var (stain, part) = kind switch
        {
            "body" => (EffectsArt.MudBody(Enum.Parse<ChickenPose>(arg)), ChickenArt.Body(Enum.Parse<ChickenPose>(arg))),
            "face" => (EffectsArt.MudFace, ChickenArt.Body(Enum.Parse<ChickenPose>(arg))),
            _ => (EffectsArt.MudWing(int.Parse(arg)), ChickenArt.Wing(int.Parse(arg))),
        };
        // Equal size, pivot and scale make pixel (x, y) the same spot in both images; the loop
        // below depends on that.
        Assert.Equal((part.Image.Width, part.Image.Height, part.Pivot, part.PixelsPerUnit), (stain.Image.Width, stain.Image.Height, stain.Pivot, stain.PixelsPerUnit));
        var s = SpriteProbe.Pixels(stain);
        var p = SpriteProbe.Pixels(part);
        int covered = 0, off = 0;
        var firstOff = (X: -1, Y: -1);
        for (var y = 0; y < s.Height; y++)
            for (var x = 0; x < s.Width; x++)
            {
                // Stain pixels fainter than 0.1 are ignored; any stronger one needs a part pixel
                // of at least 0.5 beneath it.
                if (s.GetPixel(x, y).A < 0.1f) continue;
                covered++;
                if (p.GetPixel(x, y).A >= 0.5f) continue;
                // The count is read before it goes up, so only the first stray pixel is remembered
                // for the message.
                if (off++ == 0) firstOff = (x, y);
            }
        Assert.True(covered > 20, $"{which}: the stain is too small to see ({covered} px)");
        Assert.True(off == 0, $"{which}: {off} of {covered} stain pixels hang off the drawing, the first at {firstOff}");
    }
}
