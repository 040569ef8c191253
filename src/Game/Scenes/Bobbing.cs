using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>Hops an interface element up and down on unscaled time, so it keeps moving while the game is frozen.</summary>
public sealed class Bobbing : Component
{
    public float Height { get; set; } = 30f;
    public float Period { get; set; } = 0.6f;

    private RectTransform? _rect;
    private Vector2 _home;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null) _home = _rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (_rect is null) return;
        var phase = (float)(Time.UnscaledElapsed / Period % 1.0);
        _rect.AnchoredPosition = _home + new Vector2(0, Height * MathF.Abs(MathF.Sin(phase * MathF.PI)));
    }
}
