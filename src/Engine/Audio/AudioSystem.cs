using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Audio;

/// <summary>
/// The audio device every <see cref="AudioSource"/> plays through: the running host's (its sound card),
/// like the clocks in Time. It is the silent <see cref="NullAudioDevice"/> until a host installs a real
/// one, so headless runs and tests need nothing.
/// </summary>
public static class AudioSystem
{
    private static readonly HostLocal<IAudioDevice> Slot = new(() => new NullAudioDevice());

    private static IAudioDevice _device => Slot.Value!;

    /// <summary>Null goes back to silence.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static IAudioDevice Device
    {
        get => _device;
        set
        {
            Slot.Value = value;
            Log.Info(nameof(AudioSystem), $"Audio device: {_device.Name}.");
        }
    }

    /// <summary>Per-frame upkeep of the device; the host calls it once a frame.</summary>
    public static void Update() => _device.Update();

    /// <summary>Closes the installed device (the host calls this before the window closes) and goes back to silence.</summary>
    public static void Shutdown()
    {
        var device = _device;
        Slot.Value = null;
        device.Dispose();
    }

    /// <summary>Puts back the silent device without closing the old one (tests call this when they are done with a recorder).</summary>
    public static void Reset() => Slot.Value = null;
}
