using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.Art;

public class OnDemandArtTests
{
    [Fact]
    public void Pictures_drawn_on_demand_after_a_flight_over_the_shipped_world_are_the_pictures_drawn_at_once()
    {
        // A real flight first, so the drawings run after the game has changed everything it changes.
        using (var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile))
        {
            f.Launch(_ => true);
            f.FlyToTheEnd();
        }
        ArtCatalogue.All();
        var cached = ArtCache.Cached();
        Assert.True(cached.Count >= ArtCatalogue.All().Count);
        var images = cached.Select(s => Assert.IsType<PixelImage>(s.Image)).ToList();
        // Other tests may have drawn some already: forget them (none was changed by hand), then draw on
        // workers in reverse order.
        Assert.All(images, i => Assert.True(i.ForgetPixels(), i.ToString()));
        // Four threads of their own (the test classes running alongside need the thread pool), each
        // taking every fourth picture, last first.
        var reversed = Enumerable.Reverse(images).ToList();
        var workers = Enumerable.Range(0, 4).Select(k => new Thread(() =>
        {
            for (var i = k; i < reversed.Count; i += 4) reversed[i].EnsureDrawn();
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());

        // Drawn afresh, each sprite is drawn the moment it is made, one after the other.
        var atOnce = ArtCache.RedrawAll().ToDictionary(s => s.Name);
        foreach (var s in cached)
        {
            var fresh = atOnce[s.Name];
            Assert.Equal((fresh.Image.Width, fresh.Image.Height, fresh.Pivot, fresh.PixelsPerUnit), (s.Image.Width, s.Image.Height, s.Pivot, s.PixelsPerUnit));
            Assert.True(fresh.Image.Pixels.SequenceEqual(s.Image.Pixels), $"{s.Name} differs when drawn on demand");
        }
    }
}
