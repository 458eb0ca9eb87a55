/*
 * Starts the ads service on a headless game and checks which adapters become active, when the
 * service counts as initialized, and that switching ads off outlives a restart. Each test builds
 * its own host. The first two put the remote pick in Defaults before calling Start, because Start
 * copies that list into the remote config controller while the kernel is built, and they add their
 * adapters in its callback. The last test uses the default network adapter and gives two hosts,
 * one after the other, the same data folder.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class AdsServiceTests
{
    public static TheoryData<string, string, string> Choices => new()
    {
        // adapters (a trailing * marks the default), remote mediation_platform, active adapters
        { "Admob", "iron_source", "AdsInstanceAdmob" },
        { "Admob,Max", "", "AdsInstanceAdmob" },
        { "Max,Admob*", "unity", "AdsInstanceAdmob" },
        { "Admob,Iron", "iron_source", "AdsInstanceAdmob" },
        { "Iron,Admob", "admob", "AdsInstanceAdmob" },
        { "Max", "", "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_choice_takes_the_remote_pick_or_falls_back_and_never_waits_on_an_adapter_that_serves_nothing(string adapters, string remote, string active)
    {
        using var h = new AdsHost();
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.mediation_platform, remote));
        h.Start(o =>
        {
            // For "Max,Admob*" this adds Max with isDefault false, then Admob with isDefault true.
            // The asterisk is trimmed before the switch, and a name other than Admob or Iron gives
            // the Max adapter.
            foreach (var name in adapters.Split(','))
            {
                bool isDefault = name.EndsWith('*');
                AdsInstance a = name.TrimEnd('*') switch
                {
                    "Admob" => o.AddComponent<AdsInstanceAdmob>(),
                    "Iron" => o.AddComponent<AdsInstanceIronSource>(),
                    _ => o.AddComponent<AdsInstanceMaxLovin>(),
                };
                a.isDefault = isDefault;
            }
        });
        h.Step(2);

        // An empty active list joins to an empty string, which is what the row with Max alone
        // expects.
        Assert.Equal(active, string.Join(",", h.Ads.ActiveAdapters.Select(a => a.GetType().Name)));
        // Whatever was chosen, the kernel is not left waiting for its time-out.
        Assert.True(h.StepUntil(Kernel.IsReady, 60 * 10));
    }

    [Fact]
    public void One_adapter_reporting_twice_does_not_stand_in_for_another()
    {
        using var h = new AdsHost();
        ScriptedAdapter first = null!, second = null!;
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.mediation_platform, "scripted"));
        h.Start(o =>
        {
            first = o.AddComponent<ScriptedAdapter>(a => a.Remote = true);
            second = o.AddComponent<ScriptedAdapter>(a =>
            {
                a.Remote = true;
                // Holds the second adapter back until the test calls Report on it.
                a.ReportAtSetup = false;
            });
        });
        h.StepSeconds(1);
        // This repeats the report made at setup. A service that counted reports instead of
        // distinct adapters would reach two here and initialize without the second adapter.
        first.Report();
        h.Step();

        Assert.Equal(2, h.Ads.ActiveAdapters.Count);
        Assert.Single(h.Ads.ReadyAdapters);
        Assert.False(h.Ads.TrueInitialized);
        Assert.False(h.Ads.Initialized);

        second.Report();
        Assert.True(h.Ads.TrueInitialized);
        Assert.True(h.Ads.Initialized);
        Assert.Equal([first, second], h.Ads.ReadyAdapters);
    }

    [Fact]
    public void No_ads_destroys_every_banner_at_once_and_is_read_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var h = new AdsHost(folder.FullPath))
        {
            h.StartLoaded();
            h.Ads.CheckShowBanner();
            // The banner has to be loaded first, or the NotStart state checked below would prove
            // nothing.
            Assert.True(h.StepUntil(() => h.Adapter.BannerState == AdsInstance.AdsState.Loaded, 600));
            h.Ads.EnableNoAds();
            Assert.Equal(AdsInstance.AdsState.NotStart, h.Adapter.BannerState);
            Assert.DoesNotContain(h.Network.Banners, b => b.IsVisible);
        }
        using var again = new AdsHost(folder.FullPath);
        // The second host is never started, so NoAds must be readable before a kernel exists.
        Assert.True(AdsManager.NoAds);
    }
}
