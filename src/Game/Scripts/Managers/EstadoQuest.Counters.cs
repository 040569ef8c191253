using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoQuest
{
    /// <summary>The field that holds <paramref name="counter"/>.</summary>
    public ref int Counter(QuestCounter counter)
    {
        switch (counter)
        {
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
            default: throw new ArgumentOutOfRangeException(nameof(counter), counter, null);
        }
    }
}
