/*
 * Checks the sound synthesis by measuring rendered samples instead of comparing them with stored
 * waves. Crossings estimates pitch from sign changes and Rms estimates loudness, and the tests
 * hold both against ranges worked out from the tone's settings. They build up from oscillator,
 * envelope and filters through note names to the step sequencer, which mixes tones into a song.
 * The low rate of 8000 keeps the sample arithmetic simple.
 */
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 8000;

    /// <summary>
    /// Counts sign changes, with zero taken as positive. A full wave changes sign twice, so
    /// frequency is crossings / 2 / seconds.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        }
        return n;
    }

    /// <summary>
    /// Squares are summed in double to limit rounding error over long spans. The span must not be
    /// empty, since 0 / 0 gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_run_at_their_frequency_centred_on_zero_and_within_range(Waveform waveform)
    {
        var osc = new Oscillator(waveform);
        var samples = new float[Rate];
        for (var i = 0; i < samples.Length; i++) samples[i] = osc.Next(100, Rate);
        // One second at 100 Hz has about 200 crossings; the margin allows for where the phase
        // starts and ends.
        Assert.InRange(Crossings(samples), 195, 205);
        Assert.InRange(samples.Average(), -0.05, 0.05);
        Assert.InRange(samples.Max(), 0.9f, 1f);
        Assert.InRange(samples.Min(), -1f, -0.9f);
    }

    [Fact]
    public void Noise_is_repeatable_for_a_seed_and_differs_between_seeds()
    {
        float[] Render(uint seed) => Synth.Render(new Tone { Waveform = Waveform.Noise, Frequency = 4000, Duration = 0.1f, NoiseSeed = seed }, Rate);
        Assert.Equal(Render(7), Render(7));
        Assert.NotEqual(Render(7), Render(8));
        // Rules out silence, which would also be repeatable.
        Assert.InRange(Rms(Render(7)), 0.1, 0.5);
    }

    [Theory]
    [InlineData(0.0, 1.0, 0.0)]
    [InlineData(0.05, 1.0, 0.5)]   // half way up the attack
    [InlineData(0.1, 1.0, 1.0)]    // peak
    [InlineData(0.2, 1.0, 0.75)]   // half way down the decay to 0.5
    [InlineData(0.6, 1.0, 0.5)]    // sustaining
    [InlineData(1.1, 1.0, 0.25)]   // half way through the release
    [InlineData(1.3, 1.0, 0.0)]    // released
    [InlineData(0.15, 0.1, 0.5)]   // let go at the peak: release from 1
    public void Envelope_levels_follow_attack_decay_sustain_release(double t, double held, double expected)
    {
        var env = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        // Applies to the last row alone: 0.05 s into a 0.1 s release from 1 gives 0.5, where the
        // 0.2 s release would give 0.75.
        if (held < 0.2) env = env with { Release = 0.1f };
        Assert.Equal(expected, env.Level(t, held), 3);
    }

    [Fact]
    public void A_pitch_slide_moves_from_start_to_end_frequency()
    {
        var samples = Synth.Render(new Tone { Waveform = Waveform.Sine, Frequency = 100, EndFrequency = 400, Duration = 1f, Volume = 1f }, Rate);
        var tenth = Rate / 10;
        var early = Crossings(samples.AsSpan(0, tenth)) * 5.0;    // crossings per 0.1 s → Hz
        var late = Crossings(samples.AsSpan(Rate - tenth, tenth)) * 5.0;
        // The pitch keeps moving inside each 800-sample window and one crossing counts for 5 Hz,
        // so the ranges are wide and lie inwards of 100 and 400.
        Assert.InRange(early, 90, 130);
        Assert.InRange(late, 330, 410);
    }

    [Fact]
    public void Low_pass_darkens_high_notes_and_high_pass_removes_an_offset()
    {
        var high = Synth.Render(new Tone { Waveform = Waveform.Square, Frequency = 2000, Duration = 0.5f, Volume = 1f }, Rate);
        // The filter overwrites its input, so the loudness has to be measured first.
        var before = Rms(high);
        Filters.LowPass(high, 100, Rate);
        Assert.True(Rms(high) < before * 0.2, $"rms {Rms(high)} of {before}");

        var offset = Enumerable.Repeat(0.5f, Rate).ToArray();
        Filters.HighPass(offset, 50, Rate);
        // The filter needs time to settle on a constant input, so the last sample is the one
        // checked.
        Assert.True(Math.Abs(offset[^1]) < 0.01f);
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.626)]
    [InlineData("A#4", 466.164)]
    [InlineData("Bb4", 466.164)]
    [InlineData("C-1", 8.176)]
    public void Note_names_give_equal_tempered_pitches(string name, double hz) => Assert.Equal(hz, Note.Frequency(name), 2);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.False(Note.TryParse(name, out _));
        // A zero-length name would put no bad token into the pattern, so a pattern with the bad
        // token ? stands in for it.
        Assert.Throws<FormatException>(() => new SequencerTrack(new Tone(), name.Length == 0 ? "C4 ?" : name));
    }

    [Fact]
    public void The_sequencer_places_notes_on_their_steps_with_rests_and_holds()
    {
        // 120 bpm, 2 steps per beat: 0.25 s per step, 2000 samples at 8 kHz.
        var seq = new StepSequencer(bpm: 120, stepsPerBeat: 2, sampleRate: Rate);
        var instrument = new Tone { Waveform = Waveform.Square, Volume = 0.5f, Envelope = new Envelope(0f, 0f, 1f, 0f) };
        // A dot rests, a dash holds the note before it and the bar takes no step, which makes
        // eight steps.
        seq.Add(instrument, ". A4 - . | . . . .");
        var song = seq.Render();
        Assert.Equal(8, seq.StepCount);
        Assert.Equal(8 * 2000, song.Length);
        Assert.All(song[..2000], s => Assert.Equal(0f, s));
        // A square wave at volume 0.5 with a flat envelope stays at plus or minus 0.5, so its RMS
        // is 0.5 too.
        Assert.Equal(0.5, Rms(song.AsSpan(2000, 4000)), 2);       // the held note covers steps 1 and 2
        Assert.InRange(Crossings(song.AsSpan(2000, 4000)) / 0.5 / 2, 430, 450);
        Assert.All(song[6000..], s => Assert.Equal(0f, s));

        var twice = seq.Render(repeats: 2);
        Assert.Equal(song, twice[..song.Length]);
        Assert.Equal(song, twice[song.Length..]);
        Assert.Equal(2f, seq.RenderClip("song").Length, 4);
    }

    [Fact]
    public void A_release_past_the_end_of_a_song_wraps_to_its_start_and_loud_mixes_stay_in_range()
    {
        var seq = new StepSequencer(bpm: 120, stepsPerBeat: 2, sampleRate: Rate);
        var ringing = new Tone { Waveform = Waveform.Sine, Volume = 1f, Envelope = new Envelope(0f, 0f, 1f, 0.2f) };
        // Three full-volume notes on the last step could add up to 3, which tests the range limit.
        // Their 0.2 s release runs 1600 samples past the end of the 8000-sample song.
        seq.Add(ringing, ". . . A4", gain: 1f).Add(ringing, ". . . E5", gain: 1f).Add(ringing, ". . . A5", gain: 1f);
        var song = seq.Render();
        Assert.True(Rms(song.AsSpan(0, 800)) > 0.05);  // the tail of the last step rings into the first
        Assert.All(song, s => Assert.InRange(s, -1f, 1f));
    }
}
