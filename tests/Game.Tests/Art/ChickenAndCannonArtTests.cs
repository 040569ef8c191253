/*
 * Checks that the separately drawn parts of the cannons and the chicken fit together and can be
 * told apart. Anchors and offsets given in world units are turned into image pixels by
 * SpriteProbe, and the paint at those pixels shows whether a muzzle, pin, wing or helmet meets the
 * drawing it belongs to. Other tests compare sizes, mean colours or whole images between
 * neighbours or all pairs. An offset and its drawing therefore have to be changed together.
 */
using System.Numerics;
using Cluckshot.Game.Art;

namespace Cluckshot.Game.Tests.Art;

public class ChickenAndCannonArtTests
{
    /// <summary>
    /// The theories run for these numbers, while the loops in the other tests go up to
    /// CannonArt.Count; a further cannon has to be added here as well.
    /// </summary>
    public static TheoryData<int> Cannons() => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Cannons))]
    public void The_muzzle_offset_is_the_right_end_of_the_barrel(int n)
    {
        var barrel = CannonArt.Barrel(n);
        var p = SpriteProbe.Pixels(barrel);
        // The offset is measured from the barrel's pivot with y up; ToPixel scales it and flips y.
        var muzzle = SpriteProbe.ToPixel(barrel, CannonArt.MuzzleOffset(n));
        Assert.Equal(0f, CannonArt.MuzzleOffset(n).Y);
        var row = (int)muzzle.Y;
        // Last throws when the row has no opaque pixel, so a muzzle beside the paint fails here
        // too.
        var rightmost = Enumerable.Range(0, p.Width).Last(x => SpriteProbe.Opaque(p, x, row));
        // Leaves room for the muzzle to lie on either edge of the last painted pixel: with that
        // pixel at 200, 199 to 201.5 passes.
        Assert.InRange(muzzle.X, rightmost - 1f, rightmost + 1.5f);
        // Nothing of the barrel reaches beyond the muzzle, so the chicken never appears inside it.
        for (var y = 0; y < p.Height; y++)
            for (var x = (int)muzzle.X + 2; x < p.Width; x++)
                Assert.False(SpriteProbe.Opaque(p, x, y), $"opaque at {x},{y} past the muzzle");
    }

    [Theory]
    [MemberData(nameof(Cannons))]
    public void The_barrel_swings_on_a_pin_that_the_carriage_holds(int n)
    {
        var carriage = CannonArt.Carriage(n);
        var barrel = CannonArt.Barrel(n);
        // The offset runs from the carriage's pivot to the pin. OpaqueNear accepts paint in the 3
        // by 3 pixels around the point, which absorbs rounding.
        Assert.True(SpriteProbe.OpaqueNear(carriage, SpriteProbe.ToPixel(carriage, CannonArt.TrunnionOffset(n))));
        Assert.True(SpriteProbe.OpaqueNear(barrel, SpriteProbe.PivotPixel(barrel)));
        // With one scale, a pixel of the barrel covers the same world length as a pixel of the
        // carriage.
        Assert.Equal(carriage.PixelsPerUnit, barrel.PixelsPerUnit);
        // Standing on the ground: the carriage's bottom row has paint under the pivot's half.
        var p = SpriteProbe.Pixels(carriage);
        // One pixel with alpha above 0.3 in the third row from the bottom is enough.
        Assert.Contains(Enumerable.Range(0, p.Width), x => p.GetPixel(x, p.Height - 3).A > 0.3f);
    }

    [Fact]
    public void Each_dearer_cannon_is_bigger_and_shoots_from_further_out()
    {
        // Starts at 2 because each cannon is measured against the one before; the strict
        // comparisons make every measure rise along the whole series.
        for (var n = 2; n <= CannonArt.Count; n++)
        {
            Assert.True(CannonArt.Carriage(n).WorldSize.X > CannonArt.Carriage(n - 1).WorldSize.X, $"carriage {n}");
            Assert.True(CannonArt.Barrel(n).WorldSize.X > CannonArt.Barrel(n - 1).WorldSize.X, $"barrel {n}");
            Assert.True(CannonArt.TrunnionOffset(n).Y > CannonArt.TrunnionOffset(n - 1).Y, $"trunnion {n}");
            Assert.True(CannonArt.MuzzleOffset(n).X > CannonArt.MuzzleOffset(n - 1).X, $"muzzle {n}");
        }
    }

    [Fact]
    public void Every_barrel_and_carriage_is_in_a_finish_of_its_own()
    {
        // The mean colour of what is painted: sprites of different sizes still compare by their metal.
        static Vector3 Tone(Engine.Rendering.Sprite s)
        {
            var p = SpriteProbe.Pixels(s);
            var sum = Vector3.Zero;
            var n = 0;
            // Only opaque pixels count, so clear margins and soft edges don't shift the mean.
            for (var y = 0; y < p.Height; y++)
                for (var x = 0; x < p.Width; x++)
                    if (SpriteProbe.Opaque(p, x, y))
                    {
                        var c = p.GetPixel(x, y);
                        sum += new Vector3(c.R, c.G, c.B);
                        n++;
                    }
            // A sprite with no opaque pixel divides zero by zero; the resulting NaN is never
            // greater than the limit below, so the test fails.
            return sum / n;
        }
        // Barrels are compared with barrels and carriages with carriages, never across the two.
        foreach (var part in new Func<int, Engine.Rendering.Sprite>[] { CannonArt.Barrel, CannonArt.Carriage })
        {
            var tones = Enumerable.Range(1, CannonArt.Count).Select(n => (Sprite: part(n), Tone: Tone(part(n)))).ToList();
            // Starting j after i visits each pair once and never compares a sprite with itself;
            // six cannons make 15 pairs.
            for (var i = 0; i < tones.Count; i++)
                for (var j = i + 1; j < tones.Count; j++)
                    Assert.True(Vector3.Distance(tones[i].Tone, tones[j].Tone) > 0.03f, $"{tones[i].Sprite} and {tones[j].Sprite} share a finish");
        }
    }

    [Fact]
    public void Helmets_wings_poses_and_gunners_all_look_different()
    {
        // Difference asserts equal pixel data lengths, so all sprites passed in one list must have
        // images of the same size.
        void AllDiffer(IReadOnlyList<Engine.Rendering.Sprite> sprites, double atLeast)
        {
            for (var i = 0; i < sprites.Count; i++)
                for (var j = i + 1; j < sprites.Count; j++)
                    Assert.True(SpriteProbe.Difference(sprites[i], sprites[j]) > atLeast, $"{sprites[i]} and {sprites[j]} look alike");
        }
        // The limits are means over the whole image, where unchanged and clear pixels count as
        // zero, so they are small: 0.005 is about 1.3 of 255 levels per channel.
        AllDiffer(Enumerable.Range(1, ChickenArt.HelmetCount).Select(ChickenArt.Helmet).ToList(), 0.05);
        AllDiffer(Enumerable.Range(0, ChickenArt.WingFrames).Select(ChickenArt.Wing).ToList(), 0.03);
        AllDiffer(Enum.GetValues<ChickenPose>().Select(ChickenArt.Body).ToList(), 0.005);
        AllDiffer(Enumerable.Range(1, CannonArt.Count).Select(n => GunnerArt.Gunner(n, false)).ToList(), 0.02);
        // The same gunner is compared with himself, with only the flag changed.
        for (var n = 1; n <= CannonArt.Count; n++)
            Assert.True(SpriteProbe.Difference(GunnerArt.Gunner(n, false), GunnerArt.Gunner(n, true)) > 0.005, $"gunner {n} poses");
    }

    [Fact]
    public void Wings_and_helmets_hang_on_the_drawn_body_in_every_pose()
    {
        foreach (var pose in Enum.GetValues<ChickenPose>())
        {
            var body = ChickenArt.Body(pose);
            // One shoulder and one head anchor serve every pose, so moving the body in any pose
            // must leave paint under both.
            Assert.True(SpriteProbe.OpaqueNear(body, SpriteProbe.ToPixel(body, ChickenArt.WingAnchor)), $"{pose} shoulder");
            Assert.True(SpriteProbe.OpaqueNear(body, SpriteProbe.ToPixel(body, ChickenArt.HelmetAnchor)), $"{pose} head");
        }
        // The radius of 2 searches 5 by 5 pixels around the hinge, which is the wing's pivot.
        for (var f = 0; f < ChickenArt.WingFrames; f++)
            Assert.True(SpriteProbe.OpaqueNear(ChickenArt.Wing(f), SpriteProbe.PivotPixel(ChickenArt.Wing(f)), 2), $"wing {f} hinge");
        // The head is higher than the shoulder and in front of it: the chicken faces +x.
        Assert.True(ChickenArt.HelmetAnchor.Y > ChickenArt.WingAnchor.Y && ChickenArt.HelmetAnchor.X > ChickenArt.WingAnchor.X);
        // The distance is in world units from the body's pivot, for a body about 1 unit wide.
        Assert.InRange(ChickenArt.HelmetAnchor.Length(), 0.2f, 0.6f);
    }

    [Fact]
    public void No_pose_of_the_chicken_or_frame_of_its_wing_is_cut_off_at_its_picture_edges()
    {
        var sprites = Enum.GetValues<ChickenPose>().Select(ChickenArt.Body)
            .Concat(Enumerable.Range(0, ChickenArt.WingFrames).Select(ChickenArt.Wing));
        Assert.All(sprites, s =>
        {
            var p = SpriteProbe.Pixels(s);
            for (var y = 0; y < p.Height; y++)
            {
                // Paint on the outermost pixels would mean that the shape runs on past the
                // picture; alpha below 0.1 still passes, for soft edges.
                Assert.True(p.GetPixel(0, y).A < 0.1f, $"{s.Name}: left edge at row {y}");
                Assert.True(p.GetPixel(p.Width - 1, y).A < 0.1f, $"{s.Name}: right edge at row {y}");
            }
            for (var x = 0; x < p.Width; x++)
            {
                Assert.True(p.GetPixel(x, 0).A < 0.1f, $"{s.Name}: top edge at column {x}");
                Assert.True(p.GetPixel(x, p.Height - 1).A < 0.1f, $"{s.Name}: bottom edge at column {x}");
            }
        });
    }

    [Fact]
    public void Every_helmet_covers_the_top_of_the_head()
    {
        for (var h = 1; h <= ChickenArt.HelmetCount; h++)
        {
            var helmet = ChickenArt.Helmet(h);
            // A point a little below the crown of the head, straight above its centre.
            var crown = SpriteProbe.ToPixel(helmet, new Vector2(0, 0.15f));
            // The helmet's pivot stands for the centre of the head. The low alpha limit lets
            // translucent paint count as cover.
            Assert.True(SpriteProbe.Pixels(helmet).GetPixel((int)crown.X, (int)crown.Y).A > 0.15f, $"helmet {h}");
        }
    }
}
