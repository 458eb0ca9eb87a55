namespace Swarmbreaker.Engine;

/// <summary>
/// Base of the layout groups: they place their active children (those with a rectangle and not ignoring layout)
/// inside their own rectangle less <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>, and give their
/// object sizes for a parent group or a fitter. Layout runs when a child, a size or a setting changes.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource, ILayoutController
{
    private RectOffset padding;
    private TextAnchor childAlignment;
    private readonly float[] totalMin = new float[2], totalPreferred = new float[2], totalFlexible = new float[2];
    private protected readonly List<RectTransform> rectChildren = new();

    public RectOffset Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();

    public float GetMin(int axis) => totalMin[axis];

    public float GetPreferred(int axis) => totalPreferred[axis];

    public float GetFlexible(int axis) => totalFlexible[axis];

    void ILayoutController.CalculateLayout(int axis)
    {
        if (axis == 0) CollectChildren();
        Calculate(axis);
    }

    void ILayoutController.SetLayout(int axis) => Arrange(axis);

    private protected abstract void Calculate(int axis);

    private protected abstract void Arrange(int axis);

    private protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    private protected float PaddingStart(int axis) => axis == 0 ? padding.Left : padding.Top;

    private protected float PaddingTotal(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>Where a block of <paramref name="required"/> units starts along an axis, from the padding and the alignment.</summary>
    private protected float StartOffset(int axis, float required)
    {
        float available = Axis.Get(RectTransform.Rect.Size, axis) - PaddingTotal(axis);
        float fraction = axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;
        return PaddingStart(axis) + (available - required) * fraction;
    }

    private protected float AlignmentFraction(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Engine.Ui.LayoutChanged(Object);
    }

    protected internal override void OnEnable() => Engine.Ui.LayoutChanged(Object);

    protected internal override void OnDisable() => Engine.Ui.LayoutChanged(Object);

    private void CollectChildren()
    {
        rectChildren.Clear();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].Object;
            if (!o.ActiveInHierarchy) continue;
            var rt = o.GetComponent<RectTransform>();
            if (rt is null || !LayoutSizes.Of(o, 0, out _)) continue;
            rectChildren.Add(rt);
        }
    }
}
