using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Fits the camera and the UI to the screen's shape before the first frame: a screen taller than 1.8 times its width
/// widens the view so the 16:9 width stays in sight and the UI follows the width; one shorter than 1.7 lets the UI
/// follow the height. A second later it places the HUD's top and bottom bars at the edges of the view.
/// </summary>
public sealed class CameControll : Component
{
    public const float ReferenceRatio = 16f / 9f;
    public const float BarDelaySeconds = 1f;

    public Camera? m_Camera;

    public IUiScaler? m_CanvasScaler;

    public List<SceneObject> m_ListTopBar = new();

    public List<SceneObject> m_ListBottomBar = new();

    /// <summary>Screen height over width.</summary>
    public float ratio;

    public static CameControll? instance => InstanceSlot<CameControll>.Live;

    protected override void Start()
    {
        InstanceSlot<CameControll>.Claim(this);
        m_Camera ??= GetComponent<Camera>() ?? Camera.Main;
        var screen = Engine.Rendering.ScreenSize;
        ratio = screen.Y / screen.X;
        FitCamera();
        Invoke(PlaceBars, BarDelaySeconds);
    }

    private void FitCamera()
    {
        if (ratio > 1.8f)
        {
            if (m_Camera is not null) m_Camera.OrthographicSize *= ratio / ReferenceRatio;
            if (m_CanvasScaler is not null) m_CanvasScaler.MatchWidthOrHeight = 0f;
        }
        else if (ratio < 1.7f)
        {
            if (m_CanvasScaler is not null) m_CanvasScaler.MatchWidthOrHeight = 1f;
        }
    }

    private void PlaceBars()
    {
        // The mission controller's camera height; a scene without one uses the camera's own.
        float h = RunningMission.Context?.CameraHeight ?? m_Camera?.OrthographicSize ?? 0f;
        float top = ratio > 1.8f ? h - 0.5f : h;
        foreach (var bar in m_ListTopBar)
        {
            if (bar is not null) bar.Transform.Position = new Vector2(0f, top);
        }
        foreach (var bar in m_ListBottomBar)
        {
            if (bar is not null) bar.Transform.Position = new Vector2(0f, -h);
        }
    }
}
