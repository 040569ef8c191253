namespace Cluckshot.Game.Levels.Kinds;

public static class LabKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
