using System.Globalization;
using System.Runtime.CompilerServices;
using Cluckshot.Engine.Hosting;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Levels;

/// <summary>
/// Every template builds exactly the tree recorded in template-shapes.txt: objects, tags, active flags,
/// positions, components in order and their settings. The contacts, pools and battle find parts by
/// tag, index and component order, so an unnoticed change to any of them breaks play far from here.
/// </summary>
public sealed class TemplateShapeTests : IDisposable
{
    /// <summary>Set to 1 to rewrite the recorded shapes from the current templates (after a deliberate change).</summary>
    public const string RewriteVariable = "CLUCKSHOT_REWRITE_TEMPLATE_SHAPES";

    private const string FileName = "template-shapes.txt";

    private readonly HeadlessHost _host = new();

    public TemplateShapeTests()
    {
        NotificationCenter.defaultCenter = null;
        _host.World.RethrowExceptions = true;
    }

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
    }

    [Fact]
    public void Every_kind_builds_the_recorded_tree()
    {
        var actual = Build();
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllText(SourceFile(), Join(actual));
            return;
        }

        var recordedPath = Path.Combine(AppContext.BaseDirectory, "Levels", FileName);
        Assert.True(File.Exists(recordedPath), $"{recordedPath} is missing: it should be copied to the test output.");
        var recorded = Split(File.ReadAllText(recordedPath));

        var problems = new List<string>();
        foreach (var name in recorded.Keys.Except(actual.Keys)) problems.Add($"{name}: recorded but no longer a kind");
        foreach (var name in actual.Keys.Except(recorded.Keys)) problems.Add($"{name}: a kind with no recorded shape");
        foreach (var (name, shape) in actual)
        {
            if (!recorded.TryGetValue(name, out var expected) || expected == shape) continue;
            problems.Add($"{name}: {FirstDifference(expected, shape)}");
        }
        Assert.True(problems.Count == 0,
            "Templates no longer build what tests/Game.Tests/Levels/" + FileName + " records:\n" + string.Join("\n", problems) +
            $"\nIf the change is deliberate, rerun with {RewriteVariable}=1 (it rewrites the file in the source tree) and review its diff.");
    }

    [Fact]
    public void Building_a_kind_twice_gives_the_same_shape()
    {
        // Controllers and frame tables are cached between copies; a second copy must not differ from the first.
        var first = Build();
        var second = Build();
        Assert.Equal(first, second);
    }

    private static Dictionary<string, string> Build()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return WorldKinds.Shared.All.ToDictionary(k => k.Name, TemplateFingerprint.Of, StringComparer.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static string Join(Dictionary<string, string> shapes) =>
        string.Concat(shapes.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value));

    // A kind's block starts at its "== Name" line and runs to the next one.
    private static Dictionary<string, string> Split(string text)
    {
        var shapes = new Dictionary<string, string>(StringComparer.Ordinal);
        string? name = null;
        var block = new System.Text.StringBuilder();
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.StartsWith("== ", StringComparison.Ordinal))
            {
                if (name is not null) shapes[name] = block.ToString();
                name = line[3..].Split(' ')[0];
                block.Clear();
            }
            if (name is not null && line.Length > 0) block.Append(line).Append('\n');
        }
        if (name is not null) shapes[name] = block.ToString();
        return shapes;
    }

    private static string FirstDifference(string expected, string actual)
    {
        var e = expected.Split('\n');
        var a = actual.Split('\n');
        for (var i = 0; i < Math.Max(e.Length, a.Length); i++)
        {
            var el = i < e.Length ? e[i] : "(nothing)";
            var al = i < a.Length ? a[i] : "(nothing)";
            if (el != al) return $"line {i + 1}\n  recorded: {el.Trim()}\n  built:    {al.Trim()}";
        }
        return "differs";
    }

    private static string SourceFile([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, FileName);
}
