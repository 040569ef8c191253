using System.Numerics;
using System.Runtime.CompilerServices;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.UI;

/// <summary>
/// The interface of one world: draws every canvas and routes the pointer and the keyboard to its
/// elements. Both walk the same list — canvases by sort order, each in hierarchy order — so what is
/// drawn on top is what takes the pointer.
/// </summary>
internal sealed class UiSystem
{
    private static readonly ConditionalWeakTable<World, UiSystem> Table = new();

    private readonly List<Element> _elements = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<Canvas> _sorted = new();
    private Selectable? _pressed;
    private Selectable? _hovered;

    private readonly World? _world;

    // What the element list was built from: the interface's version and the screen size, and the
    // layout version its rectangles were computed at. Alpha and tilt in the list are drawing's and
    // may lag (drawing collects afresh); the pointer only needs the graphics, their rectangles and
    // whether they block, which the versions cover.
    private long _collectedVersion = -1;
    private long _collectedLayout = -1;
    private Vector2 _collectedScreen;

    // The last hit test: kept while the list and the pointer's canvas position stay the same.
    private bool _hitValid;
    private Vector2 _hitPosition;
    private bool _hitOver;
    private Selectable? _hitTarget;

    private UiSystem(World? world) => _world = world;

    public static UiSystem For(World world) => Table.GetValue(world, w => new UiSystem(w));

    public HashSet<Canvas> Canvases { get; } = new();
    private UiDrawContext? _drawContext;

    public Selectable? Focused { get; set; }

    /// <summary>Whether the pointer was over an element that blocks it, at the last input pass.</summary>
    public bool PointerOverUi { get; private set; }

    private readonly record struct Element(Graphic Graphic, Rect Rect, float Alpha, bool Blocks, int CanvasIndex, Matrix3x2 Tilt);

    /// <summary>The input pass, run right after the devices are polled.</summary>
    [System.Runtime.CompilerServices.MethodImpl(HotPath.OncePerFrame)]
    public void ProcessInput(Vector2 screenSize)
    {
        // Nothing the pointer meets changed and it did not move: the last answer stands.
        if (_world is null || _collectedVersion != _world.InterfaceVersion || _collectedScreen != screenSize) Collect(screenSize);
        else if (_collectedLayout != _world.LayoutVersion) PlaceAgain(screenSize);
        var (screen, down, held, up) = Input.Input.PrimaryPointer();
        var canvasPos = CanvasScaler.ScreenToCanvas(screen, screenSize);
        if (!_hitValid || _hitPosition != canvasPos)
        {
            var hit = HitTest(canvasPos, out _hitOver);
            _hitTarget = hit?.GetComponentInParent<Selectable>();
            _hitPosition = canvasPos;
            _hitValid = true;
        }
        PointerOverUi = _hitOver;
        var target = _hitTarget;

        if (_hovered is not null && _hovered != target) _hovered.IsHovered = false;
        _hovered = target;
        if (target is not null) target.IsHovered = true;

        if (down && target is not null && target.IsInteractable())
        {
            _pressed = target;
            target.IsPressed = true;
            target.PointerDown(canvasPos);
        }
        else if (held && _pressed is not null && Component.IsAlive(_pressed))
        {
            _pressed.PointerDrag(canvasPos);
        }
        if (up && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            pressed.IsPressed = false;
            if (pressed == target && Component.IsAlive(pressed) && pressed.IsInteractable()) pressed.PointerClick();
        }
        else if (!held && !down && _pressed is not null)
        {
            _pressed.IsPressed = false;
            _pressed = null;
        }
        ProcessKeys();
    }

