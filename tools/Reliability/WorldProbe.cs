/*
 * Loads copies of a world folder, each with one file damaged, and tallies how the loader copes.
 * Run first counts what the intact world loads to, then for each case copies the folder, lets
 * Damage alter one file and times TryLoad. Damage changes the bytes or the size, or overwrites
 * numbers that Collect found in the JSON. The generators carry on from case to case, so a case is
 * reproduced by running the ones before it with the same seed.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Levels;

namespace Cluckshot.Tools.Reliability;

/// <summary>
/// The shipped world with one file damaged per case (bytes mutated, a number set to an edge value, a
/// file cut, made huge): the loader must neither throw nor take long, and one damaged block costs at
/// most that block.
/// </summary>
internal static class WorldProbe
{
    /// <summary>
    /// All finite, as JSON cannot express NaN or infinity. 4294967296 is one past the largest
    /// unsigned 32-bit value, and 0.5 is no integer.
    /// </summary>
    private static readonly double[] Edges = [0, -1, 1e9, -1e9, int.MaxValue, int.MinValue, 65536, 4294967296, 1e300, 0.5];

    public static IReadOnlyList<Tally> Run(string worldFolder, int count, int seed, string work)
    {
        var tally = new Tally("world loader: mutated and oversized world files");
        var mutator = new Mutator(seed);
        var random = new Random(seed);
        // Sorted because the listing order is not guaranteed, and a seeded index must pick the
        // same file on each run.
        var blocks = Directory.GetFiles(worldFolder, "*.tmj").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        using var host = new HeadlessHost();
        var kinds = WorldKinds.Shared;
        // The baseline for the check below: if the intact world gives 20, a damaged block may
        // leave 19, but 18 fails.
        var whole = WorldLoader.Load(Path.Combine(worldFolder, "world.world"), kinds).Fases.Count;
        for (var c = 0; c < count; c++)
        {
            // Four folders used in rotation and wiped before reuse, so case 4 replaces case 0 and
            // disk use stays bounded.
            var dir = Path.Combine(work, $"world{c % 4}");
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            CopyFolder(worldFolder, dir);
            // Cases 0, 5, 10 and so on damage the index file, for which the count of lost blocks
            // is not checked.
            var target = c % 5 == 0 ? "world.world" : blocks[random.Next(blocks.Length)]!;
            var path = Path.Combine(dir, target);
            var how = Damage(path, random, mutator);
            var what = $"{target} {how} (case {c}, seed {seed})";
            var watch = Stopwatch.StartNew();
            try
            {
                var world = WorldLoader.TryLoad(Path.Combine(dir, "world.world"), kinds);
                watch.Stop();
                if (watch.Elapsed.TotalSeconds > 20) tally.Fail($"{what}: took {watch.Elapsed.TotalSeconds:F0} s");
                else if (world is not null && target != "world.world" && world.Fases.Count < whole - 1) tally.Fail($"{what}: one block damaged, {whole - world.Fases.Count} left out");
                else tally.Pass();
            }
            catch (Exception e)
            {
                tally.Fail($"{what}: {e.GetType().Name}: {e.Message}");
            }
        }
        return [tally];
    }

    /// <summary>
    /// Alters the file in place and returns the wording for the failure message. It runs outside
    /// the caller's try, so an exception here ends the probe instead of counting as a failure.
    /// </summary>
    private static string Damage(string path, Random random, Mutator mutator)
    {
        switch (random.Next(5))
        {
            case 0:
                File.WriteAllBytes(path, mutator.Mutate(File.ReadAllBytes(path)));
                return "bytes mutated";
            case 1:
                var bytes = File.ReadAllBytes(path);
                // The upper bound is exclusive, so the result is shorter than the file and may be
                // empty.
                File.WriteAllBytes(path, bytes[..random.Next(bytes.Length)]);
                return "cut short";
            case 2:
                // Sparse: far larger than any world file, without filling the disk.
                using (var f = new FileStream(path, FileMode.Open)) f.SetLength(200L << 20);
                return "made 200 MB";
            // Takes draws 3 and 4, so two cases in five edit numbers. The file stays valid JSON
            // and only its values are extreme.
            default:
                var node = JsonNode.Parse(File.ReadAllText(path))!;
                var numbers = new List<(JsonNode Parent, object Key)>();
                Collect(node, numbers);
                if (numbers.Count == 0) return "unchanged";
                var edits = new StringBuilder();
                // The bound is drawn again at each check: the first edit always happens, a second
                // follows two times in three, and a third one time in three after that.
                for (var i = 0; i < 1 + random.Next(3); i++)
                {
                    var (parent, key) = numbers[random.Next(numbers.Count)];
                    var value = Edges[random.Next(Edges.Length)];
                    // Collect stores a property name for an object and an index for an array, so
                    // the key's type tells which indexer to use.
                    if (key is string name) parent[name] = value;
                    else parent[(int)key] = value;
                    edits.Append($"{key}={value} ");
                }
                File.WriteAllText(path, node.ToJsonString());
                return "numbers set: " + edits.ToString().Trim();
        }
    }

    /// <summary>
    /// Walks the tree and records where each number sits, not its value, so that the caller can
    /// assign through the parent. Strings, booleans and nulls match no case and are passed over.
    /// </summary>
    private static void Collect(JsonNode? node, List<(JsonNode, object)> found)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o.ToList())
                {
                    if (v is JsonValue value && value.TryGetValue<double>(out _)) found.Add((o, k));
                    else Collect(v, found);
                }
                break;
            // The step is an eighth of the length, at least 1: 1000 entries are visited at 0, 125,
            // 250 up to 875, while arrays shorter than 16 are visited in full.
            case JsonArray a:
                // Tile arrays are long: a few of their entries stand for all.
                for (var i = 0; i < a.Count; i += Math.Max(1, a.Count / 8))
                {
                    if (a[i] is JsonValue value && value.TryGetValue<double>(out _)) found.Add((a, i));
                    else Collect(a[i], found);
                }
                break;
        }
    }

    /// <summary>
    /// File.Copy refuses to overwrite, so the target must not already hold these files; the caller
    /// deletes it first.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var sub in Directory.GetDirectories(from)) CopyFolder(sub, Path.Combine(to, Path.GetFileName(sub)));
    }
}
