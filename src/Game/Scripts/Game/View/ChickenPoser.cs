using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// The chicken's body drawing for what it is doing: sitting in the cannon, flying, straining in a
/// flap, delighted during the perfect-shot bonus, dizzy once it lies still on the ground.
/// </summary>
public sealed class ChickenPoser : Component
{
    private Sprite[] _poses = [];

    public CtrlChicken? Chicken { get; set; }
    public SpriteRenderer? Body { get; set; }
    public Animator? Wings { get; set; }

    public ChickenPose Pose { get; private set; }

    protected override void Awake()
    {
        var all = Enum.GetValues<ChickenPose>();
        _poses = new Sprite[all.Length];
        foreach (var pose in all) _poses[(int)pose] = ChickenArt.Body(pose);
    }

    protected override void LateUpdate()
    {
        if (Chicken is null || Body is null) return;
        var rigid = Chicken.chickenRigid;
        var launched = rigid is not null && rigid.BodyType == RigidbodyType2D.Dynamic;
        var flapping = Wings is not null && Wings.IsInState("AlasFly") && !Wings.HasEnded;
        var speed = rigid?.Velocity.Length() ?? 0f;
        Pose = !launched ? ChickenPose.Idle
            : Chicken.enSuelo && speed < 1.5f ? ChickenPose.Dizzy
            : flapping ? ChickenPose.Flapping
            : Chicken.perfectShooted ? ChickenPose.Happy
            : ChickenPose.Flying;
        Body.Sprite = _poses[(int)Pose];
    }
}
