namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Puts an advert card on screen (called on the main thread) and reports, once, whether it was watched to the end.</summary>
public interface IAdPresenter
{
    void Present(AdCard card, Action<bool> onClosed);
}
