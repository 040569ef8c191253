using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Audio.Synthesis;

namespace Cluckshot.Game.Audio;

/// <summary>
/// The clips of the chicken's contacts, made by code, one per thing it meets. The shared set renders
/// all of them side by side the first time it is asked for (the chicken takes them all when it is
/// made), so no contact waits on its clip mid-flight. Rendering is deterministic.
/// </summary>
public sealed class ContactSounds
{
    private static readonly Lazy<ContactSounds> SharedInstance = new(() =>
    {
        var sounds = new ContactSounds();
        sounds.RenderAll();
        return sounds;
    });

    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public ContactSounds()
    {
        Add("boingSound", TouchSounds.Boing);
        Add("barroSound", TouchSounds.MudSquelch);
        Add("waterSplash", TouchSounds.WaterSplash);
        Add("energySfx", TouchSounds.EnergyGulp);
        Add("pigSfx", AnimalVoices.Pig);
        Add("vacaSfx", AnimalVoices.Cow);
        Add("sheepSfx", AnimalVoices.Sheep);
        Add("alceSfx", AnimalVoices.Moose);
        Add("camelSfx", AnimalVoices.Camel);
        Add("fantasmaSfx", AnimalVoices.Ghost);
        Add("zombiSfx", AnimalVoices.Zombie);
        Add("skullSfx", BreakSounds.SkullRattle);
        Add("leonSfx", AnimalVoices.Lion);
        Add("elefanteSfx", AnimalVoices.Elephant);
        Add("birdSound", AnimalVoices.Bird);
        Add("cajaRotaSfx", BreakSounds.WoodCrunch);
        Add("iceBreakSfx", BreakSounds.IceShatter);
        Add("snowSfx", BreakSounds.SnowPuff);
        Add("vasijaSfx", BreakSounds.PotSmash);
        Add("calderoSfx", BreakSounds.CauldronClang);
        Add("balloonPop", BreakSounds.BalloonPop);
        Add("huevoSorpresaSfx", TouchSounds.SurpriseFanfare);
        Add("bombaSfx", BreakSounds.BombBlast);
    }

    /// <summary>The clips of this run, shared by every flight.</summary>
    public static ContactSounds Shared => SharedInstance.Value;

    public AudioClip Boing => this["boingSound"];
    public AudioClip Barro => this["barroSound"];
    public AudioClip WaterSplash => this["waterSplash"];
    public AudioClip Energy => this["energySfx"];
    public AudioClip Pig => this["pigSfx"];
    public AudioClip Vaca => this["vacaSfx"];
    public AudioClip Sheep => this["sheepSfx"];
    public AudioClip Alce => this["alceSfx"];
    public AudioClip Camel => this["camelSfx"];
    public AudioClip Fantasma => this["fantasmaSfx"];
    public AudioClip Zombi => this["zombiSfx"];
    public AudioClip Skull => this["skullSfx"];
    public AudioClip Leon => this["leonSfx"];
    public AudioClip Elefante => this["elefanteSfx"];
    public AudioClip Bird => this["birdSound"];
    public AudioClip CajaRota => this["cajaRotaSfx"];
    public AudioClip IceBreak => this["iceBreakSfx"];
    public AudioClip Snow => this["snowSfx"];
    public AudioClip Vasija => this["vasijaSfx"];
    public AudioClip Caldero => this["calderoSfx"];
    public AudioClip BalloonPop => this["balloonPop"];
    public AudioClip HuevoSorpresa => this["huevoSorpresaSfx"];
    public AudioClip Bomba => this["bombaSfx"];

    /// <summary>A clip by the name of the chicken's field that holds it (<c>pigSfx</c>, <c>boingSound</c>, …).</summary>
    public AudioClip this[string name] => _clips[name].Value;

    /// <summary>The clips' names, which are the chicken's sound fields, in their order.</summary>
    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>Every clip, in the order of the chicken's sound fields.</summary>
    public IReadOnlyList<AudioClip> All => _clips.Values.Select(static c => c.Value).ToArray();

    /// <summary>Renders every clip not rendered yet, in parallel; returns when all are ready.</summary>
    public void RenderAll() => Parallel.ForEach(_clips.Values, static c => _ = c.Value);

    private void Add(string name, Func<float[]> render) =>
        _clips.Add(name, new Lazy<AudioClip>(() => new AudioClip(name, render(), Synth.DefaultSampleRate), LazyThreadSafetyMode.ExecutionAndPublication));
}
