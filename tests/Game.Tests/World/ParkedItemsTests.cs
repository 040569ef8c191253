using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Tests.Game;

namespace Cluckshot.Game.Tests.World;

/// <summary>
/// Kinds that stay active while free are parked with their colliders reset for their next use; in
/// the shipped world's game scene the chicken flying into one must find nothing there.
/// </summary>
public sealed class ParkedItemsTests
{
    public static TheoryData<string, string> Parts => new()
    {
        // The balloons' trigger and the bomb's solid circle of a balloon bomb; the pick-up of each vehicle bubble.
        { "Bomba", "Globos" },
        { "Bomba", "Bomba" },
        { "IceCreamItem", "IceCreamItem" },
        { "PlaneItem", "PlaneItem" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_parked_instance_ignores_the_chicken_and_the_same_instance_in_use_reacts(string kind, string part)
    {
        using var f = new FlightScope(worldFile: WorldLoader.DefaultWorldFile);
        var posted = new List<string>();
        var probe = Probe.Create();
        foreach (var name in new[] { "ChoqueEnGlobo", "ChoqueEnBomba", "FurgonetaUsada", "AvionetaUsada" })
        {
            NotificationCenter.Default.AddObserver(probe, name, n => posted.Add(n.name!));
        }
        f.Launch(_ => true);
        f.Host.Step(5);
        var pool = InteractionsObjectsPoolsManager.Instance!.pools.Values.Single(p => p.tag == kind);
        var parked = pool.pool.First(pool.NotSpawned);
        Assert.True(parked.ActiveInHierarchy);
        var touched = Find(parked.Transform, part);

        FlyInto(f, touched);
        Assert.Empty(posted);
        Assert.False(f.Chicken.iceCreamActivo || f.Chicken.planeActivo);
        if (parked.GetComponent<GloboBomba>() is { } bomb) Assert.False(bomb.globoAnimator!.GetBool("aExplotar"));

        // Handed out where it stands, the same instance is met as usual.
        pool.SpawnObject(parked);
        FlyInto(f, touched);
        Assert.NotEmpty(posted);
    }

    private static void FlyInto(FlightScope f, Transform target)
    {
        // Leave it first, so that meeting it again is a new contact.
        f.Body.Position = target.Position + new Vector2(0f, 40f);
        f.Body.Velocity = Vector2.Zero;
        f.Host.Step(2);
        for (var i = 0; i < 3; i++)
        {
            f.Body.Position = target.Position;
            f.Body.Velocity = new Vector2(5f, 0f);
            f.Host.Step();
        }
    }

    // A part below the instance's root, nearest first (the root may share its name).
    private static Transform Find(Transform root, string name)
    {
        var queue = new Queue<Transform>(root.Children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.GameObject.Name == name) return t;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
        throw new InvalidOperationException($"No part '{name}' under '{root.GameObject.Name}'.");
    }
}
