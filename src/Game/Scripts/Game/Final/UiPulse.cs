using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>Makes an interface picture breathe: its size swells and shrinks by a tenth and its light flickers gently.</summary>
public sealed class UiPulse : Component
{
    public Image? Image { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>Seconds of one breath.</summary>
    public float Period { get; set; } = 1.6f;

    private float _age;

    protected override void Update()
    {
        if (Image is null) return;
        _age += Time.DeltaTime;
        var wave = MathF.Sin(_age / Period * MathF.Tau);
        Image.RectTransform.SizeDelta = Size * (1f + 0.1f * wave);
        Image.Color = Image.Color.WithAlpha(0.65f + 0.2f * wave);
    }
}
