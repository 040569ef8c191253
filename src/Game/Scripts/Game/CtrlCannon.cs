using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// Sits on a cannon's barrel: that cannon's aim limits and power range, and the shot itself, which
/// the barrel's firing animation triggers by calling <see cref="DisparaCannon"/> at its shot moment.
/// </summary>
public sealed class CtrlCannon : Component
{
    /// <summary>The muzzle: the chicken starts here and leaves along its local x axis.</summary>
    public GameObject? firePosition;

    /// <summary>Upper aim limit, as the z component of the barrel's local rotation quaternion (0.2 ≈ 23°).</summary>
    public float maximaRotacion = 0.2f;

    /// <summary>Lower aim limit, same unit (-0.07 ≈ -8°).</summary>
    public float minimaRotacion = -0.07f;

    public float minPower = 7f;
    public float maxPower = 70f;
    public AudioClip? cannonSfx;

    public void DisparaCannon()
    {
        FlightSounds.Play(cannonSfx, 0.7f);
        NotificationCenter.Default.PostNotification(this, NotificationNames.CannonDisparado);
    }
}
