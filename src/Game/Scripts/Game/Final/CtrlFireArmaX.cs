using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// The ArmaX weapon's fire: scientists, energy barrels and trucks it touches are blown away for
/// good; a turbine held in it for <see cref="TurbineSteps"/> physics steps is wrecked. The count of
/// steps is one for the whole weapon, so a turbine left half burnt makes the next one go sooner.
/// </summary>
public sealed class CtrlFireArmaX : Component
{
    public const int TurbineSteps = 5;

    public Func<Transform?, GameObject>? efectoLabMan, efectoBomba, efectoExplosion, efectoDisparo;
    public AudioClip? explosionSfx, manDamageSfx;
    public int turbinaLife = TurbineSteps;

    protected override void Awake()
    {
        if (GetComponent<AudioSource>() is { } source)
            source.Enabled = SoundManager.soundManager?.sourceSfx is not { Mute: true };
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.GameObject;
        var at = target.Transform.Position;
        switch (target.Tag)
        {
            // The step the turbine comes in counts as a step of contact like the ones after it.
            case Tags.Turbina:
                TurbineStep(target);
                break;
            case Tags.LabMan:
                Post(NotificationNames.CientificoDestruido);
                EnemyAlienFinal.CopyAt(efectoDisparo, at);
                FlightSounds.Play(manDamageSfx, 0.6f);
                Disable(target);
                EnemyAlienFinal.CopyAt(efectoLabMan, at);
                GameObject.Destroy(target);
                break;
            case Tags.EnergyBarrel:
                EnemyAlienFinal.CopyAt(efectoDisparo, at);
                Disable(target);
                EnemyAlienFinal.CopyAt(efectoBomba, at);
                GameObject.Destroy(target);
                break;
            case Tags.Camion:
                Post(NotificationNames.CamionDestruido);
                EnemyAlienFinal.CopyAt(efectoDisparo, at);
                Disable(target);
                EnemyAlienFinal.CopyAt(efectoExplosion, at);
                GameObject.Destroy(target);
                FlightSounds.Play(explosionSfx, 0.6f);
                break;
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Turbina)) TurbineStep(other.GameObject);
    }

    private void TurbineStep(GameObject turbine)
    {
        EnemyAlienFinal.CopyAt(efectoDisparo, turbine.Transform.Position);
        var wrecked = turbinaLife == 1;
        turbinaLife--;
        if (!wrecked) return;
        Post(NotificationNames.TurbinaDestruida);
        Disable(turbine);
        EnemyAlienFinal.CopyAt(efectoExplosion, turbine.Transform.Position);
        if (turbine.Transform.ChildCount > 1)
        {
            turbine.Transform.GetChild(0).GameObject.SetActive(false);
            turbine.Transform.GetChild(1).GameObject.SetActive(true);
        }
        FlightSounds.Play(explosionSfx, 0.6f);
        turbinaLife = TurbineSteps;
    }

    private static void Disable(GameObject target)
    {
        if (target.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
    }

    private void Post(string name) => NotificationCenter.Default.PostNotification(this, name);
}
