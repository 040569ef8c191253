using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;
using Cluckshot.Game.Scripts.Managers;
using UiUtils = Cluckshot.Game.Scripts.Utils.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Vector2 WaterPowerBounce = new(10f, 10f);

    /// <summary>Water either spends the gift's protection on a bounce or sinks the chicken; true when the contact is used up.</summary>
    private bool Water(Collider2D water)
    {
        if (EstadoJuego.estadoJuego is { waterPower: true } state)
        {
            if (chickenRigid is not null) chickenRigid.Velocity += WaterPowerBounce;
            FlightSounds.Play(boingSound, 0.6f);
            state.waterPower = false;
            return true;
        }
        Sink(water);
        return false;
    }

    private void Sink(Collider2D water)
    {
        Post(NotificationNames.ChoqueEnAgua);
        MagnetCoinsChoqueEnAgua();
        DisableFirst<BoxCollider2D>(water.GameObject);

        if (buttonTurbo is not null) UiUtils.SetActiveUI(buttonTurbo, false);
        rocket?.SetActive(false);
        rocketActivado = false;
        volando = false;

        StopVehicleSequences();
        iceCreamVan?.SetActive(false);
        plane?.SetActive(false);
        if (iceCreamButton is not null) UiUtils.SetActiveUI(iceCreamButton, false);
        if (planeButton is not null) UiUtils.SetActiveUI(planeButton, false);
        if (gasBarCG is not null) UiUtils.SetActiveUI(gasBarCG, false);
        iceCreamActivo = false;
        planeActivo = false;

        enSuelo = true;
        enBarro = false;
        specialEvent = false;
        wingPower = 0f;

        if (energyBarCG is not null) UiUtils.SetActiveUI(energyBarCG, false);
        if (textSpeedCG is not null) UiUtils.SetActiveUI(textSpeedCG, false);
        cascoMoto = false;

        if (chickenRigid is not null)
        {
            chickenRigid.Velocity = Vector2.Zero;
            chickenRigid.GravityScale = 0f;
        }
        if (chickenAnim is not null) chickenAnim.Enabled = false;
        if (chicken is not null) chicken.Transform.LocalScale = Vector2.Zero;

        // The splash comes up from the surface marker (the area's second child) when there is one; drawn
        // flat in 2D, its tilt about the x axis has no effect on screen.
        var surface = water.Transform.ChildCount > 1 ? water.Transform.GetChild(1) : water.Transform;
        CopyAt(efectoAgua, surface.Position);
        FlightSounds.Play(waterSplash, 0.5f);
        if (chickenRigid is not null) chickenRigid.Velocity = Vector2.Zero;

        StartSequence(AseguraFin());
    }

    /// <summary>
    /// Holds the end conditions after sinking: a contact or power-up step still running this frame could
    /// otherwise set them back, and the flight would never be seen at rest.
    /// </summary>
    public IEnumerator AseguraFin()
    {
        if (planeButton is not null) UiUtils.SetActiveUI(planeButton, false);
        if (iceCreamButton is not null) UiUtils.SetActiveUI(iceCreamButton, false);
        yield return null;
        HoldAtRest();
        yield return Wait.Seconds(1f);
        HoldAtRest();
    }

    private void HoldAtRest()
    {
        specialEvent = false;
        enSuelo = true;
        enBarro = false;
        if (chickenRigid is not null) chickenRigid.Velocity = Vector2.Zero;
    }

    /// <summary>Mud drags the chicken on every step it stays in; a vehicle drives through it.</summary>
    private void MudStep()
    {
        if (iceCreamActivo || planeActivo) return;
        enBarro = true;
        barroAlas?.SetActive(true);
        barroCara?.SetActive(true);
        barroCuerpo?.SetActive(true);
        // The splash template is drawn flat in 2D: its tilt about the x axis has no effect on screen.
        if (efectoBarroPos is not null) CopyAt(efectoBarro, efectoBarroPos.Position);
        chickenRigid?.AddForce(new Vector2(cascoSoldado ? 12f : 6f, 0f), ForceMode2D.Force);
    }
}
