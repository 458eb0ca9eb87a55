/*
 * Checks random output by drawing many values and looking at their range and coverage. The draws
 * take no seed, so the coverage checks hold by overwhelming odds rather than by certainty.
 */
namespace Swarmbreaker.Engine.Tests.Platform;

public sealed class UnguessableBytesTests
{
    [Theory]
    [InlineData(0, 62)]
    [InlineData(100_000_000, int.MaxValue)]
    [InlineData(-5, -2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void A_number_between_stays_in_its_range(int min, int max)
    {
        for (int i = 0; i < 2_000; i++)
        {
            // The upper bound is exclusive: -5 and -2 allow -5, -4 and -3. The widest row spans
            // 4,294,967,295 values, more than an int can hold.
            int n = UnguessableBytes.Between(min, max);
            Assert.InRange(n, min, max - 1);
        }
    }

    [Fact]
    public void Every_letter_of_an_id_alphabet_comes_up()
    {
        var seen = new bool[62];
        // With 20,000 draws over 62 values, each is expected about 320 times, so a gap means a
        // value that cannot come up.
        for (int i = 0; i < 20_000; i++) seen[UnguessableBytes.Between(0, 62)] = true;
        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void Bytes_use_no_fixed_guid_bits_and_differ_between_calls()
    {
        // Across many draws every bit position takes both values; a Guid's version or variant bits would not.
        var ones = new int[40 * 8];
        const int draws = 400;
        for (int d = 0; d < draws; d++)
        {
            var bytes = UnguessableBytes.Get(40);
            // Bit b lives in byte b / 8 at place b % 8: b = 13 is bit 5 of byte 1.
            for (int b = 0; b < ones.Length; b++) ones[b] += (bytes[b / 8] >> (b % 8)) & 1;
        }
        // A count of 0 or 400 would mean a bit that never changed.
        Assert.All(ones, n => Assert.InRange(n, 1, draws - 1));
        Assert.NotEqual(UnguessableBytes.Get(16), UnguessableBytes.Get(16));
    }
}
