namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>The promotions one game shows: the block whose <see cref="gameTarget"/> is that game's package identifier.</summary>
public sealed class GamePromotion
{
    public string gameTarget = "";

    /// <summary>Kept as the catalogue has it; the game does not use it.</summary>
    public string selectionCriteria = "";

    public List<GameData> games = new();
}
