using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Swarmbreaker.Desktop.Audio;
using Swarmbreaker.Engine;
using EngineColor = Swarmbreaker.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The window: a 540x960 portrait MonoGame game that feeds the engine time and input and draws its draw list. A
/// scene that asks for a window of its own (the editors' resizable landscape window) gets it while it is shown.
/// The engine steps once per 1/60 s of real time, at most 4 steps per drawn frame (the rest is dropped); with
/// <c>--frames</c> it steps exactly once per drawn frame so a run is repeatable. When nothing paces the frames (vsync
/// off, no target frame rate) the next frame's step and draw list are made while the driver still draws this one.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const int Width = 540;
    public const int Height = 960;
    /// <summary>The orthographic size sprites are rasterised for: half the view's height in world units.</summary>
    public const float DesignOrthographicSize = 8.9f;
    private const int MaxStepsPerFrame = 4;

    private readonly HostOptions options;
    private readonly IReadOnlyList<IGameBootstrap> bootstraps;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInput input = new();
    private readonly DrawListPainter painter = new();
    private readonly Stopwatch clock = new();
    private readonly AircraftTrace? aircraftTrace;
    private double lastTime;
    private double accumulator;
    private int drawnFrames;
    private QuadBatcher? batcher;
    private SpriteAtlas? atlas;
    private FontSet? fonts;
    private DesktopAudioOutput? audio;
    private Action? flushDrawing;
    // The engine has already stepped for the coming frame, and built its draw list (null when not).
    private bool steppedAhead;
    private DrawList? builtAhead;
    private bool exiting;
    private bool releaseMemoryAfterFrame;
    private StartupPhases? startup;
    // The atlas is loaded or drawn on a worker while the window opens and the game data loads.
    private Task<(AtlasImage Image, double Milliseconds)>? atlasReady;
    private readonly Task<(SpriteCatalog Catalog, Sprite[] Sprites)> catalogReady;
    // Set once the worker knows whether the cache holds the atlas (true: it is being drawn, which takes a while).
    private readonly TaskCompletionSource<bool> cacheMissed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // The font files are read and set up on a worker too; only their glyph pages need the device.
    private readonly Task<FontSet.Files?> fontsReady;
    private bool resizing;

    public DesktopGame(HostOptions options, IReadOnlyList<IGameBootstrap> bootstraps, StartupPhases? startup = null)
    {
        this.options = options;
        this.startup = startup;
        this.bootstraps = bootstraps;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = options.VSync,
            PreferMultiSampling = false,
            IsFullScreen = false,
        };
        IsMouseVisible = true;
        if (options.TraceAircraft) aircraftTrace = new AircraftTrace(Console.Out);
        IsFixedTimeStep = false;
        Window.AllowUserResizing = false;
        Window.Title = "Swarmbreaker";

        // The data folder is made and checked by DataFolder.Prepare before the window opens (benches make their own).
        Engine = new GameEngine(EngineOptionsFor(options, new Logger(console: Console.Out) { EchoDebug = options.Verbose }));
        Engine.Log.Info($"Swarmbreaker starting; data folder {Path.GetFullPath(options.DataDirectory)}.");
        Engine.Rendering.ScreenSize = new System.Numerics.Vector2(Width, Height);
        Engine.Time.VSyncCount = options.VSync ? 1 : 0;
        // A worker scans the sprites and loads or draws their atlas while the window opens. The catalog goes to the
        // main thread before the first scene is built; the worker keeps reading its own copy of the list.
        var log = Engine.Log;
        var cache = string.IsNullOrEmpty(options.CacheDirectory) ? null : new AtlasCache(options.CacheDirectory, log);
        string? spritesDirectory = Engine.Resources.AssetsDirectory is { } assets ? Path.Combine(assets, "sprites") : null;
        catalogReady = Task.Run(() =>
        {
            var catalog = SpriteCatalog.Load(spritesDirectory, log);
            return (catalog, catalog.All.ToArray());
        });
        atlasReady = catalogReady.ContinueWith(t =>
        {
            var sw = Stopwatch.StartNew();
            var sprites = t.Result.Sprites;
            AtlasImage? cached = null;
            string? key = null;
            try
            {
                (cached, key) = AtlasImage.LookUp(sprites, PixelsPerUnit, cache);
            }
            finally
            {
                cacheMissed.TrySetResult(cached is null);
            }
            var image = cached ?? AtlasImage.Draw(sprites, PixelsPerUnit, log, cache, key);
            return (image, sw.Elapsed.TotalMilliseconds);
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        fontsReady = Task.Run(ReadFonts);
        startup?.Mark("engine");
    }

    public GameEngine Engine { get; }

    /// <summary>Screen pixels per world unit at the design view size: the scale sprites are rasterised for.</summary>
    public const float PixelsPerUnit = Height / (2f * DesignOrthographicSize);

    /// <summary>The engine's options for a command line: the seed is fixed before anything draws from the stream.</summary>
    internal static EngineOptions EngineOptionsFor(HostOptions options, Logger log) => new()
    {
        DataDirectory = options.DataDirectory,
        AssetsDirectory = Resources.FindAssetsDirectory(),
#pragma warning disable RS0030 // The engine's random source: without --seed, a run's seed comes from the clock.
        Seed = options.Seed ?? Environment.TickCount,
#pragma warning restore RS0030
        Logger = log,
    };

    public HostOptions Options => options;

    /// <summary>0 after a normal run; set when a screenshot cannot be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int DrawnFrames => drawnFrames;

    /// <summary>Batches of the last drawn frame (for the bench and the debug overlay).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Called after each drawn frame, before it is shown.</summary>
    public event Action<DesktopGame>? FrameDrawn;

    /// <summary>
    /// When set, a frame neither steps the engine nor paints its draw list but hands the device to this instead: the
    /// benches draw a bare sprite batch in the same window between blocks of our frames, so both sides share one run.
    /// </summary>
    public Action<GraphicsDevice>? StandInFrame { get; set; }

    /// <summary>The start's phases once the first frame is drawn (null before, and in runs started without them).</summary>
    public StartupPhases? Startup { get; private set; }

    protected override void Initialize()
    {
        startup?.Mark("window");
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        Activated += (_, _) => Engine.SetFocus(true);
        Deactivated += (_, _) => Engine.SetFocus(false);
        Window.TextInput += (_, e) => Engine.Input.QueueText(e.Character);
        input.Attach();
        Engine.Platform.MemoryReleaseRequested += () => releaseMemoryAfterFrame = true;
        // A scene's build leaves its set-up behind, and the frame that built it has stalled already.
        Engine.Scenes.SceneLoaded += _ => releaseMemoryAfterFrame = true;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        // One empty frame shown at once: the window's drawing surface takes its portrait size at a swap, so the first
        // real frame is drawn whole rather than into the smaller surface the window was made with.
        GraphicsDevice.Clear(XnaColor.Black);
        GraphicsDevice.Present();
        Engine.Rendering.Sprites = catalogReady.GetAwaiter().GetResult().Catalog;
        batcher = new QuadBatcher(GraphicsDevice);
        flushDrawing = GlFlush.Create();
        LoadFonts();
        startup?.Mark("fonts");
        if (SdlClipboard.TryCreate() is { } clipboard) Engine.Ui.Clipboard = clipboard;
        else Engine.Log.Info("No system clipboard: copy and paste stay inside the game.");
        audio = DesktopAudioOutput.Create(Engine, options.Mute, Engine.Log);
        startup?.Mark("audio");

        foreach (var b in bootstraps) b.Register(Engine);
        string? scene = options.Scene;
        string? fallback = null;
        foreach (var b in bootstraps) fallback = b.DefaultScene ?? fallback;
        if (scene is not null && !Engine.Scenes.IsRegistered(scene))
        {
            Engine.Log.Error($"--scene: no scene named '{scene}'; opening '{fallback}'.");
            scene = null;
        }
        scene ??= fallback;
        if (scene is not null) Engine.Scenes.LoadNow(scene);
        startup?.Mark("game");
        // On a first start the game's own opening (the loading screen) does not wait for every sprite: its first
        // frame draws the few it shows, and the game scene waits for the rest.
        if (options.Scene is null && AtlasStillDrawing())
        {
            Engine.Rendering.PicturesPending = true;
        }
        else
        {
            UploadAtlas();
        }
        startup?.Mark("atlas");
        FollowSceneWindow();
        clock.Start();
    }

    private bool AtlasStillDrawing()
    {
        Task.WaitAny(cacheMissed.Task, atlasReady!);
        return !atlasReady!.IsCompleted && cacheMissed.Task.IsCompletedSuccessfully && cacheMissed.Task.Result;
    }

    /// <summary>The sprites of the frame about to be drawn, drawn at once into an atlas of their own.</summary>
    private void DrawFirstPictures(DrawList list)
    {
        var sw = Stopwatch.StartNew();
        var ids = new HashSet<int>();
        foreach (ref readonly var sprite in list.Sprites) ids.Add(sprite.Sprite.Id);
        foreach (ref readonly var cmd in list.Commands)
        {
            if (cmd.Sprite is { } s) ids.Add(s.Id);
        }
        var sprites = catalogReady.GetAwaiter().GetResult().Sprites;
        using var image = AtlasImage.DrawOnly(sprites, ids, PixelsPerUnit, Engine.Log);
        atlas = SpriteAtlas.Upload(GraphicsDevice, image, PixelsPerUnit);
        Engine.Log.Info($"Rasterised the first frame's {ids.Count} sprites in {sw.ElapsedMilliseconds} ms while the rest are drawn.");
    }

    private void UploadAtlas()
    {
        var (image, milliseconds) = atlasReady!.GetAwaiter().GetResult();
        atlasReady = null;
        using (image)
        {
            MemoryRelease.BeforeUpload(drawn: !image.FromCache);
            var sw = Stopwatch.StartNew();
            atlas = SpriteAtlas.Upload(GraphicsDevice, image, PixelsPerUnit);
            int sprites = Engine.Rendering.Sprites.All.Count - 1;
            string how = image.FromCache ? $"Loaded {sprites} sprites from the atlas cache" : $"Rasterised {sprites} sprites";
            Engine.Log.Info($"{how} into {atlas.Pages.Count} atlas page(s) in {milliseconds:0} ms, uploaded in {sw.ElapsedMilliseconds} ms.");
        }
        MemoryRelease.AfterUpload();
    }

    protected override void Update(GameTime gameTime)
    {
        if (Engine.Rendering.PicturesPending && atlasReady is { IsCompleted: true })
        {
            atlas?.Dispose();
            atlas = null;
            UploadAtlas();
            Engine.Rendering.PicturesPending = false;
        }
        if (StandInFrame is null)
        {
            ApplyVSync();
            if (!steppedAhead) StepEngine();
            steppedAhead = false;
            FollowSceneWindow();
        }
        base.Update(gameTime);
    }

    private void StepEngine()
    {
        input.Poll(Engine.Input, IsActive);
        if (options.Frames is not null)
        {
            Engine.Step();
        }
        else
        {
            int target = Engine.Time.TargetFrameRate;
            if (target > 0)
            {
                IsFixedTimeStep = true;
                TargetElapsedTime = TimeSpan.FromSeconds(1.0 / target);
            }
            else
            {
                IsFixedTimeStep = false;
            }
            double now = clock.Elapsed.TotalSeconds;
            accumulator += now - lastTime;
            lastTime = now;
            int steps = 0;
            while (accumulator >= Time.FixedStep && steps < MaxStepsPerFrame)
            {
                Engine.Step();
                accumulator -= Time.FixedStep;
                steps++;
            }
            // Too far behind: drop the rest rather than spiral.
            if (accumulator >= Time.FixedStep) accumulator = 0;
        }
        aircraftTrace?.Report(Engine);
        audio?.Update();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (StandInFrame is { } standIn)
        {
            // A stand-in may build the engine's draw list itself.
            builtAhead = null;
            standIn(GraphicsDevice);
        }
        else
        {
            DrawEngineFrame();
        }
        drawnFrames++;
        if (startup is not null)
        {
            startup.Mark("first frame");
            Engine.Log.Info(startup.Describe());
            // Shown: a worker reads the game's data while the game scene is built, which then finds it warm.
            if (options.Scene is null) _ = StartupWarmup.Start(Engine.Resources.AssetsDirectory);
            Startup = startup;
            startup = null;
        }
        FrameDrawn?.Invoke(this);
        if (options.Frames is int frames && drawnFrames >= frames)
        {
            if (options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
            exiting = true;
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        try
        {
            // Unpaced, the present only waits for the driver: the next step and draw list overlap that wait.
            if (flushDrawing is not null && StandInFrame is null && !exiting && !steppedAhead && !IsFixedTimeStep && !graphics.SynchronizeWithVerticalRetrace)
            {
                flushDrawing();
                StepEngine();
                steppedAhead = true;
                builtAhead = Engine.Rendering.BuildDrawList();
            }
        }
        finally
        {
            base.EndDraw();
        }
        // After the present, so the screen that asked for it is already shown while the collector runs.
        if (releaseMemoryAfterFrame)
        {
            releaseMemoryAfterFrame = false;
            long start = Stopwatch.GetTimestamp();
            MemoryRelease.GiveBackNow();
            Engine.Log.Debug($"Gave back memory at a pause in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms.");
        }
    }

    private void DrawEngineFrame()
    {
        var rendering = Engine.Rendering;
        var camera = rendering.MainCamera;
        var bg = camera?.BackgroundColor ?? EngineColor.Black;
        GraphicsDevice.Clear(new XnaColor(bg.R, bg.G, bg.B, 1f));
        var list = builtAhead ?? rendering.BuildDrawList();
        builtAhead = null;
        if (atlas is null && rendering.PicturesPending) DrawFirstPictures(list);
        if (batcher is not null && atlas is not null)
        {
            var pp = GraphicsDevice.PresentationParameters;
            batcher.Begin(pp.BackBufferWidth, pp.BackBufferHeight);
            painter.Paint(list, camera?.ViewMatrix ?? System.Numerics.Matrix3x2.Identity, atlas, fonts, batcher);
            batcher.End();
            LastDrawCalls = batcher.DrawCalls;
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        audio?.Dispose();
        input.Dispose();
        Engine.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        // A window closed before its content loaded still lets the worker's pixels go.
        if (atlasReady is { } pending) pending.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result.Image.Dispose(); }, TaskScheduler.Default);
        atlas?.Dispose();
        fonts?.Dispose();
        batcher?.Dispose();
        base.UnloadContent();
    }

    /// <summary>Gives the window the size the engine's screen has now (a scene's own window, or the portrait one back).</summary>
    private void FollowSceneWindow()
    {
        var size = Engine.Rendering.ScreenSize;
        int w = (int)size.X, h = (int)size.Y;
        bool resizable = Engine.Rendering.SceneWindow?.Resizable ?? false;
        if (w == graphics.PreferredBackBufferWidth && h == graphics.PreferredBackBufferHeight && resizable == Window.AllowUserResizing) return;
        resizing = true;
        try
        {
            Window.AllowUserResizing = resizable;
            graphics.PreferredBackBufferWidth = w;
            graphics.PreferredBackBufferHeight = h;
            graphics.ApplyChanges();
        }
        finally
        {
            resizing = false;
        }
        Engine.Log.Info($"Window {w}x{h}{(resizable ? ", resizable" : "")} for scene '{Engine.Scenes.ActiveScene.Name}'.");
    }

    /// <summary>The user resized a resizable window: the engine's screen and the back buffer follow it.</summary>
    private void OnClientSizeChanged()
    {
        if (resizing || !Window.AllowUserResizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        Engine.Rendering.ScreenSize = new System.Numerics.Vector2(bounds.Width, bounds.Height);
        FollowSceneWindow();
    }

    /// <summary>Follows the engine's vertical-sync count: 0 is off, any other count on.</summary>
    private void ApplyVSync()
    {
        bool on = Engine.Time.VSyncCount > 0;
        if (graphics.SynchronizeWithVerticalRetrace == on) return;
        graphics.SynchronizeWithVerticalRetrace = on;
        graphics.ApplyChanges();
    }

    private FontSet.Files? ReadFonts()
    {
        var dir = Engine.Resources.AssetsDirectory is { } root ? Path.Combine(root, "fonts") : null;
        var regular = dir is null ? null : Path.Combine(dir, "LeagueSpartan-Bold.otf");
        if (regular is null || !File.Exists(regular))
        {
            Engine.Log.Error($"Font '{regular ?? "fonts/LeagueSpartan-Bold.otf"}' not found; text is not drawn.");
            return null;
        }
        try
        {
            return FontSet.Read(regular, Path.Combine(dir!, "LeagueSpartan-Black.otf"));
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Font '{Path.GetFileName(regular)}' cannot be loaded ({e.Message}); text is not drawn.");
            return null;
        }
    }

    private void LoadFonts()
    {
        if (fontsReady.GetAwaiter().GetResult() is not { } files) return;
        fonts = FontSet.Create(GraphicsDevice, files);
        Engine.Rendering.TextMeasurer = fonts;
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            int w = GraphicsDevice.PresentationParameters.BackBufferWidth;
            int h = GraphicsDevice.PresentationParameters.BackBufferHeight;
            var bytes = new byte[w * h * 4];
            GraphicsDevice.GetBackBufferData(bytes);
            for (int i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            var full = Path.GetFullPath(path);
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
                using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), w * 4);
                // A light compression: the picture is for looking at now, and a start that takes one waits for it.
                using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 1)) ?? throw new IOException("the picture cannot be encoded");
                using var file = File.Create(full);
                data.SaveTo(file);
            }
            finally
            {
                handle.Free();
            }
            Engine.Log.Info($"Screenshot saved to {full} after {drawnFrames} frames.");
        }
        catch (Exception e)
        {
            Engine.Log.Error($"Screenshot '{path}' cannot be written: {e.Message}");
            ExitCode = 1;
        }
    }
}
