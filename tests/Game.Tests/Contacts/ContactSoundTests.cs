/*
 * Checks how loud the contacts are by joining the recorded volumes into one string and comparing
 * it with the row. Trigger and solid contacts have a table each, and a last test compares clip
 * names to tell apart the two sounds of one monster. It relies on ContactScope clearing the sound
 * record after launch, so only the contact's sounds are counted.
 */
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Contacts;

/// <summary>The volumes each contact plays at, in order (the clips themselves are stand-ins for now).</summary>
public class ContactSoundTests
{
    /// <summary>
    /// A comma separates sounds played one after the other: Globo gives 0.3 and then 0.2. An empty
    /// string means silence, as for Seta in a van.
    /// </summary>
    [Theory]
    [InlineData("Barro", "", "0.15")]
    // The pick-up itself is silent; the rocket it starts squawks at 0.2.
    [InlineData("Rocket", "", "0.2")]
    [InlineData("Caja", "", "0.4")]
    [InlineData("BloqueHielo", "", "0.4")]
    [InlineData("Vasija", "", "0.2")]
    [InlineData("BouncyBird", "", "0.6")]
    [InlineData("BouncyBird", "van", "0.6")]
    [InlineData("Globo", "", "0.3,0.2")]
    [InlineData("PelotaPlaya", "", "0.2")]
    [InlineData("HuevoSorpresa", "", "0.3,0.5")]
    [InlineData("Helado", "", "0.5")]
    [InlineData("SnowMan", "", "0.6")]
    [InlineData("Tumba", "", "0.2")]
    [InlineData("Caldero", "", "0.6")]
    [InlineData("CajaPixel", "", "0.2")]
    [InlineData("Seta", "van", "")]
    [InlineData("Fantasma", "plane", "1")]
    [InlineData("Monster", "van", "0.6")]
    [InlineData("TrampolinPixel", "van", "")]
    public void Trigger_sounds(string tag, string vehicle, string volumes)
    {
        using var s = new ContactScope();
        s.Chicken.iceCreamActivo = vehicle == "van";
        s.Chicken.planeActivo = vehicle == "plane";
        s.Chicken.TriggerEntered(s.Make(tag).Box);
        // The invariant culture keeps the decimal point. Under a culture with a decimal comma,
        // 0.15 would print as 0,15 and look like two sounds.
        Assert.Equal(volumes, string.Join(",", FlightSounds.Played.Select(p => p.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// Ground is the silent case: a solid hit with this tag must play nothing.
    /// </summary>
    [Theory]
    [InlineData("Seta", "0.6")]
    [InlineData("Fantasma", "1")]
    [InlineData("Oveja", "0.6")]
    [InlineData("Ground", "")]
    [InlineData("Bomba", "0.5")]
    public void Solid_sounds(string tag, string volumes)
    {
        using var s = new ContactScope();
        s.Chicken.CollisionBegan(s.Make(tag).Go);
        Assert.Equal(volumes, string.Join(",", FlightSounds.Played.Select(p => p.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void The_monster_groans_on_foot_and_trumpets_when_run_over()
    {
        using var s = new ContactScope();
        var c = s.Chicken;
        // The two fields get clips with different names, so that the names played reveal which
        // field each contact used.
        c.zombiSfx = FlightSounds.Coin;
        c.elefanteSfx = FlightSounds.BanjoWin;
        c.CollisionBegan(s.Make("Monster").Go);
        // Switching to a vehicle between the two contacts is what changes the sound; the first is
        // a solid hit, the second a trigger.
        c.iceCreamActivo = true;
        c.TriggerEntered(s.Make("Monster").Box);
        Assert.Equal([FlightSounds.Coin.Name, FlightSounds.BanjoWin.Name], FlightSounds.Played.Select(p => p.Clip));
    }
}
