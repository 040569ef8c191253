using Cluckshot.Engine.Platform;

namespace Cluckshot.Engine.Tests.Platform;

public class WindowFitTests
{
    public static TheoryData<(int, int, int, int), bool, (int, int, int, int)> Screens => new()
    {
        // A 1024×768 screen with no window manager: the whole width, 16:9, centred top to bottom.
        { (0, 0, 1024, 768), false, (0, 96, 1024, 576) },
        // The same screen with a panel and a framed window: room is left for the title bar and borders.
        { (0, 28, 1024, 740), true, (8, 130, 1008, 567) },
        // A big monitor keeps the wanted size, centred.
        { (0, 0, 1920, 1080), false, (320, 180, 1280, 720) },
        // The second of two monitors side by side, just big enough for the window and its frame.
        { (1920, 0, 1366, 768), true, (1963, 40, 1280, 720) },
        // A portrait screen: the width decides.
        { (0, 0, 720, 1280), false, (0, 437, 720, 405) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_first_window_keeps_its_shape_and_fits_inside_the_usable_area((int X, int Y, int W, int H) area, bool decorated, (int, int, int, int) expected)
    {
        var fit = WindowFit.Fit(1280, 720, area, decorated);
        Assert.Equal(expected, fit);
        Assert.True(fit.X >= area.X && fit.Y >= area.Y && fit.X + fit.Width <= area.X + area.W && fit.Y + fit.Height <= area.Y + area.H, $"{fit} inside {area}");
        Assert.Equal(16.0 / 9.0, fit.Width / (double)fit.Height, 2);
    }

    [Fact]
    public void An_unknown_area_leaves_the_wanted_size()
    {
        Assert.Equal((0, 0, 1280, 720), WindowFit.Fit(1280, 720, (0, 0, 0, 0), decorated: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => WindowFit.Fit(0, 720, (0, 0, 1024, 768), false));
    }
}
