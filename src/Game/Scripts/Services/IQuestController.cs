namespace Cluckshot.Game.Scripts.Services;

/// <summary>The game scene's quest controller as the flight sees it: a working copy taken at the start, saved at the end.</summary>
public interface IQuestController
{
    void LoadQuests();
    void SaveQuests();
}
