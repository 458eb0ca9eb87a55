/*
 * Exercises the platform service with a hand-driven clock, a logger and a URL opener that records
 * or throws, so no browser is started. xUnit builds a new instance of the class for each case, so
 * the log and the clock start fresh, which the check for an empty log relies on. Link handling,
 * vibration and the local time go through a Platform object, while the process start data and the
 * language choice are static methods called directly.
 */
using System.Globalization;

namespace Swarmbreaker.Engine.Tests.Platform;

public sealed class PlatformTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public Exception? Failure { get; init; }

        public void Open(Uri address)
        {
            // Throws before the address is recorded, so a failing opener leaves Opened empty.
            if (Failure is not null) throw Failure;
            Opened.Add(address);
        }
    }

    private readonly Logger log = new(console: null);
    /// <summary>
    /// One minute before midnight, so that a two-minute advance also has to change the date.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTime(2026, 5, 6, 23, 59, 0));

    [Theory]
    [InlineData("https://example.com/game?ref=menu", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/Path", true)]
    [InlineData("  https://example.com/padded  ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file://server/share/doc.txt", false)]
    [InlineData("/relative/path", false)]
    [InlineData("example.com/page", false)]
    [InlineData("mailto:player@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("data:text/html,<b>hi</b>", false)]
    [InlineData("http://", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData("", false)]
    public void OpenUrl_hands_only_absolute_web_links_to_the_opener(string url, bool accepted)
    {
        var opener = new RecordingOpener();
        var platform = new Engine.Platform(clock, opener, log);

        Assert.Equal(accepted, platform.OpenUrl(url));

        if (accepted)
        {
            var opened = Assert.Single(opener.Opened);
            // The opener must get the address without the padding around it. Uri equality ignores
            // the case of scheme and host, so the upper-case row compares equal too.
            Assert.Equal(new Uri(url.Trim()), opened);
            Assert.Equal(0, log.Count);
        }
        else
        {
            Assert.Empty(opener.Opened);
            Assert.True(log.Contains("Refused", LogType.Warning));
        }
    }

    [Fact]
    public void Without_an_opener_the_link_is_logged_and_a_failing_opener_is_reported()
    {
        // With no opener the call still counts as a success: the address goes to the log as Info
        // and the result is true.
        Assert.True(new Engine.Platform(clock, null, log).OpenUrl("https://example.com/a"));
        Assert.True(log.Contains("https://example.com/a", LogType.Info));

        var broken = new RecordingOpener { Failure = new InvalidOperationException("no browser") };
        // The opener's exception must not escape OpenUrl. It turns into a false result and an
        // Error entry that carries the exception's message.
        Assert.False(new Engine.Platform(clock, broken, log).OpenUrl("https://example.com/b"));
        Assert.True(log.Contains("no browser", LogType.Error));
    }

    [Fact]
    public void The_system_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        // The query is full of characters a shell would act on: ampersand, semicolon, pipe,
        // backticks, quotes and a command substitution.
        var address = new Uri("https://example.com/a?b=1&c=$(touch x);d|e`f` 'g'");

        var info = SystemUrlOpener.StartInfo(address);

        Assert.False(info.UseShellExecute);
        // ArgumentList holds the escaped address as a single item and Arguments stays empty,
        // because a ProcessStartInfo may use only one of the two.
        Assert.Equal([address.AbsoluteUri], info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Throws<ArgumentException>(() => SystemUrlOpener.StartInfo(new Uri("file://server/share/doc.txt")));
    }

    [Theory]
    [InlineData("de-DE", null, "de")]
    [InlineData("ja-JP", "de_DE.UTF-8", "ja")]
    [InlineData("", "fr_FR.UTF-8", "fr")]
    [InlineData("", "pt_BR", "pt")]
    [InlineData("", "C.UTF-8", "en")]
    [InlineData("", "POSIX", "en")]
    [InlineData("", null, "en")]
    public void Language_comes_from_the_ui_culture_else_from_LANG(string uiCulture, string? lang, string expected)
    {
        // A UI culture that names a language wins over LANG: ja-JP beside de_DE.UTF-8 gives ja.
        // LANG is cut down to its language, pt_BR to pt, while C.UTF-8 and POSIX name none and end
        // at en.
        Assert.Equal(expected, Engine.Platform.LanguageOf(CultureInfo.GetCultureInfo(uiCulture), lang));
    }

    [Fact]
    public void Device_facts_come_from_the_machine_and_the_injected_clock()
    {
        using var host = new HeadlessHost(new EngineOptions { WallClock = clock, Logger = log });
        var platform = host.Engine.Platform;

        Assert.InRange(platform.DeviceMemoryMB, 1, int.MaxValue);
        Assert.Equal(clock.Now, platform.LocalNow);
        clock.Advance(TimeSpan.FromMinutes(2));
        // 23:59 plus two minutes is 00:01 on the next day, read through the same platform object,
        // so the time is not kept from the first read.
        Assert.Equal(new DateTime(2026, 5, 7, 0, 1, 0), platform.LocalNow);

        platform.Vibrate(100);
        platform.Vibrate(40);
        // The second call replaces the first duration, 100 by 40, while the count adds up.
        Assert.Equal(40, platform.LastVibrationMilliseconds);
        Assert.Equal(2, platform.VibrationCount);
    }
}
