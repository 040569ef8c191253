/*
 * Plays the victory from the first volley to a new flight in one long test, since each stage is
 * reached only through the one before it. Waits add up: each Seconds call continues from where the
 * last one stopped, so changing one shifts every later check. Pairs of checks around a short wait
 * pin down when a change happens, and values read through Saved come from the file on disk, not
 * from memory.
 */
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Final;

/// <summary>The victory: the reactor's end, the chicks freed, the ending's chest and prizes and the new game.</summary>
[Collection(HostCollection.Name)]
public class EndingTests
{
    /// <summary>
    /// A missing object counts as inactive. Only the object's own flag is read, not whether its
    /// parents are active.
    /// </summary>
    private static bool Active(Engine.Core.GameObject? go) => go is { ActiveSelf: true };

    private static void Click(Engine.Core.Transform t) => t.GameObject.GetComponent<Button>()!.Click();

    [Fact]
    public void A_destroyed_reactor_frees_the_chicks_core_by_core_then_the_chest_opens_on_the_eighth_tap_and_the_prizes_pay_20000_once()
    {
        // Power 35 falls in four volleys of ten, which would leave 60 of the 100 eggs. The 500
        // coins make the later total of 20500 tell a payment added to the purse from one that
        // replaces it.
        using var s = new BattleScope(35f, 100, prepare: st => st.coinsActual = 500);
        var game = s.Game;
        var sound = SoundManager.soundManager!;
        s.Start();
        s.Host.RunUntil(() => game.Outcome == BattleOutcome.Victory, 10, "the reactor's end");
        Assert.Contains("FinDeShootingDead", s.Posted);
        Assert.Equal("TARGET", game.armaReady1!.Value);
        Assert.Equal("DESTROYED", game.armaReady2!.Value);
        Assert.True(!game.nucleosReactor[4].Transform.GetChild(0).GameObject.ActiveSelf);
        s.Seconds(1.5);
        Assert.True(game.panelFinalShot!.ActiveSelf);
        // The panel is still up after 1.5 seconds and gone after 1.65, which brackets the moment
        // it closes.
        s.Seconds(0.15);
        Assert.False(game.panelFinalShot.ActiveSelf);
        Assert.False(game.reactorLifeBar!.GameObject.ActiveSelf);

        // One cell every fifth of a second, left to right, then the belt and the five cores.
        s.Seconds(2.2);
        Assert.All(game.celdasPollitos, cell =>
        {
            Assert.All(new[] { 2, 3, 4 }, i => Assert.False(cell.Transform.GetChild(i).GameObject.ActiveSelf));
            Assert.True(cell.Transform.GetChild(0).GameObject.GetComponent<Animator>()!.Enabled);
        });
        // Assert.All passes on an empty array, so the number of cells is checked as well.
        Assert.Equal(4, game.celdasPollitos.Length);
        Assert.False(game.cintaMecanica!.ActiveSelf);
        Assert.True(Active(game.fireWorks));
        Assert.Same(BattleSounds.Shared.EndingSong, sound.bgmInGame);
        // All 100 eggs are saved although 40 were fired: a victory costs no eggs.
        Assert.Equal(100, s.Saved.GetInt32("huevosActual"));
        Assert.Equal(0f, s.Saved.GetSingle("reactorLifeStatus"));

        s.Seconds(19.5);
        // Together with the check a second later, this brackets the opening of the ending between
        // about 23.35 and 24.35 seconds after the victory.
        Assert.False(game.endingGroup!.ActiveSelf);
        s.Seconds(1);
        var ending = game.endingGroup.Transform;
        Assert.True(ending.GameObject.ActiveSelf);
        Assert.True(ending.GetChild(0).GameObject.ActiveSelf && ending.GetChild(1).GameObject.ActiveSelf);
        Assert.False(ending.GetChild(2).GameObject.ActiveSelf || ending.GetChild(3).GameObject.ActiveSelf);
        Assert.Contains((BattleSounds.Shared.Cheers.Name, 0.7f), FlightSounds.Played);

        var chest = ending.GetChild(1);
        for (var tap = 1; tap <= 7; tap++) Click(chest);
        // The counter runs down, so seven taps leave 1 and the chest is still shut; the eighth
        // opens it.
        Assert.Equal(1, game.numberOfTouchs);
        Assert.True(chest.GetChild(0).GameObject.ActiveSelf);
        Click(chest);
        Assert.False(chest.GetChild(0).GameObject.ActiveSelf);
        Assert.True(chest.GameObject.GetComponent<Animator>()!.IsInState("FinalChestEnd"));
        // The chest changes state at once, but the prizes wait for a moment, so the old group must
        // still be in place here.
        Assert.False(ending.GetChild(2).GameObject.ActiveSelf);
        s.Seconds(0.3);
        Assert.True(ending.GetChild(2).GameObject.ActiveSelf);
        Assert.False(ending.GetChild(0).GameObject.ActiveSelf || ending.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(GameCtrl.ChestTaps, game.numberOfTouchs);

        var prizes = ending.GetChild(2).GameObject.GetComponentsInChildren<Button>().Select(b => b.Transform).ToList();
        Assert.Equal(8, prizes.Count);
        // Seven prizes pay nothing; the whole 20000 comes with the last one, taking 500 to 20500
        // both in memory and on disk.
        foreach (var prize in prizes.Take(7)) Click(prize);
        Assert.Equal(500, s.State.coinsActual);
        Assert.False(ending.GetChild(3).GameObject.ActiveSelf);
        Click(prizes[7]);
        Assert.Equal(20500, s.State.coinsActual);
        Assert.Equal(20500, s.Saved.GetInt32("coinsActual"));
        Assert.True(ending.GetChild(3).GameObject.ActiveSelf);
        Assert.True(game.endingTextEn!.ActiveSelf);
        Assert.False(game.endingTextEs!.ActiveSelf);
        // A prize already taken pays nothing more.
        game.getPrize(prizes[7].GameObject);
        game.getPrize(prizes[0].GameObject);
        Assert.Equal(20500, s.State.coinsActual);

        s.Seconds(15);
        Assert.Same(GameSounds.Shared.SongInGame, sound.bgmInGame);

        // Single also fails if the group holds more than one button. The second click checks that
        // a repeated press is harmless.
        var newGame = ending.GetChild(3).GameObject.GetComponentsInChildren<Button>().Single();
        newGame.Click();
        newGame.Click();
        Assert.Equal(50000f, s.Saved.GetSingle("reactorLifeStatus"));
        Assert.False(game.endingGroup.ActiveSelf);
        s.Flight.FlyToTheEnd(3);
        var distance = s.State.distanciaFinalValue;
        Assert.True(distance > 10_000f);
        // The extra wait gives a second booking time to show. The accumulated distance must equal
        // one flight's, so a flight of 10800 booked twice would give 21600 and fail.
        s.Seconds(3);
        // Booked once, however many times the button was pressed.
        Assert.Equal(Scripts.Utils.NumberRules.ParseF0(distance), s.State.distanciaAcumulada);
    }
}
