/*
 * Listens for the perfect-shot notification from Start until OnDestroy. Each one spawns a
 * separate, self-removing star emitter and restarts a countdown, which Update turns into the
 * opacity of the flash image.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Particles;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>A perfect shot gets a burst of stars at the muzzle and a white flash over the screen.</summary>
public sealed class PerfectShotCelebration : Component
{
    public GameCtrl? Game { get; set; }
    public Image? Flash { get; set; }
    public float FlashSeconds { get; set; } = 0.35f;

    public int Celebrations { get; private set; }

    private float _flashLeft;

    protected override void Start() => NotificationCenter.Default.AddObserver(this, NotificationNames.DisparoPerfecto, Celebrate);

    protected override void OnDestroy() => NotificationCenter.DefaultCenter(false)?.RemoveObserver(this, NotificationNames.DisparoPerfecto);

    public void Celebrate()
    {
        Celebrations++;
        // A second shot during a fade restarts it at full length rather than adding to it.
        _flashLeft = FlashSeconds;
        var go = new GameObject("PerfectStars");
        // Without a game or fire position the stars appear at the world origin.
        go.Transform.Position = Game?.firePosition?.Position ?? System.Numerics.Vector2.Zero;
        var e = go.AddComponent<ParticleEmitter>();
        // The running count gives each burst its own seed.
        e.SetSeed(Celebrations);
        e.Bursts.Add(new ParticleBurst(0f, 48));
        e.Duration = 0.1f;
        e.StartLifetime = new FloatRange(0.6f, 1.2f);
        e.StartSpeed = new FloatRange(3f, 8f);
        e.StartSize = new FloatRange(0.2f, 0.45f);
        e.AngularVelocity = new FloatRange(-360f, 360f);
        e.Gravity = new Vector2(0, -4f);
        e.SizeEndMultiplier = 0.1f;
        e.StartColor = Color.FromHex(0xFFE066);
        e.EndColor = Color.FromHex(0xFFFFFF, 0f);
        e.Sprite = UiArt.Particle;
        e.SortingOrder = 20;
        e.StopAction = ParticleStopAction.Destroy;
    }

    protected override void Update()
    {
        // Without an image the countdown stands still, but the stars still appear.
        if (Flash is null) return;
        if (_flashLeft > 0f) _flashLeft -= Engine.Timing.Time.DeltaTime;
        // Opacity falls linearly from 0.6: with 0.35 seconds set and 0.175 left, it is 0.5 * 0.6 =
        // 0.3. The last step can take the countdown below zero, hence the clamp.
        Flash.Color = Color.FromHex(0xFFFFFF, MathF.Max(0f, _flashLeft / FlashSeconds) * 0.6f);
    }
}
