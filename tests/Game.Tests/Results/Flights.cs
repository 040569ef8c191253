using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Results;

/// <summary>Game states as the flight controller leaves them after booking a flight.</summary>
internal static class Flights
{
    /// <summary>A flight without a level-up: <paramref name="metres"/> flown, <paramref name="coins"/> taken.</summary>
    public static Action<EstadoJuego> Plain(int metres = 300, int coins = 10, bool doubled = false, int totalBefore = 4000) => e =>
    {
        e.distanciaFinalValue = metres;
        e.distanciaForAmount = metres;
        e.distanciaAcumulada = totalBefore + metres;
        e.coinsCollected = coins;
        e.doubleCoinsTemp = doubled;
        e.coinsActual = 1000 + (doubled ? 2 * coins : coins);
        e.huevosActual = 30;
        e.mejorVuelo = 2000;
        e.playerLevel = 3;
        e.prevDistanceObjective = 2000;
        e.prevDistanceAmountActual = 100;
        e.distanceAmountActual = 100 + metres;
        e.firstTimePresent = true;
    };

    /// <summary>Level 1 (objective 1000) to 2 with 1350 m accumulated: 600 before, 750 flown.</summary>
    public static Action<EstadoJuego> LevelUp(int newLevel = 2) => e =>
    {
        Plain(metres: 750, coins: 10)(e);
        e.levelUp = true;
        e.playerLevel = newLevel;
        e.prevDistanceObjective = Scripts.Utils.Utils.GetDistanceObjetive(newLevel - 1);
        e.prevDistanceAmountActual = e.prevDistanceObjective - 400;
        e.distanceAmountActual = 350;
    };
}
