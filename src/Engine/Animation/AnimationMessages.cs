using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Animation;

/// <summary>
/// Delivers an event by method name to every component of an object that has a parameterless method
/// of that name, as animation events on the platform do. Lookups are cached per type.
/// </summary>
internal static class AnimationMessages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>Returns how many components received the call.</summary>
    internal static int Send(GameObject target, string methodName, bool rethrow)
    {
        var received = 0;
        var components = target.Components;
        // A receiver may add components; they join from the next event on.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var method = Find(component.GetType(), methodName);
            if (method is null) continue;
            received++;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException e) when (rethrow && e.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
            catch (TargetInvocationException e)
            {
                Log.Error(nameof(Animator), $"{component}.{methodName} failed in an animation event: {e.InnerException}");
            }
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
}