    private void ProcessKeys()
    {
        if (Focused is not null && (!Component.IsAlive(Focused) || !Focused.IsInteractable()))
        {
            Focused.IsFocused = false;
            Focused = null;
        }
        // Everything below answers a control that went down this frame (claims, focus moves, Submit, shortcuts).
        if (!Input.Input.AnyControlDown()) return;
        // The topmost modal canvas owns every key pressed while it is shown; canvases below it answer none.
        var floor = 0;
        for (var c = _sorted.Count - 1; c >= 0; c--)
        {
            if (!_sorted[c].Modal) continue;
            floor = c;
            Input.Input.ClaimPressed(_sorted[c]);
            break;
        }
        var focused = Focused is not null && CanvasIndex(Focused) >= floor ? Focused : null;
        var next = Input.Input.GetActionDownUnclaimed("Next");
        var prev = Input.Input.GetActionDownUnclaimed("Previous");
        if (next || prev)
        {
            var candidates = TopmostSelectables(floor);
            if (candidates.Count > 0)
            {
                var i = focused is null ? -1 : candidates.IndexOf(focused);
                var j = i < 0 ? (next ? 0 : candidates.Count - 1) : (i + (next ? 1 : -1) + candidates.Count) % candidates.Count;
                SetFocus(candidates[j]);
                focused = candidates[j];
            }
        }
        if (focused is not null)
        {
            if (Input.Input.GetActionDownUnclaimed("Increase")) focused.Move(1);
            if (Input.Input.GetActionDownUnclaimed("Decrease")) focused.Move(-1);
        }
        // One press presses one button: a shortcut wins over Submit when a key is both (pad Start).
        if (Input.Input.AnyKeyOrPadDown() && PressShortcut(floor)) return;
        if (Input.Input.GetActionDownUnclaimed("Submit"))
        {
            if (focused is not null) focused.Submit();
            else DefaultButton(floor)?.Click();
        }
    }

    public void SetFocus(Selectable? selectable)
    {
        if (Focused is not null) Focused.IsFocused = false;
        Focused = selectable;
        if (selectable is not null) selectable.IsFocused = true;
    }

    /// <summary>Where the selectable's canvas sits in this frame's drawing order, or -1.</summary>
    private int CanvasIndex(Selectable selectable) =>
        selectable.GetComponentInParent<Canvas>() is { } canvas ? _sorted.IndexOf(canvas) : -1;

    private List<Selectable> TopmostSelectables(int floor)
    {
        var result = new List<Selectable>();
        for (var c = _sorted.Count - 1; c >= floor && result.Count == 0; c--)
        {
            _selectables.Clear();
            _sorted[c].GameObject.GetComponentsInChildren(_selectables);
            foreach (var s in _selectables) if (s.IsInteractable() && CanvasIndex(s) == c) result.Add(s);
        }
        return result;
    }

    private Button? DefaultButton(int floor)
    {
        for (var c = _sorted.Count - 1; c >= floor; c--)
        {
            _selectables.Clear();
            _sorted[c].GameObject.GetComponentsInChildren(_selectables);
            foreach (var s in _selectables)
            {
                if (s is Button { IsDefault: true } b && b.IsInteractable() && CanvasIndex(b) == c) return b;
            }
        }
        return null;
    }

