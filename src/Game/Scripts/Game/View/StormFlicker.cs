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
    private bool _lit;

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
        // Most frames only count down: the flashes and the cloud change only when a wait runs out.
        var waits = _wait;
        var toggled = false;
        for (var i = 0; i < waits.Length; i++)
        {
            waits[i] -= dt;
            if (!(waits[i] <= 0f)) continue;
            var on = !flashes[i].Enabled;
            flashes[i].Enabled = on;
            waits[i] = on ? flashSeconds : Gap();
            toggled = true;
        }
        if (!toggled) return;
        var anyOn = false;
        for (var i = 0; i < flashes.Length; i++) anyOn |= flashes[i].Enabled;
        if (anyOn != _lit) SetClouds(anyOn);
    }

    private float Gap() => minGap + (float)_random.NextDouble() * (maxGap - minGap);

    private void SetClouds(bool lit)
    {
        _lit = lit;
        foreach (var cloud in clouds) cloud.Color = lit ? cloudLit : cloudIdle;
    }
}
