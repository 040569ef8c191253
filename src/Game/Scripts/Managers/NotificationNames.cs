/*
 * Holds the string keys that NotificationCenter files observers under, plus a list that groups the
 * mission counters so they can be registered in one loop. A post reaches an observer only when
 * both used an equal string: the bus compares names ordinally, so case counts and there is no
 * prefix or wildcard match. The bus never consults this class and accepts any non-empty string, so
 * a name is known here only by convention. Mission counters appear twice, as a constant and as an
 * entry in MissionCounters, and a new one needs both.
 */
namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Every name posted on the notification bus. Posters and observers name events through these, so a
/// typo is a compile error rather than a post nobody hears.
/// </summary>
public static class NotificationNames
{
    /// <summary>
    /// Each value must stay distinct. The bus keeps an observer once per name, so if two constants
    /// shared a string, registering the same observer with a second callback would replace the
    /// first, and posts of either event would reach the same observers.
    /// </summary>
    public const string CannonDisparado = "CannonDisparado";
    /// <summary>
    /// A separate event from DisparoPerfecto below: this one is not in MissionCounters, so code
    /// that loops over that list does not register for it.
    /// </summary>
    public const string PerfectShot = "PerfectShot";
    public const string HuevoSorpresaRecogido = "HuevoSorpresaRecogido";
    public const string FinalShotReached = "FinalShotReached";
    public const string FinDeShooting = "FinDeShooting";
    /// <summary>
    /// Shares a prefix with FinDeShooting but is its own key; an observer of one is not called for
    /// the other and must register for both to hear both.
    /// </summary>
    public const string FinDeShootingDead = "FinDeShootingDead";
    public const string RefreshCoins = "RefreshCoins";
    public const string RefreshDistanceAndLevel = "RefreshDistanceAndLevel";
    public const string FinHuevoSorpresa = "FinHuevoSorpresa";
    public const string InAppReview = "InAppReview";
    public const string AdError = "AdError";
    /// <summary>
    /// The payload is typed object, so a poster needs the overload that takes data; the
    /// two-argument one leaves it null. The observer has to check or cast it to string.
    /// </summary>
    public const string RewardRequest = "RewardRequest";
    public const string OpenEggNow = "OpenEggNow";
    public const string DoubleCoinsRequest = "DoubleCoinsRequest";
    public const string WaterRequest = "WaterRequest";
    /// <summary>
    /// The quest number is part of the name rather than the payload, so handling all three skips
    /// takes three registrations, one per name.
    /// </summary>
    public const string SkipQuest1 = "SkipQuest1";
    public const string SkipQuest2 = "SkipQuest2";
    public const string SkipQuest3 = "SkipQuest3";

