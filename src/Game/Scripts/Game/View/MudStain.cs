using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Scripts.Game.View;

/// <summary>
/// A stain drawn over one of the chicken's parts: whenever that part changes drawing (a new body
/// pose, the next wing frame) the stain takes the matching drawing, so it stays on the feathers.
/// Its object sits at the part's pivot, with its renderer at the part's sorting order and made after
/// it, so it is drawn just above that part and below whatever covers it.
/// </summary>
public sealed class MudStain : Component
{
    private readonly Dictionary<Sprite, Sprite> _matching = new();
    private Sprite? _seen;

    /// <summary>The part the stain sits on.</summary>
    public SpriteRenderer? Part { get; set; }

    /// <summary>The stain's own renderer.</summary>
    public SpriteRenderer? Stain { get; set; }

    /// <summary>The stain drawing to show while <paramref name="part"/> is shown.</summary>
    public MudStain Match(Sprite part, Sprite stain)
    {
        _matching[part] = stain;
        return this;
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Part is null || Stain is null) return;
        Stain.FlipX = Part.FlipX;
        Stain.FlipY = Part.FlipY;
        var shown = Part.Sprite;
        if (ReferenceEquals(shown, _seen)) return;
        _seen = shown;
        if (shown is not null && _matching.TryGetValue(shown, out var stain))
        {
            Stain.Sprite = stain;
            Stain.Enabled = true;
        }
        else Stain.Enabled = false; // a drawing without a stain shape: better no stain than one off the feathers
    }
}
