namespace Cluckshot.Game.Levels;

/// <summary>Every kind the content may name, by name. A name registered twice is an authoring error and throws.</summary>
public sealed class WorldKindRegistry
{
    private readonly Dictionary<string, WorldKind> _kinds = new(StringComparer.Ordinal);
    private readonly List<WorldKind> _order = new();

    public IReadOnlyList<WorldKind> All => _order;

    public void Add(WorldKind kind)
    {
        if (!_kinds.TryAdd(kind.Name, kind))
            throw new InvalidOperationException($"World kind '{kind.Name}' is registered twice (regions '{_kinds[kind.Name].Region}' and '{kind.Region}').");
        _order.Add(kind);
    }

    public bool TryGet(string name, out WorldKind kind) => _kinds.TryGetValue(name, out kind!);

    public WorldKind? Get(string name) => _kinds.GetValueOrDefault(name);

    public IEnumerable<WorldKind> InRegion(string region) => _order.Where(k => k.Region == region);
}
