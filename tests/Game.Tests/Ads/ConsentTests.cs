/*
 * Checks how the consent flow decides when the advert network may start and whether advert
 * requests go out as non-personalised. The first two tests run the flow through AdRig, whose fake
 * network counts initialisations and keeps each load request for inspection. The last two use
 * DesktopConsentService over a temporary save folder, with and without the dialog scene.
 * ConsentBootstrap holds its decision and its start event as static members, so the tests read
 * them from the type once the rig or the bootstrap has run its frames.
 */
using Cluckshot.Engine.Platform;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Ads;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Ads;

/// <summary>
/// The stub calls back at once, so the flow's result depends on the frames the host runs and not on
/// timing.
/// </summary>
public class ConsentTests
{
    /// <summary>A consent service whose answers the test sets.</summary>
    private sealed class StubConsent(ConsentStatus status, bool formAvailable, string? updateError = null, string? formError = null, ConsentStatus? afterForm = null) : IConsentService
    {
        public int FormsShown;
        /// <summary>
        /// Form reads this through its owner, and a primary constructor parameter can't be reached
        /// through another object, so it has to be a field.
        /// </summary>
        private readonly ConsentStatus? _afterForm = afterForm;
        public ConsentStatus ConsentStatus { get; private set; } = status;
        public bool IsConsentFormAvailable => formAvailable;
        public void RequestConsentInfoUpdate(Action<string?> onDone) => onDone(updateError);
        /// <summary>
        /// Hands over either a form or an error, never both: a null formError gives a form, any
        /// other value gives null and that error.
        /// </summary>
        public void LoadConsentForm(Action<IConsentForm?, string?> onLoaded) => onLoaded(formError is null ? new Form(this) : null, formError);

        private sealed class Form(StubConsent owner) : IConsentForm
        {
            public void Show(Action<string?> onDismissed)
            {
                owner.FormsShown++;
                // The status changes before the dismissal callback runs, so a caller that reads
                // ConsentStatus inside the callback sees the new answer. A null afterForm leaves
                // the status as it was.
                owner.ConsentStatus = owner._afterForm ?? owner.ConsentStatus;
                onDismissed(null);
            }
        }
    }

    /// <summary>
    /// The rows end with the expected flag and number of forms. In the fourth, Required shows one
    /// form, the status becomes Unknown and requests turn non-personalised. In the last two, an
    /// update or form error means no form is shown, yet the start is still raised and the flag
    /// stays false.
    /// </summary>
    [Theory]
    [InlineData(ConsentStatus.Obtained, false, null, null, null, false, 0)]
    [InlineData(ConsentStatus.NotRequired, false, null, null, null, true, 0)]
    [InlineData(ConsentStatus.Required, true, null, null, ConsentStatus.Obtained, false, 1)]
    [InlineData(ConsentStatus.Required, true, null, null, ConsentStatus.Unknown, true, 1)]
    [InlineData(ConsentStatus.Required, true, "offline", null, null, false, 0)]
    [InlineData(ConsentStatus.Required, true, null, "no form", null, false, 0)]
    public void Every_path_raises_the_start_once_and_decides_the_non_personalised_flag(
        ConsentStatus status, bool form, string? updateError, string? formError, ConsentStatus? afterForm, bool npa, int formsShown)
    {
        var consent = new StubConsent(status, form, updateError, formError, afterForm);
        // Initialisation is left unanswered so that the start and the flag can be checked before
        // any load exists.
        using var rig = new AdRig(consent: consent, initialise: false);
        Assert.Equal(1, rig.Network.Initializations);
        Assert.Equal(npa, ConsentBootstrap.RequestNPA);
        Assert.Equal(formsShown, consent.FormsShown);
        rig.Network.CompleteInitialization();
        rig.Host.Step();
        var load = Assert.Single(rig.Network.RewardedLoads);
        Assert.Equal(npa, load.Request.NonPersonalised);
        // A non-personalised request carries exactly one extra besides its flag, and a
        // personalised one carries none.
        Assert.Equal(npa ? 1 : 0, load.Request.Extras.Count);
    }

    [Fact]
    public void A_subscriber_after_the_start_was_raised_is_not_called()
    {
        using var rig = new AdRig(initialise: false);
        var late = 0;
        // The rig's constructor has already created the bootstrap and run two frames, so the start
        // has been raised by now and isn't replayed for this handler.
        ConsentBootstrap.OnCanRequestAds += () => late++;
        rig.Host.Step(3);
        Assert.Equal(0, late);
        Assert.Equal(1, rig.Network.Initializations);
    }

    [Fact]
    public void The_desktop_service_asks_once_keeps_the_answer_and_a_headless_run_never_asks()
    {
        using var scope = new SaveTestScope();
        var folder = DataFolder.Current;
        var service = new DesktopConsentService(folder, canAsk: true);
        service.RequestConsentInfoUpdate(_ => { });
        Assert.True(service.IsConsentFormAvailable);
        Assert.Equal(ConsentStatus.Required, service.ConsentStatus);
        service.Store(personalised: true);
        // A second instance over the same folder finds the stored answer, so it is the file that
        // carries it between runs.
        var next = new DesktopConsentService(folder, canAsk: true);
        next.RequestConsentInfoUpdate(_ => { });
        Assert.False(next.IsConsentFormAvailable);
        Assert.Equal(ConsentStatus.Obtained, next.ConsentStatus);

        File.WriteAllText(Path.Combine(scope.Folder, DesktopConsentService.FileName), "{not json");
        // An unreadable answer counts as no answer: the status goes back to Required with one
        // warning, and canAsk: false keeps the form unavailable.
        var damaged = new DesktopConsentService(folder, canAsk: false);
        damaged.RequestConsentInfoUpdate(_ => { });
        Assert.False(damaged.IsConsentFormAvailable);
        Assert.Equal(ConsentStatus.Required, damaged.ConsentStatus);
        Assert.Single(scope.Warnings);
    }

    [Fact]
    public void The_first_run_dialog_shows_and_its_answer_is_kept()
    {
        using var scope = new SaveTestScope();
        scope.NewEstadoJuego();
        scope.Host.World.Scenes.Register(new Scenes.StandInScene(SceneNames.HomeScene, withCamera: true));
        scope.Host.World.Scenes.LoadScene(SceneNames.HomeScene);
        var service = new DesktopConsentService(DataFolder.Current, canAsk: true);
        ConsentBootstrap.CreateObject(service);
        scope.Host.Step(3);
        Assert.True(scope.Host.World.Scenes.IsLoaded(SceneNames.CanvasConsentScene));
        // The home menu is loaded again under the dialog (as the intro does): the question stays.
        scope.Host.World.Scenes.LoadScene(SceneNames.HomeScene);
        scope.Host.Step(3);
        Assert.NotNull(scope.Host.World.FindFirst<ConsentSceneController>());
        // Enter accepts the dialog, which stores the personalised answer and so leaves RequestNPA
        // false.
        scope.Host.Input.Press(Engine.Input.Key.Enter);
        scope.Host.Step(3);
        Assert.Null(scope.Host.World.FindFirst<ConsentSceneController>());
        Assert.Equal(DesktopConsentService.Personalised, service.Answer);
        Assert.False(ConsentBootstrap.RequestNPA);
        Assert.True(File.Exists(Path.Combine(scope.Folder, DesktopConsentService.FileName)));
    }
}
