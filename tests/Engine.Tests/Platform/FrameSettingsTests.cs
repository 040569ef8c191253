/*
 * Checks that frame settings turn out-of-range values into usable ones and that Version moves only
 * when a stored setting really changes. The settings are static, so the test resets them before
 * and after.
 */
using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public class FrameSettingsTests
{
    [Theory]
    [InlineData(30, 5, 30, 2)]
    [InlineData(0, -1, 60, 0)]
    [InlineData(-1, 1, 60, 1)]
    [InlineData(144, 0, 144, 0)]
    public void Settings_are_normalised_and_changes_bump_the_version(int fps, int vsync, int effective, int storedVsync)
    {
        FrameSettings.Reset();
        var version = FrameSettings.Version;
        FrameSettings.TargetFrameRate = fps;
        FrameSettings.VSyncCount = vsync;
        Assert.Equal(effective, FrameSettings.EffectiveFrameRate);
        Assert.Equal(storedVsync, FrameSettings.VSyncCount);
        // With 0 and -1 both settings end at their defaults, so the version must stay the same.
        Assert.Equal(fps > 0 || storedVsync != 0, FrameSettings.Version != version);
        FrameSettings.Reset();
    }
}
