using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (put a <see cref="RectMask"/> on
/// the viewport to clip it), horizontally, vertically or both. After a release the content glides on with
/// <see cref="Inertia"/>, slowing by <see cref="DecelerationRate"/> per second, and at the ends behaves by
/// <see cref="MovementType"/>. Motion runs on real time, so lists scroll while the game is paused. The content
/// should be a direct child of the viewport, unscaled.
/// </summary>
public sealed class ScrollRect : Component, IInitializeDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private Vector2 velocity;
    private Vector2 lastNormalized = new(float.NaN);
    private bool dragging;
    private Rect viewBounds;
    private Rect contentBounds;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic content takes (about) to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in the viewport's units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> when the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Scroll position from 0 to 1 on each axis: x 0 shows the left end, y 0 the bottom end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializeDrag(PointerEventData data) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        if (!data.TryGetLocalPoint(View, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content is null || !data.TryGetLocalPoint(View, out var local)) return;
        UpdateBounds();
        var current = Content.AnchoredPosition;
        var position = contentStart + (local - pointerStart);
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        var offset = CalculateOffset(position - current);
        if (MovementType == ScrollMovement.Clamped)
        {
            position += offset;
        }
        else if (MovementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the finger less and less.
            if (offset.X != 0f) position.X += offset.X - Rubber(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y += offset.Y - Rubber(offset.Y, viewBounds.Height);
        }
        SetContent(position);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        var position = Content.AnchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Axis.Get(offset, axis), v = Axis.Get(velocity, axis), p = Axis.Get(position, axis);
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    p = MathF.Abs(o) < 0.01f ? p + o : GameMath.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(o) < 0.01f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position = Axis.With(position, axis, p);
                velocity = Axis.With(velocity, axis, v);
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0f) velocity.X = 0f;
                if (clamp.Y != 0f) velocity.Y = 0f;
            }
            SetContent(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
        var n = NormalizedPosition;
        if (n != lastNormalized)
        {
            bool first = float.IsNaN(lastNormalized.X);
            lastNormalized = n;
            if (!first) OnValueChanged.Raise(n);
        }
    }

    private RectTransform View => Viewport ?? GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    private void SetContent(Vector2 position)
    {
        if (!Horizontal) position.X = Content!.AnchoredPosition.X;
        if (!Vertical) position.Y = Content!.AnchoredPosition.Y;
        Content!.AnchoredPosition = position;
    }

    // The view's rectangle and the content's, both in the view's own space; content smaller than the view counts as
    // view-sized, spread round its pivot, so a short list rests where its pivot puts it.
    private void UpdateBounds()
    {
        var view = View;
        viewBounds = view.Rect;
        if (Content is null)
        {
            contentBounds = viewBounds;
            return;
        }
        var r = Content.Rect;
        var m = Content.Transform.WorldMatrix;
        var a = view.Transform.InverseTransformPoint(Vector2.Transform(r.Min, m));
        var b = view.Transform.InverseTransformPoint(Vector2.Transform(r.Max, m));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var excess = viewBounds.Size - (max - min);
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        contentBounds = new Rect(min, max - min);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to fill the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin) offset.X = viewBounds.XMin - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > viewBounds.YMin) offset.Y = viewBounds.YMin - min.Y;
            else if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
        }
        return offset;
    }

    private static float Rubber(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float travel = Axis.Get(contentBounds.Size, axis) - Axis.Get(viewBounds.Size, axis);
        if (travel <= 0f) return 0f;
        return (Axis.Get(viewBounds.Min, axis) - Axis.Get(contentBounds.Min, axis)) / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        UpdateBounds();
        float travel = Axis.Get(contentBounds.Size, axis) - Axis.Get(viewBounds.Size, axis);
        float wantedMin = Axis.Get(viewBounds.Min, axis) - value * travel;
        float delta = wantedMin - Axis.Get(contentBounds.Min, axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = Axis.With(p, axis, Axis.Get(p, axis) + delta);
        velocity = Axis.With(velocity, axis, 0f);
    }
}
