/*
 * Checks how TextLayout turns a string and its settings into positioned runs: wrapping, alignment,
 * rich text tags and the reuse of strings between builds. Most tests go through Build with
 * FixedMeasurer, whose round numbers let positions be worked out by hand. The last test goes
 * through TextRenderer, which owns a layout and refreshes it when its inputs change.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Rendering;

public class TextLayoutTests
{
    private static TextLayout Build(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Build(text, settings, new FixedMeasurer());
        return layout;
    }

    private static TextSettings Settings(float wrap = 0, TextAlignment align = TextAlignment.Left, TextVerticalAlignment v = TextVerticalAlignment.Top) =>
        TextSettings.Default with { Size = 10, WrapWidth = wrap, Alignment = align, VerticalAlignment = v };

    [Fact]
    public void Wraps_at_spaces_and_breaks_a_word_too_long_for_a_line()
    {
        // Each character is 10 points wide at size 10.
        var layout = Build("aaa bb cccccccc\ndd", Settings(wrap: 60));
        // "aaa bb" is exactly 60 wide and still fits, and the space at the break is dropped. The
        // eight c's need 80, so they split into six and two.
        var lines = new List<string>();
        foreach (var r in layout.Runs) lines.Add(r.Text);
        Assert.Equal(["aaa bb", "cccccc", "cc", "dd"], lines);
        Assert.Equal(4, layout.LineCount);
        // The width is that of the widest line, and each of the four lines is 1.2 x 10 = 12 tall.
        Assert.Equal(new Vector2(60, 4 * 12), layout.Size);
    }

    /// <summary>
    /// Y grows downwards, so bottom alignment puts the top of the box at -12, a full line height
    /// above the origin.
    /// </summary>
    public static TheoryData<TextAlignment, TextVerticalAlignment, float, float> Alignments => new()
    {
        // run "abcd" is 40 wide, 12 tall; the first run's top-left position
        { TextAlignment.Left, TextVerticalAlignment.Top, 0f, 0f },
        { TextAlignment.Center, TextVerticalAlignment.Middle, -20f, -6f },
        { TextAlignment.Right, TextVerticalAlignment.Bottom, -40f, -12f },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Alignment_places_the_box_around_the_origin(TextAlignment h, TextVerticalAlignment v, float x, float y)
    {
        var layout = Build("abcd", Settings(align: h, v: v));
        Assert.Equal(new Vector2(x, y), layout.Runs[0].Position);
    }

    [Fact]
    public void Rich_text_tags_split_runs_by_style_and_unknown_tags_stay_as_text()
    {
        var layout = Build("a<color=#ff0>b<b>c</b></color><size=20>d</size><i>e", Settings());
        var runs = layout.Runs.ToArray();
        Assert.Equal(["a", "b", "c", "d", "<i>e"], Array.ConvertAll(runs, r => r.Text));
        Assert.False(runs[0].HasColor);
        // The short form #ff0 gives full red and green with no blue, and the alpha stays 1.
        Assert.Equal(new Color(1, 1, 0, 1), runs[1].Color);
        Assert.True(runs[2].Bold && runs[2].HasColor);
        Assert.Equal(20f, runs[3].Size);
        Assert.False(runs[4].Bold || runs[4].HasColor);
        // Runs follow each other; the big run's baseline is shared with the rest of the line.
        Assert.Equal(30f, runs[3].Position.X);
        // Ascent is 0.9 of the size: 9 for size 10 and 18 for size 20. The big run therefore
        // starts 9 higher to sit on the same baseline.
        Assert.Equal(runs[0].Position.Y + 9f, runs[3].Position.Y + 18f);
        Assert.Equal("abcd<i>e", layout.PlainText);
    }

    [Fact]
    public void A_rebuild_reuses_its_buffers_and_the_strings_that_read_as_before()
    {
        var layout = new TextLayout();
        var measurer = new FixedMeasurer();
        var settings = Settings(wrap: 60);
        string rich = "aaa <b>bb</b> cccccccc\ndd";
        layout.Build(rich, settings, measurer);
        // Runs is copied because the next Build on this layout reuses its buffers.
        var first = layout.Runs.ToArray();

        // The same words in another string: nothing new is needed.
        string copy = new(rich.AsSpan());
        // The copy is a different string object with equal characters, so reuse has to go by
        // content and not by reference.
        Swarmbreaker.Tests.Allocations.AssertNone(() => layout.Build(copy, settings, measurer));
        Assert.All(layout.Runs.ToArray().Zip(first), p => Assert.Same(p.Second.Text, p.First.Text));

        // A changed run gets its own string while the others keep theirs.
        layout.Build("aaa <b>bx</b> cccccccc\ndd", settings, measurer);
        var changed = layout.Runs.ToArray();
        // "aaa " keeps its trailing space because the bold run follows on the same line. Together
        // they are 60 wide, which just fits.
        Assert.Equal(["aaa ", "bx", "cccccc", "cc", "dd"], Array.ConvertAll(changed, r => r.Text));
        Assert.Same(first[0].Text, changed[0].Text);
        Assert.Same(first[2].Text, changed[2].Text);
        Assert.Same(first[^1].Text, changed[^1].Text);

        // A plain text that changes (a countdown) is its own plain text and its only run.
        layout.Build("00:00:09", Settings(), measurer);
        string next = "00:00:08";
        layout.Build(next, Settings(), measurer);
        // With no tags to strip and no wrapping, the input string itself serves as both the plain
        // text and the run, so no copy is made.
        Assert.Same(next, layout.PlainText);
        Assert.Same(next, Assert.Single(layout.Runs.ToArray()).Text);
    }

    [Fact]
    public void Text_renderer_lays_out_again_only_when_something_changes()
    {
        using var host = new HeadlessHost();
        var t = host.Engine.CreateObject("label").AddComponent<TextRenderer>(r => r.Text = "Score");
        var first = t.Layout.Runs[0].Text;
        // Assigning an equal text must leave the existing run string in place.
        t.Text = "Score";
        Assert.Same(first, t.Layout.Runs[0].Text);
        t.Text = "Score 10";
        Assert.Equal("Score 10", t.Layout.Runs[0].Text);
        // Changing the measurer must also cause a new layout, although the text stays the same.
        // Eight characters at one unit each, times a size of 50, give 400.
        host.Engine.Rendering.TextMeasurer = new FixedMeasurer();
        Assert.Equal(8 * 50f, t.Layout.Runs[0].Width);
    }

    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, bool bold) => text.Length;

        public float LineHeight(bool bold) => 1.2f;

        public float Ascent(bool bold) => 0.9f;
    }
}
