/*
 * Tests the victory and defeat screens: star rewards, mission coins, video offers, the starter
 * pack and what is saved. The Won helper installs a small campaign with known conditions and a
 * scripted video, and Win and Lose then stage one result each. Both pass through the main menu
 * first, so the result screen is opened afresh every time. Results are read from the player
 * record, the preferences and the reward slots, and a granted reward must reach the record exactly
 * once.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class EndScreensTests : MissionTest
{
    private const int StarCoins = 100;
    private const int StarGems = 5;

    /// <summary>A game scene whose mission 1 has known stars: 1 always met, 2 met with 5 boosters used, 3 met with aircraft 1.</summary>
    private static ScreensFixture Won(out ScriptedRewardedVideo video)
    {
        var f = new ScreensFixture();
        video = new ScriptedRewardedVideo();
        // The scripted video ends only when a test says so, which lets a test act while it is
        // still running.
        f.Ui.RewardedVideo = video;
        var reward = new LevelReward
        {
            StarReward1 = new LevelStarReward { Type = RewardType.Gem, Amount = StarGems },
            StarReward2 = new LevelStarReward { Type = RewardType.Gold, Amount = StarCoins },
            StarReward3 = new LevelStarReward { Type = RewardType.Bomb, Amount = 1 },
        };
        var data = new ModeLevelData
        {
            StarCondition1 = new LevelStarCondition { Condition = StarCondition.CompleteMission },
            StarCondition2 = new LevelStarCondition { Condition = StarCondition.UseBooster, Agrument1 = 5 },
            StarCondition3 = new LevelStarCondition { Condition = StarCondition.UseSpecificTypeAircraft, Agrument1 = 1 },
            NormalReward = reward,
        };
        // Missions 1 to 3 share one data object, so the same conditions and rewards hold when the
        // current mission moves on after a win.
        f.Gc.CampaignModeConfig = new CampaignModeConfig { ModeLevelDatabase = [data, data, data] };
        GameController.m_CurrentPlane = 1;
        return f;
    }

    [Fact]
    public void The_end_screens_are_reachable_before_any_is_shown_and_a_destroyed_one_is_not()
    {
        using var f = new ScreensFixture(lead: false);
        Assert.NotNull(UIManager.instance);
        // The screen can be reached through its instance although its object is still inactive.
        var victory = UIVictory.instance;
        Assert.NotNull(victory);
        Assert.False(victory.Object.ActiveSelf);
        Assert.NotNull(UIDefeted.instance);
        Assert.NotNull(UIRevival.instance);

        victory.Object.Destroy();
        // One step is run after Destroy before the instance is expected to be null.
        f.Host.Step();
        Assert.Null(UIVictory.instance);
    }

    [Fact]
    public void A_missions_result_screen_asks_the_host_to_give_back_memory_and_other_screens_do_not()
    {
        using var f = new ScreensFixture(lead: false);
        int asked = 0;
        f.Engine.Platform.MemoryReleaseRequested += () => asked++;
        // None of these screens may ask for memory; the counter has to stay at 0 until a result
        // screen opens.
        foreach (var screen in new[] { Popups.POPUP_MAINMENU, Popups.POPUP_WORLDMAP, Popups.POPUP_MISSIONINFO, Popups.POPUP_INGAME, Popups.POPUP_SHOP })
        {
            f.Ui.ShowPopup(screen, false);
            f.Host.Step();
        }
        Assert.Equal(0, asked);
        f.Ui.ShowPopup(Popups.POPUP_VICTORY, false);
        f.Host.Step();
        Assert.Equal(1, asked);
        f.Ui.ShowPopup(Popups.POPUP_INGAME, false);
        f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
        f.Host.Step();
        // The count goes from 1 to 2: the defeat asks once more, and the return to the game in
        // between adds nothing.
        Assert.Equal(2, asked);
    }

    /// <summary>
    /// Coins and boosters used are set after the main menu and before the victory, since the
    /// victory screen reads them when it opens. With the defaults, plane 1 and no boosters,
    /// conditions 1 and 3 are met, which makes two stars.
    /// </summary>
    private static void Win(ScreensFixture f, int mission, int coins, int boosterUse = 0, int plane = 1)
    {
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        GameController.m_CurrentMission = mission;
        GameController.m_CurrentPlane = plane;
        f.Gc.m_Coin = coins;
        f.Gc.m_BoosterUse = boosterUse;
        f.Ui.ShowPopup(Popups.POPUP_VICTORY, false);
        f.Host.Step();
    }

    /// <summary>
    /// Lists type and amount of the visible reward slots in display order, with the mission's own
    /// coins last.
    /// </summary>
    private static List<(RewardType, int)> Shown() =>
        UIVictory.instance!.UIRewards.Where(s => s.Object.ActiveSelf).Select(s => (s.m_Input!.Type, s.m_Input.Amount)).ToList();

    [Fact]
    public void A_first_win_grants_the_new_stars_and_the_coins_and_saves_them_with_the_next_mission()
    {
        using var f = Won(out _);
        int coins = f.Record.m_Coin, gems = f.Record.m_Diamond;
        Win(f, 1, coins: 40);
        var v = UIVictory.instance!;
        // Stars are counted, not matched to their conditions: conditions 1 and 3 are met, which
        // gives two stars, so the rewards of stars 1 and 2 are paid and the Bomb of star 3 is not.
        Assert.Equal(2, v._target);
        Assert.Equal([true, true, false], v.Stars.Select(s => s.ActiveSelf));
        Assert.Equal([(RewardType.Gem, StarGems), (RewardType.Gold, StarCoins), (RewardType.Gold, 40)], Shown());
        Assert.Equal(coins + StarCoins + 40, f.Record.m_Coin);
        Assert.Equal(gems + StarGems, f.Record.m_Diamond);
        Assert.Equal(2, f.Record.GetStar(1, DifficultyMode.NORMAL));
        // The win already moves the current mission on from 1 to 2.
        Assert.Equal(2, GameController.m_CurrentMission);
        Assert.Equal(0, f.Engine.Preferences.GetInt(LoadingController.FirstPlayKey, -1));

        // The record is read back from disk to show that the grant was saved and not merely held
        // in memory.
        var saved = DataUser.LoadFromJson(File.ReadAllText(Path.Combine(f.Engine.Options.DataDirectory!, DataUser.FileName)))!;
        Assert.Equal(coins + StarCoins + 40, saved.m_Coin);
        Assert.Equal(2, saved.m_MissionPassed);
        Assert.Equal(2, saved.LastestMissionPlayable(DifficultyMode.NORMAL));
    }

    /// <summary>
    /// Row 1 wins two stars twice, so only the coins are paid again. Row 2 goes from three stars to
    /// two, which also adds nothing. Row 3 goes from one star (plane 2, no boosters) to three, so
    /// the rewards of stars 2 and 3 come before the coins.
    /// </summary>
    public static TheoryData<int, int, int, int, RewardType[]> Rewins => new()
    {
        // boosters used first, plane first, boosters used again, plane again: the rewards of the second win.
        { 0, 1, 0, 1, [RewardType.Gold] },
        { 5, 1, 0, 1, [RewardType.Gold] },
        { 0, 2, 5, 1, [RewardType.Gold, RewardType.Bomb, RewardType.Gold] },
    };

    [Theory]
    [MemberData(nameof(Rewins))]
    public void A_later_win_grants_only_the_stars_above_the_best_and_always_the_coins(int use1, int plane1, int use2, int plane2, RewardType[] granted)
    {
        using var f = Won(out _);
        Win(f, 1, 10, use1, plane1);
        int best = UIVictory.instance!._target;
        Win(f, 1, 30, use2, plane2);
        Assert.Equal(granted, Shown().Select(r => r.Item1));
        Assert.Equal(30, Shown()[^1].Item2);
        // A weaker second win must not lower the saved star count.
        Assert.Equal(Math.Max(best, UIVictory.instance!._target), f.Record.GetStar(1, DifficultyMode.NORMAL));
    }

    [Fact]
    public void Tripling_needs_a_watched_video_triples_every_coin_reward_once_and_comes_back_on_the_next_win()
    {
        using var f = Won(out var video);
        Win(f, 1, coins: 40);
        var v = UIVictory.instance!;
        int coins = f.Record.m_Coin;

        f.Tap(v.m_ButtonX3Coin!);
        // A video broken off grants nothing and leaves the button usable for another try.
        video.End(watched: false);
        Assert.Equal(coins, f.Record.m_Coin);
        Assert.True(v.m_ButtonX3Coin!.Interactable);

        f.Tap(v.m_ButtonX3Coin);
        video.End(watched: true);
        // The single share was paid at the win, so tripling adds two more: 2 x (100 + 40) = 280.
        // Both coin slots then show their tripled amounts, 300 and 120, while the gems stay as
        // they were.
        Assert.Equal(coins + 2 * (StarCoins + 40), f.Record.m_Coin);
        Assert.Equal([(RewardType.Gem, StarGems), (RewardType.Gold, 3 * StarCoins), (RewardType.Gold, 120)], Shown());
        // The label starts from the single sum of 140 and has counted up to 420 half a second
        // later.
        Assert.Equal((StarCoins + 40).ToString(), v.m_LableRewardx3Coin!.Text);
        f.Seconds(0.5);
        Assert.Equal((3 * (StarCoins + 40)).ToString(), v.m_LableRewardx3Coin.Text);
        Assert.False(v.m_ButtonX3Coin.Object.ActiveSelf);

        // Calling the reward handler again without a new video must not pay a second time.
        v.OnRewardX3Coin();
        Assert.Equal(coins + 2 * (StarCoins + 40), f.Record.m_Coin);

        Win(f, 1, coins: 10);
        Assert.True(v.m_ButtonX3Coin.Object.ActiveSelf);
        Assert.True(v.m_ButtonX3Coin.Interactable);
        // Two videos were shown in all, the one broken off and the one watched.
        Assert.Equal(2, video.Shows);
    }

    [Fact]
    public void The_rate_panel_follows_a_win_in_mission_10_until_rated()
    {
        using var f = Won(out _);
        // Eight more entries bring the campaign from 3 to 11 missions, so missions 9 and 10 have
        // data.
        f.Gc.CampaignModeConfig.ModeLevelDatabase.AddRange(Enumerable.Repeat(f.Gc.CampaignModeConfig.ModeLevelDatabase[0], 8));
        Win(f, 9, 0);
        Assert.False(UIVictory.instance!.m_PanelRate!.ActiveSelf);
        Win(f, 10, 0);
        Assert.True(UIVictory.instance!.m_PanelRate!.ActiveSelf);
        UIVictory.instance.OnRateStars();
        Win(f, 10, 0);
        Assert.False(UIVictory.instance!.m_PanelRate!.ActiveSelf);
    }

    private static void Lose(ScreensFixture f, int mission)
    {
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        GameController.m_CurrentMission = mission;
        f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
        f.Host.Step();
    }

    [Fact]
    public void The_defeat_video_grants_one_booster_once_per_showing_and_only_while_shown()
    {
        using var f = Won(out var video);
        Lose(f, 3);
        var d = UIDefeted.instance!;
        // The sum over all kinds of booster is compared, so the test holds whichever kind is
        // granted.
        int Stock() => Enum.GetValues<Booster>().Sum(b => f.Record.GetBooster(b));
        int before = Stock();
        f.Tap(d.m_ButtonWatchsAdsBooster!);
        video.End(watched: true);
        Assert.Equal(before + 1, Stock());
        Assert.True(d.m_PanelRewardBooster!.ActiveSelf);
        Assert.False(d.m_ButtonWatchsAdsBooster!.Interactable);
        // A direct second call in the same showing adds nothing; the button is enabled again when
        // the defeat is next shown.
        d.SetRewardBooster();
        Assert.Equal(before + 1, Stock());

        Lose(f, 3);
        Assert.True(d.m_ButtonWatchsAdsBooster.Interactable);
        f.Tap(d.m_ButtonWatchsAdsBooster);
        // The screen is left while the video is still running, so its end arrives too late and
        // grants nothing.
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        video.End(watched: true);
        Assert.Equal(before + 1, Stock());
    }

    [Fact]
    public void The_second_defeat_in_mission_10_offers_the_starter_pack_once_and_its_claim_grants_once()
    {
        using var f = Won(out _);
        // The first defeat in mission 10 brings no offer; the second one shows the pack in place
        // of the usual defeat panel.
        Lose(f, 10);
        var d = UIDefeted.instance!;
        Assert.False(d.m_PanelStarterPack!.ActiveSelf);
        Lose(f, 10);
        Assert.True(d.m_PanelStarterPack.ActiveSelf);
        Assert.False(d.m_PanelDefeadted!.ActiveSelf);
        var (gems, coins, modules) = (f.Record.m_Diamond, f.Record.m_Coin, f.Record.m_ModuleAircraft1);
        d.OnOpenStarterPack();
        // The store's starter pack, shown as granted: 100 gems, 5,000 coins, 5 modules of the first aircraft.
        Assert.Equal(["100", "5000", "x1", "5", "x1"], new[] { d.m_LableDiamondOpen, d.m_LableCoinOpen, d.m_LableBoosterOpen, d.m_LablePieceFirstPlaneOpen, d.m_LablePieceSupportOpen }.Select(l => l!.Text));
        d.OnClaimStarterPack();
        // The second claim stands for a double tap; the balances below must hold a single pack.
        d.OnClaimStarterPack();
        Assert.Equal((gems + 100, coins + 5000, modules + 5), (f.Record.m_Diamond, f.Record.m_Coin, f.Record.m_ModuleAircraft1));
        Assert.True(d.m_PanelDefeadted.ActiveSelf);
        // A third defeat must not bring the offer back after it has been claimed.
        Lose(f, 10);
        Assert.False(d.m_PanelStarterPack.ActiveSelf);
    }

    [Fact]
    public void The_defeat_does_not_offer_the_starter_pack_once_the_store_sold_it()
    {
        using var f = Won(out _);
        Shop.ShopIAPMainMenu.instance!.GrantPack(OfferPack.StarterPack);
        // The gems are read after the store's grant, so the final comparison shows only what the
        // defeats add, which must be nothing.
        int gems = f.Record.m_Diamond;
        Lose(f, 10);
        Lose(f, 10);
        var d = UIDefeted.instance!;
        Assert.False(d.m_PanelStarterPack!.ActiveSelf);
        Assert.True(d.m_PanelDefeadted!.ActiveSelf);
        Assert.False(f.Engine.Preferences.HasKey(UIDefeted.ActiveStarterPackKey));
        Assert.Equal(gems, f.Record.m_Diamond);
    }

    [Fact]
    public void The_starter_pack_claim_saturates_full_stocks_instead_of_wrapping_them()
    {
        using var f = Won(out _);
        Lose(f, 10);
        Lose(f, 10);
        var d = UIDefeted.instance!;
        var r = f.Record;
        // One below the maximum leaves room for a single unit, so adding 100 gems, 5,000 coins or
        // 5 modules would wrap to a negative number without a cap.
        const int Full = int.MaxValue - 1;
        r.m_Diamond = r.m_Coin = r.m_ModuleAircraft1 = Full;
        r.m_ModuleSupport1 = r.m_ModuleSupport2 = r.m_ModuleSupport3 = r.m_ModuleSupport4 = r.m_ModuleSupport6 = int.MaxValue;
        // AddBooster takes an amount to add, so the difference brings each kind to exactly the
        // maximum.
        foreach (var b in Enum.GetValues<Booster>()) r.AddBooster(b, int.MaxValue - r.GetBooster(b));
        d.OnOpenStarterPack();
        d.OnClaimStarterPack();
        Assert.All(new[] { r.m_Diamond, r.m_Coin, r.m_ModuleAircraft1, r.m_ModuleSupport1, r.m_ModuleSupport2,
            r.m_ModuleSupport3, r.m_ModuleSupport4, r.m_ModuleSupport6, r.GetBooster(d.m_Booster) }, v => Assert.Equal(int.MaxValue, v));
    }

    [Fact]
    public void The_victorys_retry_button_has_its_own_icon_not_the_back_arrow()
    {
        using var f = new ScreensFixture();
        // The button sits on a screen that is not open, so inactive objects are searched too;
        // Single also demands that just one such button exists.
        var retry = f.Engine.FindAll<UIButton>(includeInactive: true).Single(b => b.m_ButtonName == Buttons.BUTTON_RETRYWIN);
        var icon = retry.Object.FindChild("Icon")!.GetComponent<Image>()!;
        Assert.Equal("ui/icon_retry", icon.SpriteName);
        // The icon's name must also exist among the loaded sprites, or the button could name a
        // picture that cannot be drawn.
        Assert.True(f.Engine.Rendering.Sprites.Contains(icon.SpriteName!));
    }

    /// <summary>
    /// The fixture starts without the first-play key, so its presence afterwards comes from the
    /// defeat: a loss in mission 1 leaves it unset and a loss in mission 2 writes it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_defeat_marks_the_first_play_only_from_mission_2(int mission, bool marked)
    {
        using var f = new ScreensFixture(firstPlay: false);
        GameController.m_CurrentMission = mission;
        f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
        f.Host.Step(2);
        Assert.Equal(marked, f.Engine.Preferences.HasKey(LoadingController.FirstPlayKey));
    }
}
