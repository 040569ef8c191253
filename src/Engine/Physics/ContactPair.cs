namespace Cluckshot.Engine.Physics;

/// <summary>Two colliders that touch, however many Aether contacts (shape children) make it up.</summary>
internal sealed class ContactPair
{
    public long Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool Trigger;
    public bool Entered;
    public int Stamp;
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();
}
