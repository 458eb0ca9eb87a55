using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The pointer (the mouse standing in for one finger) as the frame sees it. Hosts queue raw events at any time;
/// they are sampled once at the start of a frame, so a press and a release inside one frame are both reported, once.
/// </summary>
public sealed class Input
{
    private readonly Queue<PointerEvent> queue = new();
    private readonly object gate = new();

    /// <summary>Pressed during this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Held at the end of this frame's input.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the pointer was pressed this frame (the press position when a press and release share a frame).</summary>
    public Vector2 PointerDownPosition { get; private set; }

    /// <summary>1 while the pointer is held or was pressed this frame, else 0.</summary>
    public int TouchCount => PointerHeld || PointerDown ? 1 : 0;

    /// <summary>Frame of the last sample.</summary>
    public long Frame { get; private set; }

    public void QueuePointerDown(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Down, screen));

    public void QueuePointerMove(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Move, screen));

    public void QueuePointerUp(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Up, screen));

    internal void Sample(long frame)
    {
        Frame = frame;
        PointerDown = false;
        PointerUp = false;
        lock (gate)
        {
            while (queue.Count > 0)
            {
                var e = queue.Dequeue();
                PointerPosition = e.Position;
                switch (e.Kind)
                {
                    case PointerEventKind.Down:
                        if (!PointerHeld)
                        {
                            PointerDown = true;
                            PointerDownPosition = e.Position;
                        }
                        PointerHeld = true;
                        break;
                    case PointerEventKind.Up:
                        if (PointerHeld) PointerUp = true;
                        PointerHeld = false;
                        break;
                }
            }
        }
    }

    private void Enqueue(PointerEvent e)
    {
        lock (gate) queue.Enqueue(e);
    }

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
    }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
}
