namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The valid ranges of what the shop sells: upgrade levels 1 to 9, the worn helmet 0 (none) to 7,
/// the cannon in use 0 to 5 (cannon number minus 1). A game state from an edited file or another
/// version can hold anything; <see cref="Normalize"/> brings every such field to its nearest valid
/// value, so whoever reads the state (the shop, the loader, a flight) sees sane numbers.
/// </summary>
public static class ProgressLimits
{
    public const int MinCasco = 0, MaxCasco = EstadoJuego.HELMET_COUNT;
    public const int MinCannon = 0, MaxCannon = EstadoJuego.CANNON_COUNT - 1;

    /// <summary>
    /// Clamps every upgrade level, <c>cascoActual</c> and <c>cannonActual</c> of <paramref name="estado"/>
    /// into range, with the loader's own check: one warning naming each field it changed, nothing when
    /// all were valid. Returns whether anything changed. The state is not saved here: the caller's next
    /// save point writes the corrected values.
    /// </summary>
    public static bool Normalize(EstadoJuego estado, string category)
    {
        ArgumentNullException.ThrowIfNull(estado);
        return estado.CheckRanges(category);
    }
}
