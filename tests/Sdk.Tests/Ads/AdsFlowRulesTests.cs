/*
 * Checks the time limits and choices of the ads service by stepping the engine to just before and
 * just after each limit. ScriptedAdapter stands in for a real ad network: the tests set what it
 * answers and read how often it was asked to show, reload or retry consent. Start sets up one
 * adapter with quick services; the tests about several adapters call the host's own Start instead.
 * StepTo moves to a moment on the engine's clock, and Return plays a player leaving and coming
 * back.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>The ads service's rules at their edges, over scripted adapters whose answers the test sets.</summary>
public sealed class AdsFlowRulesTests : IDisposable
{
    private readonly AdsHost h = new();
    /// <summary>
    /// Null until Start has run, and left null by the tests that add their own adapters.
    /// </summary>
    private ScriptedAdapter adapter = null!;

    public void Dispose() => h.Dispose();

    private void Start(bool report = true, string? disposeAfter = null, int countDown = 0)
    {
        // Remote values and stored preferences have to be in place before the host starts, since
        // the service takes them up while starting.
        if (disposeAfter is not null) h.Remote["seconds_to_dispose_ads"] = disposeAfter;
        h.Start(o =>
        {
            // Services that answer at once, so the kernel is ready within the first seconds.
            o.GetComponent<AppFlyerController>()!.forceInitialized = true;
            o.GetComponent<FacebookController>()!.forceInitialized = true;
            adapter = o.AddComponent<ScriptedAdapter>(a => a.ReportAtSetup = report);
        }, a =>
        {
            a.inFocusIntersLevelCondition = false;
            a.countDownFirstTime = countDown;
        });
    }

    /// <summary>
    /// Takes a moment since the engine started, not a span, so earlier steps don't add up to drift.
    /// The moment must still lie ahead.
    /// </summary>
    private void StepTo(double seconds) => h.StepSeconds(seconds - h.Engine.Time.UnscaledSecondsAsDouble);

    /// <summary>
    /// No time passes between losing and regaining focus, so the absence itself is zero; the 0.2 s
    /// afterwards lets a granted ad be shown.
    /// </summary>
    private void Return()
    {
        h.Engine.SetFocus(false);
        h.Engine.SetFocus(true);
        h.StepSeconds(0.2);
    }

    [Fact]
    public void Consent_is_ready_only_when_every_adapter_that_reported_has_it()
    {
        // With "both" the two adapters are active together, so each one's answer counts.
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.mediation_platform, "both"));
        ScriptedAdapter first = null!, second = null!;
        h.Start(o =>
        {
            first = o.AddComponent<ScriptedAdapter>(a => a.Remote = true);
            second = o.AddComponent<ScriptedAdapter>(a =>
            {
                a.Remote = true;
                a.ReportAtSetup = false;
            });
        });
        h.StepSeconds(1);

        second.ReportWithoutConsent();

        // Both reported, so the service counts them all; the one without consent still holds it back.
        Assert.True(h.Ads.TrueInitialized);
        Assert.False(h.Ads.ConsentReady);
        Assert.False(h.Ads.Initialized);
    }

    [Theory]
    [InlineData(2.8, false)]
    [InlineData(3.2, true)]
    public void A_return_is_too_soon_before_3_seconds_and_not_after(double at, bool shown)
    {
        Start();
        Assert.True(h.StepUntil(Kernel.IsReady, 600));
        // The kernel has to be ready before the earlier moment; otherwise the refusal at 2.8 s
        // could come from that and not from the 3-second rule.
        Assert.True(h.Engine.Time.UnscaledSecondsAsDouble < 2.8);
        StepTo(at);
        Return();
        Assert.Equal(shown ? 0 : 1, h.Lines("Show inters fail : Time too soon < 3s"));
        Assert.Equal(shown ? 1 : 0, adapter.Shows);
    }

    [Theory]
    [InlineData(29.5, 0)]
    [InlineData(30.5, 1)]
    public void The_consent_retry_starts_once_30_seconds_have_passed(double at, int retries)
    {
        // The adapter never reports, so consent stays open. The retry is made when focus is lost,
        // which is why no return is needed.
        Start(report: false);
        StepTo(at);
        h.Engine.SetFocus(false);
        Assert.Equal(retries, adapter.ConsentRetries);
    }

    [Fact]
    public void The_30_minute_rule_lets_a_return_at_29_minutes_through_and_refuses_the_one_past_30()
    {
        Start();
        // 1795 s is 29:55 and 1802 s is 30:02. Neither return follows a real absence, so the limit
        // runs on the engine's clock and not on the time away.
        StepTo(1795);
        Return();
        Assert.Equal(1, adapter.Shows);
        StepTo(1802);
        Return();
        Assert.Equal(1, h.Lines("Show inters fail : _applicationOutTime too long"));
        Assert.Equal(1, adapter.Shows);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(62, 1)]
    public void A_long_absence_makes_every_adapter_load_new_ads_and_shows_none(double away, int reloads)
    {
        Start(disposeAfter: "60");
        // The limit of 60 s comes from the remote configuration, so leaving before that has
        // arrived would test another value.
        Assert.True(h.StepUntil(() => Kernel.IsReady() && FireBaseController.FireBaseRemoteReady, 600));
        StepTo(5);
        h.Engine.SetFocus(false);
        h.StepSeconds(away);
        h.Engine.SetFocus(true);
        h.StepSeconds(0.2);

        Assert.Equal(reloads, adapter.NewAdsRequests);
        // The two outcomes exclude each other: 59 s away shows the ad and loads nothing, 62 s away
        // loads new ads and shows none.
        Assert.Equal(1 - reloads, adapter.Shows);
    }

    [Fact]
    public void The_not_shown_call_comes_once_for_a_return_without_an_ad_and_never_for_one_with_it()
    {
        Start();
        var calls = new List<bool>();
        AdsManager.OnInterstitialAdsNotShow = calls.Add;
        // Past the 3-second rule, so the missing ad is the only reason for the first return to
        // show nothing.
        StepTo(5);

        adapter.InterstitialReady = false;
        Return();
        Assert.Equal([true], calls);

        adapter.InterstitialReady = true;
        Return();
        Assert.Equal(1, adapter.Shows);
        Assert.Equal([true], calls);
    }

    /// <summary>
    /// The stored countdown wins over the configured 60 s. It is first looked at about a second in,
    /// so a stored 0 is over at 1.0 s and a stored 1 at 2.0 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 2.0)]
    public void A_stored_countdown_of_0_is_over_at_registration_and_1_a_second_later(int stored, double validAt)
    {
        h.Engine.Preferences.SetInt(AdsManager.CountDownKey, stored);
        Start(countDown: 60);
        Assert.True(h.StepUntil(() => h.Ads.ValidTimePlayShowAds, 60 * 5));
        Assert.InRange(h.Engine.Time.UnscaledSecondsAsDouble, validAt - 0.1, validAt + 0.1);
        h.StepSeconds(2);
        // The fallback of -1 tells a stored 0 from a missing key, and the two extra seconds show
        // that the count stops at 0.
        Assert.Equal(0, h.Engine.Preferences.GetInt(AdsManager.CountDownKey, -1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_no_fill_event_waits_a_full_minute_between_two_and_none_goes_out_offline(bool online)
    {
        Start();
        Assert.True(h.StepUntil(() => h.Ads.TrueInitialized && Kernel.IsReady() && KelvoAnalyticTracker.FirebaseReady, 600));
        adapter.InterstitialReady = false;
        if (!online) h.Sdk.StandIns.Reachability = NetworkReachability.NotReachable;
        // Two steps let an event just raised reach the journal before it is counted.
        int Sent()
        {
            h.Step(2);
            return h.Analytics().Count(e => e == "show_interstitial_fail_no_ads");
        }
        bool Ask() => h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("menu"), false, false, null, 0);

        // The first request at 61 s is reported. The next, at 120.5 s, comes 59.5 s later and
        // stays silent; the one at 121.5 s is 60.5 s after the first and is reported again.
        StepTo(61);
        Ask();
        Assert.Equal(online ? 1 : 0, Sent());
        StepTo(120.5);
        Ask();
        Assert.Equal(online ? 1 : 0, Sent());
        StepTo(121.5);
        Ask();
        Assert.Equal(online ? 2 : 0, Sent());
    }

    /// <summary>
    /// In "dx,-,d" the default at 0 serves nothing, and the other default at 2 is preferred to the
    /// nearer unmarked adapter at 1. Without another default, as in "dx,-", the unmarked one is
    /// taken. If none serves, the list is empty.
    /// </summary>
    public static TheoryData<string, string, int[]> Fallbacks => new()
    {
        // adapters (d: marked default, x: serves no ads), remote mediation_platform, active adapters by position
        { "dx,-", "", [1] },
        { "dx,-,d", "", [2] },
        { "x,d", "", [1] },
        { "x,x", "", [] },
        { "-,d", "none", [1] },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void The_choice_falls_back_to_the_default_and_past_an_adapter_that_serves_nothing(string marks, string remote, int[] active)
    {
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.mediation_platform, remote));
        var all = new List<ScriptedAdapter>();
        h.Start(o =>
        {
            // Components are added in the order of the marks, so an adapter's index in this list
            // is its position in the row's text.
            foreach (var m in marks.Split(','))
            {
                all.Add(o.AddComponent<ScriptedAdapter>(a =>
                {
                    a.isDefault = m.Contains('d');
                    a.Serves = !m.Contains('x');
                }));
            }
        });
        h.Step(2);

        Assert.Equal(active, h.Ads.ActiveAdapters.Select(a => all.IndexOf((ScriptedAdapter)a)).ToArray());
    }
}