    /// <summary>Clicks the topmost interactable button one of whose shortcuts went down this frame.</summary>
    private bool PressShortcut(int floor)
    {
        for (var c = _sorted.Count - 1; c >= floor; c--)
        {
            _selectables.Clear();
            _sorted[c].GameObject.GetComponentsInChildren(_selectables);
            foreach (var s in _selectables)
            {
                if (s is not Button { Shortcuts.Count: > 0 } b || !b.IsInteractable() || CanvasIndex(b) != c) continue;
                foreach (var key in b.Shortcuts)
                {
                    if (!Input.Input.GetBindingDownUnclaimed(key)) continue;
                    b.Click();
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The topmost graphic at <paramref name="canvasPos"/> that takes the pointer, if any.</summary>
    public Graphic? HitTest(Vector2 canvasPos, out bool blocked)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (!e.Blocks || !e.Graphic.RaycastTarget || !e.Rect.Contains(canvasPos)) continue;
            blocked = true;
            return e.Graphic;
        }
        blocked = false;
        return null;
    }

    public void Draw(IRenderer renderer, Vector2 screenSize)
    {
        Collect(screenSize);
        var context = _drawContext ??= new UiDrawContext(renderer, screenSize);
        context.Reset(renderer, screenSize);
        foreach (var e in _elements)
        {
            if (e.Alpha <= 0f) continue;
            var color = e.Graphic.Color;
            if (e.Graphic.TintedBy is { } s && Component.IsAlive(s)) color *= s.CurrentTint;
            color = color.WithAlpha(color.A * e.Alpha);
            if (color.A <= 0f) continue;
            context.Tilt = e.Tilt;
            e.Graphic.Draw(context, e.Rect, color);
        }
        context.Tilt = Matrix3x2.Identity;
    }

    /// <summary>Fills the element list for this screen size.</summary>
    public void Collect(Vector2 screenSize)
    {
        // Stamped before the walk: anything the walk itself adds shows as a change next time.
        _collectedVersion = _world?.InterfaceVersion ?? -1;
        _collectedLayout = _world?.LayoutVersion ?? -1;
        _collectedScreen = screenSize;
        _hitValid = false;
        _elements.Clear();
        _sorted.Clear();
        foreach (var c in Canvases) if (c.IsActiveAndEnabled) _sorted.Add(c);
        _sorted.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationOrder.CompareTo(b.CreationOrder));
        var canvasSize = CanvasScaler.CanvasSize(screenSize);
        for (var i = 0; i < _sorted.Count; i++)
        {
            var (alpha, blocks) = AncestorGroups(_sorted[i].Transform);
            Walk(_sorted[i].Transform, alpha, blocks, canvasSize, i, Matrix3x2.Identity, isRoot: true);
        }
    }

    /// <summary>
    /// The same elements, moved or resized: the rectangles of those that can take the pointer computed
    /// again (each element keeps its own while unchanged). The others are never hit tested, and a
    /// graphic that starts taking the pointer changes the interface version, which collects afresh.
    /// </summary>
    private void PlaceAgain(Vector2 screenSize)
    {
        _collectedLayout = _world?.LayoutVersion ?? -1;
        _hitValid = false;
        var canvasSize = CanvasScaler.CanvasSize(screenSize);
        for (var i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (!e.Blocks || !e.Graphic.RaycastTarget) continue;
            _elements[i] = e with { Rect = e.Graphic.RectTransform.GetRect(canvasSize) };
        }
    }

    /// <summary>Canvas groups above a nested canvas still fade it and let the pointer through.</summary>
    private static (float Alpha, bool Blocks) AncestorGroups(Transform canvas)
    {
        var alpha = 1f;
        var blocks = true;
        for (var t = canvas.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }
        }
        return (alpha, blocks);
    }

    /// <param name="tilt">The turn of the ancestors: an element's local rotation turns it and everything under
    /// it about the centre of its rect. Drawing only; the pointer still hits the upright rect (a tilt of a few
    /// degrees, as a wobbling panel has, moves no edge far).</param>
    private void Walk(Transform t, float alpha, bool blocks, Vector2 canvasSize, int canvasIndex, Matrix3x2 tilt, bool isRoot = false)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // A nested canvas is drawn in its own turn, by its own sort order, not as part of its parent.
        if (!isRoot && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        // Indexed, not foreach: the list is seen through an interface, whose enumerator would be boxed every frame.
        var components = go.Components;
        if (t.LocalRotation != 0f && !isRoot && go.GetComponent<RectTransform>() is { } turned)
        {
            var centre = turned.GetRect(canvasSize).Center;
            tilt = Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f, centre) * tilt;
        }
        for (var k = 0; k < components.Count; k++)
        {
            if (components[k] is Graphic g && g.IsActiveAndEnabled) _elements.Add(new Element(g, g.RectTransform.GetRect(canvasSize), alpha, blocks, canvasIndex, tilt));
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), alpha, blocks, canvasSize, canvasIndex, tilt);
    }
}
