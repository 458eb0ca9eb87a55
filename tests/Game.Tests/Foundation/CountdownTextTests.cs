/*
 * Checks the countdown text in its two forms, a string from Of and characters from Chars, and that
 * repeated use doesn't allocate.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class CountdownTextTests
{
    /// <summary>
    /// Two digits are a minimum, so 100 hours stays whole, and a minus sign comes on top, as in
    /// -01. The int.MinValue row matters because its positive counterpart doesn't fit in an int.
    /// </summary>
    [Theory]
    [InlineData("", 2, 5, 9, "02:05:09")]
    [InlineData("Reset in ", 23, 59, 59, "Reset in 23:59:59")]
    [InlineData("", 0, 0, 0, "00:00:00")]
    [InlineData("", 100, 0, 5, "100:00:05")]
    [InlineData("", -1, -2, 0, "-01:-02:00")]
    [InlineData("", int.MinValue, 0, 0, "-2147483648:00:00")]
    public void Shows_the_time_in_two_digit_parts_after_its_words(string prefix, int h, int m, int s, string expected)
    {
        Assert.Equal(expected, new CountdownText(prefix).Of(h, m, s));
        // Format takes no prefix, so it is compared just for the rows without one.
        if (prefix.Length == 0) Assert.Equal(expected, CountdownText.Format(h, m, s));
        Assert.Equal(expected, new CountdownText(prefix).Chars(h, m, s).ToString());
    }

    [Fact]
    public void A_time_shown_again_costs_nothing_and_a_new_second_makes_a_new_text()
    {
        var countdown = new CountdownText("Reset in ");
        string first = countdown.Of(new TimeSpan(0, 1, 2, 3, 400));
        // 3.4 and 3.9 seconds show the same whole second, so the string already made must come
        // back.
        Allocations.AssertNone(() => countdown.Of(new TimeSpan(0, 1, 2, 3, 900)));
        Assert.Same(first, countdown.Of(1, 2, 3));
        Assert.Equal("Reset in 01:02:02", countdown.Of(1, 2, 2));
    }

    [Fact]
    public void A_new_second_written_as_characters_costs_nothing()
    {
        var countdown = new CountdownText("Reset in ");
        int second = 0;
        Allocations.AssertNone(() =>
        {
            // The counter lives outside the lambda and wraps at 60, so each pass writes a
            // different second.
            for (int i = 0; i < 60; i++) countdown.Chars(23, 59, second++ % 60);
        });
        Assert.Equal("Reset in 23:59:05", countdown.Chars(23, 59, 5).ToString());
    }
}
