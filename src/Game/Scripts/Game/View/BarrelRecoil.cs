using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>The barrel's firing animation drawn: it kicks back along its own axis at the shot and eases home.</summary>
public sealed class BarrelRecoil : Component
{
    public Animator? Animator { get; set; }
    public Transform? Tube { get; set; }
    public float ShotTime { get; set; }
    public float Distance { get; set; } = 0.35f;

    protected override void LateUpdate()
    {
        if (Animator is null || Tube is null) return;
        var offset = 0f;
        if (Animator.IsInState("Fire"))
        {
            var t = Animator.StateTime;
            var length = Animator.CurrentState!.Length;
            // A little forward lean while the charge burns, then the kick and the slow return.
            offset = t < ShotTime
                ? 0.05f * t / MathF.Max(ShotTime, 1e-3f)
                : -Distance * (1f - (t - ShotTime) / MathF.Max(length - ShotTime, 1e-3f));
        }
        Tube.LocalPosition = new Vector2(offset, 0f);
    }
}
