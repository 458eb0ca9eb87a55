using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Swarmbreaker.Desktop;

/// <summary>
/// The game's font in two weights (regular text and &lt;b&gt;), measuring for the engine's layout and drawing text
/// runs through the quad batcher with any affine transform. Glyphs are rasterised at the size they appear on
/// screen, so text stays crisp at every scale.
/// </summary>
internal sealed class FontSet : ITextMeasurer, IFontStashRenderer2, IDisposable
{
    private const float ReferenceSize = 64f;
    // Glyph pages start small; more are added as they fill.
    private const int GlyphPageSize = 512;

    private readonly FontSystem regular;
    private readonly FontSystem bold;
    private readonly float[] ascent;
    private readonly float[] lineHeight;
    private readonly System.Text.StringBuilder measured = new();
    private readonly Dictionary<char, float>[] characterWidths = [new(), new()];
    private QuadBatcher? batcher;
    private Matrix3x2 glyphToScreen;

    private FontSet(GraphicsDevice device, Files files)
    {
        GraphicsDevice = device;
        regular = files.Regular;
        bold = files.Bold;
        ascent = files.Ascent;
        lineHeight = files.LineHeight;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>The font faces set up and measured, ready for a device (made on any thread, then handed over).</summary>
    internal sealed record Files(FontSystem Regular, FontSystem Bold, float[] Ascent, float[] LineHeight);

    /// <summary>Reads the regular and bold font files; a missing bold face falls back to the regular one.</summary>
    public static Files Read(string regularPath, string? boldPath)
    {
        var settings = new FontSystemSettings { TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize, PremultiplyAlpha = true };
        var regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(regularPath));
        var bold = regular;
        if (boldPath is not null && File.Exists(boldPath))
        {
            bold = new FontSystem(settings);
            bold.AddFont(File.ReadAllBytes(boldPath));
        }
        var ascent = new float[2];
        var lineHeight = new float[2];
        for (int b = 0; b < 2; b++)
        {
            var font = (b == 1 ? bold : regular).GetFont(ReferenceSize);
            lineHeight[b] = font.LineHeight / ReferenceSize;
            // The bottom of a capital sits on the baseline: its distance from the line's top is the ascent.
            var bounds = font.TextBounds("H", XnaVector2.Zero);
            ascent[b] = bounds.Y2 / ReferenceSize;
        }
        return new Files(regular, bold, ascent, lineHeight);
    }

    public static FontSet Create(GraphicsDevice device, Files files) => new(device, files);

    /// <summary>Loads the regular and bold font files for a device.</summary>
    public static FontSet Load(GraphicsDevice device, string regularPath, string? boldPath) => new(device, Read(regularPath, boldPath));

    public float MeasureWidth(ReadOnlySpan<char> text, bool isBold)
    {
        if (text.IsEmpty) return 0f;
        var font = (isBold ? bold : regular).GetFont(ReferenceSize);
        // Layouts measure a character at a time: each character's width is measured once and kept.
        var widths = characterWidths[isBold ? 1 : 0];
        if (text.Length == 1 && widths.TryGetValue(text[0], out float known)) return known;
        measured.Clear().Append(text);
        float width = font.MeasureString(measured).X / ReferenceSize;
        if (text.Length == 1) widths[text[0]] = width;
        return width;
    }

    public float LineHeight(bool isBold) => lineHeight[isBold ? 1 : 0];

    public float Ascent(bool isBold) => ascent[isBold ? 1 : 0];

    /// <summary>Draws a laid-out text: its effect first (outline or shadow), then the glyphs.</summary>
    public void Draw(in TextDraw text, in Matrix3x2 view, QuadBatcher quads)
    {
        batcher = quads;
        var layout = text.Layout;
        var toScreen = text.World * view;
        foreach (ref readonly var run in layout.Runs)
        {
            var runColor = run.HasColor ? run.Color.WithAlpha(run.Color.A * text.Tint.A) : text.Tint;
            if (runColor.A <= 0f) continue;
            var m = Matrix3x2.CreateTranslation(run.Position) * toScreen;
            // Screen pixels per point along the run: the square root of the area scale.
            float k = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            int px = Math.Clamp((int)MathF.Round(run.Size * k), 1, 512);
            var system = run.Bold ? bold : regular;
            var font = system.GetFont(px);
            // Small pixel sizes round glyph advances, so a run drawn as is can come out wider than the layout
            // measured it and touch the next run; squeeze or stretch it to the measured width.
            float drawn = font.MeasureString(run.Text).X;
            float measured = system.GetFont(ReferenceSize).MeasureString(run.Text).X * px / ReferenceSize;
            float fit = drawn > 0f && measured > 0f ? measured / drawn : 1f;
            var glyphs = Matrix3x2.CreateScale(run.Size / px * fit, run.Size / px) * m;
            float d = layout.EffectSize;
            if (layout.Effect != TextEffect.None && d > 0f)
            {
                var fx = layout.EffectColor;
                var effectColor = Premultiply(fx.WithAlpha(fx.A * runColor.A));
                if (layout.Effect == TextEffect.Shadow)
                {
                    DrawRun(font, run.Text, Matrix3x2.CreateTranslation(d * px / run.Size, d * px / run.Size) * glyphs, effectColor);
                }
                else
                {
                    float o = d * px / run.Size;
                    for (int i = 0; i < 8; i++)
                    {
                        float a = i * MathF.PI / 4f;
                        DrawRun(font, run.Text, Matrix3x2.CreateTranslation(MathF.Cos(a) * o, MathF.Sin(a) * o) * glyphs, effectColor);
                    }
                }
            }
            DrawRun(font, run.Text, glyphs, Premultiply(runColor));
        }
        batcher = null;
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var v = batcher!.Next(texture);
        v[0] = Moved(topLeft);
        v[1] = Moved(topRight);
        v[2] = Moved(bottomLeft);
        v[3] = Moved(bottomRight);
    }

    public void Dispose()
    {
        regular.Dispose();
        if (!ReferenceEquals(bold, regular)) bold.Dispose();
    }

    internal static XnaColor Premultiply(in Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawRun(DynamicSpriteFont font, string text, in Matrix3x2 transform, XnaColor color)
    {
        glyphToScreen = transform;
        font.DrawText(this, text, XnaVector2.Zero, color);
    }

    private VertexPositionColorTexture Moved(in VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), glyphToScreen);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), v.Color, v.TextureCoordinate);
    }
}
