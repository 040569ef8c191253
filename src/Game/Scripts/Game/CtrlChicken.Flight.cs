/*
 * Runs the chicken's physics step: while it flies, FixedUpdate refreshes the coin text, refills
 * the energy bar, lets the rocket, the vehicles and the final weapon act, and limits the speed
 * last. CapVelocity picks the limit from the active mode flags and gives the speed text its
 * numbers and colour. On foot it also sets maxSpeedReached, which RocketStep reads, so the cap of
 * one step decides whether the rocket drives the next.
 */
using System.Numerics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    private static readonly Color SpeedRed = new(1f, 0f, 0f, 1f);
    private static readonly Color SpeedWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color SpeedYellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    private readonly NumberText _speedText = new();
    private readonly NumberText _coinsText = new();

    protected override void FixedUpdate()
    {
        if (!volando)
        {
            if (chickenRigid is not null) chickenRigid.Velocity = Vector2.Zero;
            return;
        }
        if (textCoinsCollected is not null && EstadoJuego.estadoJuego is { } state)
        {
            textCoinsCollected.Value = _coinsText.Whole(state.coinsCollected);
        }
        if (energyBar is not null)
        {
            // The refill does not depend on energyBarOn; that flag only gates the animation, which
            // changes once the bar holds less than consumoEnergia.
            energyBar.Value += velocidadRecuperacion * Time.FixedDeltaTime;
            if (energyBarOn && energyBarAnim is not null)
            {
                PlayIfNew(energyBar.Value < consumoEnergia ? "EnergyBarSinEnergia" : "EnergyBar");
            }
        }
        RocketStep();
        VanStep();
        PlaneStep();
        ArmaXApproachStep();
        FinalShotApproachStep();
        ArmaXLiftStep();
        ArmaXThrustStep();
        CapVelocity();
    }

    // Entering the state the bar already shows would restart its pulse every step.
    private void PlayIfNew(string stateName)
    {
        if (energyBarAnim!.CurrentStateName != stateName) energyBarAnim.Play(stateName);
    }

    public void CapVelocity()
    {
        if (chickenRigid is null) return;
        var v = chickenRigid.Velocity;
        var shown = MathF.Max(v.X, 0f) * 3f;
        if (iceCreamActivo)
        {
            // Min returns the limit itself when it cuts, so the exact comparison below holds at
            // the limit and above it.
            v.X = MathF.Min(v.X, vanMaxSpeed);
            ShowSpeed(shown, vanMaxSpeed, v.X == vanMaxSpeed ? SpeedRed : SpeedWhite);
        }
        else if (planeActivo)
        {
            v.X = MathF.Min(v.X, planeMaxSpeed);
            ShowSpeed(shown, planeMaxSpeed, v.X == planeMaxSpeed ? SpeedRed : SpeedWhite);
        }
        else if (armaXActiva)
        {
            v.X = 12f;
        }
        else
        {
            // Two units of overshoot are allowed: with a limit of 20, a speed of 30 becomes 22 and
            // sets maxSpeedReached, while the text gets the uncut 90 against 60.
            v.X = MathF.Min(v.X, chickenMaxSpeed + 2f);
            Color colour;
            if (v.X > chickenMaxSpeed)
            {
                maxSpeedReached = true;
                colour = perfectShooted ? SpeedYellow : SpeedRed;
            }
            else
            {
                maxSpeedReached = false;
                colour = perfectShooted ? SpeedYellow : SpeedWhite;
            }
            ShowSpeed(shown, chickenMaxSpeed, colour);
        }
        chickenRigid.Velocity = v;
    }

    private void ShowSpeed(float shown, float limit, Color colour)
    {
        if (textSpeed is null) return;
        textSpeed.Value = _speedText.Ratio(shown, limit * 3f);
        textSpeed.Color = colour;
    }
}
