/*
 * Keeps callbacks in the order they were added and hands each one the value passed to Invoke.
 */
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Walks a copy, so listeners may add or remove listeners meanwhile; such changes count
        // from the next Invoke.
        foreach (var l in _listeners.ToArray())
        {
            // A throwing listener is logged and the rest still run, unless the current world's
            // RethrowExceptions lets the exception escape.
            try { l(value); }
            catch (Exception e) when (!(Core.World.Current?.RethrowExceptions ?? false))
            {
                Log.Error("UI", $"A UI listener failed: {e}");
            }
        }
    }
}
