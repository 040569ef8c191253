/*
 * Checks the cycle of an alien and its missile: the alien appears, launches three seconds later,
 * the missile starts homing half a second after that, and a hit on the chicken or the alien's
 * death sends it home to be launched again. BattleScope builds the battle with a given reactor
 * strength and number of eggs and runs it in simulated seconds. Delays are checked by looking just
 * before and just after the moment they end. A kill, a lost battle or a destroyed reactor must
 * cancel launches that are still pending.
 */
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Final;

namespace Cluckshot.Game.Tests.Final;

/// <summary>The aliens on the lab's pads and their missiles, as the battle switches them on.</summary>
[Collection(HostCollection.Name)]
public class AlienTests
{
    // Enough eggs for a long fight (20000 eggs: 2000 volleys, 40 s).
    private static BattleScope Fight() => new(50000f, 20000);

    private static Engine.Core.GameObject Missile(EnemyAlienFinal alien) => alien.missil!;

    /// <summary>
    /// The aliens exist from the beginning but are inactive until the battle starts, so the three
    /// seconds count from Start. The looks at 2.9 s and 3.1 s bracket the launch.
    /// </summary>
    [Fact]
    public void The_battle_brings_three_aliens_in_their_three_looks_each_firing_three_seconds_after_it_appears()
    {
        using var s = Fight();
        var aliens = s.Aliens;
        Assert.Equal([0, 1, 2], aliens.Select(a => a.alienType));
        Assert.All(aliens, a => Assert.False(a.GameObject.ActiveInHierarchy));
        s.Start();
        Assert.All(aliens, a => Assert.True(a.GameObject.ActiveInHierarchy));
        Assert.Equal(EnemyAlienFinal.AppearStates, aliens.Select(a => a.alienAnim!.CurrentStateName));
        Assert.Equal(3, aliens.Select(a => a.Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite).Distinct().Count());
        s.Seconds(2.9);
        Assert.All(aliens, a => Assert.False(Missile(a).ActiveSelf));
        s.Seconds(0.2);
        Assert.All(aliens, a => Assert.True(Missile(a).ActiveSelf));
        // Armed half a second later: it shows its flame and turns to the chicken.
        Assert.All(aliens, a => Assert.False(Missile(a).GetComponent<MissilCtrl>()!.atacando));
        s.Seconds(0.5);
        Assert.All(aliens, a => Assert.True(Missile(a).GetComponent<MissilCtrl>()!.atacando));
        var m = Missile(aliens[0]);
        var before = System.Numerics.Vector2.Distance(m.Transform.Position, s.Chicken.Transform.Position);
        s.Seconds(1);
        var after = System.Numerics.Vector2.Distance(m.Transform.Position, s.Chicken.Transform.Position);
        // A homing missile closes in at 5 units a second, compared to one decimal place.
        Assert.Equal(5f, before - after, 1);
        Assert.True(m.Transform.GetChild(0).GameObject.ActiveSelf && m.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void An_alien_of_look_3_appears_with_full_life_but_never_fires()
    {
        using var s = Fight();
        // Set before the start, because the appearance is what begins the firing sequence.
        s.Aliens[0].alienType = 3;
        s.Start();
        Assert.Equal(EnemyAlienFinal.MaxLife, s.Aliens[0].alienLife);
        s.Seconds(8);
        Assert.False(Missile(s.Aliens[0]).ActiveSelf);
        // The missile may have no controller, which counts as no explosions here.
        Assert.Equal(0, Missile(s.Aliens[0]).GetComponent<MissilCtrl>()?.Explosions ?? 0);
        // The neighbour shows that eight seconds are enough for a launch: its missile is in flight
        // or has already exploded.
        Assert.True(Missile(s.Aliens[1]).ActiveSelf || Missile(s.Aliens[1]).GetComponent<MissilCtrl>()!.Explosions > 0);
    }

    /// <summary>
    /// Life goes down by one per hit from 8, so seven hits leave 1 and the missile still flying;
    /// only the eighth takes both out.
    /// </summary>
    [Fact]
    public void Eight_hits_down_an_alien_its_missile_goes_and_it_comes_back_half_a_second_later_to_fire_three_seconds_after()
    {
        using var s = Fight();
        var alien = s.Aliens[1];
        s.Start();
        // Its first missile flies; the missile sequence of the appearance is long over.
        s.Seconds(3.6);
        Assert.True(Missile(alien).GetComponent<MissilCtrl>()!.atacando);
        for (var i = 0; i < 7; i++) alien.recibeDisparo();
        Assert.Equal(1, alien.alienLife);
        Assert.True(Missile(alien).ActiveSelf);
        alien.recibeDisparo();

        Assert.Equal(0, alien.alienLife);
        Assert.False(alien.CanBeHit);
        Assert.False(Missile(alien).ActiveSelf);
        Assert.Equal(EnemyAlienFinal.MissileRestPosition, Missile(alien).Transform.LocalPosition);
        Assert.Equal(EnemyAlienFinal.StandState, alien.alienAnim!.CurrentStateName);
        // 0.45 s and 0.55 s after the kill bracket the half second the alien is away.
        s.Seconds(0.45);
        Assert.Equal(0, alien.alienLife);
        s.Seconds(0.1);
        Assert.Equal(EnemyAlienFinal.MaxLife, alien.alienLife);
        Assert.Equal(EnemyAlienFinal.AppearStates[1], alien.alienAnim.CurrentStateName);
        // The three seconds run from the return at 0.5 s, so the launch is due 3.5 s after the
        // kill; these looks fall at 3.4 s and 3.6 s.
        s.Seconds(2.85);
        Assert.False(Missile(alien).ActiveSelf);
        s.Seconds(0.2);
        Assert.True(Missile(alien).ActiveSelf);
        // It was homing when its alien went down: it homes again at once.
        Assert.True(Missile(alien).GetComponent<MissilCtrl>()!.atacando);
    }

    /// <summary>
    /// A kill must cancel the pending launch, or the alien's second life would inherit it and fire
    /// too soon.
    /// </summary>
    [Fact]
    public void A_hit_tints_the_alien_red_for_a_fifth_of_a_second_and_a_sequence_pending_before_a_kill_does_not_fire_early()
    {
        using var s = Fight();
        var alien = s.Aliens[0];
        var body = alien.Transform.GetChild(0).GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        s.Start();
        s.Seconds(1);
        alien.recibeDisparo();
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f, 1f), body.Color);
        s.Seconds(0.22);
        Assert.Equal(new Engine.Rendering.Color(1f, 1f, 1f, 1f), body.Color);
        // With the hit at 1 s these make eight: the end of the red tint gives no life back.
        for (var i = 0; i < 7; i++) alien.recibeDisparo();
        // The appearance's sequence would have fired at 3 s; the kill at 1.2 s stopped it.
        s.Seconds(2.5);
        Assert.False(Missile(alien).ActiveSelf);
        // Killed at 1.22 s, the alien is back at about 1.72 s and fires at about 4.72 s. The look
        // at 3.72 s is past the cancelled launch, and this one at 5.02 s is past the new one.
        s.Seconds(1.3);
        Assert.True(Missile(alien).ActiveSelf);
    }

