using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>Adds the on-screen SDK console to the current scene.</summary>
public static class DebugConsole
{
    /// <summary>
    /// A console on its own overlay canvas (<see cref="UiPanelLogView"/>); hidden when <paramref name="visible"/> is
    /// false, shown again with <see cref="UIDebugLog.Open"/>. Destroying the console's object removes the canvas.
    /// </summary>
    public static UIDebugLog Create(GameEngine engine, bool visible = true)
    {
        var view = new UiPanelLogView(engine);
        return view.Canvas.Object.AddComponent<UIDebugLog>(c =>
        {
            c.deactivateOnStart = !visible;
            c.View = view;
            view.Bind(c);
        });
    }
}
