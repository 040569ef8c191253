using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.UI;
using UiUtils = Cluckshot.Game.Scripts.Utils.Utils;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// A barrel that swallows the chicken, holds it while "BarrilShoot" plays, and fires it out along the
/// muzzle's right direction. Spent after one use until its pool takes it back.
/// </summary>
public sealed class CtrlBarril : Component, IPooledItem
{
    public Collider2D? myCollider;
    public Animator? myAnimator;
    public Transform? firePoint;
    public Func<Transform?, GameObject>? efectoDisparo;
    public AudioClip? barrilSfx;
    public Transform? chicken;
    public Rigidbody2D? chickenRigid;
    public CtrlChicken? chickenCtrl;
    public CanvasGroup? buttonAlas;
    public float fuerzaBarril = 15f;
    public Vector2 velocidadPrevia;

    protected override void Awake() => FindChicken();

    private void FindChicken()
    {
        if (chicken is null && GetComponentInParent<InteractionObjectsChickenManager>(includeInactive: true) is { } manager)
            chicken = manager.chicken;
        if (chicken is null) return;
        chickenRigid ??= chicken.GameObject.GetComponent<Rigidbody2D>();
        chickenCtrl ??= chicken.GameObject.GetComponent<CtrlChicken>();
        buttonAlas ??= chickenCtrl?.buttonAlas;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.Chicken && !PooledInstance.IsFree(GameObject)) ChickenEntered();
    }

    /// <summary>
    /// The chicken reached the barrel. Both the barrel's trigger and the chicken's contact handling
    /// report it, so only the first report counts: the barrel's collider is off after it.
    /// </summary>
    public void ChickenEntered()
    {
        if (myCollider is not null && !myCollider.Enabled) return;
        FindChicken();
        if (myCollider is not null) myCollider.Enabled = false;
        if (buttonAlas is not null) UiUtils.SetActiveUI(buttonAlas, false);
        if (chickenCtrl is null || Busy(chickenCtrl) || chickenCtrl.specialEvent) return;
        PreparaBarril();
    }

    private static bool Busy(CtrlChicken c) => c.iceCreamActivo || c.planeActivo;

    /// <summary>Takes the chicken in: it hangs still at the barrel until <see cref="disparaBarril"/>.</summary>
    public void PreparaBarril()
    {
        FindChicken();
        if (chickenCtrl is null || Busy(chickenCtrl) || chickenCtrl.specialEvent) return;
        if (chickenCtrl.cascoAstronauta && chickenCtrl.buttonTurbo is not null) UiUtils.SetActiveUI(chickenCtrl.buttonTurbo, false);
        if (chicken is not null) chicken.Position = Transform.Position;
        chickenCtrl.specialEvent = true;
        if (chickenRigid is not null)
        {
            velocidadPrevia = chickenRigid.Velocity;
            chickenRigid.Velocity = Vector2.Zero;
            chickenRigid.GravityScale = 0f;
        }
        if (myAnimator is not null)
        {
            myAnimator.Enabled = true;
            myAnimator.Play("BarrilShoot", 0f);
        }
    }

    /// <summary>Fires the held chicken out of the muzzle; does nothing if a vehicle started meanwhile.</summary>
    public void disparaBarril()
    {
        FindChicken();
        if (chickenCtrl is null || Busy(chickenCtrl)) return;
        fuerzaBarril = chickenCtrl.cascoVikingo ? 20f : 15f;
        var muzzle = firePoint ?? Transform;
        if (efectoDisparo is not null) efectoDisparo(null).Transform.Position = muzzle.Position;
        if (chicken is not null) chicken.Position = muzzle.Position;
        if (chickenRigid is not null)
        {
            chickenRigid.GravityScale = chickenCtrl.cascoAviador ? 0.45f : 0.6f;
            // Only the forward part of the entry speed carries over; a slow entry still gets a floor.
            var speed = MathF.Max(velocidadPrevia.X, 8f) + fuerzaBarril;
            chickenRigid.Velocity = muzzle.Right * speed;
        }
        FlightSounds.Play(barrilSfx, 0.5f);
        chickenCtrl.specialEvent = false;
        if (buttonAlas is not null) UiUtils.SetActiveUI(buttonAlas, true);
        if (chickenCtrl.cascoAstronauta && chickenCtrl.buttonTurbo is not null) UiUtils.SetActiveUI(chickenCtrl.buttonTurbo, true);
    }

    /// <summary>Back to idle: touchable again, animation off.</summary>
    public void CustomDisable()
    {
        if (myCollider is not null) myCollider.Enabled = true;
        if (myAnimator is not null) myAnimator.Enabled = false;
    }

    public void PoolEnable() { }

    public void PoolDisable() => CustomDisable();
}
