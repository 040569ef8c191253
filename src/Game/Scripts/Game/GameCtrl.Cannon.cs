/*
 * Takes the player from aiming to the shot, one flag per step. ActualizaCannon builds the saved
 * cannon and starts the barrel's sweep, which runs until fijaAngulo sets anguloFijado and starts
 * the power bar. The bar then swings until fijaPower sets powerFijado and lets the cannon and
 * paleto animators go. CannonDisparado finally sets jugando and hands the bar's frozen value to
 * the chicken controller. Stage is derived from these same flags, so they must be set in this
 * order.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;

using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class GameCtrl
{
    /// <summary>Which step of the launch the player is at (drives the on-screen hint and the input).</summary>
    public LaunchStage Stage =>
        gameEnded ? LaunchStage.Ended
        : jugando ? LaunchStage.Flying
        : powerFijado ? LaunchStage.Firing
        : anguloFijado ? LaunchStage.Powering
        : LaunchStage.Aiming;

    /// <summary>
    /// Each template must have at least three children, the third carrying the CtrlCannon that
    /// supplies the fire position, rotation limits and power range.
    /// </summary>
    public void ActualizaCannon()
    {
        cannonActual = State.cannonActual;
        if (cannonsContainer is null || cannonActual < 0 || cannonActual >= cannonsTemplates.Length)
        {
            Engine.Diagnostics.Log.Warn(nameof(GameCtrl), $"No cannon template {cannonActual}; the flight cannot start.");
            return;
        }
        var cannon = cannonsTemplates[cannonActual](cannonsContainer);
        currentCannon = cannon.Transform.GetChild(2).GameObject;
        var barrel = currentCannon.GetComponent<CtrlCannon>()!;
        firePosition = barrel.firePosition?.Transform;
        maximaRotacion = barrel.maximaRotacion;
        minimaRotacion = barrel.minimaRotacion;
        if (powerBar is not null)
        {
            powerBar.MaxValue = barrel.maxPower;
            powerBar.MinValue = barrel.minPower;
            powerBar.Value = powerBar.MinValue;
        }
        cannonAnim = currentCannon.GetComponent<Animator>();
        // Held still here so that it does not animate during aiming; fijaPower enables it again.
        if (cannonAnim is not null) cannonAnim.Enabled = false;
        if (paletosContainer is not null && cannonActual < paletosTemplates.Length)
        {
            paletoActual = paletosTemplates[cannonActual](paletosContainer);
            paletoAnim = paletoActual.GetComponent<Animator>();
        }
        if (!gameEnded) StartSequence(RotacionArriba());
    }

    /// <summary>
    /// The limits are compared with the rotation's quaternion z, which is the sine of half the
    /// angle and not degrees: a barrel at 60 degrees reads 0.5. The test follows the turn, so the
    /// barrel can pass a limit by up to one step before it reverses.
    /// </summary>
    private IEnumerator RotacionArriba()
    {
        var barrel = currentCannon!.Transform;
        var up = true;
        while (!anguloFijado)
        {
            yield return _waitTime_003;
            if (up)
            {
                barrel.Rotate(1f);
                if (barrel.LocalQuaternionZ >= maximaRotacion) up = false;
            }
            else
            {
                barrel.Rotate(-1f);
                if (barrel.LocalQuaternionZ <= minimaRotacion) up = true;
            }
        }
    }

    public void fijaAngulo()
    {
        anguloFijado = true;
        StartSequence(LlenaBar());
    }

    /// <summary>
    /// Moves the bar by a twentieth of its maximum per wait: with a range of 0 to 100 that is 5 a
    /// step, 20 steps from end to end. The direction flips only on exact equality, so the value has
    /// to land on both ends.
    /// </summary>
    private IEnumerator LlenaBar()
    {
        var bar = powerBar!;
        var up = true;
        while (!powerFijado)
        {
            yield return _waitTime_0001;
            if (up)
            {
                // The power may be fixed during the wait above. Without this second check the bar
                // would move once more after fijaPower had judged its value.
                if (!powerFijado)
                {
                    bar.Value += bar.MaxValue / 20f;
                    if (bar.Value == bar.MaxValue) up = false;
                }
            }
            else if (!powerFijado)
            {
                bar.Value -= bar.MaxValue / 20f;
                if (bar.Value == bar.MinValue) up = true;
            }
        }
    }

    public void fijaPower()
    {
        powerFijado = true;
        var value = powerBar?.Value ?? 0f;
        if (cannonAnim is not null) cannonAnim.Enabled = true;
        // Only a bar stopped exactly at its maximum is a perfect shot; one step short gets no
        // bonus effects.
        if (powerBar is not null && value == powerBar.MaxValue)
        {
            var bus = NotificationCenter.Default;
            bus.PostNotification(this, NotificationNames.DisparoPerfecto);
            bus.PostNotification(this, NotificationNames.PerfectShot);
            powerBar.Transform.GetChild(2).GameObject.SetActive(true);
            FlightSounds.Play(blingSfx, 0.5f);
            FlightSounds.Play(wowSfx, 0.2f);
        }
        paletoAnim?.SetBool("paletoDispara", true);
    }

    public void CannonDisparado()
    {
        NotificationCenter.Default.PostNotification(this, NotificationNames.InicioPartida);
        Analytics.LogEvent("cannon_disparado");
        // Moves Stage from Firing to Flying; ActivaEndFly accepts a chicken at rest as the end of
        // a flight only while this is set.
        jugando = true;
        if (efectoCannon is not null && firePosition is not null)
        {
            var effect = efectoCannon(null);
            effect.Transform.Position = firePosition.Position;
        }
        if (powerBar is not null)
        {
            powerToAdd = powerBar.Value;
            if (powerBar.GetComponent<Engine.UI.CanvasGroup>() is { } group) Scripts.Utils.Utils.SetActiveUI(group, false);
        }
        if (firePosition is not null) chickenController?.CannonDisparado(firePosition, powerToAdd);
        Invoke(nameof(activaAlas), 0.1f);
    }

    public void activaAlas()
    {
        if (buttonAlas is not null) Scripts.Utils.Utils.SetActiveUI(buttonAlas, true);
        if (buttonPause is not null) Scripts.Utils.Utils.SetActiveUI(buttonPause, true);
    }
}
