namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// What each upgrade level gives, index = level (1 to 9; entry 0 is never used). The chicken and the
/// magnet copy their tables from here when they are created, and the shop reads the same rows to say
/// what the next level buys, so the two can never disagree.
/// </summary>
public static class UpgradeTables
{
    public static readonly IReadOnlyList<float> MaxSpeeds = [0, 15, 25, 35, 45, 55, 65, 75, 85, 100];
    public static readonly IReadOnlyList<float> WingPowers = [0, 250, 270, 300, 320, 350, 380, 400, 430, 450];
    public static readonly IReadOnlyList<float> Frictions = [0, 2.2f, 2f, 1.6f, 1.4f, 1.2f, 1f, 0.8f, 0.6f, 0.6f];
    public static readonly IReadOnlyList<float> EnergyDrains = [0, 2.8f, 2.7f, 2.6f, 2.5f, 2.4f, 2.3f, 2.2f, 1f, 1.5f];
    public static readonly IReadOnlyList<float> EnergyRecovers = [0, 0.2f, 0.22f, 0.25f, 0.3f, 0.35f, 0.45f, 0.5f, 0.55f, 0.65f];
    public static readonly IReadOnlyList<float> RocketPowers = [0, 3, 6, 10, 11, 12, 13, 14, 15, 16];
    public static readonly IReadOnlyList<float> RocketTimes = [0, 1, 1.2f, 1.5f, 2, 3, 4, 5, 6, 7];
    public static readonly IReadOnlyList<float> MagnetTimes = [0, 2, 2.5f, 3, 3.5f, 3.8f, 4, 4.2f, 4.4f, 5];
    public static readonly IReadOnlyList<float> EnergyFoods = [0, 0.5f, 1, 1.5f, 2, 2.2f, 2.4f, 2.8f, 3, 3];
    public static readonly IReadOnlyList<float> IceCreamSpeeds = [0, 8, 10, 12, 14, 16, 18, 20, 22, 25];
    public static readonly IReadOnlyList<float> IceCreamGas = [0, 150, 160, 170, 180, 190, 200, 210, 220, 240];
    public static readonly IReadOnlyList<float> PlaneMaxSpeeds = [0, 14, 18, 22, 26, 28, 30, 32, 34, 36];
    public static readonly IReadOnlyList<float> PlaneGas = [0, 160, 180, 200, 220, 240, 260, 280, 300, 320];

    /// <summary>Radius of the magnet circle in world units.</summary>
    public static readonly IReadOnlyList<float> MagnetRadii = [0f, 1.2f, 1.4f, 1.6f, 1.8f, 2.0f, 2.2f, 2.4f, 2.6f, 3.2f];
}
