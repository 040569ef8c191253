using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Engine.Tests.Physics;

/// <summary>
/// The world's broadphase leaves out pairs of two static shapes and tests a moved static shape against
/// the moving ones only; Aether's own broadphase searches the tree for everything. Through every kind
/// of change (statics moved by code, bodies turned static, kinematic or dynamic, colliders and objects
/// switched off and on) the two must give the same callbacks in the same order and the same motion.
/// </summary>
public class BroadPhaseTests
{
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    // More moving bodies than the broadphase tests one by one: static shapes are searched for in the tree again.
    [InlineData(4, 80)]
    public void Leaving_static_pairs_out_changes_no_callback_and_no_motion(int seed, int movers)
    {
        var aether = Run(seed, movers, staticPairsLeftOut: false);
        var leftOut = Run(seed, movers, staticPairsLeftOut: true);
        Assert.True(aether.Count(j => j.Contains("Enter:", StringComparison.Ordinal)) > 30, "bodies met");
        Assert.Equal(aether, leftOut);
    }

    private static List<string> Run(int seed, int moverCount, bool staticPairsLeftOut)
    {
        // A host takes the choice from the context it is built in.
        using var choice = HostContext.Use(new HostContext());
        PhysicsWorld2D.StaticPairsLeftOut = staticPairsLeftOut;
        using var host = new HeadlessHost(frameDelta: 0.02);
        var journal = new List<string>();
        var step = 0;
        var random = new Random(seed);
        var movers = new List<Rigidbody2D>();
        var statics = new List<Collider2D>();
        for (var i = 0; i < moverCount; i++)
        {
            var go = new GameObject($"mover{i}");
            go.Transform.Position = new Vector2(random.Next(0, 12), random.Next(0, 6));
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = i % 3 == 0 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            rb.GravityScale = 0.3f;
            Collider2D c = i % 2 == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
            c.IsTrigger = i % 5 == 0;
            go.AddComponent(new Journal(journal, () => step));
            movers.Add(rb);
        }
        for (var i = 0; i < 12; i++)
        {
            var go = new GameObject($"static{i}");
            go.Transform.Position = new Vector2(random.Next(0, 12), random.Next(0, 6));
            if (i % 4 == 0) go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1f + random.Next(3), 1f + random.Next(3));
            box.IsTrigger = i % 3 == 0;
            go.AddComponent(new Journal(journal, () => step));
            statics.Add(box);
        }
        PhysicsScene.Ground(16, fromX: -2);

        for (step = 0; step < 300; step++)
        {
            var rb = movers[random.Next(movers.Count)];
            switch (random.Next(10))
            {
                case 0: rb.GameObject.SetActive(!rb.GameObject.ActiveSelf); break;
                case 1: rb.BodyType = rb.BodyType == RigidbodyType2D.Static ? RigidbodyType2D.Dynamic : RigidbodyType2D.Static; break;
                case 2: rb.BodyType = RigidbodyType2D.Kinematic; break;
                case 3: rb.Velocity = new Vector2(random.Next(-6, 7), random.Next(-6, 7)); break;
                case 4:
                    var toggled = statics[random.Next(statics.Count)];
                    toggled.Enabled = !toggled.Enabled;
                    break;
                default:
                    // Static scenery moved by code every step, a little or a jump, as balloons and bombs are.
                    var moved = statics[random.Next(statics.Count)];
                    var jump = random.Next(4) == 0 ? 2f : 0.15f;
                    moved.Transform.Position += new Vector2((float)(random.NextDouble() - 0.5) * 2 * jump, (float)(random.NextDouble() - 0.5) * 2 * jump);
                    break;
            }
            host.Step();
        }
        foreach (var rb in movers) journal.Add($"{rb.GameObject.Name} at {rb.Transform.Position.X:R},{rb.Transform.Position.Y:R}");
        return journal;
    }

    private sealed class Journal(List<string> lines, Func<int> step) : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => lines.Add($"{step()} {Name} TriggerEnter:{other.Name}");
        protected internal override void OnTriggerExit2D(Collider2D other) => lines.Add($"{step()} {Name} TriggerExit:{other.Name}");
        protected internal override void OnCollisionEnter2D(Collision2D collision) => lines.Add($"{step()} {Name} CollisionEnter:{collision.GameObject.Name}");
        protected internal override void OnCollisionExit2D(Collision2D collision) => lines.Add($"{step()} {Name} CollisionExit:{collision.GameObject.Name}");
    }
}
