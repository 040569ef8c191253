namespace Cluckshot.Game.Scripts.Managers;

public sealed partial class EstadoJuego
{
    /// <summary>
    /// The save record of the game state: the 57 persistent members in file order. A new record holds
    /// the values of a new game, which is also what a load without a usable file applies.
    /// Made for one save or one load and dropped afterwards.
    /// </summary>
    public sealed partial class DatosAGuardar
    {
        public bool firstTimeShow = true;
        public bool firstTimeVan = true;
        public bool firstTimePlane = true;
        public bool firstTimeArmaX = true;
        public bool firstTimeFinalAtack = false;
        public bool firstTimeDoubler = false;
        public bool firstTimePresent = false;
        public bool muteMusic = false;
        public bool muteSfx = false;
        public int playerLevel = 1;
        public int distanceAmountActual = 0;
        public int chickenMaxSpeedLevel = 1;
        public int cannonActual = 0;
        public int cascoActual = 0;
        public float mejorVuelo = 0f;
        public int coinsActual = 0;
        public int huevosActual = 0;
        public int distanciaAcumulada = 0;
        public int wingPowerLevel = 1;
        public int energyRecoverLevel = 1;
        public int energyDrainLevel = 1;
        public int energyItemLevel = 1;
        public int magnetPowerLevel = 1;
        public int magnetTimeLevel = 1;
        public int rocketPowerLevel = 1;
        public int rocketTimeLevel = 1;
        public int iceCreamSpeedLevel = 1;
        public int iceCreamGasLevel = 1;
        public int planeSpeedLevel = 1;
        public int planeGasLevel = 1;
        public bool gotCannon2 = false;
        public bool gotCannon3 = false;
        public bool gotCannon4 = false;
        public bool gotCannon5 = false;
        public bool gotCannon6 = false;
        public bool gotCasco1 = false;
        public bool gotCasco2 = false;
        public bool gotCasco3 = false;
        public bool gotCasco4 = false;
        public bool gotCasco5 = false;
        public bool gotCasco6 = false;
        public bool gotCasco7 = false;
        public bool doubleCoins = false;
        public bool waterPower = false;
        public int frictionLevel = 1;
        public float reactorLifeStatus = 50000f;
        public int nextPromo = 0;
        public int blueEggMeters = 2500;
        public int yellowEggMeters = 12500;
        public int purpleEggMeters = 25000;
        public int burgundyEggMeters = 50000;
        public int[] eggWarmersEgg = [-1, -1, -1];
        public DateTime[] eggWarmersTimes = new DateTime[SaveSchema.ArrayLength];
        public bool firstTimeEggs = true;
        public bool hasPurchased = false;
        public int gamesCounterToInterstitial = 0;
        public bool forcedRemoved = false;

        /// <summary>A save record holding the persistent fields of <paramref name="source"/> (arrays by reference).</summary>
        public static DatosAGuardar From(EstadoJuego source) => new()
        {
            firstTimeShow = source.firstTimeShow,
            firstTimeVan = source.firstTimeVan,
            firstTimePlane = source.firstTimePlane,
            firstTimeArmaX = source.firstTimeArmaX,
            firstTimeFinalAtack = source.firstTimeFinalAtack,
            firstTimeDoubler = source.firstTimeDoubler,
            firstTimePresent = source.firstTimePresent,
            muteMusic = source.muteMusic,
            muteSfx = source.muteSfx,
            playerLevel = source.playerLevel,
            distanceAmountActual = source.distanceAmountActual,
            chickenMaxSpeedLevel = source.chickenMaxSpeedLevel,
            cannonActual = source.cannonActual,
            cascoActual = source.cascoActual,
            mejorVuelo = source.mejorVuelo,
            coinsActual = source.coinsActual,
            huevosActual = source.huevosActual,
            distanciaAcumulada = source.distanciaAcumulada,
            wingPowerLevel = source.wingPowerLevel,
            energyRecoverLevel = source.energyRecoverLevel,
            energyDrainLevel = source.energyDrainLevel,
            energyItemLevel = source.energyItemLevel,
            magnetPowerLevel = source.magnetPowerLevel,
            magnetTimeLevel = source.magnetTimeLevel,
            rocketPowerLevel = source.rocketPowerLevel,
            rocketTimeLevel = source.rocketTimeLevel,
            iceCreamSpeedLevel = source.iceCreamSpeedLevel,
            iceCreamGasLevel = source.iceCreamGasLevel,
            planeSpeedLevel = source.planeSpeedLevel,
            planeGasLevel = source.planeGasLevel,
            gotCannon2 = source.gotCannon2,
            gotCannon3 = source.gotCannon3,
            gotCannon4 = source.gotCannon4,
            gotCannon5 = source.gotCannon5,
            gotCannon6 = source.gotCannon6,
            gotCasco1 = source.gotCasco1,
            gotCasco2 = source.gotCasco2,
            gotCasco3 = source.gotCasco3,
            gotCasco4 = source.gotCasco4,
            gotCasco5 = source.gotCasco5,
            gotCasco6 = source.gotCasco6,
            gotCasco7 = source.gotCasco7,
            doubleCoins = source.doubleCoins,
            waterPower = source.waterPower,
            frictionLevel = source.frictionLevel,
            reactorLifeStatus = source.reactorLifeStatus,
            nextPromo = source.nextPromo,
            blueEggMeters = source.blueEggMeters,
            yellowEggMeters = source.yellowEggMeters,
            purpleEggMeters = source.purpleEggMeters,
            burgundyEggMeters = source.burgundyEggMeters,
            eggWarmersEgg = source.eggWarmersEgg,
            eggWarmersTimes = source.eggWarmersTimes,
            firstTimeEggs = source.firstTimeEggs,
            hasPurchased = source.hasPurchased,
            gamesCounterToInterstitial = source.gamesCounterToInterstitial,
            forcedRemoved = source.forcedRemoved,
        };

