using System.Runtime.CompilerServices;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// What the first flight of a run would otherwise make in the middle of its frames, started on worker
/// threads at start-up: the sound effects (each is rendered the first time it plays, the cannon's
/// shot a frame after the launch) and the missions catalogue's tables (built the first time a flight
/// counts towards a mission, compiling the code that groups them). They are the same shared objects
/// the flight would make, so nothing changes but when and on which thread they are made; a flight
/// that gets there first makes or waits for them as before.
/// </summary>
public static class FlightWarmUp
{
    /// <summary>
    /// The big pictures of the screens every run's flights open that the intro's and the home menu's work
    /// does not prepare: the results screen's panel and coins strip, the level-up panel, the first
    /// flight's guides. Drawn by code, each would be drawn in the frame that first shows it (70 ms for the
    /// results panel here).
    /// </summary>
    public static IReadOnlyList<Func<Sprite>> Pictures { get; } =
    [
        () => ResultsArt.Panel, () => ResultsArt.Strip, () => ResultsArt.LevelUpPanel, () => GuideArt.HowToPlay, () => GuideArt.FirstQuest,
    ];

    /// <summary>The opening story's pictures: drawn ahead only for a player who is about to see it (the loading screen before the first flight).</summary>
    public static IReadOnlyList<Func<Sprite>> StoryPictures { get; } = [() => StoryArt.FarmDream, () => StoryArt.Abduction, () => StoryArt.ToTheCannon];

    /// <summary>
    /// In a window (<see cref="PictureDrawAhead.Enabled"/>), starts drawing <paramref name="pictures"/> on
    /// workers, those not drawn yet; the pixels are let go once their textures hold them, as always.
    /// Headless nothing is drawn.
    /// </summary>
    public static void DrawAhead(IReadOnlyList<Func<Sprite>> pictures)
    {
        if (!PictureDrawAhead.Enabled) return;
        _ = Run("pictures", () =>
        {
            foreach (var picture in pictures)
            {
                if (picture().Image is PixelImage { WaitsForDrawing: true } image) image.DrawOnWorker();
            }
        });
    }

    /// <summary>Starts the work; the task ends when all of it is done (a failure is logged, and the flight makes that piece itself).</summary>
    public static Task Start() => Task.WhenAll(
        Run("the sound effects", () => GameSounds.Shared.PrepareEffects()),
        Run("the missions catalogue", () => RuntimeHelpers.RunClassConstructor(typeof(QuestCatalogue).TypeHandle)));

    private static Task Run(string what, Action work) => Run(what, () =>
    {
        work();
        return Task.CompletedTask;
    });

    private static async Task Run(string what, Func<Task> work)
    {
        try
        {
            await Task.Run(work).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Warn(nameof(FlightWarmUp), $"Preparing {what} ahead failed ({e.Message}); the flight makes them itself.");
        }
    }
}
