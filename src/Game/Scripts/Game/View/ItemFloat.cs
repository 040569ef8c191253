using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Floats parts of an item gently up and down (balloons, a bomb under them) so they read as hanging in
/// the air. It moves only the listed children, never its own object: pools and blocks place the root.
/// Neighbouring items drift out of step because the phase comes from where the item first stood.
/// </summary>
public sealed class ItemFloat : Component
{
    public Transform[] targets = [];
    public float amplitude = 0.08f;
    public float period = 1.8f;
    public float spinDegreesPerSecond;

    private Vector2[] _base = [];
    private float _time;

    protected override void Start()
    {
        _base = new Vector2[targets.Length];
        for (var i = 0; i < targets.Length; i++) _base[i] = targets[i].LocalPosition;
        _time = Transform.Position.X * 0.37f;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var dy = MathF.Sin(_time * MathF.Tau / period) * amplitude;
        for (var i = 0; i < targets.Length && i < _base.Length; i++)
        {
            targets[i].LocalPosition = _base[i] + new Vector2(0f, dy);
            if (spinDegreesPerSecond != 0f) targets[i].Rotation += spinDegreesPerSecond * Time.DeltaTime;
        }
    }
}
