using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Rendering;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units from the centre of
/// the view to its top edge (half the visible height), centred on its object's position. The visible
/// width follows the screen's aspect ratio. Screen coordinates are pixels from the top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cleared to this colour before anything is drawn (red, green, blue, alpha in 0..1).</summary>
    public Vector4 BackgroundColor { get; set; } = new(0.45f, 0.75f, 0.95f, 1f);

    /// <summary>Cameras draw in ascending depth; the lowest is the main camera.</summary>
    public int Depth { get; set; }

    /// <summary>The enabled camera with the lowest depth (first created on a tie), or null.</summary>
    public static Camera? Main => World.Current is { } w ? RenderRegistry.For(w).MainCamera() : null;

    /// <summary>Screen pixels per world unit for a screen <paramref name="screenHeight"/> pixels tall.</summary>
    public float PixelsPerUnit(float screenHeight) => screenHeight / (2f * MathF.Max(OrthographicSize, 1e-4f));

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 HalfExtents(Vector2 screenSize) =>
        new(OrthographicSize * screenSize.X / MathF.Max(screenSize.Y, 1f), OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize.Y);
        var d = world - Transform.Position;
        return new Vector2(screenSize.X / 2 + d.X * ppu, screenSize.Y / 2 - d.Y * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize.Y);
        return Transform.Position + new Vector2((screen.X - screenSize.X / 2) / ppu, (screenSize.Y / 2 - screen.Y) / ppu);
    }

    /// <summary>Converts with the current <see cref="Screen"/> size.</summary>
    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(world, new Vector2(Screen.Width, Screen.Height));

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, new Vector2(Screen.Width, Screen.Height));

    protected internal override void OnEnable() => RenderRegistry.For(GameObject.World).Cameras.Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(GameObject.World).Cameras.Remove(this);
}
