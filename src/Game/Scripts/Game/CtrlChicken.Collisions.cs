using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionBegan(collision.GameObject);

    // No count of ground pieces is kept: leaving any one of them counts as leaving the ground until the
    // next contact begins.
    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision.GameObject.CompareTag("Ground")) enSuelo = false;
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
            case "Ground":
                enSuelo = true;
                break;
            case "Seta":
                CollisionGenericPool(other, "ChoqueEnSeta", true, boingSound, 0.6f, true, null);
                other.GetComponent<Animator>()?.Play("SetaPush", 0f);
                CheckToChangeChickenVelocity(3f, 6f);
                break;
            case "BouncyFish": Bounce(other, "", false, boingSound, 0.6f, true, null); break;
            case "Cerdo": Bounce(other, "ChoqueEnCerdo", true, pigSfx, 0.6f, true, null); break;
            case "Vaca": Bounce(other, "ChoqueEnVaca", true, vacaSfx, 0.6f, true, null); break;
            case "Oveja":
                CollisionGeneric(other, "ChoqueEnOveja", false, sheepSfx, 0.6f, true, null);
                CheckToChangeChickenVelocity(2.5f, 7f);
                break;
            case "Alce": Bounce(other, "ChoqueEnAlce", true, alceSfx, 0.6f, true, null); break;
            case "Camel": Bounce(other, "ChoqueEnCamello", false, camelSfx, 0.6f, true, null); break;
            case "Fantasma": Bounce(other, "ChoqueEnFantasma", false, fantasmaSfx, 1f, true, null); break;
            case "Zombi": Bounce(other, "ChoqueEnZombie", false, zombiSfx, 0.6f, false, efectoZombiRoto); break;
            case "Esqueleto": Bounce(other, "ChoqueEnEsqueleto", false, skullSfx, 0.6f, false, efectoCajaRota); break;
            case "Leon": Bounce(other, "ChoqueEnLeon", false, leonSfx, 0.6f, true, null); break;
            case "Elefante": Bounce(other, "ChoqueEnElefante", false, elefanteSfx, 0.6f, true, null); break;
            case "TrampolinPixel": Bounce(other, "ChoqueEnTrampolin", true, boingSound, 0.6f, true, null); break;
            // On foot the monster groans like a zombie; run over in a vehicle it trumpets.
            case "Monster": Bounce(other, "ChoqueEnMonstruo", false, zombiSfx, 0.6f, true, null); break;
            case "EnergyShop": Bounce(other, "", false, boingSound, 0.6f, true, null); break;
            case "Bomba":
                DisableFirst<CircleCollider2D>(other);
                EndVehicleAtOnce();
                explotaBomba(other);
                break;
            case "LimiteAltura":
                Post("ChoqueEnTormenta");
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
