/*
 * Checks how durations are shown as clock texts, and that a date stored under one culture reads
 * back under another. One host supplies the preferences and the clock that the date helper works
 * on.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Time;

public sealed class DateTextTests
{
    /// <summary>
    /// Negative input shows as zero and whole days are dropped: 90061 s is one day plus 3661 s,
    /// which gives 1:01:01.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(5f, "00:05")]
    [InlineData(65f, "01:05")]
    [InlineData(3725f, "1:02:05")]
    [InlineData(90061f, "1:01:01")]
    [InlineData(-3f, "00:00")]
    public void Durations_as_clock_texts(float seconds, string text) =>
        Assert.Equal(text, DateTimeUtils.GetStringDateTime(seconds));

    [Fact]
    public void A_stored_date_reads_back_the_same_under_any_culture()
    {
        using var host = TestHosts.Create();
        var utils = DateTimeUtils.GetInstance();
        // Noon plus 90 minutes is 13:30, and the time left is expected in seconds: 90 * 60 = 5400.
        var due = TestHosts.Noon.AddMinutes(90);
        using (new CultureScope("ar-SA"))
        {
            utils.PutDateTime(due, "FreeBoxTest");
            DateText.TryRead(DateText.Write(due), out var read);
            Assert.Equal(due, read);
        }
        using (new CultureScope("de-DE"))
        {
            Assert.Equal("2026#3#7#13#30#0", utils.GetPutDateTime("FreeBoxTest"));
            Assert.Equal(5400, utils.GetDurationMinute("FreeBoxTest"));
        }
        Assert.Equal(" ", utils.GetPutDateTime("missing"));
        host.Engine.Preferences.SetString("blank", " ");
        host.Engine.Preferences.SetString("junk", "12#x");
        Assert.Equal(0, utils.GetDurationMinute("blank"));
        Assert.Equal(0, utils.GetDurationMinute("junk"));
    }
}
