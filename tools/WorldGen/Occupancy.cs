namespace Cluckshot.Tools.WorldGen;

/// <summary>The boxes already taken in a block, so new things keep a little air around the old ones.</summary>
public sealed class Occupancy
{
    private readonly List<Box> _boxes = new();

    public bool IsFree(Box box, float gap) => _boxes.All(b => b.Grow(gap).Overlap(box) <= 0);

    public void Take(Box box) => _boxes.Add(box);

    public bool TryTake(Box box, float gap)
    {
        if (!IsFree(box, gap)) return false;
        _boxes.Add(box);
        return true;
    }
}
