/*
 * Takes the chicken through the last stretch of a flight: into the end area, carried to the ArmaX
 * weapon, flying with it, then drawn to the shot position where the final panel opens. The first
 * test runs these phases in one go, and each starts from the state the one before it left, so its
 * blocks cannot be reordered. StepsUntil waits for a flag or a posted notification within a limit
 * of steps; there are 50 steps to a second. The second test calls the trigger handler directly and
 * looks only at the first-use guides.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.PowerUps;

public class FinalApproachTests
{
    /// <summary>
    /// The alpha must be exactly 1, so a group still fading in does not count as shown, and neither
    /// does a null group, which fails the pattern.
    /// </summary>
    private static bool Shown(Engine.UI.CanvasGroup? group) => group is { Alpha: 1f, Interactable: true };


    [Fact]
    public void From_the_end_of_the_world_to_the_shot_position_the_flight_is_carried_flown_and_booked()
    {
        using var s = new PowerUpScope(st => st.cascoActual = 6, height: 5f, gravity: true);
        var c = s.Chicken;
        var area = GameObject.Find("AreaFinal")!;
        // The start is 1.5 units short of the line. At 12 units a second, or 0.24 a step, that
        // takes about seven steps, well inside the limit of 20.
        s.Body.Position = new Vector2(GameScene.FinalApproachX - 1.5f, 5f);
        s.Body.Velocity = new Vector2(12f, 0f);
        s.StepsUntil(() => c.gettingArmaX, 20);

        // With its collider off, the area cannot catch the chicken a second time.
        Assert.False(area.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(c.specialEvent);
        Assert.False(c.energyBarOn || c.cascoMoto || c.rocketActivado);
        Assert.Equal(0f, c.wingPower);
        Assert.Equal(0f, s.Body.GravityScale);
        Assert.False(Shown(c.buttonAlas) || Shown(c.buttonTurbo) || Shown(c.energyBarCG) || Shown(c.textSpeedCG));

        // Carried straight at the weapon, 50 units a second (one unit a step).
        var weapon = c.armaX!;
        var before = s.Body.Position;
        s.Host.Step();
        Assert.Equal(1f, Vector2.Distance(before, s.Body.Position), 3);
        s.StepsUntil(() => s.Posted.Contains("ArmaXUsada"), 40);
        Assert.False(c.gettingArmaX);
        Assert.Same(c.Transform, weapon.Transform.Parent);
        // The weapon is now a child at local zero, so it moves with the chicken's transform from
        // here on.
        Assert.Equal(Vector2.Zero, weapon.Transform.LocalPosition);
        Assert.False(weapon.GetComponent<Animator>()!.Enabled);
        Assert.Equal((VehicleSounds.Shared.ShutDown.Name, 0.6f), FlightSounds.Played[^1]);

        s.StepsUntil(() => c.armaXActiva, 55);
        Assert.Equal(0.8f, s.Body.GravityScale);
        Assert.True(c.buttonArmaX!.ActiveSelf);
        Assert.True(weapon.Transform.GetChild(1).GameObject.ActiveSelf);
        s.Host.Step();
        Assert.InRange(s.Body.Velocity.X, 12f, 12.2f);
        // Climb and fire are held controls.
        var vy = s.Body.Velocity.Y;
        c.aceleraArmaX();
        s.Host.Step();
        // Gravity is back on at 0.8 and would lower this speed over the step, so a rise can only
        // come from the climb control. Climbing needs a step to show, while the fire object
        // switches within the call.
        Assert.True(s.Body.Velocity.Y > vy);
        c.noAceleraArmaX();
        c.disparaArmaX();
        Assert.True(c.fuegoArmaX!.ActiveSelf);
        c.noDisparaArmaX();
        Assert.False(c.fuegoArmaX.ActiveSelf);

        // The limit is 50 × 20 = 1000 steps, or 20 seconds, for the armed flight to end by itself;
        // the test does nothing to end it.
        s.StepsUntil(() => c.finalShooting, 50 * 20);
        Assert.False(c.armaXActiva || c.acelerandoArmaX);
        Assert.False(c.buttonArmaX.ActiveSelf);
        // Gravity is off again, so nothing bends the straight path to the shot position measured
        // next.
        Assert.Equal(0f, s.Body.GravityScale);
        var shot = c.finalShotPos!.Transform.Position;
        before = s.Body.Position;
        s.Host.Step();
        // 20 units a second: 0.4 a step, straight at the shot position.
        Assert.Equal(0.4f, Vector2.Distance(before, s.Body.Position), 3);

        // 150 steps at 0.4 units cover at most 60 units, which bounds how far from the shot
        // position the armed flight may end.
        s.StepsUntil(() => s.Posted.Contains("FinalShotReached"), 50 * 3);
        Assert.False(c.finalShooting);
        Assert.True(weapon.GetComponent<Animator>()!.IsInState("ArmaXFinalShot"));
        Assert.Contains((VehicleSounds.Shared.FinalShot.Name, 0.5f), FlightSounds.Played);
        Assert.True(Vector2.Distance(shot, s.Body.Position) < 1f);
        // The battle takes over: its panel waits for the start, the flight goes on.
        var game = s.Contacts.Flight.Game;
        Assert.True(game.finalReached);
        Assert.True(game.panelFinalShot!.ActiveSelf);
        // Five seconds pass without the battle being started, to show that waiting at the panel
        // does not end the game.
        s.Seconds(5f);
        Assert.False(game.gameEnded);
    }

    [Theory]
    [InlineData("ArmaX", true, true)]
    [InlineData("ArmaX", false, false)]
    // The final shot's flag reads the other way: the guide shows while it is still false.
    [InlineData("FinalShotPos", false, true)]
    [InlineData("FinalShotPos", true, false)]
    public void The_weapon_and_the_shot_position_open_their_guide_the_first_time(string tag, bool flag, bool opens)
    {
        using var s = new PowerUpScope(st =>
        {
            if (tag == Tags.ArmaX) st.firstTimeArmaX = flag;
            else st.firstTimeFinalAtack = flag;
        });
        var c = s.Chicken;
        var target = tag == Tags.ArmaX ? c.armaX! : c.finalShotPos!;

        // Handing the collider straight to the handler avoids flying there, so the guide depends
        // only on the tag and its flag.
        c.TriggerEntered(target.GetComponent<BoxCollider2D>()!);
        s.Host.Step();

        Assert.Equal(opens, Time.TimeScale == 0f);
        var guide = s.Host.World.FindFirst<GuideSceneController>();
        Assert.Equal(opens, guide is not null);
        if (opens) Assert.Equal(tag == Tags.ArmaX ? Scripts.Managers.EstadoJuego.GuideType.HOW_TO_ARMAX : Scripts.Managers.EstadoJuego.GuideType.HOW_TO_FINAL, guide!.Shown);
        // An opened guide leaves the static time scale at 0, so it is put back to 1 before the
        // scope closes.
        Time.TimeScale = 1f;
    }
}
