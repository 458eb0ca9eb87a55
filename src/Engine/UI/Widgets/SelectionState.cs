namespace Swarmbreaker.Engine;

/// <summary>How a selectable looks: at rest, under the pointer, held down, or not interactable.</summary>
public enum SelectionState : byte
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
