namespace Cluckshot.Game.Levels.Kinds;

public static class GraveyardKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