        /// <summary>Copies every member into the fields of the same name (arrays by reference).</summary>
        public void CopyTo(EstadoJuego target)
        {
            target.firstTimeShow = firstTimeShow;
            target.firstTimeVan = firstTimeVan;
            target.firstTimePlane = firstTimePlane;
            target.firstTimeArmaX = firstTimeArmaX;
            target.firstTimeFinalAtack = firstTimeFinalAtack;
            target.firstTimeDoubler = firstTimeDoubler;
            target.firstTimePresent = firstTimePresent;
            target.muteMusic = muteMusic;
            target.muteSfx = muteSfx;
            target.playerLevel = playerLevel;
            target.distanceAmountActual = distanceAmountActual;
            target.chickenMaxSpeedLevel = chickenMaxSpeedLevel;
            target.cannonActual = cannonActual;
            target.cascoActual = cascoActual;
            target.mejorVuelo = mejorVuelo;
            target.coinsActual = coinsActual;
            target.huevosActual = huevosActual;
            target.distanciaAcumulada = distanciaAcumulada;
            target.wingPowerLevel = wingPowerLevel;
            target.energyRecoverLevel = energyRecoverLevel;
            target.energyDrainLevel = energyDrainLevel;
            target.energyItemLevel = energyItemLevel;
            target.magnetPowerLevel = magnetPowerLevel;
            target.magnetTimeLevel = magnetTimeLevel;
            target.rocketPowerLevel = rocketPowerLevel;
            target.rocketTimeLevel = rocketTimeLevel;
            target.iceCreamSpeedLevel = iceCreamSpeedLevel;
            target.iceCreamGasLevel = iceCreamGasLevel;
            target.planeSpeedLevel = planeSpeedLevel;
            target.planeGasLevel = planeGasLevel;
            target.gotCannon2 = gotCannon2;
            target.gotCannon3 = gotCannon3;
            target.gotCannon4 = gotCannon4;
            target.gotCannon5 = gotCannon5;
            target.gotCannon6 = gotCannon6;
            target.gotCasco1 = gotCasco1;
            target.gotCasco2 = gotCasco2;
            target.gotCasco3 = gotCasco3;
            target.gotCasco4 = gotCasco4;
            target.gotCasco5 = gotCasco5;
            target.gotCasco6 = gotCasco6;
            target.gotCasco7 = gotCasco7;
            target.doubleCoins = doubleCoins;
            target.waterPower = waterPower;
            target.frictionLevel = frictionLevel;
            target.reactorLifeStatus = reactorLifeStatus;
            target.nextPromo = nextPromo;
            target.blueEggMeters = blueEggMeters;
            target.yellowEggMeters = yellowEggMeters;
            target.purpleEggMeters = purpleEggMeters;
            target.burgundyEggMeters = burgundyEggMeters;
            target.eggWarmersEgg = eggWarmersEgg;
            target.eggWarmersTimes = eggWarmersTimes;
            target.firstTimeEggs = firstTimeEggs;
            target.hasPurchased = hasPurchased;
            target.gamesCounterToInterstitial = gamesCounterToInterstitial;
            target.forcedRemoved = forcedRemoved;
        }
    }
}
