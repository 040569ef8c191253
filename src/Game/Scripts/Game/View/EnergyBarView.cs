using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>The energy bar's four states drawn as its fill colour: full green, flashing red when empty, a blink on a flap, gold on food.</summary>
public sealed class EnergyBarView : Component
{
    public Animator? Animator { get; set; }
    public Image? Fill { get; set; }

    private static readonly Color Normal = Color.FromHex(0x2ECC71);
    private static readonly Color Empty = Color.FromHex(0xE74C3C);
    private static readonly Color Spent = Color.FromHex(0xFFFFFF);
    private static readonly Color Food = Color.FromHex(0xF1C40F);

    protected override void LateUpdate()
    {
        if (Animator is null || Fill is null) return;
        var t = Animator.NormalizedTime;
        Fill.Color = Animator.CurrentStateName switch
        {
            "EnergyBarSinEnergia" => t < 0.5f ? Empty : Empty.WithAlpha(0.45f),
            "EnergyBarConsumo" when !Animator.HasEnded => Spent,
            "EnergyBarRecarga" when !Animator.HasEnded => Food,
            _ => Normal,
        };
    }
}
