namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>
/// What an interactive item's own component does when its pool hands it out or takes it back. Kinds
/// that stay active while free (birds, eggs, bombs, mushrooms, barrels) reset their visuals and
/// colliders in <see cref="PoolDisable"/>; bubble items also set themselves up in <see cref="PoolEnable"/>.
/// A pool calls every component of the instance that implements this, in component order.
/// </summary>
public interface IPooledItem
{
    /// <summary>Called after the instance is tagged in use, before it is placed.</summary>
    void PoolEnable();

    /// <summary>Called before the instance is parked and untagged.</summary>
    void PoolDisable();
}
