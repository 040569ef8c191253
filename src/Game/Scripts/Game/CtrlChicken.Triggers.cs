using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEntered(other);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Barro)) MudStep();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Barro)) enBarro = false;
    }

    /// <summary>
    /// What an area does to the chicken, by the area's tag. Every matching row applies, in this order,
    /// so a bird met in a vehicle counts twice; after sinking (not flying) areas do nothing.
    /// </summary>
    internal void TriggerEntered(Collider2D other)
    {
        if (!volando) return;
        var tag = other.GameObject.Tag;
        var vehicle = iceCreamActivo || planeActivo;

        if (tag == Tags.Agua && Water(other)) return;
        if (tag == Tags.Barro) TriggerGeneric(other, NotificationNames.ChoqueEnBarro, barroSound, 0.15f, false, null);
        if (tag == Tags.Rocket && !specialEvent)
        {
            TakeBubble(other, NotificationNames.CoheteUsado);
            RocketPickedUp();
        }
        if (tag == Tags.Magnet && !specialEvent)
        {
            TakeBubble(other, NotificationNames.ImanUsado);
            MagnetPickedUp();
        }
        if (tag == Tags.Barril && !vehicle)
        {
            Post(NotificationNames.BarrilUsado);
            CancelRocket();
            BarrilCatches(other.GameObject);
        }
        if (tag == Tags.Caja) Break(other, NotificationNames.ChoqueEnCaja, cajaRotaSfx, 0.4f, efectoCajaRota, slows: true);
        if (tag == Tags.BloqueHielo) Break(other, NotificationNames.ChoqueEnBloqueDeHielo, iceBreakSfx, 0.4f, efectoHieloRoto, slows: true);
        if (tag == Tags.Vasija) Break(other, NotificationNames.VasijaDestruida, vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == Tags.Pocion) Break(other, NotificationNames.PocionDestruida, vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == Tags.BouncyBird)
        {
            TriggerGenericPool(other, NotificationNames.ChoqueEnPajaro, birdSound, 0.6f, null);
            CheckToChangeChickenVelocity(3f, 6f);
        }
        if (tag == Tags.BloquePiedra) Break(other, NotificationNames.ChoqueEnBloqueDePiedra, cajaRotaSfx, 0.4f, efectoCajaRota, slows: true);
        if (tag == Tags.Globo) Balloon(other);
        if (tag == Tags.PelotaPlaya)
        {
            TriggerGeneric(other, NotificationNames.ChoqueEnPelotaDePlaya, cajaRotaSfx, 0.2f, true, null);
            HideSprite(other.GameObject);
            CopyAt(efectoGlobo, other.Transform.Position);
        }
        if (tag == Tags.HuevoSorpresa)
        {
            TriggerGenericPool(other, NotificationNames.ChoqueHuevoSorpresa, balloonPop, 0.3f, null);
            TriggerGenericPool(other, NotificationNames.HuevoSorpresaRecogido, huevoSorpresaSfx, 0.5f, null);
            CopyAt(efectoGlobo, other.Transform.Position);
        }
        if (FoodNotification(tag) is { } food) TriggerFood(other, food);
        if (tag == Tags.SnowMan) Break(other, NotificationNames.SnowmanDestruido, snowSfx, 0.6f, efectoHieloRoto);
        if (tag == Tags.Tumba) Break(other, NotificationNames.ChoqueEnTumba, vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == Tags.SkullKnight) Break(other, NotificationNames.ChoqueEnSkullKnight, skullSfx, 0.6f, efectoZombiRoto);
        if (tag == Tags.EnergyBarrel) Break(other, NotificationNames.ChoqueEnBarrilEnergy, calderoSfx, 0.6f, efectoCajaRota);
        if (tag == Tags.Caldero) Break(other, NotificationNames.ChoqueEnCaldero, calderoSfx, 0.6f, efectoZombiRoto, slows: true);
        if (tag == Tags.CajaPixel) Break(other, NotificationNames.ChoqueEnCajaPixel, cajaRotaSfx, 0.2f, efectoCajaRota, slows: true);
        if (tag == Tags.IceCreamItem && !vehicle && !specialEvent)
        {
            TriggerGenericPool(other, NotificationNames.FurgonetaUsada, null, 0f, null);
            BubbleVehicleTaken(other.GameObject);
            iceCreamVan?.SetActive(true);
            VanPickedUp();
            if (EstadoJuego.estadoJuego is { firstTimeVan: true }) StartGuide(EstadoJuego.GuideType.HOW_TO_DRIVE);
        }
        if (tag == Tags.PlaneItem && !vehicle && !specialEvent)
        {
            TriggerGenericPool(other, NotificationNames.AvionetaUsada, null, 0f, null);
            BubbleVehicleTaken(other.GameObject);
            plane?.SetActive(true);
            PlanePickedUp();
            if (EstadoJuego.estadoJuego is { firstTimePlane: true }) StartGuide(EstadoJuego.GuideType.HOW_TO_FLY);
        }
        if (vehicle) RunOver(other, tag);
        if (tag == Tags.AreaFinal) EnterAreaFinal(other);
        if (tag == Tags.ArmaX) ArmaXPickedUp(other);
        if (tag == Tags.FinalShotArea) EnterFinalShotArea(other);
        if (tag == Tags.FinalShotPos) ReachFinalShotPos(other);
    }

    // A vehicle drives straight through what would bounce a chicken on foot.
    private void RunOver(Collider2D other, string tag)
    {
        switch (tag)
        {
            case Tags.Seta: TriggerGenericPool(other, NotificationNames.ChoqueEnSeta, null, 0f, null); break;
            case Tags.BouncyBird: TriggerGenericPool(other, NotificationNames.ChoqueEnPajaro, null, 0f, null); break;
            case Tags.BouncyFish: DisableFirst<EdgeCollider2D>(other.GameObject); break;
            case Tags.Cerdo: TriggerGeneric(other, NotificationNames.ChoqueEnCerdo, pigSfx, 0.6f, true, null); break;
            case Tags.Vaca: TriggerGeneric(other, NotificationNames.ChoqueEnVaca, vacaSfx, 0.6f, true, null); break;
            case Tags.Alce: TriggerGeneric(other, NotificationNames.ChoqueEnAlce, alceSfx, 0.6f, true, null); break;
            case Tags.Camel: TriggerGeneric(other, NotificationNames.ChoqueEnCamello, camelSfx, 0.6f, true, null); break;
            case Tags.Oveja: TriggerGeneric(other, NotificationNames.ChoqueEnOveja, sheepSfx, 0.6f, true, null); break;
            case Tags.Fantasma: TriggerGeneric(other, NotificationNames.ChoqueEnFantasma, fantasmaSfx, 1f, true, null); break;
            case Tags.Zombi: TriggerGeneric(other, NotificationNames.ChoqueEnZombie, zombiSfx, 0.6f, false, efectoZombiRoto); break;
            case Tags.Esqueleto: TriggerGeneric(other, NotificationNames.ChoqueEnEsqueleto, skullSfx, 0.6f, false, efectoCajaRota); break;
            case Tags.Leon: TriggerGeneric(other, NotificationNames.ChoqueEnLeon, leonSfx, 0.6f, true, null); break;
            case Tags.Elefante: TriggerGeneric(other, NotificationNames.ChoqueEnElefante, elefanteSfx, 0.6f, true, null); break;
            case Tags.Monster: TriggerGeneric(other, NotificationNames.ChoqueEnMonstruo, elefanteSfx, 0.6f, true, null); break;
            case Tags.TrampolinPixel: TriggerGeneric(other, NotificationNames.ChoqueEnTrampolin, null, 0f, true, null); break;
            case Tags.EnergyShop: DisableFirst<EdgeCollider2D>(other.GameObject); break;
        }
    }

    private void Break(Collider2D other, string notification, Engine.Audio.AudioClip? sound, float volume, Func<Engine.Core.Transform?, Engine.Core.GameObject>? effect, bool slows = false)
    {
        TriggerGeneric(other, notification, sound, volume, true, effect);
        if (slows) ChangeChickenVelocityX();
    }

    private void TakeBubble(Collider2D other, string notification)
    {
        TriggerGenericPool(other, notification, null, 0f, null);
        BubbleRocketMagnetTaken(other.GameObject);
        if (other.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play("ItemStand", 0f);
        }
    }

    private static string? FoodNotification(string tag) => tag switch
    {
        // The corn counts as milk for the missions.
        Tags.Maiz => NotificationNames.ComiendoLeche,
        Tags.Helado => NotificationNames.ComiendoHelado,
        Tags.Kebab => NotificationNames.ComiendoKebab,
        Tags.HeladoMonster => NotificationNames.ComiendoHeladoMonster,
        Tags.Algodon => NotificationNames.ComiendoAlgodon,
        Tags.Sandia => NotificationNames.ComiendoSandia,
        Tags.Muslo => NotificationNames.ComiendoMuslo,
        Tags.Brazo => NotificationNames.ComiendoBrazo,
        Tags.Burguer => NotificationNames.ComiendoBurguer,
        _ => null,
    };
}
