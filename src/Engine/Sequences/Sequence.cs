using System.Collections;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Sequences;

/// <summary>
/// A running timed sequence: the handle <see cref="Component.StartSequence"/> returns. Stopping it
/// stops this instance only. Yielding a handle from another sequence waits until this one ends.
/// </summary>
public sealed class Sequence
{
    internal enum WaitKind { None, Frame, Scaled, Realtime, Until, Other, EndOfFrame }

    private Stack<IEnumerator>? _outer;

    internal Sequence(IEnumerator routine, Component? owner)
    {
        Current = routine;
        Owner = owner;
    }

    internal IEnumerator Current { get; private set; }
    internal Component? Owner { get; }
    internal WaitKind Kind { get; set; }
    internal double ResumeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Sequence? Awaited { get; set; }
    internal int LastStepFrame { get; set; } = -1;

    public bool IsRunning { get; private set; } = true;
    public bool IsFinished => !IsRunning;

    /// <summary>Stops this instance; it never resumes. Harmless on a finished sequence.</summary>
    public void Stop()
    {
        IsRunning = false;
        _outer?.Clear();
    }

    /// <summary>Advances the routine to its next wait; nested routines run inside it.</summary>
    internal object? MoveNext(out bool ended)
    {
        while (true)
        {
            bool moved;
            moved = Current.MoveNext();
            if (!IsRunning) { ended = true; return null; }
            if (moved)
            {
                var yielded = Current.Current;
                if (yielded is IEnumerator nested)
                {
                    (_outer ??= new Stack<IEnumerator>()).Push(Current);
                    Current = nested;
                    continue;
                }
                ended = false;
                return yielded;
            }
            if (_outer is { Count: > 0 })
            {
                Current = _outer.Pop();
                continue;
            }
            IsRunning = false;
            ended = true;
            return null;
        }
    }
}
