/*
 * Checks the sums of the battle: up to ten eggs go in each volley, and each egg takes one unit of
 * the reactor's power. BattleScope puts the power and eggs into the game state before the scene
 * loads, and Start sets the volleys going. The outcome is set on the game first and written to
 * disk later, so tests that read Saved after a fight wait for RefreshCoins or the end of the
 * flight. Other tests look only at what the saved power shows before any shot.
 */
using Cluckshot.Engine.Audio;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Final;

/// <summary>The eggs against the reactor: volleys, cores, the two endings and what each saves.</summary>
public class ReactorBattleTests
{
    /// <summary>
    /// A core counts as broken only when its first child is hidden and its second is shown; one
    /// switch without the other does not count.
    /// </summary>
    private static bool Broken(GameCtrl game, int core) =>
        !game.nucleosReactor[core].Transform.GetChild(0).GameObject.ActiveSelf && game.nucleosReactor[core].Transform.GetChild(1).GameObject.ActiveSelf;

    /// <summary>
    /// In the second row, power 35 goes to 25, 15, 5 and then stops at 0 rather than -5: four
    /// volleys, 40 eggs, counter at 60. The save still holds 100 eggs, because a victory gives them
    /// back. In the third row the only volley is a short one of 5 eggs, taking 5000 to 4995.
    /// </summary>
    [Theory]
    // power, eggs, volleys, bar at the end, counter at the end, outcome, eggs saved, power saved
    [InlineData(50000f, 1000, 100, 49000f, "0", BattleOutcome.NoAmmunition, 0, 49000f)]
    [InlineData(35f, 100, 4, 0f, "60", BattleOutcome.Victory, 100, 0f)]
    [InlineData(5000f, 5, 1, 4995f, "0", BattleOutcome.NoAmmunition, 0, 4995f)]
    // A reactor left at 0 by a victory whose new game was never taken falls at once, costing nothing.
    [InlineData(0f, 7, 0, 0f, "7", BattleOutcome.Victory, 7, 0f)]
    public void Volleys_of_up_to_ten_eggs_a_frame_wear_the_reactor_down_until_one_side_runs_out(
        float power, int eggs, int volleys, float bar, string counter, BattleOutcome outcome, int savedEggs, float savedPower)
    {
        using var s = new BattleScope(power, eggs);
        var game = s.Game;
        Assert.True(game.finalReached);
        Assert.True(game.panelFinalShot!.ActiveSelf);
        Assert.True(game.reactorLifeBar!.GameObject.ActiveSelf);
        Assert.Equal($"Ammo:<size=25>{eggs}</size>", game.municionHuevos!.Value);

        s.Start();
        Assert.False(game.panelFinalShot.Transform.GetChild(2).GameObject.ActiveSelf);
        // The limit grows with the expected volleys, so a battle much slower than one volley a
        // step fails here instead of merely taking longer.
        s.Host.RunUntil(() => game.Outcome != BattleOutcome.None, volleys + 5, "the battle's end");

        Assert.Equal(outcome, game.Outcome);
        Assert.Equal(volleys, game.Volleys);
        Assert.Equal(bar, game.reactorLifeBar.Value);
        Assert.Equal($"Ammo:<size=25>{counter}</size>", game.municionHuevos.Value);
        Assert.Equal($"Power: {bar}/50000", game.reactorLifeAmount!.Value);
        // Saved by the ending, read back from the file the next flight loads.
        s.Host.RunUntil(() => s.Posted.Contains("RefreshCoins"), 50 * 30, "the outcome saved");
        // Saved eggs are compared apart from the counter on the panel, since the two differ after
        // a victory that cost eggs.
        Assert.Equal(savedEggs, s.Saved.GetInt32("huevosActual"));
        Assert.Equal(savedPower, s.Saved.GetSingle("reactorLifeStatus"));
        Assert.Contains(outcome == BattleOutcome.Victory ? "FinDeShootingDead" : "FinDeShooting", s.Posted);
    }

    [Fact]
    public void Out_of_eggs_the_weapon_winds_down_and_three_seconds_later_the_flight_is_booked()
    {
        // Thirty eggs make three volleys and leave 50000 - 30 = 49970. Language 0 selects the
        // Spanish texts checked below.
        using var s = new BattleScope(50000f, 30, language: 0);
        var game = s.Game;
        s.Start();
        // No step has run since the click, so the texts, the aliens and the weapon's state must
        // all change within the click itself.
        Assert.Equal("ATACANDO", game.armaReady1!.Value);
        Assert.Equal("OBJETIVO", game.armaReady2!.Value);
        Assert.True(game.enemyAliens!.ActiveSelf);
        var weapon = game.armaX!;
        Assert.True(weapon.GetComponent<Engine.Animation.Animator>()!.IsInState("ArmaXFinalShotON"));
        Assert.Equal(0.1f, weapon.GetComponent<AudioSource>()!.Volume);
        s.Host.RunUntil(() => game.Outcome != BattleOutcome.None, 10, "the eggs spent");

        Assert.Equal("SIN MUNICIÓN", game.armaReady1.Value);
        Assert.Equal("SIN MUNICIÓN", game.armaReady2.Value);
        Assert.Equal("Munición:<size=25>0</size>", game.municionHuevos!.Value);
        Assert.False(weapon.GetComponent<AudioSource>()!.Enabled);
        Assert.Contains((Cluckshot.Game.Audio.BattleSounds.Shared.NoAmmo.Name, 0.6f), FlightSounds.Played);
        // Just short of three seconds the panel is still up and the flight not yet ended, which
        // shows that the booking waits.
        s.Seconds(2.9);
        Assert.False(game.gameEnded);
        Assert.True(game.panelFinalShot!.ActiveSelf);
        s.Flight.FlyToTheEnd(3);
        Assert.False(game.panelFinalShot.ActiveSelf);
        Assert.False(game.reactorLifeBar!.GameObject.ActiveSelf);
        Assert.True(s.State.endFly);
        Assert.Equal(49970f, s.State.reactorLifeStatus);
    }

