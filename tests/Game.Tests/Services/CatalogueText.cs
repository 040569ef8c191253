using System.Text.Json;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Services;

/// <summary>Catalogue texts for the tests, written as a server would send them.</summary>
internal static class CatalogueText
{
    public static GameData Promoted(string title, int order = 0, int frequency = 0, string? store = null, string video = "", string image = "sheep_surf") => new()
    {
        packageName = "net.test." + title.Replace(" ", "").ToLowerInvariant(),
        title = title,
        androidMarketURL = store ?? $"https://store.example/{Uri.EscapeDataString(title)}",
        videoURL = video,
        imageURL = image,
        order = order,
        frequency = frequency,
    };

    /// <summary>A catalogue with a block for this game holding <paramref name="games"/>, after a block for another game.</summary>
    public static string For(params GameData[] games)
    {
        var catalogue = new GamesPromotion
        {
            gamesPromotion =
            [
                new GamePromotion { gameTarget = "net.other.game", games = [Promoted("Not For Us")] },
                new GamePromotion { gameTarget = ConstantsVellumoor.MY_PACKAGE_NAME, selectionCriteria = "order", games = games.ToList() },
            ],
        };
        return JsonSerializer.Serialize(catalogue, new JsonSerializerOptions { IncludeFields = true });
    }
}
