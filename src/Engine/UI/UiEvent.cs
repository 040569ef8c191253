using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and
/// the others still run, so one broken handler does not disable a button.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) when (!(Core.World.Current?.RethrowExceptions ?? false))
            {
                Log.Error("UI", $"A UI listener failed: {e}");
            }
        }
    }
}
