using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The shop's three sounds: the sparkle of a purchase or a choice, the low double buzz of a refusal
/// and the wooden tick of a tab. Rendered on first use and kept, like every clip of the game.
/// </summary>
public static class ShopSounds
{
    private static readonly Lazy<AudioClip> UpgradeClip = SynthesizedClip.Lazy("upgradeSound", Upgrade);
    private static readonly Lazy<AudioClip> WrongClip = SynthesizedClip.Lazy("buttonWrong", Wrong);
    private static readonly Lazy<AudioClip> TabClip = SynthesizedClip.Lazy("shopTab", Tab);

    public static AudioClip UpgradeSound => UpgradeClip.Value;
    public static AudioClip ButtonWrong => WrongClip.Value;
    public static AudioClip TabClick => TabClip.Value;

    /// <summary>A quick rising major arpeggio with a shimmering top note.</summary>
    private static float[] Upgrade()
    {
        var note = new Tone { Waveform = Waveform.Triangle, Duration = 0.06f, Envelope = Envelope.Pluck(0.1f), Volume = 0.45f };
        Tone[] tones =
        [
            note with { Frequency = 783.99f },
            note with { Frequency = 987.77f },
            note with { Frequency = 1174.66f },
            note with { Frequency = 1567.98f, Duration = 0.35f, VibratoDepth = 0.15f, VibratoRate = 9f, Envelope = Envelope.Pluck(0.35f) },
        ];
        var b = Synth.RenderSequence(tones);
        Filters.LowPass(b, 8000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f);
    }

    /// <summary>Two short, falling square buzzes: "no".</summary>
    private static float[] Wrong()
    {
        var buzz = new Tone { Waveform = Waveform.Square, Frequency = 220f, EndFrequency = 180f, Duration = 0.09f, Envelope = new Envelope(0.003f, 0.02f, 0.8f, 0.03f), Volume = 0.4f, DutyCycle = 0.3f };
        var gap = new Tone { Waveform = Waveform.Sine, Frequency = 1f, Duration = 0.04f, Volume = 0f };
        var b = Synth.RenderSequence([buzz, gap, buzz with { Frequency = 185f, EndFrequency = 150f, Duration = 0.14f }]);
        Filters.LowPass(b, 2500f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f);
    }

    /// <summary>A dry wooden knock.</summary>
    private static float[] Tab()
    {
        var b = Dsp.Buffer(0.07);
        var tone = new Dsp.Phase();
        var noise = new Dsp.Noise(0x7AB5u);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            b[i] = 0.8f * tone.Sine(320 + 380 * Math.Exp(-t / 0.008)) * Dsp.Decay(t, 0.02) + 0.25f * noise.Next() * Dsp.Decay(t, 0.003);
        }
        Filters.LowPass(b, 4000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.7f, fadeIn: 0.0005, fadeOut: 0.01);
    }
}
