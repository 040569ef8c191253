using Cluckshot.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// The physics world's broadphase: Aether's dynamic tree, with new pairs found the way Aether's own
/// broadphase finds them (every shape moved past its fat box since the last search queries the tree
/// with that box; the pairs are reported once each, ordered by their larger and then smaller proxy
/// id), except that a pair of two shapes on static bodies is never reported.
/// <para>
/// Nothing listens to such a pair: Aether makes contacts only where a body is dynamic, and the
/// trigger scan keeps only pairs with a kinematic body. But objects that code moves every step
/// (balloons, bombs) are static and sit among the level's ground edges, so nearly every pair the
/// searches found was one: about 98 in 100 over a flight of the shipped world, each stored, sorted
/// and handed to the contact manager to be turned down. Leaving them out reports the same other
/// pairs in the same order, so contacts are made exactly as before.
/// </para>
/// <para>
/// For the same reason a moved static shape is not searched for in the tree, which is mostly ground
/// edges, but tested against the few shapes of bodies that are not static: the pairs the tree would
/// have given it that are kept are exactly those, found by the same overlap test of fat boxes. The
/// order they are found in does not matter, as the list is sorted before it is reported.
/// </para>
/// </summary>
internal sealed class MovingPairsBroadPhase : IBroadPhase
{
    private const int NoProxy = -1;

    // With more moving shapes than this a static shape's search goes through the tree again; the pairs are the same.
    private const int MostMovingTested = 64;

    private readonly DynamicTree<FixtureProxy> _tree = new();
    private readonly BroadPhaseQueryCallback _onOverlap;
    private int[] _moved = new int[64];
    private int _movedCount;
    private Pair[] _pairs = new Pair[64];
    private int _pairCount;
    private int _searching;
    private bool _searchingStatic;
    // The shapes of bodies that are not static, as of the last search. A body changing type touches
    // its shapes (they are then among the moved) and every shape is among the moved when it is added,
    // so each search's moved shapes bring the set up to date before it is used.
    private readonly HashSet<int> _moving = new();

    public MovingPairsBroadPhase() => _onOverlap = OnOverlap;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = _tree.AddProxy(ref aabb);
        ProxyCount++;
        Moved(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < _movedCount; i++)
        {
            if (_moved[i] == proxyId) _moved[i] = NoProxy;
        }
        _moving.Remove(proxyId);
        ProxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (_tree.MoveProxy(proxyId, ref aabb, displacement)) Moved(proxyId);
    }

    public void TouchProxy(int proxyId) => Moved(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (var i = 0; i < _movedCount; i++)
        {
            var id = _moved[i];
            if (id == NoProxy) continue;
            if (IsStatic(id)) _moving.Remove(id);
            else _moving.Add(id);
        }
        var testMoving = _moving.Count <= MostMovingTested;
        for (var i = 0; i < _movedCount; i++)
        {
            _searching = _moved[i];
            if (_searching == NoProxy) continue;
            _searchingStatic = IsStatic(_searching);
            if (_searchingStatic && testMoving)
            {
                foreach (var other in _moving)
                {
                    if (other != _searching && _tree.TestFatAABBOverlap(_searching, other)) AddPair(other);
                }
                continue;
            }
            _tree.GetFatAABB(_searching, out var box);
            _tree.Query(_onOverlap, ref box);
        }
        _movedCount = 0;
        Array.Sort(_pairs, 0, _pairCount, PairOrder.Instance);
        for (var i = 0; i < _pairCount; i++)
        {
            var pair = _pairs[i];
            // A pair found from both of its shapes is in the list twice, side by side.
            if (i > 0 && _pairs[i - 1].Equals(pair)) continue;
            callback(pair.Low, pair.High);
        }
    }

    private bool OnOverlap(int proxyId)
    {
        if (proxyId == _searching) return true;
        if (_searchingStatic && IsStatic(proxyId)) return true;
        AddPair(proxyId);
        return true;
    }

    private void AddPair(int proxyId)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = new Pair(Math.Min(proxyId, _searching), Math.Max(proxyId, _searching));
    }

    // A shape's body type is read when the search meets it, as the contact manager reads it when it is
    // handed the pair; a shape whose fixture is not set yet counts as not static.
    private bool IsStatic(int proxyId) => _tree.GetUserData(proxyId).Fixture is { Body: { } body } && body.BodyType == BodyType.Static;

    private void Moved(int proxyId)
    {
        if (_movedCount == _moved.Length) Array.Resize(ref _moved, _moved.Length * 2);
        _moved[_movedCount++] = proxyId;
    }

    private readonly record struct Pair(int Low, int High);

    /// <summary>By the larger id, then the smaller: the order Aether's broadphase reports pairs in.</summary>
    private sealed class PairOrder : IComparer<Pair>
    {
        public static readonly PairOrder Instance = new();

        public int Compare(Pair x, Pair y) => x.High != y.High ? x.High.CompareTo(y.High) : x.Low.CompareTo(y.Low);
    }
}
