using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Floats parts of an item gently up and down (balloons, a bomb under them) so they read as hanging in
/// the air. It moves only the listed children, never its own object: pools and blocks place the root.
/// Neighbouring items drift out of step because the phase comes from where the item first stood.
/// <para>
/// Out of the camera's reach an item holds still. Nobody sees it there and the chicken cannot touch
/// it, yet its floating parts carry colliders (the balloons, the bomb) that the physics world would
/// otherwise move every step, for every item of the blocks around the chicken. Its clock runs on, so
/// an item coming into reach stands, and turns, where it would have.
/// </para>
/// </summary>
public sealed class ItemFloat : Component
{
    public Transform[] targets = [];
    public float amplitude = 0.08f;
    public float period = 1.8f;
    public float spinDegreesPerSecond;

    /// <summary>How far beyond the view's edges an item still floats: more than any floating item's half size, and a frame of the camera's travel.</summary>
    public float viewMargin = 8f;

    private Vector2[] _base = [];
    private float[] _baseRotation = [];
    private float _time;
    private float _spun;

    protected override void Start()
    {
        _base = new Vector2[targets.Length];
        _baseRotation = new float[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            _base[i] = targets[i].LocalPosition;
            _baseRotation[i] = targets[i].Rotation;
        }
        _time = Transform.Position.X * 0.37f;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        _spun += spinDegreesPerSecond * dt;
        if (!InReach()) return;
        var dy = MathF.Sin(_time * MathF.Tau / period) * amplitude;
        for (var i = 0; i < targets.Length && i < _base.Length; i++)
        {
            targets[i].LocalPosition = _base[i] + new Vector2(0f, dy);
            if (spinDegreesPerSecond != 0f) targets[i].Rotation = _baseRotation[i] + _spun;
        }
    }

    // The camera is looked up once: the game scene keeps its camera for the whole flight.
    private Camera? _view;

    private bool InReach()
    {
        if (_view is null || _view.IsDestroyed) _view = Camera.Main;
        if (_view is not { } view) return true;
        var half = view.HalfExtents(new Vector2(Screen.Width, Screen.Height));
        var gap = Vector2.Abs(Transform.Position - view.Transform.Position);
        return gap.X <= half.X + viewMargin && gap.Y <= half.Y + viewMargin;
    }
}
