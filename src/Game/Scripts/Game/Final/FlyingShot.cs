using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// A shot drawn from one point to another on a shallow arc: it waits <see cref="Delay"/>, flies for
/// <see cref="Seconds"/> of game time spinning as it goes, calls <see cref="OnArrival"/> where it
/// lands and removes itself. Only a picture: the battle's count is kept by the flight controller.
/// </summary>
public sealed class FlyingShot : Component
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float Seconds { get; set; } = 0.3f;
    public float Delay { get; set; }
    public float Spin { get; set; }

    /// <summary>Height of the arc's middle above the straight line, in units.</summary>
    public float Arc { get; set; } = 1.2f;

    public Action<Vector2>? OnArrival { get; set; }

    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = (_age - Delay) / MathF.Max(Seconds, 1e-3f);
        if (t < 0f)
        {
            Transform.Position = From;
            return;
        }
        if (t >= 1f)
        {
            OnArrival?.Invoke(To);
            GameObject.Destroy(GameObject);
            return;
        }
        Transform.Position = Vector2.Lerp(From, To, t) + new Vector2(0f, Arc * 4f * t * (1f - t));
        Transform.Rotation -= Spin * Time.DeltaTime;
    }
}
