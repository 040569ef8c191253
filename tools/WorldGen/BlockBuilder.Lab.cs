namespace Cluckshot.Tools.WorldGen;

// The final approach in the lab blocks: the end-of-world trigger, the weapon after it, the final shot's
// area and spot, and the reactor. Positions are world x; each piece goes into the block that holds it.
public sealed partial class BlockBuilder
{
    public const float AreaFinalX = 10_500f;
    public const float ArmaXX = 10_560f, ArmaXY = 3f;
    public const float FinalShotAreaX = 10_800f;
    public const float FinalShotPosX = 10_880f, FinalShotPosY = 8f;
    public const float ReactorX = 10_920f;

    /// <summary>Generic content stops short of the final shot's area.</summary>
    public const float ApproachClearFrom = 10_790f;

    private static int? LabContentEnd(int index)
    {
        var left = WorldLayout.LeftOf(index);
        var end = (int)ApproachClearFrom - left;
        return end is > 0 and < WorldLayout.Width ? end - 1 : null;
    }

    private void PlaceLabFixtures()
    {
        Fixed("AreaFinal", AreaFinalX, 0, special: true);
        // The weapon floats at about y = 3 unless it is too tall for that; then it stands on the ground.
        Fixed("ArmaX", ArmaXX, MathF.Max(0, ArmaXY - _kinds["ArmaX"].Size.Y / 2), special: false);
        Fixed("FinalShotArea", FinalShotAreaX, 0, special: true);
        Fixed("FinalShotPos", FinalShotPosX, FinalShotPosY - _kinds["FinalShotPos"].Size.Y / 2, special: true);
        Fixed("Reactor", ReactorX, 0, special: false);
    }

    // Special areas overlap whatever is under them by design, so only solid pieces take room.
    private void Fixed(string kind, float worldX, float bottom, bool special)
    {
        var x = worldX - WorldLayout.LeftOf(_plan.Index);
        if (x < 0 || x >= WorldLayout.Width) return;
        var size = _kinds[kind].Size;
        var box = Box.FromBottom(x, bottom, size.X, size.Y);
        _plan.Escenario.Add(new PlacedObject(kind, box));
        if (!special) _plan.Taken.Take(box);
    }
}
