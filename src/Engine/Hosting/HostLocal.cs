using System.Runtime.CompilerServices;

namespace Cluckshot.Engine.Hosting;

/// <summary>
/// One piece of process-wide state, kept per <see cref="HostContext"/>: a class-wide instance (empty
/// until set), a service (made by its default factory on first read, and again after null is set), or
/// a setting that a new host takes over from the context it was built in. Declare it as a static
/// readonly field and forward the class's static name to <see cref="Value"/>.
/// </summary>
public sealed class HostLocal<T> where T : class
{
    private readonly int _index;
    private readonly Func<T>? _create;

    /// <param name="create">The default made on first read in each context; null leaves the slot empty until set.</param>
    /// <param name="setting">Whether a new host starts with the value of the context it is built in (the program's settings).</param>
    public HostLocal(Func<T>? create = null, bool setting = false)
    {
        _create = create;
        _index = HostSlots.Register(this, setting);
    }

    /// <summary>The value in the current context; with a default factory never null.</summary>
    public T? Value
    {
        get => In(HostContext.Current);
        set => HostContext.Current.Write(_index, value);
    }

    /// <summary>The value in the current context; throws when the slot is empty and has no default.</summary>
    public T Get() => Value ?? throw new InvalidOperationException($"No {typeof(T).Name} in this host.");

    /// <summary>The value in <paramref name="context"/>.</summary>
    public T? In(HostContext context)
    {
        // A slot only ever holds this local's T (written through Value or made by its factory), so
        // the hot read skips the cast check shared generic code would make.
        var value = context.Read(_index);
        if (value is not null || _create is null) return Unsafe.As<T?>(value);
        return (T)context.GetOrCreate(_index, _create);
    }

    /// <summary>The value the current context holds, without making the default.</summary>
    public T? Existing => (T?)HostContext.Current.Read(_index);

    /// <summary>Whether the current context holds a value (without making the default).</summary>
    public bool HasValue => HostContext.Current.Read(_index) is not null;

    internal int Index => _index;
}
