/*
 * Builds a whole song as text and renders it to one sample buffer in a single call. Render sets up
 * six voices as Tone templates, writes each part as bars of 16 steps, and hands the parts to a
 * StepSequencer that mixes them. The eight written bars are joined to themselves and the one-bar
 * drum patterns are repeated, so each part comes to 16 bars, or 256 steps. The result is then
 * filtered and levelled in place; nothing is kept between calls.
 */
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The song of the victory: a proud march at 116 bpm in C (C F G C, Am F G G, twice over 16 bars,
/// about 33 s) with a brassy lead, a second voice a third below, a walking bass, rolling snare and
/// crashes on each phrase. The loop joins on silence like the other songs.
/// </summary>
internal static class EndingSong
{
    public static float[] Render()
    {
        var brass = new Tone { Waveform = Waveform.Saw, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.08f), Volume = 0.28f, VibratoDepth = 0.1f, VibratoRate = 5.5f, LowPassCutoff = 3200f };
        // Copies the brass envelope and vibrato, so changing those on the lead changes this voice
        // too.
        var second = brass with { Waveform = Waveform.Square, DutyCycle = 0.3f, Volume = 0.16f, LowPassCutoff = 2400f };
        var bass = new Tone { Waveform = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.05f), Volume = 0.55f };
        var kick = new Tone { Waveform = Waveform.Sine, Frequency = 140f, EndFrequency = 45f, Envelope = new Envelope(0.001f, 0.22f, 0f, 0.01f), Volume = 0.9f };
        var snare = new Tone { Waveform = Waveform.Noise, Frequency = 6000f, Envelope = new Envelope(0.001f, 0.1f, 0f, 0.01f), Volume = 0.45f, HighPassCutoff = 1000f, LowPassCutoff = 8000f };
        var crash = new Tone { Waveform = Waveform.Noise, Frequency = 9000f, Envelope = new Envelope(0.001f, 0.9f, 0f, 0.05f), Volume = 0.3f, HighPassCutoff = 4000f, NoiseSeed = 0xC4A54u };

        var tune = string.Join(" | ",
            "G4 - - C5 - - E5 - G5 - - - E5 - C5 -",
            "A5 - - - G5 - F5 - E5 - - - D5 - - -",
            "D5 - - E5 - - F5 - G5 - - - B4 - D5 -",
            "C5 - - - - - - - E5 - G5 - C6 - - .",
            "A5 - - - C6 - A5 - E5 - - - A5 - - -",
            "F5 - - - A5 - C6 - A5 - - - F5 - - -",
            "G5 - - - B5 - D6 - B5 - G5 - D5 - G5 -",
            "G5 - - - - - - - - - - - . . . .");
        // Moves on the same steps as the tune, so an edit to one rhythm needs the same edit here.
        // The gap is not fixed: G4 sits a fourth under C5 in the first bar.
        var harmony = string.Join(" | ",
            "E4 - - G4 - - C5 - E5 - - - C5 - G4 -",
            "F5 - - - E5 - D5 - C5 - - - B4 - - -",
            "B4 - - C5 - - D5 - E5 - - - G4 - B4 -",
            "E4 - - - - - - - C5 - E5 - G5 - - .",
            "E5 - - - A5 - E5 - C5 - - - E5 - - -",
            "C5 - - - F5 - A5 - F5 - - - C5 - - -",
            "D5 - - - G5 - B5 - G5 - D5 - B4 - D5 -",
            "D5 - - - - - - - - - - - . . . .");
        // Like the two voices above, it rests for the last four steps, about 0.52 s (4 × 60 / 116
        // / 4), while kick and snare play on.
        var walk = string.Join(" | ",
            "C3 - G2 - C3 - E3 - C3 - G2 - C3 - E3 -",
            "F2 - C3 - F2 - A2 - F2 - C3 - F2 - A2 -",
            "G2 - D3 - G2 - B2 - G2 - D3 - G2 - B2 -",
            "C3 - G2 - C3 - E3 - C3 - - - C3 - . .",
            "A2 - E3 - A2 - C3 - A2 - E3 - A2 - C3 -",
            "F2 - C3 - F2 - A2 - F2 - C3 - F2 - A2 -",
            "G2 - D3 - G2 - B2 - G2 - D3 - G2 - B2 -",
            "G2 - - - D3 - - - G2 - - - . . . .");
        const string march = "D3 - . . D3 - . . D3 - . . D3 - . .";
        const string roll = ". . . . C8 - . . . . . . C8 . C8 .";
        // Strikes on bars 0, 2, 4 and 6; the odd bars are spelled out as 16 rests to keep the part
        // in step.
        var crashes = string.Join(" | ", Enumerable.Range(0, 8).Select(i => i % 2 == 0 ? "C9 - - - . . . . . . . . . . . ." : ". . . . . . . . . . . . . . . ."));

        var song = new StepSequencer(bpm: 116f, stepsPerBeat: 4)
            .Add(brass, tune + " | " + tune, 1f)
            .Add(second, harmony + " | " + harmony, 1f)
            .Add(bass, walk + " | " + walk, 1f)
            .Add(kick, Repeat(march, 16), 0.8f)
            .Add(snare, Repeat(roll, 16), 0.7f)
            .Add(crash, crashes + " | " + crashes, 0.6f);
        var b = song.Render();
        // Dsp.Finish is not used, so no fade is applied here and a quiet seam depends on the rests
        // written above.
        Filters.HighPass(b, 25f, Dsp.SampleRate);
        Mixer.Normalize(b, 0.8f);
        return b;
    }

    private static string Repeat(string bar, int times) => string.Join(" | ", Enumerable.Repeat(bar, times));
}
