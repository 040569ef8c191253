namespace Cluckshot.Engine.Hosting;

/// <summary>
/// The one owner of everything process-wide a running game has: the frame's clocks, input, screen
/// size, world, real-time clock, audio device, log, data folder, language, frame pacing and debug
/// overlay, and the game's own class-wide instances and services. Each lives in a
/// <see cref="HostLocal{T}"/> slot; a context holds one value per slot.
/// A host makes a fresh context when it is built, enters it then and at the start of every frame, and
/// leaves it when disposed, so nothing it set outlives it and the next host starts clean. The static
/// names game code reads (Time, Input, Screen, World.Current, RealClock.Current, the singletons, …)
/// forward to the context of the host running on this flow of execution: the thread that built or
/// stepped it and the tasks and threads that thread starts. Hosts on different threads therefore never
/// see each other's state. Where no host runs, a flow gets a context of its own on first use (the
/// program before its host starts, tools, plain unit tests), which the hosts it builds take their
/// settings from; so two flows without hosts never share state either.
/// </summary>
public sealed class HostContext
{
    // The flow's context lives in an AsyncLocal (it follows tasks and threads a host starts); its
    // current value is mirrored into a thread-static field on every change, including the runtime's
    // own switches of execution context, so the reads every frame makes are a plain field read.
    private static readonly AsyncLocal<HostContext?> Ambient = new(OnAmbientChanged);

    [ThreadStatic] private static HostContext? _threadCurrent;

    private static void OnAmbientChanged(AsyncLocalValueChangedArgs<HostContext?> change) => _threadCurrent = change.CurrentValue;

    private readonly object _gate = new();
    private object?[] _values;

    /// <summary>A fresh context; settings slots (log, data folder, language) start as <paramref name="settingsFrom"/> has them.</summary>
    public HostContext(HostContext? settingsFrom = null)
    {
        _values = new object?[Math.Max(16, HostSlots.Count)];
        if (settingsFrom is not null) HostSlots.CopySettings(settingsFrom, this);
    }

    /// <summary>The context of the host running on this flow of execution, else this flow's own.</summary>
    public static HostContext Current => _threadCurrent ?? OwnForFlow();

    private static HostContext OwnForFlow() => Ambient.Value ?? (Ambient.Value = new HostContext());

    /// <summary>The host that owns this context; null for a flow's own context and for contexts made by hand.</summary>
    public GameHost? Host { get; internal set; }

    /// <summary>
    /// Makes <paramref name="context"/> current on this flow until the returned scope is disposed (then
    /// the one before comes back). Hosts do this themselves; tests that touch process-wide state without
    /// a host use it to keep that state to themselves.
    /// </summary>
    public static IDisposable Use(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var previous = Ambient.Value;
        Ambient.Value = context;
        return new Scope(context, previous);
    }

    internal static void Enter(HostContext context) => Ambient.Value = context;

    internal static void Leave(HostContext context, HostContext? previous)
    {
        if (Ambient.Value == context) Ambient.Value = previous == context ? null : previous;
    }

    internal static HostContext? Entered => Ambient.Value;

    internal object? Read(int index)
    {
        var values = Volatile.Read(ref _values);
        return (uint)index < (uint)values.Length ? values[index] : null;
    }

    internal void Write(int index, object? value)
    {
        lock (_gate)
        {
            if (index >= _values.Length)
            {
                var grown = new object?[Math.Max(index + 1, _values.Length * 2)];
                Array.Copy(_values, grown, _values.Length);
                Volatile.Write(ref _values, grown);
            }
            _values[index] = value;
        }
    }

    /// <summary>The value of slot <paramref name="index"/>, made by <paramref name="create"/> once when missing (also when read from several threads).</summary>
    internal object GetOrCreate(int index, Func<object> create)
    {
        if (Read(index) is { } value) return value;
        lock (_gate)
        {
            if (Read(index) is { } raced) return raced;
            var made = create();
            Write(index, made);
            return made;
        }
    }

    private sealed class Scope(HostContext context, HostContext? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            Leave(context, previous);
        }
    }
}
