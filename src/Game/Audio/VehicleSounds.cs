using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The clips of the power-ups and vehicles, rendered on first use and kept. The loops sit on the
/// objects' own sources; the one-shots go through the flight's effect channels.
/// </summary>
public sealed class VehicleSounds
{
    private static readonly Lazy<VehicleSounds> SharedInstance = new(() => new VehicleSounds());

    private readonly Lazy<AudioClip> _van = SynthesizedClip.Lazy("vanEngine", VehicleEffects.VanEngine);
    private readonly Lazy<AudioClip> _plane = SynthesizedClip.Lazy("planeEngine", VehicleEffects.PlaneEngine);
    private readonly Lazy<AudioClip> _rocket = SynthesizedClip.Lazy("rocketRoar", VehicleEffects.RocketRoar);
    private readonly Lazy<AudioClip> _magnet = SynthesizedClip.Lazy("magnetHum", VehicleEffects.MagnetHum);
    private readonly Lazy<AudioClip> _armaX = SynthesizedClip.Lazy("armaXJet", VehicleEffects.ArmaXJet);
    private readonly Lazy<AudioClip> _armaXFire = SynthesizedClip.Lazy("armaXFire", VehicleEffects.ArmaXFire);
    private readonly Lazy<AudioClip> _shutDown = SynthesizedClip.Lazy("shutDown", VehicleEffects.ShutDown);
    private readonly Lazy<AudioClip> _finalShot = SynthesizedClip.Lazy("finalShotSfx", VehicleEffects.FinalShot);

    public static VehicleSounds Shared => SharedInstance.Value;

    /// <summary>Engine loops, made to repeat.</summary>
    public AudioClip VanEngine => _van.Value;
    public AudioClip PlaneEngine => _plane.Value;
    public AudioClip RocketRoar => _rocket.Value;
    public AudioClip MagnetHum => _magnet.Value;
    public AudioClip ArmaXJet => _armaX.Value;
    public AudioClip ArmaXFire => _armaXFire.Value;

    /// <summary>One-shots.</summary>
    public AudioClip ShutDown => _shutDown.Value;
    public AudioClip FinalShot => _finalShot.Value;

    /// <summary>Every clip, loops first.</summary>
    public IReadOnlyList<AudioClip> All => [VanEngine, PlaneEngine, RocketRoar, MagnetHum, ArmaXJet, ArmaXFire, ShutDown, FinalShot];
}
