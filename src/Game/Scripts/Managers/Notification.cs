using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>One posted event: made per post and dropped after delivery.</summary>
public sealed class Notification
{
    /// <summary>Who posted; informational only.</summary>
    public Component? sender;

    /// <summary>The event name, e.g. "ChoqueEnAgua".</summary>
    public string? name;

    /// <summary>The payload, usually empty; "RewardRequest" carries the name of the reward (a string).</summary>
    public object? data;

    public Notification(Component? aSender, string? aName)
    {
        sender = aSender;
        name = aName;
    }

    public Notification(Component? aSender, string? aName, object? aData)
    {
        sender = aSender;
        name = aName;
        data = aData;
    }

    public override string ToString() => data is null ? $"{name}" : $"{name} ({data})";
}
