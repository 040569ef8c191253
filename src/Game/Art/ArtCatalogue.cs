using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>
/// Every sprite of the game's art in one list, so a loading screen can draw them all up front
/// (and tools and checks can walk them) instead of paying for each on its first appearance.
/// </summary>
public static class ArtCatalogue
{
    /// <summary>Every sprite, drawn on first request and cached; names are unique.</summary>
    public static IReadOnlyList<Sprite> All() => Groups().SelectMany(g => g()).ToList();

    /// <summary>
    /// On worker threads: makes every sprite of the catalogue (which costs little, since pixels are
    /// drawn on first use) and draws the pixels of what the first flight starts with (the chicken, the
    /// cannons, the ground and sky, the flight's interface, the first region's backdrop and scenery),
    /// so the game scene's first frame finds them ready. The rest is drawn as it comes near the screen
    /// (<see cref="PictureDrawAhead"/>). A sprite asked for while it is being drawn waits for that
    /// drawing rather than starting another.
    /// </summary>
    public static Task PrewarmInBackground() => Task.Run(() =>
    {
        Parallel.ForEach(Groups(), group => _ = group().Count());
        Parallel.ForEach(FirstFlight(), sprite => (sprite.Image as PixelImage)?.EnsureDrawn());
    });

    // What a flight's first frames show: drawing these ahead keeps their cost out of the first frame.
    private static IEnumerable<Sprite> FirstFlight()
    {
        var first = Levels.Regions.InWorldOrder[0];
        return Chicken().Concat(Cannons()).Concat(World()).Concat(Interface())
            .Concat([BackdropArt.Far(first), BackdropArt.Near(first)])
            .Concat(Regions.CommonArt.All()).Concat(Regions.FarmArt.All());
    }

    // Independent groups: each can be drawn on a thread of its own.
    private static IEnumerable<Func<IEnumerable<Sprite>>> Groups()
    {
        yield return Chicken;
        yield return Cannons;
        yield return World;
        yield return Interface;
        yield return BackdropArt.All;
        yield return EffectsArt.All;
        yield return VehicleArt.All;
        yield return Regions.ItemsArt.All;
        yield return Regions.CommonArt.All;
        yield return Regions.FarmArt.All;
        yield return Regions.SnowArt.All;
        yield return Regions.DesertArt.All;
        yield return Regions.GraveyardArt.All;
        yield return Regions.SavannaArt.All;
        yield return Regions.PixelArt.All;
        yield return Regions.CastleArt.All;
        yield return Regions.BeachArt.All;
        yield return Regions.LabArt.All;
        yield return BattleArt.All;
        yield return ShopArt.All;
    }

    private static IEnumerable<Sprite> World() =>
        [WorldArt.GroundTile, WorldArt.EarthTile, WorldArt.Sky, WorldArt.Hills, WorldArt.Cloud, WorldArt.StartMarker, WorldArt.RecordMarker, WorldArt.Bush];

    private static IEnumerable<Sprite> Interface() =>
        [UiArt.FlapButton, UiArt.TurboButton, UiArt.PauseButton, UiArt.PanelBackground, UiArt.ButtonFace, UiArt.BarBackground,
            UiArt.PowerFill, UiArt.EnergyFill, UiArt.PerfectBadge, UiArt.PerfectBurst, UiArt.Star, UiArt.Particle, UiArt.Spark];

    private static IEnumerable<Sprite> Chicken()
    {
        foreach (var pose in Enum.GetValues<ChickenPose>()) yield return ChickenArt.Body(pose);
        for (var f = 0; f < ChickenArt.WingFrames; f++) yield return ChickenArt.Wing(f);
        for (var h = 1; h <= ChickenArt.HelmetCount; h++) yield return ChickenArt.Helmet(h);
        yield return ChickenArt.DizzyStar;
    }

    private static IEnumerable<Sprite> Cannons()
    {
        for (var n = 1; n <= CannonArt.Count; n++)
        {
            yield return CannonArt.Carriage(n);
            yield return CannonArt.Barrel(n);
            yield return GunnerArt.Gunner(n, false);
            yield return GunnerArt.Gunner(n, true);
        }
        yield return CannonArt.Smoke;
    }

    /// <summary>Draws every sprite once more from scratch, leaving the cached ones alone: what drawing the whole catalogue costs.</summary>
    public static IReadOnlyList<Sprite> DrawAllAfresh()
    {
        All();
        return ArtCache.RedrawAll();
    }
}
