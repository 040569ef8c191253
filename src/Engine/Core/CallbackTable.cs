/*
 * Works out by reflection which per-frame callbacks a component type overrides and caches the
 * answer as flags. For returns the cached mask, and on a miss Compute builds it by asking
 * Overrides about each callback.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cluckshot.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides (looked up once per type).</summary>
internal static class CallbackTable
{
    /// <summary>
    /// Distinct bits, so Update with LateUpdate is 2 | 4 = 6.
    /// </summary>
    [Flags]
    internal enum Callbacks
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Callbacks> Cache = new();

    internal static Callbacks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static Callbacks Compute(Type type)
    {
        var result = Callbacks.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) result |= Callbacks.FixedUpdate;
        if (Overrides(type, nameof(Component.Update))) result |= Callbacks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) result |= Callbacks.LateUpdate;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the callbacks are protected internal.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between Component and the type counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
