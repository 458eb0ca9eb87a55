namespace Swarmbreaker.Engine;

/// <summary>How a selectable shows its state: no change, a tint of its target graphic, or a squeeze of its object.</summary>
public enum SelectableTransition : byte
{
    None,
    ColorTint,
    Scale,
}
