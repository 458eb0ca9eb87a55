using System.Globalization;
using System.Text;
using Swarmbreaker.Engine;
using EngineLogType = Swarmbreaker.Engine.LogType;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The SDK's log channel and its on-screen console. <see cref="Log(string, LogType)"/> always writes
/// "Type:Kelvo text" to the engine's log and, when a console exists, keeps the line in a short list the console
/// shows with a coloured type tag. The kept list belongs to the run, not to a console, so a console made later shows
/// what an earlier one kept. Drawing is behind <see cref="IDebugLogView"/>.
/// </summary>
public sealed class UIDebugLog : Component
{
    private const string Separator = ":Kelvo ";

    /// <summary>Hides the console when it is created.</summary>
    public bool deactivateOnStart;

    /// <summary>The most lines kept.</summary>
    public int maxLog = 5;

    /// <summary>The types the console takes, in the order of its filter buttons; all four unless a scene says otherwise.</summary>
    public LogType[] acceptedLogs = [LogType.Service, LogType.Ads, LogType.PopupAndScreen, LogType.Bypass];

    /// <summary>One colour per entry of <see cref="acceptedLogs"/>.</summary>
    public Color[] colors = [new(0.45f, 0.9f, 0.45f), new(1f, 0.65f, 0.2f), new(0.4f, 0.8f, 1f), new(0.75f, 0.75f, 0.75f)];

    private bool[] _unenable = [];
    private Color[] _inactiveColors = [];
    private string[] _colorTags = [];
    private string text = "";

    // Lines came while the console was hidden: its text is built when it shows or is read, not at every line.
    private bool stale;

    /// <summary>One kept line: the index of the accepted entry that took it and the line as shown.</summary>
    public readonly record struct LogData(int TypeIndex, string Mess);

    /// <summary>Where the console draws; null draws nothing (the model still works).</summary>
    public IDebugLogView? View { get; set; }

    /// <summary>The text the console shows now (or would show, while hidden).</summary>
    public string Text
    {
        get
        {
            if (stale) DisplayLog();
            return text;
        }
    }

    /// <summary>The live console of the running game, if any.</summary>
    public static UIDebugLog? Instance => DebugLogState.Current?.Instance;

    /// <summary>The kept lines of the running game, oldest first.</summary>
    public static IReadOnlyList<LogData> Logs => DebugLogState.Current?.Logs ?? (IReadOnlyList<LogData>)[];

    /// <summary>How much of the SDK log is written (console and screen); everything by default.</summary>
    public static SdkLogLevel Level
    {
        get => DebugLogState.Current?.Level ?? SdkLogLevel.All;
        set
        {
            if (DebugLogState.Current is { } s) s.Level = value;
        }
    }

    /// <summary>Whether raw remote texts and ad-unit ids may be written; on in debug builds only, by default.</summary>
    public static bool ShowRawValues
    {
        get => SdkLog.ShowRawValues;
        set
        {
            if (DebugLogState.Current is { } s) s.ShowRawValues = value;
        }
    }

    public static void Log(string log, LogType logType) => Write(log, logType, error: false, instanceOnly: false);

    public static void Log(object? log, LogType logType) =>
        Log(Convert.ToString(log, CultureInfo.InvariantCulture) ?? "", logType);

    /// <summary>As <see cref="Log(string, LogType)"/> on the error channel; <paramref name="instanceOnly"/> keeps it off the console log.</summary>
    public static void LogError(string log, LogType logType, bool instanceOnly = false) =>
        Write(log, logType, error: true, instanceOnly);

    /// <summary>"#RRGGBB" of a colour, alpha ignored.</summary>
    public static string ToRGBHex(Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}");

    /// <summary>One channel in 0..1 as a byte: clamped, then the integer part of times 255 (0.5 gives 127).</summary>
    public static byte ToByte(float f)
    {
        if (!(f > 0f)) return 0;
        if (f > 1f) f = 1f;
        return (byte)(f * 255f);
    }

    /// <summary>Is the filter of entry <paramref name="index"/> hiding its lines?</summary>
    public bool IsFiltered(int index) => index >= 0 && index < _unenable.Length && _unenable[index];

    /// <summary>The tint of filter button <paramref name="index"/>: its colour, or half as bright while filtered out.</summary>
    public Color FilterTint(int index) => IsFiltered(index) ? _inactiveColors[index] : colors[index];

