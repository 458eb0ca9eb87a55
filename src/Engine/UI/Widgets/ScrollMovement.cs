namespace Swarmbreaker.Engine;

/// <summary>
/// What happens at a scroll view's ends: the content moves freely, pulls back like rubber (it can be dragged past
/// the end with growing resistance and springs back), or stops dead.
/// </summary>
public enum ScrollMovement : byte
{
    Unrestricted,
    Elastic,
    Clamped,
}
