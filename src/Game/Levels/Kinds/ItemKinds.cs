namespace Cluckshot.Game.Levels.Kinds;

public static class ItemKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
