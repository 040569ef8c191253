using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game.Background;

/// <summary>
/// A band of clouds drifting left by <see cref="GameCtrl.nubesSpeed"/> per physics step, so faster
/// flight makes faster clouds; on reaching the "DesNube" trigger it goes back to the restart point.
/// Clouds and their end trigger sink together by a hundredth of the camera's height.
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
        if (destinoNubes is not null) destinoNubes.Position = new Vector2(destinoNubes.Position.X, startPosDesY - cy / 100f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.DesNube) || origenNubes is null) return;
        Transform.Position = new Vector2(origenNubes.Position.X, Transform.Position.Y);
    }
}