    [Fact]
    public void A_missile_reaching_the_chicken_explodes_goes_home_and_flies_again_three_and_a_half_seconds_later()
    {
        using var s = Fight();
        var alien = s.Aliens[0];
        s.Start();
        s.Seconds(3.6);
        var missile = Missile(alien);
        var ctrl = missile.GetComponent<MissilCtrl>()!;
        // The missile's home is the place of the alien's second child, compared in local
        // coordinates.
        var home = alien.Transform.GetChild(1).LocalPosition;
        // Met by the chicken: the next physics step reports it.
        missile.Transform.Position = s.Chicken.Transform.Position;
        s.Host.Step();
        Assert.Equal(1, ctrl.Explosions);
        Assert.False(missile.ActiveSelf);
        Assert.False(ctrl.atacando);
        Assert.Equal(home, missile.Transform.LocalPosition);
        Assert.False(missile.Transform.GetChild(0).GameObject.ActiveSelf || missile.Transform.GetChild(1).GameObject.ActiveSelf);
        // The explosion must not push the chicken, whose velocity stays zero to three decimals.
        Assert.Equal(0f, s.Chicken.chickenRigid!.Velocity.Length(), 3);
        s.Seconds(2.9);
        Assert.False(missile.ActiveSelf);
        s.Seconds(0.2);
        Assert.True(missile.ActiveSelf);
        // An explosion clears atacando, so the missile comes back unarmed and waits another half
        // second, unlike after a kill in flight, where the flag stays set.
        Assert.False(ctrl.atacando);
        s.Seconds(0.5);
        Assert.True(ctrl.atacando);
        Assert.Equal(BattleOutcome.None, s.Game.Outcome);
    }

    [Fact]
    public void After_the_battle_is_lost_no_missile_flies_again_even_one_whose_reload_was_pending()
    {
        // At ten eggs a volley and 50 volleys a second, 300 eggs last 0.6 s, far too few against a
        // strength of 50000. The battle is thus lost while the first launches are still pending.
        using var s = new BattleScope(50000f, 300);
        s.Start();
        s.Host.RunUntil(() => s.Posted.Contains("FinDeShooting"), 40, "the eggs spent");
        Assert.All(s.Aliens, a => Assert.False(a.disparando));
        // Goes well beyond the three seconds at which the pending launches would have come.
        s.Seconds(4.4);
        Assert.All(s.Aliens, a => Assert.False(Missile(a).ActiveSelf));
        Assert.All(s.Aliens, a => Assert.False(a.CanBeHit));
    }

    [Fact]
    public void A_destroyed_reactor_blows_the_aliens_and_their_missiles_up_and_they_leave_the_fight()
    {
        // A strength of 20 falls before the 50 eggs run out, so the battle ends with the reactor
        // destroyed, within ten frames.
        using var s = new BattleScope(20f, 50);
        s.Start();
        s.Host.RunUntil(() => s.Posted.Contains("FinDeShootingDead"), 10, "the reactor's end");
        Assert.All(s.Aliens, a =>
        {
            Assert.False(a.disparando);
            Assert.False(Missile(a).ActiveSelf);
            Assert.Equal(EnemyAlienFinal.StandState, a.alienAnim!.CurrentStateName);
        });
        // Five more seconds pass the time of the first launches, which must have been cancelled
        // with the aliens.
        s.Seconds(5);
        Assert.All(s.Aliens, a => Assert.False(Missile(a).ActiveSelf));
    }
}
