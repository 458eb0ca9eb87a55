using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Sends the pointer's events to the topmost graphic under it that takes touches: each event goes to the nearest
/// object, from the hit graphic's own up through its parents, that has a handler for it. A graphic with no handler
/// still takes the touch, so a full-screen image blocks everything below. A click needs the press and the release on
/// the same object; a drag that another object takes (a scroll view) cancels the press. Run once per frame before
/// the updates, from the input of that frame.
/// </summary>
public sealed class EventSystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IInitializeDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializeDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);

    private readonly UiSystem ui;
    private readonly GameEngine engine;
    private readonly PointerEventData data;
    private List<SceneObject> hovered = new(16);
    private List<SceneObject> hoverNext = new(16);
    private SceneObject? upTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private bool pressing;
    private Vector2 lastPosition;
    private Vector2 movedFrom;

    internal EventSystem(UiSystem ui, GameEngine engine)
    {
        this.ui = ui;
        this.engine = engine;
        data = new PointerEventData(ui);
    }

    /// <summary>Screen pixels the pointer must move after a press before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The selectable last pressed (an input field takes the keyboard while it is selected).</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The graphic under the pointer at the last event.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    public bool IsPointerOverUi => HoveredGraphic is not null;

    /// <summary>Selects <paramref name="selectable"/> (null: none), telling the old and the new one.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (Selected == selectable) return;
        var old = Selected;
        Selected = selectable;
        if (old is not null && !old.IsDestroyed) Guard(old, static s => s.OnDeselected());
        if (selectable is not null) Guard(selectable, static s => s.OnSelected());
    }

    internal void Process(Input input)
    {
        if (Selected is { } s && !s.IsActiveAndEnabled) SetSelected(null);
        var pos = input.PointerPosition;
        // A release and a new press in one frame: the old press ended first.
        bool releasedFirst = input.PointerDown && input.PointerUp && input.PointerHeld;
        if (releasedFirst && pressing) Release(lastPosition);
        if (input.PointerDown)
        {
            Hover(input.PointerDownPosition);
            Press(input.PointerDownPosition);
        }
        Hover(pos);
        if (pressing) Move(pos);
        if (input.PointerUp && !releasedFirst && pressing) Release(pos);
        lastPosition = pos;
    }

    private void Press(Vector2 pos)
    {
        data.Position = pos;
        data.PressPosition = pos;
        movedFrom = pos;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.EligibleForClick = true;
        var hit = HitAt(pos);
        data.Hit = hit;
        var o = hit?.Object;
        var downTarget = FindUp<IPointerDownHandler>(o);
        upTarget = FindUp<IPointerUpHandler>(o);
        clickTarget = FindUp<IPointerClickHandler>(o);
        dragTarget = FindUp<IDragHandler>(o);
        data.PointerPress = downTarget ?? clickTarget ?? upTarget;
        data.PointerDrag = dragTarget;
        pressing = true;
        SetSelected(FindUpComponent<Selectable>(o));
        if (downTarget is not null) Execute(downTarget, Down);
        if (dragTarget is not null) Execute(dragTarget, InitDrag);
    }

    private void Move(Vector2 pos)
    {
        var delta = pos - movedFrom;
        movedFrom = pos;
        data.Position = pos;
        data.Delta = delta;
        if (dragTarget is null || dragTarget.IsDestroyed) return;
        if (!data.Dragging && Vector2.DistanceSquared(pos, data.PressPosition) >= DragThreshold * DragThreshold)
        {
            data.Dragging = true;
            Execute(dragTarget, BeginDrag);
            // Another object took the drag (a list being scrolled): the press is over and cannot click.
            if (data.PointerPress != dragTarget)
            {
                data.EligibleForClick = false;
                if (upTarget is not null) Execute(upTarget, Up);
                upTarget = null;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && delta != Vector2.Zero) Execute(dragTarget, Drag);
    }

    private void Release(Vector2 pos)
    {
        data.Delta = pos - movedFrom;
        data.Position = pos;
        if (upTarget is not null) Execute(upTarget, Up);
        var hit = HitAt(pos);
        data.Hit = hit;
        if (data.EligibleForClick && clickTarget is not null && FindUp<IPointerClickHandler>(hit?.Object) == clickTarget)
        {
            // A developer's line: tools that drive the real pointer read which object their tap clicked.
            if (engine.Log.EchoDebug) engine.Log.Debug("Click on " + PathOf(clickTarget));
            Execute(clickTarget, Click);
        }
        if (data.Dragging && dragTarget is not null) Execute(dragTarget, EndDrag);
        pressing = false;
        upTarget = clickTarget = dragTarget = null;
        data.PointerPress = data.PointerDrag = null;
        data.Dragging = false;
    }

    private static string PathOf(SceneObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;

    // Enter goes to every object from the hit up that was not under the pointer before; exit to those it left.
    private void Hover(Vector2 pos)
    {
        var hit = HitAt(pos);
        HoveredGraphic = hit;
        hoverNext.Clear();
        for (var o = hit?.Object; o is not null; o = o.Parent) hoverNext.Add(o);
        data.Position = pos;
        for (int i = 0; i < hovered.Count; i++)
        {
            var o = hovered[i];
            if (!o.IsDestroyed && !hoverNext.Contains(o)) Execute(o, Exit);
        }
        for (int i = hoverNext.Count - 1; i >= 0; i--)
        {
            var o = hoverNext[i];
            if (!hovered.Contains(o)) Execute(o, Enter);
        }
        (hovered, hoverNext) = (hoverNext, hovered);
    }

    private Graphic? HitAt(Vector2 pos) => engine.DebugDrawBlocks(pos) ? null : ui.Raycast(pos);

    private static SceneObject? FindUp<T>(SceneObject? o) where T : class
    {
        for (; o is not null; o = o.Parent)
        {
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
            }
        }
        return null;
    }

    private static T? FindUpComponent<T>(SceneObject? o) where T : Component
    {
        for (; o is not null; o = o.Parent)
        {
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T t && t.IsActiveAndEnabled) return t;
            }
        }
        return null;
    }

    private void Execute<T>(SceneObject o, Action<T, PointerEventData> call) where T : class
    {
        if (o.IsDestroyed) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                engine.Log.Error($"{typeof(T).Name} of {comps[i]}: {e}");
            }
        }
    }

    private void Guard(Selectable s, Action<Selectable> call)
    {
        try
        {
            call(s);
        }
        catch (Exception e)
        {
            engine.Log.Error($"Selecting {s}: {e}");
        }
    }
}
