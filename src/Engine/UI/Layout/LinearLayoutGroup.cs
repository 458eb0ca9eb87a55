/*
 * Lays children out along a main axis, which IsVertical selects, and fits them individually across
 * it. Calculate sums the children's sizes on the main axis and takes the largest on the other,
 * then stores totals with padding included. Arrange reads those totals back to decide how far
 * children shrink or how much surplus they share, so Calculate must have run for that axis first.
 * Both get their figures from ChildSizes, which keeps measuring and placing in agreement.
 */
namespace Swarmbreaker.Engine;

/// <summary>
/// Children in a row or a column, <see cref="Spacing"/> apart. With child control on an axis the group sets the
/// children's sizes there (between their minimum and preferred sizes, plus a share of any space left by flexible
/// size); otherwise it only places them. Force-expand makes every child flexible on that axis.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true, childControlHeight = true;
    private bool childForceExpandWidth = true, childForceExpandHeight = true;

    private protected LinearLayoutGroup() { }

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => Set(ref childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => Set(ref childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Set(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Set(ref childForceExpandHeight, value);
    }

    private protected abstract bool IsVertical { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private protected override void Calculate(int axis)
    {
        bool main = (axis == 1) == IsVertical;
        float pad = PaddingTotal(axis);
        float min = 0, preferred = 0, flexible = 0;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var (cMin, cPref, cFlex) = ChildSizes(rectChildren[i], axis);
            if (main)
            {
                // Spacing is added before each child but the first, so three children have two
                // gaps.
                min += cMin + (i > 0 ? spacing : 0f);
                preferred += cPref + (i > 0 ? spacing : 0f);
                flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPref);
                flexible = MathF.Max(flexible, cFlex);
            }
        }
        SetTotals(axis, min + pad, preferred + pad, flexible);
    }

    private protected override void Arrange(int axis)
    {
        float size = Axis.Get(RectTransform.Rect.Size, axis);
        bool control = Controls(axis);
        if ((axis == 1) != IsVertical)
        {
            // Across the row: each child fills or sits in the inner size by the alignment.
            float inner = size - PaddingTotal(axis);
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var child = rectChildren[i];
                var (cMin, cPref, cFlex) = ChildSizes(child, axis);
                // A flexible child may fill the inner size; another stops at its preferred size.
                // With inner 200, minimum 50 and preferred 120, the results are 200 and 120. The
                // minimum wins even when it is wider than the space.
                float childSize = control ? GameMath.Clamp(inner, cMin, cFlex > 0 ? MathF.Max(cMin, size) : cPref) : Axis.Get(child.Rect.Size, axis);
                child.SetInsetAndSize(axis, StartOffset(axis, childSize), childSize);
            }
            return;
        }

        float totalMin = GetMin(axis), totalPref = GetPreferred(axis), totalFlex = GetFlexible(axis);
        float pos = PaddingStart(axis);
        float surplus = size - totalPref;
        // Surplus that no child can take shifts the whole block by the alignment. Padding is
        // removed from the total because StartOffset accounts for it itself.
        if (surplus > 0f && totalFlex == 0f) pos = StartOffset(axis, totalPref - PaddingTotal(axis));
        // How far children sit between minimum and preferred: size 300 with totals 100 and 500
        // gives 0.5. Below the total minimum it stays 0, so children keep their minimums and run
        // past the end. Equal totals skip the division by zero.
        float shrink = totalMin != totalPref ? GameMath.Clamp01((size - totalMin) / (totalPref - totalMin)) : 1f;
        // Surplus per unit of flexible size: 200 left over and a total of 2 gives 100 each.
        float perFlex = surplus > 0f && totalFlex > 0f ? surplus / totalFlex : 0f;
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            float slot = cMin + (cPref - cMin) * shrink + cFlex * perFlex;
            if (control)
            {
                child.SetInsetAndSize(axis, pos, slot);
            }
            else
            {
                // A child the group does not size sits in its slot by the alignment.
                float own = Axis.Get(child.Rect.Size, axis);
                child.SetInsetAndSize(axis, pos + (slot - own) * AlignmentFraction(axis), own);
            }
            pos += slot + spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            // The result can be ignored here, as children left out of layout were dropped when the
            // list was collected.
            LayoutSizes.Of(child.Object, axis, out var s);
            (min, preferred, flexible) = (s.Min, s.Preferred, s.Flexible);
        }
        else
        {
            // An uncontrolled child's current size serves as both minimum and preferred, so
            // shrinking cannot change its slot.
            min = preferred = Axis.Get(child.Rect.Size, axis);
            flexible = 0f;
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }
}
