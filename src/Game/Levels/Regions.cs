namespace Cluckshot.Game.Levels;

/// <summary>The themed regions of the world, left to right, and "any" for kinds met everywhere.</summary>
public static class Regions
{
    public const string Any = "any";
    public const string Farm = "farm";
    public const string Snow = "snow";
    public const string Desert = "desert";
    public const string Graveyard = "graveyard";
    public const string Savanna = "savanna";
    public const string Pixel = "pixel";
    public const string Castle = "castle";
    public const string Beach = "beach";
    public const string Lab = "lab";

    public static readonly string[] InWorldOrder = [Farm, Snow, Desert, Graveyard, Savanna, Pixel, Castle, Beach, Lab];
}
