/*
 * Pins down the life of a pooled object and the manager that maps tiles to pools. The first tests
 * drive a pool directly: it builds instances from a template delegate, hands them out under the
 * pool's tag, and takes them back untagged and moved 100 units left. The later ones build the
 * manager from a list of entries and check lookups, refused duplicates and the hiding of the egg
 * pool. The manager instance and the notification centre are static, so they are cleared around
 * each test.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Managers;
using Microsoft.Extensions.Logging;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.World;

public sealed class InteractionObjectsPoolTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Transform _parent;
    private int _made;

    public InteractionObjectsPoolTests()
    {
        // xUnit builds a new instance of the class for each test case, so this runs before every
        // one and drops observers that an earlier test may have left in the static centre.
        NotificationCenter.defaultCenter = null;
        _host = new HeadlessHost();
        _parent = new GameObject("Parent").Transform;
    }

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
        InteractionsObjectsPoolsManager.Instance = null;
    }

    /// <summary>
    /// Counts the calls the pool makes on an item's own component, so a test can tell a missing
    /// call from a repeated one.
    /// </summary>
    private sealed class Hook : Component, IPooledItem
    {
        public int Enables, Disables;
        public void PoolEnable() => Enables++;
        public void PoolDisable() => Disables++;
    }

    private GameObject Make(Transform parent)
    {
        var go = new GameObject($"item{_made++}", parent);
        // A placement away from the origin lets the parking tests see that the offset is added to
        // the template's own position: 3 - 100 = -97, with y left at 4.
        go.Transform.LocalPosition = new Vector2(3f, 4f);
        return go;
    }

    [Fact]
    public void An_empty_pool_grows_on_spawn_and_reuses_a_returned_instance_earliest_first()
    {
        // With an initial size of 0, the first spawn has to build its instance.
        var pool = new InteractionObjectsPool(Make, 0, _parent, "Caja");
        Assert.Empty(pool.pool);

        var a = pool.SpawnObject();
        Assert.Single(pool.pool);
        Assert.Equal("Caja", a.Tag);
        Assert.Same(_parent, a.Transform.Parent);
        pool.DespawnObject(a);
        Assert.Same(a, pool.SpawnObject());
        Assert.Single(pool.pool);

        var b = pool.SpawnObject();
        var c = pool.SpawnObject();
        Assert.Equal(3, pool.pool.Count);
        // Returned in reverse order on purpose: if the pool worked as a stack or a queue of
        // returns, the next spawn could not be told from one that goes by creation order.
        pool.DespawnObject(c);
        pool.DespawnObject(b);
        // Both free: the one created first goes out first, whatever order they came back in.
        Assert.Same(b, pool.SpawnObject());
        // The buffer starts with c, which is free by now. It must be gone from the result, so the
        // call replaces what the list held instead of adding to it.
        Assert.Equal(new[] { a, b }, pool.GetActiveObjects(new List<GameObject> { c }));
        // The free list is rebuilt on this call from the instances not in use, which leaves c
        // alone.
        pool.RefreshFreeObjects();
        Assert.Equal(new[] { c }, pool.freeObjects);
    }

    [Fact]
    public void A_built_pool_starts_free_and_parked_100_units_behind_the_template_placement()
    {
        var pool = new InteractionObjectsPool(Make, 2, _parent, "Caja");
        Assert.All(pool.pool, go =>
        {
            Assert.Equal(Tags.Untagged, go.Tag);
            Assert.False(go.ActiveSelf);
            Assert.Equal(new Vector2(3f - 100f, 4f), go.Transform.Position);
        });
        Assert.Empty(pool.GetActiveObjects(new List<GameObject>()));
    }

    /// <summary>
    /// Kinds are matched by exact tag: "barril" in lower case counts as another kind and is
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData("Barril", true)]
    [InlineData("BouncyBird", true)]
    [InlineData("HuevoSorpresa", true)]
    [InlineData("Bomba", true)]
    [InlineData("Seta", true)]
    [InlineData("PlaneItem", true)]
    [InlineData("IceCreamItem", true)]
    [InlineData("Caja", false)]
    [InlineData("barril", false)]
    public void Returned_items_stay_active_and_parked_by_kind_other_kinds_are_switched_off(string tag, bool staysActive)
    {
        var pool = new InteractionObjectsPool(Make, 0, _parent, tag);
        var go = pool.SpawnObject();
        go.Transform.Position = new Vector2(250f, 7f);

        // Both groups are parked the same way, 250 - 100 = 150 with y kept. As some kinds stay
        // active while free, ActiveSelf cannot tell whether an instance is in use; NotSpawned can.
        pool.DespawnObject(go);
        Assert.Equal(staysActive, go.ActiveSelf);
        Assert.Equal(new Vector2(150f, 7f), go.Transform.Position);
        Assert.Equal("Untagged", go.Tag);
        Assert.True(pool.NotSpawned(go));

        Assert.Same(go, pool.SpawnObject());
        Assert.True(go.ActiveSelf);
        Assert.Equal(tag, go.Tag);
    }

    /// <summary>
    /// The counts are for one spawn and one return. A barrel hears only of its return, a plane item
    /// of both, and a crate of neither, even though its component implements the interface.
    /// </summary>
    [Theory]
    [InlineData("Barril", 0, 1)]
    [InlineData("PlaneItem", 1, 1)]
    [InlineData("Caja", 0, 0)]
    public void Item_components_are_called_as_their_kind_asks(string tag, int enables, int disables)
    {
        var pool = new InteractionObjectsPool(p =>
        {
            var go = Make(p);
            go.AddComponent<Hook>();
            return go;
        }, 0, _parent, tag);
        var item = pool.SpawnObject();
        pool.DespawnObject(item);
        var hook = item.GetComponent<Hook>()!;
        Assert.Equal((enables, disables), (hook.Enables, hook.Disables));
    }

    [Fact]
    public void A_returned_item_without_its_own_component_gets_its_parts_and_colliders_back()
    {
        // There is no IPooledItem on this instance, so the reset checked below has to come from
        // the pool itself.
        var pool = new InteractionObjectsPool(p =>
        {
            var go = Make(p);
            go.AddComponent<CircleCollider2D>().IsTrigger = true;
            new GameObject("roto", go.Transform);
            return go;
        }, 0, _parent, "Barril");
        var barrel = pool.SpawnObject();
        // Imitates a barrel that was used up: its collider is off and its child part is hidden.
        barrel.GetComponent<CircleCollider2D>()!.Enabled = false;
        barrel.Transform.GetChild(0).GameObject.SetActive(false);

        pool.DespawnObject(barrel);
        Assert.True(barrel.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(barrel.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a manager with one entry per tuple, in the order given. That order matters, because
    /// duplicates are reported by index and the first egg entry is the one that gets hidden.
    /// </summary>
    private InteractionsObjectsPoolsManager Manager(params (Tile Tile, string Tag, Transform Parent)[] entries)
    {
        var list = new List<InteractionsObjectsPoolsManager.PoolData>();
        foreach (var (tile, tag, parent) in entries)
        {
            list.Add(new InteractionsObjectsPoolsManager.PoolData { tile = tile, template = Make, parent = parent, initialSize = 1, tag = tag });
        }
        // The entries are set before the component is added, and callers read the pools straight
        // afterwards without stepping the host.
        return new GameObject("Pools").AddComponent(new InteractionsObjectsPoolsManager { poolDataList = list });
    }

    [Fact]
    public void The_same_tile_twice_is_refused_naming_both_entries_and_the_first_pool_works()
    {
        var log = RecordingLoggerProvider.Install();
        var tile = new Tile("pajaro");
        // Entries 0 and 2 share a tile. The later one is refused, so three entries give two pools
        // and the tile goes on spawning "BouncyBird".
        var manager = Manager((tile, "BouncyBird", _parent), (new Tile("seta"), "Seta", _parent), (tile, "Caja", _parent));

        var error = Assert.Single(log.Records, r => r.Level == LogLevel.Error);
        Assert.Contains("entry 2 ('Caja')", error.Message);
        Assert.Contains("entry 0 ('BouncyBird')", error.Message);
        Assert.Contains("pajaro", error.Message);
        Assert.Equal(2, manager.pools.Count);
        Assert.Equal("BouncyBird", manager.SpawnObject(tile)!.Tag);
        Assert.Same(manager, InteractionsObjectsPoolsManager.Instance);
    }

    [Fact]
    public void A_tile_without_a_pool_spawns_nothing_and_leaves_the_buffer_alone()
    {
        var known = new Tile("seta");
        var manager = Manager((known, "Seta", _parent));
        var stranger = new Tile("otro");
        var buffer = new List<GameObject> { _parent.GameObject };

        Assert.Null(manager.SpawnObject(stranger));
        var result = manager.GetActiveObjects(buffer, stranger);
        // For an unknown tile the result is a separate empty list, so a caller must use the
        // returned list and not count on its buffer having been refreshed.
        Assert.NotSame(buffer, result);
        Assert.Empty(result);
        Assert.Single(buffer);
        // The tag is set so that a wrongful return would show: it would become "Untagged" and the
        // object would move to x = -100.
        _parent.GameObject.Tag = "Seta";
        manager.DespawnObject(stranger, _parent.GameObject);
        Assert.Equal("Seta", _parent.GameObject.Tag);
        Assert.Equal(Vector2.Zero, _parent.Position);
        // For a known tile the same buffer comes back, emptied first. It ends up empty because the
        // pool's one instance was never spawned.
        Assert.Same(buffer, manager.GetActiveObjects(buffer, known));
        Assert.Empty(buffer);
    }

    [Fact]
    public void After_a_surprise_egg_is_taken_the_egg_pool_is_hidden_and_later_eggs_still_count_as_in_use()
    {
        var eggs = new GameObject("Huevos").Transform;
        var secondEggs = new GameObject("MasHuevos").Transform;
        var egg = new Tile("huevo");
        // Two entries carry the egg tag, but only the parent of the first is kept in
        // huevosSorpresaPool, so only that one is hidden later.
        var manager = Manager((new Tile("seta"), "Seta", _parent), (egg, "HuevoSorpresa", eggs), (new Tile("huevo2"), "HuevoSorpresa", secondEggs));
        Assert.Same(eggs.GameObject, manager.huevosSorpresaPool);
        _host.Step();

        NotificationCenter.Default.PostNotification(null, NotificationNames.HuevoSorpresaRecogido);
        Assert.False(eggs.GameObject.ActiveSelf);
        Assert.True(secondEggs.GameObject.ActiveSelf);
        var late = manager.SpawnObject(egg)!;
        // The egg was handed out, but its hidden parent keeps it inactive in the hierarchy. It
        // must still be listed as in use, or the pool could hand it out twice.
        Assert.False(late.ActiveInHierarchy);
        Assert.Equal(new[] { late }, manager.GetActiveObjects(new List<GameObject>(), egg));

        GameObject.Destroy(manager.GameObject);
        // The step lets the destruction take effect before the static instance and the observer
        // are checked.
        _host.Step();
        Assert.Null(InteractionsObjectsPoolsManager.Instance);
        // The count may be null when the name has no entry; that is accepted as no observers.
        Assert.Equal(0, NotificationCenter.Default.ObserverCount("HuevoSorpresaRecogido") ?? 0);
    }
}
