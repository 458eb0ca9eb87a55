using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The pointer as the event system sends it to handlers. One object is reused for every event, so a handler must
/// not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(UiSystem ui)
    {
        Ui = ui;
    }

    public UiSystem Ui { get; }

    /// <summary>Screen pixels, origin top left, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic the pointer hit for this event; null over nothing.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click when released over the pressed object; a drag away from it cancels that.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The pointer in <paramref name="rect"/>'s own space (the pivot at the origin, y up).</summary>
    public bool TryGetLocalPoint(RectTransform rect, out Vector2 local) => Ui.ScreenToLocal(rect, Position, out local);
}
