namespace Cluckshot.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,

    /// <summary>Pulse wave; its duty cycle is the fraction of the period spent high (0.5 = square).</summary>
    Square,

    Triangle,

    /// <summary>Rising ramp.</summary>
    Saw,

    /// <summary>White noise; pitch sets how often a new random value is drawn, which darkens it at low pitch.</summary>
    Noise,
}
