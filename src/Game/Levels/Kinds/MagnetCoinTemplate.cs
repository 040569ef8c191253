using Cluckshot.Engine.Core;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.Coins;
using static Cluckshot.Game.Levels.Kinds.KindParts;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The flying coin the magnet pool copies: the same coin as the standalone one, drawn over the chicken.</summary>
public static class MagnetCoinTemplate
{
    /// <summary>Builds one magnet coin under <paramref name="parent"/>: inactive and "Untagged", as the pool expects a free coin.</summary>
    public static GameObject Build(Transform parent)
    {
        var coin = Root("MagnetCoin", parent);
        Sprite(coin, CommonArt.Coin, 6);
        Circle(coin, CommonTemplates.CoinRadius, trigger: true);
        coin.AddComponent<MagnetCoin>();
        return coin;
    }
}
