/*
 * Checks the general game sounds as sample data. The theory looks up each named clip in one lazily
 * rendered set and tests its length against its own range, then peak, loudness and both ends
 * against common limits. The other test compares two clips with those of a second GameSounds, so
 * rendering from changing state, such as an unseeded random source, would fail.
 */
using Cluckshot.Game.Audio;

namespace Cluckshot.Game.Tests.Audio;

public class GameSoundsTests
{
    private static readonly Lazy<GameSounds> Sounds = new(() =>
    {
        var sounds = new GameSounds();
        sounds.RenderAll();
        return sounds;
    });

    [Theory]
    [InlineData("cannonShot", 0.5, 1.5)]
    [InlineData("chickenStart", 0.2, 0.8)]
    [InlineData("flap", 0.1, 0.5)]
    [InlineData("bling", 0.4, 1.5)]
    [InlineData("wow", 0.4, 1.2)]
    [InlineData("menuButton", 0.03, 0.2)]
    [InlineData("coin", 0.2, 0.8)]
    [InlineData("bgmInGame", 20, 40)]
    [InlineData("bgmInMain", 15, 40)]
    [InlineData("coinJackpot", 0.5, 1.2)]
    [InlineData("banjoWin", 0.5, 2.0)]
    [InlineData("chestOpenning", 0.5, 1.5)]
    [InlineData("levelUpSfx", 0.5, 1.5)]
    public void Each_clip_is_audible_unclipped_starts_and_ends_on_silence_and_lasts_as_expected(string name, double minSeconds, double maxSeconds)
    {
        // Fails on a missing name and on a duplicate one alike.
        var clip = Assert.Single(Sounds.Value.All, c => c.Name == name);
        var s = clip.Samples;

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.Equal(1, clip.Channels);
        var peak = 0f;
        var energy = 0.0;
        foreach (var x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
            energy += x * x;
        }
        Assert.InRange(peak, 0.5f, 0.9f);
        Assert.True(Math.Sqrt(energy / s.Length) > 0.03, $"{name} is nearly silent");
        // Both ends rise from and fall to silence over at least half a millisecond: no click when the
        // sound starts, stops or loops.
        var ramp = clip.SampleRate / 2000;
        for (var i = 0; i < ramp; i++)
        {
            var allowed = 0.9f * (i + 1) / ramp;
            Assert.True(Math.Abs(s[i]) <= allowed, $"{name} starts with a jump at sample {i}: {s[i]}");
            Assert.True(Math.Abs(s[^(i + 1)]) <= allowed, $"{name} ends with a jump {i} samples before its end: {s[^(i + 1)]}");
        }
        // Stricter than the ramp, which at 44100 Hz would let the first sample reach 0.041. In a
        // loop the last sample is followed by the first, so both must be near zero.
        Assert.True(Math.Abs(s[0]) < 0.001f && Math.Abs(s[^1]) < 0.001f);
    }

    [Fact]
    public void Clips_are_rendered_once_and_the_same_bytes_every_time()
    {
        var other = new GameSounds();

        Assert.Same(GameSounds.Shared.Coin, GameSounds.Shared.Coin);
        Assert.Equal(Sounds.Value.Wow.Samples.ToArray(), other.Wow.Samples.ToArray());
        Assert.Equal(Sounds.Value.CannonShot.Samples.ToArray(), other.CannonShot.Samples.ToArray());
        // Matches the 13 InlineData rows above; a new sound needs this count raised and a row of
        // its own.
        Assert.Equal(13, Sounds.Value.All.Select(c => c.Name).Distinct().Count());
    }
}
