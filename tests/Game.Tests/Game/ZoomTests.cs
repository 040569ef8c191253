/*
 * Samples the camera's orthographic size after every step of a full-power flight, recording the
 * widest view and the largest change in one step. It then lets the chicken come down and checks
 * that the view returns to its starting size.
 */
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scenes;

namespace Cluckshot.Game.Tests.Game;

public class ZoomTests
{
    [Fact]
    public void The_view_widens_by_0_05_a_step_above_y_1_up_to_about_2_more_and_narrows_back_below()
    {
        using var f = new FlightScope(s => s.cannonActual = 5);
        var lens = f.Game.myVirtualCam!.GetComponent<Camera>()!;
        Assert.Equal(GameScene.StartingSize, f.Game.startingSize);
        f.Launch(g => g.powerBar!.Value == g.powerBar.MaxValue);
        var widest = 0f;
        var previous = lens.OrthographicSize;
        var biggestStep = 0f;
        for (var i = 0; i < 150; i++)
        {
            // Keep it climbing so the view reaches its widest.
            if (f.Chicken.energyBar!.Value > f.Chicken.consumoEnergia && f.Body.Velocity.Y < 0f) f.Chicken.aleteo();
            f.Host.Step();
            biggestStep = MathF.Max(biggestStep, MathF.Abs(lens.OrthographicSize - previous));
            previous = lens.OrthographicSize;
            widest = MathF.Max(widest, lens.OrthographicSize);
        }
        // At 0.05 a step, widening by 2 takes about 40 of the 150 steps. The upper bound leaves
        // room for one step of overshoot plus rounding.
        Assert.InRange(widest, f.Game.startingSize + 2f, f.Game.startingSize + 2.06f);
        Assert.InRange(biggestStep, 0.049f, 0.051f);

        f.Host.RunUntil(() => f.Chicken.Transform.Position.Y < 1f, 5_000, "landing");
        // 80 steps exceed the roughly 41 needed to narrow back from the widest view.
        f.Host.Step(80);
        Assert.InRange(lens.OrthographicSize, f.Game.startingSize - 0.01f, f.Game.startingSize + 0.06f);
        Assert.False(f.Game.zoomOut);
    }
}
