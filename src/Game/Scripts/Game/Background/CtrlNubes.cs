using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Background;

/// <summary>
/// A band of clouds drifting left by <see cref="GameCtrl.nubesSpeed"/> per physics step, so faster
/// flight makes faster clouds; on touching the "DesNube" end it goes back to the restart point.
/// Clouds and their end sink together by a hundredth of the camera's height.
/// <para>
/// The clouds and their end hang under the camera, so in the world they move as fast as the chicken
/// flies. As physics bodies they were re-placed in the physics world every step, leaving their boxes
/// in its tree again and again, for nothing but this one touch: their boxes' overlap is tested here,
/// at the end of the step that moved them, when the physics world used to report it.
/// </para>
/// </summary>
public sealed class CtrlNubes : Component
{
    public GameCtrl? gameCtrl;
    public Transform? mainCamera;
    public Transform? origenNubes;
    public Transform? destinoNubes;
    public float speed;
    public float startPosY;
    public float startPosDesY;
    /// <summary>The cloud's catch box, before its object's scale.</summary>
    public Vector2 size = new(0.5f, 0.5f);
    /// <summary>The end's box, centred on <see cref="destinoNubes"/>.</summary>
    public Vector2 destinoSize = new(1f, 400f);

    protected override void Start()
    {
        startPosY = Transform.Position.Y;
        if (destinoNubes is not null) startPosDesY = destinoNubes.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (gameCtrl is null || mainCamera is null) return;
        var cy = mainCamera.Position.Y;
        speed = gameCtrl.nubesSpeed;
        Transform.Position = new Vector2(Transform.Position.X - speed, startPosY - cy / 100f);
        if (destinoNubes is null) return;
        destinoNubes.Position = new Vector2(destinoNubes.Position.X, startPosDesY - cy / 100f);
        if (origenNubes is not null && destinoNubes.GameObject.CompareTag(Tags.DesNube) && TouchesEnd(destinoNubes))
        {
            Transform.Position = new Vector2(origenNubes.Position.X, Transform.Position.Y);
        }
    }

    // Touching the end, or already past it: a step longer than the two boxes (a very fast flight)
    // would otherwise carry a cloud over the end, and it would drift off for good.
    private bool TouchesEnd(Transform end)
    {
        var scale = Transform.LossyScale;
        var reach = (new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) + destinoSize) / 2f;
        var offset = Transform.Position - end.Position;
        return offset.X < reach.X && MathF.Abs(offset.Y) < reach.Y;
    }
}
