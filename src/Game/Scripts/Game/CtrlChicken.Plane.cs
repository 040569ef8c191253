/*
 * Covers the plane ride from pick-up to ejection. cuentaPlane switches controls and flags over,
 * fills the tank and sets the starting speed; PlaneStep then burns the fuel and adds the climb
 * force while acelerandoPlane is set. When the bar reaches 0, PlaneStep clears planeActivo and
 * starts FinDePlane, which throws the chicken out. specialEvent is raised at pick-up and lowered
 * as the last act of the exit.
 */
using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Vector2 PlaneStartVelocity = new(20f, 0f);

    private Sequence? _planeStart, _planeExit;

    /// <summary>The plane's exit is under way.</summary>
    public bool PlaneExitRunning => _planeExit is { IsRunning: true };

    private void PlanePickedUp() => _planeStart = StartSequence(cuentaPlane());

    public IEnumerator cuentaPlane()
    {
        if (rocketActivado) DisableSound(rocket);
        // While this is set, a rocket countdown that runs out leaves the plane's speed alone, and
        // the turbo and new bubbles are refused.
        specialEvent = true;
        ShowUI(buttonTurbo, false);
        if (gasBar is not null)
        {
            ShowUI(gasBarCG, true);
            // A full tank: each step costs 0.4, or 1.4 while climbing, so 140 units would last 350
            // steps or 100.
            gasBar.MaxValue = planeGas;
            gasBar.Value = planeGas;
        }
        ShowUI(iceCreamButton, false);
        iceCreamActivo = false;
        SetGravity(cascoAviador ? 0.45f : 0.6f);
        ShowUI(buttonAlas, false);
        ShowUI(planeButton, true);
        planeActivo = true;
        plane?.SetActive(true);
        SetVelocity(PlaneStartVelocity);
        EnableSound(plane);
        yield return null;
    }

    /// <summary>The climb control pressed: only with fuel left, and the engine is heard working.</summary>
    public void aceleraPlane()
    {
        if (gasBar is null || !(gasBar.Value > 0f)) return;
        SetPlaneVolume(0.8f);
        acelerandoPlane = true;
    }

    public void noAceleraPlane()
    {
        acelerandoPlane = false;
        SetPlaneVolume(0.5f);
    }

    private void SetPlaneVolume(float volume)
    {
        if (plane?.GetComponent<AudioSource>() is { } source) source.Volume = volume;
    }

    /// <summary>Out of fuel: as the van's exit, with the plane's explosion and its own speed limit.</summary>
    public IEnumerator FinDePlane()
    {
        FlightSounds.Play(shutDown, 0.6f);
        ShowUI(planeButton, false);
        acelerandoPlane = false;
        yield return Wait.Seconds(1f);

        SetVelocity(Vector2.Zero);
        var rotation = chickenRigid?.Rotation ?? Transform.Rotation;
        var exitPoint = planeFirePosition ?? Transform;
        CopyAt(efectoBomba, exitPoint.Position);
        CopyAt(efectoBomba, exitPoint.Position);
        FlightSounds.Play(bombaSfx, 0.6f);
        yield return Wait.Seconds(0.2f);

        FlightSounds.Play(chickenStart, 0.2f);
        var direction = ShootFrom(exitPoint);
        // With planeMaxSpeed 30 the launch is 60, or 70 when cascoMoto is set. PlaneStep has
        // already cleared planeActivo, so CapVelocity then limits X as on foot. The launch is
        // skipped if specialEvent was lowered during the waits.
        if (specialEvent) SetVelocity(direction * ((planeMaxSpeed + (cascoMoto ? 5f : 0f)) * 2f));
        RestoreRotation(rotation);
        ShowUI(gasBarCG, false);
        plane?.SetActive(false);
        ShowUI(buttonAlas, true);
        planeActivo = false;
        ShowUI(planeButton, false);
        if (cascoAstronauta) ShowUI(buttonTurbo, true);
        specialEvent = false;
    }
}
