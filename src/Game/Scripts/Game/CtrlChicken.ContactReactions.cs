/*
 * Carries out what a contact does to the chicken and to the thing it touched, once the contact
 * handlers have picked the case. The generic trigger and collision methods post a notification,
 * play a sound and place an effect, and bounces then change the velocity through
 * CheckToChangeChickenVelocity. Bomb and storm run as sequences that stop the chicken, wait, push
 * it on with an impulse and finish in ThrownOutAgain. They share specialEvent with the vehicles:
 * it is true while a scripted move owns the chicken, and the storm gives up if it finds it set.
 * CollisionBegan therefore ends a vehicle, which clears the flag, before it starts either
 * sequence.
 */
using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Game.Scripts.Managers;
using UiUtils = Cluckshot.Game.Scripts.Utils.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    /// <summary>
    /// An empty name means the contact has nothing to announce; the bouncy fish and the energy shop
    /// pass "".
    /// </summary>
    private void Post(string name)
    {
        if (!string.IsNullOrEmpty(name)) NotificationCenter.Default.PostNotification(this, name);
    }

    /// <summary>
    /// A null template gives no copy and returns null, so callers can pass effects that were left
    /// unset. The position is set after the copy is made, replacing wherever the template put it.
    /// </summary>
    private static GameObject? CopyAt(Func<Transform?, GameObject>? template, Vector2 position, Transform? parent = null)
    {
        if (template is null) return null;
        var copy = template(parent);
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>
    /// Switches off one collider of type T on the object itself; any further ones stay on.
    /// </summary>
    private static void DisableFirst<T>(GameObject touched) where T : Collider2D
    {
        if (touched.GetComponent<T>() is { } collider) collider.Enabled = false;
    }

    /// <summary>A breakable or passable area: the touched object is destroyed when an effect replaces it.</summary>
    public void TriggerGeneric(Collider2D touched, string notification, AudioClip? sound, float volume, bool disableCollider, Func<Transform?, GameObject>? effect)
    {
        Post(notification);
        if (disableCollider) DisableFirst<Collider2D>(touched.GameObject);
        if (sound is not null) FlightSounds.Play(sound, volume);
        if (effect is not null)
        {
            CopyAt(effect, touched.Transform.Position);
            // Without an effect the object stays in the scene, and only disableCollider keeps it
            // from being touched again.
            GameObject.Destroy(touched.GameObject);
        }
    }

    /// <summary>The same for pooled world objects, which go back to their pool instead of being destroyed.</summary>
    public void TriggerGenericPool(Collider2D touched, string notification, AudioClip? sound, float volume, Func<Transform?, GameObject>? effect)
    {
        Post(notification);
        if (sound is not null) FlightSounds.Play(sound, volume);
        // The touched object is left as it is, so a caller that wants no second contact must
        // disable its collider, as Balloon does.
        CopyAt(effect, touched.Transform.Position);
    }

    public void CollisionGeneric(GameObject touched, string notification, bool enableAnimator, AudioClip? sound, float volume, bool disableEdge, Func<Transform?, GameObject>? effect)
    {
        CollisionGenericPool(touched, notification, enableAnimator, sound, volume, disableEdge, effect);
        // Runs last because the shared part still needs the object's components and position. A
        // null effect, as for the pig, leaves the object standing.
        if (effect is not null) GameObject.Destroy(touched);
    }

    /// <summary>A bounce off a solid object; its outline goes off so the same object bounces the chicken only once.</summary>
    public void CollisionGenericPool(GameObject touched, string notification, bool enableAnimator, AudioClip? sound, float volume, bool disableEdge, Func<Transform?, GameObject>? effect)
    {
        Post(notification);
        if (disableEdge) DisableFirst<EdgeCollider2D>(touched);
        if (enableAnimator && touched.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (sound is not null) FlightSounds.Play(sound, volume);
        CopyAt(effect, touched.Transform.Position);
    }

    /// <summary>Breaking through something heavy costs a third of the horizontal speed, never pushing backwards.</summary>
    public void ChangeChickenVelocityX()
    {
        if (chickenRigid is null) return;
        var v = chickenRigid.Velocity;
        // A speed of 30 becomes 20; a backward speed of -9 would become -6 and is raised to 0.
        v.X = MathF.Max(0f, v.X - v.X / 3f);
        chickenRigid.Velocity = v;
    }

    /// <summary>A bounce adds to what the physics left; vehicles keep their own speed.</summary>
    public void CheckToChangeChickenVelocity(float xDivisor, float yBoost)
    {
        if (iceCreamActivo || planeActivo || chickenRigid is null) return;
        var v = chickenRigid.Velocity;
        // A smaller divisor gives a bigger gain, and it must not be zero. With 3 and 6, a velocity
        // of (30, 5) becomes (40, 11); the sheep's 2.5 and 7 make it (42, 12).
        chickenRigid.Velocity = new Vector2(v.X + v.X / xDivisor, v.Y + yBoost);
    }

    public void TriggerFood(Collider2D touched, string notification)
    {
        Post(notification);
        // The food exists for another 0.1 seconds, so its box goes off now to keep it from being
        // eaten twice.
        DisableFirst<BoxCollider2D>(touched.GameObject);
        FlightSounds.Play(energySfx, 0.5f);
        if (energyBar is not null) energyBar.Value += energyFromFood;
        energyBarAnim?.Play("EnergyBarRecarga");
        CopyAt(itemPickUpEffect, touched.Transform.Position);
        // This second copy is a child of the chicken and travels with it, while the first stays
        // where the food was.
        CopyAt(itemPickUpEffect, Transform.Position, Transform);
        // The parent goes with everything under it; food without a parent is destroyed alone.
        GameObject.Destroy(touched.Transform.Parent?.GameObject ?? touched.GameObject, 0.1f);
    }

    public void DeactivateAfterDelay(GameObject target, float delay) => StartSequence(DeactivateLater(target, delay));

    private static IEnumerator DeactivateLater(GameObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        // The target may have been destroyed during the wait.
        if (!target.IsDestroyed) target.SetActive(false);
    }

    /// <summary>Ends the van at once, with no exit jump (a bomb or the storm takes the chicken out).</summary>
    public void IceCreamActivo()
    {
        if (iceCreamButton is not null) UiUtils.SetActiveUI(iceCreamButton, false);
        if (gasBarCG is not null) UiUtils.SetActiveUI(gasBarCG, false);
        iceCreamVan?.SetActive(false);
        iceCreamBall?.SetActive(true);
        iceCreamActivo = false;
        // Must be cleared before a storm starts, or StormSequence would stop at its own check.
        specialEvent = false;
    }

    /// <summary>Ends the plane at once, with no exit jump.</summary>
    public void PlaneActivo()
    {
        if (planeButton is not null) UiUtils.SetActiveUI(planeButton, false);
        if (gasBarCG is not null) UiUtils.SetActiveUI(gasBarCG, false);
        plane?.SetActive(false);
        planeActivo = false;
        specialEvent = false;
    }

    private void Balloon(Collider2D balloon)
    {
        TriggerGenericPool(balloon, NotificationNames.ChoqueEnGlobo, balloonPop, 0.3f, null);
        FlightSounds.Play(cajaRotaSfx, 0.2f);
        CopyAt(efectoGlobo, balloon.Transform.Position);
        var parent = balloon.Transform.Parent?.GameObject;
        // A holder that took over the balloon also handles its removal, so the steps below are for
        // a lone balloon.
        if (GloboBombaGlobo(parent)) return;
        balloon.Enabled = false;
        balloon.GetComponent<Animator>()?.SetBool("aExplotar", true);
        // The parent goes later than the balloon's 0.2 seconds, since switching it off first would
        // cut the burst short.
        if (parent is not null) DeactivateAfterDelay(parent, 0.5f);
        DeactivateAfterDelay(balloon.GameObject, 0.2f);
    }

    public Sequence explotaBomba(GameObject bomb) => StartSequence(BombSequence(bomb));

    private IEnumerator BombSequence(GameObject bomb)
    {
        Post(NotificationNames.ChoqueEnBomba);
        specialEvent = true;
        rocketActivado = false;
        rocket?.SetActive(false);
        // Stops the flight so that the impulse after the wait does not add to the old speed.
        if (chickenRigid is not null) chickenRigid.Velocity = Vector2.Zero;
        if (buttonAlas is not null) UiUtils.SetActiveUI(buttonAlas, false);
        FlightSounds.Play(bombaSfx, 0.5f);
        CopyAt(efectoBomba, bomb.Transform.Position);
        yield return Wait.Seconds(0.25f);
        var parent = bomb.Transform.Parent?.GameObject;
        // The holder is asked first because the call itself hands the bomb over; the parent is
        // switched off only when no holder answered.
        if (!GloboBombaBomba(parent) && parent is not null) DeactivateAfterDelay(parent, 0.2f);
        // With cascoCaballero the downward part is 20 instead of 50, so the chicken is thrown out
        // flatter.
        chickenRigid?.AddForce(cascoCaballero ? new Vector2(50f, -20f) : new Vector2(50f, -50f), ForceMode2D.Impulse);
        ThrownOutAgain();
    }

    public Sequence electrocutaNube() => StartSequence(StormSequence());

    private IEnumerator StormSequence()
    {
        if (cascoAstronauta && buttonTurbo is not null) UiUtils.SetActiveUI(buttonTurbo, false);
        // Another scripted move owns the chicken; the storm leaves it alone.
        if (specialEvent) yield break;
        if (buttonAlas is not null) UiUtils.SetActiveUI(buttonAlas, false);
        rocketActivado = false;
        rocket?.SetActive(false);
        // Held through the wait and released in ThrownOutAgain.
        specialEvent = true;
        if (chickenRigid is not null) chickenRigid.Velocity = Vector2.Zero;
        FlightSounds.Play(bombaSfx, 0.5f);
        CopyAt(efectoRayoNube, Transform.Position);
        yield return Wait.Seconds(0.5f);
        chickenRigid?.AddForce(new Vector2(50f, -50f), ForceMode2D.Impulse);
        ThrownOutAgain();
    }

    /// <summary>
    /// The common end of bomb and storm, called after the impulse. It gives the wing button back
    /// and releases specialEvent; the turbo button returns only with cascoAstronauta.
    /// </summary>
    private void ThrownOutAgain()
    {
        FlightSounds.Play(chickenStart, 0.1f);
        if (buttonAlas is not null) UiUtils.SetActiveUI(buttonAlas, true);
        specialEvent = false;
        if (cascoAstronauta && buttonTurbo is not null) UiUtils.SetActiveUI(buttonTurbo, true);
    }

    // The sprite is hidden the moment the ball bursts; its pool takes the object back later.
    private static void HideSprite(GameObject touched)
    {
        if (touched.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
    }
}
