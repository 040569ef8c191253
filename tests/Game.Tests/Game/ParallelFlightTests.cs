using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Game;

/// <summary>
/// Every host owns its state, so test classes run in parallel: the same flight flown on several
/// threads at once must land exactly where it lands alone (any state two hosts shared would show).
/// </summary>
public sealed class ParallelFlightTests
{
    private static (float X, float Y, int Coins, int Sounds, long Steps) Fly()
    {
        using var f = new FlightScope(s => s.firstTimeShow = false);
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        f.Host.StepSeconds(8);
        var p = f.Chicken.Transform.Position;
        return (p.X, p.Y, EstadoJuego.estadoJuego!.coinsCollected, FlightSounds.PlayCount, f.Host.FixedStepCount);
    }

    [Fact]
    public async Task The_same_flight_flown_on_three_threads_at_once_lands_where_it_lands_alone()
    {
        var alone = Fly();
        Assert.True(alone.X > 50f, $"the flight went {alone.X} units");

        var together = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Factory.StartNew(Fly, TaskCreationOptions.LongRunning)));

        Assert.All(together, flight => Assert.Equal(alone, flight));
    }
}
