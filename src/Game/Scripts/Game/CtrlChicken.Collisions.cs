using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Utils;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionBegan(collision.GameObject);

    // Ground pieces meet at every block's seam, and rolling across one the contact with the next piece
    // begins before the one with the last ends: leaving a piece is leaving the ground only when no other
    // piece is still under the chicken (else it could come to rest on the next one with the flag off,
    // and its flight would never end).
    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(Tags.Ground)) enSuelo = TouchesSolid(groundOnly: true);
    }

    private readonly List<Collider2D> _solidContacts = new();

    /// <summary>
    /// Whether anything solid touches the chicken (or its vehicle) after the last physics step: with
    /// <paramref name="groundOnly"/> only the ground, else anything that holds it up, such as an
    /// animal, a box or a platform. Parked pool instances are not there.
    /// </summary>
    public bool TouchesSolid(bool groundOnly)
    {
        if (chickenRigid is null) return false;
        _solidContacts.Clear();
        chickenRigid.GetSolidContacts(_solidContacts);
        foreach (var other in _solidContacts)
        {
            var go = other.GameObject;
            if (PooledInstance.IsFree(go)) continue;
            if (!groundOnly || go.CompareTag(Tags.Ground)) return true;
        }
        return false;
    }

    /// <summary>
    /// A solid contact has begun (flying or not); contacts are reported after the physics resolved
    /// them, so bounces add to the velocity the contact left.
    /// </summary>
    internal void CollisionBegan(GameObject other)
    {
        if (PooledInstance.IsFree(other)) return;
        switch (other.Tag)
        {
            case Tags.Ground:
                enSuelo = true;
                break;
            case Tags.Seta:
                CollisionGenericPool(other, NotificationNames.ChoqueEnSeta, true, boingSound, 0.6f, true, null);
                other.GetComponent<Animator>()?.Play("SetaPush", 0f);
                CheckToChangeChickenVelocity(3f, 6f);
                break;
            case Tags.BouncyFish: Bounce(other, "", false, boingSound, 0.6f, true, null); break;
            case Tags.Cerdo: Bounce(other, NotificationNames.ChoqueEnCerdo, true, pigSfx, 0.6f, true, null); break;
            case Tags.Vaca: Bounce(other, NotificationNames.ChoqueEnVaca, true, vacaSfx, 0.6f, true, null); break;
            case Tags.Oveja:
                CollisionGeneric(other, NotificationNames.ChoqueEnOveja, false, sheepSfx, 0.6f, true, null);
                CheckToChangeChickenVelocity(2.5f, 7f);
                break;
            case Tags.Alce: Bounce(other, NotificationNames.ChoqueEnAlce, true, alceSfx, 0.6f, true, null); break;
            case Tags.Camel: Bounce(other, NotificationNames.ChoqueEnCamello, false, camelSfx, 0.6f, true, null); break;
            case Tags.Fantasma: Bounce(other, NotificationNames.ChoqueEnFantasma, false, fantasmaSfx, 1f, true, null); break;
            case Tags.Zombi: Bounce(other, NotificationNames.ChoqueEnZombie, false, zombiSfx, 0.6f, false, efectoZombiRoto); break;
            case Tags.Esqueleto: Bounce(other, NotificationNames.ChoqueEnEsqueleto, false, skullSfx, 0.6f, false, efectoCajaRota); break;
            case Tags.Leon: Bounce(other, NotificationNames.ChoqueEnLeon, false, leonSfx, 0.6f, true, null); break;
            case Tags.Elefante: Bounce(other, NotificationNames.ChoqueEnElefante, false, elefanteSfx, 0.6f, true, null); break;
            case Tags.TrampolinPixel: Bounce(other, NotificationNames.ChoqueEnTrampolin, true, boingSound, 0.6f, true, null); break;
            // On foot the monster groans like a zombie; run over in a vehicle it trumpets.
            case Tags.Monster: Bounce(other, NotificationNames.ChoqueEnMonstruo, false, zombiSfx, 0.6f, true, null); break;
            case Tags.EnergyShop: Bounce(other, "", false, boingSound, 0.6f, true, null); break;
            case Tags.Bomba:
                DisableFirst<CircleCollider2D>(other);
                EndVehicleAtOnce();
                explotaBomba(other);
                break;
            case Tags.LimiteAltura:
                Post(NotificationNames.ChoqueEnTormenta);
                EndVehicleAtOnce();
                electrocutaNube();
                break;
        }
    }

    private void Bounce(GameObject other, string notification, bool enableAnimator, Engine.Audio.AudioClip? sound, float volume, bool disableEdge, Func<Transform?, GameObject>? effect)
    {
        CollisionGeneric(other, notification, enableAnimator, sound, volume, disableEdge, effect);
        CheckToChangeChickenVelocity(3f, 6f);
    }

    private void EndVehicleAtOnce()
    {
        if (iceCreamActivo) IceCreamActivo();
        if (planeActivo) PlaneActivo();
    }
}
