using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using Swarmbreaker.Engine;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Turns the mouse into the engine's single touch and keyboard changes into key events, once per host update.
/// The pointer's place comes from the window's own motion events as SDL keeps them: the back end's global query is
/// refreshed only by relative device motion while a button is held, so absolute moves (tablets, touch screens,
/// remote desktops) would never reach a drag.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (XnaKeys From, Key To)[] KeyMap = BuildKeyMap();

    private readonly GetMouseState? windowMouse = SdlLibrary.Function<GetMouseState>("SDL_GetMouseState");

    private readonly bool[] wasDown = new bool[KeyMap.Length];
    private bool mouseWasDown;
    private bool rightWasDown;
    private int? lastWheel;
    private System.Numerics.Vector2 lastPosition = new(float.NaN);

    public void Poll(Engine.Input input, bool windowActive)
    {
        // Buttons and the wheel still come from the back end's state; only the place comes from the window.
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
        bool down = windowActive && mouse.LeftButton == ButtonState.Pressed;
        if (pos != lastPosition)
        {
            input.QueuePointerMove(pos);
            lastPosition = pos;
        }
        if (down && !mouseWasDown) input.QueuePointerDown(pos);
        if (!down && mouseWasDown) input.QueuePointerUp(pos);
        mouseWasDown = down;
        bool right = windowActive && mouse.RightButton == ButtonState.Pressed;
        if (right && !rightWasDown) input.QueueSecondaryDown(pos);
        rightWasDown = right;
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
