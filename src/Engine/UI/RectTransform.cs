using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle (the canvas for a top element), in
/// reference canvas units (y up). The anchors are fractions of the parent rectangle; when they
/// coincide the element has a fixed <see cref="SizeDelta"/>, when they differ it stretches and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="AnchoredPosition"/> moves the
/// <see cref="Pivot"/> (a fraction of the element's own rectangle) from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Both anchors at once.</summary>
    public Vector2 Anchor { set { AnchorMin = value; AnchorMax = value; } }

    /// <summary>Stretches over the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in canvas units for the current <see cref="Screen"/> size.</summary>
    public Rect WorldRect => GetRect(CanvasScaler.CanvasSize(new Vector2(Screen.Width, Screen.Height)));

    /// <summary>The rectangle in canvas units when the canvas is <paramref name="canvasSize"/> units.</summary>
    public Rect GetRect(Vector2 canvasSize)
    {
        var parent = ParentRect(canvasSize);
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Rect ParentRect(Vector2 canvasSize)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
            if (t.GameObject.GetComponent<RectTransform>() is { } rt) return rt.GetRect(canvasSize);
        }
        return new Rect(0, 0, canvasSize.X, canvasSize.Y);
    }

    /// <summary>The element's RectTransform, added with defaults if it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
