using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Every sprite of the game's art in one list, so a loading screen can draw them all up front
/// (and tools and checks can walk them) instead of paying for each on its first appearance.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Every sprite, drawn on first request and cached; names are unique.</summary>
    public static IReadOnlyList<Sprite> All()
    {
        var all = new List<Sprite>();
        foreach (var pose in Enum.GetValues<ChickenPose>()) all.Add(ChickenArt.Body(pose));
        for (var f = 0; f < ChickenArt.WingFrames; f++) all.Add(ChickenArt.Wing(f));
        for (var h = 1; h <= ChickenArt.HelmetCount; h++) all.Add(ChickenArt.Helmet(h));
        all.Add(ChickenArt.DizzyStar);
        for (var n = 1; n <= CannonArt.Count; n++)
        {
            all.Add(CannonArt.Carriage(n));
            all.Add(CannonArt.Barrel(n));
            all.Add(GunnerArt.Gunner(n, false));
            all.Add(GunnerArt.Gunner(n, true));
        }
        all.Add(CannonArt.Smoke);
        all.AddRange([WorldArt.GroundTile, WorldArt.EarthTile, WorldArt.Sky, WorldArt.Hills, WorldArt.Cloud, WorldArt.StartMarker, WorldArt.RecordMarker, WorldArt.Bush]);
        all.AddRange([UiArt.FlapButton, UiArt.TurboButton, UiArt.PauseButton, UiArt.PanelBackground, UiArt.ButtonFace, UiArt.BarBackground,
            UiArt.PowerFill, UiArt.EnergyFill, UiArt.PerfectBadge, UiArt.PerfectBurst, UiArt.Star, UiArt.Particle, UiArt.Spark]);
        all.AddRange(VehicleArt.All());
        return all;
    }

    /// <summary>Draws every sprite once more from scratch, leaving the cached ones alone: what drawing the whole catalogue costs.</summary>
    public static IReadOnlyList<Sprite> DrawAllAfresh()
    {
        All();
        return ArtCache.RedrawAll();
    }
}
