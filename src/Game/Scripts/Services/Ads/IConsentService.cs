namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>The consent service as the consent flow uses it. Callbacks may come on any frame after the call, on the main thread.</summary>
public interface IConsentService
{
    /// <summary>Refreshes what the service knows of the player's consent; the callback gets an error text or null.</summary>
    void RequestConsentInfoUpdate(Action<string?> onDone);

    /// <summary>Loads the form; the callback gets it, or an error text.</summary>
    void LoadConsentForm(Action<IConsentForm?, string?> onLoaded);

    bool IsConsentFormAvailable { get; }

    ConsentStatus ConsentStatus { get; }
}