    /// <summary>The close button: hides the console, which goes on keeping lines.</summary>
    public void Close() => Object.SetActive(false);

    /// <summary>Shows a hidden console again.</summary>
    public void Open() => Object.SetActive(true);

    /// <summary>The delete button: empties the text and every kept line of the run.</summary>
    public void DeleteLogs()
    {
        DebugLogState.For(Engine).Logs.Clear();
        SetText("");
    }

    /// <summary>Filter button <paramref name="index"/>: hides or shows the lines of that entry.</summary>
    public void ToggleFilter(int index)
    {
        if (index < 0 || index >= _unenable.Length) return;
        _unenable[index] = !_unenable[index];
        UpdateToggle();
    }

    /// <summary>The visible kept lines, oldest first.</summary>
    public IEnumerable<string> GetLog()
    {
        var logs = DebugLogState.For(Engine).Logs;
        for (int i = 0; i < logs.Count; i++)
        {
            var entry = logs[i];
            if (entry.TypeIndex < _unenable.Length && !_unenable[entry.TypeIndex]) yield return entry.Mess;
        }
    }

    protected override void Awake()
    {
        var state = DebugLogState.For(Engine);
        state.Instance = this;
        int n = acceptedLogs.Length;
        if (colors.Length < n)
        {
            // A colour missing from the scene setup must not break logging: pad with white.
            var padded = new Color[n];
            Array.Fill(padded, Color.White);
            Array.Copy(colors, padded, colors.Length);
            colors = padded;
        }
        _colorTags = new string[n];
        _inactiveColors = new Color[n];
        _unenable = new bool[n];
        for (int i = 0; i < n; i++)
        {
            _colorTags[i] = $"<color={ToRGBHex(colors[i])}>{acceptedLogs[i]}</color>: ";
            var c = colors[i];
            _inactiveColors[i] = new Color(c.R * 0.5f, c.G * 0.5f, c.B * 0.5f, c.A);
        }
        SetText("");
        View?.SetFilterButtons(0);
        UpdateToggle();
        View?.SetFilterButtons(n);
        if (deactivateOnStart) Object.SetActive(false);
        View?.SetVisible(Object.ActiveInHierarchy);
    }

    protected override void OnEnable()
    {
        if (stale) DisplayLog();
        View?.SetVisible(true);
    }

    protected override void OnDisable() => View?.SetVisible(false);

    protected override void OnDestroy()
    {
        var state = DebugLogState.For(Engine);
        if (state.Instance == this) state.Instance = null;
        View?.Release();
        View = null;
    }

    private static void Write(string log, LogType logType, bool error, bool instanceOnly)
    {
        var engine = GameEngine.Current;
        if (engine is null)
        {
            if (!instanceOnly) System.Console.WriteLine(logType + Separator + log);
            return;
        }
        var state = DebugLogState.For(engine);
        if (!SdkLog.Passes(state.Level, error)) return;
        if (!instanceOnly) engine.Log.Write(error ? EngineLogType.Error : EngineLogType.Info, logType + Separator + log, debug: !error);
        state.Instance?.ShowLog(log, logType);
    }

    private void ShowLog(string log, LogType logType)
    {
        if (IsDestroyed) return;
        var logs = DebugLogState.For(Engine).Logs;
        for (int i = 0; i < acceptedLogs.Length; i++)
        {
            if (acceptedLogs[i] != logType) continue;
            // A type listed twice gets two lines, the second carrying both tags.
            log = _colorTags[i] + log;
            logs.Add(new LogData(i, log));
            if (logs.Count > Math.Max(0, maxLog)) logs.RemoveAt(0);
            if (Object.ActiveInHierarchy) DisplayLog();
            else stale = true;
        }
    }

    private void DisplayLog()
    {
        var sb = new StringBuilder();
        foreach (var line in GetLog())
        {
            if (sb.Length > 0) sb.Append(" \n");
            sb.Append(line);
        }
        SetText(sb.ToString());
    }

    private void UpdateToggle()
    {
        for (int i = 0; i < _unenable.Length; i++) View?.SetFilterTint(i, FilterTint(i));
        DisplayLog();
    }

    private void SetText(string value)
    {
        stale = false;
        text = value;
        View?.SetText(value);
    }
}
