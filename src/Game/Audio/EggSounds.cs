using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The sounds of opening eggs: a knock on the shell, the rumble before it bursts, the burst itself and
/// the sparkle of the prize. Made by code the first time each is asked for, then kept.
/// </summary>
public static class EggSounds
{
    private static readonly Lazy<AudioClip> TouchClip = SynthesizedClip.Lazy("eggTouch", Knock);
    private static readonly Lazy<AudioClip> PrevioClip = SynthesizedClip.Lazy("eggPrevio", Rumble);
    private static readonly Lazy<AudioClip> ExplotaClip = SynthesizedClip.Lazy("eggExplota", Burst);
    private static readonly Lazy<AudioClip> SuccessClip = SynthesizedClip.Lazy("eggSuccess", Sparkle);

    /// <summary>A hollow knock on the shell, a little higher each time it is heard thanks to its short pitch drop.</summary>
    public static AudioClip Touch => TouchClip.Value;

    /// <summary>A trembling rise while the egg shakes before it bursts.</summary>
    public static AudioClip Previo => PrevioClip.Value;

    /// <summary>A crack and a pop of shell.</summary>
    public static AudioClip Explota => ExplotaClip.Value;

    /// <summary>A bright rising chord as the prize appears.</summary>
    public static AudioClip Success => SuccessClip.Value;

    private static float[] Knock()
    {
        var body = Synth.Render(new Tone { Waveform = Waveform.Triangle, Frequency = 620f, EndFrequency = 380f, Duration = 0.12f, Envelope = Envelope.Pluck(0.09f), Volume = 0.8f });
        var click = Synth.Render(new Tone { Waveform = Waveform.Noise, Frequency = 4000f, Duration = 0.03f, Envelope = Envelope.Pluck(0.02f), Volume = 0.35f });
        for (var i = 0; i < click.Length && i < body.Length; i++) body[i] += click[i];
        Filters.LowPass(body, 5000f, Dsp.SampleRate);
        return Dsp.Finish(body, 0.8f);
    }

    private static float[] Rumble()
    {
        var b = Synth.Render(new Tone { Waveform = Waveform.Saw, Frequency = 90f, EndFrequency = 260f, Duration = 1.8f, Envelope = new Envelope(0.3f, 0f, 1f, 0.2f), Volume = 0.35f, VibratoDepth = 0.08f, VibratoRate = 14f });
        Filters.LowPass(b, 900f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.6f);
    }

    private static float[] Burst()
    {
        var noise = Synth.Render(new Tone { Waveform = Waveform.Noise, Frequency = 3000f, Duration = 0.45f, Envelope = Envelope.Pluck(0.18f), Volume = 0.9f });
        var thump = Synth.Render(new Tone { Waveform = Waveform.Sine, Frequency = 160f, EndFrequency = 50f, Duration = 0.3f, Envelope = Envelope.Pluck(0.2f), Volume = 0.9f });
        for (var i = 0; i < thump.Length && i < noise.Length; i++) noise[i] += thump[i];
        Filters.LowPass(noise, 6000f, Dsp.SampleRate);
        return Dsp.Finish(noise, 0.85f);
    }

    private static float[] Sparkle()
    {
        float[] notes = [1046.5f, 1318.51f, 1567.98f, 2093f];
        var tones = new List<Tone>();
        foreach (var hz in notes) tones.Add(new Tone { Waveform = Waveform.Triangle, Frequency = hz, Duration = 0.08f, Envelope = Envelope.Pluck(0.15f), Volume = 0.5f });
        tones.Add(new Tone { Waveform = Waveform.Triangle, Frequency = 2637f, Duration = 0.7f, Envelope = Envelope.Pluck(0.6f), Volume = 0.45f, VibratoDepth = 0.01f, VibratoRate = 6f });
        var b = Synth.RenderSequence(tones);
        return Dsp.Finish(b, 0.7f);
    }
}
