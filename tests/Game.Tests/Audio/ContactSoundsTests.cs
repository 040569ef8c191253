/*
 * Checks the contact clips as sample data, without listening. The theory takes its cases from the
 * names a fresh ContactSounds lists, but reads the clips from one lazily rendered set that the
 * tests share and must not alter. Likeness between clips is measured with Fingerprint, and a
 * separate test checks that measure on a clip and its half-volume copy. The remaining tests tie
 * FlightSounds to ContactSounds.Shared and compare two independently rendered sets.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Tests.Audio;

public class ContactSoundsTests
{
    /// <summary>
    /// Static because xUnit creates a new test class instance per case; an instance field would
    /// render the whole set again for each name.
    /// </summary>
    private static readonly Lazy<ContactSounds> Sounds = new(() =>
    {
        var sounds = new ContactSounds();
        sounds.RenderAll();
        return sounds;
    });

    public static TheoryData<string> Names => new(new ContactSounds().Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_clip_is_short_audible_unclipped_centred_and_fades_in_and_out(string name)
    {
        var clip = Sounds.Value[name];
        var s = clip.Samples;

        Assert.InRange(clip.Length, 0.1, 1.2);
        Assert.Equal(1, clip.Channels);
        var peak = 0f;
        // The sums are doubles so that thousands of small additions keep their precision.
        double energy = 0, sum = 0;
        foreach (var x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
            energy += x * x;
            sum += x;
        }
        Assert.InRange(peak, 0.5f, 0.9f);
        // Root mean square, so one loud spike in silence fails although its peak passes. A steady
        // sine of peak 0.5 has about 0.35.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.03, $"{name} is nearly silent");
        Assert.True(Math.Abs(sum / s.Length) < 0.005, $"{name} has a DC offset of {sum / s.Length}");
        // No click at either end: the first and last half millisecond stay under a ramp to silence.
        var ramp = clip.SampleRate / 2000;
        for (var i = 0; i < ramp; i++)
        {
            // At 44100 Hz the ramp is 22 samples: the outermost may reach 0.9 / 22 = 0.041, the
            // 22nd the full 0.9.
            var allowed = 0.9f * (i + 1) / ramp;
            Assert.True(Math.Abs(s[i]) <= allowed, $"{name} starts with a jump at sample {i}: {s[i]}");
            Assert.True(Math.Abs(s[^(i + 1)]) <= allowed, $"{name} ends with a jump {i} samples before its end: {s[^(i + 1)]}");
        }
    }

    [Fact]
    public void No_two_clips_sound_alike_by_spectrum_loudness_contour_and_length()
    {
        var prints = Sounds.Value.All.Select(c => (c.Name, Print: Fingerprint.Of(c))).ToList();
        Assert.Equal(23, prints.Count);
        var pairs = new List<(double Distance, string A, string B)>();
        // Starting j after i compares each pair once and no clip with itself: 23 × 22 / 2 = 253
        // pairs.
        for (var i = 0; i < prints.Count; i++)
            for (var j = i + 1; j < prints.Count; j++)
                pairs.Add((Fingerprint.Distance(prints[i].Print, prints[j].Print), prints[i].Name, prints[j].Name));
        // Only the nearest pair decides; the other four are there for the failure message.
        var closest = pairs.OrderBy(p => p.Distance).Take(5).ToList();
        // Well above what the same clip at another volume or a near copy would give (about 0).
        Assert.True(closest[0].Distance > 0.4, "too alike: " + string.Join(", ", closest.Select(p => $"{p.A}/{p.B} {p.Distance:0.###}")));
    }

    [Fact]
    public void The_fingerprint_tells_a_clip_from_another_but_not_from_itself_quieter()
    {
        var pig = Sounds.Value.Pig;
        // Halving the samples quarters the energy in each band, but bands and slices are stored
        // relative to their loudest, so the print barely changes.
        var quieter = new AudioClip("quiet", pig.Samples.ToArray().Select(x => x * 0.5f).ToArray(), pig.SampleRate);
        Assert.True(Fingerprint.Distance(Fingerprint.Of(pig), Fingerprint.Of(quieter)) < 0.01);
        Assert.True(Fingerprint.Distance(Fingerprint.Of(pig), Fingerprint.Of(Sounds.Value.Vaca)) > 0.4);
    }

    [Fact]
    public void The_flight_plays_these_clips_and_borrows_none_of_the_run_s_other_sounds()
    {
        var others = GameSounds.Shared.All.Select(c => c.Name).ToHashSet();
        AudioClip[] flight =
        [
            FlightSounds.Boing, FlightSounds.Barro, FlightSounds.WaterSplash, FlightSounds.Energy, FlightSounds.Pig,
            FlightSounds.Vaca, FlightSounds.Sheep, FlightSounds.Alce, FlightSounds.Camel, FlightSounds.Fantasma,
            FlightSounds.Zombi, FlightSounds.Skull, FlightSounds.Leon, FlightSounds.Elefante, FlightSounds.Bird,
            FlightSounds.CajaRota, FlightSounds.IceBreak, FlightSounds.Snow, FlightSounds.Vasija, FlightSounds.Caldero,
            FlightSounds.BalloonPop, FlightSounds.HuevoSorpresa, FlightSounds.Bomba,
        ];
        Assert.Equal(23, flight.Distinct().Count());
        Assert.All(flight, c => Assert.DoesNotContain(c.Name, others));
        // Same instance, not merely equal samples: FlightSounds must hand out the shared clips.
        Assert.All(flight, c => Assert.Same(ContactSounds.Shared[c.Name], c));
    }

    [Fact]
    public void Rendering_is_the_same_bytes_every_time()
    {
        // RenderAll is not called on this one, so the two clips must not depend on the rest having
        // been rendered first.
        var other = new ContactSounds();
        Assert.Equal(Sounds.Value.Leon.Samples.ToArray(), other.Leon.Samples.ToArray());
        Assert.Equal(Sounds.Value.IceBreak.Samples.ToArray(), other.IceBreak.Samples.ToArray());
    }
}
