/*
 * Decides what happens when the chicken enters a trigger area. OnTriggerEnter2D hands the area to
 * TriggerEntered, which packs it into an AreaContact and walks AreaRows from top to bottom,
 * running each row whose tag and condition match. Rows call the chicken's own actions: breaking
 * things, eating, taking bubbles and vehicles, or starting the final approach. The order of the
 * rows is part of the behaviour, since one row can change specialEvent before a later condition
 * reads it. Mud is also followed while the contact lasts and when it ends.
 */
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEntered(other);

    protected override void OnTriggerStay2D(Collider2D other)
    {
        // Mud works for as long as the contact lasts, so its effect is applied here on each stay
        // event and not only by the row that answers the entry.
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
        // An area already switched off this step (the weapon's fire took it first) is not met again.
        if (!volando || !other.Enabled) return;
        // A parked instance keeps its colliders on for its next use; until then it is not there.
        if (PooledInstance.IsFree(other.GameObject)) return;
        var contact = new AreaContact(this, other, other.GameObject.Tag, iceCreamActivo || planeActivo);
        foreach (var row in AreaRows)
        {
            // The tag is compared before the condition, so a condition on a tagged row may take
            // the tag for granted; rows with a null tag have to test it themselves.
            if (row.Tag is not null && row.Tag != contact.Tag) continue;
            if (row.When is not null && !row.When(contact)) continue;
            // Only the water row can return true, because rows built with Row report false. The
            // answer comes from Water itself, so water ends the walk only when that method says
            // so.
            if (row.Act(contact)) return;
        }
    }

    /// <summary>
    /// What a row sees: the chicken, the area, the area's tag and whether a vehicle was being driven
    /// when the area was entered (a vehicle taken by an earlier row does not count).
    /// </summary>
    private readonly record struct AreaContact(CtrlChicken Chicken, Collider2D Other, string Tag, bool InVehicle)
    {
        /// <summary>
        /// Read from the chicken each time a condition asks, unlike InVehicle, which is fixed when
        /// the contact is made. A row that raises specialEvent therefore closes the later rows that
        /// need Free within the same dispatch.
        /// </summary>
        public bool Free => !Chicken.specialEvent;
    }

    /// <summary>One row: the tag it answers (null: every tag), when it applies, and what it does; a row whose action returns true ends the dispatch.</summary>
    private sealed record AreaRow(string? Tag, Func<AreaContact, bool>? When, Func<AreaContact, bool> Act);

    /// <summary>
    /// Wraps an action that has no result so that it reports false and the walk goes on. Leaving
    /// out the condition makes the row apply at each match of its tag.
    /// </summary>
    private static AreaRow Row(string? tag, Action<AreaContact> act, Func<AreaContact, bool>? when = null) =>
        new(tag, when, c =>
        {
            act(c);
            return false;
        });

    /// <summary>
    /// Sound and effect come as functions of the chicken because the table is static and has no
    /// instance to read from when it is built. They are evaluated at the contact, so the row uses
    /// whatever the fields of that chicken hold at that moment.
    /// </summary>
    private static AreaRow BreakRow(string tag, string notification, Func<CtrlChicken, Engine.Audio.AudioClip?> sound, float volume,
        Func<CtrlChicken, Func<Engine.Core.Transform?, Engine.Core.GameObject>?> effect, bool slows = false) =>
        Row(tag, c => c.Chicken.Break(c.Other, notification, sound(c.Chicken), volume, effect(c.Chicken), slows));

    /// <summary>
    /// When adding a row, mind its place: water stays first so that it can stop the rest, and
    /// RunOver comes after the rows for single objects, so in a vehicle it acts on top of them and
    /// does not replace them. A row with a null tag is tried for each area and needs a condition.
    /// </summary>
    private static readonly AreaRow[] AreaRows =
    [
        // Sinking ends it: nothing else reacts to a chicken going under.
        new(Tags.Agua, null, c => c.Chicken.Water(c.Other)),
        Row(Tags.Barro, c => c.Chicken.TriggerGeneric(c.Other, NotificationNames.ChoqueEnBarro, c.Chicken.barroSound, 0.15f, false, null)),
        Row(Tags.Rocket, c =>
        {
            // The bubble is dealt with before the countdown starts. RocketPickedUp then stops a
            // countdown still running, so a second rocket gets the full rocketTime and not what
            // was left of the first.
            c.Chicken.TakeBubble(c.Other, NotificationNames.CoheteUsado);
            c.Chicken.RocketPickedUp();
        }, when: c => c.Free),
        Row(Tags.Magnet, c =>
        {
            c.Chicken.TakeBubble(c.Other, NotificationNames.ImanUsado);
            c.Chicken.MagnetPickedUp();
        }, when: c => c.Free),
        Row(Tags.Barril, c =>
        {
            // This row asks only that no vehicle is driven, not that the chicken is Free, so a
            // barrel also catches it during a scripted move on foot. CancelRocket runs before the
            // catch, so no closing push from the rocket can arrive while the barrel has the
            // chicken.
            c.Chicken.Post(NotificationNames.BarrilUsado);
            c.Chicken.CancelRocket();
            BarrilCatches(c.Other.GameObject);
        }, when: c => !c.InVehicle),
        BreakRow(Tags.Caja, NotificationNames.ChoqueEnCaja, k => k.cajaRotaSfx, 0.4f, k => k.efectoCajaRota, slows: true),
        BreakRow(Tags.BloqueHielo, NotificationNames.ChoqueEnBloqueDeHielo, k => k.iceBreakSfx, 0.4f, k => k.efectoHieloRoto, slows: true),
        BreakRow(Tags.Vasija, NotificationNames.VasijaDestruida, k => k.vasijaSfx, 0.2f, k => k.efectoCajaRota),
        BreakRow(Tags.Pocion, NotificationNames.PocionDestruida, k => k.vasijaSfx, 0.2f, k => k.efectoCajaRota),
        Row(Tags.BouncyBird, c =>
        {
            // There is no condition here, so in a vehicle this part with its sound runs first and
            // the silent bird case of RunOver follows.
            c.Chicken.TriggerGenericPool(c.Other, NotificationNames.ChoqueEnPajaro, c.Chicken.birdSound, 0.6f, null);
            c.Chicken.CheckToChangeChickenVelocity(3f, 6f);
        }),
        BreakRow(Tags.BloquePiedra, NotificationNames.ChoqueEnBloqueDePiedra, k => k.cajaRotaSfx, 0.4f, k => k.efectoCajaRota, slows: true),
        Row(Tags.Globo, c => c.Chicken.Balloon(c.Other)),
        Row(Tags.PelotaPlaya, c =>
        {
            // No effect is passed along; the balloon effect is copied separately below, at the
            // ball's own position, after its sprite is hidden.
            c.Chicken.TriggerGeneric(c.Other, NotificationNames.ChoqueEnPelotaDePlaya, c.Chicken.cajaRotaSfx, 0.2f, true, null);
            HideSprite(c.Other.GameObject);
            CopyAt(c.Chicken.efectoGlobo, c.Other.Transform.Position);
        }),
        Row(Tags.HuevoSorpresa, c =>
        {
            // One egg makes two calls on purpose: the first carries the hit with the pop sound,
            // the second the collection with its own sound. Dropping either would lose a
            // notification.
            c.Chicken.TriggerGenericPool(c.Other, NotificationNames.ChoqueHuevoSorpresa, c.Chicken.balloonPop, 0.3f, null);
            c.Chicken.TriggerGenericPool(c.Other, NotificationNames.HuevoSorpresaRecogido, c.Chicken.huevoSorpresaSfx, 0.5f, null);
            CopyAt(c.Chicken.efectoGlobo, c.Other.Transform.Position);
        }),
        Row(null, c => c.Chicken.TriggerFood(c.Other, FoodNotification(c.Tag)!), when: c => FoodNotification(c.Tag) is not null),
        BreakRow(Tags.SnowMan, NotificationNames.SnowmanDestruido, k => k.snowSfx, 0.6f, k => k.efectoHieloRoto),
        BreakRow(Tags.Tumba, NotificationNames.ChoqueEnTumba, k => k.vasijaSfx, 0.2f, k => k.efectoCajaRota),
        BreakRow(Tags.SkullKnight, NotificationNames.ChoqueEnSkullKnight, k => k.skullSfx, 0.6f, k => k.efectoZombiRoto),
        BreakRow(Tags.EnergyBarrel, NotificationNames.ChoqueEnBarrilEnergy, k => k.calderoSfx, 0.6f, k => k.efectoCajaRota),
        BreakRow(Tags.Caldero, NotificationNames.ChoqueEnCaldero, k => k.calderoSfx, 0.6f, k => k.efectoZombiRoto, slows: true),
        BreakRow(Tags.CajaPixel, NotificationNames.ChoqueEnCajaPixel, k => k.cajaRotaSfx, 0.2f, k => k.efectoCajaRota, slows: true),
        Row(Tags.IceCreamItem, c =>
        {
            // Null sound and zero volume keep the pick-up itself silent. The condition wants no
            // vehicle and no scripted move, so a van met while flying the plane is not taken; it
            // goes to RunOver, which has no case for it.
            c.Chicken.TriggerGenericPool(c.Other, NotificationNames.FurgonetaUsada, null, 0f, null);
            BubbleVehicleTaken(c.Other.GameObject);
            c.Chicken.iceCreamVan?.SetActive(true);
            c.Chicken.VanPickedUp();
            if (EstadoJuego.estadoJuego is { firstTimeVan: true }) c.Chicken.StartGuide(EstadoJuego.GuideType.HOW_TO_DRIVE);
        }, when: c => !c.InVehicle && c.Free),
        Row(Tags.PlaneItem, c =>
        {
            c.Chicken.TriggerGenericPool(c.Other, NotificationNames.AvionetaUsada, null, 0f, null);
            BubbleVehicleTaken(c.Other.GameObject);
            c.Chicken.plane?.SetActive(true);
            c.Chicken.PlanePickedUp();
            // The guide is started only while firstTimePlane is true, and after the pick-up has
            // been set going. With no game state the pattern fails and no guide opens.
            if (EstadoJuego.estadoJuego is { firstTimePlane: true }) c.Chicken.StartGuide(EstadoJuego.GuideType.HOW_TO_FLY);
        }, when: c => !c.InVehicle && c.Free),
        Row(null, c => c.Chicken.RunOver(c.Other, c.Tag), when: c => c.InVehicle),
        Row(Tags.AreaFinal, c => c.Chicken.EnterAreaFinal(c.Other)),
        Row(Tags.ArmaX, c => c.Chicken.ArmaXPickedUp(c.Other)),
        Row(Tags.FinalShotArea, c => c.Chicken.EnterFinalShotArea(c.Other)),
        Row(Tags.FinalShotPos, c => c.Chicken.ReachFinalShotPos(c.Other)),
    ];

    // A vehicle drives straight through what would bounce a chicken on foot.
    private void RunOver(Collider2D other, string tag)
    {
        // A tag without a case does nothing here, which is normal: boxes, food and the like have
        // already been handled by their own rows in the same walk.
        switch (tag)
        {
            case Tags.Seta: TriggerGenericPool(other, NotificationNames.ChoqueEnSeta, null, 0f, null); break;
            case Tags.BouncyBird: TriggerGenericPool(other, NotificationNames.ChoqueEnPajaro, null, 0f, null); break;
            // For the fish, as for EnergyShop below, only the edge collider is switched off; there
            // is no notification and no sound, so the encounter is not reported from here.
            case Tags.BouncyFish: DisableFirst<EdgeCollider2D>(other.GameObject); break;
            case Tags.Cerdo: TriggerGeneric(other, NotificationNames.ChoqueEnCerdo, pigSfx, 0.6f, true, null); break;
            case Tags.Vaca: TriggerGeneric(other, NotificationNames.ChoqueEnVaca, vacaSfx, 0.6f, true, null); break;
            case Tags.Alce: TriggerGeneric(other, NotificationNames.ChoqueEnAlce, alceSfx, 0.6f, true, null); break;
            case Tags.Camel: TriggerGeneric(other, NotificationNames.ChoqueEnCamello, camelSfx, 0.6f, true, null); break;
            case Tags.Oveja: TriggerGeneric(other, NotificationNames.ChoqueEnOveja, sheepSfx, 0.6f, true, null); break;
            case Tags.Fantasma: TriggerGeneric(other, NotificationNames.ChoqueEnFantasma, fantasmaSfx, 1f, true, null); break;
            // Zombie and skeleton differ from the animals around them: they pass an effect to
            // spawn, and false where the others pass true.
            case Tags.Zombi: TriggerGeneric(other, NotificationNames.ChoqueEnZombie, zombiSfx, 0.6f, false, efectoZombiRoto); break;
            case Tags.Esqueleto: TriggerGeneric(other, NotificationNames.ChoqueEnEsqueleto, skullSfx, 0.6f, false, efectoCajaRota); break;
            case Tags.Leon: TriggerGeneric(other, NotificationNames.ChoqueEnLeon, leonSfx, 0.6f, true, null); break;
            case Tags.Elefante: TriggerGeneric(other, NotificationNames.ChoqueEnElefante, elefanteSfx, 0.6f, true, null); break;
            case Tags.Monster: TriggerGeneric(other, NotificationNames.ChoqueEnMonstruo, elefanteSfx, 0.6f, true, null); break;
            case Tags.TrampolinPixel: TriggerGeneric(other, NotificationNames.ChoqueEnTrampolin, null, 0f, true, null); break;
            case Tags.EnergyShop: DisableFirst<EdgeCollider2D>(other.GameObject); break;
        }
    }

    /// <summary>
    /// Shared by the rows made with BreakRow. The slowdown comes after the generic handling and
    /// only for rows that ask for it: a Caja slows the chicken, a Vasija does not.
    /// </summary>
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
            // The animator is switched on before Play, since the item may have been waiting with
            // it off. An item without an animator skips this part and still counts as taken.
            animator.Enabled = true;
            animator.Play("ItemStand", 0f);
        }
    }

    /// <summary>
    /// Serves the food row twice: as its condition, where null means the tag is not food, and as
    /// the source of the notification. That is why the row may use the result without a null check.
    /// A new food needs only a line here.
    /// </summary>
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
