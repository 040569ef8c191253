using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// A particle effect that screens copy at an interface position (the level-up burst, a mission
/// reward). Each copy is its own canvas above the screens, so the sparkles show over every panel, and
/// removes itself when its sparkles are gone.
/// </summary>
public sealed class UiEffectTemplate
{
    /// <summary>Sort order of the copies' canvases: above the screens and the coins display.</summary>
    public const int EffectSortOrder = 80;

    public Color Color { get; init; } = Color.White;
    public int Count { get; init; } = 24;
    public float Lifetime { get; init; } = 1.1f;
    public float Speed { get; init; } = 700f;
    public float Size { get; init; } = 48f;
    public Sprite? Sprite { get; init; }

    /// <summary>Number of copies made so far (each gets its own random seed).</summary>
    public int Copies { get; private set; }

    /// <summary>A new copy centred at <paramref name="canvasPosition"/> (reference pixels from the bottom-left), unrotated.</summary>
    public UiBurst Instantiate(Vector2 canvasPosition)
    {
        Copies++;
        var root = new GameObject("Effect");
        root.AddComponent<Canvas>().SortOrder = EffectSortOrder;
        var go = new GameObject("Burst", root.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.Anchor = Vector2.Zero;
        rt.AnchoredPosition = canvasPosition;
        rt.SizeDelta = new Vector2(10, 10);
        var burst = new UiBurst
        {
            Color = Color,
            Count = Count,
            Lifetime = Lifetime,
            Speed = Speed,
            Size = Size,
            Sprite = Sprite,
            Seed = Copies,
            Root = root,
        };
        return go.AddComponent(burst);
    }
}
