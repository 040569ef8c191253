/*
 * Runs one alien's cycle of appearing, shooting and falling. Appearing refills its life and starts
 * a timed sequence that switches the missile on; MissilCtrl calls disparaMisil after each
 * explosion, which starts the next reload. Hits come in through recibeDisparo, and the one that
 * brings life to zero cancels pending reloads and schedules the next appearance. Two notifications
 * end the battle by clearing disparando, which the reload sequence checks before it arms the
 * missile.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// An alien guarding the reactor: it beams down when the battle starts, fires its homing missile
/// every few seconds, takes eight hits to go down, comes back half a second later, and leaves the
/// fight for good when the battle ends either way.
/// </summary>
public sealed class EnemyAlienFinal : Component
{
    public const int MaxLife = 8;
    public const float ReloadSeconds = 3f;
    public const float ComeBackSeconds = 0.5f;
    public const float HitTintSeconds = 0.2f;

    /// <summary>Where a downed alien's missile is put back, in the alien's space.</summary>
    public static readonly System.Numerics.Vector2 MissileRestPosition = new(0.13f, 0.1f);

    /// <summary>The appear state of each look; any other look appears without a state and never fires.</summary>
    public static readonly string[] AppearStates = ["EnemyAlienAppears", "EnemyAlienAppears2", "EnemyAlienAppears3"];

    public const string StandState = "EnemyAlienStand";

    public GameObject? missil;
    public int alienLife = MaxLife;
    public Animator? alienAnim;
    public int alienType;
    /// <summary>
    /// True while the battle runs; FinDeShooting clears it and nothing in this class sets it again.
    /// </summary>
    public bool disparando = true;
    public Func<Transform?, GameObject>? efectoExplosion, efectoDisparo;
    public AudioClip? explosionSfx, toqueSfx;

    private readonly List<Sequence> _missileSequences = new();
    private WaitSeconds _waitReload = null!;
    private WaitSeconds _waitTint = null!;
    /// <summary>
    /// Keep in step with the names registered in Start, since OnDestroy unregisters from this list.
    /// </summary>
    private static readonly string[] Observed = [NotificationNames.FinDeShooting, NotificationNames.FinDeShootingDead];

    /// <summary>In the fight and standing: what the player can aim at.</summary>
    public bool CanBeHit => disparando && alienLife > 0 && GameObject.ActiveInHierarchy;

    /// <summary>Hits taken since the flight began (every call of <see cref="recibeDisparo"/>).</summary>
    public int HitsTaken { get; private set; }

    protected override void Awake()
    {
        alienAnim = GetComponent<Animator>();
        _waitReload = Wait.Seconds(ReloadSeconds);
        _waitTint = Wait.Seconds(HitTintSeconds);
    }

    protected override void OnEnable()
    {
        if (disparando) AlienAppear();
    }

    protected override void Start()
    {
        var bus = NotificationCenter.Default;
        bus.AddObserver(this, NotificationNames.FinDeShooting, FinDeShooting);
        bus.AddObserver(this, NotificationNames.FinDeShootingDead, FinDeShootingDead);
    }

    protected override void OnDestroy()
    {
        if (NotificationCenter.DefaultCenter(false) is not { } bus) return;
        foreach (var name in Observed) bus.RemoveObserver(this, name);
    }

    public void AlienAppear()
    {
        alienLife = MaxLife;
        // Life is already refilled at this point, so a look outside 0 to 2 still takes eight hits.
        if (alienType < 0 || alienType >= AppearStates.Length) return;
        alienAnim?.Play(AppearStates[alienType]);
        disparaMisil();
    }

    public void comienzaAtaque()
    {
        if (disparando) AlienAppear();
    }

    public void disparaMisil()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Each shot adds a sequence, so finished ones are dropped here to stop the list growing
        // through a long battle.
        _missileSequences.RemoveAll(static s => s.IsFinished);
        _missileSequences.Add(StartSequence(DisparaMisiles()));
    }

    public IEnumerator DisparaMisiles()
    {
        yield return _waitReload;
        // Checked after the wait, because the battle can end during the three seconds of
        // reloading.
        if (disparando) missil?.SetActive(true);
    }

    public void recibeDisparo()
    {
        HitsTaken++;
        alienLife--;
        CopyAt(efectoDisparo, Transform.Position);
        FlightSounds.Play(toqueSfx, 0.5f);
        StartSequence(EfectoRojo());
        // Tests for exactly zero so the fall runs once: the eighth hit takes life from 1 to 0,
        // while a ninth before the comeback makes it -1 and returns here without scheduling a
        // second appearance.
        if (alienLife != 0) return;
        CopyAt(efectoExplosion, Transform.Position);
        FlightSounds.Play(explosionSfx, 0.5f);
        alienAnim?.Play(StandState);
        if (missil is not null)
        {
            // The blast is copied before the missile moves, so it shows where the missile was and
            // not at its rest position.
            CopyAt(efectoExplosion, missil.Transform.Position);
            missil.SetActive(false);
            missil.Transform.LocalPosition = MissileRestPosition;
        }
        // disparando stays true while the alien is down, so a reload left running would switch the
        // missile on before the comeback.
        StopMissileSequences();
        Invoke(nameof(AlienAppear), ComeBackSeconds);
    }

    public IEnumerator EfectoRojo()
    {
        var body = Body;
        if (body is not null) body.Color = new Color(1f, 0f, 0f, 1f);
        yield return _waitTint;
        if (body is not null) body.Color = new Color(1f, 1f, 1f, 1f);
    }

    public void FinDeShooting()
    {
        StopMissileSequences();
        disparando = false;
        missil?.SetActive(false);
    }

    public void FinDeShootingDead()
    {
        // Hiding the missile first is harmless to the blast below, which only reads its position.
        FinDeShooting();
        if (missil is not null) CopyAt(efectoExplosion, missil.Transform.Position);
        CopyAt(efectoExplosion, Transform.Position);
        FlightSounds.Play(explosionSfx, 0.5f);
        alienAnim?.Play(StandState);
    }

    private SpriteRenderer? Body => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;

    private void StopMissileSequences()
    {
        foreach (var s in _missileSequences) s.Stop();
        _missileSequences.Clear();
    }

    internal static void CopyAt(Func<Transform?, GameObject>? template, System.Numerics.Vector2 position)
    {
        // An effect that was not assigned is skipped; otherwise the copy is made without a parent,
        // so it does not move with the alien.
        if (template is null) return;
        var copy = template(null);
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
    }
}
