using System.Numerics;
using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>
/// An alien's homing missile: armed half a second after it is switched on, it turns to the chicken
/// and flies at it at 5 units a second; on reaching it, it explodes, goes back to its launch point
/// and asks its alien to reload. It is decoration: the chicken and the battle are untouched.
/// </summary>
public sealed class MissilCtrl : Component
{
    public const float Speed = 5f;
    public const float ArmingSeconds = 0.5f;
    public const float RadiansToDegrees = 57.29578f;

    public GameObject? objetivo;
    public Func<Transform?, GameObject>? efectoExplosion;
    public AudioClip? explosionSfx;
    public GameObject? firePos;
    public GameObject? particleMotor;
    public EnemyAlienFinal? parentCtrl;
    public bool atacando;

    /// <summary>Times this missile exploded (on the chicken or on its own).</summary>
    public int Explosions { get; private set; }

    protected override void Awake()
    {
        particleMotor = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        parentCtrl = Transform.Parent?.GameObject.GetComponentInParent<EnemyAlienFinal>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        Invoke(nameof(ActivaAtaque), ArmingSeconds);
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    public void ActivaAtaque()
    {
        atacando = true;
        SetFlightLook(true);
    }

    protected override void FixedUpdate()
    {
        if (!atacando || objetivo is null) return;
        var target = objetivo.Transform.Position;
        var position = Transform.Position;
        // A chicken held still on its platform falls asleep, and a sleeping body reports no new
        // contacts: wake it as the missile closes in so the hit is seen.
        if (Vector2.DistanceSquared(target, position) < 4f) objetivo.GetComponent<Rigidbody2D>()?.WakeUp();
        Transform.Rotation = MathF.Atan2(target.Y - position.Y, target.X - position.X) * RadiansToDegrees;
        Transform.Position = MoveTowards(position, target, Speed * Time.FixedDeltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Chicken)) return;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        Explosion();
    }

    public void Explosion()
    {
        Explosions++;
        EnemyAlienFinal.CopyAt(efectoExplosion, Transform.Position);
        FlightSounds.Play(explosionSfx, 0.5f);
        atacando = false;
        SetFlightLook(false);
        if (firePos is not null) Transform.LocalPosition = firePos.Transform.LocalPosition;
        GameObject.SetActive(false);
        parentCtrl?.disparaMisil();
    }

    public void explotaSolo()
    {
        EnemyAlienFinal.CopyAt(efectoExplosion, Transform.Position);
        Explosion();
    }

    private void SetFlightLook(bool flying)
    {
        if (Transform.ChildCount > 1) Transform.GetChild(1).GameObject.SetActive(flying);
        particleMotor?.SetActive(flying);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}
