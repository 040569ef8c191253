/*
 * Builds canvases, image boxes and buttons for the interface tests. Button builds on Box, and what
 * it makes reports its events to a journal list supplied by the test.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

/// <summary>Small builders for interface trees in tests.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An element with an image, centred at <paramref name="centre"/> (canvas units, from the bottom-left).</summary>
    public static Image Box(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // Anchoring to the parent's bottom-left makes positions count from that corner, for nested
        // boxes too.
        rt.Anchor = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return go.AddComponent<Image>();
    }

    /// <summary>
    /// Pass the same journal to several buttons to see the order of events across them; the name
    /// tells the entries apart.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 centre, Vector2 size, List<string> journal)
    {
        // The image gives the button its area for the pointer and the graphic it tints.
        var image = Box(parent, name, centre, size);
        var b = image.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(() => journal.Add($"{name}.click"));
        b.OnPointerDown.AddListener(() => journal.Add($"{name}.down"));
        return b;
    }
}
