using System.Numerics;
using R3;

namespace Vantorel.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, and dragged by the pointer when interactable.</summary>
/// <remarks>
/// The value always lies between the two bounds (either may be the larger). The fill's anchors span from the start edge
/// to the value and the handle's anchors sit on the value, so both follow it whatever the window size. A change runs
/// <see cref="onValueChanged"/>'s listeners first, then emits on <see cref="ValueChanged"/>.
/// </remarks>
public sealed class Slider : UIControl
{
    /// <summary>The editor-wired listeners run with the new value on each change.</summary>
    public readonly GameEvent<float> onValueChanged = new();

    private readonly Subject<float> valueChanged = new();
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectLayout? fillRect;
    private RectLayout? handleRect;

    /// <summary>Emits the new value on each change.</summary>
    public Observable<float> ValueChanged => valueChanged;

    /// <summary>The value at the start edge.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = float.IsFinite(value) ? value : 0f;
            SetValue(current, notify: true);
        }
    }

    /// <summary>The value at the end edge.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = float.IsFinite(value) ? value : 1f;
            SetValue(current, notify: true);
        }
    }

    /// <summary>The value, kept between the bounds.</summary>
    public float Value
    {
        get => current;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a share of the way from the minimum to the maximum, 0..1 (0 when both bounds are equal).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((current - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + ((maxValue - minValue) * (float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f));
    }

    /// <summary>True rounds the value to whole numbers (halves away from zero), keeping it within the bounds.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValue(current, notify: true);
        }
    }

    /// <summary>The way the value grows across the slider.</summary>
    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The layout stretched from the start edge to the value; none shows no fill.</summary>
    public RectLayout? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The layout placed on the value; none shows no handle.</summary>
    public RectLayout? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    private bool IsHorizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets the value without running the listeners or the stream.</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    /// <summary>Places the fill and the handle for the present value.</summary>
    public void UpdateVisuals()
    {
        var share = NormalizedValue;
        var edge = IsReversed ? 1f - share : share;
        if (fillRect is { IsDestroyed: false })
        {
            var (low, high) = IsReversed ? (edge, 1f) : (0f, edge);
            fillRect.SetAnchors(WithAxis(fillRect.AnchorMin, low), WithAxis(fillRect.AnchorMax, high));
        }

        if (handleRect is { IsDestroyed: false })
        {
            handleRect.SetAnchors(WithAxis(handleRect.AnchorMin, edge), WithAxis(handleRect.AnchorMax, edge));
        }
    }

    /// <inheritdoc />
    internal override void PointerDown(Vector2 windowPoint)
    {
        base.PointerDown(windowPoint);
        DragTo(windowPoint);
    }

    /// <inheritdoc />
    internal override void PointerHeld(Vector2 windowPoint, bool over)
    {
        // A drag keeps working when the pointer strays off the slider.
        base.PointerHeld(windowPoint, true);
        DragTo(windowPoint);
    }

    /// <inheritdoc />
    internal override void PointerUp(Vector2 windowPoint, bool over)
    {
        // The pointer's last move before the release counts.
        base.PointerUp(windowPoint, over);
        DragTo(windowPoint);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => valueChanged.Dispose();

    private void DragTo(Vector2 windowPoint)
    {
        if (!UISpace.WindowToLocalOf(Transform, windowPoint, out var local))
        {
            return;
        }

        UISpace.LocalRectOf(Transform, out var min, out var max);
        var along = IsHorizontal ? Share(local.X, min.X, max.X) : Share(local.Y, min.Y, max.Y);
        NormalizedValue = IsReversed ? 1f - along : along;
    }

    private void SetValue(float newValue, bool notify)
    {
        if (!float.IsFinite(newValue))
        {
            newValue = minValue;
        }

        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var clamped = Math.Clamp(newValue, low, high);
        if (wholeNumbers)
        {
            clamped = RoundWithin(clamped, low, high);
        }

        var changed = clamped != current;
        current = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            onValueChanged.Invoke(clamped);
            valueChanged.OnNext(clamped);
        }
    }

    /// <summary>The whole number nearest <paramref name="value"/> (halves away from zero) that lies within the bounds.</summary>
    /// <remarks>Bounds with no whole number between them (0.2 to 0.8) keep the value as it is, within them.</remarks>
    private static float RoundWithin(float value, float low, float high)
    {
        var rounded = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (rounded < low)
        {
            rounded = MathF.Ceiling(low);
        }
        else if (rounded > high)
        {
            rounded = MathF.Floor(high);
        }

        return rounded >= low && rounded <= high ? rounded : value;
    }

    private Vector2 WithAxis(Vector2 anchor, float share) => IsHorizontal ? anchor with { X = share } : anchor with { Y = share };

    private static float Share(float at, float low, float high) => high > low ? Math.Clamp((at - low) / (high - low), 0f, 1f) : 0f;
}
