/*
 * Builds the shop's wording from fixed bilingual rows plus numbers formatted on demand. Callers
 * pass a language number with each request, and nothing here changes after the rows are set up, so
 * calls can come in any order. Upgrade texts find their row by casting UpgradeKind to an index,
 * and NextLevel composes its line from Value, which reads the row's level table. Helmets and
 * cannons are numbered from 1 and clamped to the rows that exist, while a cannon's power and aim
 * limits come from the caller.
 */
using System.Globalization;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// Every text of the shop in Spanish (language 0) and English (1): tab and button captions, what each
/// upgrade does and what its next level gives (read from the same tables the flight reads), and what
/// each helmet and cannon does.
/// </summary>
public static class ShopTexts
{
    /// <summary>How one upgrade is told: its name, the measure its levels change, a sentence on what it does in play, and how a table value is written.</summary>
    private readonly record struct Upgrade(
        string NameEs, string NameEn, string StatEs, string StatEn, string InfoEs, string InfoEn,
        IReadOnlyList<float> Table, float Scale = 1f, string Unit = "", bool Signed = false);

    /// <summary>
    /// Row position is the key: (int)kind picks the row, so the order must match UpgradeKind's
    /// numeric values, and a kind outside 0 to 13 throws. Inserting a row in the middle would give
    /// the later upgrades the wrong texts and tables. The three speed limits carry scale 3, and
    /// units include their leading space because Value adds none.
    /// </summary>
    private static readonly Upgrade[] Upgrades =
    [
        new("Fuerza de aleteo", "Flap power", "Empuje", "Push",
            "Cada aleteo te eleva con más fuerza.", "Every flap lifts you harder.", UpgradeTables.WingPowers),
        new("Recarga de energía", "Energy recovery", "Energía por segundo", "Energy per second",
            "La barra de energía se rellena más deprisa durante el vuelo.", "The energy bar refills faster while you fly.", UpgradeTables.EnergyRecovers),
        new("Ahorro de energía", "Energy saver", "Energía por aleteo", "Energy per flap",
            "Cada aleteo gasta menos energía: más aleteos con la misma barra.", "Each flap spends less energy: more flaps from one bar.", UpgradeTables.EnergyDrains),
        new("Velocidad máxima", "Top speed", "Límite de velocidad", "Speed limit",
            "Sube el límite de velocidad para aprovechar toda la potencia de tu cañón.", "Raise your speed limit to harness the full power of your cannon.", UpgradeTables.MaxSpeeds, 3f),
        new("Duración del imán", "Magnet time", "Duración", "Lasts",
            "El imán atrae monedas durante más tiempo.", "The magnet pulls coins in for longer.", UpgradeTables.MagnetTimes, 1f, " s"),
        new("Alcance del imán", "Magnet reach", "Radio", "Radius",
            "El imán alcanza monedas más lejanas.", "The magnet reaches coins further away.", UpgradeTables.MagnetRadii, 1f, " m"),
        new("Potencia del cohete", "Rocket power", "Impulso", "Boost",
            "El cohete te lanza más rápido.", "The rocket pushes you faster.", UpgradeTables.RocketPowers, 1f, "", true),
        new("Duración del cohete", "Rocket time", "Duración", "Lasts",
            "El cohete empuja durante más tiempo.", "The rocket burns for longer.", UpgradeTables.RocketTimes, 1f, " s"),
        new("Comida", "Food", "Energía por comida", "Energy per snack",
            "Cada comida que pillas en vuelo te devuelve más energía.", "Every snack you grab in the air gives back more energy.", UpgradeTables.EnergyFoods),
        new("Deslizamiento", "Slide", "Rozamiento", "Friction",
            "Menos rozamiento con el suelo: ruedas y te deslizas más lejos.", "Less grip on the ground: you roll and slide further.", UpgradeTables.Frictions),
        new("Furgoneta veloz", "Van speed", "Límite de velocidad", "Speed limit",
            "La furgoneta de helados corre más.", "The ice-cream van drives faster.", UpgradeTables.IceCreamSpeeds, 3f),
        new("Depósito furgoneta", "Van fuel", "Gasolina", "Fuel",
            "La furgoneta de helados llega más lejos antes de quedarse seca.", "The ice-cream van goes further before it runs dry.", UpgradeTables.IceCreamGas),
        new("Velocidad del avión", "Plane speed", "Límite de velocidad", "Speed limit",
            "El avión vuela más rápido.", "The plane flies faster.", UpgradeTables.PlaneMaxSpeeds, 3f),
        new("Gasolina del avión", "Plane fuel", "Gasolina", "Fuel",
            "El avión aguanta más tiempo en el aire.", "The plane stays up for longer.", UpgradeTables.PlaneGas),
    ];

