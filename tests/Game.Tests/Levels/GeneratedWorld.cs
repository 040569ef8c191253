using Cluckshot.Engine.Content;
using Cluckshot.Game.Levels;
using Cluckshot.Tools.WorldGen;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// The world content twice: freshly generated into a temporary folder, and as committed in the repository
/// (content/world), with every committed block read through the engine's loader. Built once per test class.
/// </summary>
public sealed class GeneratedWorld : IDisposable
{
    public GeneratedWorld()
    {
        Fresh = Path.Combine(Path.GetTempPath(), $"worldgen-{Guid.NewGuid():N}");
        Result = WorldGenerator.Generate(Fresh, Kinds);
        Committed = FindCommitted();
        Maps = Enumerable.Range(0, WorldLayout.BlockCount)
            .Select(b => TiledMapLoader.Load(Path.Combine(Committed, WorldLayout.FileNameOf(b)))).ToList();
    }

    public KindTable Kinds { get; } = KindTable.FromRegistry(WorldKinds.Shared);
    public string Fresh { get; }
    public string Committed { get; }
    public WorldGenerator.Result Result { get; }
    public IReadOnlyList<TiledMap> Maps { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Fresh, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    // The repository's own folder, so a stale copy beside the tests can never hide a difference.
    private static string FindCommitted()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cluckshot.sln"))) return Path.Combine(dir.FullName, "content", "world");
        }
        return GameContent.PathOf("world");
    }
}
