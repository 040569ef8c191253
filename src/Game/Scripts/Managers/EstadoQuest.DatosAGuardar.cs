namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoQuest
{
    /// <summary>
    /// The save record of the quest progress: the 60 persistent members in file order. A new record holds
    /// the values of a new game, which is also what a load without a usable file applies.
    /// Made for one save or one load and dropped afterwards.
    /// </summary>
    public sealed partial class DatosAGuardar
    {
        public int currentQuestPoint1 = 1;
        public int currentQuestPoint2 = 2;
        public int currentQuestPoint3 = 3;
        public bool quest1Completed = false;
        public bool quest2Completed = false;
        public bool quest3Completed = false;
        public int choquesAgua = 0;
        public int choquesBarro = 0;
        public int choquesSeta = 0;
        public int vecesCohete = 0;
        public int vecesIman = 0;
        public int vecesBarril = 0;
        public int choquesCerdo = 0;
        public int choquesVaca = 0;
        public int choquesOveja = 0;
        public int choquesCaja = 0;
        public int choquesBomba = 0;
        public int choquesGlobo = 0;
        public int vecesHuevoSorpresa = 0;
        public int vecesFurgoneta = 0;
        public int vecesAvion = 0;
        public int choquesPajaro = 0;
        public int choquesBloqueDeHielo = 0;
        public int choquesPescado = 0;
        public int choquesAlce = 0;
        public int choquesTormenta = 0;
        public int choquesCamello = 0;
        public int snowMansDestruidos = 0;
        public int vasijasDestruidas = 0;
        public int choquesBloquesDePiedra = 0;
        public int choquesZombie = 0;
        public int choquesTumba = 0;
        public int choquesFantasma = 0;
        public int choquesCaldero = 0;
        public int choquesLeon = 0;
        public int choquesElefante = 0;
        public int choquesEsqueleto = 0;
        public int choquesTrampolin = 0;
        public int choquesCajaPixel = 0;
        public int choquesMonstruo = 0;
        public int pocionesDestruidas = 0;
        public int choquesBarrilEnergy = 0;
        public int choquesSkullKnight = 0;
        public int choquesPelotaPlaya = 0;
        public int turbinasDestruidas = 0;
        public int camionesDestruidos = 0;
        public int cientificosDestruidos = 0;
        public int vecesArmaX = 0;
        public int lecheComida = 0;
        public int heladoComido = 0;
        public int kebabComido = 0;
        public int heladoMonsterComido = 0;
        public int algodonComido = 0;
        public int sandiaComida = 0;
        public int musloComido = 0;
        public int brazoComido = 0;
        public int burguerComida = 0;
        public int partidasJugadas = 0;
        public int perfectShots = 0;
        public float metrosQuest = 0f;

        /// <summary>A save record holding the persistent fields of <paramref name="source"/> (arrays by reference).</summary>
        public static DatosAGuardar From(EstadoQuest source) => new()
        {
            currentQuestPoint1 = source.currentQuestPoint1,
            currentQuestPoint2 = source.currentQuestPoint2,
            currentQuestPoint3 = source.currentQuestPoint3,
            quest1Completed = source.quest1Completed,
            quest2Completed = source.quest2Completed,
            quest3Completed = source.quest3Completed,
            choquesAgua = source.choquesAgua,
            choquesBarro = source.choquesBarro,
            choquesSeta = source.choquesSeta,
            vecesCohete = source.vecesCohete,
            vecesIman = source.vecesIman,
            vecesBarril = source.vecesBarril,
            choquesCerdo = source.choquesCerdo,
            choquesVaca = source.choquesVaca,
            choquesOveja = source.choquesOveja,
            choquesCaja = source.choquesCaja,
            choquesBomba = source.choquesBomba,
            choquesGlobo = source.choquesGlobo,
            vecesHuevoSorpresa = source.vecesHuevoSorpresa,
            vecesFurgoneta = source.vecesFurgoneta,
            vecesAvion = source.vecesAvion,
            choquesPajaro = source.choquesPajaro,
            choquesBloqueDeHielo = source.choquesBloqueDeHielo,
            choquesPescado = source.choquesPescado,
            choquesAlce = source.choquesAlce,
            choquesTormenta = source.choquesTormenta,
            choquesCamello = source.choquesCamello,
            snowMansDestruidos = source.snowMansDestruidos,
            vasijasDestruidas = source.vasijasDestruidas,
            choquesBloquesDePiedra = source.choquesBloquesDePiedra,
            choquesZombie = source.choquesZombie,
            choquesTumba = source.choquesTumba,
            choquesFantasma = source.choquesFantasma,
            choquesCaldero = source.choquesCaldero,
            choquesLeon = source.choquesLeon,
            choquesElefante = source.choquesElefante,
            choquesEsqueleto = source.choquesEsqueleto,
            choquesTrampolin = source.choquesTrampolin,
            choquesCajaPixel = source.choquesCajaPixel,
            choquesMonstruo = source.choquesMonstruo,
            pocionesDestruidas = source.pocionesDestruidas,
            choquesBarrilEnergy = source.choquesBarrilEnergy,
            choquesSkullKnight = source.choquesSkullKnight,
            choquesPelotaPlaya = source.choquesPelotaPlaya,
            turbinasDestruidas = source.turbinasDestruidas,
            camionesDestruidos = source.camionesDestruidos,
            cientificosDestruidos = source.cientificosDestruidos,
            vecesArmaX = source.vecesArmaX,
            lecheComida = source.lecheComida,
            heladoComido = source.heladoComido,
            kebabComido = source.kebabComido,
            heladoMonsterComido = source.heladoMonsterComido,
            algodonComido = source.algodonComido,
            sandiaComida = source.sandiaComida,
            musloComido = source.musloComido,
            brazoComido = source.brazoComido,
            burguerComida = source.burguerComida,
            partidasJugadas = source.partidasJugadas,
            perfectShots = source.perfectShots,
            metrosQuest = source.metrosQuest,
        };

        /// <summary>Copies every member into the fields of the same name (arrays by reference).</summary>
        public void CopyTo(EstadoQuest target)
        {
            target.currentQuestPoint1 = currentQuestPoint1;
            target.currentQuestPoint2 = currentQuestPoint2;
            target.currentQuestPoint3 = currentQuestPoint3;
            target.quest1Completed = quest1Completed;
            target.quest2Completed = quest2Completed;
            target.quest3Completed = quest3Completed;
            target.choquesAgua = choquesAgua;
            target.choquesBarro = choquesBarro;
            target.choquesSeta = choquesSeta;
            target.vecesCohete = vecesCohete;
            target.vecesIman = vecesIman;
            target.vecesBarril = vecesBarril;
            target.choquesCerdo = choquesCerdo;
            target.choquesVaca = choquesVaca;
            target.choquesOveja = choquesOveja;
            target.choquesCaja = choquesCaja;
            target.choquesBomba = choquesBomba;
            target.choquesGlobo = choquesGlobo;
            target.vecesHuevoSorpresa = vecesHuevoSorpresa;
            target.vecesFurgoneta = vecesFurgoneta;
            target.vecesAvion = vecesAvion;
            target.choquesPajaro = choquesPajaro;
            target.choquesBloqueDeHielo = choquesBloqueDeHielo;
            target.choquesPescado = choquesPescado;
            target.choquesAlce = choquesAlce;
            target.choquesTormenta = choquesTormenta;
            target.choquesCamello = choquesCamello;
            target.snowMansDestruidos = snowMansDestruidos;
            target.vasijasDestruidas = vasijasDestruidas;
            target.choquesBloquesDePiedra = choquesBloquesDePiedra;
            target.choquesZombie = choquesZombie;
            target.choquesTumba = choquesTumba;
            target.choquesFantasma = choquesFantasma;
            target.choquesCaldero = choquesCaldero;
            target.choquesLeon = choquesLeon;
            target.choquesElefante = choquesElefante;
            target.choquesEsqueleto = choquesEsqueleto;
            target.choquesTrampolin = choquesTrampolin;
            target.choquesCajaPixel = choquesCajaPixel;
            target.choquesMonstruo = choquesMonstruo;
            target.pocionesDestruidas = pocionesDestruidas;
            target.choquesBarrilEnergy = choquesBarrilEnergy;
            target.choquesSkullKnight = choquesSkullKnight;
            target.choquesPelotaPlaya = choquesPelotaPlaya;
            target.turbinasDestruidas = turbinasDestruidas;
            target.camionesDestruidos = camionesDestruidos;
            target.cientificosDestruidos = cientificosDestruidos;
            target.vecesArmaX = vecesArmaX;
            target.lecheComida = lecheComida;
            target.heladoComido = heladoComido;
            target.kebabComido = kebabComido;
            target.heladoMonsterComido = heladoMonsterComido;
            target.algodonComido = algodonComido;
            target.sandiaComida = sandiaComida;
            target.musloComido = musloComido;
            target.brazoComido = brazoComido;
            target.burguerComida = burguerComida;
            target.partidasJugadas = partidasJugadas;
            target.perfectShots = perfectShots;
            target.metrosQuest = metrosQuest;
        }
    }
}
