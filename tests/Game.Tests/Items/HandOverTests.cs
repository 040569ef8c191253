/*
 * Covers the links between the chicken's trigger handler and the item components, with contacts
 * passed in directly through TriggerEntered. One test leaves a barrel without chicken references
 * and expects it to obtain them through the manager above it. The other sends each kind of pick-up
 * through the handler and checks what its parent bubble does.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Items;

/// <summary>The chicken's contacts reaching the item components, and items finding the chicken themselves.</summary>
public sealed class HandOverTests
{
    [Fact]
    public void A_barrel_placed_under_the_world_manager_finds_the_chicken_its_body_and_wings_button()
    {
        using var s = new ContactScope();
        var manager = new GameObject("InteractionObjects").AddComponent<InteractionObjectsChickenManager>();
        manager.chicken = s.Chicken.Transform;
        // The barrel sits two levels below the manager, and only its collider is set by hand. The
        // chicken, body and button have to be found from the manager's chicken transform.
        var (go, box, _) = s.Make("Barril", new GameObject("Barriles", manager.Transform));
        var barril = go.AddComponent<CtrlBarril>();
        barril.myCollider = box;
        s.Body.Velocity = new Vector2(10f, 0f);

        s.Chicken.TriggerEntered(box);

        Assert.Same(s.Body, barril.chickenRigid);
        Assert.Same(s.Chicken, barril.chickenCtrl);
        Assert.Same(s.Chicken.buttonAlas, barril.buttonAlas);
        // The entry velocity is kept before the body is stopped. Reading it after the stop would
        // give zero.
        Assert.Equal(new Vector2(10f, 0f), barril.velocidadPrevia);
        Assert.Equal(Vector2.Zero, s.Body.Velocity);
        Assert.True(s.Chicken.specialEvent);
    }

    /// <summary>
    /// The last argument separates the two outcomes: true bursts the bubble and starts the
    /// pick-up's animator, false hides the pick-up along with the bubble.
    /// </summary>
    [Theory]
    [InlineData("Rocket", "CoheteUsado", true)]
    [InlineData("Magnet", "ImanUsado", true)]
    [InlineData("PlaneItem", "AvionetaUsada", false)]
    [InlineData("IceCreamItem", "FurgonetaUsada", false)]
    public void Taking_a_pick_up_tells_its_bubble(string tag, string posted, bool bursts)
    {
        using var s = new ContactScope();
        var bubbleGo = new GameObject("bubble");
        var bubble = bubbleGo.AddComponent<CtrlBubbleItem>();
        bubble.mySpriteRenderer = bubbleGo.AddComponent<SpriteRenderer>();
        var (item, box, _) = s.Make(tag, bubbleGo);
        var itemSr = item.AddComponent<SpriteRenderer>();
        item.AddComponent<Animator>().Enabled = false;
        bubble.itemsForPickUp = [item];
        bubble.itemsSR = [itemSr];
        bubble.itemsCollider = [box];
        // Called by hand because no pool spawns this bubble, and it must follow the list
        // assignments above.
        bubble.CustomEnable();

        s.Chicken.TriggerEntered(box);

        Assert.Contains(posted, s.Posted);
        Assert.False(bubble.mySpriteRenderer.Enabled);
        Assert.Equal(bursts, bubble.explotada);
        // A rocket or magnet stays to play its stand; a vehicle's pick-up goes with the bubble.
        Assert.Equal(bursts, itemSr.Enabled);
        Assert.Equal(bursts, box.Enabled);
        Assert.Equal(bursts, item.GetComponent<Animator>()!.Enabled);
    }
}
