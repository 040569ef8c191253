using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Coins;

/// <summary>A coin placed in the scenery: taken by the chicken, or handed over to a magnet coin by the magnet circle.</summary>
public sealed class GoCoin : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == Tags.Chicken)
        {
            CollectCoin();
            GameObject.SetActive(false);
        }
        else if (other.GameObject.Tag == Tags.MagnetRadius)
        {
            CtrlMagnetCoinsPool.SpawnOrCount(Transform.Position);
            GameObject.SetActive(false);
        }
    }

    public void CollectCoin() => CoinCollection.Collect();
}
