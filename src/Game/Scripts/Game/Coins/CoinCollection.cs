using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game.Coins;

/// <summary>What taking one coin does, whatever form the coin had: one more coin for the flight and one coin sound.</summary>
internal static class CoinCollection
{
    public const float CoinSfxVolume = 0.2f;

    public static void Collect()
    {
        if (EstadoJuego.estadoJuego is { } estado) estado.coinsCollected++;
        else Log.Warn(nameof(CoinCollection), "A coin was taken with no game state to count it.");
        SoundManager.soundManager?.PlayCoinSfx(CoinSfxVolume);
    }
}
