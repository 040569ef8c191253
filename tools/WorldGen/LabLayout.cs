namespace Cluckshot.Tools.WorldGen;

/// <summary>
/// The lab blocks (40–42) as docs/lab-layout.md lays them out: every scenery piece and decoration at a
/// fixed centre (x from the block's left edge, y above the ground; no y = standing on the ground), and the
/// stretches of the final approach that must stay clear. Pooled markers, coins and balloons are added to
/// blocks 40 and 41 as everywhere; block 42 only gets coins, low in the guarded stretch.
/// </summary>
public static class LabLayout
{
    public const int FirstBlock = 40, FinalBlock = 42;

    /// <summary>A piece of the layout; <paramref name="Y"/> null means its feet are on the ground.</summary>
    public sealed record Piece(string Kind, float X, float? Y = null);

    /// <summary>Block 42: from this x on, no pooled markers, balloons or standalone coins.</summary>
    public const float NoMarkersFrom = 12;

    /// <summary>Block 42: the legs the chicken is carried through; nothing tagged may lie there.</summary>
    public static readonly (float From, float To)[] CarriedLegs = [(12, 44), (166, 186)];

    /// <summary>Block 42: where the chicken flies on its own after the pick-up, with only air above <see cref="GuardedCeiling"/>.</summary>
    public static readonly (float From, float To) GuardedStretch = (46, 164);
    public const float GuardedCeiling = 10;

    /// <summary>The pieces of the approach that only mark places (triggers, the platform), placed over whatever is there.</summary>
    public static bool IsTrigger(string kind) => kind is "AreaFinal" or "FinalShotArea";

    public static bool IsFar(string kind) => kind is "LabBuilding" or "LabAntenna";

    public static IReadOnlyList<Piece> Pieces(int index) => index switch
    {
        40 =>
        [
            .. At("LabBuilding", 30, 150, 228), .. At("LabAntenna", 92, 190),
            .. At("LabWall", 8), .. At("LabPipes", 64), .. At("LabTank", 120), .. At("LabScreen", 176), .. At("LabSign", 4, 132),
            .. At("LabMan", 22, 58, 104, 140, 198, 244), .. At("Camion", 40, 162, 218), .. At("Turbina", 80, 182),
            .. At("EnergyBarrel", 28, 29.4f, 96, 112, 150, 236), new("EnergyBarrel", 112, 2.7f), new("EnergyBarrel", 40, 4.5f), new("EnergyBarrel", 218, 4.5f),
        ],
        41 =>
        [
            .. At("LabBuilding", 70, 196), .. At("LabAntenna", 20, 130, 240),
            .. At("LabTank", 10), .. At("LabSign", 96, 250), .. At("LabPipes", 110), .. At("LabWall", 160), .. At("LabScreen", 214),
            .. At("LabMan", 30, 76, 124, 170, 206, 232), .. At("Camion", 56, 146, 190), .. At("Turbina", 40, 100, 222),
            .. At("EnergyBarrel", 18, 64, 65.4f, 136, 178, 179.4f, 246), new("EnergyBarrel", 64.7f, 2.7f), new("EnergyBarrel", 56, 4.5f), new("EnergyBarrel", 146, 4.5f),
        ],
        42 =>
        [
            .. At("LabWall", 6), .. At("LabSign", 11),
            new("AreaFinal", 18, 37.5f), new("ArmaX", 40, 4),
            .. At("LabMan", 52, 60, 78, 96, 118, 140, 158), .. At("Turbina", 72, 110, 146), .. At("Camion", 86, 124),
            .. At("EnergyBarrel", 66, 67.5f, 130, 131.4f, 150, 104), new("EnergyBarrel", 104, 2.7f), new("EnergyBarrel", 104, 4.5f), new("EnergyBarrel", 86, 4.5f),
            .. At("LabTank", 46), .. At("LabPipes", 163), .. At("LabBuilding", 60, 128), .. At("LabAntenna", 100),
            new("FinalShotArea", 170, 37.5f), new("FinalShotPos", 184, 12),
            new("CintaMecanica", 198, 1), .. new[] { 191.5f, 196f, 200.5f, 205f }.Select(x => new Piece("CeldaPollito", x, 3.5f)),
            new("Reactor", 223, 10),
            new("AlienPlace", 200, 18), new("AlienPlace", 223, 21.8f), new("AlienPlace", 244, 13),
            .. At("LabAntenna", 251),
        ],
        _ => [],
    };

    private static IEnumerable<Piece> At(string kind, params float[] xs) => xs.Select(x => new Piece(kind, x));
}
