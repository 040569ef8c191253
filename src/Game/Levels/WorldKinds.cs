using Cluckshot.Game.Levels.Kinds;

namespace Cluckshot.Game.Levels;

/// <summary>The game's full list of world kinds, built once: each region contributes its own.</summary>
public static class WorldKinds
{
    // Built once for the process (the kinds are fixed); hosts on several threads may ask at once.
    private static readonly Lazy<WorldKindRegistry> SharedKinds = new(Build);

    public static WorldKindRegistry Shared => SharedKinds.Value;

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
