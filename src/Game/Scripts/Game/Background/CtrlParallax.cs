using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.Background;

/// <summary>
/// A background layer that follows the camera by <see cref="parallaxEffect"/> of its horizontal
/// movement and sinks by a hundredth of its height. The layer is a row of identical tiles, so when
/// the camera has left the current tile the anchor jumps one tile width and the row seems endless.
/// </summary>
public sealed class CtrlParallax : Component
{
    public Transform? mainCamera;
    public float parallaxEffect;
    public float lenght;
    public float startPos;
    public float startPosY;
    public float temp, distanceX, distanceY;

    protected override void Start()
    {
        startPos = Transform.Position.X;
        startPosY = Transform.Position.Y;
        lenght = TileWidth();
    }

    protected override void Update()
    {
        if (mainCamera is null) return;
        var camera = mainCamera.Position;
        temp = camera.X * (1f - parallaxEffect);
        distanceX = camera.X * parallaxEffect;
        distanceY = camera.Y / 100f;
        Transform.Position = new Vector2(startPos + distanceX, startPosY - distanceY);
        if (temp > startPos + lenght) startPos += lenght;
        else if (temp < startPos - lenght) startPos -= lenght;
    }

    /// <summary>
    /// Moves the anchor by whole tiles to where the camera is now, for a layer shown again after the
    /// camera went far while it was hidden (it would otherwise catch up one tile a frame).
    /// </summary>
    public void Recentre()
    {
        if (mainCamera is null || lenght <= 0f) return;
        var behind = mainCamera.Position.X * (1f - parallaxEffect) - startPos;
        startPos += MathF.Round(behind / lenght) * lenght;
    }

    // The width of the first child's sprite as drawn (its world bounds), which is the tile width.
    private float TileWidth()
    {
        if (Transform.ChildCount == 0) return 0f;
        var child = Transform.GetChild(0);
        var sprite = child.GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        return sprite is null ? 0f : sprite.WorldSize.X * MathF.Abs(child.LossyScale.X);
    }
}
