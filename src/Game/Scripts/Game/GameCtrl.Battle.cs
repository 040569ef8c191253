using System.Collections;
using System.Globalization;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The final battle: the player's eggs are fired at the reactor in volleys of up to ten a frame,
/// each egg one point of power off; the battle ends when the eggs run out (the reactor keeps what is
/// left, saved for the next flight) or when the reactor reaches 0 (the victory and its ending).
/// </summary>
public sealed partial class GameCtrl : IReactorDisplay
{
    /// <summary>Eggs fired in one frame at most.</summary>
    public const int VolleySize = 10;

    /// <summary>Power at or below which cores 0 to 4 are broken, left to right.</summary>
    public static readonly float[] CoreThresholds = [40000f, 30000f, 20000f, 10000f, 0f];

    public Text? reactorLifeAmount;
    public GameObject[] nucleosReactor = [];
    public GameObject[] celdasPollitos = [];
    public GameObject? cintaMecanica, enemyAliens, armaX, panelFinalShot, fireWorks;
    public Text? armaReady1, armaReady2, municionHuevos;
    public Func<Transform?, GameObject>? efectoShot, explosionFinal, explosionHuevo;
    public AudioClip? finalShotSfx, noAmmoSfx, reactorEndSfx, explosionSfx, toqueSfx, cheers, winSound2;
    public AudioClip? endingSong, standardSong;

    /// <summary>Called once per volley with the eggs it fired and the core under fire (the egg shots drawn towards the reactor).</summary>
    public Action<int, int>? VolleyFired;

    /// <summary>Raised once, when the battle's outcome is known (the view's flash and shake answer it).</summary>
    public event Action<BattleOutcome>? BattleEnded;

    /// <summary>Volleys fired in this flight.</summary>
    public int Volleys { get; private set; }

    /// <summary>How the battle ended, once it has.</summary>
    public BattleOutcome Outcome { get; private set; }

    private WaitSeconds _waitVolley = null!, _waitFlash = null!, _waitNoAmmo = null!, _waitVictoryStart = null!;
    private WaitSeconds _waitBlast = null!, _waitEnding = null!, _waitMusic = null!;
    private bool _shootingStarted;

    /// <summary>The start button has been pressed (the battle starts once).</summary>
    public bool ShootingStarted => _shootingStarted;

    private bool English => State.languageDetected != 0;

    private float Power => reactorLifeBar?.Value ?? 0f;

    private void CreateBattleWaits()
    {
        _waitVolley = Wait.Seconds(0.0001f);
        _waitFlash = Wait.Seconds(0.1f);
        _waitNoAmmo = Wait.Seconds(3f);
        _waitVictoryStart = Wait.Seconds(1.6f);
        _waitBlast = Wait.Seconds(0.2f);
        _waitEnding = Wait.Seconds(20f);
        _waitMusic = Wait.Seconds(15f);
    }

    /// <summary>The ammunition line: "Ammo:" or "Munición:" and the number, enlarged.</summary>
    public string AmmoText(int eggs) => AmmoPrefix + "<size=25>" + eggs.ToString(CultureInfo.InvariantCulture) + "</size>";

    private string AmmoPrefix => English ? "Ammo:" : "Munición:";

    /// <summary>Shows the saved power: the bar, its line of text and the cores it has broken (the last core only breaks in battle).</summary>
    public void ActualizaReactorState()
    {
        var state = State;
        if (!float.IsFinite(state.reactorLifeStatus))
        {
            // A damaged value would leave the battle with no way to end: the reactor starts again whole.
            var full = reactorLifeBar?.MaxValue ?? 50000f;
            Engine.Diagnostics.Log.Warn(nameof(GameCtrl), $"The saved reactor power {state.reactorLifeStatus} is not a number; the reactor starts at {full}.");
            state.reactorLifeStatus = full;
        }
        if (reactorLifeBar is not null) reactorLifeBar.Value = state.reactorLifeStatus;
        RefreshPowerText();
        for (var i = 0; i < 4 && i < nucleosReactor.Length; i++)
        {
            if (Power <= CoreThresholds[i]) ShowBroken(i);
        }
    }

    private void RefreshPowerText()
    {
        if (reactorLifeAmount is null || reactorLifeBar is null) return;
        reactorLifeAmount.Value = "Power: " + Shortest(reactorLifeBar.Value) + "/" + Shortest(reactorLifeBar.MaxValue);
    }

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    public void FinalShotReached()
    {
        finalReached = true;
        reactorLifeBar?.GameObject.SetActive(true);
        if (municionHuevos is not null) municionHuevos.Value = AmmoText(huevosActual);
        panelFinalShot?.SetActive(true);
    }

    /// <summary>The panel's start button: the battle starts once.</summary>
    public void finalShotStart()
    {
        if (_shootingStarted) return;
        _shootingStarted = true;
        StartSequence(FinalShooting());
        if (panelFinalShot is not null && panelFinalShot.Transform.ChildCount > 2) panelFinalShot.Transform.GetChild(2).GameObject.SetActive(false);
    }

