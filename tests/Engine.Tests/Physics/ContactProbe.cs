/*
 * Records physics callbacks as "Kind:name" lines in arrival order, so tests can check both how
 * many came and which was first or last. Collision enter and stay also pass through Capture, which
 * keeps the latest velocity and points.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>Writes every physics callback it gets into a journal, with the other object's name.</summary>
internal sealed class ContactProbe : Component
{
    public List<string> Journal { get; } = new();
    public List<Collision2D> LastCollisions { get; } = new();
    public System.Numerics.Vector2 LastRelativeVelocity { get; private set; }
    public List<ContactPoint2D> LastPoints { get; } = new();

    /// <summary>
    /// The colon makes the whole kind match: "TriggerEnter" counts, a shortened "Trigger" gives 0.
    /// </summary>
    public int Count(string what) => Journal.Count(j => j.StartsWith(what + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter2D(Collider2D other) => Journal.Add($"TriggerEnter:{other.Name}");
    protected internal override void OnTriggerStay2D(Collider2D other) => Journal.Add($"TriggerStay:{other.Name}");
    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add($"TriggerExit:{other.Name}");

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Journal.Add($"CollisionEnter:{collision.GameObject.Name}");
        Capture(collision);
    }

    protected internal override void OnCollisionStay2D(Collision2D collision)
    {
        Journal.Add($"CollisionStay:{collision.GameObject.Name}");
        Capture(collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Journal.Add($"CollisionExit:{collision.GameObject.Name}");

    /// <summary>
    /// Exit does not come here, so the values of the last enter or stay survive it. The points are
    /// replaced, not piled up: a crate at rest still shows two after fifty steps.
    /// </summary>
    private void Capture(Collision2D collision)
    {
        LastRelativeVelocity = collision.RelativeVelocity;
        collision.GetContacts(LastPoints);
    }
}