    /// <summary>
    /// Helmet 1 is the first row. The figures in these sentences are typed text, not read from the
    /// game's values, so a balance change has to be repeated here in both languages, with a decimal
    /// comma in the Spanish.
    /// </summary>
    private static readonly (string NameEs, string NameEn, string EffectEs, string EffectEn)[] Helmets =
    [
        ("Casco de soldado", "Soldier helmet",
            "El barro te empuja hacia delante el doble de fuerte (12 en vez de 6).", "Mud pushes you forward twice as hard (12 instead of 6)."),
        ("Casco de rugby", "Rugby helmet",
            "Rebotas mucho más en todo lo que tocas.", "You bounce much higher off everything you hit."),
        ("Casco vikingo", "Viking helmet",
            "Los barriles te lanzan más fuerte (20 en vez de 15).", "Barrels throw you harder (20 instead of 15)."),
        ("Casco de aviador", "Aviator helmet",
            "Pesas menos: gravedad 0,5 en vez de 0,6 al salir del cañón y 0,45 tras un vehículo o un barril.", "You weigh less: gravity 0.5 instead of 0.6 out of the cannon, 0.45 after a vehicle or a barrel."),
        ("Casco de caballero", "Knight helmet",
            "Las bombas te hunden menos: empuje hacia abajo de 20 en vez de 50.", "Bombs knock you down less: a downward push of 20 instead of 50."),
        ("Casco de especialista", "Stunt helmet",
            "Sales de la furgoneta 3 más rápido y del avión 5 más rápido.", "You leave the van 3 faster and the plane 5 faster."),
        ("Casco de astronauta", "Astronaut helmet",
            "Activa el botón turbo: dos acelerones por vuelo.", "Unlocks the turbo button: two boosts per flight."),
    ];

    /// <summary>
    /// Cannon 1 is the first row, and the array's length sets the highest number CannonName accepts
    /// before clamping.
    /// </summary>
    private static readonly (string Es, string En)[] CannonNames =
    [
        ("Cañón de madera", "Wooden cannon"),
        ("Cañón de hierro", "Iron cannon"),
        ("Cañón de bronce", "Bronze cannon"),
        ("Cañón de acero", "Steel cannon"),
        ("Cañón de oro", "Golden cannon"),
        ("Cañón de plasma", "Plasma cannon"),
    ];

    /// <summary>
    /// Only 0 means Spanish; any other number, negative ones included, falls to English, so a text
    /// is returned whatever the language.
    /// </summary>
    private static bool IsSpanish(int language) => language == 0;

    /// <summary>
    /// Both strings are evaluated before the choice, so interpolated arguments are built in both
    /// languages even though one is dropped.
    /// </summary>
    private static string Pick(int language, string es, string en) => IsSpanish(language) ? es : en;

    /// <summary>
    /// Decides the decimal mark: 1.5 is written "1,5" in Spanish and "1.5" in English, whatever the
    /// machine's own regional settings.
    /// </summary>
    private static CultureInfo Culture(int language) => IsSpanish(language) ? CultureInfo.GetCultureInfo("es-ES") : CultureInfo.InvariantCulture;

    /// <summary>
    /// Tabs 0 to 2 are matched by number; 3 and any other value get the vehicles caption instead of
    /// an error.
    /// </summary>
    public static string TabName(int tab, int language) => tab switch
    {
        0 => Pick(language, "Mejoras", "Upgrades"),
        1 => Pick(language, "Cascos", "Helmets"),
        2 => Pick(language, "Cañones", "Cannons"),
        _ => Pick(language, "Vehículos", "Vehicles"),
    };

    public static string Wear(int language) => Pick(language, "Ponérselo", "Wear");
    public static string TakeOff(int language) => Pick(language, "Quitar", "Take off");
    public static string Worn(int language) => Pick(language, "Puesto", "Worn");
    public static string Use(int language) => Pick(language, "Usar", "Use");
    public static string Equipped(int language) => Pick(language, "Equipado", "Equipped");
    /// <summary>
    /// NextLevel also puts this word in brackets at the top level, so a change here shows there
    /// too.
    /// </summary>
    public static string Max(int language) => Pick(language, "MÁX", "MAX");
    /// <summary>
    /// The wording says the item comes as standard; it does not mention a price.
    /// </summary>
    public static string Free(int language) => Pick(language, "De serie", "Standard");

