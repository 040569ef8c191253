/*
 * Follows the review prompt from request to answer and checks its effect on the store link and on
 * later requests. The constructor swaps the static URL launcher for one that only records, then
 * installs the manager and registers the prompt scene, so that AskAndShow can request, launch and
 * see the scene load. Tap then presses an answer, and the operation returned by AskAndShow carries
 * the result. Dispose puts the old launcher back, because it is shared by the whole process.
 */
using System.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class ReviewPromptTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    /// <summary>
    /// Saved by a field initialiser, which runs before the constructor body replaces the launcher.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _previousLauncher = UrlOpener.Launcher;
    private readonly List<string> _opened = new();
    private readonly DesktopReviewManager _manager;

    public ReviewPromptTests()
    {
        UrlOpener.Launcher = start =>
        {
            // The address may be passed as the last argument of an opening program or as the file
            // name itself, so both forms are recorded. Returning true reports a successful start
            // without opening anything.
            _opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName);
            return true;
        };
        _manager = new DesktopReviewManager(new DataFolder(_scope.Folder), "https://cluckshot.example/store");
        ReviewPromptController.Install(_manager);
        _scope.Host.World.Scenes.Register(new CanvasReviewScene());
        _scope.NewEstadoJuego();
    }

    public void Dispose()
    {
        UrlOpener.Launcher = _previousLauncher;
        _scope.Dispose();
    }

    /// <summary>
    /// The request must be finished and free of errors at once, since its result is needed for the
    /// launch. The launch operation is handed back so that the test can read its result once the
    /// prompt has gone.
    /// </summary>
    private ReviewOperation<ReviewAnswer> AskAndShow()
    {
        var request = _manager.RequestReviewFlow();
        Assert.True(request.IsDone && request.Error == ReviewError.None, $"request refused: {request.Error}");
        var launch = _manager.LaunchReviewFlow(request.Result!);
        _scope.Host.Step(2);
        Assert.True(_scope.Host.World.Scenes.IsLoaded(SceneNames.CanvasReviewScene));
        return launch;
    }

    private void Tap(string buttonName)
    {
        // Searches only the first root object of the prompt scene. Single throws if no button, or
        // more than one, has the name.
        var button = _scope.Host.World.Scenes.GetSceneByName(SceneNames.CanvasReviewScene)!.RootObjects[0]
            .GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == buttonName);
        _scope.Host.Input.TapCanvas(button.GetComponent<Image>()!.RectTransform.WorldRect.Center);
        _scope.Host.Step(3);
    }

    [Theory]
    [InlineData("RateButton", ReviewAnswer.Accepted, true, true)]
    [InlineData("NotNowButton", ReviewAnswer.NotNow, false, false)]
    [InlineData("NeverButton", ReviewAnswer.Never, false, true)]
    public void Each_answer_closes_the_prompt_and_only_rate_opens_the_store(string button, ReviewAnswer answer, bool storeOpened, bool neverAgain)
    {
        var launch = AskAndShow();
        Tap(button);

        Assert.True(launch.IsDone);
        Assert.Equal(answer, launch.Result);
        Assert.False(_scope.Host.World.Scenes.IsLoaded(SceneNames.CanvasReviewScene));
        Assert.Equal(storeOpened ? ["https://cluckshot.example/store"] : Array.Empty<string>(), _opened);
        // A second request shows what the manager remembers: after rating or refusing for good it
        // answers NotWanted, while after "not now" it may ask again.
        Assert.Equal(neverAgain ? ReviewError.NotWanted : ReviewError.None, _manager.RequestReviewFlow().Error);
    }

    [Fact]
    public void A_prompt_closed_by_a_scene_change_counts_as_not_now()
    {
        var launch = AskAndShow();
        // Unloads the scene without a tap, so the operation has to be completed by the prompt's
        // closing and not left waiting.
        _scope.Host.World.Scenes.UnloadSceneAsync(SceneNames.CanvasReviewScene);
        _scope.Host.Step();
        Assert.Equal(ReviewAnswer.NotNow, launch.Result);
        Assert.Empty(_opened);
    }
}
