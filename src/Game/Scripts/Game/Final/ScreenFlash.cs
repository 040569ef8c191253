using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scripts.Game.Final;

/// <summary>A full-screen wash of colour that fades out: the blast of light when the reactor goes.</summary>
public sealed class ScreenFlash : Component
{
    private Image? _image;
    private Color _colour = Color.White;
    private float _seconds = 1f, _left, _peak;

    /// <summary>Opacity of the wash now (0 when no flash is showing).</summary>
    public float Opacity => _image?.Color.A ?? 0f;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is not null) _image.Color = _colour.WithAlpha(0f);
    }

    /// <summary>Washes the screen in <paramref name="colour"/> at <paramref name="peak"/> opacity, fading over <paramref name="seconds"/>.</summary>
    public void Flash(Color colour, float peak, float seconds)
    {
        _colour = colour;
        _peak = peak;
        _seconds = MathF.Max(seconds, 0.01f);
        _left = _seconds;
    }

    protected override void Update()
    {
        if (_image is null) return;
        if (_left > 0f) _left = MathF.Max(0f, _left - Time.DeltaTime);
        _image.Color = _colour.WithAlpha(_peak * _left / _seconds);
    }
}
