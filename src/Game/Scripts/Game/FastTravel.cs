using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// A developer's shortcut to the far regions: once the chicken is flying, it is pushed right at
/// <see cref="Speed"/> at about <see cref="Altitude"/> until it passes <see cref="TargetX"/>, then let go.
/// The world's scans, blocks and coins run as in any flight, only faster; on the way the chicken's
/// collider is off, so nothing on the road (a barrel, a pond) stops the trip. Outlives scene loads.
/// </summary>
public sealed class FastTravel : Component
{
    public float TargetX { get; set; }
    public float Speed { get; set; } = 150f;
    public float Altitude { get; set; } = 7f;

    /// <summary>The speed the chicken is let go with, so it glides on into the region.</summary>
    public Vector2 ReleaseVelocity { get; set; } = new(22f, 4f);

    /// <summary>When set, the game quits this many seconds of game time after the chicken is let go (for a screenshot of the place).</summary>
    public float? QuitAfter { get; set; }

    private CtrlChicken? _chicken;
    private bool _released;

    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void FixedUpdate()
    {
        if (!IsAlive(_chicken))
        {
            _chicken = World.Current?.FindFirst<CtrlChicken>();
            _released = false;
        }
        if (_chicken is null || _released || !_chicken.volando || _chicken.chickenRigid is not { } body) return;
        var position = _chicken.Transform.Position;
        var collider = _chicken.GetComponent<Engine.Physics.Collider2D>();
        if (position.X >= TargetX)
        {
            body.Velocity = ReleaseVelocity;
            if (collider is not null) collider.Enabled = true;
            _released = true;
            if (QuitAfter is { } seconds) Invoke(nameof(Quit), seconds);
            return;
        }
        if (collider is not null) collider.Enabled = false;
        // Moved by position: the flight's own speed limit would hold a pushed chicken to its top speed.
        body.Position = new Vector2(position.X + Speed * Engine.Timing.Time.FixedDeltaTime, position.Y + (Altitude - position.Y) * 0.2f);
        body.Velocity = new Vector2(10f, 0f);
    }

    private void Quit() => Application.Quit();
}
