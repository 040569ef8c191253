using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>A surprise egg with its glow. Taking one hides every egg of the flight through the pools manager.</summary>
public sealed class HuevoSorpresa : Component, IPooledItem
{
    public SpriteRenderer? mySR;
    public SpriteRenderer? highlightSR;
    public Collider2D? myCollider;

    public void CustomOnTriggerChicken() => SetShown(false);

    public void CustomDisable() => SetShown(true);

    private void SetShown(bool shown)
    {
        if (mySR is not null) mySR.Enabled = shown;
        if (highlightSR is not null) highlightSR.Enabled = shown;
        if (myCollider is not null) myCollider.Enabled = shown;
    }

    public void PoolEnable() { }

    public void PoolDisable() => CustomDisable();
}
