using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Lightning inside the storm ceiling: each flash shows for a moment at irregular intervals, and the
/// cloud lights up while any flash is on. Segments laid side by side flicker out of step because each
/// seeds its timing from its own position.
/// </summary>
public sealed class StormFlicker : Component
{
    public SpriteRenderer[] flashes = [];
    public SpriteRenderer[] clouds = [];
    public float minGap = 0.8f;
    public float maxGap = 3f;
    public float flashSeconds = 0.12f;
    public Color cloudIdle = new(0.82f, 0.82f, 0.9f);
    public Color cloudLit = Color.White;

    private float[] _wait = [];
    private Random _random = new(1);

    // The cloud's colour as last set; only a change is written (nothing else colours the cloud).
    private Color? _cloudColor;

    protected override void Start() => Begin();

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>What Start does; a <see cref="StormCeiling"/> calls it for the segments it steps itself.</summary>
    internal void Begin()
    {
        _random = new Random((int)MathF.Round(Transform.Position.X * 7f + Transform.Position.Y));
        _wait = new float[flashes.Length];
        for (var i = 0; i < flashes.Length; i++)
        {
            flashes[i].Enabled = false;
            _wait[i] = Gap();
        }
        SetClouds(false);
    }

    /// <summary>One frame of <paramref name="dt"/> seconds: what Update does.</summary>
    internal void Step(float dt)
    {
        var anyOn = false;
        for (var i = 0; i < flashes.Length; i++)
        {
            _wait[i] -= dt;
            if (_wait[i] <= 0f)
            {
                var on = !flashes[i].Enabled;
                flashes[i].Enabled = on;
                _wait[i] = on ? flashSeconds : Gap();
            }
            anyOn |= flashes[i].Enabled;
        }
        SetClouds(anyOn);
    }

    private float Gap() => minGap + (float)_random.NextDouble() * (maxGap - minGap);

    private void SetClouds(bool lit)
    {
        var color = lit ? cloudLit : cloudIdle;
        if (_cloudColor == color) return;
        _cloudColor = color;
        foreach (var cloud in clouds) cloud.Color = color;
    }
}
