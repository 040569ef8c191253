using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// Removes a copied effect once every particle emitter in it has stopped and shown its last
/// particle. Effects are made of several emitters with different lives, so no single emitter's stop
/// action can tell when the whole copy is done; <see cref="MaxSeconds"/> is the backstop so a copy
/// never outlives its purpose, even if an emitter was set to loop.
/// </summary>
public sealed class SelfRemovingEffect : Component
{
    private readonly List<ParticleEmitter> _emitters = new();
    private float _age;
    private bool _seenAlive;

    /// <summary>Seconds after which the copy goes whatever its emitters are doing.</summary>
    public float MaxSeconds { get; set; } = 4f;

    protected override void LateUpdate()
    {
        _age += Time.DeltaTime;
        _emitters.Clear();
        GameObject.GetComponentsInChildren(_emitters, includeInactive: true);
        var alive = false;
        foreach (var e in _emitters) alive |= !e.IsDestroyed && e.IsEffectAlive;
        _seenAlive |= alive;
        // Emitters start on their first frame: until one has been seen playing the copy is not done yet.
        if ((_seenAlive && !alive) || _age >= MaxSeconds) GameObject.Destroy(GameObject);
    }
}
