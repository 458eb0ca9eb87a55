namespace Swarmbreaker.Engine;

/// <summary>
/// A component whose content gives its object a size for layout groups and fitters: minimum, preferred and flexible
/// (a share of the space left over) along axis 0 (width) or 1 (height).
/// </summary>
public interface ILayoutSource
{
    float GetMin(int axis);

    float GetPreferred(int axis);

    float GetFlexible(int axis);
}
