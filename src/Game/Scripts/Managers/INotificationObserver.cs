namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// A component that handles several notification names in one place. An observer registered without a
/// callback (<see cref="NotificationCenter.AddObserver(Cluckshot.Engine.Core.Component, string)"/>) has
/// every component of its scene object that implements this interface called for each post of the
/// names it registered; a component switches on <see cref="Notification.name"/> and ignores the names
/// it does not handle.
/// </summary>
public interface INotificationObserver
{
    void OnNotification(Notification notification);
}
