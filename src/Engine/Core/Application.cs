namespace Cluckshot.Engine.Core;

/// <summary>Program-level requests the game makes of its host.</summary>
public static class Application
{
    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit()
    {
        if (World.Current is { } world) world.QuitRequested = true;
    }
}
