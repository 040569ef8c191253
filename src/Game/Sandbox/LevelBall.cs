using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;

namespace Cluckshot.Game.Sandbox;

/// <summary>
/// A ball that rolls and bounces over the sandbox's level and starts over from the level's start
/// point when it falls off the end or comes to rest, so the physics is always on show.
/// </summary>
public sealed class LevelBall : Component
{
    private Rigidbody2D? _body;
    private float _restTime;

    public Vector2 Spawn { get; set; }

    /// <summary>Below this height (world units) the ball has left the level.</summary>
    public float FloorY { get; set; } = -20f;

    public Vector2 Kick { get; set; } = new(4f, 2f);

    public int Landings { get; private set; }
    public int Restarts { get; private set; }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        Restart();
    }

    protected override void FixedUpdate()
    {
        if (_body is null) return;
        _restTime = _body.Velocity.LengthSquared() < 0.01f ? _restTime + Engine.Timing.Time.FixedDeltaTime : 0f;
        if (Transform.Position.Y < FloorY || _restTime > 1.5f) Restart();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Landings++;

    private void Restart()
    {
        if (_body is null) return;
        _restTime = 0;
        Restarts++;
        _body.Position = Spawn;
        _body.Velocity = Kick;
    }
}
