using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // Where a contact hands over to a power-up, an item's own component or the magnet coins. Those
    // arrive with the power-ups and the world's items; until then each hook does only what is noted.

    /// <summary>The rocket's countdown starts (restarting a running one). Not built yet: does nothing.</summary>
    private void RocketPickedUp() { }

    /// <summary>The magnet's countdown starts (restarting a running one). Not built yet: does nothing.</summary>
    private void MagnetPickedUp() { }

    /// <summary>A barrel takes the chicken: the rocket stops pushing (its countdown, not built yet, is to stop with it).</summary>
    private void CancelRocket()
    {
        rocketActivado = false;
        rocket?.SetActive(false);
    }

    /// <summary>The van's start sequence. Not built yet: does nothing (the van object is shown by the contact).</summary>
    private void VanPickedUp() { }

    /// <summary>The plane's start sequence. Not built yet: does nothing (the plane object is shown by the contact).</summary>
    private void PlanePickedUp() { }

    /// <summary>Stops the van's and the plane's sequences, exits included. No vehicle sequence exists yet.</summary>
    private void StopVehicleSequences() { }

    /// <summary>The final approach towards the weapon. Not built yet: does nothing.</summary>
    private void EnterAreaFinal(Collider2D area) { }

    /// <summary>The weapon is taken; only the count for the missions is posted so far.</summary>
    private void ArmaXPickedUp(Collider2D item) => Post("ArmaXUsada");

    /// <summary>The carry to the shot position. Not built yet: does nothing.</summary>
    private void EnterFinalShotArea(Collider2D area) { }

    /// <summary>The shot position is reached; only the notification that starts the final battle is posted so far.</summary>
    private void ReachFinalShotPos(Collider2D area) => Post("FinalShotReached");

    /// <summary>The rocket or magnet bubble around the touched pick-up bursts; the pick-up stays for "ItemStand".</summary>
    private static void BubbleRocketMagnetTaken(GameObject touched) =>
        touched.GetComponentInParent<CtrlBubbleItem>(includeInactive: true)?.CustomOnTriggerChickenRocketMagnet();

    /// <summary>The van or plane bubble around the touched pick-up disappears with everything in it.</summary>
    private static void BubbleVehicleTaken(GameObject touched) =>
        touched.GetComponentInParent<CtrlBubbleItem>(includeInactive: true)?.CustomOnTriggerChicken();

    /// <summary>The barrel catches the chicken; whichever of its trigger and this contact comes first counts.</summary>
    private static void BarrilCatches(GameObject touched) => touched.GetComponent<CtrlBarril>()?.ChickenEntered();

    /// <summary>True when a balloon-and-bomb holder took over the balloon; a lone balloon handles itself.</summary>
    private static bool GloboBombaGlobo(GameObject? parent)
    {
        if (parent?.GetComponent<GloboBomba>() is not { } holder) return false;
        holder.CustomOnTriggerChicken_Globo();
        return true;
    }

    /// <summary>True when a balloon-and-bomb holder took over the bomb; a lone bomb's parent is switched off instead.</summary>
    private static bool GloboBombaBomba(GameObject? parent)
    {
        if (parent?.GetComponent<GloboBomba>() is not { } holder) return false;
        holder.CustomOnTriggerChicken_Bomba();
        return true;
    }

    /// <summary>Flying magnet coins vanish when the chicken sinks (a scene without a magnet coin pool has none).</summary>
    private static void MagnetCoinsChoqueEnAgua()
    {
        if (Component.IsAlive(Coins.CtrlMagnetCoinsPool.Instance)) Coins.CtrlMagnetCoinsPool.Instance!.ChoqueEnAgua();
    }
}
