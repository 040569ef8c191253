namespace Cluckshot.Engine.Core;

/// <summary>
/// The components one per-frame pass calls, in creation order: those of the pass's full list that may
/// run now. A pass drops a component it finds not running (not started, disabled, inactive or
/// destroyed); <see cref="Add"/> puts it back at its place the moment it could run again. A component
/// put back behind the pass's position while the pass runs waits for the next pass, and one put back
/// ahead of it is reached in this one, as a walk of the full list would do.
/// </summary>
internal sealed class RunList
{
    private readonly List<Component> _items = new();
    private readonly CallbackTable.Callbacks _bit;
    private readonly IComparer<Component> _order;
    private int _cursor = -1;

    public RunList(CallbackTable.Callbacks bit, IComparer<Component> order)
    {
        _bit = bit;
        _order = order;
    }

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if ((c.RunningPasses & _bit) != 0) return;
        c.RunningPasses |= _bit;
        var index = _items.BinarySearch(c, _order);
        if (index < 0) index = ~index;
        _items.Insert(index, c);
        if (_cursor >= 0 && index <= _cursor) _cursor++;
    }

    /// <summary>The callback a pass makes; a struct, so each pass's loop calls it directly.</summary>
    public interface ICallback
    {
        void Call(Component c);
    }

    public struct FixedUpdate : ICallback { public readonly void Call(Component c) => c.FixedUpdate(); }
    public struct Update : ICallback { public readonly void Call(Component c) => c.Update(); }
    public struct LateUpdate : ICallback { public readonly void Call(Component c) => c.LateUpdate(); }

    /// <summary>Calls the pass's callback on each component that runs, in order.</summary>
    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void Run<TCallback>(World world) where TCallback : struct, ICallback
    {
        try
        {
            for (_cursor = 0; _cursor < _items.Count;)
            {
                var c = _items[_cursor];
                if (!c.Started || !c.IsActiveAndEnabled)
                {
                    _items.RemoveAt(_cursor);
                    c.RunningPasses &= ~_bit;
                    continue;
                }
                if (world.RethrowExceptions) default(TCallback).Call(c);
                else
                {
                    try { default(TCallback).Call(c); }
                    catch (Exception e) { Lifecycle.LogFailure(c, e); }
                }
                _cursor++;
            }
        }
        finally
        {
            _cursor = -1;
        }
    }

    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var c = _items[i];
            if (c.IsDestroyed) c.RunningPasses &= ~_bit;
            else _items[kept++] = c;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
