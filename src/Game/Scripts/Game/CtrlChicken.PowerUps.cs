namespace Cluckshot.Game.Scripts.Game;

public sealed partial class CtrlChicken
{
    // The per-step work of the rocket, the vehicles and the final weapon, called in this order from
    // FixedUpdate before the speed cap. Those power-ups arrive with the world's items; until then
    // nothing can switch them on, so each step has nothing to do.

    private void RocketStep() { }

    private void VanStep() { }

    private void PlaneStep() { }

    private void ArmaXApproachStep() { }

    private void FinalShotApproachStep() { }

    private void ArmaXLiftStep() { }

    private void ArmaXThrustStep() { }
}
