using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>The click every menu button makes; silent when no sound manager is alive (a screen opened on its own).</summary>
internal static class MenuSound
{
    public const float ButtonVolume = 0.7f;

    public const float MusicVolume = 0.4f;

    public static void Click() => SoundManager.soundManager?.PlayMenuButton(ButtonVolume);
}
