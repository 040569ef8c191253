namespace Cluckshot.Game.Levels.Kinds;

public static class BeachKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
