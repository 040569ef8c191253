using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>Scenery met in every region, and the storm ceiling the game lays over the whole world.</summary>
public static class CommonKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        registry.Add(new WorldKind(Tags.Globo, Regions.Any, KindPlacement.Scenery, CommonTemplates.GloboSize, CommonTemplates.Globo));
        registry.Add(new WorldKind(Tags.EnergyShop, Regions.Any, KindPlacement.Scenery, CommonTemplates.ShopSize, CommonTemplates.EnergyShop));
        registry.Add(new WorldKind(Tags.Moneda, Regions.Any, KindPlacement.Scenery, CommonTemplates.CoinSize, CommonTemplates.Moneda));
        registry.Add(new WorldKind(Tags.LimiteAltura, Regions.Any, KindPlacement.Special, StormTemplate.Size, StormTemplate.Build));
    }
}
