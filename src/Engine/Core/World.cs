using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;

namespace Cluckshot.Engine.Core;

/// <summary>
/// Everything one running game owns: its objects' lifecycle, scenes, timed sequences and the systems
/// that run inside the fixed step (physics). A host creates one and makes it <see cref="Current"/> in
/// its own <see cref="HostContext"/>.
/// </summary>
public sealed class World
{
    private long _componentSerial;

    public World()
    {
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Sequences = new SequenceScheduler(this);
    }

    private static readonly HostLocal<World> CurrentSlot = new();

    /// <summary>The world of the running host (null where none runs).</summary>
    public static World? Current
    {
        get => CurrentSlot.Value;
        internal set => CurrentSlot.Value = value;
    }

    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public SequenceScheduler Sequences { get; }

    /// <summary>Systems stepped once per fixed step, after every FixedUpdate (physics, then its callbacks).</summary>
    public List<IFixedStepSystem> FixedStepSystems { get; } = new();

    /// <summary>
    /// When set, an exception thrown by a component callback propagates (tests want to see it);
    /// otherwise it is logged and the frame goes on, as players expect.
    /// </summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Whether the game's window has the input focus (the host sets it each frame; a headless run always has it unless a test says otherwise).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Set by <see cref="Application.Quit"/>; the host stops after the current frame.</summary>
    public bool QuitRequested { get; internal set; }

    internal long NextComponentSerial() => ++_componentSerial;

    /// <summary>
    /// Changes whenever the make-up of the interface may have changed: an interface object switched,
    /// moved in the hierarchy, added or destroyed, an interface component switched, a canvas reordered,
    /// a graphic made to take the pointer or not. What is derived from the interface tree is kept while
    /// this stays the same.
    /// </summary>
    internal long InterfaceVersion { get; private set; }

    /// <summary>Changes whenever an element's placement (anchors, pivot, size, position) is set to a new value.</summary>
    internal long LayoutVersion { get; private set; }

    internal void LayoutChanged() => LayoutVersion++;

    internal void InterfaceChanged() => InterfaceVersion++;

    /// <summary>Where new objects take their place in the creation order; null: as they are made.</summary>
    internal CreationSlot? CreationSlot { get; set; }

    private readonly ComponentIndex _index = new();

    internal void Register(Component component)
    {
        _index.Add(component);
        Lifecycle.Register(component);
    }

    internal void Unregister(Component component) => _index.Remove(component);

    /// <summary>Returns the first live component of type <typeparamref name="T"/> in any loaded scene.</summary>
    /// <remarks>
    /// When one candidate or none is live the answer comes from an index by type; only a tie is settled
    /// by walking the scenes in order, so the result is the walk's in every case.
    /// </remarks>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var single = _index.Single<T>(includeInactive, out var count);
        return count > 1 ? Scenes.FindComponent<T>(includeInactive) : single;
    }
}
