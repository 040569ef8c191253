/*
 * Checks that each MenuIcon value has a visible picture unlike the others, and that the off icons
 * for music and sound carry a red cross which the on icons lack.
 */
using Cluckshot.Game.Art;

namespace Cluckshot.Game.Tests.Art;

public class MenuIconArtTests
{
    [Fact]
    public void Every_pictogram_is_drawn_and_no_two_look_alike()
    {
        var icons = Enum.GetValues<MenuIcon>().Select(MenuIcons.For).ToList();
        foreach (var icon in icons)
            Assert.True(SpriteProbe.VisibleFraction(icon) > 0.1, $"{icon} is (nearly) blank");
        // Each pair is compared once, and the images must match in size because Difference asserts
        // it.
        for (var i = 0; i < icons.Count; i++)
            for (var j = i + 1; j < icons.Count; j++)
                Assert.True(SpriteProbe.Difference(icons[i], icons[j]) > 0.005, $"{icons[i]} and {icons[j]} look alike");
    }

    [Theory]
    [InlineData(MenuIcon.MusicOn, MenuIcon.MusicOff)]
    [InlineData(MenuIcon.SoundOn, MenuIcon.SoundOff)]
    public void Only_the_switched_off_pictogram_is_crossed_out_in_red(MenuIcon on, MenuIcon off)
    {
        // The red core of the cross runs through the middle of its right-hand corner.
        bool Red(MenuIcon icon)
        {
            // The position is fixed in image pixels, so resizing the icons or moving the cross
            // means choosing a new point.
            var p = SpriteProbe.Pixels(MenuIcons.For(icon)).GetPixel(102, 70);
            return p.A > 0.9f && p.R > 0.8f && p.G < 0.5f && p.B < 0.5f;
        }
        Assert.False(Red(on), $"{on} is crossed out");
        Assert.True(Red(off), $"{off} is not crossed out");
    }
}
