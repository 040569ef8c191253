using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Art;

/// <summary>
/// The shop's drawings: the wooden board, the cards and rows, the level bar of each level, an icon
/// per upgrade, and the portraits of the chicken in each helmet and of each cannon (composed from the
/// flight's own helmet and cannon drawings, so the shop shows exactly what will fly).
/// </summary>
public static class ShopArt
{
    /// <summary>The board behind the tabs; stretched to its rect (drawn at half the reference size).</summary>
    public static Sprite Board => ArtCache.Get("shop-board", () => Sprite.Create("shop-board", 900, 410, ShopDrawing.Board));

    /// <summary>The cream card of a row or an item.</summary>
    public static Sprite Card => ArtCache.Get("shop-card", () => Sprite.Create("shop-card", 440, 120, c => ShopDrawing.Card(c, 440, 120, Palette.ShopCardLight, Palette.ShopCard)));

    /// <summary>A taller card for helmets and cannons.</summary>
    public static Sprite ItemCard => ArtCache.Get("shop-item-card", () => Sprite.Create("shop-item-card", 260, 540, c => ShopDrawing.Card(c, 260, 540, Palette.ShopCardLight, Palette.ShopCard)));

    /// <summary>The card of the item in use: a golden rim.</summary>
    public static Sprite ItemCardChosen => ArtCache.Get("shop-item-card-chosen", () => Sprite.Create("shop-item-card-chosen", 260, 540, c => ShopDrawing.Card(c, 260, 540, Palette.EggGlow, Palette.ShopGoldLight, Palette.ShopCardChosenEdge)));

    /// <summary>The lower board where the detail of the chosen row or item is told.</summary>
    public static Sprite DetailBoard => ArtCache.Get("shop-detail", () => Sprite.Create("shop-detail", 860, 110, c => ShopDrawing.Card(c, 860, 110, Palette.ShopDetailLight, Palette.ShopDetail)));

    /// <summary>A tab's face (tinted white when chosen, grey otherwise).</summary>
    public static Sprite Tab => ArtCache.Get("shop-tab", () => Sprite.Create("shop-tab", 340, 110, ShopDrawing.Tab));

    /// <summary>The ribbon laid on an item in use ("worn", "equipped").</summary>
    public static Sprite Ribbon => ArtCache.Get("shop-ribbon", () => Sprite.Create("shop-ribbon", 220, 70, ShopDrawing.Ribbon));

    /// <summary>Nine pips, the first <paramref name="level"/> lit: the indicator of one level.</summary>
    public static Sprite LevelBar(int level)
    {
        var l = Math.Clamp(level, 1, UpgradeLevels.Max);
        return ArtCache.Get($"shop-level-{l}", () => Sprite.Create($"shop-level-{l}", 240, 36, c => ShopDrawing.LevelBar(c, l)));
    }

    public static Sprite UpgradeIcon(UpgradeKind kind) =>
        ArtCache.Get($"shop-icon-{kind}", () => Sprite.Create($"shop-icon-{kind}", 128, 128, c => ShopIconDrawing.Draw(c, kind)));

    /// <summary>The chicken wearing helmet <paramref name="casco"/> (0: bare-headed), facing right.</summary>
    public static Sprite HelmetPortrait(int casco)
    {
        var n = Math.Clamp(casco, 0, ChickenArt.HelmetCount);
        return ArtCache.Get($"shop-helmet-{n}", () => Sprite.Create($"shop-helmet-{n}", ShopPortraits.HelmetWidth, ShopPortraits.HelmetHeight, c => ShopPortraits.Helmet(c, n)));
    }

    /// <summary>Cannon <paramref name="cannon"/> on its carriage with the barrel raised.</summary>
    public static Sprite CannonPortrait(int cannon)
    {
        var n = Math.Clamp(cannon, 1, CannonArt.Count);
        return ArtCache.Get($"shop-cannon-{n}", () => Sprite.Create($"shop-cannon-{n}", ShopPortraits.CannonWidth, ShopPortraits.CannonHeight, c => ShopPortraits.Cannon(c, n)));
    }

    /// <summary>Every shop sprite, for the art checks.</summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Board;
        yield return Card;
        yield return ItemCard;
        yield return ItemCardChosen;
        yield return DetailBoard;
        yield return Tab;
        yield return Ribbon;
        for (var l = 1; l <= UpgradeLevels.Max; l++) yield return LevelBar(l);
        foreach (var kind in UpgradeLevels.All) yield return UpgradeIcon(kind);
        for (var n = 0; n <= ChickenArt.HelmetCount; n++) yield return HelmetPortrait(n);
        for (var n = 1; n <= CannonArt.Count; n++) yield return CannonPortrait(n);
    }
}
