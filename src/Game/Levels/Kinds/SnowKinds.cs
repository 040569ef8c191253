namespace Cluckshot.Game.Levels.Kinds;

public static class SnowKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
