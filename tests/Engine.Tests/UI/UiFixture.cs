using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

/// <summary>A headless engine with a portrait overlay canvas (1080x1920 reference) and pointer helpers in screen pixels.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(float screenWidth = 540, float screenHeight = 960)
    {
        Host = new HeadlessHost();
        Engine.Rendering.ScreenSize = new Vector2(screenWidth, screenHeight);
        Engine.Rendering.Sprites = new SpriteCatalog(Host.Log);
        Canvas = UiFactory.Canvas(Engine, "Canvas");
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public UiSystem Ui => Engine.Ui;

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.Object;

    /// <summary>An object with a rectangle placed by the given anchors, pivot, position and size.</summary>
    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var rt = UiFactory.Object(parent ?? Root, name).GetComponent<RectTransform>()!;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A plain image (a touch target) centred at a canvas point of the reference resolution.</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var image = UiFactory.Image(parent ?? Root, name, Color.White, type: ImageType.Simple);
        var rt = image.RectTransform;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = size;
        return image;
    }

    public Vector2 CenterOf(Component c)
    {
        Ui.Refresh();
        return Ui.ScreenRect(c.Object.GetComponent<RectTransform>()!).Center;
    }

    public void Tap(Vector2 screen)
    {
        Host.PointerMove(screen);
        Host.PointerDown(screen);
        Host.Step();
        Host.PointerUp(screen);
        Host.Step();
    }

    public void Tap(Component c) => Tap(CenterOf(c));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        if (!release) return;
        Host.PointerUp(to);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
