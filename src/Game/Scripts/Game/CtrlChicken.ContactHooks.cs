using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // Where a contact hands over to an item's own component or the magnet coins. The power-ups the
    // contacts start live in their own files (Rocket, Van, Plane, Final).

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
