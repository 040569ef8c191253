using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// Every clip the game plays, made by code. Each clip is rendered the first time it is asked for and
/// then kept; the two songs are rendered when their samples are first wanted (a window starts them on
/// workers at start-up through <see cref="PrepareSongs"/>, so no screen waits on a song; headless they
/// are never made). <see cref="RenderAll"/> renders everything not made yet side by side. Rendering is deterministic: the same build gives the same samples.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> SharedInstance = new(() => new GameSounds());

    private readonly Lazy<AudioClip>[] _clips;

    public GameSounds()
    {
        _clips =
        [
            SynthesizedClip.Lazy("cannonShot", EffectSounds.CannonShot),
            SynthesizedClip.Lazy("chickenStart", EffectSounds.ChickenStart),
            SynthesizedClip.Lazy("flap", EffectSounds.Flap),
            SynthesizedClip.Lazy("bling", EffectSounds.Bling),
            SynthesizedClip.Lazy("wow", EffectSounds.Wow),
            SynthesizedClip.Lazy("menuButton", EffectSounds.MenuButton),
            SynthesizedClip.Lazy("coin", EffectSounds.Coin),
            SynthesizedClip.Lazy("bgmInGame", SongSounds.InGame),
            SynthesizedClip.Lazy("bgmInMain", SongSounds.Menu),
            SynthesizedClip.Lazy("coinJackpot", PrizeSounds.CoinJackpot),
            SynthesizedClip.Lazy("banjoWin", PrizeSounds.BanjoWin),
            SynthesizedClip.Lazy("chestOpenning", PrizeSounds.ChestOpening),
            SynthesizedClip.Lazy("levelUpSfx", PrizeSounds.LevelUp),
        ];
    }

    /// <summary>The clips of this run, shared by every scene.</summary>
    public static GameSounds Shared => SharedInstance.Value;

    public AudioClip CannonShot => _clips[0].Value;
    public AudioClip ChickenStart => _clips[1].Value;
    public AudioClip Flap => _clips[2].Value;
    public AudioClip Bling => _clips[3].Value;
    public AudioClip Wow => _clips[4].Value;
    public AudioClip MenuButton => _clips[5].Value;
    public AudioClip Coin => _clips[6].Value;

    /// <summary>The in-game song, made to loop.</summary>
    public AudioClip SongInGame => _clips[7].Value;

    /// <summary>The menu song, made to loop.</summary>
    public AudioClip SongMenu => _clips[8].Value;

    /// <summary>Coins pouring out (doubled coins, the ending's prizes).</summary>
    public AudioClip CoinJackpot => _clips[9].Value;

    /// <summary>The flourish of a finished mission or of the ending.</summary>
    public AudioClip BanjoWin => _clips[10].Value;

    /// <summary>A prize chest creaking open.</summary>
    public AudioClip ChestOpenning => _clips[11].Value;

    /// <summary>The fanfare of a new player level.</summary>
    public AudioClip LevelUpSfx => _clips[12].Value;

    /// <summary>Every clip, in a fixed order (effects, the two songs, the prize sounds).</summary>
    public IReadOnlyList<AudioClip> All => _clips.Select(static c => c.Value).ToArray();

    /// <summary>Renders every clip not rendered yet, in parallel; returns when all are ready.</summary>
    public void RenderAll() => Parallel.ForEach(_clips, static c => _ = c.Value.SampleFrames);

    /// <summary>
    /// Starts rendering every clip but the two songs on worker threads: the first shot, flap and coin
    /// of a run then find their clips made instead of rendering them in the middle of a frame.
    /// </summary>
    public Task PrepareEffects() => Task.WhenAll(_clips.Where(c => !IsSong(c)).Select(static c => c.Value.Prepare()));

    private bool IsSong(Lazy<AudioClip> clip) => ReferenceEquals(clip, _clips[7]) || ReferenceEquals(clip, _clips[8]);

    /// <summary>Starts rendering both songs on worker threads (a window calls it at start-up; headless nobody listens).</summary>
    public Task PrepareSongs() => Task.WhenAll(SongInGame.Prepare(), SongMenu.Prepare());
}
