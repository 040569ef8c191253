using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The progress of the three mission slots and the event counters the missions use, saved apart from
/// the game state. One live instance for the whole run, reached through <see cref="estadoQuest"/>.
/// </summary>
public sealed partial class EstadoQuest : Component
{
    /// <summary>Name of the save file inside <see cref="SaveLocation.DataFolder"/>.</summary>
    public const string FileName = "quest.dat";

    /// <summary>The live instance; empty before the first quest-state object is created.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<EstadoQuest> Live = new();

    public static EstadoQuest? estadoQuest
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    /// <summary>Full path of the save file, fixed when the object is created.</summary>
    public string rutaArchivo = "";

    // Persistent fields, in save-record order.
    public int currentQuestPoint1;
    public int currentQuestPoint2;
    public int currentQuestPoint3;
    public bool quest1Completed;
    public bool quest2Completed;
    public bool quest3Completed;
    public int choquesAgua;
    public int choquesBarro;
    public int choquesSeta;
    public int vecesCohete;
    public int vecesIman;
    public int vecesBarril;
    public int choquesCerdo;
    public int choquesVaca;
    public int choquesOveja;
    public int choquesCaja;
    public int choquesBomba;
    public int choquesGlobo;
    public int vecesHuevoSorpresa;
    public int vecesFurgoneta;
    public int vecesAvion;
    public int choquesPajaro;
    public int choquesBloqueDeHielo;
    public int choquesPescado;
    public int choquesAlce;
    public int choquesTormenta;
    public int choquesCamello;
    public int snowMansDestruidos;
    public int vasijasDestruidas;
    public int choquesBloquesDePiedra;
    public int choquesZombie;
    public int choquesTumba;
    public int choquesFantasma;
    public int choquesCaldero;
    public int choquesLeon;
    public int choquesElefante;
    public int choquesEsqueleto;
    public int choquesTrampolin;
    public int choquesCajaPixel;
    public int choquesMonstruo;
    public int pocionesDestruidas;
    public int choquesBarrilEnergy;
    public int choquesSkullKnight;
    public int choquesPelotaPlaya;
    public int turbinasDestruidas;
    public int camionesDestruidos;
    public int cientificosDestruidos;
    public int vecesArmaX;
    public int lecheComida;
    public int heladoComido;
    public int kebabComido;
    public int heladoMonsterComido;
    public int algodonComido;
    public int sandiaComida;
    public int musloComido;
    public int brazoComido;
    public int burguerComida;
    public int partidasJugadas;
    public int perfectShots;
    public float metrosQuest;

    protected override void Awake()
    {
        rutaArchivo = Path.Combine(SaveLocation.DataFolder, FileName);
        if (!IsAlive(estadoQuest))
        {
            estadoQuest = this;
            GameObject.DontDestroyOnLoad(GameObject);
            Cargar();
        }
        else if (estadoQuest != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (estadoQuest == this) estadoQuest = null;
    }

    /// <summary>Loads the quest file into the 60 persistent fields, or sets the new-game values (quest points 1, 2, 3, all else zero).</summary>
    public void Cargar()
    {
        var record = SaveFile.Load(rutaArchivo, DatosAGuardar.Schema, nameof(EstadoQuest));
        DatosAGuardar.Table.Apply(record ?? DatosAGuardar.Table.Fresh(), this);
    }

    /// <summary>Writes the 60 persistent fields; a failed write is logged and play goes on.</summary>
    public void Guardar() => SaveFile.Save(rutaArchivo, () => DatosAGuardar.Table.Read(this), nameof(EstadoQuest));

    /// <summary>With a quest file present: deletes it and goes back to the new-game values. Without one: nothing.</summary>
    public void Reset()
    {
        if (ProgressKeeping.IsHeld(rutaArchivo))
        {
            // A file that could not be read may still hold the player's progress: this run starts over, the file stays.
            DatosAGuardar.Table.Apply(DatosAGuardar.Table.Fresh(), this);
            return;
        }
        if (!File.Exists(rutaArchivo)) return;
        if (SaveFile.Delete(rutaArchivo, nameof(EstadoQuest))) Cargar();
        else DatosAGuardar.Table.Apply(DatosAGuardar.Table.Fresh(), this);
    }
}
