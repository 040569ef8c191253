using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// The victory's fireworks: while switched on, a shell bursts over the lab every
/// <see cref="Interval"/> seconds at a spot of <see cref="Sky"/>, in one of the party colours, with a pop.
/// </summary>
public sealed class Fireworks : Component
{
    public const float Interval = 0.3f;

    private static readonly uint[] Colours = [0xFF4FD8, 0x7CFC5A, 0xFFE14D, 0x5DADE2, 0xFF7A3D, 0xFFFFFF];

    /// <summary>Where the shells burst (world rectangle).</summary>
    public (Vector2 Min, Vector2 Max) Sky { get; set; }

    public Sprite? Spark { get; set; }
    public AudioClip? pop;

    /// <summary>Shells burst so far.</summary>
    public int Shells { get; private set; }

    private readonly Random _random = new(2026);
    private float _next;

    protected override void OnEnable() => _next = 0f;

    protected override void Update()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = Interval * (0.6f + 0.8f * _random.NextSingle());
        Burst();
    }

    private void Burst()
    {
        Shells++;
        var (min, max) = Sky;
        var at = new Vector2(min.X + (max.X - min.X) * _random.NextSingle(), min.Y + (max.Y - min.Y) * _random.NextSingle());
        var colour = Color.FromHex(Colours[_random.Next(Colours.Length)]);
        var go = new GameObject("Firework", Transform);
        go.Transform.Position = at;
        var e = go.AddComponent<ParticleEmitter>();
        e.SetSeed(Shells);
        e.Bursts.Add(new ParticleBurst(0f, 110));
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(1.2f, 2.2f);
        e.StartSpeed = new FloatRange(6f, 12f);
        e.StartSize = new FloatRange(0.9f, 1.6f);
        e.SizeEndMultiplier = 0.35f;
        e.Gravity = new Vector2(0f, -5f);
        e.StartColor = colour;
        e.EndColor = colour.WithAlpha(0f);
        e.Sprite = Spark;
        e.SortingOrder = 20;
        e.StopAction = ParticleStopAction.Destroy;
        FlightSounds.Play(pop, 0.25f);
    }
}
