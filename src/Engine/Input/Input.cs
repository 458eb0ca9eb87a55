using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The pointer (the mouse standing in for one finger) and the keyboard as the frame sees them. Hosts queue raw events
/// at any time; they are sampled once at the start of a frame, so a press and a release inside one frame are both
/// reported, once.
/// </summary>
public sealed class Input
{
    private static readonly int KeyCount = MaxKey() + 1;

    private readonly Queue<PointerEvent> queue = new();
    private readonly Queue<KeyEvent> keyQueue = new();
    private readonly System.Text.StringBuilder typed = new();
    private readonly object gate = new();
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private bool anyKeyChange;
    private float pendingScroll;

    /// <summary>The engine whose main camera maps the pointer into the world.</summary>
    internal GameEngine? Owner { get; init; }

    /// <summary>Pressed during this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Held at the end of this frame's input.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The secondary (right) mouse button was pressed during this frame; the editors' tools read it.</summary>
    public bool SecondaryDown { get; private set; }

    /// <summary>Mouse wheel notches turned during this frame: positive forward (away from the user), negative back.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the pointer was pressed this frame (the press position when a press and release share a frame).</summary>
    public Vector2 PointerDownPosition { get; private set; }

    /// <summary>1 while the pointer is held or was pressed this frame, else 0.</summary>
    public int TouchCount => PointerHeld || PointerDown ? 1 : 0;

    /// <summary>The pointer in world units through the main camera (its screen position when there is no camera).</summary>
    public Vector2 PointerWorldPosition => Owner is null ? PointerPosition : Owner.Rendering.ScreenToWorld(PointerPosition);

    /// <summary>Characters typed during this frame, for text fields; empty when none.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Pressed during this frame.</summary>
    public bool GetKeyDown(Key key) => keyDown[(int)key];

    /// <summary>Held at the end of this frame's input.</summary>
    public bool GetKey(Key key) => keyHeld[(int)key];

    /// <summary>Released during this frame.</summary>
    public bool GetKeyUp(Key key) => keyUp[(int)key];

    public bool Shift => keyHeld[(int)Key.LeftShift] || keyHeld[(int)Key.RightShift];

    public bool Control => keyHeld[(int)Key.LeftControl] || keyHeld[(int)Key.RightControl];

    public bool Alt => keyHeld[(int)Key.LeftAlt] || keyHeld[(int)Key.RightAlt];

    /// <summary>Frame of the last sample.</summary>
    public long Frame { get; private set; }

    public void QueuePointerDown(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Down, screen));

    public void QueuePointerMove(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Move, screen));

    public void QueuePointerUp(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.Up, screen));

    public void QueueSecondaryDown(Vector2 screen) => Enqueue(new PointerEvent(PointerEventKind.SecondaryDown, screen));

    /// <summary>Wheel notches turned (positive forward), summed into the next frame.</summary>
    public void QueueScroll(float notches)
    {
        lock (gate) pendingScroll += notches;
    }

    public void QueueKeyDown(Key key) => Enqueue(new KeyEvent(key, true));

    public void QueueKeyUp(Key key) => Enqueue(new KeyEvent(key, false));

    /// <summary>A typed character (after the keyboard layout); control characters are left to the keys (Enter, Backspace).</summary>
    public void QueueText(char c)
    {
        if (char.IsControl(c)) return;
        lock (gate) typed.Append(c);
    }

    internal void Sample(long frame)
    {
        Frame = frame;
        PointerDown = false;
        PointerUp = false;
        SecondaryDown = false;
        ScrollDelta = 0f;
        if (anyKeyChange)
        {
            Array.Clear(keyDown);
            Array.Clear(keyUp);
            anyKeyChange = false;
        }
        lock (gate)
        {
            while (keyQueue.Count > 0)
            {
                var k = keyQueue.Dequeue();
                int i = (int)k.Key;
                if ((uint)i >= (uint)KeyCount) continue;
                anyKeyChange = true;
                if (k.Pressed)
                {
                    if (!keyHeld[i]) keyDown[i] = true;
                    keyHeld[i] = true;
                }
                else
                {
                    if (keyHeld[i]) keyUp[i] = true;
                    keyHeld[i] = false;
                }
            }
            ScrollDelta = pendingScroll;
            pendingScroll = 0f;
            TypedText = typed.Length == 0 ? string.Empty : typed.ToString();
            typed.Clear();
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
                    case PointerEventKind.SecondaryDown:
                        SecondaryDown = true;
                        break;
                }
            }
        }
    }

    private void Enqueue(PointerEvent e)
    {
        lock (gate) queue.Enqueue(e);
    }

    private void Enqueue(KeyEvent e)
    {
        lock (gate) keyQueue.Enqueue(e);
    }

    private static int MaxKey()
    {
        int max = 0;
        foreach (var k in Enum.GetValues<Key>()) max = Math.Max(max, (int)k);
        return max;
    }

    private readonly record struct KeyEvent(Key Key, bool Pressed);

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
        SecondaryDown,
    }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
}
