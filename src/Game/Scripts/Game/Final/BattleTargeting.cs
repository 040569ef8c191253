using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// How the player hits the aliens while the eggs fly at the reactor: a click or tap on an alien
/// fires a bolt at it; with the keyboard or a pad one key picks the next alien (a reticle marks it)
/// and the weapon's fire key shoots the picked one. Nothing here runs behind a guide or the pause.
/// </summary>
public sealed class BattleTargeting : Component
{
    public const string TargetAction = "BattleTarget";

    /// <summary>How far from an alien's centre a click still hits it (its body is about 3.4 × 3.6 units).</summary>
    public const float HitRadius = 2f;

    public GameCtrl? Game { get; set; }
    public Camera? Camera { get; set; }
    public EnemyAlienFinal[] Aliens { get; set; } = [];

    /// <summary>Where the bolts start (the weapon's muzzle).</summary>
    public Transform? Muzzle { get; set; }

    /// <summary>The reticle over the picked alien; hidden while none is picked.</summary>
    public GameObject? Reticle { get; set; }

    /// <summary>A bolt drawn from the muzzle towards a point (it fades on its own).</summary>
    public Func<Vector2, Vector2, GameObject>? Bolt { get; set; }

    public AudioClip? zapSfx;

    /// <summary>The alien the keys aim at, if any.</summary>
    public EnemyAlienFinal? Picked { get; private set; }

    /// <summary>Shots fired at aliens in this flight.</summary>
    public int Shots { get; private set; }

    public static void BindActions() => InputMap.Rebind(TargetAction, Key.Q, Key.E, GamepadButton.LeftShoulder);

    protected override void Awake() => BindActions();

    /// <summary>The battle is on and some alien stands to be hit.</summary>
    public bool Fighting => Game is { finalReached: true, Outcome: BattleOutcome.None, paused: false } && Array.Exists(Aliens, a => a.CanBeHit);

    protected override void Update()
    {
        // The fire key also presses the panel's start button, so a keyboard player keeps one key for the battle.
        if (Time.TimeScale > 0f && Game is { finalReached: true, ShootingStarted: false, paused: false, panelFinalShot.ActiveSelf: true }
            && Input.GetActionDown(VehicleInput.FireAction))
        {
            Game.finalShotStart();
            return;
        }
        if (Time.TimeScale > 0f && Fighting)
        {
            if (Input.GetMouseButtonDown(MouseButton.Left) && !EventSystem.IsPointerOverGameObject() && Camera is not null)
            {
                if (AlienAt(Camera.ScreenToWorld(Input.PointerPosition)) is { } clicked) Shoot(clicked);
            }
            if (Input.GetActionDown(TargetAction)) PickNext();
            if (Input.GetActionDown(VehicleInput.FireAction))
            {
                if (Picked is not { CanBeHit: true }) PickNext();
                if (Picked is { CanBeHit: true } picked) Shoot(picked);
            }
        }
        ShowReticle();
    }

    /// <summary>The standing alien nearest to <paramref name="world"/> within <see cref="HitRadius"/>, if any.</summary>
    public EnemyAlienFinal? AlienAt(Vector2 world)
    {
        EnemyAlienFinal? best = null;
        var bestDistance = HitRadius;
        foreach (var alien in Aliens)
        {
            if (!alien.CanBeHit) continue;
            var d = Vector2.Distance(Centre(alien), world);
            if (d <= bestDistance)
            {
                best = alien;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Picks the next standing alien after the one picked now, left to right, round again.</summary>
    public void PickNext()
    {
        var start = Picked is null ? -1 : Array.IndexOf(Aliens, Picked);
        for (var k = 1; k <= Aliens.Length; k++)
        {
            var candidate = Aliens[(start + k + Aliens.Length) % Aliens.Length];
            if (!candidate.CanBeHit) continue;
            Picked = candidate;
            return;
        }
        Picked = null;
    }

    /// <summary>One bolt at <paramref name="alien"/>: it is hit at once.</summary>
    public void Shoot(EnemyAlienFinal alien)
    {
        if (!alien.CanBeHit) return;
        Shots++;
        var target = Centre(alien);
        if (Bolt is not null && Muzzle is not null) Bolt(Muzzle.Position, target);
        FlightSounds.Play(zapSfx, 0.4f);
        alien.recibeDisparo();
    }

    private static Vector2 Centre(EnemyAlienFinal alien) =>
        alien.Transform.ChildCount > 0 ? alien.Transform.GetChild(0).Position : alien.Transform.Position;

    private void ShowReticle()
    {
        if (Reticle is null) return;
        var show = Fighting && Picked is { CanBeHit: true };
        if (Reticle.ActiveSelf != show) Reticle.SetActive(show);
        if (show) Reticle.Transform.Position = Centre(Picked!);
    }
}
