namespace Swarmbreaker.Engine;

/// <summary>
/// The engine's clocks for the current frame. Scaled time stands still while <see cref="TimeScale"/> is 0;
/// unscaled (real) time always advances by the fixed step.
/// </summary>
public sealed class Time
{
    /// <summary>The fixed simulation step: one frame is 1/60 s.</summary>
    public const double FixedStep = 1.0 / 60.0;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started (the game clock).</summary>
    public float Seconds => (float)SecondsAsDouble;

    public double SecondsAsDouble { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public float UnscaledSeconds => (float)UnscaledSecondsAsDouble;

    public double UnscaledSecondsAsDouble { get; private set; }

    /// <summary>Frames stepped so far; the first stepped frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 pauses the game clock. Negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>
    /// Set while another screen covers the game (a full-screen ad): scaled time stands still whatever
    /// <see cref="TimeScale"/> holds, so the game's own writes to the scale cannot start it; real time runs on.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>The frame rate the game asks for; the host draws at most this often (-1: as fast as vsync allows).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Vertical blanks to wait per drawn frame; the host knows only on and off, so any count above 0 is on.</summary>
    public int VSyncCount { get; set; } = 1;

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = (float)FixedStep;
        float scale = Held ? 0f : timeScale;
        DeltaTime = (float)(FixedStep * scale);
        UnscaledSecondsAsDouble += FixedStep;
        SecondsAsDouble += FixedStep * scale;
    }
}