    /// <summary>
    /// No clamping here, unlike the helmets and cannons: the kind must have a row in Upgrades.
    /// </summary>
    public static string Name(UpgradeKind kind, int language) => Pick(language, Upgrades[(int)kind].NameEs, Upgrades[(int)kind].NameEn);

    public static string Info(UpgradeKind kind, int language) => Pick(language, Upgrades[(int)kind].InfoEs, Upgrades[(int)kind].InfoEn);

    /// <summary>The table value of <paramref name="level"/> as the game shows it (speeds as the speed display reads them: times 3).</summary>
    public static string Value(UpgradeKind kind, int level, int language)
    {
        var u = Upgrades[(int)kind];
        // Levels outside Min to Max take the nearest end's value, so each table needs an entry for
        // every index between them. Scaling comes before rounding: a table value of 15 with scale
        // 3 gives 45.
        var value = u.Table[Math.Clamp(level, UpgradeLevels.Min, UpgradeLevels.Max)] * u.Scale;
        // At most two decimals, with trailing zeros dropped: 2 stays "2" and 0.456 becomes "0.46"
        // in English. Table steps smaller than 0.01 may therefore not show.
        var text = value.ToString("0.##", Culture(language));
        // The plus is added without looking at the number, so Signed suits tables of positive
        // values.
        return (u.Signed ? "+" : "") + text + u.Unit;
    }

    /// <summary>"Speed limit: 45 → 75" below the top; "Speed limit: 300 (MAX)" at it.</summary>
    public static string NextLevel(UpgradeKind kind, int level, int language)
    {
        var u = Upgrades[(int)kind];
        var stat = Pick(language, u.StatEs, u.StatEn);
        var now = Value(kind, level, language);
        // The top level is tested first because level + 1 would be clamped back to Max there, and
        // the line would show the same value on both sides of the arrow.
        return level >= UpgradeLevels.Max
            ? $"{stat}: {now} ({Max(language)})"
            : $"{stat}: {now} → {Value(kind, level + 1, language)}";
    }

    public static string HelmetName(int casco, int language)
    {
        // Turns the 1-based number into an index after clamping: 3 reads index 2, the Viking
        // helmet; 0 gives the soldier's and 8 the astronaut's.
        var h = Helmets[Math.Clamp(casco, 1, Helmets.Length) - 1];
        return Pick(language, h.NameEs, h.NameEn);
    }

    public static string HelmetEffect(int casco, int language)
    {
        // Must clamp exactly as HelmetName does, so that name and effect come from the same row.
        var h = Helmets[Math.Clamp(casco, 1, Helmets.Length) - 1];
        return Pick(language, h.EffectEs, h.EffectEn);
    }

    public static string CannonName(int cannon, int language)
    {
        // With six rows, 0 or less gives the wooden cannon and 7 or more the plasma one.
        var n = CannonNames[Math.Clamp(cannon, 1, CannonNames.Length) - 1];
        return Pick(language, n.Es, n.En);
    }

    /// <summary>The cannon's power range and aim limits (the barrel's limits turned into degrees above and below level).</summary>
    public static string CannonEffect(int cannon, float maxPower, float maximaRotacion, float minimaRotacion, int language)
    {
        var culture = Culture(language);
        // For example, a limit of 0.5 is asin 30°, doubled to 60°. Degrees clamps its input
        // because an asin beyond 1 would be NaN.
        var up = Degrees(maximaRotacion).ToString("0", culture);
        // Negated because the sentence writes its own minus sign: a lower limit of -0.1736 becomes
        // 20 here and reads "-20°".
        var down = Degrees(-minimaRotacion).ToString("0", culture);
        // Shown as a whole number and unscaled, unlike the speed limits with their factor of 3.
        var power = maxPower.ToString("0", culture);
        return Pick(language,
            $"Potencia máxima {power}\nApunta de -{down}° a {up}°",
            $"Power up to {power}\nAims from -{down}° to {up}°");
    }

    /// <summary>The barrel's limits are the z part of its rotation quaternion, sin(angle / 2).</summary>
    public static float Degrees(float quaternionZ) => 2f * MathF.Asin(Math.Clamp(quaternionZ, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Numbers of 1 or less get the first cannon's line, in step with CannonName's clamp; from 2 up
    /// the cannons share one sentence, so a new one needs no entry here.
    /// </summary>
    public static string CannonInfo(int cannon, int language) => cannon <= 1
        ? Pick(language, "El cañón de siempre.", "Your trusty first cannon.")
        : Pick(language, "Dispara más fuerte y apunta más alto.", "Shoots harder and aims higher.");
}
