using Cluckshot.Game.Levels.Kinds;

namespace Cluckshot.Game.Levels;

/// <summary>The game's full list of world kinds, built once: each region contributes its own.</summary>
public static class WorldKinds
{
    private static WorldKindRegistry? _shared;

    public static WorldKindRegistry Shared => _shared ??= Build();

    public static WorldKindRegistry Build()
    {
        var registry = new WorldKindRegistry();
        ItemKinds.AddTo(registry);
        CommonKinds.AddTo(registry);
        FarmKinds.AddTo(registry);
        SnowKinds.AddTo(registry);
        DesertKinds.AddTo(registry);
        GraveyardKinds.AddTo(registry);
        SavannaKinds.AddTo(registry);
        PixelKinds.AddTo(registry);
        CastleKinds.AddTo(registry);
        BeachKinds.AddTo(registry);
        LabKinds.AddTo(registry);
        return registry;
    }
}
