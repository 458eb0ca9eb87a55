using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Text in the world at the object's transform. Sizes are in points: 100 points are one world unit, so
/// <c>FontSize = 50</c> is half a unit tall. Rich-text tags (&lt;color=#ff0&gt;, &lt;b&gt;, &lt;size=40&gt;) are read
/// unless <see cref="RichText"/> is off. The layout is rebuilt only when something it depends on changes.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public const float PointsPerUnit = 100f;

    private readonly TextLayout layout = new();
    private string text = string.Empty;
    private TextSettings settings = TextSettings.Default;
    private bool dirty = true;
    private int measurerVersion = -1;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, text) || value == text) return;
            text = value;
            dirty = true;
        }
    }

    /// <summary>Base size in points.</summary>
    public float FontSize
    {
        get => settings.Size;
        set => Set(ref settings.Size, value > 0 ? value : settings.Size);
    }

    public bool Bold
    {
        get => settings.Bold;
        set => Set(ref settings.Bold, value);
    }

    public bool RichText
    {
        get => settings.RichText;
        set => Set(ref settings.RichText, value);
    }

    /// <summary>Wrap width in world units; 0 keeps each line whole.</summary>
    public float WrapWidth
    {
        get => settings.WrapWidth / PointsPerUnit;
        set => Set(ref settings.WrapWidth, MathF.Max(0, value) * PointsPerUnit);
    }

    public TextAlignment Alignment
    {
        get => settings.Alignment;
        set => Set(ref settings.Alignment, value);
    }

    public TextVerticalAlignment VerticalAlignment
    {
        get => settings.VerticalAlignment;
        set => Set(ref settings.VerticalAlignment, value);
    }

    public float LineSpacing
    {
        get => settings.LineSpacing;
        set => Set(ref settings.LineSpacing, value > 0 ? value : 1f);
    }

    /// <summary>Colour of text outside &lt;color&gt; tags; its alpha fades the whole text.</summary>
    public Color Color { get; set; } = Color.White;

    public TextEffect Effect
    {
        get => layout.Effect;
        set => layout.Effect = value;
    }

    public Color EffectColor
    {
        get => layout.EffectColor;
        set => layout.EffectColor = value;
    }

    /// <summary>Outline thickness or shadow distance, in points.</summary>
    public float EffectSize
    {
        get => layout.EffectSize;
        set => layout.EffectSize = MathF.Max(0, value);
    }

    /// <summary>The current layout (built on demand).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>Size of the laid-out text in world units.</summary>
    public Vector2 Size => Layout.Size / PointsPerUnit;

    protected internal override void Render(DrawList list)
    {
        if (Color.A <= 0f || text.Length == 0) return;
        EnsureLayout();
        var world = Matrix3x2.CreateScale(1f / PointsPerUnit, -1f / PointsPerUnit) * Transform.WorldMatrix;
        list.AddText(new TextDraw { Layout = layout, World = world, Tint = Color }, SortingLayerId, SortingOrder);
    }

    private void EnsureLayout()
    {
        var rendering = Engine.Rendering;
        if (!dirty && measurerVersion == rendering.MeasurerVersion) return;
        layout.Build(text, settings, rendering.TextMeasurer);
        measurerVersion = rendering.MeasurerVersion;
        dirty = false;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
