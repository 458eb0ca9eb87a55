namespace Swarmbreaker.Engine;

/// <summary>What an object asks of a layout along one axis: its minimum, preferred and flexible sizes.</summary>
internal readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    /// <summary>
    /// The sizes of <paramref name="o"/> along <paramref name="axis"/>: the largest of its layout sources'
    /// (images, labels, layout groups), then its <see cref="LayoutElement"/>'s set values. False when the object is
    /// left out of layout.
    /// </summary>
    public static bool Of(SceneObject o, int axis, out LayoutSizes sizes)
    {
        float min = 0, preferred = 0, flexible = 0;
        LayoutElement? element = null;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is LayoutElement le)
            {
                element ??= le;
                continue;
            }
            if (c is not ILayoutSource s) continue;
            min = MathF.Max(min, s.GetMin(axis));
            preferred = MathF.Max(preferred, s.GetPreferred(axis));
            flexible = MathF.Max(flexible, s.GetFlexible(axis));
        }
        if (element is not null)
        {
            if (element.IgnoreLayout)
            {
                sizes = default;
                return false;
            }
            if (element.Min(axis) >= 0) min = element.Min(axis);
            if (element.Preferred(axis) >= 0) preferred = element.Preferred(axis);
            if (element.Flexible(axis) >= 0) flexible = element.Flexible(axis);
        }
        sizes = new LayoutSizes(min, MathF.Max(min, preferred), flexible);
        return true;
    }
}
