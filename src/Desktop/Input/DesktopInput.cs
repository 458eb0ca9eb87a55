using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using Swarmbreaker.Engine;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Turns the mouse into the engine's single touch and keyboard changes into key events, once per host update.
/// The pointer's place comes from the window's own motion events as SDL keeps them: the back end's global query is
/// refreshed only by relative device motion while a button is held, so absolute moves (tablets, touch screens,
/// remote desktops) would never reach a drag. The buttons come from the window's press and release events, watched
/// as SDL queues them: a state read once a frame misses a click that starts and ends between two frames (a tap on a
/// touchpad, a scripted click, a frame hitch), so every transition is kept and handed on in order.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    private static readonly (XnaKeys From, Key To)[] KeyMap = BuildKeyMap();

    private readonly GetMouseState? windowMouse = SdlLibrary.Function<GetMouseState>("SDL_GetMouseState");
    private readonly object gate = new();
    private readonly Queue<ButtonTransition> transitions = new(16);
    private readonly EventFilter watch;
    private readonly IntPtr watchPointer;
    private bool watching;

    private readonly bool[] wasDown = new bool[KeyMap.Length];
    private bool mouseWasDown;
    private bool rightWasDown;
    private int? lastWheel;
    private System.Numerics.Vector2 lastPosition = new(float.NaN);

    public DesktopInput()
    {
        watch = OnEvent;
        watchPointer = Marshal.GetFunctionPointerForDelegate(watch);
    }

    /// <summary>Starts watching the window's button events; call once SDL runs (the window exists).</summary>
    public void Attach()
    {
        if (watching || SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch") is not { } add) return;
        add(watchPointer, IntPtr.Zero);
        watching = true;
    }

    public void Dispose()
    {
        if (!watching) return;
        watching = false;
        SdlLibrary.Function<AddEventWatch>("SDL_DelEventWatch")?.Invoke(watchPointer, IntPtr.Zero);
    }

    public void Poll(Engine.Input input, bool windowActive)
    {
        // The wheel still comes from the back end's state; the place comes from the window.
        var mouse = Mouse.GetState();
        System.Numerics.Vector2 pos;
        if (windowMouse is not null)
        {
            windowMouse(out int x, out int y);
            pos = new System.Numerics.Vector2(x, y);
        }
        else
        {
            pos = new System.Numerics.Vector2(mouse.X, mouse.Y);
        }
        if (watching) ReplayTransitions(input, windowActive);
        if (pos != lastPosition)
        {
            input.QueuePointerMove(pos);
            lastPosition = pos;
        }
        if (!watching)
        {
            bool down = windowActive && mouse.LeftButton == ButtonState.Pressed;
            if (down && !mouseWasDown) input.QueuePointerDown(pos);
            if (!down && mouseWasDown) input.QueuePointerUp(pos);
            mouseWasDown = down;
            bool right = windowActive && mouse.RightButton == ButtonState.Pressed;
            if (right && !rightWasDown) input.QueueSecondaryDown(pos);
            rightWasDown = right;
        }
        else if (!windowActive && mouseWasDown)
        {
            // The window lost the pointer while held: its release may never come here.
            input.QueuePointerUp(pos);
            mouseWasDown = false;
        }
        // One notch of a wheel is 120 in the platform's units.
        if (lastWheel is { } wheel && mouse.ScrollWheelValue != wheel && windowActive) input.QueueScroll((mouse.ScrollWheelValue - wheel) / 120f);
        lastWheel = mouse.ScrollWheelValue;

        var keyboard = Keyboard.GetState();
        for (int i = 0; i < KeyMap.Length; i++)
        {
            bool isDown = windowActive && keyboard.IsKeyDown(KeyMap[i].From);
            if (isDown == wasDown[i]) continue;
            wasDown[i] = isDown;
            if (isDown) input.QueueKeyDown(KeyMap[i].To);
            else input.QueueKeyUp(KeyMap[i].To);
        }
    }

    /// <summary>Hands on the presses and releases since the last poll, each at the place it happened, in order.</summary>
    private void ReplayTransitions(Engine.Input input, bool windowActive)
    {
        lock (gate)
        {
            while (transitions.Count > 0)
            {
                var t = transitions.Dequeue();
                var at = new System.Numerics.Vector2(t.X, t.Y);
                if (t.Button == LeftButton)
                {
                    if (t.Pressed == mouseWasDown || (t.Pressed && !windowActive)) continue;
                    if (at != lastPosition)
                    {
                        input.QueuePointerMove(at);
                        lastPosition = at;
                    }
                    if (t.Pressed) input.QueuePointerDown(at);
                    else input.QueuePointerUp(at);
                    mouseWasDown = t.Pressed;
                }
                else if (t.Button == RightButton && t.Pressed && windowActive)
                {
                    input.QueueSecondaryDown(at);
                }
            }
        }
    }

    // Called by SDL as each event is queued, on the thread that pumps the window's events; it only records.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type != MouseButtonDown && type != MouseButtonUp) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var t = new ButtonTransition(Marshal.ReadByte(sdlEvent, 16), type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        lock (gate)
        {
            // A poll that stopped coming (a hung frame) must not let the queue grow without end.
            if (transitions.Count < 256) transitions.Enqueue(t);
        }
        return 1;
    }

    private readonly record struct ButtonTransition(byte Button, bool Pressed, int X, int Y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseState(out int x, out int y);

    private static (XnaKeys, Key)[] BuildKeyMap()
    {
        var map = new List<(XnaKeys, Key)>
        {
            (XnaKeys.Escape, Key.Escape), (XnaKeys.Enter, Key.Enter), (XnaKeys.Back, Key.Backspace), (XnaKeys.Delete, Key.Delete),
            (XnaKeys.Tab, Key.Tab), (XnaKeys.Space, Key.Space), (XnaKeys.Left, Key.Left), (XnaKeys.Right, Key.Right),
            (XnaKeys.Up, Key.Up), (XnaKeys.Down, Key.Down), (XnaKeys.Home, Key.Home), (XnaKeys.End, Key.End),
            (XnaKeys.PageUp, Key.PageUp), (XnaKeys.PageDown, Key.PageDown), (XnaKeys.Insert, Key.Insert),
            (XnaKeys.LeftShift, Key.LeftShift), (XnaKeys.RightShift, Key.RightShift),
            (XnaKeys.LeftControl, Key.LeftControl), (XnaKeys.RightControl, Key.RightControl),
            (XnaKeys.LeftAlt, Key.LeftAlt), (XnaKeys.RightAlt, Key.RightAlt),
            (XnaKeys.OemMinus, Key.Minus), (XnaKeys.OemPlus, Key.Plus), (XnaKeys.OemPeriod, Key.Period), (XnaKeys.OemComma, Key.Comma),
        };
        for (int i = 0; i < 26; i++) map.Add((XnaKeys.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((XnaKeys.D0 + i, Key.D0 + i));
        for (int i = 0; i < 12; i++) map.Add((XnaKeys.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
