using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// Rocket and magnet bubbles are switched off when their pool takes them back and on again when it
/// hands them out, with no set-up of their own in between; without this a bubble burst once would come
/// back with no bubble and a faded pick-up. It puts the bubble together as the bubble goes off. It
/// starts no alternation: a sequence started while its object is being switched off would be lost.
/// </summary>
public sealed class BubbleRearm : Component
{
    public CtrlBubbleItem? bubble;

    protected override void OnDisable()
    {
        if (bubble is null) return;
        bubble.explotada = false;
        bubble.EnableDisableSR(true);
        bubble.EnableDisableColliders(true);
        foreach (var item in bubble.itemsForPickUp) item.GetComponent<RocketMagnet>()?.CustomEnable();
    }
}
