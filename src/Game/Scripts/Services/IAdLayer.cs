namespace Cluckshot.Game.Scripts.Services;

/// <summary>The advertising layer as the flight sees it.</summary>
public interface IAdLayer
{
    void ShowInterestitial();
}
