/*
 * Checks in two tables what a single contact does to the flying chicken: entering a trigger area
 * and hitting a solid outline. A row gives the object's tag and the vehicle in use, then the
 * expected velocity, notifications, collider states, destruction and effects. The test opens a
 * fresh ContactScope, sets the vehicle flags and a known velocity, calls the chicken's contact
 * method directly and checks the immediate results. It then steps the host one frame before it
 * looks at destruction. Seta and Cerdo show how the tables pair up: on foot their trigger does
 * nothing and the outline counts, while in a vehicle the trigger counts too.
 */
using System.Numerics;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

public class ContactRowsTests
{
    /// <summary>
    /// Velocity given to the body just before the contact, so an expected 12, 3 in a row means the
    /// contact left the motion alone.
    /// </summary>
    private static readonly Vector2 In = new(12f, 3f);
    /// <summary>
    /// Horizontal speed left after smashing through something heavy: 12 drops to 8 while the
    /// vertical 3 stays as it was.
    /// </summary>
    private const float Slowed = 8f;

    // tag, vehicle ("", "van", "plane"), specialEvent, velocity out, notifications, box off, edge off, destroyed, effect
    public static TheoryData<string, string, bool, float, float, string, bool, bool, bool, string> Triggers => new()
    {
        { "Barro", "", false, 12, 3, "ChoqueEnBarro", false, false, false, "" },
        { "Rocket", "", false, 12, 3, "CoheteUsado", false, false, false, "" },
        { "Rocket", "", true, 12, 3, "", false, false, false, "" },
        { "Magnet", "", false, 12, 3, "ImanUsado", false, false, false, "" },
        { "Magnet", "van", false, 12, 3, "ImanUsado", false, false, false, "" },
        { "Barril", "", false, 12, 3, "BarrilUsado", false, false, false, "" },
        { "Barril", "plane", false, 12, 3, "", false, false, false, "" },
        { "Caja", "", false, Slowed, 3, "ChoqueEnCaja", true, false, true, "efectoCajaRota" },
        { "BloqueHielo", "", false, Slowed, 3, "ChoqueEnBloqueDeHielo", true, false, true, "efectoHieloRoto" },
        { "Vasija", "", false, 12, 3, "VasijaDestruida", true, false, true, "efectoCajaRota" },
        { "Pocion", "", false, 12, 3, "PocionDestruida", true, false, true, "efectoCajaRota" },
        { "BouncyBird", "", false, 16, 9, "ChoqueEnPajaro", false, false, false, "" },
        { "BouncyBird", "van", false, 12, 3, "ChoqueEnPajaro,ChoqueEnPajaro", false, false, false, "" },
        { "BloquePiedra", "", false, Slowed, 3, "ChoqueEnBloqueDePiedra", true, false, true, "efectoCajaRota" },
        { "Globo", "", false, 12, 3, "ChoqueEnGlobo", true, false, false, "efectoGlobo" },
        { "PelotaPlaya", "", false, 12, 3, "ChoqueEnPelotaDePlaya", true, false, false, "efectoGlobo" },
        { "HuevoSorpresa", "", false, 12, 3, "ChoqueHuevoSorpresa,HuevoSorpresaRecogido", false, false, false, "efectoGlobo" },
        { "Maiz", "", false, 12, 3, "ComiendoLeche", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Helado", "", false, 12, 3, "ComiendoHelado", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Kebab", "van", false, 12, 3, "ComiendoKebab", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "HeladoMonster", "", false, 12, 3, "ComiendoHeladoMonster", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Algodon", "", false, 12, 3, "ComiendoAlgodon", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Sandia", "", false, 12, 3, "ComiendoSandia", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Muslo", "", false, 12, 3, "ComiendoMuslo", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Brazo", "", false, 12, 3, "ComiendoBrazo", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "Burguer", "", false, 12, 3, "ComiendoBurguer", true, false, false, "itemPickUpEffect,itemPickUpEffect" },
        { "SnowMan", "", false, 12, 3, "SnowmanDestruido", true, false, true, "efectoHieloRoto" },
        { "Tumba", "", false, 12, 3, "ChoqueEnTumba", true, false, true, "efectoCajaRota" },
        { "SkullKnight", "", false, 12, 3, "ChoqueEnSkullKnight", true, false, true, "efectoZombiRoto" },
        { "EnergyBarrel", "", false, 12, 3, "ChoqueEnBarrilEnergy", true, false, true, "efectoCajaRota" },
        { "Caldero", "", false, Slowed, 3, "ChoqueEnCaldero", true, false, true, "efectoZombiRoto" },
        { "CajaPixel", "", false, Slowed, 3, "ChoqueEnCajaPixel", true, false, true, "efectoCajaRota" },
        { "IceCreamItem", "", false, 10, 0, "FurgonetaUsada", false, false, false, "" }, // the van starts at (10, 0)
        { "IceCreamItem", "plane", false, 12, 3, "", false, false, false, "" },
        { "IceCreamItem", "", true, 12, 3, "", false, false, false, "" },
        { "PlaneItem", "", false, 20, 0, "AvionetaUsada", false, false, false, "" }, // the plane starts at (20, 0)
        { "PlaneItem", "van", false, 12, 3, "", false, false, false, "" },
        { "Seta", "", false, 12, 3, "", false, false, false, "" },
        { "Seta", "van", false, 12, 3, "ChoqueEnSeta", false, false, false, "" },
        { "BouncyFish", "", false, 12, 3, "", false, false, false, "" },
        { "BouncyFish", "plane", false, 12, 3, "", false, true, false, "" },
        { "Cerdo", "", false, 12, 3, "", false, false, false, "" },
        { "Cerdo", "van", false, 12, 3, "ChoqueEnCerdo", true, false, false, "" },
        { "Vaca", "plane", false, 12, 3, "ChoqueEnVaca", true, false, false, "" },
        { "Alce", "van", false, 12, 3, "ChoqueEnAlce", true, false, false, "" },
        { "Camel", "van", false, 12, 3, "ChoqueEnCamello", true, false, false, "" },
        { "Oveja", "van", false, 12, 3, "ChoqueEnOveja", true, false, false, "" },
        { "Fantasma", "van", false, 12, 3, "ChoqueEnFantasma", true, false, false, "" },
        { "Zombi", "plane", false, 12, 3, "ChoqueEnZombie", false, false, true, "efectoZombiRoto" },
        { "Esqueleto", "van", false, 12, 3, "ChoqueEnEsqueleto", false, false, true, "efectoCajaRota" },
        { "Leon", "van", false, 12, 3, "ChoqueEnLeon", true, false, false, "" },
        { "Elefante", "van", false, 12, 3, "ChoqueEnElefante", true, false, false, "" },
        { "Monster", "van", false, 12, 3, "ChoqueEnMonstruo", true, false, false, "" },
        { "TrampolinPixel", "van", false, 12, 3, "ChoqueEnTrampolin", true, false, false, "" },
        { "EnergyShop", "van", false, 12, 3, "", false, true, false, "" },
        { "AreaFinal", "", false, 0, 0, "", true, false, false, "" }, // held still, then carried
        { "ArmaX", "", false, 0, 0, "ArmaXUsada", false, false, false, "" },
        { "FinalShotArea", "", false, 0, 0, "", true, false, false, "" },
        { "FinalShotPos", "", false, 0, 0, "FinalShotReached", true, false, false, "" },
        { "Untagged", "", false, 12, 3, "", false, false, false, "" },
    };

