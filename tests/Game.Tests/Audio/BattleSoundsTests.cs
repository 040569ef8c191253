/*
 * Checks the battle's sound clips by their samples and names. The theory finds each listed clip in
 * BattleSounds.Shared, then measures length, peak, loudness and how its ends join; the last test
 * compares names and the two songs' lengths.
 */
using Cluckshot.Game.Audio;

namespace Cluckshot.Game.Tests.Audio;

public class BattleSoundsTests
{
    [Theory]
    // name, shortest and longest length in seconds, made to loop
    [InlineData("finalShotBarrage", 0.4, 0.6, true)]
    [InlineData("noAmmoSfx", 0.8, 1.5, false)]
    [InlineData("reactorEndSfx", 1.5, 3.0, false)]
    [InlineData("explosionSfx", 0.8, 1.5, false)]
    [InlineData("missileExplosion", 0.4, 0.8, false)]
    [InlineData("toqueSfx", 0.08, 0.3, false)]
    [InlineData("zapSfx", 0.1, 0.3, false)]
    [InlineData("alienHitSfx", 0.1, 0.4, false)]
    [InlineData("manDamageSfx", 0.2, 0.5, false)]
    [InlineData("cheers", 2.0, 3.5, false)]
    [InlineData("winSound2", 1.0, 2.5, false)]
    [InlineData("endingSong", 25, 40, true)]
    public void Each_clip_of_the_battle_is_audible_unclipped_and_joins_silence_or_its_own_start(string name, double minSeconds, double maxSeconds, bool loop)
    {
        var clip = Assert.Single(BattleSounds.Shared.All, c => c.Name == name);
        var s = clip.Samples;
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var peak = 0f;
        var energy = 0.0;
        var maxStep = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(s[i]));
            energy += s[i] * s[i];
            // The largest jump between neighbouring samples is the yardstick for the loop seam
            // below.
            if (i > 0) maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.InRange(peak, 0.5f, 0.95f);
        // This is the root mean square, so one loud peak in a silent clip doesn't pass for sound.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.02, $"{name} is nearly silent");
        // A loop plays its first sample right after its last, so that jump may be at most 1.5
        // times the largest inside: 0.15 for a step of 0.1. Other clips must begin and end near
        // zero, or they would click.
        if (loop) Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep * 1.5f, $"{name}: seam {s[0] - s[^1]}, largest step {maxStep}");
        else Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.001f, $"{name} starts at {s[0]} and ends at {s[^1]}");
    }

    [Fact]
    public void The_ending_song_differs_from_the_flights_song_and_the_clips_are_all_named_apart()
    {
        var names = BattleSounds.Shared.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, n => GameSounds.Shared.All.Any(g => g.Name == n));
        // Lengths are compared to one decimal place, so 30.01 and 30.04 would count as equal and
        // fail.
        Assert.NotEqual(GameSounds.Shared.SongInGame.Length, BattleSounds.Shared.EndingSong.Length, 1);
    }
}
