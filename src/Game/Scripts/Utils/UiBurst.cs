using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// A one-shot burst of sparkles drawn in canvas space, for effects that must show over interface
/// panels (world particles draw under every canvas). The sparkles fly out from the element's centre,
/// fall, shrink and fade; when the last one is gone the burst destroys <see cref="Root"/> (or its own
/// object). Runs on scaled time, so it freezes in pause like the world's effects.
/// </summary>
public sealed class UiBurst : Graphic
{
    private Vector2[] _position = [];
    private Vector2[] _velocity = [];
    private float[] _spin = [];
    private float _age;

    public UiBurst() => RaycastTarget = false;

    public int Count { get; set; } = 24;
    public float Lifetime { get; set; } = 1.1f;
    public float Speed { get; set; } = 700f;
    public float Size { get; set; } = 48f;
    public float Gravity { get; set; } = -900f;
    public Sprite? Sprite { get; set; }
    public int Seed { get; set; } = 1;

    /// <summary>The object removed when the burst is over; its own object when unset.</summary>
    public GameObject? Root { get; set; }

    /// <summary>Seconds since the burst started.</summary>
    public float Age => _age;

    public bool IsOver => _age >= Lifetime;

    protected override void Start()
    {
        var random = new Random(Seed);
        _position = new Vector2[Count];
        _velocity = new Vector2[Count];
        _spin = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var speed = Speed * (0.4f + 0.6f * random.NextSingle());
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _spin[i] = (random.NextSingle() - 0.5f) * 720f;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        for (var i = 0; i < _position.Length; i++)
        {
            _velocity[i].Y += Gravity * dt;
            _position[i] += _velocity[i] * dt;
        }
        if (IsOver) GameObject.Destroy(Root ?? GameObject);
    }

    protected override void Draw(UiDrawContext context, Rect rect, Color color)
    {
        if (Sprite is null || IsOver) return;
        var t = Math.Clamp(_age / Lifetime, 0f, 1f);
        var tint = color.WithAlpha(color.A * (1f - t * t * t));
        var size = Size * (1f - 0.5f * t) * context.Scale;
        for (var i = 0; i < _position.Length; i++)
        {
            var screen = context.ToScreen(rect.Center + _position[i]);
            context.Renderer.DrawSprite(new SpriteDraw(Sprite, screen, new Vector2(size, size), new Vector2(0.5f, 0.5f), _spin[i] * _age, tint, false, false));
        }
    }
}
