using System.Globalization;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>One flight of the built-in player: how far, how many coins, how long in game and in wall time.</summary>
public readonly record struct FlightResult(int Number, float Distance, int Coins, float GameSeconds, double WallSeconds)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"flight {Number}: distance {NumberRules.FormatF0(Distance)} m, coins {Coins}, flight time {GameSeconds:0.00} s (game), wall {WallSeconds:0.000} s");
}
