using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// Marks the root of an instance that a pool made. Several kinds stay active while free (parked far
/// behind, colliders reset for their next use) and the parts the chicken touches carry their own tags,
/// so a contact with any part asks the root whether the instance is in use before it counts.
/// </summary>
public sealed class PooledInstance : Component
{
    /// <summary>True while the instance waits in its pool: its root is untagged.</summary>
    public bool Free => GameObject.Tag == Tags.Untagged;

    /// <summary>Whether <paramref name="part"/> (or an ancestor) is a pooled instance that is free; contacts with it count for nothing.</summary>
    public static bool IsFree(GameObject part) => part.GetComponentInParent<PooledInstance>(includeInactive: true) is { Free: true };
}
