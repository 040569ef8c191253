using Cluckshot.Tools.WorldGen;

// dotnet run --project tools/WorldGen -- content/world            writes the world's blocks and tilesets
// dotnet run --project tools/WorldGen -- content/world --preview out.png [--block N] [--scale px] [--columns a-b] [--rows bottom-rows]
//                                                                   draws block N (default 0) as it is on disk
var preview = Option(ref args, "--preview");
var block = Option(ref args, "--block");
var scale = Option(ref args, "--scale");
var columns = Option(ref args, "--columns");
var rows = Option(ref args, "--rows");
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: WorldGen <content/world folder> [--preview out.png [--block N]]");
    return 2;
}
var folder = args[0];
if (preview is not null)
{
    var index = block is null ? 0 : int.Parse(block, System.Globalization.CultureInfo.InvariantCulture);
    var range = columns?.Split('-').Select(int.Parse).ToArray() ?? [0, WorldLayout.Width];
    BlockPreview.Write(folder, index, preview, scale is null ? 6 : int.Parse(scale), range[0], range[1], rows is null ? WorldLayout.Height : int.Parse(rows));
    Console.WriteLine($"wrote {preview} (block {index})");
    return 0;
}
var watch = System.Diagnostics.Stopwatch.StartNew();
var kinds = KindTable.FromRegistry(Cluckshot.Game.Levels.WorldKinds.Shared);
var result = WorldGenerator.Generate(folder, kinds);
Console.WriteLine($"wrote {result.Written.Count} files into {folder} in {watch.ElapsedMilliseconds} ms");
foreach (var kept in result.HandAuthored) Console.WriteLine($"left hand-authored {kept} alone");
return 0;

static string? Option(ref string[] args, string name)
{
    var i = Array.IndexOf(args, name);
    if (i < 0 || i + 1 >= args.Length) return null;
    var value = args[i + 1];
    args = args.Where((_, k) => k != i && k != i + 1).ToArray();
    return value;
}
