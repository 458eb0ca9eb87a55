/*
 * Checks the order and timing of ad start-up: adapters are set up after a short delay, the network
 * starts after consent and a wait for analytics, and banners follow. Setting TimeScale to 0 lets
 * frames pass without play time, which tells the two clocks apart. Many checks count log lines, so
 * the wording of those lines is part of what is tested.
 */
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class StartUpTests : IDisposable
{
    private readonly AdsHost h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void Adapters_are_set_up_after_half_a_second_of_play_not_of_real_time()
    {
        ScriptedAdapter adapter = null!;
        h.Engine.Time.TimeScale = 0f;
        h.Start(o => adapter = o.AddComponent<ScriptedAdapter>());
        // At scale 0 these two seconds add no play time. A half-second delay measured in real time
        // would have run out here and failed the next check.
        h.StepSeconds(2);
        Assert.False(adapter.Initialized);

        h.Engine.Time.TimeScale = 1f;
        // 0.45 s of play stays short of the half second; the 0.1 s that follows makes 0.55 s and
        // crosses it.
        h.StepSeconds(0.45);
        Assert.False(adapter.Initialized);
        h.StepSeconds(0.1);
        Assert.True(adapter.Initialized);
        Assert.Single(h.Ads.ReadyAdapters);
    }

    [Fact]
    public void Without_analytics_the_network_starts_after_three_seconds_of_play()
    {
        // The dependency check fails with no delay, so analytics never becomes ready and the
        // network has to start by its time limit instead.
        h.Sdk.StandIns.Analytics.DependencyCheck.Set(StandInOutcome.Fail, 0);
        h.Start(o => o.AddComponent<AdsInstanceAdmob>(a => a.loadGDPR = false));
        // Consent is settled before time is frozen, so what is measured afterwards is only the
        // wait for analytics.
        Assert.True(h.StepUntil(() => h.Adapter.ConsentReady, 120));
        h.Engine.Time.TimeScale = 0f;
        h.StepSeconds(5);
        Assert.Equal(0, h.Lines("prask SetupAdmob"));

        h.Engine.Time.TimeScale = 1f;
        // 2.9 s of play is just short of the three-second limit, and 0.2 s more makes 3.1 s. The
        // five frozen seconds before it must not count.
        h.StepSeconds(2.9);
        Assert.Equal(0, h.Lines("prask SetupAdmob"));
        h.StepSeconds(0.2);
        Assert.Equal(1, h.Lines("prask wait to consent ready : pass"));
        Assert.Equal(1, h.CallsOf("Initialize"));
        // After a failed dependency check sends are dropped, so this event must be missing even
        // though the network did start.
        Assert.DoesNotContain("admob_sdk_init_start", h.Analytics());
    }

    [Fact]
    public void The_banner_routines_log_when_their_wait_starts()
    {
        h.Start();
        Assert.True(h.StepUntil(() => h.Lines("admob : _initialized") == 1, 600));
        // Both lines are there while the network still has no banner, so they mark the start of
        // the wait and not the request that ends it.
        Assert.Equal(1, h.Lines("IeRequestBanner"));
        Assert.Equal(1, h.Lines("IeRequestNativeBanner"));
        Assert.Empty(h.Network.Banners);

        h.StepSeconds(0.6);
        Assert.Single(h.Network.Banners);
        // A request made straight away (not through a routine) writes no routine line.
        h.Ads.DestroyBanner();
        h.Ads.CheckShowBanner();
        Assert.Equal(1, h.Lines("IeRequestBanner"));
    }

    /// <summary>
    /// Each row gives the two network settings, then the two lists of expected text. In the last
    /// row the text stops at the colon, so the value written after a failed update is left open.
    /// </summary>
    public static TheoryData<bool, bool, string[], string[]> ConsentLines => new()
    {
        // the update fails, a form is available | lines written once, lines never written
        { false, true, ["prask OnConsentInfoUpdated IsConsentFormAvailable:True", "prask LoadConsentForm ConsentInformation.IsConsentFormAvailable()True"], [] },
        { false, false, ["prask OnConsentInfoUpdated IsConsentFormAvailable:False"], ["prask LoadConsentForm"] },
        { true, true, ["prask OnConsentInfoUpdated IsConsentFormAvailable:"], ["prask LoadConsentForm"] },
    };

    [Theory]
    [MemberData(nameof(ConsentLines))]
    public void The_adapter_writes_its_consent_lines(bool updateFails, bool formAvailable, string[] once, string[] never)
    {
        h.Network.Settings.consentUpdateFails = updateFails;
        h.Network.Settings.consentFormAvailable = formAvailable;
        h.Start();
        h.StepSeconds(2);

        Assert.Equal(1, h.Lines(" ConsentInformation.Update"));
        foreach (var line in once) Assert.Equal(1, h.Lines(line));
        foreach (var line in never) Assert.Equal(0, h.Lines(line));
        // This wording is that of the separate start-up script tested below; the adapter must not
        // write it.
        Assert.Equal(0, h.Lines("prask ConsentInformation.IsConsentFormAvailable()"));
    }

    /// <summary>
    /// A successful update writes one availability line whether or not a form exists. A failed one
    /// writes none, and exactly one error line takes its place.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 0)]
    public void The_start_up_script_writes_its_own_consent_lines(bool updateFails, bool formAvailable, int availabilityLines)
    {
        h.Network.Settings.consentUpdateFails = updateFails;
        h.Network.Settings.consentFormAvailable = formAvailable;
        // Started without any adapter, so the consent lines counted below can only come from the
        // script.
        h.Start(_ => { });
        h.Engine.CreateObject("Consent").AddComponent<GDPRScript>();
        h.StepSeconds(2);

        Assert.Equal(1, h.Lines(" ConsentInformation.Update"));
        // Joining the bool to the text gives `True` or `False`, so the value in the line is
        // checked too.
        Assert.Equal(availabilityLines, h.Lines("prask ConsentInformation.IsConsentFormAvailable()" + formAvailable));
        Assert.Equal(0, h.Lines("prask OnConsentInfoUpdated"));
        Assert.Equal(updateFails ? 1 : 0, h.Sdk.Log.Snapshot().Count(e => e.Type == Engine.LogType.Error && e.Message.StartsWith("prask ", StringComparison.Ordinal)));
    }
}
