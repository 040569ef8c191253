namespace Cluckshot.Engine.Core;

/// <summary>
/// A place kept in the order objects are made in. Objects made later inside <see cref="Use"/> are
/// ordered (their components updated, started and merged) as if they had been made when the slot was
/// taken, so a part of a scene built on demand runs in the same order as one built up front.
/// </summary>
public sealed class CreationSlot
{
    /// <summary>How many objects a slot holds unless told otherwise: far more than any one level block makes.</summary>
    public const long DefaultSize = 1L << 20;

    private readonly long _end;
    private long _next;

    private CreationSlot(long first, long size)
    {
        _next = first;
        _end = first + size;
    }

    /// <summary>Keeps the next <paramref name="size"/> places of the order, here and now.</summary>
    public static CreationSlot Reserve(long size = DefaultSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        return new CreationSlot(GameObject.ReserveSerials(size), size);
    }

    /// <summary>Places left; once none is left, objects take their place as they are made.</summary>
    public long Remaining => _end - _next;

    /// <summary>Objects made in this host until the returned scope ends take their places from this slot.</summary>
    public Scope Use()
    {
        var world = World.Current ?? throw new InvalidOperationException("No world: use a creation slot inside a host.");
        var previous = world.CreationSlot;
        world.CreationSlot = this;
        return new Scope(world, previous);
    }

    internal bool TryTake(out long serial)
    {
        if (_next >= _end)
        {
            serial = 0;
            return false;
        }
        serial = _next++;
        return true;
    }

    /// <summary>Ends the slot's use (the slot in use before comes back).</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World _world;
        private readonly CreationSlot? _previous;

        internal Scope(World world, CreationSlot? previous)
        {
            _world = world;
            _previous = previous;
        }

        public void Dispose() => _world.CreationSlot = _previous;
    }
}
