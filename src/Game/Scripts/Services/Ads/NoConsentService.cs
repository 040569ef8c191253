namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>A consent service for runs with no player to ask (tests, headless): consent is not required and no form is shown.</summary>
public sealed class NoConsentService : IConsentService
{
    private sealed class NoForm : IConsentForm
    {
        public void Show(Action<string?> onDismissed) => onDismissed(null);
    }

    public void RequestConsentInfoUpdate(Action<string?> onDone) => onDone(null);

    public void LoadConsentForm(Action<IConsentForm?, string?> onLoaded) => onLoaded(new NoForm(), null);

    public bool IsConsentFormAvailable => false;

    public ConsentStatus ConsentStatus => ConsentStatus.NotRequired;
}