    /// <summary>
    /// Runs one trigger row. Take BouncyBird: on foot 12, 3 becomes 16, 9, a push of 4 across and 6
    /// up, with one notification; in the van the velocity stays 12, 3 but the same notification is
    /// posted twice. A food row lists its sparkle twice because two copies are made for one bite.
    /// </summary>
    [Theory]
    [MemberData(nameof(Triggers))]
    public void Trigger_rows(string tag, string vehicle, bool special, float vx, float vy, string posted, bool boxOff, bool edgeOff, bool destroyed, string effects)
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        // The flags are set directly rather than by picking up a vehicle, so the body keeps the
        // velocity set below. An empty vehicle leaves both false, which means on foot.
        c.iceCreamActivo = vehicle == "van";
        c.planeActivo = vehicle == "plane";
        // Stands for another move already holding the chicken. The rows with it set show that
        // Rocket and IceCreamItem are then ignored completely: nothing is posted and the velocity
        // is unchanged.
        c.specialEvent = special;
        var (go, box, edge) = s.Make(tag);
        // Has to come after the scope is built, because the launch gives the body a velocity of
        // its own.
        s.Body.Velocity = In;

        // Called by hand with the box, so the outcome does not depend on the physics step finding
        // an overlap.
        c.TriggerEntered(box);

