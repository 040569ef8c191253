using System.Buffers;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// The process-wide bus: a poster names an event and every observer registered for that name is
/// called at once, synchronously, in registration order.
/// <para>
/// How an observer is called is fixed when it registers, per observer and name:
/// <list type="bullet">
/// <item><c>AddObserver(observer, name, handler)</c> binds a callback (with or without the
/// <see cref="Notification"/>); registering the same observer and name again with a callback rebinds it.</item>
/// <item><c>AddObserver(observer, name)</c> (and the form with a sender, which is accepted and ignored)
/// binds to the observer's scene object: every live component on it that implements
/// <see cref="INotificationObserver"/> gets the notification and dispatches on its name. An object
/// with no such component ignores the post.</item>
/// </list>
/// Each name holds an observer at most once, so registering twice still means one call per post.
/// </para>
/// <para>
/// A post walks a snapshot of the observers taken when it starts: registrations and removals made by
/// handlers during the pass count from the next post on. A handler that posts has its notification
/// delivered completely before the outer pass goes on. An observer that has been destroyed (or whose
/// object is being destroyed) is never called, and is dropped from the name's list after the pass.
/// Main thread only.
/// </para>
/// </summary>
public sealed class NotificationCenter : Component
{
    /// <summary>The name of the scene object the bus lives on.</summary>
    public const string ObjectName = "Default Notification Center";

    /// <summary>The live bus; empty until first use.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<NotificationCenter> Live = new();

    internal static NotificationCenter? defaultCenter
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    private readonly Dictionary<string, List<Registration>> notifications = new(StringComparer.Ordinal);

    private readonly record struct Registration(Component Observer, Action<Notification>? Handler);

    /// <summary>
    /// The live bus. With <paramref name="createIfNull"/> false this never creates one (observers use
    /// that when unregistering, so that tearing scenes down at quit does not make a new bus); with true
    /// it creates the bus on a new scene object that survives scene loads.
    /// </summary>
    public static NotificationCenter? DefaultCenter(bool createIfNull)
    {
        if (!IsAlive(defaultCenter)) defaultCenter = null;
        if (defaultCenter is null && createIfNull)
        {
            var go = new GameObject(ObjectName);
            defaultCenter = go.AddComponent<NotificationCenter>();
            GameObject.DontDestroyOnLoad(go);
        }
        return defaultCenter;
    }

    /// <summary>The live bus, created if needed: what posters use.</summary>
    public static NotificationCenter Default => DefaultCenter(true)!;

    /// <summary>Number of observers registered for <paramref name="name"/>, or null when the name has no entry.</summary>
    public int? ObserverCount(string name) => notifications.TryGetValue(name, out var list) ? list.Count : null;

    /// <summary>Registers <paramref name="observer"/> for <paramref name="name"/>, delivered to its <see cref="INotificationObserver"/> components.</summary>
    public void AddObserver(Component observer, string? name) => Add(observer, name, null);

    /// <summary>As <see cref="AddObserver(Component, string)"/>; <paramref name="sender"/> is accepted and ignored (no filtering by sender).</summary>
    public void AddObserver(Component observer, string? name, Component? sender) => Add(observer, name, null);

    /// <summary>Registers <paramref name="observer"/> for <paramref name="name"/> with a callback that receives the notification.</summary>
    public void AddObserver(Component observer, string? name, Action<Notification> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(observer, name, handler);
    }

    /// <summary>Registers <paramref name="observer"/> for <paramref name="name"/> with a callback that ignores the notification.</summary>
    public void AddObserver(Component observer, string? name, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(observer, name, _ => handler());
    }

    /// <summary>Unregisters <paramref name="observer"/> from <paramref name="name"/>; nothing happens if it was not registered.</summary>
    public void RemoveObserver(Component observer, string? name)
    {
        if (name is null || !notifications.TryGetValue(name, out var list)) return;
        var index = IndexOf(list, observer);
        if (index >= 0) list.RemoveAt(index);
        if (list.Count == 0) notifications.Remove(name);
    }

    public void PostNotification(Component? aSender, string? aName) => PostNotification(new Notification(aSender, aName));

    public void PostNotification(Component? aSender, string? aName, object? aData) => PostNotification(new Notification(aSender, aName, aData));

    /// <summary>Delivers <paramref name="aNotification"/> to every observer of its name (see the class remarks).</summary>
    public void PostNotification(Notification aNotification)
    {
        ArgumentNullException.ThrowIfNull(aNotification);
        var name = aNotification.name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Info(nameof(NotificationCenter), "Null name sent to PostNotification.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            Log.Info(nameof(NotificationCenter), "Notify list not found in PostNotification.");
            return;
        }

        // Rented per pass rather than one shared buffer: a handler may post again before this pass ends.
        var count = list.Count;
        var snapshot = ArrayPool<Registration>.Shared.Rent(count);
        list.CopyTo(snapshot);
        List<Component>? gone = null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var registration = snapshot[i];
                if (IsGone(registration.Observer))
                {
                    (gone ??= new List<Component>()).Add(registration.Observer);
                    continue;
                }
                Deliver(registration, aNotification);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Registration>.Shared.Return(snapshot);
        }

        // Only unregistering removes a name's entry; dropping the destroyed may leave it empty.
        if (gone is null || !notifications.TryGetValue(name, out var current)) return;
        foreach (var observer in gone)
        {
            var index = IndexOf(current, observer);
            if (index >= 0) current.RemoveAt(index);
        }
    }

    protected override void OnDestroy()
    {
        if (defaultCenter == this) defaultCenter = null;
    }

    private void Add(Component observer, string? name, Action<Notification>? handler)
    {
        ArgumentNullException.ThrowIfNull(observer);
        if (string.IsNullOrEmpty(name))
        {
            Log.Info(nameof(NotificationCenter), "Null name specified for notification in AddObserver.");
            return;
        }
        if (!notifications.TryGetValue(name, out var list))
        {
            list = new List<Registration>();
            notifications[name] = list;
        }
        var index = IndexOf(list, observer);
        if (index < 0) list.Add(new Registration(observer, handler));
        else if (handler is not null) list[index] = new Registration(observer, handler);
    }

    private static void Deliver(Registration registration, Notification notification)
    {
        if (registration.Handler is { } handler)
        {
            handler(notification);
            return;
        }
        // Every component of the observer's object that handles notifications, as they stand now; one
        // added during delivery is not called in this pass.
        var components = registration.Observer.GameObject.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is INotificationObserver target && IsAlive(components[i])) target.OnNotification(notification);
        }
    }

    // Destruction is deferred to the end of the frame; an object already on its way out is treated as gone.
    private static bool IsGone(Component observer) => !IsAlive(observer) || observer.GameObject.IsMarkedForDestroy;

    private static int IndexOf(List<Registration> list, Component observer)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Observer, observer)) return i;
        }
        return -1;
    }
}
