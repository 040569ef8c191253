using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The game state: every persistent value of the player's progress and the transient results the
/// game scene hands to the screens after a flight. One live instance for the whole run, reached
/// through <see cref="estadoJuego"/>; fields are read and written directly. Whoever changes a
/// persistent field calls <see cref="Guardar"/>.
/// </summary>
public sealed partial class EstadoJuego : Component
{
    /// <summary>The tutorials, in the order of their values (32-bit).</summary>
    public enum GuideType
    {
        HOW_TO_PLAY = 0,
        HOW_TO_DRIVE = 1,
        HOW_TO_FLY = 2,
        HOW_TO_ARMAX = 3,
        HOW_TO_FINAL = 4,
        HOW_TO_EGGS = 5,
        HOW_TO_FIRST_SHOP = 6,
        HOW_TO_FIRST_QUEST = 7,
    }

    /// <summary>Name of the save file inside <see cref="SaveLocation.DataFolder"/>.</summary>
    public const string FileName = "datos.dat";

    /// <summary>The live instance; empty before the first game-state object is created.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<EstadoJuego> Live = new();

    public static EstadoJuego? estadoJuego
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    /// <summary>Full path of the save file, fixed when the object is created.</summary>
    public string rutaArchivo = "";

    // Persistent fields, in save-record order. Their values come from the file (or a new game) on creation.
    public bool firstTimeShow;
    public bool firstTimeVan;
    public bool firstTimePlane;
    public bool firstTimeArmaX;
    public bool firstTimeFinalAtack;
    public bool firstTimeDoubler;
    public bool firstTimePresent;
    public bool muteMusic;
    public bool muteSfx;
    public int playerLevel;
    public int distanceAmountActual;
    public int chickenMaxSpeedLevel;
    public int cannonActual;
    public int cascoActual;
    public float mejorVuelo;
    public int coinsActual;
    public int huevosActual;
    public int distanciaAcumulada;
    public int wingPowerLevel;
    public int energyRecoverLevel;
    public int energyDrainLevel;
    public int energyItemLevel;
    public int magnetPowerLevel;
    public int magnetTimeLevel;
    public int rocketPowerLevel;
    public int rocketTimeLevel;
    public int iceCreamSpeedLevel;
    public int iceCreamGasLevel;
    public int planeSpeedLevel;
    public int planeGasLevel;
    public bool gotCannon2;
    public bool gotCannon3;
    public bool gotCannon4;
    public bool gotCannon5;
    public bool gotCannon6;
    public bool gotCasco1;
    public bool gotCasco2;
    public bool gotCasco3;
    public bool gotCasco4;
    public bool gotCasco5;
    public bool gotCasco6;
    public bool gotCasco7;
    public bool doubleCoins;
    public bool waterPower;
    public int frictionLevel;
    public float reactorLifeStatus;
    public int nextPromo;
    public int blueEggMeters;
    public int yellowEggMeters;
    public int purpleEggMeters;
    public int burgundyEggMeters;
    public int[] eggWarmersEgg = [-1, -1, -1];
    public DateTime[] eggWarmersTimes = new DateTime[SaveSchema.ArrayLength];
    public bool firstTimeEggs;
    public bool hasPurchased;
    public int gamesCounterToInterstitial;
    public bool forcedRemoved;

    // Transient fields: never saved.
    public Camera? mainCamera;
    public bool endFly;
    public float distanciaFinalValue;
    public int distanciaForQuest;
    public int distanciaForAmount;
    public int coinsCollected;
    public int prevDistanceObjective;
    public int prevDistanceAmountActual;
    public bool gotHuevoSorpresa;
    public bool levelUp;
    public bool bestFly;
    public bool doubleCoinsTemp;
    public GuideType nextGuide = GuideType.HOW_TO_PLAY;
    public bool playFromHomeScene;
    /// <summary>Display language: 0 Spanish, 1 English.</summary>
    public int languageDetected = 1;
    public int gamesCounter;

    protected override void Awake()
    {
        rutaArchivo = Path.Combine(SaveLocation.DataFolder, FileName);
        // A destroyed live instance counts as none, so a later game-state object can take over.
        if (!IsAlive(estadoJuego))
        {
            estadoJuego = this;
            GameObject.DontDestroyOnLoad(GameObject);
            // The first thing of a run to touch the data folder: writes killed last time left their temporary files.
            var leftovers = AtomicFile.RemoveLeftovers(SaveLocation.DataFolder);
            if (leftovers > 0) Engine.Diagnostics.Log.Info(nameof(EstadoJuego), $"Removed {leftovers} temporary file(s) that interrupted saves left in '{SaveLocation.DataFolder}'.");
            Cargar();
            SetLanguage();
        }
        else if (estadoJuego != this)
        {
            // A scene loaded again brings its own copy; the live one keeps its values and the file is not reread.
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (estadoJuego == this) estadoJuego = null;
    }

    /// <summary>
    /// Loads the save file into the persistent fields, or sets the new-game values when there is no
    /// usable file (a damaged one is moved aside and logged once). Values out of the game's ranges are
    /// brought into them. Transient fields are not touched.
    /// </summary>
    public void Cargar()
    {
        var record = SaveFile.Load(rutaArchivo, DatosAGuardar.Schema, nameof(EstadoJuego));
        DatosAGuardar.Table.Apply(record ?? DatosAGuardar.Table.Fresh(), this);
        if (record is not null) CheckRanges();
    }

    /// <summary>Writes all persistent fields to the save file; a failed write is logged and play goes on.</summary>
    public void Guardar() => SaveFile.Save(rutaArchivo, () => DatosAGuardar.Table.Read(this), nameof(EstadoJuego));

    /// <summary>With a save file present: deletes it and goes back to the new-game values. Without one: nothing.</summary>
    public void Reset()
    {
        if (ProgressKeeping.IsHeld(rutaArchivo))
        {
            // A file that could not be read may still hold the player's progress: this run starts over, the file stays.
            DatosAGuardar.Table.Apply(DatosAGuardar.Table.Fresh(), this);
            return;
        }
        if (!File.Exists(rutaArchivo)) return;
        if (SaveFile.Delete(rutaArchivo, nameof(EstadoJuego))) Cargar();
        // The file could not go; at least this run starts over, and the next save overwrites it.
        else DatosAGuardar.Table.Apply(DatosAGuardar.Table.Fresh(), this);
    }

    /// <summary>Sets <see cref="languageDetected"/> from the device's language (or the one forced on the command line).</summary>
    public void SetLanguage() => languageDetected = LanguageFor(DeviceLanguage.Current);

    /// <summary>0 (Spanish texts) for Spanish, Catalan and Basque; 1 (English texts) for every other language.</summary>
    public static int LanguageFor(string? cultureName) => DeviceLanguage.Normalize(cultureName ?? "") switch
    {
        "es" or "ca" or "eu" or "spa" or "cat" or "eus" or "baq" => 0,
        _ => 1,
    };
}
