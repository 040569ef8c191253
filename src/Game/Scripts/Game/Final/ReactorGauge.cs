using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// The power readout on the reactor's front: its segments light in proportion to the power bar, green
/// while it is strong, yellow when worn, red near the end, so the damage of past flights shows from afar.
/// </summary>
public sealed class ReactorGauge : Component
{
    public Slider? Bar { get; set; }
    public SpriteRenderer[] Segments { get; set; } = [];

    /// <summary>Segments lit now.</summary>
    public int Lit { get; private set; } = -1;

    private static readonly Color Strong = Color.FromHex(0x7CFC5A);
    private static readonly Color Worn = Color.FromHex(0xF1C40F);
    private static readonly Color Failing = Color.FromHex(0xE74C3C);

    /// <summary>Segments lit for a share of full power: any power left lights at least one.</summary>
    public static int SegmentsFor(float value, float max, int count) =>
        value <= 0f || max <= 0f ? 0 : Math.Clamp((int)MathF.Ceiling(value / max * count), 1, count);

    protected override void LateUpdate()
    {
        if (Bar is null) return;
        var lit = SegmentsFor(Bar.Value, Bar.MaxValue, Segments.Length);
        if (lit == Lit) return;
        Lit = lit;
        var share = (float)lit / Math.Max(1, Segments.Length);
        var colour = share > 0.6f ? Strong : share > 0.3f ? Worn : Failing;
        for (var i = 0; i < Segments.Length; i++)
        {
            Segments[i].Enabled = i < lit;
            Segments[i].Color = colour;
        }
    }
}
