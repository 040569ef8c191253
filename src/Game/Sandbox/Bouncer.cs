using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Sandbox;

/// <summary>Bounces its object inside a box under gravity and faces the way it moves.</summary>
public sealed class Bouncer : Component
{
    public Vector2 Velocity { get; set; } = new(3f, 0f);
    public Vector2 Min { get; set; } = new(-7f, -3f);
    public Vector2 Max { get; set; } = new(7f, 4f);
    public float Gravity { get; set; } = -15f;
    /// <summary>Multiplies the horizontal speed (the sandbox's slider sets it).</summary>
    public float SpeedFactor { get; set; } = 1f;
    public int Bounces { get; private set; }

    /// <summary>Keeps the side walls at the edges of the main camera's view (which change with the window's shape).</summary>
    public bool KeepInView { get; set; } = true;

    /// <summary>Distance kept from the view's edges, in world units.</summary>
    public float Margin { get; set; } = 0.8f;

    /// <summary>Raised with the contact point each time it bounces off the floor.</summary>
    public event Action<Vector2>? Landed;

    protected override void FixedUpdate()
    {
        if (KeepInView && Camera.Main is { } cam)
        {
            var half = cam.HalfExtents(new Vector2(Screen.Width, Screen.Height)).X - Margin;
            var x = cam.Transform.Position.X;
            Min = new Vector2(x - half, Min.Y);
            Max = new Vector2(x + half, Max.Y);
        }
        var dt = Time.FixedDeltaTime;
        var v = Velocity + new Vector2(0, Gravity * dt);
        var p = Transform.Position + new Vector2(v.X * SpeedFactor, v.Y) * dt;
        var landed = false;
        if (p.Y < Min.Y) { p.Y = Min.Y; v.Y = MathF.Max(9f, -v.Y); Bounces++; landed = true; }
        if (p.X < Min.X) { p.X = Min.X; v.X = MathF.Abs(v.X); }
        if (p.X > Max.X) { p.X = Max.X; v.X = -MathF.Abs(v.X); }
        Velocity = v;
        Transform.Position = p;
        Transform.LocalRotation = -v.X * 4f;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.FlipX = v.X < 0;
        if (landed) Landed?.Invoke(p);
    }
}
