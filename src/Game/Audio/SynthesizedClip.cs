using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>How every clip of the game is made: named, rendered by code at the synthesizer's rate the first time it is played.</summary>
internal static class SynthesizedClip
{
    public static Lazy<AudioClip> Lazy(string name, Func<float[]> render) =>
        new(new AudioClip(name, render, Synth.DefaultSampleRate));
}
