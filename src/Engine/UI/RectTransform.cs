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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    internal override bool ShapesInterface => true;

    // The last rectangle computed, for which canvas size and interface version. A changed value marks
    // this element and every element below it, whose rectangles are laid out inside it.
    private Rect _rect;
    private Vector2 _rectCanvas;
    private long _rectVersion = -1;
    private bool _rectDirty = true;

    // The value is always stored (a -0 stays a -0); the layout hears of it only when it differs.
    private void Set(ref Vector2 field, Vector2 value)
    {
        var changed = field != value;
        field = value;
        if (!changed) return;
        _rectDirty = true;
        if (Owner is not { } owner) return;
        MarkBelow(owner.Transform);
        owner.World.LayoutChanged();
    }

    private static void MarkBelow(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var components = child.GameObject.ComponentList;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is RectTransform rt) rt._rectDirty = true;
            }
            MarkBelow(child);
        }
    }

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
        // Kept while nothing it is laid out from changed: its own values and those of the elements
        // above it (they mark it), which elements those are (the interface version) and the canvas size.
        var version = Owner?.World.InterfaceVersion ?? -1;
        if (!_rectDirty && version >= 0 && _rectVersion == version && _rectCanvas == canvasSize) return _rect;
        var rect = ComputeRect(canvasSize);
        _rect = rect;
        _rectCanvas = canvasSize;
        _rectVersion = version;
        _rectDirty = false;
        return rect;
    }

    private Rect ComputeRect(Vector2 canvasSize)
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
