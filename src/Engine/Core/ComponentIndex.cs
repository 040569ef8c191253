namespace Cluckshot.Engine.Core;

/// <summary>
/// Live components by their concrete type, so a search for one type looks at the few components
/// that could match instead of walking every object of every scene. Destroyed components leave
/// it as they are destroyed (swap-removal: the order inside a list means nothing).
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Dictionary<Type, List<Component>[]> _matching = new();
    private int _typeVersion;
    private readonly Dictionary<Type, int> _matchingVersion = new();

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!_byType.TryGetValue(type, out var list))
        {
            list = new List<Component>();
            _byType.Add(type, list);
            _typeVersion++;
        }
        component.IndexSlot = list.Count;
        list.Add(component);
    }

    /// <summary>Drops a destroyed component at once, so the index never keeps a finished scene alive.</summary>
    public void Remove(Component component)
    {
        var slot = component.IndexSlot;
        if (slot < 0 || !_byType.TryGetValue(component.GetType(), out var list) || slot >= list.Count || list[slot] != component) return;
        var last = list[^1];
        list[slot] = last;
        last.IndexSlot = slot;
        list.RemoveAt(list.Count - 1);
        component.IndexSlot = -1;
    }

    /// <summary>
    /// The only live candidate of type <typeparamref name="T"/> (active in the hierarchy unless
    /// <paramref name="includeInactive"/>), or null with <paramref name="count"/> 0 when there is none;
    /// with more than one the caller must decide by the scene order (<paramref name="count"/> &gt; 1).
    /// </summary>
    public T? Single<T>(bool includeInactive, out int count) where T : class
    {
        count = 0;
        T? found = null;
        foreach (var list in ListsFor(typeof(T)))
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var c = list[i];
                if (c.IsDestroyed || c.Owner is null || c.Owner.IsDestroyed) continue;
                if (!includeInactive && !c.Owner.ActiveInHierarchy) continue;
                if (++count > 1) return null;
                found = (T)(object)c;
            }
        }
        return found;
    }

    private List<Component>[] ListsFor(Type wanted)
    {
        if (_matching.TryGetValue(wanted, out var lists) && _matchingVersion[wanted] == _typeVersion) return lists;
        var found = new List<List<Component>>();
        foreach (var (type, list) in _byType)
        {
            if (wanted.IsAssignableFrom(type)) found.Add(list);
        }
        lists = found.ToArray();
        _matching[wanted] = lists;
        _matchingVersion[wanted] = _typeVersion;
        return lists;
    }
}
