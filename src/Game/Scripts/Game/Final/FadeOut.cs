/*
 * Accumulates frame time and turns it into a falling alpha, destroying the object even when it has
 * no SpriteRenderer.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>Fades its object's picture out over <see cref="Seconds"/> of game time, then removes the object.</summary>
public sealed class FadeOut : Component
{
    public float Seconds { get; set; } = 0.2f;

    private float _age;
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        _age += Time.DeltaTime;
        // With 0.2 seconds, an age of 0.05 leaves alpha 0.75; the floor avoids dividing by zero.
        var left = 1f - _age / MathF.Max(Seconds, 1e-3f);
        if (left <= 0f)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (_renderer is not null) _renderer.Color = _renderer.Color.WithAlpha(left);
    }
}
