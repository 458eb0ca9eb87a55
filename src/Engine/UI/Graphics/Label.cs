using System.Numerics;
using System.Runtime.InteropServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// Text in the rectangle. <see cref="FontSize"/> is in canvas units; the game has one font family, drawn regular or
/// <see cref="Bold"/>. Rich-text tags (&lt;b&gt;, &lt;color=#ff0&gt;, &lt;size=30&gt;) are read unless
/// <see cref="RichText"/> is off. <see cref="BestFit"/> picks the largest size from <see cref="MinSize"/> to
/// <see cref="MaxSize"/> that fits. The layout is rebuilt only when the text, a setting, the rectangle or the font changes.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    // Both made on first use: many labels are built but never shown, and most are never measured apart from drawing.
    private TextLayout? drawn;
    private TextLayout? measure;
    private string text = string.Empty;

    // The string SetText made, rewritten in place by the next call of the same length, so that a countdown's new
    // second needs no new string; once it has been handed out (Text, Layout) the next call makes a fresh one.
    private string? ownText;
    private bool ownTextHandedOut;
    private float fontSize = 36f;
    private bool bold;
    private bool richText = true;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private HorizontalOverflow horizontalOverflow;
    private VerticalOverflow verticalOverflow;
    private bool bestFit;
    private float minSize = 10f, maxSize = 40f;
    private float lineSpacing = 1f;
    private float horizontalShift;
    private int version = 1;
    private int builtVersion;
    private Vector2 builtSize;
    private int builtMeasurer = -1;
    private int measuredVersion;
    private float measuredWrap = -1f;
    private int measuredMeasurer = -1;

    /// <summary>The text; one set with <see cref="SetText"/> is the label's own string from then on.</summary>
    public string Text
    {
        get
        {
            if (ReferenceEquals(text, ownText)) ownTextHandedOut = true;
            return text;
        }
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, text) || value == text) return;
            text = value;
            Changed();
        }
    }

    /// <summary>The text's characters, without handing out the string that holds them.</summary>
    public ReadOnlySpan<char> TextSpan => text;

    /// <summary>
    /// Sets the text from characters (a formatted countdown): characters that read as the text change nothing, and
    /// otherwise the label's own string from an earlier call is rewritten when it has the same length and nobody
    /// was given it, so a text that changes every second but keeps its length costs no new string.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(text)) return;
        if (value.IsEmpty)
        {
            text = string.Empty;
        }
        else if (ownText is not null && !ownTextHandedOut && ownText.Length == value.Length)
        {
            // Only this label and its own layouts (built again below) hold the string, so it changes under no one.
            value.CopyTo(MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(ownText.AsSpan()), ownText.Length));
            text = ownText;
        }
        else
        {
            text = ownText = new string(value);
            ownTextHandedOut = false;
        }
        Changed();
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value > 0 ? value : fontSize);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    public VerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, MathF.Max(1f, value));
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, MathF.Max(1f, value));
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value > 0 ? value : 1f);
    }

    private TextLayout DrawnLayout => drawn ??= new TextLayout();

    /// <summary>The size the text is drawn at (the fitted size with <see cref="BestFit"/>).</summary>
    public float DrawnFontSize { get; private set; }

    /// <summary>The current layout, in canvas units with y down from the alignment point.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            // Its strings may be the label's own text: they are the caller's to keep now.
            if (ownText is not null) ownTextHandedOut = true;
            return DrawnLayout;
        }
    }

    /// <summary>Width the text needs on one line (each paragraph unbroken).</summary>
    public float PreferredWidth => Measure(0f).X;

    /// <summary>Height the text needs at the rectangle's current width.</summary>
    public float PreferredHeight => Measure(horizontalOverflow == HorizontalOverflow.Wrap ? RectTransform.Rect.Width : 0f).Y;

    /// <summary>Shifts the text left by this many canvas units (an input field keeping its caret in view).</summary>
    internal float HorizontalShift
    {
        get => horizontalShift;
        set => horizontalShift = value;
    }

    float ILayoutSource.GetMin(int axis) => 0f;

    float ILayoutSource.GetPreferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    float ILayoutSource.GetFlexible(int axis) => 0f;

    internal override void Emit(ref UiEmit e)
    {
        if (text.Length == 0) return;
        var color = DrawColor(e.Alpha);
        if (color.A <= 0f) return;
        EnsureLayout();
        var world = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(Origin()) * Transform.WorldMatrix * e.ToTarget;
        e.List.AddText(new TextDraw { Layout = DrawnLayout, World = world, Tint = color }, e.Layer, e.Order);
    }

    /// <summary>The point the layout hangs from, in the rectangle's space (y up).</summary>
    internal Vector2 Origin()
    {
        var r = RectTransform.Rect;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float x = col switch { 0 => r.XMin, 1 => r.Center.X, _ => r.XMax };
        float y = row switch { 0 => r.YMax, 1 => r.Center.Y, _ => r.YMin };
        return new Vector2(x - horizontalShift, y);
    }

    /// <summary>
    /// For a single-line text: the caret's place before character <paramref name="index"/> of the plain text, as
    /// the x in the rectangle's space and the line's top and height (y up).
    /// </summary>
    internal (float X, float Top, float Height) CaretAt(int index)
    {
        EnsureLayout();
        var measurer = Engine.Rendering.TextMeasurer;
        float size = DrawnFontSize;
        var origin = Origin();
        float lineHeight = measurer.LineHeight(bold) * size * lineSpacing;
        var runs = DrawnLayout.Runs;
        if (runs.Length == 0) return (origin.X, origin.Y - DrawnLayout.BoxPosition.Y, lineHeight);
        var run = runs[0];
        index = Math.Clamp(index, 0, run.Text.Length);
        float x = run.Position.X + measurer.MeasureWidth(run.Text.AsSpan(0, index), run.Bold) * run.Size;
        return (origin.X + x, origin.Y - run.Position.Y, lineHeight);
    }

    /// <summary>The character index nearest to x (rectangle space) on a single-line text.</summary>
    internal int IndexAt(float x)
    {
        EnsureLayout();
        var runs = DrawnLayout.Runs;
        if (runs.Length == 0) return 0;
        var run = runs[0];
        var measurer = Engine.Rendering.TextMeasurer;
        float local = x - Origin().X - run.Position.X;
        float previous = 0f;
        for (int i = 1; i <= run.Text.Length; i++)
        {
            float w = measurer.MeasureWidth(run.Text.AsSpan(0, i), run.Bold) * run.Size;
            if (local < (previous + w) * 0.5f) return i - 1;
            previous = w;
        }
        return run.Text.Length;
    }

    private void EnsureLayout()
    {
        var rendering = Engine.Rendering;
        var size = RectTransform.Rect.Size;
        if (builtVersion == version && builtSize == size && builtMeasurer == rendering.MeasurerVersion)
        {
            ApplyEffect();
            return;
        }
        var settings = Settings(fontSize, size);
        if (bestFit) settings.Size = FitSize(size, rendering.TextMeasurer);
        DrawnFontSize = settings.Size;
        DrawnLayout.Build(text, settings, rendering.TextMeasurer);
        builtVersion = version;
        builtSize = size;
        builtMeasurer = rendering.MeasurerVersion;
        ApplyEffect();
    }

    // Largest whole size that fits: sizes are tried by halving the range, laying the text out each time.
    private float FitSize(Vector2 box, ITextMeasurer measurer)
    {
        int lo = (int)MathF.Ceiling(MathF.Min(minSize, maxSize)), hi = (int)MathF.Floor(MathF.Max(minSize, maxSize));
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var s = Settings(mid, box);
            s.MaxHeight = 0f;
            measure ??= new TextLayout();
            measure.Build(text, s, measurer);
            bool fits = measure.Size.Y <= box.Y + 0.5f && measure.Size.X <= box.X + 0.5f;
            if (fits)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        measuredVersion = 0; // the measuring layout now holds a trial
        return best;
    }

    private TextSettings Settings(float size, Vector2 box) => new()
    {
        Size = size,
        Bold = bold,
        RichText = richText,
        WrapWidth = horizontalOverflow == HorizontalOverflow.Wrap ? MathF.Max(0f, box.X) : 0f,
        Alignment = (TextAlignment)((int)alignment % 3),
        VerticalAlignment = (TextVerticalAlignment)((int)alignment / 3),
        LineSpacing = lineSpacing,
        MaxHeight = verticalOverflow == VerticalOverflow.Truncate ? MathF.Max(0.01f, box.Y) : 0f,
    };

    private Vector2 Measure(float wrap)
    {
        var rendering = Engine.Rendering;
        if (measuredVersion != version || measuredWrap != wrap || measuredMeasurer != rendering.MeasurerVersion)
        {
            var s = Settings(fontSize, new Vector2(wrap, 0f));
            s.WrapWidth = wrap;
            s.MaxHeight = 0f;
            measure ??= new TextLayout();
            measure.Build(text, s, rendering.TextMeasurer);
            measuredVersion = version;
            measuredWrap = wrap;
            measuredMeasurer = rendering.MeasurerVersion;
        }
        return measure!.Size;
    }

    private void ApplyEffect()
    {
        var comps = Object.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Shadow fx && fx.IsActiveAndEnabled)
            {
                DrawnLayout.Effect = fx.TextEffect;
                DrawnLayout.EffectColor = fx.ColorFor(Color);
                DrawnLayout.EffectSize = MathF.Max(MathF.Abs(fx.EffectDistance.X), MathF.Abs(fx.EffectDistance.Y));
                return;
            }
        }
        DrawnLayout.Effect = TextEffect.None;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        version++;
        if (Object is not null) Engine.Ui.LayoutChanged(Object);
    }
}
