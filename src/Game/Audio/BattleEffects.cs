using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The final battle's effects: the barrage of eggs (a loop), the weapon running dry, the reactor's
/// end, explosions, the aliens' hits and missiles, the chest's knocks, the crowd's cheer and the
/// victory's sparkle. Each is rendered from a fixed seed, so every start gives the same samples.
/// </summary>
internal static class BattleEffects
{
    /// <summary>Eggs fired ten a frame: a rapid thump-and-whistle, 16 shots a second, made to repeat (0.5 s).</summary>
    public static float[] EggBarrage()
    {
        const double seconds = 0.5;
        var b = Dsp.Buffer(seconds);
        var noise = new Dsp.Noise(0xE66u);
        var phase = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var local = t * 16 - Math.Floor(t * 16);
            var age = local / 16;
            var thump = (float)Math.Sin(2 * Math.PI * (140 - 600 * age) * age) * Dsp.Decay(age, 0.012);
            var whistle = phase.Sine(900 + 3000 * age) * 0.25f * Dsp.Decay(age, 0.03);
            b[i] = 0.8f * thump + whistle + 0.2f * noise.Next() * Dsp.Decay(age, 0.006);
        }
        Filters.LowPass(b, 5000f, Dsp.SampleRate);
        Mixer.Normalize(b, 0.8f);
        return b;
    }

    /// <summary>The weapon running dry: a falling power-down buzz and three dry clicks.</summary>
    public static float[] NoAmmo()
    {
        var b = Dsp.Buffer(1.1);
        var phase = new Dsp.Phase();
        var noise = new Dsp.Noise(0xA770u);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var buzz = t < 0.6 ? phase.Saw(420 * Math.Exp(-t * 2.5)) * 0.6f * (float)(1 - t / 0.6) : 0f;
            var click = 0f;
            foreach (var at in new[] { 0.68, 0.82, 0.96 }) if (t >= at) click += noise.Next() * Dsp.Decay(t - at, 0.004);
            b[i] = buzz + click;
        }
        Filters.LowPass(b, 3000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.8f);
    }

    /// <summary>The reactor's end: an alarm whooping up twice, then a long deep rumble.</summary>
    public static float[] ReactorEnd()
    {
        var b = Dsp.Buffer(2.4);
        var phase = new Dsp.Phase();
        var noise = new Dsp.Noise(0x2EAC7u);
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var whoop = t < 0.9 ? phase.Sine(500 + 700 * ((t * 2.2) % 1.0)) * 0.45f : 0f;
            var rumble = t >= 0.8 ? (noise.Next() * 0.8f + (float)Math.Sin(2 * Math.PI * 38 * t) * 0.6f) * Dsp.Decay(t - 0.8, 0.6) : 0f;
            b[i] = whoop + rumble;
        }
        Filters.LowPass(b, 1800f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.9f, fadeOut: 0.2);
    }

    /// <summary>An explosion: a crack, a deep thud and a rolling tail.</summary>
    public static float[] Explosion() => Blast(0xB00Au, 1.2, 0.35, 46f, 1600f);

    /// <summary>A missile going off: shorter and higher than the reactor's blasts.</summary>
    public static float[] MissileBoom() => Blast(0x313Eu, 0.6, 0.16, 80f, 2600f);

    /// <summary>A knock on the chest: a hollow wooden tock with a coin's jingle inside.</summary>
    public static float[] ChestKnock()
    {
        var tock = new Tone { Waveform = Waveform.Triangle, Frequency = 320f, EndFrequency = 180f, Duration = 0.12f, Envelope = Envelope.Pluck(0.09f), Volume = 0.8f };
        var jingle = new Tone { Waveform = Waveform.Square, Frequency = 2093f, Duration = 0.08f, Envelope = Envelope.Pluck(0.06f), Volume = 0.18f, DutyCycle = 0.25f };
        var b = Mixer.Mix(Synth.Render(tock), Synth.Render(jingle));
        return Dsp.Finish(b, 0.8f);
    }

    /// <summary>The bolt that hits an alien: a bright zap dropping in pitch.</summary>
    public static float[] Zap()
    {
        var zap = new Tone { Waveform = Waveform.Square, Frequency = 1800f, EndFrequency = 300f, Duration = 0.16f, Envelope = Envelope.Pluck(0.14f), Volume = 0.6f, DutyCycle = 0.3f, LowPassCutoff = 6000f };
        return Dsp.Finish(Synth.Render(zap), 0.7f);
    }

    /// <summary>An alien hit: a rubbery squelch with a warble.</summary>
    public static float[] AlienHit()
    {
        var squelch = new Tone { Waveform = Waveform.Saw, Frequency = 260f, EndFrequency = 520f, Duration = 0.2f, Envelope = Envelope.Pluck(0.18f), Volume = 0.6f, VibratoDepth = 0.25f, VibratoRate = 30f, LowPassCutoff = 2000f };
        return Dsp.Finish(Synth.Render(squelch), 0.7f);
    }

    /// <summary>A scientist blown away: a short "oof" made from a buzz through two moving formants.</summary>
    public static float[] ManDamage()
    {
        var b = Dsp.Buffer(0.35);
        var phase = new Dsp.Phase();
        var f1 = new Dsp.Resonator();
        var f2 = new Dsp.Resonator();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var buzz = phase.Saw(210 - 120 * t);
            var open = t / 0.35;
            b[i] = (f1.Next(buzz, 400 + 300 * open, 90) + 0.6f * f2.Next(buzz, 900 + 300 * open, 120)) * Dsp.Bump(t, 0, 0.35);
        }
        return Dsp.Finish(b, 0.8f);
    }

    /// <summary>A crowd of chicks cheering: many little voices gliding from "oo" to "ah", with claps.</summary>
    public static float[] Cheers()
    {
        var b = Dsp.Buffer(2.6);
        var noise = new Dsp.Noise(0xC4EE5u);
        var random = new Random(7);
        for (var v = 0; v < 14; v++)
        {
            var start = random.NextDouble() * 0.5;
            var pitch = 500 + random.NextDouble() * 500;
            var length = 1.2 + random.NextDouble() * 1.0;
            var phase = new Dsp.Phase();
            var f1 = new Dsp.Resonator();
            var f2 = new Dsp.Resonator();
            for (var i = (int)(start * Dsp.SampleRate); i < b.Length; i++)
            {
                var t = Dsp.TimeOf(i) - start;
                if (t > length) break;
                var open = Math.Min(1, t / 0.4);
                var buzz = phase.Saw(pitch * (1 + 0.15 * Math.Sin(t * 9 + v)));
                b[i] += 0.12f * (f1.Next(buzz, 500 + 400 * open, 120) + 0.5f * f2.Next(buzz, 1400 + 600 * open, 200)) * Dsp.Bump(t, 0, length);
            }
        }
        for (var k = 0; k < 26; k++)
        {
            var at = 0.2 + random.NextDouble() * 2.2;
            var from = (int)(at * Dsp.SampleRate);
            for (var i = from; i < Math.Min(b.Length, from + 2000); i++) b[i] += 0.35f * noise.Next() * Dsp.Decay(Dsp.TimeOf(i - from), 0.008);
        }
        Filters.LowPass(b, 6000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.8f, fadeOut: 0.3);
    }

    /// <summary>The ending's curtain: a bright major chord swelling with a glittering arpeggio on top.</summary>
    public static float[] WinSparkle()
    {
        float[] chord = [523.25f, 659.25f, 783.99f, 1046.5f];
        var buffers = chord.Select(f => Synth.Render(new Tone { Waveform = Waveform.Triangle, Frequency = f, Duration = 1.2f, Envelope = new Envelope(0.05f, 0.4f, 0.5f, 0.5f), Volume = 0.35f, VibratoDepth = 0.05f })).ToList();
        var arpeggio = new List<Tone>();
        foreach (var f in new[] { 1046.5f, 1318.51f, 1567.98f, 2093f, 2637f, 3135.96f }) arpeggio.Add(new Tone { Waveform = Waveform.Square, Frequency = f, Duration = 0.07f, Envelope = Envelope.Pluck(0.1f), Volume = 0.2f, DutyCycle = 0.25f });
        buffers.Add(Synth.RenderSequence(arpeggio));
        var b = Mixer.Mix(buffers.ToArray());
        Filters.LowPass(b, 7000f, Dsp.SampleRate);
        return Dsp.Finish(b, 0.8f, fadeOut: 0.2);
    }

    private static float[] Blast(uint seed, double seconds, double tau, float thudHz, float lowPass)
    {
        var b = Dsp.Buffer(seconds);
        var noise = new Dsp.Noise(seed);
        var phase = new Dsp.Phase();
        for (var i = 0; i < b.Length; i++)
        {
            var t = Dsp.TimeOf(i);
            var crack = noise.Next() * Dsp.Decay(t, 0.02);
            var roll = noise.Next() * Dsp.Decay(t, tau) * (0.7f + 0.3f * (float)Math.Sin(t * 37));
            var thud = phase.Sine(thudHz * (1 + 2 * Math.Exp(-t * 20))) * Dsp.Decay(t, tau * 0.8);
            b[i] = 0.6f * crack + 0.7f * roll + 0.9f * thud;
        }
        Filters.LowPass(b, lowPass, Dsp.SampleRate);
        return Dsp.Finish(b, 0.9f, fadeOut: 0.1);
    }
}
