using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Vector2 VanJumpImpulse = new(0f, 7f);

    private Sequence? _vanStart, _vanExit, _vanJump;

    /// <summary>The van's exit is under way (the fuel ran out; the chicken is about to be shot out).</summary>
    public bool VanExitRunning => _vanExit is { IsRunning: true };

    private void VanPickedUp() => _vanStart = StartSequence(cuentaIceCream());

    public IEnumerator cuentaIceCream()
    {
        // The rocket keeps pushing under the van; only its noise would be out of place.
        if (rocketActivado) DisableSound(rocket);
        specialEvent = true;
        if (gasBar is not null)
        {
            ShowUI(gasBarCG, true);
            gasBar.MaxValue = iceCreamGas;
            gasBar.Value = iceCreamGas;
        }
        ShowUI(planeButton, false);
        ShowUI(buttonAlas, false);
        ShowUI(buttonTurbo, false);
        ShowUI(iceCreamButton, true);
        iceCreamActivo = true;
        iceCreamVan?.SetActive(true);
        SetVelocity(VECTOR_10_0);
        SetGravity(1f);
        EnableSound(iceCreamVan);
        yield return null;
    }

    /// <summary>The accelerator pedal pressed: only with fuel left.</summary>
    public void aceleraIceCream()
    {
        if (gasBar is not null && gasBar.Value > 0f) acelerandoVan = true;
    }

    public void noAceleraIceCream() => acelerandoVan = false;

    public void iceCreamJump() => _vanJump = StartSequence(VanJump());

    /// <summary>One hop, then a second's wait before the next; a press during that second is ignored.</summary>
    public IEnumerator VanJump()
    {
        if (!vanJumpAvaliable) yield break;
        vanJumpAvaliable = false;
        chickenRigid?.AddForce(VanJumpImpulse, ForceMode2D.Impulse);
        yield return Wait.Seconds(1f);
        vanJumpAvaliable = true;
    }

    /// <summary>Out of fuel: the engine dies, the van bursts and the chicken is shot out of it.</summary>
    public IEnumerator FinDeIceCream()
    {
        FlightSounds.Play(shutDown, 0.6f);
        ShowUI(iceCreamButton, false);
        acelerandoVan = false;
        yield return Wait.Seconds(1f);

        SetVelocity(Vector2.Zero);
        var rotation = chickenRigid?.Rotation ?? Transform.Rotation;
        var exitPoint = iceCreamFirePosition ?? Transform;
        CopyAt(efectoGlobo, exitPoint.Position);
        CopyAt(efectoGlobo, exitPoint.Position);
        FlightSounds.Play(bombaSfx, 0.6f);
        iceCreamBall?.SetActive(false);
        yield return Wait.Seconds(0.2f);

        FlightSounds.Play(chickenStart, 0.2f);
        var direction = ShootFrom(exitPoint);
        SetGravity(cascoAviador ? 0.45f : 0.6f);
        // A bomb or the storm that took the chicken in between has thrown it already.
        if (specialEvent) SetVelocity(direction * ((vanMaxSpeed + (cascoMoto ? 3f : 0f)) * 2f));
        RestoreRotation(rotation);
        ShowUI(gasBarCG, false);
        iceCreamVan?.SetActive(false);
        iceCreamBall?.SetActive(true);
        ShowUI(buttonAlas, true);
        iceCreamActivo = false;
        ShowUI(iceCreamButton, false);
        if (cascoAstronauta) ShowUI(buttonTurbo, true);
        specialEvent = false;
    }

    /// <summary>
    /// Puts the chicken on the exit point, turned like it, and gives the point's x axis as it stood:
    /// the point rides on the vehicle, so after the move it would read the chicken's turn twice.
    /// </summary>
    private Vector2 ShootFrom(Transform exitPoint)
    {
        var position = exitPoint.Position;
        var turn = exitPoint.Rotation;
        var direction = exitPoint.Right;
        if (chickenRigid is not null)
        {
            chickenRigid.Position = position;
            chickenRigid.Rotation = turn;
        }
        else
        {
            Transform.Position = position;
            Transform.Rotation = turn;
        }
        return direction;
    }

    private void RestoreRotation(float rotation)
    {
        if (chickenRigid is not null) chickenRigid.Rotation = rotation;
        else Transform.Rotation = rotation;
    }

    /// <summary>Water and the final approach take both vehicles away, a running start, jump or exit included.</summary>
    private void StopVehicleSequences()
    {
        StopSequence(_vanStart);
        StopSequence(_vanExit);
        StopSequence(_planeStart);
        StopSequence(_planeExit);
        if (_vanJump is { IsRunning: true })
        {
            StopSequence(_vanJump);
            vanJumpAvaliable = true;
        }
        acelerandoVan = false;
        acelerandoPlane = false;
    }

    /// <summary>Both vehicles end as water ends them: no exit, the controls and the fuel bar go.</summary>
    private void EndBothVehicles()
    {
        StopVehicleSequences();
        iceCreamVan?.SetActive(false);
        plane?.SetActive(false);
        ShowUI(iceCreamButton, false);
        ShowUI(planeButton, false);
        ShowUI(gasBarCG, false);
        iceCreamActivo = false;
        planeActivo = false;
    }
}
