using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// A bubble holding one or two pick-ups. With two, only one is shown and touchable at a time,
/// switching every 0.1 s, so the player has to time the catch.
/// </summary>
public sealed class CtrlBubbleItem : Component, IPooledItem
{
    public SpriteRenderer? mySpriteRenderer;
    public GameObject[] itemsForPickUp = [];
    public List<SpriteRenderer> itemsSR = new();
    public List<Collider2D> itemsCollider = new();
    public bool explotada;
    private readonly WaitSeconds _waitTime_01 = Wait.Seconds(0.1f);

    /// <summary>Shows the bubble and its pick-ups; two pick-ups start alternating.</summary>
    public void CustomEnable()
    {
        explotada = false;
        EnableDisableSR(true);
        EnableDisableColliders(true);
        if (itemsForPickUp.Length != 2) return;
        StartSequence(RotandoObjetos());
        foreach (var item in itemsForPickUp) item.GetComponent<RocketMagnet>()?.CustomEnable();
    }

    private IEnumerator RotandoObjetos()
    {
        var i = 0;
        while (!explotada)
        {
            SetItem(i, true);
            yield return _waitTime_01;
            SetItem(i, false);
            i = 1 - i;
        }
    }

    private void SetItem(int i, bool state)
    {
        if (i < itemsSR.Count) itemsSR[i].Enabled = state;
        if (i < itemsCollider.Count) itemsCollider[i].Enabled = state;
    }

    /// <summary>The chicken took the vehicle inside: bubble and pick-ups disappear.</summary>
    public void CustomOnTriggerChicken()
    {
        EnableDisableSR(false);
        EnableDisableColliders(false);
    }

    /// <summary>The chicken took a rocket or magnet: the bubble bursts and the alternation ends at its next step.</summary>
    public void CustomOnTriggerChickenRocketMagnet()
    {
        explotada = true;
        if (mySpriteRenderer is not null) mySpriteRenderer.Enabled = false;
    }

    public void CustomDisable()
    {
        explotada = true;
        StopAllSequences();
    }

    public void EnableDisableSR(bool newState)
    {
        if (mySpriteRenderer is not null) mySpriteRenderer.Enabled = newState;
        foreach (var sr in itemsSR) sr.Enabled = newState;
    }

    public void EnableDisableColliders(bool newState)
    {
        foreach (var c in itemsCollider) c.Enabled = newState;
    }

    public void PoolEnable() => CustomEnable();

    public void PoolDisable() => CustomDisable();
}
