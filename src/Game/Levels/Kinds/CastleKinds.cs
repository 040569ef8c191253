namespace Cluckshot.Game.Levels.Kinds;

public static class CastleKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
