using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// The presentation side of one engine: its renderers and cameras, sorting layers, sprite catalog, text measurer and
/// the draw list. The host calls <see cref="BuildDrawList"/> once per drawn frame, after its last
/// <see cref="GameEngine.Step"/>; the simulation (particles, trails) runs in the frame's updates, so building only
/// reads state and a frame that is not drawn costs nothing here.
/// </summary>
public sealed class RenderWorld
{
    private readonly GameEngine engine;
    private readonly List<Camera> cameras = new(2);
    private readonly RendererRegistry renderers = new();
    private SortingLayers? layers;
    private SpriteCatalog? sprites;
    private ITextMeasurer textMeasurer = ApproximateTextMeasurer.Instance;
    private Vector2 screenSize = new(540, 960);

    internal RenderWorld(GameEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>The window a scene asked for (<see cref="Scene.UseWindow"/>); null while the host's own is used.</summary>
    public SceneWindow? SceneWindow { get; private set; }

    private Vector2 sizeBeforeSceneWindow;

    internal void EnterSceneWindow(SceneWindow window)
    {
        if (SceneWindow is null) sizeBeforeSceneWindow = screenSize;
        SceneWindow = window;
        ScreenSize = new Vector2(window.Width, window.Height);
    }

    /// <summary>A scene without a window of its own is loaded: the size from before the last scene window returns.</summary>
    internal void LeaveSceneWindow()
    {
        if (SceneWindow is null) return;
        SceneWindow = null;
        ScreenSize = sizeBeforeSceneWindow;
    }

    /// <summary>The window's size in pixels; cameras map their view onto it.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set => screenSize = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
    }

    /// <summary>Named layers from <c>Resources/SortingLayers.json</c>, read on first use; a host or test may replace them.</summary>
    public SortingLayers SortingLayers
    {
        get => layers ??= SortingLayers.Load(AssetPath("Resources", "SortingLayers.json"), engine.Log);
        set => layers = value;
    }

    /// <summary>The sprites under <c>assets/sprites</c>, scanned on first use; a host or test may replace the catalog.</summary>
    public SpriteCatalog Sprites
    {
        get => sprites ??= SpriteCatalog.Load(AssetPath("sprites"), engine.Log);
        set => sprites = value;
    }

    /// <summary>Font metrics for text layout; the host installs its font's, headless runs use an approximation.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value ?? ApproximateTextMeasurer.Instance;
            MeasurerVersion++;
        }
    }

    /// <summary>Bumped when the measurer changes, so text renderers lay their text out again.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.Object.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public int RendererCount => renderers.Live;

    /// <summary>The list the last <see cref="BuildDrawList"/> filled.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// True while the host is still preparing the sprites' pictures (on a first start), drawing only those the screen
    /// shows: a scene that needs them all waits.
    /// </summary>
    public bool PicturesPending { get; set; }

    /// <summary>How many draw lists have been built: a host that draws builds one per frame.</summary>
    public int DrawListsBuilt { get; private set; }

    /// <summary>Collects every active renderer's drawings and sorts them back to front.</summary>
    public DrawList BuildDrawList()
    {
        DrawListsBuilt++;
        var list = DrawList;
        list.Clear();
        var layers = SortingLayers;
        list.Layers = layers;
        renderers.Normalize();
        renderers.Pinned = true;
        try
        {
            // One protected region for the whole pass; a renderer that throws is logged and the pass goes on after it.
            int i = 0;
            while (i < renderers.Count)
            {
                try
                {
                    renderers.Gather(list, layers, ref i);
                }
                catch (Exception e)
                {
                    engine.Log.Error($"Drawing {renderers.At(i)}: {e.Message}");
                    i++;
                }
            }
        }
        finally
        {
            renderers.Pinned = false;
        }
        engine.RenderInterface(list);
        list.Sort();
        return list;
    }

    /// <summary>Screen pixels to world units through the main camera; the point itself when there is no camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => MainCamera is { } c ? c.ScreenToWorldPoint(screen) : screen;

    internal void Register(Renderer r) => renderers.Add(r);

    internal void Unregister(Renderer r) => renderers.Remove(r);

    internal void NoteChanged(Renderer r) => renderers.NoteChanged(r);

    internal void Forget(Renderer r) => renderers.Forget(r);

    internal void Register(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void Unregister(Camera c) => cameras.Remove(c);

    private string? AssetPath(params string[] parts)
    {
        var root = engine.Resources.AssetsDirectory;
        return root is null ? null : Path.Combine([root, .. parts]);
    }
}
