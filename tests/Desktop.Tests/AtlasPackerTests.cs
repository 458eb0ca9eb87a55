/*
 * Checks the atlas packer by its results: Pack feeds images to a new AtlasPacker and keeps each
 * returned page and position with the image's size, and the tests then check page bounds, spacing
 * and how well the room beside a tall image is used.
 */
namespace Swarmbreaker.Desktop.Tests;

public sealed class AtlasPackerTests
{
    private const int Size = 256, Pad = 2;

    private static List<(int Page, int X, int Y, int W, int H)> Pack(IEnumerable<(int W, int H)> images)
    {
        var packer = new AtlasPacker(Size, Pad);
        var placed = new List<(int, int, int, int, int)>();
        // Tallest first; the tests therefore say nothing about other orders.
        foreach (var (w, h) in images.OrderByDescending(i => i.H))
        {
            var (page, x, y) = packer.Place(w, h);
            placed.Add((page, x, y, w, h));
        }
        return placed;
    }

    /// <summary>
    /// Nine 100 by 100 images need at least three pages, as four fit on one; an image 252 wide
    /// fills a row exactly, 2 + 252 + 2 = 256.
    /// </summary>
    public static TheoryData<string, (int W, int H)[]> Sets => new()
    {
        { "one tall, many small", [(40, 200), .. Enumerable.Repeat((30, 20), 60)] },
        { "mixed", Enumerable.Range(0, 80).Select(i => (8 + i * 37 % 70, 6 + i * 53 % 90)).ToArray() },
        { "more than a page", Enumerable.Repeat((100, 100), 9).ToArray() },
        { "a whole row", [(Size - 2 * Pad, 10), (Size - 2 * Pad, 10)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Images_lie_inside_their_page_with_the_padding_kept_between_them(string set, (int W, int H)[] images)
    {
        var placed = Pack(images);
        Assert.Equal(images.Length, placed.Count);
        foreach (var a in placed)
        {
            Assert.True(a.X >= Pad && a.Y >= Pad && a.X + a.W + Pad <= Size && a.Y + a.H + Pad <= Size, $"{set}: {a} leaves its page");
            foreach (var b in placed)
            {
                if (a.Equals(b) || a.Page != b.Page) continue;
                // A gap of Pad along one axis is enough: an image at x 2, 100 wide, needs its
                // right neighbour at 104 or beyond.
                bool apart = a.X + a.W + Pad <= b.X || b.X + b.W + Pad <= a.X || a.Y + a.H + Pad <= b.Y || b.Y + b.H + Pad <= a.Y;
                Assert.True(apart, $"{set}: {a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void Short_images_fill_the_room_beside_a_tall_one()
    {
        // A shelf would open a row under the tall image for the small ones; they all fit beside it.
        var placed = Pack([(40, 200), .. Enumerable.Repeat((30, 20), 48)]);
        Assert.All(placed, p => Assert.Equal(0, p.Page));
        // The tall image starts at 2 and ends at 2 + 200 = 202.
        Assert.True(placed.Max(p => p.Y + p.H) <= 202, "the small images went below the tall one");
    }
}
