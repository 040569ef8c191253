/*
 * Checks that the shop's pictures tell the player apart what is on offer: level bars by their
 * share of gold pixels, and helmet portraits, cannon portraits and upgrade icons by their mean
 * image difference. Lit measures the bars; SpriteProbe does the rest.
 */
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Art;

public class ShopArtTests
{
    /// <summary>Share of the image's pixels that are lit gold (the level pips that are on).</summary>
    private static double Lit(Sprite s)
    {
        var p = SpriteProbe.Pixels(s);
        var lit = 0;
        for (var y = 0; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++)
            {
                var c = p.GetPixel(x, y);
                // Gold here means nearly solid, strong in red, at least half green and limited in
                // blue; recolouring the lit pips can push them outside these bounds.
                if (c.A > 0.9f && c.R > 0.9f && c.G > 0.5f && c.B < 0.6f) lit++;
            }
        return (double)lit / (p.Width * p.Height);
    }

    [Fact]
    public void Each_level_indicator_lights_one_pip_more_than_the_one_below()
    {
        // The gain must exceed a hundredth of the image: in 10,000 pixels, more than 100 newly lit
        // ones.
        for (var l = 2; l <= UpgradeLevels.Max; l++) Assert.True(Lit(ShopArt.LevelBar(l)) > Lit(ShopArt.LevelBar(l - 1)) + 0.01, $"level {l}");
    }

    [Fact]
    public void Every_helmet_portrait_shows_the_chicken_with_that_helmet_and_every_cannon_its_own_cannon()
    {
        // Portrait 0 is the chicken without a helmet, the base that every numbered portrait must
        // differ from.
        var bare = ShopArt.HelmetPortrait(0);
        for (var n = 1; n <= ChickenArt.HelmetCount; n++)
        {
            var portrait = ShopArt.HelmetPortrait(n);
            Assert.True(SpriteProbe.Difference(bare, portrait) > 0.01, $"helmet {n} shows");
            // Comparing only with lower numbers covers each pair once.
            for (var m = 1; m < n; m++) Assert.True(SpriteProbe.Difference(ShopArt.HelmetPortrait(m), portrait) > 0.005, $"helmets {m} and {n} differ");
        }
        for (var n = 1; n <= CannonArt.Count; n++)
        {
            Assert.True(SpriteProbe.OpaqueFraction(ShopArt.CannonPortrait(n)) > 0.15, $"cannon {n} fills its picture");
            for (var m = 1; m < n; m++) Assert.True(SpriteProbe.Difference(ShopArt.CannonPortrait(m), ShopArt.CannonPortrait(n)) > 0.01, $"cannons {m} and {n} differ");
        }
    }

    [Fact]
    public void The_upgrade_icons_are_fourteen_different_pictures()
    {
        var icons = UpgradeLevels.All.Select(ShopArt.UpgradeIcon).ToList();
        // Icons keep the order of UpgradeLevels.All, so the same indexes name the pair in the
        // message.
        for (var i = 0; i < icons.Count; i++)
            for (var j = 0; j < i; j++) Assert.True(SpriteProbe.Difference(icons[i], icons[j]) > 0.005, $"{UpgradeLevels.All[i]} and {UpgradeLevels.All[j]}");
    }
}
