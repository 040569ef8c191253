using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.WorldGen;

/// <summary>The fixed frame of the world: how many blocks, their size and place, their region and density.</summary>
public static class WorldLayout
{
    public const int BlockCount = 43;
    public const int Width = 256;
    public const int Height = 64;
    public const int TilePixels = 32;

    /// <summary>World y of a block map's top edge; its bottom edge is at <see cref="BottomY"/>, the ground's top at 0.</summary>
    public const int TopY = 60;
    public const int BottomY = -4;

    /// <summary>Marker cells and coins stay between these world heights.</summary>
    public const int MinHeight = 1, MaxHeight = 45;

    private static readonly (string Region, int First, int Last)[] Spans =
    [
        (Regions.Farm, 0, 7), (Regions.Snow, 8, 12), (Regions.Desert, 13, 17), (Regions.Graveyard, 18, 22), (Regions.Savanna, 23, 27),
        (Regions.Pixel, 28, 31), (Regions.Castle, 32, 35), (Regions.Beach, 36, 39), (Regions.Lab, 40, 42),
    ];

    /// <summary>World x of block <paramref name="index"/>'s left edge.</summary>
    public static int LeftOf(int index) => -32 + Width * index;

    public static string RegionOf(int index) => Spans.First(s => index >= s.First && index <= s.Last).Region;

    /// <summary>The blocks of a region, first and last index.</summary>
    public static (int First, int Last) BlocksOf(string region)
    {
        var s = Spans.First(x => x.Region == region);
        return (s.First, s.Last);
    }

    /// <summary>How full a block is, 1 at the start rising gently to 1.5 at the far end.</summary>
    public static float Density(int index) => 1f + 0.5f * index / (BlockCount - 1);

    /// <summary>The seed of block <paramref name="index"/>: fixed, so every run writes the same block.</summary>
    public static ulong SeedOf(int index) => 0xC1C5_0000UL + (ulong)index * 7919UL;

    public static string FileNameOf(int index) => $"block{index:00}.tmj";
}
