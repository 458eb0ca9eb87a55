/*
 * Tests the revival screen: the free, gem and video revivals, and the countdown that ends the
 * mission when none is taken. Dying prepares a mission with a scripted video, an optional used-up
 * free revival and a gem stock; Open then shows the popup, so these settings must be in place
 * first. The screen stops game time while its countdown runs on in real time, and a shown video or
 * an open gem shop holds that countdown. Tests wait longer than the five seconds to prove that it
 * was stopped or that it ended the mission.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class RevivalTests : MissionTest
{
    /// <summary>
    /// The caller disposes the returned fixture. The aircraft is not destroyed here; the tests open
    /// the revival screen themselves through Open.
    /// </summary>
    private static ScreensFixture Dying(out ScriptedRewardedVideo video, bool freeUsed = false, int gems = 0)
    {
        var f = HudTests.InMission();
        video = new ScriptedRewardedVideo();
        f.Ui.RewardedVideo = video;
        if (freeUsed) f.Engine.Preferences.SetInt(UIRevival.FreeKey, 1);
        f.Record.m_Diamond = gems;
        return f;
    }

    private static UIRevival Open(ScreensFixture f)
    {
        f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
        // Falls back to the popup list when the static instance is not set, so a test can still
        // reach the component.
        return UIRevival.instance ?? f.Ui.m_ListPopup.Single(p => p.m_PopupName == Popups.POPUP_REVIVAL).GetComponent<UIRevival>()!;
    }


    [Fact]
    public void The_free_revival_comes_once_then_one_gem_right_after_it_then_five()
    {
        using var f = Dying(out _, gems: 20);
        var r = Open(f);
        Assert.True(r.m_ButtonFree!.ActiveSelf);
        Assert.False(r.m_ButtonClose!.ActiveSelf);
        Assert.False(r.m_ButtonRevivalUseDiamond!.Object.ActiveSelf);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        r.OnRevivalFree();
        Assert.True(f.Engine.Preferences.HasKey(UIRevival.FreeKey));
        Assert.Equal(1, f.Gc.m_Revival);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        Open(f);
        Assert.False(r.m_ButtonFree.ActiveSelf);
        // One revival is already counted here, but it was the free one, so the first paid revival
        // still costs 1.
        Assert.Equal("1", r.m_LablePrice!.Text);
        r.OnRevivalUseDiamond();
        Assert.Equal(19, f.Record.m_Diamond);
        Assert.Equal(2, f.Gc.m_Revival);

        // The next mission: the first revival costs 1, the second 5.
        f.Gc.m_Revival = 0;
        Open(f);
        Assert.Equal("1", r.m_LablePrice.Text);
        r.OnRevivalUseDiamond();
        Open(f);
        Assert.Equal("5", r.m_LablePrice.Text);
        r.OnRevivalUseDiamond();
        // Of 20 gems, 1 went in the first mission and 1 + 5 in the next, which leaves 13. The
        // total of 4 on the next line includes the free revival.
        Assert.Equal(13, f.Record.m_Diamond);
        Assert.Equal(4, f.Record.m_TotalRevive);
    }

    [Fact]
    public void The_countdown_runs_five_seconds_of_real_time_while_the_game_stands_still_and_ends_the_mission_once()
    {
        using var f = Dying(out var video, freeUsed: true);
        video.IsReady = false;
        var r = Open(f);
        Assert.True(r.m_ButtonClose!.ActiveSelf);
        var seen = new List<string>();
        // 300 steps of 1/60 s make five seconds. A text is noted when it differs from the last
        // one, so the list gives the order of the numbers without their length.
        for (int i = 0; i < 300; i++)
        {
            f.Host.Step();
            if (seen.Count == 0 || seen[^1] != r.m_LableTime!.Text) seen.Add(r.m_LableTime!.Text);
        }
        Assert.Equal(["5", "4", "3", "2", "1"], seen);
        Assert.True(r.Object.ActiveSelf);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        // A fifth of a second more carries the countdown past its end; the screen closes and game
        // time runs again.
        f.Host.Step(12);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        // The defeat screen follows after a delay in game time, so it has to be waited for.
        f.Seconds(2.5);
        Assert.True(f.Shown(Popups.POPUP_DEFETED));
        Assert.Equal(1, f.Ui.m_ListPopup.Count(p => p.m_PopupName == Popups.POPUP_DEFETED && p.Object.ActiveSelf));
    }

    [Fact]
    public void Closing_asks_for_the_game_over_once_and_stops_the_countdown()
    {
        using var f = Dying(out var video, freeUsed: true);
        video.IsReady = false;
        var r = Open(f);
        int defeats = 0;
        // Counts how often the defeat panel is switched on. A check of its final state would miss
        // a second request.
        f.Ui.m_ListPopup.Single(p => p.m_PopupName == Popups.POPUP_DEFETED).Object.AddComponent<CountEnables>(c => c.OnEnabled = () => defeats++);
        f.Seconds(1);
        r.OnClose();
        Assert.False(r.Object.ActiveSelf);
        // Eight seconds would let a countdown that was still running reach its end and ask for the
        // defeat a second time.
        f.Seconds(8);
        Assert.Equal(1, defeats);
    }

    [Fact]
    public void A_video_revival_counts_only_when_the_video_rewards_and_an_early_close_goes_back_to_the_countdown()
    {
        using var f = Dying(out var video, freeUsed: true);
        var r = Open(f);
        Assert.True(r.m_ButtonWatchAds!.Interactable);
        f.Seconds(1.5);
        r.OnWatchAdsRevival();
        f.Seconds(10);
        Assert.True(r.Object.ActiveSelf);
        // After 1.5 s the label reads 4, and ten seconds of video must not move it.
        Assert.Equal("4", r.m_LableTime!.Text);
        video.End(watched: false);
        f.Seconds(1.2);
        Assert.Equal(0, f.Gc.m_Revival);
        Assert.True(r.Object.ActiveSelf);
        // The countdown goes on from where it stood: 1.5 s + 1.2 s = 2.7 s used, so 3 is shown.
        Assert.Equal("3", r.m_LableTime.Text);

        r.OnWatchAdsRevival();
        var plane = f.Gc.m_Player;
        video.End(watched: true);
        Assert.Equal(1, f.Gc.m_Revival);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.NotNull(f.Gc.m_Player);
        // Outlasts the countdown, to show that a rewarded revival ended it for good.
        f.Seconds(8);
        Assert.False(f.Shown(Popups.POPUP_DEFETED));
    }

    [Fact]
    public void Without_a_ready_video_the_screen_stays_and_counts_on()
    {
        using var f = Dying(out var video, freeUsed: true);
        video.IsReady = false;
        var r = Open(f);
        Assert.False(r.m_ButtonWatchAds!.Interactable);
        // Calling the handler directly gets past the disabled button, so the handler's own check
        // for a ready video is what is tested.
        r.OnWatchAdsRevival();
        Assert.Equal(0, video.Shows);
        Assert.True(r.Object.ActiveSelf);
        f.Seconds(6);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(0, f.Gc.m_Revival);
    }

    [Fact]
    public void Short_of_gems_the_gem_shop_opens_and_leaving_it_resumes_one_countdown_from_the_seconds_left()
    {
        using var f = Dying(out _, freeUsed: true, gems: 1);
        var r = Open(f);
        Assert.True(r.m_ButtonRevivalUseDiamond!.Interactable);
        f.Seconds(2.1);
        // One gem covers the price of 1 and keeps the button usable. Taking it away afterwards
        // makes the payment fall short while the countdown is under way.
        f.Record.m_Diamond = 0;
        r.OnRevivalUseDiamond();
        Assert.True(f.Dialogs.AnyOpen);
        f.Seconds(10);
        Assert.True(r.Object.ActiveSelf);
        Assert.Equal("3", r.m_LableTime!.Text);
        f.Dialogs.CloseAllDialogs();
        f.Host.Step();
        f.Seconds(2.5);
        // 2.1 s before the shop and 2.5 s after it make 4.6 s, so 1 is shown; the next 1.2 s pass
        // the five seconds. A second countdown running beside the first would close the screen
        // sooner.
        Assert.Equal("1", r.m_LableTime.Text);
        f.Seconds(1.2);
        Assert.False(r.Object.ActiveSelf);
        Assert.Equal(0, f.Gc.m_Revival);
    }

    /// <summary>
    /// Reports each activation of the object it sits on through a callback, which is set before the
    /// component is first enabled.
    /// </summary>
    private sealed class CountEnables : Component
    {
        public Action? OnEnabled;

        protected override void OnEnable() => OnEnabled?.Invoke();
    }
}
