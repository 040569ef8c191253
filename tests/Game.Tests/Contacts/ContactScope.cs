/*
 * Builds the shared setting for the contact tests: a launched flight, a listener for the known
 * notifications and effect factories that log their use. The constructor launches first and
 * attaches the recorders afterwards, so the lists start with nothing from the launch. A test then
 * calls Make for an object, hands it to one of the chicken's contact methods and reads Posted,
 * Effects and EffectObjects. Disposing the scope disposes the flight beneath it.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

/// <summary>
/// A launched flight whose chicken meets objects built here, well away from it so the physics adds
/// no contacts of its own; records every notification the contacts may post, in order, and counts
/// the effect copies.
/// </summary>
internal sealed class ContactScope : IDisposable
{
    /// <summary>
    /// Only these names are listened for. A notification missing from the list goes unrecorded, and
    /// a test expecting it would see an empty result, so a new contact notification has to be added
    /// here too.
    /// </summary>
    public static readonly string[] Vocabulary =
    [
        "ChoqueEnAgua", "ChoqueEnBarro", "CoheteUsado", "ImanUsado", "BarrilUsado", "ChoqueEnCaja",
        "ChoqueEnBloqueDeHielo", "VasijaDestruida", "PocionDestruida", "ChoqueEnPajaro", "ChoqueEnBloqueDePiedra",
        "ChoqueEnGlobo", "ChoqueEnPelotaDePlaya", "ChoqueHuevoSorpresa", "HuevoSorpresaRecogido", "ComiendoLeche",
        "ComiendoHelado", "ComiendoKebab", "ComiendoHeladoMonster", "ComiendoAlgodon", "ComiendoSandia",
        "ComiendoMuslo", "ComiendoBrazo", "ComiendoBurguer", "SnowmanDestruido", "ChoqueEnTumba",
        "ChoqueEnSkullKnight", "ChoqueEnBarrilEnergy", "ChoqueEnCaldero", "ChoqueEnCajaPixel", "FurgonetaUsada",
        "AvionetaUsada", "ChoqueEnSeta", "ChoqueEnCerdo", "ChoqueEnVaca", "ChoqueEnAlce", "ChoqueEnCamello",
        "ChoqueEnOveja", "ChoqueEnFantasma", "ChoqueEnZombie", "ChoqueEnEsqueleto", "ChoqueEnLeon",
        "ChoqueEnElefante", "ChoqueEnMonstruo", "ChoqueEnTrampolin", "ArmaXUsada", "FinalShotReached",
        "ChoqueEnBomba", "ChoqueEnTormenta",
    ];

    /// <summary>
    /// The prepare action runs after the first-time flags are cleared, so a test can set one again,
    /// as the guide test does with firstTimePlane.
    /// </summary>
    public ContactScope(Action<EstadoJuego>? prepare = null)
    {
        Flight = new FlightScope(s =>
        {
            // With a first-time flag set, a vehicle bubble opens a guide and stops time, which
            // would freeze tests that only want the contact.
            s.firstTimeVan = false;
            s.firstTimePlane = false;
            prepare?.Invoke(s);
        });
        Flight.Launch(_ => true);
        var probe = Probe.Create();
        // One observer for each name, all appending to the same list, so Posted holds the order of
        // posting across different names.
        foreach (var name in Vocabulary) NotificationCenter.Default.AddObserver(probe, name, n => Posted.Add(n.name!));
        var c = Chicken;
        // Makes a factory that logs its name on each call and returns a bare object under the
        // parent it was given. The copy has no particles and does not remove itself, so a test can
        // still read its parent and position later.
        Func<Transform?, GameObject> Counting(string name) => parent =>
        {
            Effects.Add(name);
            var copy = new GameObject(name, parent);
            EffectObjects.Add(copy);
            return copy;
        };
        c.efectoAgua = Counting("efectoAgua");
        c.efectoBarro = Counting("efectoBarro");
        c.efectoCajaRota = Counting("efectoCajaRota");
        c.efectoHieloRoto = Counting("efectoHieloRoto");
        c.efectoRayoNube = Counting("efectoRayoNube");
        c.efectoZombiRoto = Counting("efectoZombiRoto");
        c.itemPickUpEffect = Counting("itemPickUpEffect");
        c.efectoBomba = Counting("efectoBomba");
        c.efectoGlobo = Counting("efectoGlobo");
        // Comes last, so that sounds from the launch do not show up in Played or PlayCount.
        FlightSounds.ResetRecord();
    }

    public FlightScope Flight { get; }
    public CtrlChicken Chicken => Flight.Chicken;
    public Rigidbody2D Body => Flight.Body;
    public List<string> Posted { get; } = new();
    public List<string> Effects { get; } = new();
    /// <summary>
    /// Filled together with Effects, so the same index in both lists is the same copy.
    /// </summary>
    public List<GameObject> EffectObjects { get; } = new();

    /// <summary>An object with the tag: a trigger box first (its "first collider"), then a solid outline.</summary>
    public (GameObject Go, BoxCollider2D Box, EdgeCollider2D Edge) Make(string tag, GameObject? parent = null)
    {
        var go = new GameObject(tag, parent?.Transform) { Tag = tag };
        // Measured from where the chicken is at the time of the call, so an object made late in a
        // flight is still 400 above it.
        go.Transform.Position = Chicken.Transform.Position + new Vector2(0f, 400f);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var edge = go.AddComponent<EdgeCollider2D>();
        return (go, box, edge);
    }

    public void Dispose() => Flight.Dispose();
}
