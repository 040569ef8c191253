using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>Small helpers shared by the flight and the screens.</summary>
public static class Utils
{
    /// <summary>Metres to fly to complete player level L, at element L − 1, for levels 1 to 50.</summary>
    public static readonly int[] distanceObjetiveByLevel =
    [
        1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000, 5500,
        6000, 6500, 7000, 7500, 8000, 8500, 9000, 9500, 10000, 10500,
        11000, 11500, 12000, 12500, 13000, 13500, 14000, 14500, 15000, 15500,
        16000, 16500, 17000, 17500, 18000, 19500, 20000, 20500, 30000, 30500,
        40000, 42000, 44000, 45000, 46000, 47000, 48000, 49000, 50000, 60000,
    ];

    /// <summary>The objective of every level above the table.</summary>
    public const int DistanceObjetiveBeyondTable = 60000;

    /// <summary>Metres to complete the game state's current <c>playerLevel</c>.</summary>
    public static int GetDistanceObjetive()
    {
        var state = EstadoJuego.estadoJuego ?? throw new InvalidOperationException("The game state does not exist yet.");
        return GetDistanceObjetive(state.playerLevel);
    }

    /// <summary>Metres to complete <paramref name="playerLevel"/>; a level below 1 (never stored by the game) counts as 1.</summary>
    public static int GetDistanceObjetive(int playerLevel) =>
        playerLevel <= distanceObjetiveByLevel.Length ? distanceObjetiveByLevel[Math.Max(playerLevel, 1) - 1] : DistanceObjetiveBeyondTable;

    /// <summary>Shows (opaque, takes input) or hides (transparent, lets pointer hits through) a group of interface elements.</summary>
    public static void SetActiveUI(CanvasGroup canvasGroup, bool value)
    {
        canvasGroup.Alpha = value ? 1f : 0f;
        canvasGroup.Interactable = value;
        canvasGroup.BlocksRaycasts = value;
    }
}
