using System.Drawing;
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Makes a background image cover the screen whatever its shape, overflowing on the long side: a screen wider than
/// the image (relatively) takes the full width, a taller one the full height. The results are the anchors and fit
/// mode a UI rectangle takes.
/// </summary>
public sealed class BackgroundFitter : Component
{
    /// <summary>The image's design width and height.</summary>
    public Size size = new(1080, 1920);

    public AspectMode Mode { get; private set; }

    public Vector2 AnchorMin { get; private set; }

    public Vector2 AnchorMax { get; private set; }

    public Vector2 AnchoredPosition { get; private set; }

    public Vector2 SizeDelta { get; private set; }

    public void Setup()
    {
        var screen = Camera.Main?.ScreenSize ?? Engine.Rendering.ScreenSize;
        float a = size.Height > 0 ? (float)size.Width / size.Height : 1f;
        float s = screen.X / screen.Y;
        if (a <= s)
        {
            Mode = AspectMode.WidthControlsHeight;
            AnchorMin = new Vector2(0f, 0.5f);
            AnchorMax = new Vector2(1f, 0.5f);
        }
        else
        {
            Mode = AspectMode.HeightControlsWidth;
            AnchorMin = new Vector2(0.5f, 0f);
            AnchorMax = new Vector2(0.5f, 1f);
        }
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        SdkLog.Info(Engine, a.ToString(CultureInfo.InvariantCulture) + "/" + s.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Awake() => Setup();
}
