using System.Numerics;

namespace Platform;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown as a filled track with
/// a handle and set by pressing or dragging on it, or by left and right while it has the focus, a
/// <see cref="KeyStep"/> a press. With <see cref="WholeNumbers"/> the value is
/// rounded to an integer. Every change of the value (by the pointer or by code) raises
/// <see cref="OnValueChanged"/>, except through <see cref="SetValueWithoutNotify"/>. The drawer
/// paints the track, the fill and the handle in the colours below.
/// </summary>
public sealed class Slider : Selectable
{
    // How near a mark, in steps, a value counts as on it.
    private const float MarkTolerance = 1e-3f;

    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public EventList<float> OnValueChanged { get; set; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value) { return; }
            this.value = clamped;
            using var work = Engine.Enter();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; }

    /// <summary>How far one left or right press moves the value; 0 is a twentieth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>How far one left or right press moves the value now: <see cref="KeyStep"/> or its default, at least 1 with whole numbers.</summary>
    public float KeyIncrement
    {
        get
        {
            var step = KeyStep > 0f ? KeyStep : MathF.Abs(maxValue - minValue) / 20f;
            return wholeNumbers ? MathF.Max(1f, MathF.Round(step)) : step;
        }
    }

    public Color TrackColor { get; set; } = new(0.1f, 0.1f, 0.1f, 0.7f);

    public Color FillColor { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    public Color HandleColor { get; set; } = Color.White;

    /// <summary>Draws a handle at the end of the fill; bars that only show a value leave it off.</summary>
    public bool ShowHandle { get; set; } = true;

    public void SetValueWithoutNotify(float newValue) => value = Clamp(newValue);

    /// <summary>The fraction of the range at a window position, along the slider's direction.</summary>
    public float FractionAt(Vector2 position)
    {
        var rect = Widget.ScreenRect;
        var f = Direction switch
        {
            SliderDirection.LeftToRight => (position.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.Right - position.X) / rect.Width,
            SliderDirection.BottomToTop => (rect.Bottom - position.Y) / rect.Height,
            _ => (position.Y - rect.Y) / rect.Height,
        };
        return float.IsFinite(f) ? Math.Clamp(f, 0f, 1f) : 0f;
    }

    internal override void PointerDown(Vector2 position) => NormalizedValue = FractionAt(position);

    internal override void PointerDrag(Vector2 position) => NormalizedValue = FractionAt(position);

    /// <summary>Moves one mark of the step's grid (counted from the minimum) to the side pressed; right raises, except right to left.</summary>
    internal override bool Adjust(int side)
    {
        var step = KeyIncrement;
        if (step <= 0f || !float.IsFinite(step)) { return true; }
        var low = Math.Min(minValue, maxValue);
        var up = (Direction == SliderDirection.RightToLeft ? -side : side) > 0;
        // A value between marks goes to the nearest mark on that side; one on a mark, to the next.
        var at = (value - low) / step;
        var mark = up ? MathF.Floor(at + MarkTolerance) + 1f : MathF.Ceiling(at - MarkTolerance) - 1f;
        Value = low + mark * step;
        return true;
    }

    private float Clamp(float v)
    {
        if (!float.IsFinite(v)) { v = minValue; }
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, low, high);
        return wholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }
}
