/*
 * Turns a DatosAGuardar object into a SaveRecord and back, using one static Schema that fixes the
 * name, type and position of 57 members. ToRecord fills an object array through Put, which asks
 * Schema for each member's slot, and FromRecord builds a new object by reading every member back
 * by name with the getter for its type. Each member therefore appears in three places, the Schema
 * list, ToRecord and FromRecord, and they have to agree on name and type. The lambda passed to
 * Schema calls ToRecord, which reads Schema itself, so it can only run once the static field has
 * been assigned.
 */
namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoJuego
{
    public sealed partial class DatosAGuardar
    {
        /// <summary>The file layout of this record: class "EstadoJuego+DatosAGuardar", members in this order.</summary>
        internal static readonly SaveSchema Schema = new("EstadoJuego+DatosAGuardar",
        [
            new("firstTimeShow", SaveMemberType.Boolean),
            new("firstTimeVan", SaveMemberType.Boolean),
            new("firstTimePlane", SaveMemberType.Boolean),
            new("firstTimeArmaX", SaveMemberType.Boolean),
            new("firstTimeFinalAtack", SaveMemberType.Boolean),
            new("firstTimeDoubler", SaveMemberType.Boolean),
            new("firstTimePresent", SaveMemberType.Boolean),
            new("muteMusic", SaveMemberType.Boolean),
            new("muteSfx", SaveMemberType.Boolean),
            new("playerLevel", SaveMemberType.Int32),
            new("distanceAmountActual", SaveMemberType.Int32),
            new("chickenMaxSpeedLevel", SaveMemberType.Int32),
            new("cannonActual", SaveMemberType.Int32),
            new("cascoActual", SaveMemberType.Int32),
            new("mejorVuelo", SaveMemberType.Single),
            new("coinsActual", SaveMemberType.Int32),
            new("huevosActual", SaveMemberType.Int32),
            new("distanciaAcumulada", SaveMemberType.Int32),
            new("wingPowerLevel", SaveMemberType.Int32),
            new("energyRecoverLevel", SaveMemberType.Int32),
            new("energyDrainLevel", SaveMemberType.Int32),
            new("energyItemLevel", SaveMemberType.Int32),
            new("magnetPowerLevel", SaveMemberType.Int32),
            new("magnetTimeLevel", SaveMemberType.Int32),
            new("rocketPowerLevel", SaveMemberType.Int32),
            new("rocketTimeLevel", SaveMemberType.Int32),
            new("iceCreamSpeedLevel", SaveMemberType.Int32),
            new("iceCreamGasLevel", SaveMemberType.Int32),
            new("planeSpeedLevel", SaveMemberType.Int32),
            new("planeGasLevel", SaveMemberType.Int32),
            new("gotCannon2", SaveMemberType.Boolean),
            new("gotCannon3", SaveMemberType.Boolean),
            new("gotCannon4", SaveMemberType.Boolean),
            new("gotCannon5", SaveMemberType.Boolean),
            new("gotCannon6", SaveMemberType.Boolean),
            new("gotCasco1", SaveMemberType.Boolean),
            new("gotCasco2", SaveMemberType.Boolean),
            new("gotCasco3", SaveMemberType.Boolean),
            new("gotCasco4", SaveMemberType.Boolean),
            new("gotCasco5", SaveMemberType.Boolean),
            new("gotCasco6", SaveMemberType.Boolean),
            new("gotCasco7", SaveMemberType.Boolean),
            new("doubleCoins", SaveMemberType.Boolean),
            new("waterPower", SaveMemberType.Boolean),
            new("frictionLevel", SaveMemberType.Int32),
            new("reactorLifeStatus", SaveMemberType.Single),
            new("nextPromo", SaveMemberType.Int32),
            new("blueEggMeters", SaveMemberType.Int32),
            new("yellowEggMeters", SaveMemberType.Int32),
            new("purpleEggMeters", SaveMemberType.Int32),
            new("burgundyEggMeters", SaveMemberType.Int32),
            new("eggWarmersEgg", SaveMemberType.Int32Array),
            new("eggWarmersTimes", SaveMemberType.DateTimeArray),
            new("firstTimeEggs", SaveMemberType.Boolean),
            new("hasPurchased", SaveMemberType.Boolean),
            new("gamesCounterToInterstitial", SaveMemberType.Int32),
            new("forcedRemoved", SaveMemberType.Boolean),
        ], static () => new DatosAGuardar().ToRecord());

        /// <summary>The record as the codec writes it.</summary>
        public SaveRecord ToRecord()
        {
            // One slot per schema member, 57 in all, each null until a Put below fills it. A
            // member added to Schema but not given a Put here still compiles and leaves null in
            // its slot, so both lists have to grow together.
            var values = new object[Schema.Members.Count];
            // The slot comes from the name, not from the order of these calls: firstTimeShow is
            // the first member in Schema and lands in slot 0, wherever this line stands. Since
            // nameof supplies the name, renaming a field also changes the name looked up, which
            // must then match the string in Schema; the compiler does not check that match.
            Put(values, nameof(firstTimeShow), firstTimeShow);
            Put(values, nameof(firstTimeVan), firstTimeVan);
            Put(values, nameof(firstTimePlane), firstTimePlane);
            Put(values, nameof(firstTimeArmaX), firstTimeArmaX);
            Put(values, nameof(firstTimeFinalAtack), firstTimeFinalAtack);
            Put(values, nameof(firstTimeDoubler), firstTimeDoubler);
            Put(values, nameof(firstTimePresent), firstTimePresent);
            Put(values, nameof(muteMusic), muteMusic);
            Put(values, nameof(muteSfx), muteSfx);
            // The first whole number after nine booleans, so it goes to slot 9. Put takes object,
            // so the value is boxed with the field's own type; a field changed from int to another
            // type would still compile here while Schema goes on declaring Int32.
            Put(values, nameof(playerLevel), playerLevel);
            Put(values, nameof(distanceAmountActual), distanceAmountActual);
            Put(values, nameof(chickenMaxSpeedLevel), chickenMaxSpeedLevel);
            Put(values, nameof(cannonActual), cannonActual);
            Put(values, nameof(cascoActual), cascoActual);
            // Declared Single in Schema and read back with GetSingle, unlike the Int32 members
            // around it. It has to be boxed as a float, because a boxed double or int cannot be
            // unboxed as a float.
            Put(values, nameof(mejorVuelo), mejorVuelo);
            Put(values, nameof(coinsActual), coinsActual);
            Put(values, nameof(huevosActual), huevosActual);
            Put(values, nameof(distanciaAcumulada), distanciaAcumulada);
            Put(values, nameof(wingPowerLevel), wingPowerLevel);
            Put(values, nameof(energyRecoverLevel), energyRecoverLevel);
            Put(values, nameof(energyDrainLevel), energyDrainLevel);
            Put(values, nameof(energyItemLevel), energyItemLevel);
            Put(values, nameof(magnetPowerLevel), magnetPowerLevel);
            Put(values, nameof(magnetTimeLevel), magnetTimeLevel);
            Put(values, nameof(rocketPowerLevel), rocketPowerLevel);
            Put(values, nameof(rocketTimeLevel), rocketTimeLevel);
            Put(values, nameof(iceCreamSpeedLevel), iceCreamSpeedLevel);
            Put(values, nameof(iceCreamGasLevel), iceCreamGasLevel);
            Put(values, nameof(planeSpeedLevel), planeSpeedLevel);
            Put(values, nameof(planeGasLevel), planeGasLevel);
            // The numbered cannon flags run from 2 to 6, with no member for 1, and take slots 30
            // to 34. The helmet-style gotCasco flags that follow run from 1 to 7 and take slots 35
            // to 41, so the two groups cannot share one numbering.
            Put(values, nameof(gotCannon2), gotCannon2);
            Put(values, nameof(gotCannon3), gotCannon3);
            Put(values, nameof(gotCannon4), gotCannon4);
            Put(values, nameof(gotCannon5), gotCannon5);
            Put(values, nameof(gotCannon6), gotCannon6);
            Put(values, nameof(gotCasco1), gotCasco1);
            Put(values, nameof(gotCasco2), gotCasco2);
            Put(values, nameof(gotCasco3), gotCasco3);
            Put(values, nameof(gotCasco4), gotCasco4);
            Put(values, nameof(gotCasco5), gotCasco5);
            Put(values, nameof(gotCasco6), gotCasco6);
            Put(values, nameof(gotCasco7), gotCasco7);
            Put(values, nameof(doubleCoins), doubleCoins);
            Put(values, nameof(waterPower), waterPower);
            Put(values, nameof(frictionLevel), frictionLevel);
            // The second of the two Single members, after mejorVuelo; it goes to slot 45, between
            // the Int32 members frictionLevel and nextPromo.
            Put(values, nameof(reactorLifeStatus), reactorLifeStatus);
            Put(values, nameof(nextPromo), nextPromo);
            Put(values, nameof(blueEggMeters), blueEggMeters);
            Put(values, nameof(yellowEggMeters), yellowEggMeters);
            Put(values, nameof(purpleEggMeters), purpleEggMeters);
            Put(values, nameof(burgundyEggMeters), burgundyEggMeters);
            // Only the array reference is stored, with no copy made here, so at this point the
            // slot and the field point to the same int array. A change to an element before the
            // record is consumed can therefore show in both.
            Put(values, nameof(eggWarmersEgg), eggWarmersEgg);
            // Also stored by reference, as a DateTime array in slot 52, right after eggWarmersEgg
            // in slot 51. The two are separate members, and nothing here checks that their lengths
            // agree.
            Put(values, nameof(eggWarmersTimes), eggWarmersTimes);
            Put(values, nameof(firstTimeEggs), firstTimeEggs);
            Put(values, nameof(hasPurchased), hasPurchased);
            Put(values, nameof(gamesCounterToInterstitial), gamesCounterToInterstitial);
            // The last member of Schema, so it fills slot 56, the end of the array. A member
            // appended to Schema after it would take slot 57 and needs its own Put, and its own
            // line in FromRecord to be restored.
            Put(values, nameof(forcedRemoved), forcedRemoved);
            // The values travel with the Schema that ordered them, which is what lets FromRecord
            // ask for them by name. By now every slot has been assigned once, as the calls above
            // cover each schema member.
            return new SaveRecord(Schema, values);
        }

        /// <summary>A save record holding the values of <paramref name="record"/>, which must be of <see cref="Schema"/>.</summary>
        public static DatosAGuardar FromRecord(SaveRecord record) => new()
        {
            firstTimeShow = record.GetBoolean(nameof(firstTimeShow)),
            firstTimeVan = record.GetBoolean(nameof(firstTimeVan)),
            firstTimePlane = record.GetBoolean(nameof(firstTimePlane)),
            firstTimeArmaX = record.GetBoolean(nameof(firstTimeArmaX)),
            firstTimeFinalAtack = record.GetBoolean(nameof(firstTimeFinalAtack)),
            firstTimeDoubler = record.GetBoolean(nameof(firstTimeDoubler)),
            firstTimePresent = record.GetBoolean(nameof(firstTimePresent)),
            muteMusic = record.GetBoolean(nameof(muteMusic)),
            muteSfx = record.GetBoolean(nameof(muteSfx)),
            playerLevel = record.GetInt32(nameof(playerLevel)),
            distanceAmountActual = record.GetInt32(nameof(distanceAmountActual)),
            chickenMaxSpeedLevel = record.GetInt32(nameof(chickenMaxSpeedLevel)),
            cannonActual = record.GetInt32(nameof(cannonActual)),
            cascoActual = record.GetInt32(nameof(cascoActual)),
            mejorVuelo = record.GetSingle(nameof(mejorVuelo)),
            coinsActual = record.GetInt32(nameof(coinsActual)),
            huevosActual = record.GetInt32(nameof(huevosActual)),
            distanciaAcumulada = record.GetInt32(nameof(distanciaAcumulada)),
            wingPowerLevel = record.GetInt32(nameof(wingPowerLevel)),
            energyRecoverLevel = record.GetInt32(nameof(energyRecoverLevel)),
            energyDrainLevel = record.GetInt32(nameof(energyDrainLevel)),
            energyItemLevel = record.GetInt32(nameof(energyItemLevel)),
            magnetPowerLevel = record.GetInt32(nameof(magnetPowerLevel)),
            magnetTimeLevel = record.GetInt32(nameof(magnetTimeLevel)),
            rocketPowerLevel = record.GetInt32(nameof(rocketPowerLevel)),
            rocketTimeLevel = record.GetInt32(nameof(rocketTimeLevel)),
            iceCreamSpeedLevel = record.GetInt32(nameof(iceCreamSpeedLevel)),
            iceCreamGasLevel = record.GetInt32(nameof(iceCreamGasLevel)),
            planeSpeedLevel = record.GetInt32(nameof(planeSpeedLevel)),
            planeGasLevel = record.GetInt32(nameof(planeGasLevel)),
            gotCannon2 = record.GetBoolean(nameof(gotCannon2)),
            gotCannon3 = record.GetBoolean(nameof(gotCannon3)),
            gotCannon4 = record.GetBoolean(nameof(gotCannon4)),
            gotCannon5 = record.GetBoolean(nameof(gotCannon5)),
            gotCannon6 = record.GetBoolean(nameof(gotCannon6)),
            gotCasco1 = record.GetBoolean(nameof(gotCasco1)),
            gotCasco2 = record.GetBoolean(nameof(gotCasco2)),
            gotCasco3 = record.GetBoolean(nameof(gotCasco3)),
            gotCasco4 = record.GetBoolean(nameof(gotCasco4)),
            gotCasco5 = record.GetBoolean(nameof(gotCasco5)),
            gotCasco6 = record.GetBoolean(nameof(gotCasco6)),
            gotCasco7 = record.GetBoolean(nameof(gotCasco7)),
            doubleCoins = record.GetBoolean(nameof(doubleCoins)),
            waterPower = record.GetBoolean(nameof(waterPower)),
            frictionLevel = record.GetInt32(nameof(frictionLevel)),
            reactorLifeStatus = record.GetSingle(nameof(reactorLifeStatus)),
            nextPromo = record.GetInt32(nameof(nextPromo)),
            blueEggMeters = record.GetInt32(nameof(blueEggMeters)),
            yellowEggMeters = record.GetInt32(nameof(yellowEggMeters)),
            purpleEggMeters = record.GetInt32(nameof(purpleEggMeters)),
            burgundyEggMeters = record.GetInt32(nameof(burgundyEggMeters)),
            eggWarmersEgg = record.GetInt32Array(nameof(eggWarmersEgg)),
            eggWarmersTimes = record.GetDateTimeArray(nameof(eggWarmersTimes)),
            firstTimeEggs = record.GetBoolean(nameof(firstTimeEggs)),
            hasPurchased = record.GetBoolean(nameof(hasPurchased)),
            gamesCounterToInterstitial = record.GetInt32(nameof(gamesCounterToInterstitial)),
            forcedRemoved = record.GetBoolean(nameof(forcedRemoved)),
        };

        /// <summary>
        /// Finds the member's position through Schema and writes the value there, so the array
        /// follows schema order even if the calls in ToRecord are rearranged. For example,
        /// playerLevel is the tenth entry and goes to index 9. Passing the same name twice would
        /// overwrite the first value silently. The value's type is not compared with the declared
        /// SaveMemberType, so each caller has to pass the matching one. It reads the static Schema,
        /// which must already be assigned when ToRecord runs.
        /// </summary>
        private static void Put(object[] values, string name, object value) => values[Schema.IndexOf(name)] = value;
    }
}
