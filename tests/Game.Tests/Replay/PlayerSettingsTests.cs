/*
 * Loads settings from absent, valid, out-of-range and malformed files, then saves a change over
 * each and loads it again.
 */
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Replay;

public class PlayerSettingsTests
{
    /// <summary>
    /// A bad value costs only itself: width 20 gives null while ghost stays false. Text that is cut
    /// off or is not an object gives every default, so ghost is true.
    /// </summary>
    [Theory]
    [InlineData(null, true, null, false)]
    [InlineData("{\"ghost\":false,\"windowWidth\":1600,\"windowHeight\":900,\"fullscreen\":true}", false, 1600, true)]
    [InlineData("{\"ghost\":false,\"windowWidth\":20,\"windowHeight\":900}", false, null, false)]
    [InlineData("{\"ghost\":fals", true, null, false)]
    [InlineData("[1,2,3]", true, null, false)]
    public void Settings_read_back_and_a_damaged_or_impossible_value_gives_the_default(string? text, bool ghost, int? width, bool fullscreen)
    {
        using var save = new SaveTestScope();
        var folder = new DataFolder(save.Folder);
        if (text is not null) File.WriteAllText(Path.Combine(save.Folder, PlayerSettings.FileName), text);

        var settings = PlayerSettings.Load(folder);

        Assert.Equal(ghost, settings.Ghost);
        Assert.Equal(width, settings.WindowWidth);
        Assert.Equal(fullscreen, settings.Fullscreen);
        // Whatever was read, a change is written whole and reads back as written.
        Assert.True((settings with { Ghost = !ghost, WindowWidth = 1024, WindowHeight = 768 }).Save(folder));
        // The whole value is compared, so Fullscreen, which the change leaves alone, must survive
        // the save too.
        Assert.Equal(settings with { Ghost = !ghost, WindowWidth = 1024, WindowHeight = 768 }, PlayerSettings.Load(folder));
    }
}
