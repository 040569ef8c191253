using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEntered(other);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Barro")) MudStep();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Barro")) enBarro = false;
    }

    /// <summary>
    /// What an area does to the chicken, by the area's tag. Every matching row applies, in this order,
    /// so a bird met in a vehicle counts twice; after sinking (not flying) areas do nothing.
    /// </summary>
    internal void TriggerEntered(Collider2D other)
    {
        // An area already switched off this step (the weapon's fire took it first) is not met again.
        if (!volando || !other.Enabled) return;
        var tag = other.GameObject.Tag;
        var vehicle = iceCreamActivo || planeActivo;

        if (tag == "Agua" && Water(other)) return;
        if (tag == "Barro") TriggerGeneric(other, "ChoqueEnBarro", barroSound, 0.15f, false, null);
        if (tag == "Rocket" && !specialEvent)
        {
            TakeBubble(other, "CoheteUsado");
            RocketPickedUp();
        }
        if (tag == "Magnet" && !specialEvent)
        {
            TakeBubble(other, "ImanUsado");
            MagnetPickedUp();
        }
        if (tag == "Barril" && !vehicle)
        {
            Post("BarrilUsado");
            CancelRocket();
            BarrilCatches(other.GameObject);
        }
        if (tag == "Caja") Break(other, "ChoqueEnCaja", cajaRotaSfx, 0.4f, efectoCajaRota, slows: true);
        if (tag == "BloqueHielo") Break(other, "ChoqueEnBloqueDeHielo", iceBreakSfx, 0.4f, efectoHieloRoto, slows: true);
        if (tag == "Vasija") Break(other, "VasijaDestruida", vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == "Pocion") Break(other, "PocionDestruida", vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == "BouncyBird")
        {
            TriggerGenericPool(other, "ChoqueEnPajaro", birdSound, 0.6f, null);
            CheckToChangeChickenVelocity(3f, 6f);
        }
        if (tag == "BloquePiedra") Break(other, "ChoqueEnBloqueDePiedra", cajaRotaSfx, 0.4f, efectoCajaRota, slows: true);
        if (tag == "Globo") Balloon(other);
        if (tag == "PelotaPlaya")
        {
            TriggerGeneric(other, "ChoqueEnPelotaDePlaya", cajaRotaSfx, 0.2f, true, null);
            HideSprite(other.GameObject);
            CopyAt(efectoGlobo, other.Transform.Position);
        }
        if (tag == "HuevoSorpresa")
        {
            TriggerGenericPool(other, "ChoqueHuevoSorpresa", balloonPop, 0.3f, null);
            TriggerGenericPool(other, "HuevoSorpresaRecogido", huevoSorpresaSfx, 0.5f, null);
            CopyAt(efectoGlobo, other.Transform.Position);
        }
        if (FoodNotification(tag) is { } food) TriggerFood(other, food);
        if (tag == "SnowMan") Break(other, "SnowmanDestruido", snowSfx, 0.6f, efectoHieloRoto);
        if (tag == "Tumba") Break(other, "ChoqueEnTumba", vasijaSfx, 0.2f, efectoCajaRota);
        if (tag == "SkullKnight") Break(other, "ChoqueEnSkullKnight", skullSfx, 0.6f, efectoZombiRoto);
        if (tag == "EnergyBarrel") Break(other, "ChoqueEnBarrilEnergy", calderoSfx, 0.6f, efectoCajaRota);
        if (tag == "Caldero") Break(other, "ChoqueEnCaldero", calderoSfx, 0.6f, efectoZombiRoto, slows: true);
        if (tag == "CajaPixel") Break(other, "ChoqueEnCajaPixel", cajaRotaSfx, 0.2f, efectoCajaRota, slows: true);
        if (tag == "IceCreamItem" && !vehicle && !specialEvent)
        {
            TriggerGenericPool(other, "FurgonetaUsada", null, 0f, null);
            BubbleVehicleTaken(other.GameObject);
            iceCreamVan?.SetActive(true);
            VanPickedUp();
            if (EstadoJuego.estadoJuego is { firstTimeVan: true }) StartGuide(EstadoJuego.GuideType.HOW_TO_DRIVE);
        }
        if (tag == "PlaneItem" && !vehicle && !specialEvent)
        {
            TriggerGenericPool(other, "AvionetaUsada", null, 0f, null);
            BubbleVehicleTaken(other.GameObject);
            plane?.SetActive(true);
            PlanePickedUp();
            if (EstadoJuego.estadoJuego is { firstTimePlane: true }) StartGuide(EstadoJuego.GuideType.HOW_TO_FLY);
        }
        if (vehicle) RunOver(other, tag);
        if (tag == "AreaFinal") EnterAreaFinal(other);
        if (tag == "ArmaX") ArmaXPickedUp(other);
        if (tag == "FinalShotArea") EnterFinalShotArea(other);
        if (tag == "FinalShotPos") ReachFinalShotPos(other);
    }

    // A vehicle drives straight through what would bounce a chicken on foot.
    private void RunOver(Collider2D other, string tag)
    {
        switch (tag)
        {
            case "Seta": TriggerGenericPool(other, "ChoqueEnSeta", null, 0f, null); break;
            case "BouncyBird": TriggerGenericPool(other, "ChoqueEnPajaro", null, 0f, null); break;
            case "BouncyFish": DisableFirst<EdgeCollider2D>(other.GameObject); break;
            case "Cerdo": TriggerGeneric(other, "ChoqueEnCerdo", pigSfx, 0.6f, true, null); break;
            case "Vaca": TriggerGeneric(other, "ChoqueEnVaca", vacaSfx, 0.6f, true, null); break;
            case "Alce": TriggerGeneric(other, "ChoqueEnAlce", alceSfx, 0.6f, true, null); break;
            case "Camel": TriggerGeneric(other, "ChoqueEnCamello", camelSfx, 0.6f, true, null); break;
            case "Oveja": TriggerGeneric(other, "ChoqueEnOveja", sheepSfx, 0.6f, true, null); break;
            case "Fantasma": TriggerGeneric(other, "ChoqueEnFantasma", fantasmaSfx, 1f, true, null); break;
            case "Zombi": TriggerGeneric(other, "ChoqueEnZombie", zombiSfx, 0.6f, false, efectoZombiRoto); break;
            case "Esqueleto": TriggerGeneric(other, "ChoqueEnEsqueleto", skullSfx, 0.6f, false, efectoCajaRota); break;
            case "Leon": TriggerGeneric(other, "ChoqueEnLeon", leonSfx, 0.6f, true, null); break;
            case "Elefante": TriggerGeneric(other, "ChoqueEnElefante", elefanteSfx, 0.6f, true, null); break;
            case "Monster": TriggerGeneric(other, "ChoqueEnMonstruo", elefanteSfx, 0.6f, true, null); break;
            case "TrampolinPixel": TriggerGeneric(other, "ChoqueEnTrampolin", null, 0f, true, null); break;
            case "EnergyShop": DisableFirst<EdgeCollider2D>(other.GameObject); break;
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
        "Maiz" => "ComiendoLeche",
        "Helado" => "ComiendoHelado",
        "Kebab" => "ComiendoKebab",
        "HeladoMonster" => "ComiendoHeladoMonster",
        "Algodon" => "ComiendoAlgodon",
        "Sandia" => "ComiendoSandia",
        "Muslo" => "ComiendoMuslo",
        "Brazo" => "ComiendoBrazo",
        "Burguer" => "ComiendoBurguer",
        _ => null,
    };
}
