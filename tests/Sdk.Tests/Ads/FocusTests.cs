/*
 * Checks what the ads service does when the game loses and regains focus: show an interstitial,
 * refuse it, drop the loaded ads or retry consent. Start builds the kernel with one scripted
 * adapter whose counters show what reached it, and Away plays one trip out of the game. Most tests
 * first wait for the kernel, since a return before it is ready stops early.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class FocusTests : IDisposable
{
    private readonly AdsHost h = new();
    private ScriptedAdapter adapter = null!;

    public void Dispose() => h.Dispose();

    private void Start(bool report = true, string? disposeAfter = "60")
    {
        // Goes on the server before the start so that the first fetch brings it; null leaves the
        // key out altogether.
        if (disposeAfter is not null) h.Remote["seconds_to_dispose_ads"] = disposeAfter;
        h.Start(o =>
        {
            // Ready services at once, so the kernel is ready within the first seconds.
            o.GetComponent<AppFlyerController>()!.forceInitialized = true;
            o.GetComponent<FacebookController>()!.forceInitialized = true;
            adapter = o.AddComponent<ScriptedAdapter>(a => a.ReportAtSetup = report);
        }, a => a.inFocusIntersLevelCondition = false);
    }

    private void Away(double seconds)
    {
        h.Engine.SetFocus(false);
        h.StepSeconds(seconds);
        h.Engine.SetFocus(true);
        // Gives the return a few frames to act before the caller checks the counters.
        h.StepSeconds(0.2);
    }

    [Fact]
    public void A_return_in_the_first_3_seconds_is_too_soon()
    {
        Start();
        Assert.True(h.StepUntil(Kernel.IsReady, 600));
        // Makes sure the kernel was ready inside the 3-second window; later than that, the return
        // below would not meet this rule.
        Assert.True(h.Engine.Time.UnscaledSeconds < 2.9f);
        h.Engine.SetFocus(true);
        Assert.Equal(1, h.Lines("Show inters fail : Time too soon < 3s"));
        Assert.Equal(0, adapter.Shows);
    }

    [Fact]
    public void A_return_after_more_than_the_remote_time_away_reloads_every_ad_and_asks_for_none()
    {
        Start();
        // The limit of 60 comes from the server, so the test also waits for the remote values.
        // Being away exactly 60 seconds still shows an ad, while 61 drops them.
        Assert.True(h.StepUntil(() => Kernel.IsReady() && FireBaseController.FireBaseRemoteReady, 600));
        Away(60);
        Assert.Equal(0, h.Lines("Show inters fail :Dispose all ads"));
        Assert.Equal(1, adapter.Shows);

        h.StepSeconds(30);
        Away(61);
        Assert.Equal(1, h.Lines("Show inters fail :Dispose all ads"));
        Assert.Equal(1, adapter.Shows);
    }

    /// <summary>
    /// Each row is away for 2 seconds: that exceeds 0 and -5, so the ads are dropped, but not 60,
    /// so they are kept and one is shown.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0", true)]
    [InlineData("-5", true)]
    [InlineData("60", false)]
    public void Without_any_dispose_time_a_return_keeps_its_ads_while_a_given_one_is_followed(string? disposeAfter, bool disposed)
    {
        Start(disposeAfter: disposeAfter);
        Assert.True(h.StepUntil(() => Kernel.IsReady() && FireBaseController.FireBaseRemoteReady, 600));
        h.StepSeconds(3);
        Away(2);
        // With no value the rule would read 0 and drop every ad, a loaded video too, on every return.
        Assert.Equal(disposed ? 1 : 0, h.Lines("Show inters fail :Dispose all ads"));
        Assert.Equal(disposed ? 0 : 1, adapter.Shows);
    }

    [Fact]
    public void The_30_minute_rule_refuses_once_and_restarts_its_clock()
    {
        Start();
        Assert.True(h.StepUntil(Kernel.IsReady, 600));
        // One second over 30 minutes (1800 s). The refusal restarts the clock, so the next short
        // trip shows an ad.
        h.StepSeconds(1801);
        Away(1);
        Assert.Equal(1, h.Lines("Show inters fail : _applicationOutTime too long"));
        Assert.Equal(0, adapter.Shows);
        Away(1);
        Assert.Equal(1, adapter.Shows);
    }

    [Fact]
    public void Coming_back_from_an_outside_screen_refuses_that_return_and_frees_the_next_even_when_it_stops_early()
    {
        Start();
        h.Step(30);
        AdsManager.AppLeaving = true;
        // The kernel is not ready yet: the return stops early, and still clears the flag 10 s later.
        h.Engine.SetFocus(true);
        // 9.9 s and then 0.2 s more bracket the 10-second mark from both sides.
        h.StepSeconds(9.9);
        Assert.True(AdsManager.AppLeaving);
        h.StepSeconds(0.2);
        Assert.False(AdsManager.AppLeaving);

        Assert.True(h.StepUntil(Kernel.IsReady, 600));
        h.StepSeconds(3);
        AdsManager.AppLeaving = true;
        // With game time stopped, the flag can only clear if its 10 seconds run on real time.
        h.Engine.Time.TimeScale = 0f;
        Away(1);
        Assert.Equal(1, h.Lines("Couldn't start inters Ads :'AppLeaving:True"));
        h.StepSeconds(10);
        Assert.False(AdsManager.AppLeaving);
        Away(1);
        Assert.Equal(1, adapter.Shows);
    }

    [Fact]
    public void The_consent_retry_after_30_seconds_reaches_an_adapter_that_never_became_ready()
    {
        Start(report: false);
        h.StepSeconds(20);
        // At 20 seconds it is too early for a retry. After 11 more, losing focus and regaining it
        // each cause one, hence the count of 2.
        h.Engine.SetFocus(false);
        Assert.Equal(0, adapter.ConsentRetries);
        h.StepSeconds(11);
        h.Engine.SetFocus(false);
        h.Engine.SetFocus(true);
        Assert.Equal(2, adapter.ConsentRetries);
    }
}
