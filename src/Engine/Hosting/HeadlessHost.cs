using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Steps an engine without a window: a manual clock (one call is one 1/60 s frame), an injected wall clock and
/// seed, and pointer events typed in by the test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions { Logger = new Logger(console: null) };
        if (options.WallClock is null)
        {
            options = new EngineOptions
            {
                DataDirectory = options.DataDirectory,
                AssetsDirectory = options.AssetsDirectory,
                Seed = options.Seed,
                Logger = options.Logger ?? new Logger(console: null),
                UrlOpener = options.UrlOpener,
                WallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            };
        }
        Engine = new GameEngine(options);
    }

    public GameEngine Engine { get; }

    public Logger Log => Engine.Log;

    /// <summary>The injected wall clock, when it is a manual one.</summary>
    public ManualWallClock? WallClock => Engine.WallClock as ManualWallClock;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step();
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of real time (rounded to the nearest frame).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Time.FixedStep));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 screen) => Engine.Input.QueuePointerDown(screen);

    public void PointerMove(Vector2 screen) => Engine.Input.QueuePointerMove(screen);

    public void PointerUp(Vector2 screen) => Engine.Input.QueuePointerUp(screen);

    public void Dispose() => Engine.Dispose();
}
