/*
 * Describes the persistent state of EstadoJuego as a single table, in which each row ties a saved
 * name and type to a field of the live game object. The alias Column stands for SaveColumn bound
 * to EstadoJuego, which keeps the rows short and types the s in every accessor. An accessor
 * returns a ref to the field, not its value, so the same lambda can serve both for reading the
 * field and for writing to it. Table is built once as a static, and Schema only passes on the
 * layout that Table holds, so a change to a row reaches both.
 */
using Column = Cluckshot.Game.Scripts.Managers.SaveColumn<Cluckshot.Game.Scripts.Managers.EstadoJuego>;

namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoJuego
{
    /// <summary>
    /// The save record of the game state, class "EstadoJuego+DatosAGuardar": one row per persistent member, in
    /// file order, with its new-game value and its field of <see cref="EstadoJuego"/>. The file layout, the
    /// values of a new game (also what a load without a usable file applies) and the copies between the
    /// fields and a <see cref="SaveRecord"/> all come from this table.
    /// </summary>
    public static class DatosAGuardar
    {
        /// <summary>
        /// Row order is part of the file layout, so moving, inserting or removing a row changes
        /// that layout. The saved name comes from nameof, so renaming a field renames its saved
        /// member too. Name and accessor are separate arguments: a copied row whose lambda still
        /// points to another field of the same type compiles and ties the name to the wrong field.
        /// New-game values are not all zero or false: the level members begin at 1,
        /// reactorLifeStatus at 50000, blueEggMeters at 2500, and eggWarmersEgg at three entries of
        /// -1. The eggWarmersTimes row is the only one given no such value.
        /// </summary>
        public static readonly SaveTable<EstadoJuego> Table = new("EstadoJuego+DatosAGuardar",
        [
            Column.Boolean(nameof(firstTimeShow), true, s => ref s.firstTimeShow),
            Column.Boolean(nameof(firstTimeVan), true, s => ref s.firstTimeVan),
            Column.Boolean(nameof(firstTimePlane), true, s => ref s.firstTimePlane),
            Column.Boolean(nameof(firstTimeArmaX), true, s => ref s.firstTimeArmaX),
            Column.Boolean(nameof(firstTimeFinalAtack), false, s => ref s.firstTimeFinalAtack),
            Column.Boolean(nameof(firstTimeDoubler), false, s => ref s.firstTimeDoubler),
            Column.Boolean(nameof(firstTimePresent), false, s => ref s.firstTimePresent),
            Column.Boolean(nameof(muteMusic), false, s => ref s.muteMusic),
            Column.Boolean(nameof(muteSfx), false, s => ref s.muteSfx),
            Column.Int32(nameof(playerLevel), 1, s => ref s.playerLevel),
            Column.Int32(nameof(distanceAmountActual), 0, s => ref s.distanceAmountActual),
            Column.Int32(nameof(chickenMaxSpeedLevel), 1, s => ref s.chickenMaxSpeedLevel),
            Column.Int32(nameof(cannonActual), 0, s => ref s.cannonActual),
            Column.Int32(nameof(cascoActual), 0, s => ref s.cascoActual),
            Column.Single(nameof(mejorVuelo), 0f, s => ref s.mejorVuelo),
            Column.Int32(nameof(coinsActual), 0, s => ref s.coinsActual),
            Column.Int32(nameof(huevosActual), 0, s => ref s.huevosActual),
            Column.Int32(nameof(distanciaAcumulada), 0, s => ref s.distanciaAcumulada),
            Column.Int32(nameof(wingPowerLevel), 1, s => ref s.wingPowerLevel),
            Column.Int32(nameof(energyRecoverLevel), 1, s => ref s.energyRecoverLevel),
            Column.Int32(nameof(energyDrainLevel), 1, s => ref s.energyDrainLevel),
            Column.Int32(nameof(energyItemLevel), 1, s => ref s.energyItemLevel),
            Column.Int32(nameof(magnetPowerLevel), 1, s => ref s.magnetPowerLevel),
            Column.Int32(nameof(magnetTimeLevel), 1, s => ref s.magnetTimeLevel),
            Column.Int32(nameof(rocketPowerLevel), 1, s => ref s.rocketPowerLevel),
            Column.Int32(nameof(rocketTimeLevel), 1, s => ref s.rocketTimeLevel),
            Column.Int32(nameof(iceCreamSpeedLevel), 1, s => ref s.iceCreamSpeedLevel),
            Column.Int32(nameof(iceCreamGasLevel), 1, s => ref s.iceCreamGasLevel),
            Column.Int32(nameof(planeSpeedLevel), 1, s => ref s.planeSpeedLevel),
            Column.Int32(nameof(planeGasLevel), 1, s => ref s.planeGasLevel),
            Column.Boolean(nameof(gotCannon2), false, s => ref s.gotCannon2),
            Column.Boolean(nameof(gotCannon3), false, s => ref s.gotCannon3),
            Column.Boolean(nameof(gotCannon4), false, s => ref s.gotCannon4),
            Column.Boolean(nameof(gotCannon5), false, s => ref s.gotCannon5),
            Column.Boolean(nameof(gotCannon6), false, s => ref s.gotCannon6),
            Column.Boolean(nameof(gotCasco1), false, s => ref s.gotCasco1),
            Column.Boolean(nameof(gotCasco2), false, s => ref s.gotCasco2),
            Column.Boolean(nameof(gotCasco3), false, s => ref s.gotCasco3),
            Column.Boolean(nameof(gotCasco4), false, s => ref s.gotCasco4),
            Column.Boolean(nameof(gotCasco5), false, s => ref s.gotCasco5),
            Column.Boolean(nameof(gotCasco6), false, s => ref s.gotCasco6),
            Column.Boolean(nameof(gotCasco7), false, s => ref s.gotCasco7),
            Column.Boolean(nameof(doubleCoins), false, s => ref s.doubleCoins),
            Column.Boolean(nameof(waterPower), false, s => ref s.waterPower),
            Column.Int32(nameof(frictionLevel), 1, s => ref s.frictionLevel),
            Column.Single(nameof(reactorLifeStatus), 50000f, s => ref s.reactorLifeStatus),
            Column.Int32(nameof(nextPromo), 0, s => ref s.nextPromo),
            Column.Int32(nameof(blueEggMeters), 2500, s => ref s.blueEggMeters),
            Column.Int32(nameof(yellowEggMeters), 12500, s => ref s.yellowEggMeters),
            Column.Int32(nameof(purpleEggMeters), 25000, s => ref s.purpleEggMeters),
            Column.Int32(nameof(burgundyEggMeters), 50000, s => ref s.burgundyEggMeters),
            Column.Int32Array(nameof(eggWarmersEgg), [-1, -1, -1], s => ref s.eggWarmersEgg),
            Column.DateTimeArray(nameof(eggWarmersTimes), s => ref s.eggWarmersTimes),
            Column.Boolean(nameof(firstTimeEggs), true, s => ref s.firstTimeEggs),
            Column.Boolean(nameof(hasPurchased), false, s => ref s.hasPurchased),
            Column.Int32(nameof(gamesCounterToInterstitial), 0, s => ref s.gamesCounterToInterstitial),
            Column.Boolean(nameof(forcedRemoved), false, s => ref s.forcedRemoved),
        ]);

        /// <summary>The file layout of this record (57 members).</summary>
        public static SaveSchema Schema => Table.Schema;
    }
}
