namespace Cluckshot.Game.Levels.Kinds;

public static class SavannaKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
