/*
 * Derives damaged copies of a byte array for the probes. Next and Mutate draw from one seeded
 * generator, so a run repeats only if the same calls come in the same order with the same input.
 * Mutate edits a copy one to four times and leaves the caller's array alone.
 */
namespace Cluckshot.Tools.Reliability;

/// <summary>Seeded damage to a file's bytes: flips, overwrites with edge values, cut runs, repeated runs, splices.</summary>
internal sealed class Mutator(int seed)
{
    private readonly Random _random = new(seed);

    public int Next(int max) => _random.Next(max);

    public byte[] Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        var edits = 1 + _random.Next(4);
        // A removal can empty the list, and no position would then be left to edit.
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = _random.Next(bytes.Count);
            switch (_random.Next(7))
            {
                case 0: bytes[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1: bytes[at] = (byte)_random.Next(256); break;
                case 2:
                    // A 32-bit edge value where a length, a count or an integer member may sit.
                    var edge = new[] { 0, -1, int.MaxValue, int.MinValue, 0x7F, 0x80, 0xFF, 0x10000 }[_random.Next(8)];
                    // Lowest byte first: 0x10000 is written as 00 00 01 00. Near the end only the
                    // bytes that fit are written.
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++) bytes[at + i] = (byte)(edge >> (8 * i));
                    break;
                case 3: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(16))); break;
                case 4:
                    var run = bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(16)));
                    bytes.InsertRange(at, run);
                    break;
                case 5: bytes.Insert(at, (byte)_random.Next(256)); break;
                default:
                    var from = _random.Next(bytes.Count);
                    // Clamped at both source and target, so a splice overwrites in place and the
                    // length stays the same.
                    var len = Math.Min(Math.Min(bytes.Count - from, bytes.Count - at), 1 + _random.Next(32));
                    var copy = bytes.GetRange(from, len);
                    for (var i = 0; i < len; i++) bytes[at + i] = copy[i];
                    break;
            }
        }
        return bytes.ToArray();
    }
}
