/*
 * Keeps one record per touching collider pair and tells new, continuing and ended contact apart by
 * a step stamp. Gather runs after the physics step: it raises the stamp, marks the pairs that
 * touch now, and collects points, normals and relative velocities. Dispatch then compares each
 * pair's stamp with the current one, calls the components on both sides, and moves ended pairs to
 * the pool. The dictionary finds a pair by key and the list fixes the delivery order, so both must
 * hold the same pairs.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Turns Aether's touching contacts into enter / stay / exit per collider pair, read after the step
/// (never from inside Aether's callbacks, which run while the world is locked). Pairs and their
/// <see cref="Collision2D"/> objects are pooled, so a steady scene allocates nothing per step.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>
    /// The order matters: the values are passed as 0, 1 and 2 to ContactCallbacks.Wants, which
    /// picks a mask bit from them. A solid exit, for example, tests bit 3 + 2 = 5.
    /// </summary>
    private enum Phase { Enter, Stay, Exit }

    private readonly PhysicsWorld2D _physics;
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _order = new();
    private readonly Stack<ContactPair> _pool = new();
    /// <summary>
    /// Held in a field so that RemoveAll needs no new delegate per step; it reads the stamp when it
    /// is called, not when it is created.
    /// </summary>
    private readonly Predicate<ContactPair> _isGone;
    private readonly UnpairedTriggerScan _unpaired;
    private int _stamp;

    public ContactTracker(PhysicsWorld2D physics)
    {
        _physics = physics;
        _isGone = p => p.Stamp != _stamp;
        _unpaired = new UnpairedTriggerScan(physics, TouchAsTrigger, (a, b) => _pairs.ContainsKey(KeyOf(a, b)));
    }

    /// <summary>Checks the trigger scan of kinematic bodies against a query of the whole tree every step (tests).</summary>
    internal bool VerifyTriggerScan
    {
        get => _unpaired.Verify;
        set => _unpaired.Verify = value;
    }

    /// <summary>Trigger overlaps of kinematic bodies the scan has reported so far, step by step.</summary>
    internal long TriggerScanReports { get; private set; }

    /// <summary>Pairs touching after the last step, in the order they first touched.</summary>
    internal IReadOnlyList<ContactPair> Pairs => _order;
    internal int Stamp => _stamp;

    /// <summary>
    /// Between Gather and Dispatch an ended pair is still in the dictionary, so the stamp has to
    /// match too. The Live checks cover a collider that was disabled since the step.
    /// </summary>
    public bool AreTouching(Collider2D a, Collider2D b) =>
        _pairs.TryGetValue(KeyOf(a, b), out var pair) && pair.Stamp == _stamp && pair.A.Live && pair.B.Live;

    /// <summary>
    /// Adds to <paramref name="results"/> the colliders in solid, solved contact with <paramref name="self"/>
    /// after the last step (no triggers, nothing report-only) and returns how many it added.
    /// </summary>
    public int SolidContactsOf(Collider2D self, List<Collider2D> results)
    {
        var added = 0;
        foreach (var pair in _order)
        {
            if (pair.Stamp != _stamp || pair.Trigger || !pair.A.Live || !pair.B.Live) continue;
            // Pairs are stored by id order, so self can be on either side; null means the pair
            // does not involve it.
            var other = ReferenceEquals(pair.A, self) ? pair.B : ReferenceEquals(pair.B, self) ? pair.A : null;
            if (other is null || other.ReportOnly || self.ReportOnly) continue;
            results.Add(other);
            added++;
        }
        return added;
    }

    /// <summary>
    /// The smaller id goes in the upper 32 bits, so argument order does not matter: ids 3 and 7
    /// give 3 * 2^32 + 7 both ways.
    /// </summary>
    private static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void Gather()
    {
        _stamp++;
        var head = _physics.Aether.ContactList;
        // Aether's contact list is a ring whose head is only a marker, so the walk starts after it
        // and ends on coming back to it.
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            if (!ca.Live || !cb.Live) continue;
            var trigger = fa.IsSensor || fb.IsSensor;
            var pair = GetOrAdd(ca, cb);
            // Only the first contact of a pair in this step clears the points; further contacts
            // between other shapes of the same two colliders add to them.
            if (pair.Stamp != _stamp)
            {
                pair.Stamp = _stamp;
                pair.Trigger = trigger;
                pair.ForA.ClearPoints();
                pair.ForB.ClearPoints();
            }
            if (trigger) continue;
            // One solid contact makes the whole pair solid, whether a sensor contact of the same
            // pair was visited before or after it.
            pair.Trigger = false;
            c.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            // Aether's normal points from fixture A to fixture B; each side wants it pointing at itself.
            var n = normal.ToNumerics();
            // Fixture order need not match the pair's id order. With a normal of (0, 1) and ca as
            // pair.A, ForA gets (0, -1) and ForB gets (0, 1).
            var towardsPairA = ReferenceEquals(ca, pair.A) ? -n : n;
            for (var i = 0; i < c.Manifold.PointCount; i++)
            {
                var p = points[i].ToNumerics();
                pair.ForA.AddPoint(p, towardsPairA);
                pair.ForB.AddPoint(p, -towardsPairA);
            }
        }
        // Runs after the contact loop, so a pair that Aether already reported keeps its result and
        // is not turned into a trigger.
        _unpaired.Run();
        for (var i = 0; i < _order.Count; i++)
        {
            var pair = _order[i];
            if (pair.Stamp != _stamp || pair.Trigger) continue;
            // A collider without a body counts as at rest. If A moves at (0, -3) and B stands
            // still, ForA gets (0, -3) and ForB gets (0, 3).
            var va = pair.A.Body?.LinearVelocity.ToNumerics() ?? default;
            var vb = pair.B.Body?.LinearVelocity.ToNumerics() ?? default;
            pair.ForA.RelativeVelocity = va - vb;
            pair.ForB.RelativeVelocity = vb - va;
        }
    }

    // A trigger overlap Aether has no contact for (neither body dynamic).
    private void TouchAsTrigger(Collider2D a, Collider2D b)
    {
        TriggerScanReports++;
        var pair = GetOrAdd(a, b);
        if (pair.Stamp == _stamp) return;
        pair.Stamp = _stamp;
        pair.Trigger = true;
        pair.ForA.ClearPoints();
        pair.ForB.ClearPoints();
    }

    private ContactPair GetOrAdd(Collider2D a, Collider2D b)
    {
        var key = KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Key = key;
        pair.A = a.Id < b.Id ? a : b;
        pair.B = a.Id < b.Id ? b : a;
        pair.Entered = false;
        // Gather raises the stamp before adding pairs, so 0 reads as not yet seen this step and
        // makes the caller clear the points left in a pooled pair.
        pair.Stamp = 0;
        _pairs.Add(key, pair);
        _order.Add(pair);
        return pair;
    }

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void Dispatch()
    {
        var count = _order.Count;
        var anyGone = false;
        for (var i = 0; i < count; i++)
        {
            var pair = _order[i];
            Phase phase;
            if (pair.Stamp == _stamp)
            {
                // Entered is set on the first delivery, not when the pair is gathered, so the
                // first Dispatch that finds it touching sends enter and later ones send stay.
                phase = pair.Entered ? Phase.Stay : Phase.Enter;
                pair.Entered = true;
            }
            else
            {
                anyGone = true;
                // A pair whose enter was never delivered ends silently, so no exit comes without
                // an enter.
                if (!pair.Entered) continue;
                phase = Phase.Exit;
                pair.ForA.ClearPoints();
                pair.ForB.ClearPoints();
            }
            DeliverSide(pair.A, pair.B, pair.ForA, pair.Trigger, phase);
            DeliverSide(pair.B, pair.A, pair.ForB, pair.Trigger, phase);
        }
        // Ended pairs are removed only after the delivery loop, which keeps its indexes valid
        // while callbacks run.
        if (!anyGone) return;
        for (var i = 0; i < _order.Count; i++)
        {
            var pair = _order[i];
            if (pair.Stamp == _stamp) continue;
            _pairs.Remove(pair.Key);
            // Clearing the references keeps a pooled pair from holding destroyed colliders in
            // memory.
            pair.A = null!;
            pair.B = null!;
            _pool.Push(pair);
        }
        // The pooled pairs still carry their old stamps, which is how the predicate finds them
        // here; the remaining pairs keep their order.
        _order.RemoveAll(_isGone);
    }

    /// <summary>
    /// Liveness is checked per side just before delivery, so a collider disabled by the first
    /// side's callback gets nothing, while the side still in the world gets its exit.
    /// </summary>
    private void DeliverSide(Collider2D self, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        // A collider that left the world (disabled, deactivated, destroyed) reports nothing of its own.
        if (!self.Live || self.IsDestroyed) return;
        collision.Collider = other;
        collision.OtherCollider = self;
        var go = self.GameObject;
        SendTo(go, other, collision, trigger, phase);
        var rb = self.AttachedRigidbody;
        // With the body on a parent object, both objects hear of the contact; the comparison
        // prevents a second delivery when they are the same object.
        if (rb is not null && rb.GameObject != go && !rb.IsDestroyed) SendTo(rb.GameObject, other, collision, trigger, phase);
    }

    private void SendTo(GameObject go, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // The active check comes right before each call, so a component disabled by an earlier
            // callback in this loop is skipped.
            if (!ContactCallbacks.Wants(component, trigger, (int)phase) || !component.IsActiveAndEnabled) continue;
            // When rethrowing, an exception leaves Dispatch at once and the remaining deliveries
            // are not made; otherwise it is logged and the next component still gets its call.
            if (_physics.Owner.RethrowExceptions)
            {
                Invoke(component, other, collision, trigger, phase);
                continue;
            }
            try
            {
                Invoke(component, other, collision, trigger, phase);
            }
            catch (Exception e)
            {
                Log.Error(component.GetType().Name, $"{component}: {e}");
            }
        }
    }

    private static void Invoke(Component c, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        if (trigger)
        {
            if (phase == Phase.Enter) c.OnTriggerEnter2D(other);
            else if (phase == Phase.Stay) c.OnTriggerStay2D(other);
            else c.OnTriggerExit2D(other);
        }
        else
        {
            if (phase == Phase.Enter) c.OnCollisionEnter2D(collision);
            else if (phase == Phase.Stay) c.OnCollisionStay2D(collision);
            else c.OnCollisionExit2D(collision);
        }
    }
}
