/*
 * Pins the waits between failed ad loads, first as plain arithmetic on NextRetryDelay, then
 * through a running service whose network refuses to fill. The running test times the gaps between
 * Load calls, lets one load succeed, and then reads the announced delays from the log to see where
 * the counter restarted.
 */
using System.Text.RegularExpressions;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class RetryTests
{
    /// <summary>
    /// The counter passed by reference carries the state between calls. From 0 the 8 s delay comes
    /// three times before it doubles; from 1 it comes only twice. Full-screen ads stop growing at
    /// 256 s, rewarded videos and banners at 128 s.
    /// </summary>
    [Theory]
    [InlineData(AdsInstanceAdmob.FullScreenRetryCap, 0, new[] { 8, 8, 8, 16, 32, 64, 128, 256, 256, 256 })]
    [InlineData(AdsInstanceAdmob.RewardedRetryCap, 0, new[] { 8, 8, 8, 16, 32, 64, 128, 128, 128 })]
    [InlineData(AdsInstanceAdmob.BannerRetryCap, 0, new[] { 8, 8, 8, 16, 32, 64, 128, 128 })]
    [InlineData(AdsInstanceAdmob.FullScreenRetryCap, 1, new[] { 8, 8, 16, 32 })]
    public void Delays_double_from_8_seconds_up_to_the_formats_cap(int cap, int counter, int[] delays)
    {
        var seen = new List<int>();
        for (int i = 0; i < delays.Length; i++) seen.Add(AdsInstanceAdmob.NextRetryDelay(ref counter, cap));
        Assert.Equal(delays, seen);
    }

    [Fact]
    public void An_unfilled_interstitial_is_asked_again_after_each_delay_and_a_success_resets_the_counter()
    {
        using var h = new AdsHost();
        h.Network.Settings.interstitial.fill = false;
        h.Start();
        var loads = new List<double>();
        int seenCalls = 0;
        // Evaluated while stepping, it notes the engine time whenever the number of loads has
        // grown. Five noted loads give the four gaps compared below.
        bool Tick()
        {
            int n = h.Network.Calls.Count(c => c.Method == "Load" && c.Arguments[0] == "Interstitial");
            if (n > seenCalls)
            {
                seenCalls = n;
                loads.Add(h.Engine.Time.UnscaledSecondsAsDouble);
            }
            return loads.Count >= 5;
        }
        Assert.True(h.StepUntil(Tick, 60 * 200));
        var gaps = loads.Zip(loads.Skip(1), (a, b) => (int)Math.Round(b - a)).ToArray();
        Assert.Equal([8, 8, 8, 16], gaps);

        h.Network.Settings.interstitial.fill = true;
        Assert.True(h.StepUntil(() => h.Adapter.InterstitialState == AdsInstance.AdsState.Loaded, 60 * 40));
        // A success puts the counter at 1, not 0, so the next failures wait 8, 8 and 16 s, as in
        // the theory row that starts from 1.
        Assert.Equal(1, h.Adapter.InterstitialRetryAttempt);
        h.Network.Settings.interstitial.fill = false;
        // The log still holds the delays of the first phase, so their number is kept and skipped
        // later.
        int before = Reloads(h).Count;
        h.Ads.ClearAds();
        Assert.True(h.StepUntil(() => Reloads(h).Count >= before + 3, 60 * 60));
        Assert.Equal(["8", "8", "16"], Reloads(h).Skip(before).Take(3));
    }

    private static List<string> Reloads(AdsHost h) =>
        h.Sdk.Log.Snapshot().Select(e => Regex.Match(e.Message, "Reload Interstitial in (\\d+) seconds"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
}
