namespace Cluckshot.Game.Levels.Kinds;

public static class FarmKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
