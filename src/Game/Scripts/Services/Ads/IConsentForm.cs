namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>A loaded consent form; <see cref="Show"/> calls back once it is dismissed (with an error text, or null).</summary>
public interface IConsentForm
{
    void Show(Action<string?> onDismissed);
}
