/*
 * Walks up from the test's output folder and returns the first existing file at content/ plus the
 * given parts, so tests run from any build folder below it; reaching the root without a match
 * throws.
 */
namespace Cluckshot.Engine.Tests.Content;

/// <summary>Finds the shipped content folder from the test's output folder.</summary>
internal static class SampleLevel
{
    public static string Path(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(new[] { dir.FullName, "content" }.Concat(parts).ToArray());
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"content/{string.Join('/', parts)} not found above {AppContext.BaseDirectory}");
    }

    public static string Sandbox => Path("sandbox", "sandbox.tmj");
}
