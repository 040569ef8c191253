/*
 * Follows a balloon cluster carrying a bomb through its timed disappearance, and through a pool
 * that has to undo it. Make assembles the holder with real colliders, an animator, sprites and
 * looping particles, and returns a Rig whose properties summarise the visible state. The tests
 * start the sequence at the balloon, at the bomb or from the chicken's own bomb routine, then step
 * the flight's host to just before and just after each deadline. The holder stays active
 * throughout, because the parts are hidden one by one.
 */
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Tests.Contacts;

namespace Cluckshot.Game.Tests.Items;

public sealed class GloboBombaTests
{
    [Fact]
    public void Popped_balloons_go_after_02_s_and_the_bomb_03_s_later()
    {
        using var s = new ContactScope();
        var r = Make(s);
        var host = s.Flight.Host;

        s.Chicken.TriggerEntered(r.Globo);

        // The balloon collider goes off with the contact itself, so the cluster cannot be hit
        // twice while it pops.
        Assert.False(r.Globo.Enabled);
        Assert.True(r.Item.globoAnimator!.GetBool("aExplotar"));
        Assert.Contains("ChoqueEnGlobo", s.Posted);
        // Checks bracket each deadline: 0.15 and 0.25 s around the balloons at 0.2, then 0.45 and
        // 0.55 s around the bomb at 0.5.
        host.StepSeconds(0.15);
        Assert.True(r.BalloonsShown);
        host.StepSeconds(0.1);
        Assert.True(r.BalloonsHidden);
        Assert.True(r.BombShown);
        host.StepSeconds(0.2);
        Assert.True(r.BombShown);
        host.StepSeconds(0.1);
        Assert.True(r.BombGone);
        // The holder takes over: the balloon object itself is not switched off.
        Assert.True(r.Go.ActiveSelf);
        Assert.True(r.Globo.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bomb_hit_directly_makes_balloons_and_bomb_vanish_together_after_02_s()
    {
        using var s = new ContactScope();
        var r = Make(s);

        r.Item.CustomOnTriggerChicken_Bomba();

        // One shared deadline here: everything is visible at 0.15 s and gone at 0.25 s, without
        // the extra 0.3 s of the balloon route.
        s.Flight.Host.StepSeconds(0.15);
        Assert.True(r.BalloonsShown);
        Assert.True(r.BombShown);
        s.Flight.Host.StepSeconds(0.1);
        Assert.True(r.BalloonsHidden);
        Assert.True(r.BombGone);
        Assert.False(r.Globo.Enabled);
    }

    [Fact]
    public void The_chickens_bomb_sequence_hands_the_bomb_to_its_holder_instead_of_switching_it_off()
    {
        using var s = new ContactScope();
        var r = Make(s);

        s.Chicken.explotaBomba(r.Bomba.GameObject);

        // 0.6 s is past the longest sequence, 0.2 + 0.3 s, so the result does not depend on the
        // exact timing.
        s.Flight.Host.StepSeconds(0.6);
        Assert.True(r.BombGone);
        Assert.True(r.BalloonsHidden);
        Assert.True(r.Go.ActiveSelf);
    }

    [Fact]
    public void The_pool_restores_a_burst_holder_even_mid_pop_and_it_pops_again_after_respawn()
    {
        using var s = new ContactScope();
        var r = Make(s);
        // The factory returns the prepared holder and nothing is prefilled, so the pool manages
        // this very rig.
        var pool = new InteractionObjectsPool(_ => r.Go, 0, new GameObject("Bombas").Transform, "Bomba");
        pool.SpawnObject(r.Go);
        r.Item.CustomOnTriggerChicken_Globo();
        s.Flight.Host.StepSeconds(0.6);
        // Forces the burst state and a different sprite, as the pop animation would leave them, so
        // the checks below fail unless the pool resets both.
        r.Item.globoAnimator!.Play("GloboExplota");
        r.Item.globoRojoSR!.Sprite = new Sprite(new PixelImage(1, 1), name: "burst");

        pool.DespawnObject(r.Go);

        Assert.True(r.BalloonsShown);
        Assert.True(r.BombShown);
        Assert.True(r.Globo.Enabled);
        Assert.False(r.Item.globoAnimator!.GetBool("aExplotar"));
        Assert.True(r.Item.globoAnimator.IsInState("GloboVolando"));
        Assert.Same(r.Intact, r.Item.globoRojoSR.Sprite);

        // Taken back while popping: the pop does not finish on the parked holder.
        pool.SpawnObject(r.Go);
        r.Item.CustomOnTriggerChicken_Globo();
        // 0.1 s is before the first deadline, so the pop is still pending when the holder is taken
        // back. The 0.6 s that follow would expose it if it kept running.
        s.Flight.Host.StepSeconds(0.1);
        pool.DespawnObject(r.Go);
        s.Flight.Host.StepSeconds(0.6);
        Assert.True(r.BalloonsShown);
        Assert.True(r.BombShown);

        pool.SpawnObject(r.Go);
        // A last full run shows that cancelling the pending pop did not stop later ones from
        // working.
        r.Item.CustomOnTriggerChicken_Globo();
        s.Flight.Host.StepSeconds(0.6);
        Assert.True(r.BalloonsHidden);
        Assert.True(r.BombGone);
    }

    /// <summary>
    /// Holds the parts the tests inspect. The shown and hidden properties each need every part to
    /// agree, so they are not opposites: a half-hidden cluster makes both false, and a failing
    /// check can mean a partial change.
    /// </summary>
    private sealed class Rig
    {
        public required GameObject Go;
        public required GloboBomba Item;
        public required BoxCollider2D Globo;
        public required BoxCollider2D Bomba;
        public required Sprite Intact;
        public required List<SpriteRenderer> Balloons;

        public bool BalloonsShown => Balloons.All(r => r.Enabled);
        public bool BalloonsHidden => Balloons.All(r => !r.Enabled);
        /// <summary>
        /// Sprite, collider and both emitters count together, so a bomb that is invisible but still
        /// touchable or smoking is neither shown nor gone.
        /// </summary>
        public bool BombShown => Item.bombaSR!.Enabled && Bomba.Enabled && Item.bombaPS1!.IsPlaying && Item.bombaPS2!.IsPlaying;
        public bool BombGone => !Item.bombaSR!.Enabled && !Bomba.Enabled && !Item.bombaPS1!.IsPlaying && !Item.bombaPS2!.IsPlaying;
    }

    /// <summary>
    /// Builds the holder 400 units above the chicken, out of reach of accidental contact, so that
    /// only the calls in a test start a sequence.
    /// </summary>
    private static Rig Make(ContactScope s)
    {
        var holder = new GameObject("GloboBomba");
        holder.Transform.Position = s.Chicken.Transform.Position + new Vector2(0f, 400f);
        var globo = s.Make("Globo", holder);
        var bomba = s.Make("Bomba", holder);
        var intact = new Sprite(new PixelImage(2, 2), name: "globo");
        SpriteRenderer Sr(string name)
        {
            var sr = new GameObject(name, holder.Transform).AddComponent<SpriteRenderer>();
            sr.Sprite = intact;
            return sr;
        }
        ParticleEmitter Ps(string name)
        {
            var ps = new GameObject(name, holder.Transform).AddComponent<ParticleEmitter>();
            // Looping keeps the emitters playing until something stops them. A one-shot effect
            // could run out by itself and look like a bomb that had gone.
            ps.Looping = true;
            ps.Play();
            return ps;
        }
        var item = holder.AddComponent<GloboBomba>();
        item.globoCollider = globo.Box;
        item.globoAnimator = globo.Go.AddComponent<Animator>();
        // The flying state is added first and loops, and the pool is expected to return the
        // animator to it. The bool is declared because the component sets it on a pop.
        var controller = new AnimatorController("globo").AddBool("aExplotar");
        controller.AddState("GloboVolando", 1f, loop: true);
        controller.AddState("GloboExplota", 0.2f);
        item.globoAnimator.Controller = controller;
        // Each balloon's intact sprite is stored beside its renderer, which gives the pool
        // something to restore after a burst frame.
        item.globoRojoSR = Sr("rojo"); item.globoRojoSprite = intact;
        item.globoVerdeSR = Sr("verde"); item.globoVerdeSprite = intact;
        item.globoAmarilloSR = Sr("amarillo"); item.globoAmarilloSprite = intact;
        item.globoCuerdaRojoSR = Sr("cuerdaRojo");
        item.globoCuerdaVerdeSR = Sr("cuerdaVerde");
        item.globoCuerdaAmarilloSR = Sr("cuerdaAmarillo");
        item.bombaSR = Sr("bomba");
        item.bombaCollider = bomba.Box;
        item.bombaPS1 = Ps("ps1");
        item.bombaPS2 = Ps("ps2");
        // The emission controls are cached when the holder is created; these parts were added after it.
        item.emissionModulePS1 = item.bombaPS1;
        item.emissionModulePS2 = item.bombaPS2;
        return new Rig
        {
            Go = holder, Item = item, Globo = globo.Box, Bomba = bomba.Box, Intact = intact,
            Balloons = [item.globoRojoSR, item.globoVerdeSR, item.globoAmarilloSR, item.globoCuerdaRojoSR, item.globoCuerdaVerdeSR, item.globoCuerdaAmarilloSR],
        };
    }
}