    [Fact]
    public void Starting_with_no_eggs_at_all_loses_at_once_and_still_ends_and_books_the_flight()
    {
        using var s = new BattleScope(42000f, 0);
        var game = s.Game;
        s.Start();

        // The outcome is read straight after the click with no step between, so an empty stock
        // must be noticed at the start and not by a first volley.
        Assert.Equal(BattleOutcome.NoAmmunition, game.Outcome);
        Assert.Equal(0, game.Volleys);
        Assert.Equal("NO AMMO", game.armaReady1!.Value);
        Assert.Equal("Ammo:<size=25>0</size>", game.municionHuevos!.Value);
        Assert.Contains("FinDeShooting", s.Posted);
        // A second press of a start button already gone changes nothing.
        game.finalShotStart();
        s.Flight.FlyToTheEnd(5);
        Assert.True(s.State.endFly);
        Assert.Equal(42000f, s.Saved.GetSingle("reactorLifeStatus"));
        // The flight still has to be booked at the lab's distance, even though no shot was fired.
        Assert.True(s.State.distanciaFinalValue > 10_000f, $"booked at {s.State.distanciaFinalValue}");
    }

    /// <summary>
    /// Twenty segments share 50000, so each stands for 2500 and a part of one still lights it:
    /// 40001 / 2500 is just over 16 and lights 17, while 40000 lights exactly 16. A core breaks on
    /// reaching its threshold, not only below it, so 40000 has broken core 0 and 40001 has not.
    /// </summary>
    [Theory]
    // saved power, cores shown broken at the start of a flight, segments lit on the reactor's readout
    [InlineData(50000f, "", 20)]
    [InlineData(40001f, "", 17)]
    [InlineData(40000f, "0", 16)]
    [InlineData(10000f, "0123", 4)]
    // The last core only breaks in battle.
    [InlineData(0f, "0123", 0)]
    public void The_saved_power_shows_on_the_bar_the_readout_and_the_cores_it_has_broken(float power, string broken, int segments)
    {
        using var s = new BattleScope(power);
        // Joins the indices of the broken cores in ascending order, so "0123" means the first four
        // and an empty text means none.
        var shown = string.Concat(Enumerable.Range(0, 5).Where(i => Broken(s.Game, i)).Select(i => i.ToString()));
        Assert.Equal(broken, shown);
        Assert.Equal(power, s.Game.reactorLifeBar!.Value);
        Assert.Equal($"Power: {power}/50000", s.Game.reactorLifeAmount!.Value);
        var gauge = s.Block.GetComponentInChildren<Scripts.Game.Final.ReactorGauge>()!;
        Assert.Equal(segments, gauge.Lit);
        // The enabled renderers are counted too, so that the number reported and the segments
        // really drawn cannot drift apart.
        Assert.Equal(segments, gauge.Segments.Count(r => r.Enabled));
    }

    /// <summary>
    /// Taking eggs away from NaN or infinity never brings it to 0, so such a power could not be
    /// worn down. The final 49980 is 50000 less the 20 eggs, which shows that the fight ran on a
    /// whole reactor.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_saved_power_that_is_not_a_number_is_logged_and_the_reactor_starts_whole_so_the_battle_can_end(float power)
    {
        using var s = new BattleScope(power, 20);
        Assert.Equal(50000f, s.Game.reactorLifeBar!.Value);
        Assert.Contains(s.Flight.Save.Warnings, w => w.Message.Contains("reactor"));
        s.Start();
        s.Host.RunUntil(() => s.Game.Outcome != BattleOutcome.None, 10, "the battle's end");
        Assert.Equal(BattleOutcome.NoAmmunition, s.Game.Outcome);
        s.Host.RunUntil(() => s.Posted.Contains("RefreshCoins"), 50 * 5, "the outcome saved");
        Assert.Equal(49980f, s.Saved.GetSingle("reactorLifeStatus"));
    }

    [Fact]
    public void Fire_on_a_core_flashes_it_red_for_a_tenth_of_a_second_and_crossing_a_threshold_breaks_the_core_before()
    {
        // Six volleys take the power from 40025 to 39965, and the third, from 40005 to 39995, is
        // the one that crosses 40000.
        using var s = new BattleScope(40025f, 60);
        var game = s.Game;
        var glow = game.nucleosReactor[0].Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        s.Start();
        // The flash is already red right after the click, before any step, and falls on core 0
        // because it is still whole.
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f, 1f), glow.Color);
        Assert.False(Broken(game, 0));
        s.Host.RunUntil(() => game.Outcome != BattleOutcome.None, 20, "the eggs spent");
        // 40025 - 60: below 40000, so the next flash broke core 0 and lit core 1.
        Assert.Equal(39965f, game.reactorLifeBar!.Value);
        // Three times the length of a flash, so the last one is over and core 1's glow must be
        // back to plain white.
        s.Seconds(0.3);
        Assert.True(Broken(game, 0));
        Assert.False(Broken(game, 1));
        Assert.Equal(new Engine.Rendering.Color(1f, 1f, 1f, 1f), game.nucleosReactor[1].Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color);
    }
}
