using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // The per-step work of the rocket, the vehicles and the final weapon, called in this order from
    // FixedUpdate before the speed cap.

    /// <summary>The rocket holds the speed of the pick-up plus its power; the cap still has the last word.</summary>
    private void RocketStep()
    {
        if (!rocketActivado || maxSpeedReached || chickenRigid is null) return;
        chickenRigid.Velocity = new Vector2(rocketPower, chickenRigid.Velocity.Y);
    }

    private void VanStep()
    {
        if (!iceCreamActivo || gasBar is null) return;
        Burn(0.2f);
        if (acelerandoVan)
        {
            chickenRigid?.AddForce(VECTOR_10_0, ForceMode2D.Force);
            Burn(1f);
        }
        // Only a bar that bottoms out at 0 can end the van: the exact comparison is the rule.
        if (gasBar.Value == 0f)
        {
            acelerandoVan = false;
            iceCreamActivo = false;
            _vanExit = StartSequence(FinDeIceCream());
        }
    }

    private void PlaneStep()
    {
        if (!planeActivo || gasBar is null) return;
        Burn(0.4f);
        chickenRigid?.AddForce(VECTOR_10_0, ForceMode2D.Force);
        if (acelerandoPlane)
        {
            chickenRigid?.AddForce(VECTOR_0_25, ForceMode2D.Force);
            Burn(1f);
        }
        if (gasBar.Value == 0f)
        {
            acelerandoPlane = false;
            planeActivo = false;
            _planeExit = StartSequence(FinDePlane());
        }
    }

    /// <summary>
    /// Spends fuel kept to thousandths: every rate is a whole number of thousandths, and without the
    /// rounding 750 steps of 0.2 would leave a float crumb above 0 and the van would run a step long.
    /// </summary>
    private void Burn(float amount) => gasBar!.Value = MathF.Round(gasBar.Value - amount, 3);

    private void ArmaXApproachStep()
    {
        if (gettingArmaX && armaX is not null) CarryTowards(armaX.Transform.Position, 50f);
    }

    private void FinalShotApproachStep()
    {
        if (finalShooting && finalShotPos is not null) CarryTowards(finalShotPos.Transform.Position, 20f);
    }

    private void ArmaXLiftStep()
    {
        if (acelerandoArmaX) chickenRigid?.AddForce(VECTOR_0_25, ForceMode2D.Force);
    }

    private void ArmaXThrustStep()
    {
        if (armaXActiva) chickenRigid?.AddForce(VECTOR_10_0, ForceMode2D.Force);
    }

    /// <summary>Moves the chicken straight at <paramref name="target"/>, at most <paramref name="speed"/> units a second, landing on it exactly.</summary>
    private void CarryTowards(Vector2 target, float speed)
    {
        var from = chickenRigid?.Position ?? Transform.Position;
        var to = MoveTowards(from, target, speed * Time.FixedDeltaTime);
        if (chickenRigid is not null) chickenRigid.Position = to;
        else Transform.Position = to;
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 target, float maxStep)
    {
        var gap = target - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0f ? target : from + gap / distance * maxStep;
    }

    /// <summary>A power-up's loop is heard only while the player has effects switched on.</summary>
    private static void EnableSound(GameObject? owner)
    {
        if (owner?.GetComponent<AudioSource>() is not { } source) return;
        source.Enabled = !(SoundManager.soundManager?.sourceSfx?.Mute ?? false);
    }

    private static void DisableSound(GameObject? owner)
    {
        if (owner?.GetComponent<AudioSource>() is { } source) source.Enabled = false;
    }

    private void SetGravity(float scale)
    {
        if (chickenRigid is not null) chickenRigid.GravityScale = scale;
    }

    private void SetVelocity(Vector2 velocity)
    {
        if (chickenRigid is not null) chickenRigid.Velocity = velocity;
    }

    private static void ShowUI(Engine.UI.CanvasGroup? group, bool shown)
    {
        if (group is not null) Utils.Utils.SetActiveUI(group, shown);
    }
}
