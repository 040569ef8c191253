
namespace Cluckshot.Game.Tests.Game;

/// <summary>Totals a save brings in near the ends of an int stay there after a flight instead of wrapping.</summary>
public class SaturatingTotalsTests
{
    [Fact]
    public void A_flight_booked_on_totals_at_the_top_of_an_int_saturates_them_and_the_save_reads_back()
    {
        using var f = new FlightScope(state =>
        {
            state.distanciaAcumulada = int.MaxValue - 5;
            state.coinsActual = int.MaxValue - 1;
            state.doubleCoins = true;
            state.distanceAmountActual = int.MaxValue - 3;
            state.playerLevel = int.MaxValue;
            state.blueEggMeters = int.MinValue + 2;
            state.eggWarmersEgg = [-1, -1, -1];
        });
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        // Coins met on the way (the plain ground of the test scene has none), counted twice by the doubler.
        f.State.coinsCollected = 40;
        f.FlyToTheEnd();

        var s = f.State;
        Assert.True(s.distanciaForAmount > 5, $"flew {s.distanciaForAmount}");
        Assert.Equal(int.MaxValue, s.distanciaAcumulada);
        Assert.Equal(int.MaxValue, s.coinsActual);
        Assert.Equal(int.MaxValue, s.playerLevel);
        Assert.True(s.distanceAmountActual >= 0, $"{s.distanceAmountActual}");
        Assert.Equal(int.MinValue, s.blueEggMeters);
        SaveTestScope.ClearSingletons();
        var again = f.Save.NewEstadoJuego();
        Assert.Equal(int.MaxValue, again.distanciaAcumulada);
        Assert.Equal(int.MaxValue, again.coinsActual);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void The_distance_objective_of_a_level_below_one_is_the_first_levels(int level) =>
        Assert.Equal(Scripts.Utils.Utils.GetDistanceObjetive(1), Scripts.Utils.Utils.GetDistanceObjetive(level));
}
