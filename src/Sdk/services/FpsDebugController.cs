using System.Globalization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The frame-rate overlay: the smoothed real frame time and the frame-rate settings in a corner, with buttons that
/// step the target frame rate and the vertical-sync count. A developer aid; numbers are written the same everywhere.
/// </summary>
public sealed class FpsDebugController : Component
{
    public int fps = 2;
    public int vSync;
    public Button? changeFpsButton;
    public Button? changeVSyncButton;
    public bool setOnRootWhenEnable;

    private float _deltaTime;
    private Rect _rect3;
    private float fontSize;
    private string text = "";
    private float shownDelta = -1f;
    private int shownTarget = int.MinValue, shownVSync = int.MinValue;

    private static readonly Color TextColour = new(0f, 1f, 0.5f, 1f);

    /// <summary>The text drawn in the last pass.</summary>
    public string Text => text;

    public void TestAspect()
    {
    }

    /// <summary>Steps the target frame rate: 30, 60, 90, 120 and the platform default (-1) in turn.</summary>
    public void ChangeFps()
    {
        fps++;
        if (fps == 5)
        {
            fps = -1;
            Time.TargetFrameRate = -1;
            return;
        }
        Time.TargetFrameRate = (fps % 4) * 30 + 30;
        SetCaption(changeFpsButton, "fps ({0})", Time.TargetFrameRate);
    }

    /// <summary>Steps the vertical-sync count 1, 2, 3, 0; the window takes any count above 0 as on.</summary>
    public void ChangeVsync()
    {
        vSync++;
        Time.VSyncCount = vSync % 4;
        SetCaption(changeVSyncButton, "vsync ({0})", Time.VSyncCount);
    }

    /// <summary>The overlay's text for a frame time and the settings.</summary>
    public static string Format(float deltaTime, int targetFrameRate, int vSyncCount, int refreshRate)
    {
        var settings = string.Format(CultureInfo.InvariantCulture, "targetFR={0}/vSyncCount={1}/refresh-rate=", targetFrameRate, vSyncCount);
        var whole = "{0:0.0} ms ({1:0.} fps)/" + settings + refreshRate.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, whole, deltaTime * 1000f, 1f / deltaTime);
    }

    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void OnEnable()
    {
        if (setOnRootWhenEnable && Object.Parent is not null) Transform.SetParent(null, worldPositionStays: true);
    }

    protected override void Start()
    {
        if (changeFpsButton is not null)
        {
            changeFpsButton.OnClick.Add(ChangeFps);
            SetCaption(changeFpsButton, "fps ({0})", Time.TargetFrameRate);
        }
        if (changeVSyncButton is not null)
        {
            changeVSyncButton.OnClick.Add(ChangeVsync);
            SetCaption(changeVSyncButton, "vsync ({0})", Time.VSyncCount);
        }
        var screen = Engine.Rendering.ScreenSize;
        _rect3 = new Rect(20f, 100f, screen.X, screen.Y * 0.02f);
        fontSize = (int)(screen.Y * 0.015f);
    }

    protected override void Update() => _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;

    protected override void OnDebugDraw(DebugDraw draw)
    {
        if (_deltaTime <= 0f) return;
        float rounded = MathF.Round(_deltaTime * 10000f);
        if (rounded != shownDelta || Time.TargetFrameRate != shownTarget || Time.VSyncCount != shownVSync)
        {
            shownDelta = rounded;
            shownTarget = Time.TargetFrameRate;
            shownVSync = Time.VSyncCount;
            text = Format(_deltaTime, shownTarget, shownVSync, Engine.Platform.RefreshRate);
        }
        draw.Label(_rect3, text, Math.Max(8f, fontSize), TextColour);
    }

    protected override void OnDestroy()
    {
        changeFpsButton?.OnClick.Remove(ChangeFps);
        changeVSyncButton?.OnClick.Remove(ChangeVsync);
    }

    private static void SetCaption(Button? button, string format, int value)
    {
        if (button?.Object.GetComponentInChildren<Label>() is { } label) label.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
