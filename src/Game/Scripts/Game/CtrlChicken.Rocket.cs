using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Vector2 RocketClosingPush = new(50f, 0f);
    private static readonly Vector2 TurboImpulse = new(300f, 20f);

    private Sequence? _rocketCountdown;
    private Sequence? _magnetCountdown;

    /// <summary>The running rocket countdown, if any (its closing step has not run yet).</summary>
    public Sequence? RocketCountdown => _rocketCountdown is { IsRunning: true } ? _rocketCountdown : null;

    /// <summary>A new rocket restarts the countdown; the old one's closing step never runs.</summary>
    private void RocketPickedUp()
    {
        StopSequence(_rocketCountdown);
        _rocketCountdown = StartSequence(cuentaCohete());
    }

    public IEnumerator cuentaCohete()
    {
        rocket?.SetActive(true);
        FlightSounds.Play(chickenStart, 0.2f);
        EnableSound(rocket);
        rocketActivado = true;
        // Adds to the power as it stands, so a second rocket stacks on the first one's boost.
        rocketPower = (chickenRigid?.Velocity.X ?? 0f) + rocketPower;
        yield return Wait.Seconds(rocketTime);
        UpdateProperty(ref rocketPower, EstadoJuego.estadoJuego?.rocketPowerLevel ?? 0, rocketPowersByLevel);
        rocketActivado = false;
        rocket?.SetActive(false);
        // A scripted move that owns the chicken now (a vehicle, a bomb) keeps its speed.
        if (!specialEvent && chickenRigid is not null)
        {
            var v = chickenRigid.Velocity;
            chickenRigid.Velocity = new Vector2(v.X - rocketPower + 5f, v.Y);
            chickenRigid.AddForce(RocketClosingPush, ForceMode2D.Force);
        }
    }

    /// <summary>A barrel takes the chicken: the rocket stops at once and its closing step is dropped.</summary>
    private void CancelRocket()
    {
        StopSequence(_rocketCountdown);
        _rocketCountdown = null;
        rocketActivado = false;
        rocket?.SetActive(false);
    }

    /// <summary>A second magnet starts the time again from its own pick-up.</summary>
    private void MagnetPickedUp()
    {
        StopSequence(_magnetCountdown);
        _magnetCountdown = StartSequence(cuentaMagnet());
    }

    public IEnumerator cuentaMagnet()
    {
        magnetActivado = true;
        magnet?.SetActive(true);
        EnableSound(magnet);
        yield return Wait.Seconds(magnetTime);
        magnet?.SetActive(false);
        magnetActivado = false;
    }

    /// <summary>The turbo button: the first charge leaves the indicator half full, the second empty.</summary>
    public void activaTurbo()
    {
        if (specialEvent) return;
        if (turboTimes == 1) ActivaTurboEffect(0f);
        else if (turboTimes == 2) ActivaTurboEffect(0.5f);
    }

    public void ActivaTurboEffect(float fillAmount)
    {
        if (turboFire is not null) CopyAt(turboFireEffect, turboFire.Position, Transform);
        CopyAt(itemPickUpEffect, Transform.Position, Transform);
        if (buttonImage is not null) buttonImage.FillAmount = fillAmount;
        turboTimes -= 1;
        chickenRigid?.AddForce(TurboImpulse, ForceMode2D.Impulse);
        FlightSounds.Play(chickenStart, 0.3f);
    }
}