        // Compared exactly, which works because the expected values in this table are whole
        // numbers. The IceCreamItem and PlaneItem rows expect the starting velocity of the
        // vehicle, not a change to the incoming one.
        Assert.Equal(new Vector2(vx, vy), s.Body.Velocity);
        // Joining keeps order and repeats, so HuevoSorpresa must post its hit before its pick-up,
        // and an empty string means that nothing the scope listens for was posted.
        Assert.Equal(posted, string.Join(",", s.Posted));
        // Read before any frame runs: the collider has to be off as soon as the contact returns,
        // not a frame later.
        Assert.Equal(boxOff, !box.Enabled);
        Assert.Equal(edgeOff, !edge.Enabled);
        Assert.Equal(effects, string.Join(",", s.Effects));
        // Destruction is looked at one frame after the contact. False therefore means only that
        // the object outlives that frame; things removed on a delay, such as food, are followed
        // over time in ContactSequenceTests.
        s.Flight.Host.Step();
        Assert.Equal(destroyed, go.IsDestroyed);
    }

    // tag, vehicle, velocity out, notifications, edge off, destroyed, effect
    public static TheoryData<string, string, float, float, string, bool, bool, string> Solids => new()
    {
        { "Seta", "", 16, 9, "ChoqueEnSeta", true, false, "" },
        { "BouncyFish", "", 16, 9, "", true, false, "" },
        { "Cerdo", "", 16, 9, "ChoqueEnCerdo", true, false, "" },
        { "Vaca", "", 16, 9, "ChoqueEnVaca", true, false, "" },
        { "Oveja", "", 16.8f, 10, "ChoqueEnOveja", true, false, "" },
        { "Alce", "", 16, 9, "ChoqueEnAlce", true, false, "" },
        { "Camel", "", 16, 9, "ChoqueEnCamello", true, false, "" },
        { "Fantasma", "", 16, 9, "ChoqueEnFantasma", true, false, "" },
        { "Zombi", "", 16, 9, "ChoqueEnZombie", false, true, "efectoZombiRoto" },
        { "Esqueleto", "", 16, 9, "ChoqueEnEsqueleto", false, true, "efectoCajaRota" },
        { "Leon", "", 16, 9, "ChoqueEnLeon", true, false, "" },
        { "Elefante", "", 16, 9, "ChoqueEnElefante", true, false, "" },
        { "TrampolinPixel", "", 16, 9, "ChoqueEnTrampolin", true, false, "" },
        { "Monster", "", 16, 9, "ChoqueEnMonstruo", true, false, "" },
        { "EnergyShop", "", 16, 9, "", true, false, "" },
        // A vehicle keeps its own speed, but the animal still counts and loses its outline.
        { "Cerdo", "van", 12, 3, "ChoqueEnCerdo", true, false, "" },
        { "Seta", "plane", 12, 3, "ChoqueEnSeta", true, false, "" },
        { "Bomba", "", 0, 0, "ChoqueEnBomba", false, false, "efectoBomba" },
        { "Bomba", "van", 0, 0, "ChoqueEnBomba", false, false, "efectoBomba" },
        { "LimiteAltura", "", 0, 0, "ChoqueEnTormenta", false, false, "efectoRayoNube" },
        { "LimiteAltura", "plane", 0, 0, "ChoqueEnTormenta", false, false, "efectoRayoNube" },
        { "Caja", "", 12, 3, "", false, false, "" },
    };

    /// <summary>
    /// Runs one solid row. On foot most animals throw the chicken from 12, 3 to 16, 9, while Oveja
    /// throws a little harder, to 16.8, 10. Bomba and LimiteAltura stop it dead with or without a
    /// vehicle. The Caja row shows that a box does nothing through its outline, since breaking it
    /// belongs to the trigger.
    /// </summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_rows(string tag, string vehicle, float vx, float vy, string posted, bool edgeOff, bool destroyed, string effects)
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        c.iceCreamActivo = vehicle == "van";
        c.planeActivo = vehicle == "plane";
        // The trigger box is left out of the checks here; only the outline is expected to change
        // on a solid hit.
        var (go, _, edge) = s.Make(tag);
        s.Body.Velocity = In;

        // Takes the object itself, not a collider, so the contact has to find the outline to
        // switch off on its own.
        c.CollisionBegan(go);

        // Compared to four decimals, unlike the trigger rows, because 16.8 has no exact float
        // value and the result is computed.
        Assert.Equal(vx, s.Body.Velocity.X, 4);
        Assert.Equal(vy, s.Body.Velocity.Y, 4);
        Assert.Equal(posted, string.Join(",", s.Posted));
        // Zombi and Esqueleto keep their outline enabled here, as they are destroyed as a whole
        // instead.
        Assert.Equal(edgeOff, !edge.Enabled);
        Assert.Equal(effects, string.Join(",", s.Effects));
        // The bomb and the storm end a vehicle at once.
        if (tag is "Bomba" or "LimiteAltura") Assert.False(c.iceCreamActivo || c.planeActivo);
        else Assert.Equal(vehicle, c.iceCreamActivo ? "van" : c.planeActivo ? "plane" : "");
        // Lets a pending destruction take effect before the object is asked about it.
        s.Flight.Host.Step();
        Assert.Equal(destroyed, go.IsDestroyed);
    }
}
