using System.Collections;
using System.Numerics;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Sequences;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Vector2 ArmaXStartVelocity = new(20f, 0f);

    /// <summary>The end of the world: the flight is over and the chicken is carried to the weapon.</summary>
    private void EnterAreaFinal(Collider2D area)
    {
        energyBarOn = false;
        DisableFirst<BoxCollider2D>(area.GameObject);
        ShowUI(buttonTurbo, false);
        ShowUI(buttonAlas, false);
        rocket?.SetActive(false);
        rocketActivado = false;
        SetGravity(0f);
        EndBothVehicles();
        specialEvent = true;
        wingPower = 0f;
        ShowUI(energyBarCG, false);
        ShowUI(textSpeedCG, false);
        cascoMoto = false;
        SetVelocity(Vector2.Zero);
        gettingArmaX = true;
        FlightSounds.Play(chickenStart, 0.2f);
    }

    /// <summary>The weapon is taken: it goes onto the chicken and starts a second later.</summary>
    private void ArmaXPickedUp(Collider2D item)
    {
        Post(NotificationNames.ArmaXUsada);
        gettingArmaX = false;
        if (armaX is not null)
        {
            // Taken like food: its area must not go on touching the world as part of the chicken.
            DisableFirst<BoxCollider2D>(armaX);
            armaX.Transform.SetParent(chicken!.Transform, worldPositionStays: false);
            armaX.Transform.LocalPosition = Vector2.Zero;
            if (armaX.GetComponent<Animator>() is { } anim) anim.Enabled = false;
        }
        SetVelocity(Vector2.Zero);
        StartSequence(ActivaArmaX());
        if (EstadoJuego.estadoJuego is { firstTimeArmaX: true }) StartGuide(EstadoJuego.GuideType.HOW_TO_ARMAX);
    }

    public IEnumerator ActivaArmaX()
    {
        FlightSounds.Play(shutDown, 0.6f);
        yield return Wait.Seconds(1f);
        EnableSound(armaX);
        EnableSound(fuegoArmaX);
        if (armaX is not null && armaX.Transform.ChildCount > 1) armaX.Transform.GetChild(1).GameObject.SetActive(true);
        SetGravity(0.8f);
        buttonArmaX?.SetActive(true);
        armaXActiva = true;
        SetVelocity(ArmaXStartVelocity);
    }

    public void aceleraArmaX() => acelerandoArmaX = true;

    public void noAceleraArmaX() => acelerandoArmaX = false;

    public void disparaArmaX() => fuegoArmaX?.SetActive(true);

    public void noDisparaArmaX() => fuegoArmaX?.SetActive(false);

    /// <summary>The guarded area is crossed: the controls go and the chicken is carried to the shot position.</summary>
    private void EnterFinalShotArea(Collider2D area)
    {
        DisableFirst<BoxCollider2D>(area.GameObject);
        SetGravity(0f);
        specialEvent = true;
        SetVelocity(Vector2.Zero);
        armaXActiva = false;
        finalShooting = true;
        buttonArmaX?.SetActive(false);
        fuegoArmaX?.SetActive(false);
        acelerandoArmaX = false;
    }

    /// <summary>At the shot position the final battle takes over.</summary>
    private void ReachFinalShotPos(Collider2D area)
    {
        DisableFirst<BoxCollider2D>(area.GameObject);
        SetVelocity(Vector2.Zero);
        SetGravity(0f);
        specialEvent = true;
        if (armaX?.GetComponent<Animator>() is { } anim)
        {
            anim.Enabled = true;
            anim.Play("ArmaXFinalShot");
        }
        FlightSounds.Play(finalShotSfx, 0.5f);
        Post(NotificationNames.FinalShotReached);
        armaXActiva = false;
        finalShooting = false;
        // Unlike the other first-time flags this one starts false and is set when its guide closes.
        if (EstadoJuego.estadoJuego is { firstTimeFinalAtack: false }) StartGuide(EstadoJuego.GuideType.HOW_TO_FINAL);
    }
}
