/*
 * Follows the first-time ad countdown through three runs that share one data folder, each host
 * being disposed before the next opens. The first run stops part-way, the second must use up only
 * the stored remainder, and the third must find nothing left to wait for.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class FirstTimeCountdownTests
{
    /// <summary>
    /// The configure callback runs after the host has set countDownFirstTime to 0, so the value
    /// given here wins.
    /// </summary>
    private static AdsHost Run(TempFolder folder, int sceneCountDown)
    {
        var h = new AdsHost(folder.FullPath);
        h.Start(o => o.AddComponent<ScriptedAdapter>(), a => a.countDownFirstTime = sceneCountDown);
        return h;
    }

    private static bool Ask(AdsHost h) =>
        h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("menu"), false, false, null, 0);

    [Fact]
    public void The_countdown_counts_seconds_of_play_and_resumes_in_the_next_run_where_it_stopped()
    {
        using var folder = new TempFolder();
        int left;
        using (var first = Run(folder, sceneCountDown: 5))
        {
            first.StepSeconds(1.5);
            // A paused game does not count down.
            first.Engine.Time.TimeScale = 0f;
            first.StepSeconds(10);
            Assert.Equal(5, first.Engine.Preferences.GetInt(AdsManager.CountDownKey, 5));
            first.Engine.Time.TimeScale = 1f;
            first.StepSeconds(2.1);
            // The fallback of -1 lies outside the range below, so a remainder that was never
            // stored fails the test.
            left = first.Engine.Preferences.GetInt(AdsManager.CountDownKey, -1);
            Assert.InRange(left, 1, 4);
            Assert.False(first.Ads.ValidTimePlayShowAds);
            Assert.False(Ask(first));
        }

        using (var second = Run(folder, sceneCountDown: 60))
        {
            // The stored remainder wins over the scene's value.
            Assert.True(second.StepUntil(() => second.Ads.ValidTimePlayShowAds, 60 * 70));
            double registeredAt = 1.0;
            // With 3 seconds left, for example, the wait must end between 2.9 and 3.2 seconds
            // after the 1.0 mark; the scene's 60 would overshoot by far.
            Assert.InRange(second.Engine.Time.UnscaledSecondsAsDouble - registeredAt, left - 0.1, left + 0.2);
            Assert.Equal(0, second.Engine.Preferences.GetInt(AdsManager.CountDownKey, -1));
            second.StepSeconds(1);
            Assert.True(Ask(second));
        }

        using var third = Run(folder, sceneCountDown: 60);
        Assert.True(third.StepUntil(() => third.Ads.ValidTimePlayShowAds, 60 * 3));
        // A stored 0 must count as finished, not as missing, or the scene's 60 would start over.
        Assert.True(third.Engine.Time.UnscaledSecondsAsDouble < 1.2);
    }
}