    public IEnumerator FinalShooting()
    {
        var prefix = AmmoPrefix;
        if (huevosActual <= 0)
        {
            // Nothing to fire: the battle is lost at once, and the flight still ends and is booked.
            OutOfAmmunition(prefix);
            yield break;
        }
        SetStatus(English ? "ATTACKING" : "ATACANDO", English ? "TARGET" : "OBJETIVO");
        enemyAliens?.SetActive(true);
        WeaponAnimator?.Play("ArmaXFinalShotON");
        if (WeaponSource is { } source)
        {
            source.Enabled = true;
            source.Clip = finalShotSfx;
            source.Volume = 0.1f;
            source.Play();
        }
        var remainingEggs = huevosActual;
        while (remainingEggs > 0 && Power > 0f)
        {
            var n = Math.Min(VolleySize, remainingEggs);
            for (var i = 0; i < n; i++)
            {
                if (reactorLifeBar is not null) reactorLifeBar.Value -= 1f;
                remainingEggs--;
            }
            if (municionHuevos is not null) municionHuevos.Value = AmmoText(remainingEggs);
            RefreshPowerText();
            Volleys++;
            VolleyFired?.Invoke(n, CoreUnderFire(Power));
            StartSequence(EfectoRojoNucleo());
            yield return _waitVolley;
        }
        if (remainingEggs <= 0 && Power != 0f) OutOfAmmunition(prefix);
        if (Power <= 0f)
        {
            ShowBroken(4);
            FlightSounds.Play(reactorEndSfx, 0.6f);
            Outcome = BattleOutcome.Victory;
            BattleEnded?.Invoke(Outcome);
            StartSequence(FinDeFinalShootingVictory());
        }
    }

    private void OutOfAmmunition(string prefix)
    {
        if (municionHuevos is not null) municionHuevos.Value = prefix + "<size=25>0</size>";
        RefreshPowerText();
        FlightSounds.Play(noAmmoSfx, 0.6f);
        huevosActual = 0;
        Outcome = BattleOutcome.NoAmmunition;
        BattleEnded?.Invoke(Outcome);
        StartSequence(FinDeFinalShootingNoAmmo());
    }

    /// <summary>The core a power value puts under fire: the leftmost one not yet broken.</summary>
    public static int CoreUnderFire(float power)
    {
        for (var i = 0; i < 4; i++)
        {
            if (power > CoreThresholds[i]) return i;
        }
        return 4;
    }

    /// <summary>Flashes the core under fire; each range is read at its own moment, so a flash delays the checks after it.</summary>
    public IEnumerator EfectoRojoNucleo()
    {
        if (Power > 40000f) yield return FlashCore(0);
        if (Power > 30000f && Power < 40000f)
        {
            ShowBroken(0);
            yield return FlashCore(1);
        }
        if (Power > 20000f && Power < 30000f)
        {
            ShowBroken(1);
            yield return FlashCore(2);
        }
        if (Power > 10000f && Power < 20000f)
        {
            ShowBroken(2);
            yield return FlashCore(3);
        }
        if (Power < 10000f)
        {
            ShowBroken(3);
            yield return FlashCore(4);
        }
    }

    private IEnumerator FlashCore(int index)
    {
        if (index >= nucleosReactor.Length) yield break;
        var core = nucleosReactor[index];
        var glow = core.Transform.ChildCount > 0 ? core.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
        if (glow is not null) glow.Color = new Color(1f, 0f, 0f, 1f);
        CopyAt(efectoShot, core.Transform.Position);
        yield return _waitFlash;
        if (glow is not null) glow.Color = new Color(1f, 1f, 1f, 1f);
    }

    private void ShowBroken(int index)
    {
        if (index >= nucleosReactor.Length) return;
        var core = nucleosReactor[index].Transform;
        if (core.ChildCount < 2) return;
        core.GetChild(0).GameObject.SetActive(false);
        core.GetChild(1).GameObject.SetActive(true);
    }

    public IEnumerator FinDeFinalShootingNoAmmo()
    {
        var no = English ? "NO AMMO" : "SIN MUNICIÓN";
        SetStatus(no, no);
        Analytics.LogEvent("reactor_final_sin_municion");
        if (WeaponSource is { } source) source.Enabled = false;
        WeaponAnimator?.Play("ArmaXFinalShotInverted");
        NotificationCenter.Default.PostNotification(this, NotificationNames.FinDeShooting);
        var state = State;
        state.huevosActual = 0;
        state.reactorLifeStatus = Power;
        state.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        yield return _waitNoAmmo;
        panelFinalShot?.SetActive(false);
        reactorLifeBar?.GameObject.SetActive(false);
        specialEnd = true;
        StartSequence(ActivaEndFly());
    }

    private void SetStatus(string first, string second)
    {
        if (armaReady1 is not null) armaReady1.Value = first;
        if (armaReady2 is not null) armaReady2.Value = second;
    }

    private Animator? WeaponAnimator => armaX?.GetComponent<Animator>();

    private AudioSource? WeaponSource => armaX?.GetComponent<AudioSource>();

    private static void CopyAt(Func<Transform?, GameObject>? template, System.Numerics.Vector2 position)
    {
        if (template is null) return;
        var copy = template(null);
        copy.Transform.Position = position;
        copy.Transform.Rotation = 0f;
    }
}
