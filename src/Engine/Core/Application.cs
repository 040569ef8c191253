namespace Cluckshot.Engine.Core;

/// <summary>Program-level requests the game makes of its host.</summary>
public static class Application
{
    /// <summary>Whether the game has the input focus; full-screen adverts are only shown when it does.</summary>
    public static bool IsFocused => World.Current?.HasFocus ?? false;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit()
    {
        if (World.Current is { } world) world.QuitRequested = true;
    }
}
