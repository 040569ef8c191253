/*
 * Maps each shop upgrade to the integer field of the game state that stores its level. Of hands
 * back that field by reference, so a caller reads and raises the level without a switch of its
 * own, while FieldName gives the same field's name for logs. The two mappings run in parallel and
 * have to agree. The class keeps no levels and saves nothing, so a raised level lasts only once
 * its caller saves the game state.
 */
namespace Cluckshot.Game.Scripts.Managers;

/// <summary>The game-state field that holds the level of each <see cref="UpgradeKind"/>, as a reference to read and raise it in place.</summary>
public static class UpgradeLevels
{
    /// <summary>Levels run from 1 (new game) to 9 (the top).</summary>
    public const int Min = 1, Max = 9;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, which here equals the declaration order, so a loop
    /// over it meets the ten chicken and power-up rows before the four vehicle rows.
    /// </summary>
    public static readonly IReadOnlyList<UpgradeKind> All = Enum.GetValues<UpgradeKind>();

    /// <summary>The four rows of the vehicles tab; the other ten are the upgrades tab.</summary>
    public static bool IsVehicle(UpgradeKind kind) => kind >= UpgradeKind.IceCreamSpeed;

    /// <summary>The save-record name of the field, for log lines.</summary>
    public static string FieldName(UpgradeKind kind) => kind switch
    {
        UpgradeKind.WingPower => nameof(EstadoJuego.wingPowerLevel),
        UpgradeKind.EnergyRecovery => nameof(EstadoJuego.energyRecoverLevel),
        UpgradeKind.EnergyDrain => nameof(EstadoJuego.energyDrainLevel),
        UpgradeKind.ChickenSpeed => nameof(EstadoJuego.chickenMaxSpeedLevel),
        UpgradeKind.MagnetTime => nameof(EstadoJuego.magnetTimeLevel),
        UpgradeKind.MagnetPower => nameof(EstadoJuego.magnetPowerLevel),
        UpgradeKind.RocketPower => nameof(EstadoJuego.rocketPowerLevel),
        UpgradeKind.RocketTime => nameof(EstadoJuego.rocketTimeLevel),
        UpgradeKind.Food => nameof(EstadoJuego.energyItemLevel),
        UpgradeKind.Friction => nameof(EstadoJuego.frictionLevel),
        UpgradeKind.IceCreamSpeed => nameof(EstadoJuego.iceCreamSpeedLevel),
        UpgradeKind.IceCreamGas => nameof(EstadoJuego.iceCreamGasLevel),
        UpgradeKind.PlaneSpeed => nameof(EstadoJuego.planeSpeedLevel),
        _ => nameof(EstadoJuego.planeGasLevel),
    };

    /// <summary>
    /// Writing through the result changes the game state itself: with Food at level 3, adding one
    /// to the returned reference leaves energyItemLevel at 4. Min and Max are not applied here, so
    /// the caller compares with Max before raising.
    /// </summary>
    public static ref int Of(EstadoJuego estado, UpgradeKind kind)
    {
        ArgumentNullException.ThrowIfNull(estado);
        switch (kind)
        {
            case UpgradeKind.WingPower: return ref estado.wingPowerLevel;
            case UpgradeKind.EnergyRecovery: return ref estado.energyRecoverLevel;
            case UpgradeKind.EnergyDrain: return ref estado.energyDrainLevel;
            case UpgradeKind.ChickenSpeed: return ref estado.chickenMaxSpeedLevel;
            case UpgradeKind.MagnetTime: return ref estado.magnetTimeLevel;
            case UpgradeKind.MagnetPower: return ref estado.magnetPowerLevel;
            case UpgradeKind.RocketPower: return ref estado.rocketPowerLevel;
            case UpgradeKind.RocketTime: return ref estado.rocketTimeLevel;
            case UpgradeKind.Food: return ref estado.energyItemLevel;
            case UpgradeKind.Friction: return ref estado.frictionLevel;
            case UpgradeKind.IceCreamSpeed: return ref estado.iceCreamSpeedLevel;
            case UpgradeKind.IceCreamGas: return ref estado.iceCreamGasLevel;
            case UpgradeKind.PlaneSpeed: return ref estado.planeSpeedLevel;
            case UpgradeKind.PlaneGas: return ref estado.planeGasLevel;
            // A reference must point at a real field, so a value outside the enum, such as 14, has
            // nothing to return and throws. A new kind needs its own case above as well as an arm
            // in FieldName.
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an upgrade.");
        }
    }
}
