/*
 * Makes each prize sound from a few Tone values and returns it as a new buffer, with no state
 * shared between calls. Most methods list their notes, render them one after another with
 * Synth.RenderSequence, soften the result with a low-pass and pass it to Dsp.Finish; the chest
 * instead joins two separately rendered stages by hand. Finish scales to a set peak, so the tones'
 * volumes mainly set the balance inside a sound. GameSounds wraps these methods in lazy clips.
 */
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>The prize sounds: the jackpot of coins, a chest creaking open, the banjo flourish and the level-up fanfare.</summary>
internal static class PrizeSounds
{
    /// <summary>A cascade of coin blips climbing an arpeggio.</summary>
    public static float[] CoinJackpot()
    {
        float[] notes = [987.77f, 1174.66f, 1318.51f, 1567.98f, 1975.53f, 2349.32f];
        var tones = new List<Tone>();
        foreach (var hz in notes)
        {
            tones.Add(new Tone { Waveform = Waveform.Square, Frequency = hz, Duration = 0.06f, Envelope = Envelope.Pluck(0.08f), Volume = 0.4f, DutyCycle = 0.25f });
        }
        // Lands on twice the third note's pitch (2 × 1318.51). The note lengths add up to 6 × 0.06
        // + 0.4 = 0.76 s.
        tones.Add(new Tone { Waveform = Waveform.Square, Frequency = 2637.02f, Duration = 0.4f, Envelope = new Envelope(0.002f, 0.4f, 0f, 0.02f), Volume = 0.4f });
        var b = Synth.RenderSequence(tones);
        Filters.LowPass(b, 7000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f);
    }

    /// <summary>A wooden creak sliding up, then a bright chord as the lid opens.</summary>
    public static float[] ChestOpening()
    {
        var creak = new Tone { Waveform = Waveform.Saw, Frequency = 110f, EndFrequency = 190f, Duration = 0.35f, Envelope = new Envelope(0.02f, 0f, 1f, 0.05f), Volume = 0.25f, VibratoDepth = 0.04f, VibratoRate = 28f };
        var ring = new Tone { Waveform = Waveform.Triangle, Frequency = 1046.5f, Duration = 0.6f, Envelope = Envelope.Pluck(0.5f), Volume = 0.5f };
        var first = Synth.Render(creak);
        // Filtered before the join so that only the creak is dulled; over the whole buffer, the
        // 1200 Hz cutoff would also weaken the chord's 1318.51 Hz note.
        Filters.LowPass(first, 1200f, Dsp.SampleRate);
        var second = Synth.Render(ring);
        var third = Synth.Render(ring with { Frequency = 1318.51f, Volume = 0.35f });
        var b = new float[first.Length + second.Length];
        first.CopyTo(b, 0);
        // The chord starts on the sample after the creak ends. The buffer is sized by the second
        // note, so the third adds nothing past its own end and would be cut if it were longer.
        for (var i = 0; i < second.Length; i++) b[first.Length + i] += second[i] + (i < third.Length ? third[i] : 0f);
        return Dsp.Finish(b, 0.75f);
    }

    /// <summary>A plucked banjo-like run ending on a held tonic.</summary>
    public static float[] BanjoWin()
    {
        float[] notes = [392f, 493.88f, 587.33f, 783.99f, 587.33f, 783.99f];
        var tones = new List<Tone>();
        foreach (var hz in notes) tones.Add(new Tone { Waveform = Waveform.Saw, Frequency = hz, Duration = 0.09f, Envelope = Envelope.Pluck(0.12f), Volume = 0.35f });
        // Strikes the run's last pitch again and holds it, after 6 × 0.09 = 0.54 s of short notes.
        tones.Add(new Tone { Waveform = Waveform.Saw, Frequency = 783.99f, Duration = 0.5f, Envelope = Envelope.Pluck(0.45f), Volume = 0.4f });
        var b = Synth.RenderSequence(tones);
        Filters.LowPass(b, 3200f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f);
    }

    /// <summary>A rising fanfare: three quick notes and a long bright one with vibrato.</summary>
    public static float[] LevelUp()
    {
        // A template without a pitch: each note below must set its own Frequency. The last also
        // replaces the length and envelope but keeps the square wave and duty cycle.
        var note = new Tone { Waveform = Waveform.Square, Duration = 0.11f, Envelope = new Envelope(0.004f, 0.05f, 0.6f, 0.03f), Volume = 0.4f, DutyCycle = 0.35f };
        Tone[] tones =
        [
            note with { Frequency = 523.25f },
            note with { Frequency = 659.25f },
            note with { Frequency = 783.99f },
            note with { Frequency = 1046.5f, Duration = 0.6f, VibratoDepth = 0.01f, Envelope = new Envelope(0.004f, 0.3f, 0.5f, 0.2f) },
        ];
        var b = Synth.RenderSequence(tones);
        Filters.LowPass(b, 6000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.75f);
    }
}
