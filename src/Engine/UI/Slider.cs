using System.Numerics;
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped (and rounded
/// when <see cref="WholeNumbers"/>). Its <see cref="FillRect"/> is anchored to cover the filled part
/// in <see cref="Direction"/>; dragging on it or Increase/Decrease while focused change the value.
/// <see cref="OnValueChanged"/> runs only when the value really changes.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float MinValue { get => _min; set { _min = value; Value = _value; } }
    public float MaxValue { get => _max; set { _max = value; Value = _value; } }
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The child stretched over the filled part (anchors are set by the slider).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>A child moved to the value's position along the slider.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Step for Increase/Decrease, as a fraction of the range (whole numbers step by 1).</summary>
    public float KeyboardStep { get; set; } = 0.1f;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without calling the listeners (for code restoring a saved state).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.ToEven);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected internal override void Start() => UpdateVisuals();

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is { IsDestroyed: false } fill)
        {
            (fill.AnchorMin, fill.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
                _ => (new Vector2(0, 1 - n), Vector2.One),
            };
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            handle.Anchor = Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(n, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1 - n, 0.5f),
                SliderDirection.BottomToTop => new Vector2(0.5f, n),
                _ => new Vector2(0.5f, 1 - n),
            };
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    internal override void PointerDown(Vector2 canvasPosition) => PointerDrag(canvasPosition);

    internal override void PointerDrag(Vector2 canvasPosition)
    {
        var rect = RectTransform.Of(GameObject).WorldRect;
        var local = canvasPosition - rect.Min;
        var n = Direction switch
        {
            SliderDirection.LeftToRight => local.X / rect.Width,
            SliderDirection.RightToLeft => 1 - local.X / rect.Width,
            SliderDirection.BottomToTop => local.Y / rect.Height,
            _ => 1 - local.Y / rect.Height,
        };
        if (float.IsFinite(n)) NormalizedValue = n;
    }

    internal override void Move(int direction)
    {
        var step = WholeNumbers ? 1f : (_max - _min) * KeyboardStep;
        Value = _value + direction * step;
    }
}
