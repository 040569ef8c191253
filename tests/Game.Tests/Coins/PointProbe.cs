/*
 * Stores the points of a collision when it begins and again on each stay callback, so a lasting
 * contact repeats its entries and the size of Points is not a number of contacts.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Tests.Coins;

/// <summary>Keeps every solid contact point its object was told about.</summary>
internal sealed class PointProbe : Component
{
    public List<Vector2> Points { get; } = new();

    protected override void OnCollisionEnter2D(Collision2D collision) => Keep(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Keep(collision);

    private void Keep(Collision2D collision)
    {
        for (var i = 0; i < collision.ContactCount; i++) Points.Add(collision.GetContact(i).Point);
    }
}
