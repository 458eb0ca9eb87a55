/*
 * Turns pointer positions and assigned numbers into one value in a range and shows it through
 * anchors. Presses and drags go through FollowPointer, which writes NormalizedValue; assigned
 * values and range changes join them at Set, which limits, rounds, stores, redraws and then
 * notifies. UpdateVisuals only reads that state, and OnEnable runs it to catch up on anything set
 * before the slider had an object.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> set by pressing or dragging along the slider. It
/// stretches <see cref="FillRect"/> up to the value and moves <see cref="HandleRect"/> there (both by their anchors,
/// inside their parents).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min, max = 1f, value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect, handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => min;
        set
        {
            // The stored value may now lie outside the range, so it goes through Set again: with
            // value 2 and max 10, a min of 5 moves it to 5 and raises the event.
            min = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // A range of no width has no position to measure, so it reads 0 without calling
        // InverseLerp.
        get => min == max ? 0f : GameMath.InverseLerp(min, max, value);
        set => Value = min + (max - min) * GameMath.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) FollowPointer(data);
    }

    public void OnDrag(PointerEventData data)
    {
        // Does not ask for IsPointerInside, so a drag that leaves the slider still moves the
        // value.
        if (IsInteractable()) FollowPointer(data);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(PointerEventData data)
    {
        // Measures in the rectangle the handle's or fill's anchors refer to, so the handle lands
        // where the pointer is.
        var area = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
        if (!data.TryGetLocalPoint(area, out var local)) return;
        var r = area.Rect;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal ? GameMath.InverseLerp(r.XMin, r.XMax, local.X) : GameMath.InverseLerp(r.YMin, r.YMax, local.Y);
        // UpdateVisuals mirrors the same two directions back: right to left, a pointer a quarter
        // along gives 0.75, drawn at 1 - 0.75 = 0.25.
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        // Sorting the bounds keeps the clamp valid while min is above max, as when the two are set
        // one after the other.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = GameMath.Clamp(v, lo, hi);
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Value and visuals are up to date before listeners run, so they can read the slider.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Raise(v);
    }

    private void UpdateVisuals()
    {
        if (Object is null) return;
        float n = NormalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = horizontal ? 0 : 1;
        if (fillRect is not null)
        {
            var aMin = Vector2.Zero;
            var aMax = Vector2.One;
            if (reversed) aMin = Axis.With(aMin, axis, 1f - n);
            else aMax = Axis.With(aMax, axis, n);
            fillRect.AnchorMin = aMin;
            fillRect.AnchorMax = aMax;
        }
        if (handleRect is not null)
        {
            float at = reversed ? 1f - n : n;
            // Both anchors meet at one point along the axis and span the parent across it.
            handleRect.AnchorMin = Axis.With(Vector2.Zero, axis, at);
            handleRect.AnchorMax = Axis.With(Vector2.One, axis, at);
        }
    }
}
