/*
 * Runs the ad service against a simulated network and checks what a player would notice: which
 * thread a reward arrives on, whether two banners overlap, how the loading cover frames an ad, and
 * which ad-unit ids are accepted. The scene tests each build an AdsHost, change network settings
 * or remote defaults before starting it, and then move time forward by stepping frames. Results
 * are read from the network's calls, the log and the scene objects, so a check means something
 * only after enough frames have been stepped.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

public sealed class NetworkBehaviourTests
{
    [Fact]
    public void Callbacks_on_a_worker_thread_change_nothing_until_the_main_thread_takes_them()
    {
        using var h = new AdsHost();
        h.Network.Settings.callbackThread = CallbackThread.Worker;
        h.Network.Settings.rewarded.loadSeconds = 2;
        h.StartLoaded();
        // The test's own thread steps the engine, so its id is the main thread's. The next check
        // proves that callbacks really came from another thread; without it the rest of the test
        // would show nothing.
        int main = Environment.CurrentManagedThreadId;
        Assert.NotEqual(main, h.Network.LastCallbackThreadId);

        int rewards = 0, rewardThread = 0;
        h.Ads.ShowVideoAds(() => { rewards++; rewardThread = Environment.CurrentManagedThreadId; }, new KelvoLogVideoRewarded());
        h.StepSeconds(10);
        // The network has reported the reward on its worker; the game sees it only in a later frame, on its own thread.
        Assert.True(h.Network.Showing!.RewardEarned);
        // Two more frames let the main thread take the waiting reward. The count must then be
        // exactly 1, and the id captured inside the action must be the test's own.
        h.Step(2);
        Assert.Equal(1, rewards);
        Assert.Equal(main, rewardThread);
        Assert.DoesNotContain(h.Sdk.Log.Snapshot(), e => e.Type == Engine.LogType.Error && e.Message.Contains("worker", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_and_the_native_banner_are_never_on_screen_together()
    {
        using var h = new AdsHost();
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.load_native_ads, true));
        h.StartLoaded();
        h.Ads.CheckShowBanner();
        bool together = false;
        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                h.Step();
                // The flag is sticky: `|=` keeps a single overlapping frame from being lost, so
                // the last check speaks for each frame stepped through Watch.
                together |= h.Network.Banners.Count(b => b.IsVisible) > 1;
            }
        }
        Watch(120);
        Assert.True(h.Ads.IsBannerShowing());
        h.Ads.SwitchBanner(true);
        Watch(60);
        Assert.Equal(AdsInstance.AdsState.Loaded, h.Adapter.NativeBannerState);
        Assert.False(h.Ads.IsBannerShowing());
        // A reload while the native banner stands in: neither comes back on top of the other.
        h.Ads.ClearAds();
        Watch(300);
        // Switching back has to bring the ordinary banner up again, which also shows that the
        // reload left a usable one behind.
        h.Ads.SwitchBanner(false);
        Watch(60);
        Assert.True(h.Ads.IsBannerShowing());
        Assert.False(together);
    }

    [Fact]
    public void The_inset_follows_the_banner_and_leaves_its_event_when_destroyed()
    {
        using var h = new AdsHost();
        h.StartLoaded();
        var canvas = UiFactory.Canvas(h.Engine, "Ui");
        var background = UiFactory.Object(canvas.Object, "Background").GetComponent<RectTransform>()!;
        var inset = UiFactory.Object(canvas.Object, "Inset").AddComponent<SyncToBanner>(s =>
        {
            s.bannerUiBackground = background;
            s.addHeight = 20f;
        });
        // Without a banner the inset must switch its own object off within two frames, which gives
        // the test a known starting state.
        h.Ads.DestroyBanner();
        h.Step(2);
        Assert.False(inset.Object.ActiveSelf);
        // Counted while the inset is inactive but alive. It has to stay subscribed in that state,
        // or the banner's return could not wake it.
        int listeners = h.Ads.onBannerShow.Action.Count;
        h.Ads.CheckShowBanner();
        Assert.True(h.StepUntil(() => inset.Object.ActiveSelf, 120));
        // The background takes the banner's height plus addHeight, so a banner of 50 would give
        // 70. The next check rules out a banner height of zero, with which this sum would still
        // match.
        Assert.Equal(AdsManager.BannerHeight + 20f, background.SizeDelta.Y);
        Assert.True(AdsManager.BannerHeight > 0);

        inset.Object.Destroy();
        h.Step();
        // Exactly one listener fewer means the inset removed its own subscription and left the
        // others alone.
        Assert.Equal(listeners - 1, h.Ads.onBannerShow.Action.Count);
    }

    [Fact]
    public void The_cover_stays_for_the_whole_ad_and_the_follow_up_runs_once_under_it()
    {
        using var h = new AdsHost();
        // The ad runs 8 s and then waits to be closed. With 1.5 s and 8 s stepped below, the test
        // stands at 9.5 s, past the ad's own length, and the cover must still be up with no
        // follow-up run.
        h.Network.Settings.interstitialSeconds = 8;
        var cover = h.Engine.CreateObject("Loading");
        cover.AddComponent<CanvasGroup>();
        var transition = cover.AddComponent<LoadingTransition>();
        h.StartLoaded();
        int follow = 0;
        bool coveredAtFollow = false;

        Assert.True(h.Ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("menu"), false, false, () =>
        {
            follow++;
            // The cover's state is captured inside the follow-up, because by the time the
            // assertions run the cover has already gone.
            coveredAtFollow = cover.ActiveSelf;
        }, 0));
        h.StepSeconds(1.5);
        Assert.NotNull(h.Network.Showing);
        // Well past the safety limit (3 s): the ad is still up and so is the cover.
        h.StepSeconds(8);
        Assert.True(cover.ActiveSelf);
        Assert.Equal(0, follow);
        Assert.True(h.Network.CloseAd());
        h.StepSeconds(2);

        Assert.Equal(1, follow);
        Assert.True(coveredAtFollow);
        Assert.False(cover.ActiveSelf);
        // Five more seconds outlast the cover's 3 s limit, so a follow-up left behind in the
        // transition would run a second time here.
        h.StepSeconds(5);
        Assert.Equal(1, follow);
        Assert.False(transition.HasPendingFollowUp);
    }

    [Fact]
    public void An_abandoned_cover_hides_itself_and_runs_the_follow_up_once()
    {
        using var h = new AdsHost();
        var cover = h.Engine.CreateObject("Loading");
        var transition = cover.AddComponent<LoadingTransition>();
        h.Step();
        int follow = 0;
        transition.SetFollowUp(() => follow++);
        transition.Show(0);
        // No ad is requested and nothing in the test hides the cover, so its own 3 s limit has to
        // do both jobs: hide the object and run the follow-up.
        h.StepSeconds(3.1);
        Assert.False(cover.ActiveSelf);
        Assert.Equal(1, follow);
    }

    [Fact]
    public void A_malformed_remote_ad_unit_id_is_ignored_with_one_line()
    {
        using var h = new AdsHost();
        h.Defaults.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.admob_inter_ad_id, "not-an-id"));
        h.StartLoaded();
        // Equality means the id in use is still the one configured on the adapter: the bad remote
        // value was passed over and did not replace it with an unusable id.
        Assert.Equal(h.Adapter.interstitialId, h.Adapter.InterstitialId);
        Assert.Equal(1, h.Lines("Remote ad-unit id of admob_inter_ad_id is not of the form"));
        // In a Load call the first argument is the ad format and the second the ad-unit id. The
        // check covers the loads of all formats, not just the interstitial whose id was spoiled.
        Assert.All(h.Network.Calls.Where(c => c.Method == "Load"), c => Assert.True(AdsInstanceAdmob.IsWellFormedId(c.Arguments[1])));
    }

    /// <summary>
    /// The accepted form is the fixed prefix, digits, a slash and digits, with at least one digit
    /// on each side. So `1/2` after the prefix passes, `12x/34` fails on its letter, and `12` fails
    /// for lack of a slash.
    /// </summary>
    [Theory]
    [InlineData("ca-app-pub-7301946058112233/2290117301", true)]
    [InlineData("ca-app-pub-1/2", true)]
    [InlineData("ca-app-pub-/2", false)]
    [InlineData("ca-app-pub-12/", false)]
    [InlineData("ca-app-pub-12x/34", false)]
    [InlineData("ca-app-pub-12", false)]
    [InlineData("", false)]
    public void Ad_unit_ids_are_checked_for_their_form(string id, bool ok) => Assert.Equal(ok, AdsInstanceAdmob.IsWellFormedId(id));
}
