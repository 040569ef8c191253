namespace Cluckshot.Game.Levels.Kinds;

public static class CommonKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
