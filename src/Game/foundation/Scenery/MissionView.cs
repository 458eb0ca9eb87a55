using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The visible area read straight from a camera, by the mission controller's rule (half height the orthographic
/// size, half width that times the screen's aspect), for scenes without the controller.
/// </summary>
public sealed class MissionView : IMissionView
{
    private readonly Camera? fixedCamera;

    /// <summary>A view of <paramref name="camera"/>, or of whichever camera is the main one when null.</summary>
    public MissionView(Camera? camera = null) => fixedCamera = camera;

    private Camera? Viewed => fixedCamera ?? Camera.Main;

    public float m_CameraHeight => Viewed?.OrthographicSize ?? 0f;

    public Rect m_CameraRect
    {
        get
        {
            if (Viewed is not { } cam) return default;
            float h = cam.OrthographicSize;
            var screen = cam.ScreenSize;
            float w = h * screen.X / screen.Y;
            var c = cam.Transform.Position;
            return new Rect(c.X - w, c.Y - h, 2f * w, 2f * h);
        }
    }

    public int CurrentMission { get; set; } = 1;
}
