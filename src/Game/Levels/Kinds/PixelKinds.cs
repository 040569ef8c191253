namespace Cluckshot.Game.Levels.Kinds;

public static class PixelKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
    }
}
