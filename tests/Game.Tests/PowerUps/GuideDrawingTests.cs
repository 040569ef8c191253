using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Tests.Flow;

namespace Cluckshot.Game.Tests.PowerUps;

/// <summary>The guides a flight opens on first use are drawn over all of the flight's interface: distance, bars and vehicle buttons.</summary>
[Collection(HostCollection.Name)]
public class GuideDrawingTests
{
    [Theory]
    [InlineData("van", "Ice-cream van!")]
    [InlineData("plane", "Plane!")]
    [InlineData("armax", "ArmaX!")]
    public void A_first_time_guide_is_drawn_over_the_flights_interface(string ride, string title)
    {
        using var s = new PowerUpScope(st => { st.firstTimeVan = true; st.firstTimePlane = true; st.firstTimeArmaX = true; });
        StartWithPowerUp.Give(s.Chicken, ride);
        s.Host.Step(3);
        OverlayDrawing.AssertDrawnOverTheInterface(s.Host.Recorder.Commands, title);
    }
}
