using System.Collections.Concurrent;
using System.Reflection;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Which of the six contact callbacks a component type overrides. Most components on a touching object
/// (renderers, animators) override none, and calling the base's empty method for each of them on every
/// step of every pair is most of what delivering a steady contact costs. A fact about the type, the
/// same for every host, so one table serves all of them.
/// </summary>
internal static class ContactCallbacks
{
    private static readonly ConcurrentDictionary<Type, int> Overrides = new();
    private static readonly string[] Names =
    {
        nameof(Component.OnTriggerEnter2D), nameof(Component.OnTriggerStay2D), nameof(Component.OnTriggerExit2D),
        nameof(Component.OnCollisionEnter2D), nameof(Component.OnCollisionStay2D), nameof(Component.OnCollisionExit2D),
    };

    /// <summary>Whether <paramref name="component"/>'s type overrides the callback for this kind of contact and phase (0 enter, 1 stay, 2 exit).</summary>
    public static bool Wants(Component component, bool trigger, int phase)
    {
        var mask = component.ContactCallbackMask;
        if (mask < 0) component.ContactCallbackMask = mask = Overrides.GetOrAdd(component.GetType(), static t => Find(t));
        return (mask & (1 << ((trigger ? 0 : 3) + phase))) != 0;
    }

    private static int Find(Type type)
    {
        var mask = 0;
        for (var i = 0; i < Names.Length; i++)
        {
            var parameter = i < 3 ? typeof(Collider2D) : typeof(Collision2D);
            var method = type.GetMethod(Names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { parameter });
            // Unknown means called, as before.
            if (method is null || method.DeclaringType != typeof(Component)) mask |= 1 << i;
        }
        return mask;
    }
}
