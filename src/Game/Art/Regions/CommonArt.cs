using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art.Regions;

/// <summary>The kinds met in every region: the standalone balloon, the energy stall, coins and the storm ceiling.</summary>
public static class CommonArt
{
    public const float Ppu = 128f;

    /// <summary>The storm ceiling is drawn coarser: a segment is 64 units wide.</summary>
    public const float StormPpu = 48f;

    /// <summary>Width in units of one storm strip; a ceiling segment is several strips side by side.</summary>
    public const float StormStripWidth = CommonDrawing.StormW / StormPpu;

    private static Sprite Make(string name, int w, int h, Action<ImageCanvas> draw, float ppu = Ppu, Vector2? pivot = null) =>
        ArtCache.Get(name, () => Sprite.Create(name, w, h, draw, ppu, pivot));

    /// <summary>The balloon with its string; pivot at the middle of the balloon.</summary>
    public static Sprite Globo(bool popped) => Make(popped ? "common.globo.popped" : "common.globo", CommonDrawing.GloboW, CommonDrawing.GloboH,
        c => CommonDrawing.Globo(c, popped), pivot: new Vector2(0.5f, 1 - 66f / CommonDrawing.GloboH));

    /// <summary>The energy stall; pivot at its centre.</summary>
    public static Sprite EnergyShop => Make("common.energyShop", CommonDrawing.ShopW, CommonDrawing.ShopH, CommonDrawing.EnergyShop);

    /// <summary>A coin about 0.8 units across, for standalone and magnet coins.</summary>
    public static Sprite Coin => Make("common.coin", 104, 104, c => Cartoon.Coin(c, new Vector2(52, 52), 48));

    public static Sprite Storm => Make("common.storm", CommonDrawing.StormW, CommonDrawing.StormH, CommonDrawing.Storm, StormPpu);

    /// <summary>A lightning flash; pivot at its top, where it leaves the cloud.</summary>
    public static Sprite StormFlash => Make("common.stormFlash", 96, 120, CommonDrawing.Flash, StormPpu, new Vector2(0.5f, 1f));

    public static IEnumerable<Sprite> All()
    {
        yield return Globo(false);
        yield return Globo(true);
        yield return EnergyShop;
        yield return Coin;
        yield return Storm;
        yield return StormFlash;
    }
}
