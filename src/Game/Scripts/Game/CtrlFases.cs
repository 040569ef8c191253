using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// A trigger between two blocks of scenery: the first time the chicken enters it, the block behind
/// goes off at once and the block ahead comes on the next frame. Its box collider is switched off so
/// that bouncing back through it changes nothing.
/// </summary>
public sealed class CtrlFases : Component
{
    public GameObject? bloqueAnterior;
    public GameObject? bloquePosterior;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Chicken)) return;
        var trigger = GetComponent<BoxCollider2D>();
        if (trigger is not null)
        {
            if (!trigger.Enabled) return;
            trigger.Enabled = false;
        }
        StartSequence(ActivaPosterior());
        bloqueAnterior?.SetActive(false);
    }

    private IEnumerator ActivaPosterior()
    {
        yield return null;
        bloquePosterior?.SetActive(true);
    }
}
