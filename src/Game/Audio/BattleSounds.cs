/*
 * Wraps the battle's synthesized effects and ending song as audio clips, deferring each render
 * until its clip is first read. Each private Lazy field pairs a clip name with a render method,
 * and the matching property reads its Value, so later reads return the same clip. Callers reach
 * one common set through Shared; creating it renders no samples.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>The clips of the final battle and its ending, rendered on first use and kept.</summary>
public sealed class BattleSounds
{
    /// <summary>
    /// Lazy's default mode lets one thread run the constructor while others wait, so racing first
    /// callers get the same instance.
    /// </summary>
    private static readonly Lazy<BattleSounds> SharedInstance = new(() => new BattleSounds());

    /// <summary>
    /// The half-second buffer holds 0.5 × 16 = 8 whole shots, so a repeat begins exactly where a
    /// new shot is due.
    /// </summary>
    private readonly Lazy<AudioClip> _barrage = SynthesizedClip.Lazy("finalShotBarrage", BattleEffects.EggBarrage);
    private readonly Lazy<AudioClip> _noAmmo = SynthesizedClip.Lazy("noAmmoSfx", BattleEffects.NoAmmo);
    private readonly Lazy<AudioClip> _reactorEnd = SynthesizedClip.Lazy("reactorEndSfx", BattleEffects.ReactorEnd);
    private readonly Lazy<AudioClip> _explosion = SynthesizedClip.Lazy("explosionSfx", BattleEffects.Explosion);
    /// <summary>
    /// Shares the Blast recipe with the explosion, but lasts 0.6 s against 1.2 s, with its thud
    /// settling towards 80 Hz instead of 46 Hz.
    /// </summary>
    private readonly Lazy<AudioClip> _missile = SynthesizedClip.Lazy("missileExplosion", BattleEffects.MissileBoom);
    private readonly Lazy<AudioClip> _knock = SynthesizedClip.Lazy("toqueSfx", BattleEffects.ChestKnock);
    private readonly Lazy<AudioClip> _zap = SynthesizedClip.Lazy("zapSfx", BattleEffects.Zap);
    private readonly Lazy<AudioClip> _alienHit = SynthesizedClip.Lazy("alienHitSfx", BattleEffects.AlienHit);
    private readonly Lazy<AudioClip> _man = SynthesizedClip.Lazy("manDamageSfx", BattleEffects.ManDamage);
    private readonly Lazy<AudioClip> _cheers = SynthesizedClip.Lazy("cheers", BattleEffects.Cheers);
    private readonly Lazy<AudioClip> _win = SynthesizedClip.Lazy("winSound2", BattleEffects.WinSparkle);
    /// <summary>
    /// The Audio prefix is needed: a bare EndingSong here would mean this class's property, not the
    /// type that renders.
    /// </summary>
    private readonly Lazy<AudioClip> _song = SynthesizedClip.Lazy("endingSong", Audio.EndingSong.Render);

    public static BattleSounds Shared => SharedInstance.Value;

    /// <summary>The eggs' barrage, made to loop on the weapon's own source.</summary>
    public AudioClip EggBarrage => _barrage.Value;
    public AudioClip NoAmmo => _noAmmo.Value;
    public AudioClip ReactorEnd => _reactorEnd.Value;
    public AudioClip Explosion => _explosion.Value;
    public AudioClip MissileExplosion => _missile.Value;
    public AudioClip ChestKnock => _knock.Value;
    public AudioClip Zap => _zap.Value;
    public AudioClip AlienHit => _alienHit.Value;
    public AudioClip ManDamage => _man.Value;
    public AudioClip Cheers => _cheers.Value;
    public AudioClip WinSparkle => _win.Value;

    /// <summary>The victory's song, made to loop.</summary>
    public AudioClip EndingSong => _song.Value;

    /// <summary>
    /// Reading this forces all twelve renders that haven't yet happened, and builds a new list each
    /// time around the same kept clips.
    /// </summary>
    public IReadOnlyList<AudioClip> All => [EggBarrage, NoAmmo, ReactorEnd, Explosion, MissileExplosion, ChestKnock, Zap, AlienHit, ManDamage, Cheers, WinSparkle, EndingSong];

    // Every flight builds the battle, but few reach it: the samples are made when first wanted.
}
