using System.Numerics;

namespace Sniper.Engine.UI;

public enum SliderDirection { LeftToRight, BottomToTop }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing on the slider and
/// dragging: the pointer's place along the slider's rectangle picks the value (the minimum at the left, or at
/// the bottom for <see cref="SliderDirection.BottomToTop"/>). Setting the value from code raises
/// <see cref="ValueChanged"/> too, when it changes. The <see cref="Fill"/> image's fill amount and the
/// <see cref="Handle"/>'s anchors follow the value.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private UiImage? fill;
    private UiRect? handle;

    public event Action<float>? ValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Kept within the range (either way round) and rounded when <see cref="WholeNumbers"/> is set.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Core.MathX.Clamp01(value);
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Refresh();
        }
    }

    /// <summary>An image filled up to the value (its fill method is set to follow the direction).</summary>
    public UiImage? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Refresh();
        }
    }

    /// <summary>A knob whose anchors are moved to the value along the slider.</summary>
    public UiRect? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Refresh();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override void PointerDown() => FollowPointer();

    internal override void PointerDrag() => FollowPointer();

    private protected override void OnTapped() { }

    private void FollowPointer()
    {
        var rect = ScreenRect;
        var p = World.Input.MousePosition;
        NormalizedValue = direction == SliderDirection.LeftToRight
            ? (rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0 ? (rect.Bottom - p.Y) / rect.Height : 0f);
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        bool changed = newValue != value;
        value = newValue;
        Refresh();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    private void Refresh()
    {
        float t = NormalizedValue;
        bool horizontal = direction == SliderDirection.LeftToRight;
        if (fill != null)
        {
            fill.FillMethod = horizontal ? FillMethod.Horizontal : FillMethod.Vertical;
            fill.FillOrigin = FillOrigin.Start;
            fill.FillAmount = t;
        }
        if (handle != null)
        {
            var anchor = horizontal ? new Vector2(t, 0.5f) : new Vector2(0.5f, 1f - t);
            handle.AnchorMin = anchor;
            handle.AnchorMax = anchor;
        }
    }
}
