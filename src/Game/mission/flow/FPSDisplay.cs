using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The debug label: while the named pools exist it shows the mission number in white, upper-left aligned, 200 px
/// above the bottom of the screen at a fiftieth of the screen's height, through a text renderer on its object.
/// </summary>
public sealed class FPSDisplay : Component
{
    public float msec;

    public float fps;

    public string text = "";

    private int shownMission = int.MinValue;

    /// <summary>The label's font size in pixels: a fiftieth of the screen's height.</summary>
    public int FontSize => (int)Engine.Rendering.ScreenSize.Y / 50;

    /// <summary>The label's box in screen pixels (origin top left).</summary>
    public Rect LabelRect
    {
        get
        {
            var screen = Engine.Rendering.ScreenSize;
            return new Rect(0f, screen.Y - 200f, screen.X, (int)screen.Y / 50);
        }
    }

    protected override void LateUpdate()
    {
        var label = GetComponent<TextRenderer>();
        bool show = ObjectPoolerManager.Instance is not null;
        if (label is not null) label.Enabled = show;
        if (!show) return;

        float dt = Time.DeltaTime;
        msec = dt * 1000f;
        fps = dt > 0f ? 1f / dt : 0f;
        int mission = GameController.m_CurrentMission;
        if (mission != shownMission)
        {
            shownMission = mission;
            text = mission.ToString(CultureInfo.InvariantCulture);
        }
        if (label is null || Camera.Main is not { } camera) return;
        label.Text = text;
        label.Color = Color.White;
        label.Alignment = TextAlignment.Left;
        label.VerticalAlignment = TextVerticalAlignment.Top;
        label.FontSize = FontSize / camera.PixelsPerUnit * TextRenderer.PointsPerUnit;
        Transform.Position = camera.ScreenToWorldPoint(LabelRect.Position);
    }
}
