using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>Three balloons on strings holding a bomb: popping the balloons drops the bomb a moment later.</summary>
public sealed class GloboBomba : Component, IPooledItem
{
    public Collider2D? globoCollider;
    public Animator? globoAnimator;
    public SpriteRenderer? globoRojoSR;
    public Sprite? globoRojoSprite;
    public SpriteRenderer? globoVerdeSR;
    public Sprite? globoVerdeSprite;
    public SpriteRenderer? globoAmarilloSR;
    public Sprite? globoAmarilloSprite;
    public SpriteRenderer? globoCuerdaRojoSR, globoCuerdaVerdeSR, globoCuerdaAmarilloSR;
    public SpriteRenderer? bombaSR;
    public Collider2D? bombaCollider;
    public ParticleEmitter? bombaPS1;
    public ParticleEmitter? emissionModulePS1;
    public ParticleEmitter? bombaPS2;
    public ParticleEmitter? emissionModulePS2;

    // The engine's emitters carry their own emission switch, so the cached control is the emitter itself.
    protected override void Awake()
    {
        emissionModulePS1 = bombaPS1;
        emissionModulePS2 = bombaPS2;
    }

    /// <summary>The chicken popped the balloons: they burst after 0.2 s, the bomb goes 0.3 s after that.</summary>
    public void CustomOnTriggerChicken_Globo()
    {
        if (globoCollider is not null) globoCollider.Enabled = false;
        globoAnimator?.SetBool("aExplotar", true);
        StartSequence(GloboSequence());
    }

    private IEnumerator GloboSequence()
    {
        yield return Wait.Seconds(0.2f);
        CollisionGlobo();
        yield return Wait.Seconds(0.3f);
        CollisionBomba();
    }

    /// <summary>The chicken hit the bomb itself: balloons and bomb vanish together after 0.2 s.</summary>
    public void CustomOnTriggerChicken_Bomba() => StartSequence(BombaSequence());

    private IEnumerator BombaSequence()
    {
        yield return Wait.Seconds(0.2f);
        CollisionGlobo();
        CollisionBomba();
    }

    private void CollisionGlobo()
    {
        if (globoCollider is not null) globoCollider.Enabled = false;
        foreach (var sr in Balloons()) if (sr is not null) sr.Enabled = false;
    }

    private void CollisionBomba()
    {
        if (bombaSR is not null) bombaSR.Enabled = false;
        if (bombaCollider is not null) bombaCollider.Enabled = false;
        emissionModulePS1?.Stop();
        emissionModulePS2?.Stop();
    }

    private SpriteRenderer?[] Balloons() =>
        [globoRojoSR, globoVerdeSR, globoAmarilloSR, globoCuerdaRojoSR, globoCuerdaVerdeSR, globoCuerdaAmarilloSR];

    /// <summary>Balloons intact and floating again.</summary>
    public void CustomDisableGlobo()
    {
        if (globoCollider is not null) globoCollider.Enabled = true;
        if (globoAnimator is not null)
        {
            globoAnimator.SetBool("aExplotar", false);
            globoAnimator.Play("GloboVolando", 0f);
        }
        if (globoRojoSR is not null) globoRojoSR.Sprite = globoRojoSprite;
        if (globoVerdeSR is not null) globoVerdeSR.Sprite = globoVerdeSprite;
        if (globoAmarilloSR is not null) globoAmarilloSR.Sprite = globoAmarilloSprite;
        foreach (var sr in Balloons()) if (sr is not null) sr.Enabled = true;
    }

    /// <summary>Bomb shown, touchable and smoking again.</summary>
    public void CustomDisableBomba()
    {
        if (bombaSR is not null) bombaSR.Enabled = true;
        if (bombaCollider is not null) bombaCollider.Enabled = true;
        emissionModulePS1?.Play();
        emissionModulePS2?.Play();
    }

    public void CustomDisable()
    {
        CustomDisableGlobo();
        CustomDisableBomba();
    }

    public void PoolEnable() { }

    public void PoolDisable()
    {
        // A pop still under way must not hide the balloons again after the reset.
        StopAllSequences();
        CustomDisable();
    }
}
