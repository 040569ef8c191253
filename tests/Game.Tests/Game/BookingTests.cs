/*
 * Checks what GameCtrl.SaveData writes when a flight ends: distances, level, best flight, egg
 * meters and coins. Most tests go through Book, which prepares a state, places the chicken at a
 * chosen distance, books, and then loads a second EstadoJuego from the save file. Booked therefore
 * answers for values that live only during the session and Reloaded for those that were saved. The
 * last test looks at the other end of the cycle, where the game scene clears these results as it
 * starts.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Game;

public class BookingTests
{
    /// <summary>Puts the chicken <paramref name="distance"/> past the start marker, books the flight, and reads the save file back.</summary>
    private static (EstadoJuego Booked, EstadoJuego Reloaded) Book(float distance, Action<EstadoJuego> prepare)
    {
        // With the start marker's measure at 0, the chicken's x position is the flown distance
        // itself.
        using var f = new FlightScope(prepare);
        f.Game.inicioMedicion = 0f;
        f.Chicken.Transform.Position = new Vector2(distance, 0.5f);
        f.Game.SaveData();
        var booked = f.State;
        // The old state has to give up its place as singleton first, so that the new EstadoJuego
        // loads from the file instead of meeting the live one.
        SaveTestScope.ClearSingletons();
        var reloaded = new GameObject("Reloaded").AddComponent<EstadoJuego>();
        return (Copy(booked), reloaded);
    }

    // The booked object is destroyed with the scope; keep its transient values in a detached copy.
    private static EstadoJuego Copy(EstadoJuego e) => new()
    {
        distanciaFinalValue = e.distanciaFinalValue, distanciaForQuest = e.distanciaForQuest, distanciaForAmount = e.distanciaForAmount,
        prevDistanceObjective = e.prevDistanceObjective, prevDistanceAmountActual = e.prevDistanceAmountActual,
        levelUp = e.levelUp, bestFly = e.bestFly, doubleCoinsTemp = e.doubleCoinsTemp, endFly = e.endFly,
    };

    /// <summary>
    /// The two rules part at halves: 2.5 goes to the even 2 for the quest and up to 3 for the
    /// amount, while 3.5 gives 4 under both. 1234.4996 lies just below a half, yet its amount is
    /// 1235, so plain rounding to the nearest metre would not satisfy that row.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 3)]
    [InlineData(3.5f, 4, 4)]
    [InlineData(1234.4996f, 1234, 1235)]
    [InlineData(0.4f, 0, 0)]
    public void Distance_is_booked_by_both_rounding_rules(float distance, int forQuest, int forAmount)
    {
        var (booked, saved) = Book(distance, s =>
        {
            s.distanciaAcumulada = 100;
            s.playerLevel = 10; // objective 5500: no level up to subtract
        });
        Assert.True(booked.endFly);
        Assert.Equal(distance, booked.distanciaFinalValue);
        Assert.Equal(forQuest, booked.distanciaForQuest);
        Assert.Equal(forAmount, booked.distanciaForAmount);
        Assert.Equal(100 + forAmount, saved.distanciaAcumulada);
        Assert.Equal(forQuest, saved.distanceAmountActual);
    }

    /// <summary>
    /// Level 1 needs 1000 metres, and reaching it exactly is enough: 900 + 100 raises the level and
    /// leaves 0, while 99.4 counts as 99 and stops at 999. At level 3 the objective is 2000, so
    /// 1500 + 600 leaves 100.
    /// </summary>
    [Theory]
    // level, meters so far, flight, expected level, expected meters, level up
    [InlineData(1, 900, 99.4f, 1, 999, false)]
    [InlineData(1, 900, 100f, 2, 0, true)]
    [InlineData(1, 900, 2000f, 2, 1900, true)] // two objectives' worth: one level, the surplus stays
    [InlineData(3, 1500, 600f, 4, 100, true)]
    public void A_flight_raises_the_level_by_one_at_most_and_keeps_the_surplus(int level, int meters, float flight, int newLevel, int newMeters, bool up)
    {
        var (booked, saved) = Book(flight, s =>
        {
            s.playerLevel = level;
            s.distanceAmountActual = meters;
        });
        Assert.Equal(up, booked.levelUp);
        Assert.Equal(Scripts.Utils.Utils.GetDistanceObjetive(level), booked.prevDistanceObjective);
        Assert.Equal(meters, booked.prevDistanceAmountActual);
        Assert.Equal(newLevel, saved.playerLevel);
        Assert.Equal(newMeters, saved.distanceAmountActual);
    }

    /// <summary>
    /// Equalling the record does not count: 100 against 100 leaves bestFly false and the saved
    /// value as it was.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, true, 150f)]
    [InlineData(100f, 100f, false, 100f)]
    [InlineData(20f, 0f, true, 20f)]
    public void The_best_flight_is_only_beaten_by_a_longer_one(float flight, float best, bool bestFly, float savedBest)
    {
        var (booked, saved) = Book(flight, s => s.mejorVuelo = best);
        Assert.Equal(bestFly, booked.bestFly);
        Assert.Equal(savedBest, saved.mejorVuelo);
    }

    /// <summary>
    /// A slot of -1 is an empty warmer, and one is enough for the drop; with all three filled the
    /// meters stand still.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, -1, -1 }, 500)]
    [InlineData(new[] { 2, -1, 0 }, 500)]
    [InlineData(new[] { 2, 1, 0 }, 0)]
    public void Egg_meters_drop_by_the_distance_only_with_an_empty_warmer(int[] warmers, int drop)
    {
        var (_, saved) = Book(500f, s =>
        {
            s.eggWarmersEgg = warmers;
            s.blueEggMeters = 100;
        });
        // They may go below zero: the egg warmers read that.
        Assert.Equal(100 - drop, saved.blueEggMeters);
        // Only the blue meter was prepared, so these three count down from a new state's own
        // values: 12500 becomes 12000 after 500 metres.
        Assert.Equal(12500 - drop, saved.yellowEggMeters);
        Assert.Equal(25000 - drop, saved.purpleEggMeters);
        Assert.Equal(50000 - drop, saved.burgundyEggMeters);
    }

    /// <summary>
    /// The first booking has no collected coins to double, so it only shows that the flag is used
    /// up and saved as such. The second scope books 37 coins twice: 1000 + 2 * 37 = 1074, then 1074
    /// + 37 = 1111 because the doubling is gone.
    /// </summary>
    [Fact]
    public void Double_coins_pay_the_flight_twice_once()
    {
        var (booked, saved) = Book(10f, s =>
        {
            s.coinsActual = 1000;
            s.doubleCoins = true;
        });
        // The scene cleared the flight's coins at its start; these are the coins collected since.
        Assert.True(booked.doubleCoinsTemp);
        Assert.False(saved.doubleCoins);
        Assert.Equal(1000, saved.coinsActual);

        using var f = new FlightScope(s =>
        {
            s.coinsActual = 1000;
            s.doubleCoins = true;
        });
        f.State.coinsCollected = 37;
        f.Game.SaveData();
        Assert.Equal(1074, f.State.coinsActual);
        f.State.coinsCollected = 37;
        f.Game.SaveData();
        Assert.Equal(1111, f.State.coinsActual);
        SaveTestScope.ClearSingletons();
        Assert.Equal(1111, new GameObject("Reloaded").AddComponent<EstadoJuego>().coinsActual);
    }

    [Fact]
    public void The_scene_start_clears_the_last_flights_results()
    {
        // The prepared state carries the leftovers of a finished flight into the scene's start,
        // which has run by the time the scope is ready.
        using var f = new FlightScope(s =>
        {
            s.endFly = true;
            s.distanciaFinalValue = 12f;
            s.coinsCollected = 5;
            s.levelUp = s.bestFly = s.gotHuevoSorpresa = s.doubleCoinsTemp = true;
        });
        var s = f.State;
        Assert.False(s.endFly || s.levelUp || s.bestFly || s.gotHuevoSorpresa || s.doubleCoinsTemp);
        Assert.Equal((0f, 0), (s.distanciaFinalValue, s.coinsCollected));
        Assert.Equal("0 m", f.Game.textDistancia!.Value);
    }
}
