namespace Cluckshot.Game.Levels.Kinds;

public static class DesertKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
