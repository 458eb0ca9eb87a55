/*
 * Draws live diagnostics over the game, rebuilding the text on each debug draw while the pooler
 * exists. The developer menu switches it through Enabled.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>Draws the mission number, the camera and the first player bullet on screen while the pools exist.</summary>
public sealed class TestDisplay : Component
{
    public float msec;
    public float fps;
    public string text = "";
    public Camera? cam;

    protected override void OnDebugDraw(DebugDraw draw)
    {
        if (ObjectPoolerManager.Instance is null) return;
        var screen = Engine.Rendering.ScreenSize;
        int h = (int)screen.Y;
        float dt = Time.DeltaTime;
        msec = dt * 1000f;
        // A zero time step gives 0 instead of infinity; 0.02 s gives 50.
        fps = dt > 0f ? 1f / dt : 0f;
        float size = cam?.OrthographicSize ?? 0f;
        var at = cam?.Transform.Position ?? default;
        var bullet = Engine.FindFirst<BulletFirstPlane>();
        var c = CultureInfo.InvariantCulture;
        text = bullet is null
            ? string.Format(c, "{0} camera size{1}/{2}", GameController.m_CurrentMission, size, at)
            : string.Format(c, "{0} camera size{1}/{2} \n bug{3} {4}", GameController.m_CurrentMission, size, at, bullet.Transform.Position, bullet.Transform.LossyScale);
        // Sizes follow the screen height in whole numbers: a height of 1920 gives a 38 high box
        // and font size 25.
        draw.Label(new Rect(0, 200, screen.X, 2 * h / 100), text, 2 * h / 150, Color.White);
    }
}
