using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.Background;
using Color = Cluckshot.Engine.Rendering.Color;

namespace Cluckshot.Game.Tests.World;

/// <summary>
/// A region's backdrop is hidden until the camera is over the region, so nothing sees it coming: in a
/// window its strips are drawn on workers while the camera is over the region before.
/// </summary>
public sealed class BackdropDrawAheadTests
{
    // As the game scene builds them: per region a hidden backdrop whose layers hold copies of a strip,
    // with pictures of their own so no other test's drawing counts.
    private static (RegionBackdrops Switcher, Transform Camera, PixelImage[][] Strips) Regions(params float[] lefts)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        var switcher = new GameObject("Fondos").AddComponent(new RegionBackdrops { mainCamera = camera.Transform });
        var strips = new PixelImage[lefts.Length][];
        for (var r = 0; r < lefts.Length; r++)
        {
            var backdrop = new GameObject($"Fondo_{r}", switcher.Transform);
            strips[r] = new PixelImage[2];
            for (var layer = 0; layer < 2; layer++)
            {
                var sprite = Sprite.Create($"strip-{r}-{layer}-{Guid.NewGuid():N}", 64, 20, c => c.Clear(Color.Green));
                var holder = new GameObject($"Layer{layer}", backdrop.Transform);
                foreach (var i in new[] { 0, -1, 1 })
                {
                    var copy = new GameObject($"Copy{i}", holder.Transform);
                    copy.AddComponent<SpriteRenderer>().Sprite = sprite;
                }
                strips[r][layer] = (PixelImage)sprite.Image;
            }
            switcher.regions.Add((lefts[r], backdrop));
        }
        return (switcher, camera.Transform, strips);
    }

    [Fact]
    public void In_a_window_the_next_region_s_strips_are_drawn_ahead_and_later_regions_wait()
    {
        using var host = new HeadlessHost();
        PictureDrawAhead.Enabled = true;
        var (_, camera, strips) = Regions(-32f, 1000f, 2000f);
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => strips[1].All(s => s.IsDrawn), TimeSpan.FromSeconds(30)), "the next region's strips were drawn ahead");
        Assert.All(strips[2], s => Assert.True(s.WaitsForDrawing));

        // Over the second region, the third is next.
        camera.Position = new Vector2(1200f, 0f);
        host.Step();
        Assert.True(SpinWait.SpinUntil(() => strips[2].All(s => s.IsDrawn), TimeSpan.FromSeconds(30)), "the region after was drawn ahead");
    }

    [Fact]
    public void Headless_no_strip_is_drawn()
    {
        using var host = new HeadlessHost();
        var (_, _, strips) = Regions(-32f, 1000f);
        host.Step(2);
        Assert.All(strips.SelectMany(s => s), s => Assert.True(s.WaitsForDrawing));
    }
}
