using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Particles;

/// <summary>
/// A particle effect. While playing it emits <see cref="RateOverTime"/> particles per second and its
/// <see cref="Bursts"/> at their times in each cycle of <see cref="Duration"/> seconds (repeating
/// when <see cref="Looping"/>). Particles are emitted at the object's position in world space and
/// then move on their own: speed in a cone of <see cref="Spread"/> degrees about
/// <see cref="Angle"/>, <see cref="Gravity"/> in units/s², size and colour blended from start to end
/// over each particle's life. Runs on scaled time (so it freezes in pause) unless
/// <see cref="UseUnscaledTime"/>. After it stops and the last particle dies it applies
/// <see cref="StopAction"/>.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = new();
    private readonly List<bool> _burstDone = new();
    private Random _random = new(1);
    private float _cycleTime;
    private float _rateCarry;
    private bool _everPlayed;

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
    }

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts { get; } = new();
    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 5f;
    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    /// <summary>Rotation speed in degrees per second (sprites only).</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;
    /// <summary>Direction of emission, degrees counter-clockwise from +x.</summary>
    public float Angle { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees; 360 emits all around.</summary>
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    public float SizeStartMultiplier { get; set; } = 1f;
    public float SizeEndMultiplier { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public bool UseUnscaledTime { get; set; }
    public ParticleStopAction StopAction { get; set; }

    public bool IsPlaying { get; private set; }
    public int ParticleCount => _particles.Count;

    /// <summary>Playing, or still showing particles.</summary>
    public bool IsEffectAlive => IsPlaying || _particles.Count > 0;

    /// <summary>Makes emission reproducible (tests, replays).</summary>
    public void SetSeed(int seed) => _random = new Random(seed);

    protected internal override void Start()
    {
        if (PlayOnAwake && !_everPlayed) Play();
    }

    /// <summary>Starts a new cycle from time 0 (bursts at time 0 fire in the next update).</summary>
    public void Play()
    {
        IsPlaying = true;
        _everPlayed = true;
        _cycleTime = 0;
        _rateCarry = 0;
        ResetBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        _everPlayed = true;
        var origin = Transform.Position;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var angle = (Angle + (float)(_random.NextDouble() - 0.5) * Spread) * MathF.PI / 180f;
            var speed = StartSpeed.Sample(_random);
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(1e-3f, StartLifetime.Sample(_random)),
                Size = StartSize.Sample(_random),
                Spin = AngularVelocity.Sample(_random),
            });
        }
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (IsPlaying) Emission(dt);
        // One pass that keeps the living in their order and drops the rest at the end (a removal per
        // dead particle would shift the list each time).
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _particles[kept++] = p;
        }
        if (kept < _particles.Count) _particles.RemoveRange(kept, _particles.Count - kept);
        if (!IsPlaying && _everPlayed && _particles.Count == 0 && StopAction != ParticleStopAction.None)
        {
            _everPlayed = false;
            if (StopAction == ParticleStopAction.Destroy) GameObject.Destroy(GameObject);
            else GameObject.SetActive(false);
        }
    }

    private void Emission(float dt)
    {
        _cycleTime += dt;
        FireDueBursts();
        _rateCarry += RateOverTime * dt;
        var n = (int)_rateCarry;
        _rateCarry -= n;
        if (n > 0) Emit(n);
        if (_cycleTime >= Duration)
        {
            if (Looping)
            {
                _cycleTime = Duration > 0 ? _cycleTime % Duration : 0;
                ResetBursts();
                FireDueBursts();
            }
            else IsPlaying = false;
        }
    }

    private void FireDueBursts()
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            if (b >= _burstDone.Count) _burstDone.Add(false);
            if (_burstDone[b] || Bursts[b].Time > _cycleTime) continue;
            _burstDone[b] = true;
            Emit(Bursts[b].Count);
        }
    }

    private void ResetBursts()
    {
        _burstDone.Clear();
        for (var b = 0; b < Bursts.Count; b++) _burstDone.Add(false);
    }

    protected internal override void Draw(RenderContext context)
    {
        foreach (var p in _particles)
        {
            var t = p.Age / p.Lifetime;
            var size = p.Size * (SizeStartMultiplier + (SizeEndMultiplier - SizeStartMultiplier) * t);
            if (size <= 0) continue;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (Sprite is { } s)
            {
                var k = size / MathF.Max(s.WorldSize.X, s.WorldSize.Y);
                context.DrawSprite(s, p.Position, p.Rotation, new Vector2(k, k), color);
            }
            else if (context.IsVisible(p.Position, size))
            {
                context.DrawCircle(p.Position, size / 2, color, filled: true);
            }
        }
    }
}
