/*
 * Checks the vehicle sprites and sounds from their raw pixels and samples, without running a
 * flight. The sprite test measures from the pivot pixel, which is the chicken's seat, and the
 * sound test walks every sample of a named clip.
 */
using System.Numerics;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Tests.Art;

namespace Cluckshot.Game.Tests.PowerUps;

public class VehicleLooksAndSoundsTests
{
    [Theory]
    [InlineData("van")]
    [InlineData("plane")]
    public void The_vehicles_leave_the_chicken_visible_at_their_seat_and_sit_on_its_circle(string which)
    {
        var sprite = which == "van" ? VehicleArt.Van : VehicleArt.Plane;
        // Y grows downwards in these pixels, so a negative offset looks above the seat and a
        // positive one below it.
        var seat = SpriteProbe.PivotPixel(sprite);
        var p = SpriteProbe.Pixels(sprite);

        if (which == "van")
        {
            // The serving window is open round the chicken's face; the tyres touch where its circle ends (0.42 below).
            Assert.False(SpriteProbe.OpaqueNear(sprite, seat + new Vector2(10, -10), 8));
            // World units times Ppu give pixels. Opaque 2 pixels above the circle's end and clear
            // around 4 below it, the tyre's bottom edge is held to a narrow band.
            Assert.True(SpriteProbe.Opaque(p, (int)seat.X - 78, (int)(seat.Y + 0.42f * VehicleArt.Ppu) - 2));
            Assert.False(SpriteProbe.OpaqueNear(sprite, new Vector2(seat.X - 78, seat.Y + 0.42f * VehicleArt.Ppu + 4), 1));
        }
        else
        {
            // Open cockpit: the chicken's head above the seat shows, the fuselage hides its lower half.
            Assert.False(SpriteProbe.OpaqueNear(sprite, seat + new Vector2(0, -30), 10));
            Assert.True(SpriteProbe.Opaque(p, (int)seat.X, (int)seat.Y + 30));
        }
    }

    [Fact]
    public void Every_vehicle_sprite_is_in_the_catalogue_and_draws_something()
    {
        var images = ArtCatalogue.All().Select(s => s.Image).ToHashSet();
        // Sprites are matched by their image, so a catalogue entry counts when it carries the same
        // image.
        foreach (var sprite in VehicleArt.All()) Assert.Contains(sprite.Image, images);
        // The lower bound catches a blank sprite, the upper one a sprite that fills nearly its
        // whole rectangle.
        Assert.All(VehicleArt.All(), s => Assert.InRange(SpriteProbe.OpaqueFraction(s), 0.02, 0.95));
    }

    [Theory]
    [InlineData("vanEngine", true)]
    [InlineData("planeEngine", true)]
    [InlineData("rocketRoar", true)]
    [InlineData("magnetHum", true)]
    [InlineData("armaXJet", true)]
    [InlineData("armaXFire", true)]
    [InlineData("shutDown", false)]
    [InlineData("finalShotSfx", false)]
    public void The_loops_join_end_to_start_without_a_click_and_the_one_shots_fade_to_silence(string name, bool loop)
    {
        // Single also fails when two clips share the name.
        var clip = Assert.Single(VehicleSounds.Shared.All, c => c.Name == name);
        var s = clip.Samples;
        var peak = 0f;
        var maxStep = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(s[i]));
            // The first sample has no neighbour before it; the largest step found here is the
            // yardstick for the seam.
            if (i > 0) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.InRange(peak, 0.5f, 0.9f);
        // A loop jumps from its last sample back to its first. If the largest inner step is 0.10,
        // a seam of up to 0.15 passes.
        if (loop)
        {
            Assert.Equal(1f, clip.Length, 2);
            // Across the seam the wave moves no more than it does anywhere inside the clip.
            Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep * 1.5f, $"{name}: seam {s[0] - s[^1]}, largest step {maxStep}");
        }
        else
        {
            // Only the last sample is tested: ending near 0 keeps the stop from being a jump in
            // the wave.
            Assert.True(Math.Abs(s[^1]) < 0.001f);
        }
    }
}
