/*
 * Steps iterators and runs delayed calls from two lists driven once per frame. Start steps a
 * routine at once, and Step records what it yielded as a wait kind plus the matching time,
 * condition or awaited sequence. Tick runs the delayed calls, then steps each sequence that IsDue
 * accepts, while TickEndOfFrame handles only those parked on the end of the frame. Stopping or
 * cancelling just sets a flag; entries leave the lists in the sweep after a pass, so indexes stay
 * valid while callbacks run.
 */
using System.Collections;
using System.Reflection;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Sequences;

/// <summary>
/// Runs timed sequences (C# iterators) and delayed calls. A sequence runs at once up to its first
/// wait; afterwards it resumes in the sequence phase of a later frame (after Update), or in the
/// end-of-frame phase for <see cref="Wait.EndOfFrame"/>. Nothing here allocates per frame.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly World _world;
    private readonly List<Sequence> _running = new();
    private readonly List<DelayedCall> _delayed = new();
    private static readonly Predicate<Sequence> IsOver = s => !s.IsRunning;
    private static readonly Predicate<DelayedCall> IsSpent = d => d.Spent;
    /// <summary>
    /// Shared by every scheduler, hence the lock in FindMethod. A null value records a failed
    /// lookup, so reflection is not repeated for it.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    internal SequenceScheduler(World world) => _world = world;

    /// <summary>
    /// Still counts sequences that are over until the next sweep removes them.
    /// </summary>
    public int RunningCount => _running.Count;

    /// <summary>Starts a sequence with no owner (it stops only when it ends or is stopped).</summary>
    public Sequence Start(IEnumerator routine) => Start(routine, null);

    internal Sequence Start(IEnumerator routine, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(routine, owner);
        // An owner that cannot run sequences gets a handle that is already stopped, not null, so
        // callers can use it as usual.
        if (owner is not null && (owner.IsDestroyed || owner.Owner is null || !owner.Owner.ActiveInHierarchy))
        {
            Log.Warn(nameof(SequenceScheduler), $"Sequence not started: {owner} is inactive.");
            sequence.Stop();
            return sequence;
        }
        // Listed before its first step, so a StopAllOwnedBy made from inside that step finds it
        // too.
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    /// <summary>
    /// Only flags the sequences, since a running one may call this. That one still runs on to its
    /// next yield, whose value is then dropped.
    /// </summary>
    internal void StopAllOwnedBy(Component owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner) s.Stop();
        }
    }

    /// <summary>The sequence phase: resumes every sequence whose wait is over.</summary>
    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    internal void Tick()
    {
        RunDelayedCalls();
        // Sequences started during the pass land beyond this count; they have already had their
        // first step and wait for a later frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || s.Kind == Sequence.WaitKind.EndOfFrame) continue;
            // One step per frame in this phase: a sequence started in Update of frame 10 that
            // yields null is skipped by frame 10's Tick and resumes in frame 11.
            if (s.LastStepFrame == Time.FrameCount) continue;
            if (IsDue(s)) Step(s);
        }
        _running.RemoveAll(IsOver);
    }

    /// <summary>The end-of-frame phase: resumes sequences that waited for the end of this frame.</summary>
    internal void TickEndOfFrame()
    {
        // There is no LastStepFrame test here, because a sequence that yielded EndOfFrame during
        // Tick must resume in the same frame. Yielding it again from this pass waits for the next
        // frame's.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.Kind == Sequence.WaitKind.EndOfFrame) Step(s);
        }
        _running.RemoveAll(IsOver);
    }

    /// <summary>
    /// An awaited sequence counts as over however it stopped, by ending, failing or Stop. If it
    /// ends earlier in the same pass, its waiter can resume in that pass.
    /// </summary>
    private static bool IsDue(Sequence s) => s.Kind switch
    {
        Sequence.WaitKind.Frame => true,
        Sequence.WaitKind.Scaled => Time.Elapsed >= s.ResumeAt,
        Sequence.WaitKind.Realtime => Time.RealtimeSinceStartup >= s.ResumeAt,
        Sequence.WaitKind.Until => s.Condition!(),
        Sequence.WaitKind.Other => !s.Awaited!.IsRunning,
        _ => true,
    };

    private void Step(Sequence s)
    {
        s.LastStepFrame = Time.FrameCount;
        object? yielded;
        bool ended;
        // With RethrowExceptions set, the exception travels out through Start or the phase method;
        // otherwise it is logged and ends this sequence alone.
        if (_world.RethrowExceptions)
        {
            yielded = s.MoveNext(out ended);
        }
        else
        {
            try
            {
                yielded = s.MoveNext(out ended);
            }
            catch (Exception e)
            {
                Log.Error(nameof(SequenceScheduler), $"Sequence of {s.Owner?.ToString() ?? "(no owner)"} failed: {e}");
                s.Stop();
                return;
            }
        }
        if (ended) return;
        // Values left from an earlier wait are not cleared; IsDue reads only the one belonging to
        // Kind. Nested iterators never arrive here, as Sequence.MoveNext runs them itself.
        switch (yielded)
        {
            case null:
                s.Kind = Sequence.WaitKind.Frame;
                break;
            case WaitSeconds w:
                s.Kind = Sequence.WaitKind.Scaled;
                // Counted from the current frame, so overshoot is not made up: a 0.5 wait begun at
                // 2.0 is due at 2.5, resumes at 2.6 if that is the next frame, and a following
                // wait counts from 2.6.
                s.ResumeAt = Time.Elapsed + w.Duration;
                break;
            case WaitRealtime w:
                s.Kind = Sequence.WaitKind.Realtime;
                s.ResumeAt = Time.RealtimeSinceStartup + w.Duration;
                break;
            case WaitUntil w:
                s.Kind = Sequence.WaitKind.Until;
                s.Condition = w.Condition;
                break;
            case Sequence other:
                s.Kind = Sequence.WaitKind.Other;
                s.Awaited = other;
                break;
            // Matched by reference because its type is private to Wait.
            case Wait when ReferenceEquals(yielded, Wait.EndOfFrame):
                s.Kind = Sequence.WaitKind.EndOfFrame;
                break;
            default:
                // Anything else (a number, as some code yields 0) waits one frame.
                s.Kind = Sequence.WaitKind.Frame;
                break;
        }
    }

    /// <summary>
    /// Resolves the name at once, so a missing method warns here and not when due. A negative delay
    /// counts as 0, and repeated calls queue separate entries.
    /// </summary>
    internal void Invoke(Component owner, string methodName, float delay)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Warn(nameof(SequenceScheduler), $"{owner}: no parameterless method '{methodName}' to invoke.");
            return;
        }
        _delayed.Add(new DelayedCall(owner, methodName, method, Time.Elapsed + Math.Max(0, delay)));
    }

    /// <summary>
    /// A null name cancels all of the owner's calls. One cancelled by another call in the same pass
    /// is skipped when its turn comes.
    /// </summary>
    internal void CancelInvoke(Component owner, string? methodName)
    {
        foreach (var d in _delayed)
        {
            if (d.Owner == owner && (methodName is null || d.Name == methodName)) d.Spent = true;
        }
    }

    internal bool IsInvoking(Component owner, string methodName)
    {
        foreach (var d in _delayed)
        {
            if (!d.Spent && d.Owner == owner && d.Name == methodName) return true;
        }
        return false;
    }

    private void RunDelayedCalls()
    {
        if (_delayed.Count == 0) return;
        // Calls queued by the methods below wait for the next Tick, even with zero delay, so a
        // method that re-invokes itself cannot loop here.
        var count = _delayed.Count;
        for (var i = 0; i < count; i++)
        {
            var d = _delayed[i];
            if (d.Spent || Time.Elapsed < d.Due) continue;
            // Marked before the call, so the method can queue itself afresh, IsInvoking does not
            // report the running call, and a rethrown exception that skips the sweep cannot make
            // it run twice.
            d.Spent = true;
            if (!Component.IsAlive(d.Owner)) continue;
            try
            {
                d.Method.Invoke(d.Owner, null);
            }
            catch (TargetInvocationException e) when (!_world.RethrowExceptions)
            {
                Log.Error(nameof(SequenceScheduler), $"{d.Owner}.{d.Name} failed: {e.InnerException}");
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps what the method threw; this rethrows the inner exception with
                // its own stack trace.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        _delayed.RemoveAll(IsSpent);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out var method))
            {
                // Empty parameter types select the parameterless overload. Private methods
                // declared on a base class are not found through a derived type.
                method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                Methods[(type, name)] = method;
            }
            return method;
        }
    }

    private sealed class DelayedCall(Component owner, string name, MethodInfo method, double due)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public double Due { get; } = due;
        public bool Spent { get; set; }
    }
}
