/*
 * Builds two looping songs as raw sample arrays. Each method sets up its tones, writes one text
 * pattern per track, hands them to a StepSequencer and sends the rendered samples through Master.
 * In a pattern a note name starts a note, "-" holds it, "." is a rest and "|" parts the bars. A
 * bar is 16 steps, four to a beat, and the melody is the longest pattern. Nothing is cached here,
 * so each call renders its song again.
 */
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The two songs, written as step patterns for the engine's sequencer. Every track leaves its last
/// step free so nothing is still sounding at the loop point, and the loop joins on silence.
/// </summary>
internal static class SongSounds
{
    /// <summary>
    /// The drop from 150 to 45 Hz gives the thump, and with no sustain the hit dies out by itself.
    /// </summary>
    private static readonly Tone Kick = new() { Waveform = Waveform.Sine, Frequency = 150f, EndFrequency = 45f, Envelope = new Envelope(0.001f, 0.2f, 0f, 0.01f), Volume = 0.9f };
    private static readonly Tone Snare = new() { Waveform = Waveform.Noise, Frequency = 6000f, Envelope = new Envelope(0.001f, 0.13f, 0f, 0.01f), Volume = 0.5f, HighPassCutoff = 900f, LowPassCutoff = 7000f };
    /// <summary>
    /// Its own seed keeps the hat's noise apart from the snare, which sets none; the two strike
    /// together on beats 2 and 4.
    /// </summary>
    private static readonly Tone Hat = new() { Waveform = Waveform.Noise, Frequency = 9000f, Envelope = new Envelope(0.001f, 0.035f, 0f, 0.005f), Volume = 0.3f, HighPassCutoff = 6000f, NoiseSeed = 0x1234567u };

    /// <summary>Upbeat, 140 bpm, C G Am F for 16 bars (about 27 s): square lead, bouncing bass, off-beat stabs, four-on-the-floor drums.</summary>
    public static float[] InGame()
    {
        var lead = new Tone { Waveform = Waveform.Square, DutyCycle = 0.25f, Envelope = new Envelope(0.004f, 0.08f, 0.55f, 0.06f), Volume = 0.3f, VibratoDepth = 0.12f, VibratoRate = 6f, LowPassCutoff = 5000f };
        var bass = new Tone { Waveform = Waveform.Square, Envelope = new Envelope(0.004f, 0.12f, 0.6f, 0.03f), Volume = 0.45f, LowPassCutoff = 1100f };
        var stab = new Tone { Waveform = Waveform.Square, Envelope = new Envelope(0.002f, 0.07f, 0f, 0.01f), Volume = 0.25f, LowPassCutoff = 2500f };
        string[] chords = ["C", "G", "Am", "F"];

        // Sets the song's length: 16 bars of 16 steps are 256 steps of 60 / 140 / 4 = 0.107 s,
        // about 27.4 s. A bar with a step too many or too few would shift all later bars against
        // the drums.
        var melody = string.Join(" | ",
            "E5 - G5 - C6 - G5 - E5 - . . G5 - A5 -",
            "B5 - - - D6 - B5 - G5 - - - . . D5 -",
            "C6 - B5 - A5 - E5 - A5 - B5 - C6 - E6 -",
            "D6 - C6 - A5 - - - F5 - G5 - A5 - . .",
            "E5 - G5 - C6 - E6 - D6 - C6 - G5 - E5 -",
            "D5 - G5 - B5 - D6 - - - B5 - D6 - G6 -",
            "E6 - - - C6 - A5 - - - E5 - A5 - C6 -",
            "A5 - - - G5 - F5 - G5 - - - . . . .",
            "G5 . G5 . E5 . C5 - D5 - E5 - G5 - - -",
            "G5 . G5 . D5 . B4 - C5 - D5 - G5 - - -",
            "A5 . A5 . E5 . C5 - D5 - E5 - A5 - C6 -",
            "C6 - A5 - F5 - A5 - G5 - - - - - . .",
            "E5 - G5 - C6 - G5 - E5 - . . G5 - A5 -",
            "B5 - - - D6 - B5 - G5 - - - . . D5 -",
            "C6 - B5 - A5 - E5 - A5 - B5 - C6 - E6 -",
            "A5 - C6 - F6 - E6 - D6 - C6 - B5 - . .");
        // Four bars, 64 steps, which go into the melody's 256 exactly four times. The last arm
        // stands for F, so a new chord name would play F until it gets its own arm.
        var bassLine = Bars(chords, c => c switch
        {
            "C" => "C3 - . C3 C4 - C3 - . C3 C4 - G2 . C3 .",
            "G" => "G2 - . G2 G3 - G2 - . G2 G3 - D3 . G2 .",
            "Am" => "A2 - . A2 A3 - A2 - . A2 A3 - E3 . A2 .",
            _ => "F2 - . F2 F3 - F2 - . F2 F3 - C3 . F2 .",
        });
        // The stabs take two notes of each chord, one per track, kept between D4 and A4. C gives
        // E4 and G4, but G gives D4 and G4, its fifth and root, so the variable names fit only
        // some chords.
        var stabThird = Bars(chords, c => OffBeats(c switch { "C" => "E4", "G" => "D4", "Am" => "E4", _ => "F4" }));
        var stabFifth = Bars(chords, c => OffBeats(c switch { "C" => "G4", "G" => "G4", "Am" => "A4", _ => "A4" }));

        // Kick on all four beats, snare on beats 2 and 4, hat on every second step. The drum
        // patterns are one bar long, so they fit any whole number of bars.
        var song = new StepSequencer(bpm: 140f, stepsPerBeat: 4)
            .Add(lead, melody, 1f)
            .Add(bass, bassLine, 1f)
            .Add(stab, stabThird, 0.8f)
            .Add(stab, stabFifth, 0.8f)
            .Add(Kick, "D3 - . . D3 - . . D3 - . . D3 - . .", 0.9f)
            .Add(Snare, ". . . . C8 - . . . . . . C8 - . .", 0.7f)
            .Add(Hat, "C9 . C9 . C9 . C9 . C9 . C9 . C9 . C9 .", 0.6f);
        return Master(song.Render());
    }

