/*
 * Holds the per-event half of the quest controller: one integer for each countable event, a lookup
 * from the QuestCounter enum to that integer, and one handler for each mission notification.
 * LoadQuests fills the integers from the quest record through Counter. AddObservers then registers
 * the pairs from MissionHandlers, and each handler passes its enum member to Count, which raises
 * the matching integer only while a shown mission uses it. SaveQuests copies the integers back at
 * the end of the flight. A new event therefore needs a field, an enum member, a case, a handler
 * and a row in the table, all in agreement.
 */
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlQuests
{
    // Working copies of the quest record's counters, taken when the game scene starts.
    public int choquesAgua;
    /// <summary>
    /// These fields stay 0 until LoadQuests finds a quest record. Afterwards the working value is
    /// the one that lasts: SaveQuests writes each counter over the record's, changed or not.
    /// Zeroing a counter only in the record during a flight would be undone at the end, which is
    /// why FollowConfirmation zeroes it here too.
    /// </summary>
    public int choquesBarro;
    public int choquesSeta;
    public int vecesCohete;
    public int vecesIman;
    public int vecesBarril;
    public int choquesCerdo;
    public int choquesVaca;
    public int choquesOveja;
    public int choquesCaja;
    public int choquesBomba;
    public int choquesGlobo;
    /// <summary>
    /// Raised by ChoqueHuevoSorpresa, so the prefix differs from the handler's: search by the enum
    /// member, not by the verb, when tracing a counter to its event.
    /// </summary>
    public int vecesHuevoSorpresa;
    public int vecesFurgoneta;
    public int vecesAvion;
    public int choquesPajaro;
    public int choquesBloqueDeHielo;
    public int choquesAlce;
    public int choquesTormenta;
    public int choquesCamello;
    /// <summary>
    /// The spelling differs from the handler SnowmanDestruido, but it matches the enum member, and
    /// that is the name Counter and Count go by.
    /// </summary>
    public int snowMansDestruidos;
    public int vasijasDestruidas;
    public int choquesBloquesDePiedra;
    public int choquesZombie;
    public int choquesTumba;
    public int choquesFantasma;
    public int choquesCaldero;
    public int choquesLeon;
    public int choquesElefante;
    public int choquesEsqueleto;
    public int choquesTrampolin;
    public int choquesCajaPixel;
    public int choquesMonstruo;
    public int pocionesDestruidas;
    public int choquesBarrilEnergy;
    public int choquesSkullKnight;
    public int choquesPelotaPlaya;
    public int turbinasDestruidas;
    public int camionesDestruidos;
    public int cientificosDestruidos;
    public int vecesArmaX;
    /// <summary>
    /// The food counters, from here to burguerComida, are fed by the Comiendo handlers and follow
    /// the same rules as the collisions: one notification adds one for each shown mission on that
    /// food.
    /// </summary>
    public int lecheComida;
    public int heladoComido;
    public int kebabComido;
    public int heladoMonsterComido;
    public int algodonComido;
    public int sandiaComida;
    public int musloComido;
    public int brazoComido;
    public int burguerComida;
    /// <summary>
    /// Not a lifetime total. It moves only while one of the three slots shows a mission on this
    /// counter, stops at that mission's goal, and goes back to 0 when the mission is confirmed.
    /// </summary>
    public int partidasJugadas;
    public int perfectShots;

    /// <summary>The working copy of <paramref name="counter"/>.</summary>
    public ref int Counter(QuestCounter counter)
    {
        // Returns a reference to the field, not its value, so callers can assign through the call.
        // LoadQuests writes Counter(counter) = record.Counter(counter), FollowConfirmation sets it
        // to 0, and Count keeps the reference in a local and updates the field in place through
        // it.
        switch (counter)
        {
            // Each case must return the field with the same name as its enum member. All the
            // fields are plain integers, so a crossed pair would still compile; it would load,
            // count and save one event's progress under another's name.
            case QuestCounter.choquesAgua: return ref choquesAgua;
            case QuestCounter.choquesBarro: return ref choquesBarro;
            case QuestCounter.choquesSeta: return ref choquesSeta;
            case QuestCounter.vecesCohete: return ref vecesCohete;
            case QuestCounter.vecesIman: return ref vecesIman;
            case QuestCounter.vecesBarril: return ref vecesBarril;
            case QuestCounter.choquesCerdo: return ref choquesCerdo;
            case QuestCounter.choquesVaca: return ref choquesVaca;
            case QuestCounter.choquesOveja: return ref choquesOveja;
            case QuestCounter.choquesCaja: return ref choquesCaja;
            case QuestCounter.choquesBomba: return ref choquesBomba;
            case QuestCounter.choquesGlobo: return ref choquesGlobo;
            case QuestCounter.vecesHuevoSorpresa: return ref vecesHuevoSorpresa;
            case QuestCounter.vecesFurgoneta: return ref vecesFurgoneta;
            case QuestCounter.vecesAvion: return ref vecesAvion;
            case QuestCounter.choquesPajaro: return ref choquesPajaro;
            case QuestCounter.choquesBloqueDeHielo: return ref choquesBloqueDeHielo;
            case QuestCounter.choquesAlce: return ref choquesAlce;
            case QuestCounter.choquesTormenta: return ref choquesTormenta;
            case QuestCounter.choquesCamello: return ref choquesCamello;
            case QuestCounter.snowMansDestruidos: return ref snowMansDestruidos;
            case QuestCounter.vasijasDestruidas: return ref vasijasDestruidas;
            case QuestCounter.choquesBloquesDePiedra: return ref choquesBloquesDePiedra;
            case QuestCounter.choquesZombie: return ref choquesZombie;
            case QuestCounter.choquesTumba: return ref choquesTumba;
            case QuestCounter.choquesFantasma: return ref choquesFantasma;
            case QuestCounter.choquesCaldero: return ref choquesCaldero;
            case QuestCounter.choquesLeon: return ref choquesLeon;
            case QuestCounter.choquesElefante: return ref choquesElefante;
            case QuestCounter.choquesEsqueleto: return ref choquesEsqueleto;
            case QuestCounter.choquesTrampolin: return ref choquesTrampolin;
            case QuestCounter.choquesCajaPixel: return ref choquesCajaPixel;
            case QuestCounter.choquesMonstruo: return ref choquesMonstruo;
            case QuestCounter.pocionesDestruidas: return ref pocionesDestruidas;
            case QuestCounter.choquesBarrilEnergy: return ref choquesBarrilEnergy;
            case QuestCounter.choquesSkullKnight: return ref choquesSkullKnight;
            case QuestCounter.choquesPelotaPlaya: return ref choquesPelotaPlaya;
            case QuestCounter.turbinasDestruidas: return ref turbinasDestruidas;
            case QuestCounter.camionesDestruidos: return ref camionesDestruidos;
            case QuestCounter.cientificosDestruidos: return ref cientificosDestruidos;
            case QuestCounter.vecesArmaX: return ref vecesArmaX;
            case QuestCounter.lecheComida: return ref lecheComida;
            case QuestCounter.heladoComido: return ref heladoComido;
            case QuestCounter.kebabComido: return ref kebabComido;
            case QuestCounter.heladoMonsterComido: return ref heladoMonsterComido;
            case QuestCounter.algodonComido: return ref algodonComido;
            case QuestCounter.sandiaComida: return ref sandiaComida;
            case QuestCounter.musloComido: return ref musloComido;
            case QuestCounter.brazoComido: return ref brazoComido;
            case QuestCounter.burguerComida: return ref burguerComida;
            case QuestCounter.partidasJugadas: return ref partidasJugadas;
            case QuestCounter.perfectShots: return ref perfectShots;
            // Reached by an enum value that has no case above. LoadQuests and SaveQuests walk all
            // the values of QuestCounter, so a member added without its case throws when the
            // working copy is loaded, before _loaded is set, and not only when its event first
            // happens.
            default: throw new ArgumentOutOfRangeException(nameof(counter), counter, null);
        }
    }

    // One handler per mission notification, named like it.
    public void ChoqueEnAgua() => Count(QuestCounter.choquesAgua);
    /// <summary>
    /// With one shown mission of goal 5 and the counter at 4, the event makes it 5 and sets the
    /// slot's completion flag in the record. A further event finds 5 already at the goal and leaves
    /// it there. If no slot shows a mission on the counter, the event changes nothing and is not
    /// kept for later.
    /// </summary>
    public void ChoqueEnBarro() => Count(QuestCounter.choquesBarro);
    public void ChoqueEnSeta() => Count(QuestCounter.choquesSeta);
    public void CoheteUsado() => Count(QuestCounter.vecesCohete);
    public void ImanUsado() => Count(QuestCounter.vecesIman);
    public void BarrilUsado() => Count(QuestCounter.vecesBarril);
    public void ChoqueEnCerdo() => Count(QuestCounter.choquesCerdo);
    public void ChoqueEnVaca() => Count(QuestCounter.choquesVaca);
    public void ChoqueEnOveja() => Count(QuestCounter.choquesOveja);
    public void ChoqueEnCaja() => Count(QuestCounter.choquesCaja);
    public void ChoqueEnBomba() => Count(QuestCounter.choquesBomba);
    public void ChoqueEnGlobo() => Count(QuestCounter.choquesGlobo);
    public void ChoqueHuevoSorpresa() => Count(QuestCounter.vecesHuevoSorpresa);
    public void FurgonetaUsada() => Count(QuestCounter.vecesFurgoneta);
    /// <summary>
    /// Feeds vecesAvion: the notification and the counter use different words for the same event,
    /// so renaming one does not call for renaming the other.
    /// </summary>
    public void AvionetaUsada() => Count(QuestCounter.vecesAvion);
    public void ChoqueEnPajaro() => Count(QuestCounter.choquesPajaro);
    public void ChoqueEnBloqueDeHielo() => Count(QuestCounter.choquesBloqueDeHielo);
    public void ChoqueEnAlce() => Count(QuestCounter.choquesAlce);
    public void ChoqueEnTormenta() => Count(QuestCounter.choquesTormenta);
    public void ChoqueEnCamello() => Count(QuestCounter.choquesCamello);
    public void SnowmanDestruido() => Count(QuestCounter.snowMansDestruidos);
    public void VasijaDestruida() => Count(QuestCounter.vasijasDestruidas);
    public void ChoqueEnBloqueDePiedra() => Count(QuestCounter.choquesBloquesDePiedra);
    public void ChoqueEnZombie() => Count(QuestCounter.choquesZombie);
    public void ChoqueEnTumba() => Count(QuestCounter.choquesTumba);
    public void ChoqueEnFantasma() => Count(QuestCounter.choquesFantasma);
    public void ChoqueEnCaldero() => Count(QuestCounter.choquesCaldero);
    public void ChoqueEnLeon() => Count(QuestCounter.choquesLeon);
    public void ChoqueEnElefante() => Count(QuestCounter.choquesElefante);
    public void ChoqueEnEsqueleto() => Count(QuestCounter.choquesEsqueleto);
    public void ChoqueEnTrampolin() => Count(QuestCounter.choquesTrampolin);
    public void ChoqueEnCajaPixel() => Count(QuestCounter.choquesCajaPixel);
    public void ChoqueEnMonstruo() => Count(QuestCounter.choquesMonstruo);
    public void PocionDestruida() => Count(QuestCounter.pocionesDestruidas);
    public void ChoqueEnBarrilEnergy() => Count(QuestCounter.choquesBarrilEnergy);
    public void ChoqueEnSkullKnight() => Count(QuestCounter.choquesSkullKnight);
    /// <summary>
    /// The completion flag and the number reach the record at different times: Count sets the flag
    /// at once through MarkCompleted, while the number stays in the working copy until SaveQuests
    /// runs.
    /// </summary>
    public void ChoqueEnPelotaDePlaya() => Count(QuestCounter.choquesPelotaPlaya);
    public void TurbinaDestruida() => Count(QuestCounter.turbinasDestruidas);
    public void CamionDestruido() => Count(QuestCounter.camionesDestruidos);
    public void CientificoDestruido() => Count(QuestCounter.cientificosDestruidos);
    public void ArmaXUsada() => Count(QuestCounter.vecesArmaX);
    public void ComiendoLeche() => Count(QuestCounter.lecheComida);
    public void ComiendoHelado() => Count(QuestCounter.heladoComido);
    public void ComiendoKebab() => Count(QuestCounter.kebabComido);
    public void ComiendoHeladoMonster() => Count(QuestCounter.heladoMonsterComido);
    public void ComiendoAlgodon() => Count(QuestCounter.algodonComido);
    public void ComiendoSandia() => Count(QuestCounter.sandiaComida);
    public void ComiendoMuslo() => Count(QuestCounter.musloComido);
    public void ComiendoBrazo() => Count(QuestCounter.brazoComido);
    public void ComiendoBurguer() => Count(QuestCounter.burguerComida);
    /// <summary>
    /// Must arrive after LoadQuests to count. Before that the working slots hold no mission, and
    /// loading overwrites the counters with the record's values anyway.
    /// </summary>
    public void InicioPartida() => Count(QuestCounter.partidasJugadas);
    /// <summary>
    /// Two shown missions can share a counter. Suppose their goals are 5 and then 10 in point
    /// order, and the value is 4: the first add gives 5 and completes the first mission, the second
    /// gives 6, and the cap brings it back to 5. When adding a handler below, also add its row to
    /// MissionHandlers, or it is not registered, and its name to NotificationNames.MissionCounters,
    /// the list OnDestroy uses to remove the observers.
    /// </summary>
    public void DisparoPerfecto() => Count(QuestCounter.perfectShots);

    /// <summary>Every mission notification with its handler: what the controller registers on the bus.</summary>
    private (string Name, Action Handler)[] MissionHandlers() =>
    [
        (NotificationNames.ChoqueEnAgua, ChoqueEnAgua),
        (NotificationNames.ChoqueEnBarro, ChoqueEnBarro),
        (NotificationNames.ChoqueEnSeta, ChoqueEnSeta),
        (NotificationNames.CoheteUsado, CoheteUsado),
        (NotificationNames.ImanUsado, ImanUsado),
        (NotificationNames.BarrilUsado, BarrilUsado),
        (NotificationNames.ChoqueEnCerdo, ChoqueEnCerdo),
        (NotificationNames.ChoqueEnVaca, ChoqueEnVaca),
        (NotificationNames.ChoqueEnOveja, ChoqueEnOveja),
        (NotificationNames.ChoqueEnCaja, ChoqueEnCaja),
        (NotificationNames.ChoqueEnBomba, ChoqueEnBomba),
        (NotificationNames.ChoqueEnGlobo, ChoqueEnGlobo),
        (NotificationNames.ChoqueHuevoSorpresa, ChoqueHuevoSorpresa),
        (NotificationNames.FurgonetaUsada, FurgonetaUsada),
        (NotificationNames.AvionetaUsada, AvionetaUsada),
        (NotificationNames.ChoqueEnPajaro, ChoqueEnPajaro),
        (NotificationNames.ChoqueEnBloqueDeHielo, ChoqueEnBloqueDeHielo),
        (NotificationNames.ChoqueEnAlce, ChoqueEnAlce),
        (NotificationNames.ChoqueEnTormenta, ChoqueEnTormenta),
        (NotificationNames.ChoqueEnCamello, ChoqueEnCamello),
        (NotificationNames.SnowmanDestruido, SnowmanDestruido),
        (NotificationNames.VasijaDestruida, VasijaDestruida),
        (NotificationNames.ChoqueEnBloqueDePiedra, ChoqueEnBloqueDePiedra),
        (NotificationNames.ChoqueEnZombie, ChoqueEnZombie),
        (NotificationNames.ChoqueEnTumba, ChoqueEnTumba),
        (NotificationNames.ChoqueEnFantasma, ChoqueEnFantasma),
        (NotificationNames.ChoqueEnCaldero, ChoqueEnCaldero),
        (NotificationNames.ChoqueEnLeon, ChoqueEnLeon),
        (NotificationNames.ChoqueEnElefante, ChoqueEnElefante),
        (NotificationNames.ChoqueEnEsqueleto, ChoqueEnEsqueleto),
        (NotificationNames.ChoqueEnTrampolin, ChoqueEnTrampolin),
        (NotificationNames.ChoqueEnCajaPixel, ChoqueEnCajaPixel),
        (NotificationNames.ChoqueEnMonstruo, ChoqueEnMonstruo),
        (NotificationNames.PocionDestruida, PocionDestruida),
        (NotificationNames.ChoqueEnBarrilEnergy, ChoqueEnBarrilEnergy),
        (NotificationNames.ChoqueEnSkullKnight, ChoqueEnSkullKnight),
        (NotificationNames.ChoqueEnPelotaDePlaya, ChoqueEnPelotaDePlaya),
        (NotificationNames.TurbinaDestruida, TurbinaDestruida),
        (NotificationNames.CamionDestruido, CamionDestruido),
        (NotificationNames.CientificoDestruido, CientificoDestruido),
        (NotificationNames.ArmaXUsada, ArmaXUsada),
        (NotificationNames.ComiendoLeche, ComiendoLeche),
        (NotificationNames.ComiendoHelado, ComiendoHelado),
        (NotificationNames.ComiendoKebab, ComiendoKebab),
        (NotificationNames.ComiendoHeladoMonster, ComiendoHeladoMonster),
        (NotificationNames.ComiendoAlgodon, ComiendoAlgodon),
        (NotificationNames.ComiendoSandia, ComiendoSandia),
        (NotificationNames.ComiendoMuslo, ComiendoMuslo),
        (NotificationNames.ComiendoBrazo, ComiendoBrazo),
        (NotificationNames.ComiendoBurguer, ComiendoBurguer),
        (NotificationNames.InicioPartida, InicioPartida),
        (NotificationNames.DisparoPerfecto, DisparoPerfecto),
    ];
}
