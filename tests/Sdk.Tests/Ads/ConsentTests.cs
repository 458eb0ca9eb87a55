using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class ConsentTests
{
    public static TheoryData<string, string, bool, bool, int, string> Paths => new()
    {
        // geography, the player's answer, update fails, form available, cached consent | reports, forms shown, stored + confirm event
        { "NotEEA", "", false, true, 0, "reports,0,none" },
        { "EEA", "consent", false, true, 0, "reports,1,stored" },
        { "EEA", "refuse", false, true, 0, "reports,1,stored" },
        { "EEA", "dismiss", false, true, 0, "waits,1,none" },
        { "EEA", "", true, true, 0, "waits,0,none" },
        { "EEA", "", false, false, 0, "waits,0,none" },
        { "EEA", "", false, true, 1, "reports,0,none" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Consent_paths(string geography, string answer, bool updateFails, bool formAvailable, int cached, string expected)
    {
        using var h = new AdsHost();
        h.Network.Settings.consentGeography = geography;
        h.Network.Settings.consentUpdateFails = updateFails;
        h.Network.Settings.consentFormAvailable = formAvailable;
        h.Engine.Preferences.SetInt(AdsInstanceAdmob.CacheConsentKey, cached);
        h.Start();
        h.StepSeconds(2);
        if (answer == "consent") h.Consent.Choose(true);
        if (answer == "refuse") h.Consent.Choose(false);
        if (answer == "dismiss") h.Consent.DismissForm();
        h.StepSeconds(2);

        var parts = expected.Split(',');
        Assert.Equal(parts[0] == "reports", h.Adapter.ConsentReady);
        Assert.Equal(parts[0] == "reports", h.Ads.ReadyAdapters.Count == 1);
        Assert.Equal(int.Parse(parts[1]), h.Consent.CountOf("ShowForm"));
        Assert.Equal(parts[2] == "stored" ? 1 : cached, h.Engine.Preferences.GetInt(AdsInstanceAdmob.CacheConsentKey));
        Assert.Equal(parts[2] == "stored", h.Sdk.Journal.Entries.Any(e => e.Name == "confirm_consent"));
        Assert.Equal(cached == 1 ? 0 : 1, h.Consent.CountOf("Update"));
        if (updateFails) Assert.Single(h.Sdk.Log.Snapshot(), e => e.Message.StartsWith("prask ", StringComparison.Ordinal) && e.Type == Engine.LogType.Error);
        // No consent, no ad: nothing is asked of the network.
        if (parts[0] == "waits") Assert.Equal(0, h.CallsOf("Initialize"));
    }

    [Fact]
    public void A_dismissed_form_is_asked_again_on_a_later_return_not_in_a_loop()
    {
        using var h = new AdsHost();
        h.Network.Settings.consentGeography = "EEA";
        h.Start();
        h.StepSeconds(2);
        h.Consent.DismissForm();
        h.StepSeconds(20);
        Assert.Equal(1, h.Consent.CountOf("ShowForm"));

        h.StepSeconds(10);
        h.Engine.SetFocus(true);
        h.StepSeconds(2);
        Assert.Equal(2, h.Consent.CountOf("ShowForm"));
        h.Consent.Choose(true);
        h.StepSeconds(2);
        Assert.True(h.Adapter.ConsentReady);
    }

    [Fact]
    public void The_start_up_script_and_the_adapter_share_one_flow_and_one_form()
    {
        using var h = new AdsHost();
        h.Network.Settings.consentGeography = "EEA";
        var script = h.Engine.CreateObject("Consent").AddComponent<GDPRScript>();
        h.Start();
        h.StepSeconds(2);

        Assert.Equal(1, ConsentFlow.For(h.Engine).Started);
        Assert.Equal(1, h.Consent.CountOf("ShowForm"));
        h.Consent.Choose(true);
        h.StepSeconds(1);
        Assert.Equal(ConsentOutcome.Settled, script.Result!.Outcome);
        Assert.True(h.Adapter.ConsentReady);
        // The closed form restarts the interstitial gap.
        Assert.True(AdsManager.LastTimeShowInters > 0);
    }

    [Fact]
    public void Debug_builds_send_the_test_devices_and_the_forced_region()
    {
        using var h = new AdsHost();
        h.Engine.Preferences.SetString(AdsInstanceAdmob.TestDeviceIdKey, "ABCDEF0123456789ABCDEF0123456789");
        h.Start();
        h.StepSeconds(2);
        var request = h.Consent.LastRequest!;
#if DEBUG
        Assert.Equal(DebugGeography.EEA, request.DebugGeography);
        Assert.Contains("ABCDEF0123456789ABCDEF0123456789", request.TestDeviceHashedIds);
#else
        Assert.Equal(DebugGeography.Disabled, request.DebugGeography);
        Assert.Empty(request.TestDeviceHashedIds);
#endif
    }
}