    /// <summary>Calm, 96 bpm, F Dm Bb C for 8 bars (20 s): soft triangle melody, arpeggios, sine bass, light drums.</summary>
    public static float[] Menu()
    {
        var lead = new Tone { Waveform = Waveform.Triangle, Envelope = new Envelope(0.02f, 0.3f, 0.5f, 0.25f), Volume = 0.45f, VibratoDepth = 0.2f, VibratoRate = 5f, LowPassCutoff = 4000f };
        var arp = new Tone { Waveform = Waveform.Triangle, Envelope = new Envelope(0.003f, 0.25f, 0f, 0.02f), Volume = 0.22f, LowPassCutoff = 3000f };
        var bass = new Tone { Waveform = Waveform.Sine, Envelope = new Envelope(0.01f, 0.3f, 0.7f, 0.1f), Volume = 0.5f };
        // A copy of the kick that keeps its envelope but starts lower and plays softer; Kick
        // itself is unchanged.
        var softKick = Kick with { Frequency = 110f, EndFrequency = 50f, Volume = 0.5f };
        var softHat = Hat with { Volume = 0.12f };
        string[] chords = ["F", "Dm", "Bb", "C"];

        // Eight bars are 128 steps of 60 / 96 / 4 = 0.15625 s, exactly 20 s, and cover the four
        // chords twice. The two free steps at the end last 0.31 s, longer than the lead's 0.25 s
        // release.
        var melody = string.Join(" | ",
            "C5 - - - A4 - - - C5 - F5 - - - - .",
            "E5 - D5 - - - A4 - - - - - - - . .",
            "D5 - - - F5 - - - Bb5 - - - A5 - G5 -",
            "A5 - - - G5 - - - - - - - . . . .",
            "C5 - - - A4 - - - C5 - F5 - A5 - - .",
            "G5 - F5 - - - D5 - - - - - . . . .",
            "D5 - F5 - Bb5 - D6 - C6 - - - Bb5 - A5 -",
            "G5 - - - - - - - E5 - - - - - . .");
        var arpeggio = Bars(chords, c =>
        {
            // Chord notes from low to high, played x y z y twice a bar on every second step; F
            // gives F4 A4 C5 A4. The last arm is C.
            var (x, y, z) = c switch { "F" => ("F4", "A4", "C5"), "Dm" => ("D4", "F4", "A4"), "Bb" => ("Bb3", "D4", "F4"), _ => ("C4", "E4", "G4") };
            return $"{x} . {y} . {z} . {y} . {x} . {y} . {z} . {y} .";
        });
        var bassLine = Bars(chords, c =>
        {
            // The root holds for 8 steps and the fifth for 7, leaving one free. For Bb and C the
            // fifth lies below the root, which keeps the bass low.
            var (root, fifth) = c switch { "F" => ("F2", "C3"), "Dm" => ("D2", "A2"), "Bb" => ("Bb2", "F2"), _ => ("C3", "G2") };
            return $"{root} - - - - - - - {fifth} - - - - - - .";
        });

        var song = new StepSequencer(bpm: 96f, stepsPerBeat: 4)
            .Add(lead, melody, 1f)
            .Add(arp, arpeggio, 1f)
            .Add(bass, bassLine, 1f)
            .Add(softKick, "D3 - . . . . . . D3 - . . . . . .", 0.8f)
            .Add(softHat, ". . C9 . . . C9 . . . C9 . . . C9 .", 1f);
        return Master(song.Render());
    }

    /// <summary>
    /// One bar per chord, in order; each bar text must itself come to 16 steps.
    /// </summary>
    private static string Bars(string[] chords, Func<string, string> bar) => string.Join(" | ", chords.Select(bar));

    /// <summary>
    /// Puts the note on steps 3, 7, 11 and 15 of the bar, halfway through each beat.
    /// </summary>
    private static string OffBeats(string note) => $". . {note} . . . {note} . . . {note} . . . {note} .";

    // Songs play under effects, so they are mastered a little below the effects' peaks.
    private static float[] Master(float[] song)
    {
        // The filter comes first because it changes the peak; levelling last makes 0.8 the final
        // level. Both work in place, so the array returned is the one passed in.
        Filters.HighPass(song, 25f, Dsp.SampleRate);
        Mixer.Normalize(song, 0.8f);
        return song;
    }
}