    // Mission counters: posted by the chicken's contacts, the weapon's fire and the flight controller;
    // counted by the quest controller only.
    public const string ChoqueEnAgua = "ChoqueEnAgua";
    public const string ChoqueEnBarro = "ChoqueEnBarro";
    public const string ChoqueEnSeta = "ChoqueEnSeta";
    public const string CoheteUsado = "CoheteUsado";
    public const string ImanUsado = "ImanUsado";
    public const string BarrilUsado = "BarrilUsado";
    public const string ChoqueEnCerdo = "ChoqueEnCerdo";
    public const string ChoqueEnVaca = "ChoqueEnVaca";
    public const string ChoqueEnOveja = "ChoqueEnOveja";
    public const string ChoqueEnCaja = "ChoqueEnCaja";
    public const string ChoqueEnBomba = "ChoqueEnBomba";
    public const string ChoqueEnGlobo = "ChoqueEnGlobo";
    /// <summary>
    /// Counted as a mission event, unlike HuevoSorpresaRecogido and FinHuevoSorpresa above, which
    /// are left out of MissionCounters.
    /// </summary>
    public const string ChoqueHuevoSorpresa = "ChoqueHuevoSorpresa";
    public const string FurgonetaUsada = "FurgonetaUsada";
    public const string AvionetaUsada = "AvionetaUsada";
    public const string ChoqueEnPajaro = "ChoqueEnPajaro";
    public const string ChoqueEnBloqueDeHielo = "ChoqueEnBloqueDeHielo";
    public const string ChoqueEnAlce = "ChoqueEnAlce";
    public const string ChoqueEnTormenta = "ChoqueEnTormenta";
    public const string ChoqueEnCamello = "ChoqueEnCamello";
    public const string SnowmanDestruido = "SnowmanDestruido";
    public const string VasijaDestruida = "VasijaDestruida";
    public const string ChoqueEnBloqueDePiedra = "ChoqueEnBloqueDePiedra";
    public const string ChoqueEnZombie = "ChoqueEnZombie";
    public const string ChoqueEnTumba = "ChoqueEnTumba";
    public const string ChoqueEnFantasma = "ChoqueEnFantasma";
    public const string ChoqueEnCaldero = "ChoqueEnCaldero";
    public const string ChoqueEnLeon = "ChoqueEnLeon";
    public const string ChoqueEnElefante = "ChoqueEnElefante";
    public const string ChoqueEnEsqueleto = "ChoqueEnEsqueleto";
    public const string ChoqueEnTrampolin = "ChoqueEnTrampolin";
    /// <summary>
    /// Posting this does not also count as ChoqueEnCaja; a hit meant for both counters needs two
    /// posts.
    /// </summary>
    public const string ChoqueEnCajaPixel = "ChoqueEnCajaPixel";
    public const string ChoqueEnMonstruo = "ChoqueEnMonstruo";
    public const string PocionDestruida = "PocionDestruida";
    public const string ChoqueEnBarrilEnergy = "ChoqueEnBarrilEnergy";
    public const string ChoqueEnSkullKnight = "ChoqueEnSkullKnight";
    public const string ChoqueEnPelotaDePlaya = "ChoqueEnPelotaDePlaya";
    public const string ArmaXUsada = "ArmaXUsada";
    public const string ComiendoLeche = "ComiendoLeche";
    public const string ComiendoHelado = "ComiendoHelado";
    public const string ComiendoKebab = "ComiendoKebab";
    public const string ComiendoHeladoMonster = "ComiendoHeladoMonster";
    public const string ComiendoAlgodon = "ComiendoAlgodon";
    public const string ComiendoSandia = "ComiendoSandia";
    public const string ComiendoMuslo = "ComiendoMuslo";
    public const string ComiendoBrazo = "ComiendoBrazo";
    public const string ComiendoBurguer = "ComiendoBurguer";
    public const string CientificoDestruido = "CientificoDestruido";
    public const string CamionDestruido = "CamionDestruido";
    public const string TurbinaDestruida = "TurbinaDestruida";
    public const string InicioPartida = "InicioPartida";
    /// <summary>
    /// Last of the counters, at index 51 of MissionCounters. The constants from ChoqueEnAgua (index
    /// 0) to here run in the same order as the list, which makes a missing entry easy to spot.
    /// </summary>
    public const string DisparoPerfecto = "DisparoPerfecto";

    /// <summary>The 52 mission counters, in the order the quest controller registers them.</summary>
    public static readonly IReadOnlyList<string> MissionCounters =
    [
        ChoqueEnAgua, ChoqueEnBarro, ChoqueEnSeta, CoheteUsado,
        ImanUsado, BarrilUsado, ChoqueEnCerdo, ChoqueEnVaca,
        ChoqueEnOveja, ChoqueEnCaja, ChoqueEnBomba, ChoqueEnGlobo,
        ChoqueHuevoSorpresa, FurgonetaUsada, AvionetaUsada, ChoqueEnPajaro,
        ChoqueEnBloqueDeHielo, ChoqueEnAlce, ChoqueEnTormenta, ChoqueEnCamello,
        SnowmanDestruido, VasijaDestruida, ChoqueEnBloqueDePiedra, ChoqueEnZombie,
        ChoqueEnTumba, ChoqueEnFantasma, ChoqueEnCaldero, ChoqueEnLeon,
        ChoqueEnElefante, ChoqueEnEsqueleto, ChoqueEnTrampolin, ChoqueEnCajaPixel,
        ChoqueEnMonstruo, PocionDestruida, ChoqueEnBarrilEnergy, ChoqueEnSkullKnight,
        ChoqueEnPelotaDePlaya, ArmaXUsada, ComiendoLeche, ComiendoHelado,
        ComiendoKebab, ComiendoHeladoMonster, ComiendoAlgodon, ComiendoSandia,
        ComiendoMuslo, ComiendoBrazo, ComiendoBurguer, CientificoDestruido,
        CamionDestruido, TurbinaDestruida, InicioPartida, DisparoPerfecto,
    ];
}
