using System.Runtime.CompilerServices;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Engine.Physics;

/// <summary>
/// Friction and bounciness shared by reference: every collider that uses one instance sees a change at
/// once, including contacts that are already touching (they are re-mixed before every solve). Two
/// colliders mix as friction = √(a·b) and bounciness = max(a, b).
/// </summary>
public sealed class PhysicsMaterial2D
{
    private float _friction;
    private float _bounciness;

    public PhysicsMaterial2D(string name = "Material", float friction = 0.4f, float bounciness = 0f)
    {
        Name = name;
        _friction = friction;
        _bounciness = bounciness;
    }

    /// <summary>What a collider without a material (and without one on its body) uses.</summary>
    internal static readonly PhysicsMaterial2D Default = new("Default");

    // Counted per host: a change made by one host's game wakes only that host's bodies.
    private static readonly HostLocal<StrongBox<int>> Changes = new(() => new StrongBox<int>());

    /// <summary>Bumped by every change of any material in the running host, so its physics world wakes bodies resting on it.</summary>
    internal static int ChangeCount => Changes.Value!.Value;

    public string Name { get; set; }

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            Changes.Value!.Value++;
        }
    }

    /// <summary>Restitution: 0 = no bounce, 1 = perfectly elastic.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Max(0f, value);
            Changes.Value!.Value++;
        }
    }

    public override string ToString() => $"{Name} (friction {_friction}, bounciness {_bounciness})";
}
