using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Eggs;

/// <summary>An observer of the bus for tests: records or reacts to the names it is told to listen to.</summary>
internal sealed class NotificationProbe : Component
{
    public void Listen(string name, Action<Notification> handler) => NotificationCenter.Default.AddObserver(this, name, handler);
}
