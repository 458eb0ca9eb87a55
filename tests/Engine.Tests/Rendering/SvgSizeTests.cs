/*
 * Checks that SvgSize gets the same size from an SVG file whether it takes the quick path over the
 * root tag or the full XML reader. The theory writes each text to a temporary file, compares
 * TryRead with TryReadXml, and then asks TryPlainRoot whether the quick path accepted the text.
 * The last test runs TryPlainRoot over the sprites in the assets folder.
 */
namespace Swarmbreaker.Engine.Tests.Rendering;

/// <summary>A sprite's size read from its plain root tag is what the XML reader reads, and any other file goes to it.</summary>
public sealed class SvgSizeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the Guid gives each case its own file.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "swarmbreaker-svgsize-" + Guid.NewGuid().ToString("N") + ".svg");

    /// <summary>
    /// File.Delete does nothing when the file is absent, as after the test that writes none.
    /// </summary>
    public void Dispose() => File.Delete(file);

    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";

    /// <summary>
    /// The flag says whether TryPlainRoot accepts the text, not whether a usable size comes out.
    /// </summary>
    public static TheoryData<string, bool> Files => new()
    {
        // Read from the tag alone.
        { $"<svg {Ns} width=\"120\" height=\"80px\" viewBox=\"0 0 120 80\"><rect/></svg>", true },
        { $"\uFEFF\n  <svg {Ns}\n   viewBox = '0,0,200,100'>", true },
        { $"<svg {Ns} width=\"64\" viewBox=\"0 0 32 16\"/>", true },
        { $"<svg {Ns} width=\"50%\" height=\"0\"/>", true },
        { "<svg/>", true },
        // Left to the reader, which reads or refuses them as before.
        { $"<?xml version=\"1.0\"?>\n<!-- a sprite -->\n<svg {Ns} width=\"10\" height=\"20\"/>", false },
        { $"<svg {Ns} width=\"1&#48;\" height=\"20\"/>", false },
        { $"<svg {Ns} width=\"10\" width=\"20\" height=\"5\"/>", false },
        { $"<svg:svg xmlns:svg=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"20\"/>", false },
        { $"<svgx {Ns} width=\"10\" height=\"20\"/>", false },
        { "<svg width=", false },
        { "<svg width=\"10\"height=\"20\"/>", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_size_is_the_xml_readers_and_only_a_plain_root_tag_skips_it(string text, bool plain)
    {
        File.WriteAllText(file, text);
        bool ok = SvgSize.TryRead(file, out float w, out float h, out var problem);
        bool xmlOk = SvgSize.TryReadXml(file, out float xw, out float xh, out var xmlProblem);
        // Failures must agree too, down to the sizes left in the out parameters and the reported
        // problem.
        Assert.Equal((xmlOk, xw, xh, xmlProblem), (ok, w, h, problem));
        // The comparison above would also pass if every text went to the XML reader, so the choice
        // of path needs its own check.
        Assert.Equal(plain, SvgSize.TryPlainRoot(file, out _, out _, out _));
    }

    [Fact]
    public void Every_shipped_sprite_is_read_from_its_root_tag_so_a_start_loads_no_xml_reader()
    {
        var sprites = System.IO.Directory.GetFiles(Path.Combine(ShippedAssets.Directory, "sprites"), "*.svg", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, f => Assert.True(SvgSize.TryPlainRoot(f, out _, out _, out _), Path.GetFileName(f)));
    }
}
