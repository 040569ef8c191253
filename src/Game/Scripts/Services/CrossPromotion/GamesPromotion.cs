namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>The cross-promotion catalogue: one block per game that shows promotions. Member names are the catalogue's keys.</summary>
public sealed class GamesPromotion
{
    public List<GamePromotion> gamesPromotion = new();
}
