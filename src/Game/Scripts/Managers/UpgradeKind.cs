namespace Cluckshot.Game.Scripts.Managers;

/// <summary>The fourteen level upgrades of the shop, in the order of its rows: ten for the chicken and its power-ups, four for the vehicles.</summary>
public enum UpgradeKind
{
    WingPower,
    EnergyRecovery,
    EnergyDrain,
    ChickenSpeed,
    MagnetTime,
    MagnetPower,
    RocketPower,
    RocketTime,
    Food,
    Friction,
    IceCreamSpeed,
    IceCreamGas,
    PlaneSpeed,
    PlaneGas,
}
