using System.Globalization;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// One flight of the built-in player: how far, how many coins, and how long from the shot to the
/// booked results, in game time and in wall time (the same span, so their ratio is the flight's speed).
/// </summary>
public readonly record struct FlightResult(int Number, float Distance, int Coins, float GameSeconds, double WallSeconds)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"flight {Number}: distance {NumberRules.FormatF0(Distance)} m, coins {Coins}, flight time {GameSeconds:0.00} s (game), wall {WallSeconds:0.000} s");
}
