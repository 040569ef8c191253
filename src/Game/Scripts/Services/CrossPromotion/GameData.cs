namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>One promoted game, as the catalogue describes it.</summary>
public sealed class GameData
{
    /// <summary>The promoted game's package identifier (not used).</summary>
    public string packageName = "";

    /// <summary>Shown on the promotion and logged when it is clicked.</summary>
    public string title = "";

    /// <summary>The store page the promotion opens; a game without a web address here is never shown.</summary>
    public string androidMarketURL = "";

    /// <summary>Not used on the desktop.</summary>
    public string iosMarketURL = "";

    /// <summary>A video streamed instead of the picture (https only).</summary>
    public string videoURL = "";

    /// <summary>The name of a picture among the game's own drawings (never a path or an address).</summary>
    public string imageURL = "";

    /// <summary>Position in the row, ascending.</summary>
    public int order;

    /// <summary>Weight in percent when one promotion is drawn at random.</summary>
    public int frequency;
}
