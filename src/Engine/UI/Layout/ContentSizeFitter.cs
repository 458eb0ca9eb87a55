namespace Swarmbreaker.Engine;

/// <summary>
/// Sizes its own rectangle to what its content asks for (a label's text, a layout group's children), keeping its
/// anchors: a list that grows as items are added, a badge that fits its number.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            if (horizontalFit == value) return;
            horizontalFit = value;
            Engine.Ui.LayoutChanged(Object);
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            if (verticalFit == value) return;
            verticalFit = value;
            Engine.Ui.LayoutChanged(Object);
        }
    }

    void ILayoutController.CalculateLayout(int axis) { }

    void ILayoutController.SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained) return;
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        if (!LayoutSizes.Of(Object, axis, out var sizes)) sizes = default;
        rt.SetSizeWithCurrentAnchors(axis, fit == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }

    protected internal override void OnEnable() => Engine.Ui.LayoutChanged(Object);

    protected internal override void OnDisable() => Engine.Ui.LayoutChanged(Object);
}
