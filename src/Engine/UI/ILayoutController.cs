namespace Swarmbreaker.Engine;

/// <summary>
/// A component that sizes or places rectangles (layout groups, content size fitters). Layout runs widths first,
/// then heights; for each axis every controller calculates from the leaves up, then sets from the root down.
/// </summary>
internal interface ILayoutController
{
    void CalculateLayout(int axis);

    void SetLayout(int axis);
}
