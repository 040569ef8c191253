using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The valid ranges of what the shop sells: upgrade levels 1 to 9, the worn helmet 0 (none) to 7,
/// the cannon in use 0 to 5 (cannon number minus 1). A game state from an edited file or another
/// version can hold anything; <see cref="Normalize"/> brings every such field to its nearest valid
/// value, so whoever reads the state (the shop, the loader, a flight) sees sane numbers.
/// </summary>
public static class ProgressLimits
{
    public const int MinCasco = 0, MaxCasco = 7;
    public const int MinCannon = 0, MaxCannon = 5;

    /// <summary>
    /// Clamps every upgrade level, <c>cascoActual</c> and <c>cannonActual</c> of <paramref name="estado"/>
    /// into range. Logs one warning naming each field it changed (from what, to what), and nothing when all
    /// were valid; returns whether anything changed. The state is not saved here: the caller's next save
    /// point writes the corrected values.
    /// </summary>
    public static bool Normalize(EstadoJuego estado, string category)
    {
        ArgumentNullException.ThrowIfNull(estado);
        var changes = new List<string>();
        foreach (var kind in UpgradeLevels.All)
        {
            Fix(ref UpgradeLevels.Of(estado, kind), UpgradeLevels.Min, UpgradeLevels.Max, UpgradeLevels.FieldName(kind), changes);
        }
        Fix(ref estado.cascoActual, MinCasco, MaxCasco, nameof(EstadoJuego.cascoActual), changes);
        Fix(ref estado.cannonActual, MinCannon, MaxCannon, nameof(EstadoJuego.cannonActual), changes);
        if (changes.Count == 0) return false;
        Log.Warn(category, "Game state out of range, using the nearest valid values: " + string.Join(", ", changes) + ".");
        return true;
    }

    private static void Fix(ref int field, int min, int max, string name, List<string> changes)
    {
        var fixedValue = Math.Clamp(field, min, max);
        if (fixedValue == field) return;
        changes.Add($"{name} {field} -> {fixedValue}");
        field = fixedValue;
    }
}
