using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// The small factory methods every screen is built from, so screens read as a list of what is on
/// them. Positions and sizes are in reference pixels of the 1920×1080 canvas, relative to the anchor
/// (0..1 of the parent: (0, 0) bottom-left, (1, 1) top-right).
/// </summary>
public static class UiBuilder
{
    /// <summary>The outline colour of texts on the game's bright backgrounds.</summary>
    public static readonly Color TextOutline = Color.FromHex(0x1B1B2F);

    /// <summary>A root canvas (drawn above canvases with a lower sort order).</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element with a rect.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject FullScreen(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>A text with the game's outline; <paramref name="value"/> may hold &lt;size=N&gt; markup and line breaks.</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, string value = "")
    {
        var text = Element(name, parent, anchor, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Value = value;
        text.OutlineWidth = Math.Max(2f, fontSize / 20f);
        text.OutlineColor = TextOutline;
        return text;
    }

    /// <summary>
    /// A picture; it does not take pointer hits unless <paramref name="blocksPointer"/>. A picture
    /// <paramref name="drawnWhenShown"/> (<see cref="Image.DrawWhenShown"/>) is drawn when its element is
    /// shown rather than when it is built; one of a screen shown once (<paramref name="shownOnce"/>, see
    /// <see cref="Image.ShownOnce"/>) is also let go when the screen closes.
    /// </summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color? color = null,
        bool blocksPointer = false, bool drawnWhenShown = false, bool shownOnce = false)
    {
        // Marked before it is added, so that an element shown from the start counts as shown.
        var image = Element(name, parent, anchor, position, size).AddComponent(new Image { DrawWhenShown = drawnWhenShown, ShownOnce = shownOnce });
        image.Sprite = sprite;
        if (color is { } c) image.Color = c;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>
    /// A bar the game fills and the player cannot move: a background picture, a slider over
    /// <paramref name="maxValue"/> (from 0) holding <paramref name="value"/>, and its fill picture as child 0.
    /// The background takes pointer hits only when <paramref name="blocksPointer"/>.
    /// </summary>
    public static (Slider Slider, Image Fill) Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite back, Sprite fill, float maxValue = 1f, float value = 0f, bool blocksPointer = false)
    {
        var go = Element(name, parent, anchor, position, size);
        var backImage = go.AddComponent<Image>();
        backImage.Sprite = back;
        backImage.RaycastTarget = blocksPointer;
        var slider = go.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MaxValue = maxValue;
        slider.Value = value;
        var fillImage = Picture(go.Transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, fill);
        slider.FillRect = fillImage.GetComponent<RectTransform>();
        return (slider, fillImage);
    }

    /// <summary>A button with a face and an optional label; <paramref name="onClick"/> runs on a click, Enter or the pad's A when focused.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? face, string? label, Action onClick, float fontSize = 56)
    {
        var go = Element(name, parent, anchor, position, size);
        go.AddComponent<Image>().Sprite = face;
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (label is not null) Label(go.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 4), size - new Vector2(20, 10), fontSize, label);
        return button;
    }

    /// <summary>A canvas group on <paramref name="go"/>, shown or hidden from the start.</summary>
    public static CanvasGroup Group(GameObject go, bool visible)
    {
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = visible ? 1 : 0;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
        return group;
    }
}
