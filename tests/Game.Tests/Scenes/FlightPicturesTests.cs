/*
 * Plays from the first scene through the intro, the home menu and one automatic flight to its
 * results, and collects each sprite shown on the way. The big ones among them must also be in the
 * warm-up lists, otherwise they would be drawn in the frame that first shows them.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class FlightPicturesTests
{
    // Drawing a picture this big by code takes tens of milliseconds: a frame's budget several times over.
    private const int BigPixels = 200_000;

    [Fact]
    public void Every_big_picture_of_a_first_run_from_the_intro_to_the_results_is_prepared_ahead()
    {
        using var scope = new SaveTestScope();
        var scenes = scope.Host.World.Scenes;
        GameScenes.RegisterAll(scenes);
        scenes.LoadScene(GameScenes.FirstScene);
        var shown = new HashSet<Sprite>();
        // Called after each frame of the two long waits, since a picture may be visible only
        // briefly. The set keeps each sprite once.
        void Look()
        {
            foreach (var scene in scenes.LoadedScenes)
            {
                foreach (var root in scene.RootObjects)
                {
                    foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: false))
                    {
                        if (image.Sprite is { } s && image.IsActiveAndEnabled) shown.Add(s);
                    }
                }
            }
        }
        scope.Host.RunUntil(() => { Look(); return scenes.IsLoaded(SceneNames.HomeScene); }, 600, "the home menu");
        scope.Host.Step();
        scope.Host.World.FindFirst<HomeSceneController>()!.PlayButtonClick();
        var player = new GameObject("AutoPlayer").AddComponent(new AutoPlayer { Seed = 3 });
        var after = 0;
        scope.Host.RunUntil(() =>
        {
            Look();
            // Goes on for 300 frames (6 s) after the flight is booked, so that the results
            // screen's pictures are seen too.
            return player.FlightsDone == 1 && ++after > 300;
        }, 60 * 240, "the first flight and its results");

        var prepared = IntroWarmUp.Pictures.Concat(IntroWarmUp.HomePictures).Concat(FlightWarmUp.Pictures).Concat(FlightWarmUp.StoryPictures).Select(p => p()).ToHashSet();
        // The limit itself counts as big: 500 x 400 is exactly 200,000 pixels.
        var big = shown.Where(s => s.Image.Width * s.Image.Height >= BigPixels).ToList();
        // These two checks prove that the run really reached the story and the results. Without
        // them, a run that showed no big picture would pass.
        Assert.Contains(big, s => s.Name == "results-panel");
        Assert.Contains(big, s => s.Name == "story-dream");
        Assert.All(big, s => Assert.True(prepared.Contains(s), $"{s.Name} ({s.Image.Width}x{s.Image.Height}) is drawn when first shown"));
    }
}
