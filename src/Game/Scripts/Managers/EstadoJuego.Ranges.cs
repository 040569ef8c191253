using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoJuego
{
    /// <summary>The top level of every shop upgrade; a new game starts them at 1.</summary>
    public const int TOP_UPGRADE_LEVEL = UpgradeLevels.Max;

    /// <summary>Cannons 1 to 6 are <see cref="cannonActual"/> 0 to 5.</summary>
    public const int CANNON_COUNT = 6;

    /// <summary>Helmets 1 to 7; <see cref="cascoActual"/> 0 is none.</summary>
    public const int HELMET_COUNT = 7;

    /// <summary>A persistent whole number the game indexes tables with, and the values it can use.</summary>
    public sealed record ValueRange(string Name, int Min, int Max, Func<EstadoJuego, int> Get, Action<EstadoJuego, int> Set);

    /// <summary>
    /// The loaded values the flight looks up in its tables: outside these a flight has no barrel, no
    /// helmet picture or no distance objective. A new game and the shop only ever store values inside.
    /// </summary>
    public static readonly IReadOnlyList<ValueRange> ValueRanges =
    [
        new(nameof(playerLevel), 1, int.MaxValue, e => e.playerLevel, (e, v) => e.playerLevel = v),
        new(nameof(cannonActual), 0, CANNON_COUNT - 1, e => e.cannonActual, (e, v) => e.cannonActual = v),
        new(nameof(cascoActual), 0, HELMET_COUNT, e => e.cascoActual, (e, v) => e.cascoActual = v),
        Level(nameof(chickenMaxSpeedLevel), e => e.chickenMaxSpeedLevel, (e, v) => e.chickenMaxSpeedLevel = v),
        Level(nameof(wingPowerLevel), e => e.wingPowerLevel, (e, v) => e.wingPowerLevel = v),
        Level(nameof(energyRecoverLevel), e => e.energyRecoverLevel, (e, v) => e.energyRecoverLevel = v),
        Level(nameof(energyDrainLevel), e => e.energyDrainLevel, (e, v) => e.energyDrainLevel = v),
        Level(nameof(energyItemLevel), e => e.energyItemLevel, (e, v) => e.energyItemLevel = v),
        Level(nameof(magnetPowerLevel), e => e.magnetPowerLevel, (e, v) => e.magnetPowerLevel = v),
        Level(nameof(magnetTimeLevel), e => e.magnetTimeLevel, (e, v) => e.magnetTimeLevel = v),
        Level(nameof(rocketPowerLevel), e => e.rocketPowerLevel, (e, v) => e.rocketPowerLevel = v),
        Level(nameof(rocketTimeLevel), e => e.rocketTimeLevel, (e, v) => e.rocketTimeLevel = v),
        Level(nameof(iceCreamSpeedLevel), e => e.iceCreamSpeedLevel, (e, v) => e.iceCreamSpeedLevel = v),
        Level(nameof(iceCreamGasLevel), e => e.iceCreamGasLevel, (e, v) => e.iceCreamGasLevel = v),
        Level(nameof(planeSpeedLevel), e => e.planeSpeedLevel, (e, v) => e.planeSpeedLevel = v),
        Level(nameof(planeGasLevel), e => e.planeGasLevel, (e, v) => e.planeGasLevel = v),
        Level(nameof(frictionLevel), e => e.frictionLevel, (e, v) => e.frictionLevel = v),
    ];

    private static ValueRange Level(string name, Func<EstadoJuego, int> get, Action<EstadoJuego, int> set) =>
        new(name, 1, TOP_UPGRADE_LEVEL, get, set);

    /// <summary>
    /// Brings every value of <see cref="ValueRanges"/> to the nearest one the game can use, with one
    /// warning naming what changed (logged under <paramref name="category"/>; the loader's by default).
    /// Only the live values change: the file keeps what it holds until the next save writes these.
    /// Returns whether anything changed.
    /// </summary>
    public bool CheckRanges(string? category = null)
    {
        List<string>? changed = null;
        foreach (var range in ValueRanges)
        {
            var value = range.Get(this);
            var usable = Math.Clamp(value, range.Min, range.Max);
            if (usable == value) continue;
            range.Set(this, usable);
            (changed ??= new()).Add($"{range.Name} {value} -> {usable}");
        }
        if (changed is null) return false;
        Log.Warn(category ?? nameof(EstadoJuego), $"Save file '{rutaArchivo}' holds values out of range, which the game cannot use; playing with {string.Join(", ", changed)}. The file keeps them until the next save.");
        return true;
    }
}
