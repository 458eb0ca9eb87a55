/*
 * Runs each player action on a fresh game whose disk stops taking writes after a chosen step, then
 * loads the folder with a second engine and compares. A first, uncut run gives the states before
 * and after and the number of writes; the action is then repeated for each earlier cut, and every
 * result must equal one of those two states. An entry of All is split into Arrange, whose results
 * are saved before the counting starts, and Do, whose writes are counted. A new action is covered
 * by adding an entry there.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Daily;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Tests.Record;

/// <summary>A disk that stops writing after a given step, as a killed process would: later steps are dropped, silently.</summary>
internal sealed class StoppingFileLayer : FileLayer
{
    /// <summary>
    /// Counts every step asked for, dropped ones included. Run sets it back to zero once the
    /// arrangement is on disk.
    /// </summary>
    public int Writes { get; set; }

    /// <summary>
    /// The number of steps let through: 0 drops them all, and the default never cuts.
    /// </summary>
    public int StopAfter { get; set; } = int.MaxValue;

    /// <summary>
    /// Writing, replacing, moving and deleting each count as one step, so a cut can also fall
    /// between writing a file and putting it in its place. A dropped call returns normally, and the
    /// game carries on as if it had worked.
    /// </summary>
    public override void WriteFlushed(string path, byte[] bytes)
    {
        if (Step()) base.WriteFlushed(path, bytes);
    }

    public override void Replace(string source, string destination, string backup)
    {
        if (Step()) base.Replace(source, destination, backup);
    }

    public override void Move(string source, string destination)
    {
        if (Step()) base.Move(source, destination);
    }

    public override void Delete(string path)
    {
        if (Step()) base.Delete(path);
    }

    /// <summary>
    /// Counts first, then compares: with StopAfter at 2, steps 1 and 2 pass and step 3 is the first
    /// one dropped.
    /// </summary>
    private bool Step() => ++Writes <= StopAfter;
}

/// <summary>
/// Every action that grants or pays, cut after each of its writes: a fresh engine loading the folder finds either
/// the whole state from before the action or the whole state after it.
/// </summary>
public sealed class ExactlyOnceTests : MissionTest
{
    /// <summary>
    /// The one start time for every run and for the engine that reloads the folder. Were it to
    /// differ, daily grants could change the stored state without any action.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    /// <summary>One player action: what is set up before it (saved), and the action itself, run inside a frame.</summary>
    internal sealed record Act(string Name, Action<ScreensFixture> Arrange, Action<ScreensFixture> Do)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The two steps let the popup come up before its component is used. The popup must be in the
    /// list and carry a T, as neither lookup has a fallback.
    /// </summary>
    private static T Show<T>(ScreensFixture f, Popups popup) where T : Component
    {
        f.Ui.ShowPopup(popup, false);
        f.Host.Step(2);
        return f.Ui.m_ListPopup.First(p => p.m_PopupName == popup).Object.GetComponent<T>()!;
    }

    private static ShopIAP Store(ScreensFixture f, TabShopIAP tab = TabShopIAP.OFFER)
    {
        // The tab is class-wide and is set before the popup opens, so that the store comes up on
        // it and a tab left by an earlier act does not matter.
        ShopIAP.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
        f.Host.Step(2);
        return ShopIAP.shopIAP!;
    }

    private static Shop.Shop Hangar(ScreensFixture f)
    {
        Shop.Shop.m_Tab = TabShop.TABPLANES;
        f.Ui.ShowPopup(Popups.POPUP_SHOP, false);
        f.Host.Step(2);
        return Shop.Shop.instance!;
    }

    /// <summary>
    /// Searches inactive objects too, because the act that uses it switches the payout off before
    /// its action.
    /// </summary>
    private static UI_DailyGemPackController GemPayout(ScreensFixture f) =>
        f.Ui.Object.GetComponentsInChildren<UI_DailyGemPackController>(includeInactive: true).Single();

    /// <summary>
    /// Answers a purchase that Arrange has left waiting, so the action under test is the store's
    /// approval and the grant that follows. The assertion fails if no purchase was there to answer.
    /// </summary>
    private static void Approve(ScreensFixture f) => Assert.True(PurchaseStandIn.For(f.Engine).Answer(PurchaseAnswer.Approve));

    // Mission 1 with known stars: a gem and coins for the first two, the mission's coins after them.
    private static void KnownStars(ScreensFixture f)
    {
        var reward = new LevelReward
        {
            StarReward1 = new LevelStarReward { Type = RewardType.Gem, Amount = 5 },
            StarReward2 = new LevelStarReward { Type = RewardType.Gold, Amount = 100 },
            StarReward3 = new LevelStarReward { Type = RewardType.Bomb, Amount = 1 },
        };
        var data = new ModeLevelData
        {
            StarCondition1 = new LevelStarCondition { Condition = StarCondition.CompleteMission },
            StarCondition2 = new LevelStarCondition { Condition = StarCondition.UseBooster, Agrument1 = 0 },
            StarCondition3 = new LevelStarCondition { Condition = StarCondition.UseSpecificTypeAircraft, Agrument1 = 1 },
            NormalReward = reward,
        };
        // Three copies of the same data, so missions 1 to 3 all have an entry.
        f.Gc.CampaignModeConfig = new CampaignModeConfig { ModeLevelDatabase = [data, data, data] };
        f.Ui.RewardedVideo = new ScriptedRewardedVideo();
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        GameController.m_CurrentMission = 1;
        GameController.m_CurrentPlane = 1;
        f.Gc.m_Coin = 40;
    }

    private static void EndlessRewards(ScreensFixture f)
    {
        var config = f.Gc.EndlessMissionConfig;
        // The stock rewards give way to seven identical sets, so whichever one is picked, every
        // run is paid the same and the runs can be compared.
        config.RandomRewards.Clear();
        for (int p = 0; p < 7; p++)
        {
            config.RandomRewards.Add(new EndlessWaveReward
            {
                Rewards = [new DrovicReward { Type = RewardType.Gem, Amount = 2 }, new DrovicReward { Type = RewardType.Spin, Amount = 1 }, new DrovicReward { Type = RewardType.Gold, Amount = 300 }],
            });
        }
        f.Gc.PlayMode = PlayMode.ENDLESS;
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        GameController.m_CurrentWave = 12;
        f.Gc.CountGoldBag = 2;
        f.Gc.m_Coin = 1000;
    }

    /// <summary>
    /// Goes through the briefing as a player would, with energy for the start, so the revival acts
    /// begin from a mission really in play.
    /// </summary>
    private static void InMission(ScreensFixture f)
    {
        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step(2);
    }

    /// <summary>
    /// Enough for the purchases below. A purchase refused for lack of funds would change nothing,
    /// and the test would then fail for having equal states.
    /// </summary>
    private static void Rich(ScreensFixture f)
    {
        f.Record.m_Diamond = 1000;
        f.Record.m_Coin = 100000;
    }

    /// <summary>
    /// Names must be unique, since the test finds its act by name. The lambdas look up screens
    /// again through the fixture or the static instances because each run builds a new game.
    /// </summary>
    private static readonly Act[] All =
    [
        new Act("daily gift collected", f => Show<UIDailyGiftController>(f, Popups.POPUP_DAILYGIFT),
            f => f.Ui.m_ListPopup.First(p => p.m_PopupName == Popups.POPUP_DAILYGIFT).Object.GetComponent<UIDailyGiftController>()!.Collect()),
        new Act("daily missions of a new day drawn", f => { UIDailyMissionController.Instance!.CheckDailyMission(); f.Clock.Advance(TimeSpan.FromDays(1)); },
            f => UIDailyMissionController.Instance!.CheckDailyMission()),
        new Act("daily mission claimed", f =>
            {
                // The day's missions must be drawn before one of them can be claimed.
                UIDailyMissionController.Instance!.CheckDailyMission();
                // One upgrade is put on the record before the screen opens; the action then claims
                // the row at index 3.
                f.Record.m_TotalUpgradePlaneDaily = 1;
                Show<UIDailyMissionController>(f, Popups.POPUP_DAILYMISSION);
            },
            f => UIDailyMissionController.Instance!.gos[3].OnGetGift()),
        new Act("achievement claimed", f =>
            {
                // Six passed missions satisfy the achievement for five, and the check runs before
                // the screen opens on it.
                f.Record.m_MissionPassed = 6;
                f.Record.CheckAchivement();
                Show<UIAchievementController>(f, Popups.POPUP_ACHIEVEMENT);
            },
            f => f.Ui.m_ListPopup.First(p => p.m_PopupName == Popups.POPUP_ACHIEVEMENT).Object
                .GetComponentsInChildren<UIAchievement>(includeInactive: true).Single(r => r.m_Achievement == Achievement.Complete5Mission).OnGetGift()),
        new Act("free spin of the day", _ => { }, f => f.Ui.ShowPopup(Popups.POPUP_LUCKYSPINE, false)),
        new Act("spin", f => Show<LuckySpineController>(f, Popups.POPUP_LUCKYSPINE), f => f.Engine.FindFirst<LuckySpineController>()!.Spin()),
        new Act("spins bought with gems", f => { Rich(f); Show<LuckySpineController>(f, Popups.POPUP_LUCKYSPINE); }, f => f.Engine.FindFirst<LuckySpineController>()!.BuySpinWithDiamond()),
        new Act("spins bought with coins", f => { Rich(f); Show<LuckySpineController>(f, Popups.POPUP_LUCKYSPINE); }, f => f.Engine.FindFirst<LuckySpineController>()!.BuySpinWithGold()),
        new Act("free box", f => { Store(f, TabShopIAP.BOX).OnFreeBox(1); GameController.AdsReward = AdsReward.FREEBOX; }, f => f.Gc.VideoRewardCompleted()),
        new Act("box bought with gems", f => { Rich(f); Store(f, TabShopIAP.BOX); }, f => ShopIAP.shopIAP!.OnBuyBox(BoxKind.Legendary)),
        new Act("box opened", f => { f.Record.m_NormalBox = 1; Store(f, TabShopIAP.BOX); }, f => ShopIAP.shopIAP!.OnOpenBox(BoxKind.Normal)),
        new Act("offer pack bought", f => { var s = Store(f); s.OnSupplyPack(); s.BuyPack(OfferPack.SupplyPack); }, Approve),
        new Act("starter pack bought", f => { var s = Store(f); s.OnStarterPack(); s.BuyPack(OfferPack.StarterPack); }, Approve),
        new Act("coin pack", f => { Rich(f); Store(f, TabShopIAP.MONEY); }, f => ShopIAP.shopIAP!.OnBuyCoinPack(2)),
        new Act("energy pack", f => { Rich(f); Store(f, TabShopIAP.MONEY); }, f => ShopIAP.shopIAP!.OnBuyEneryPack(3)),
        new Act("energy for a video", f => { Store(f, TabShopIAP.MONEY); GameController.AdsReward = AdsReward.ENERGY; }, f => ShopIAP.shopIAP!.OnVideoFinishedHanlder()),
        new Act("gem pack at full price", f => Store(f, TabShopIAP.MONEY).BuyGemPack(2, sale: false), Approve),
        new Act("gem pack on sale", f => Store(f, TabShopIAP.MONEY).BuyGemPack(2, sale: true), Approve),
        new Act("30-day gem pack bought", f => { var s = Store(f); s.OnDailyGemPack(); s.BuyPack(OfferPack.DailyGemPack); }, Approve),
        new Act("30-day gem pack's gems of the day", f =>
            {
                f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
                var payout = GemPayout(f);
                // The payout is switched off and its parent on, so that switching the payout on in
                // the action is what sets it going.
                payout.Object.SetActive(false);
                payout.Object.Parent!.SetActive(true);
                f.Record.m_DailyGemFor30days = true;
                // The pack began three days before the test's today, so this is a day in the
                // middle of its thirty.
                f.Record.m_DayStartDailyGemPack = DateText.Write(Monday.Date.AddDays(-3));
            },
            f => GemPayout(f).Object.SetActive(true)),
        new Act("victory", KnownStars, f => f.Ui.ShowPopup(Popups.POPUP_VICTORY, false)),
        new Act("victory coins tripled", f => { KnownStars(f); f.Ui.ShowPopup(Popups.POPUP_VICTORY, false); }, f => UIVictory.instance!.OnRewardX3Coin()),
        new Act("defeat's starter pack", f =>
            {
                f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
                GameController.m_CurrentMission = 10;
                f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
                UIDefeted.instance!.OnOpenStarterPack();
            },
            f => UIDefeted.instance!.OnClaimStarterPack()),
        new Act("revival for gems", f =>
            {
                InMission(f);
                f.Record.m_Diamond = 20;
                // This key is set for the revivals by gems and by video and for the gem shop, and
                // left unset for the free revival, which is how the acts tell the two situations
                // apart.
                f.Engine.Preferences.SetInt(UIRevival.FreeKey, 1);
                f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
            },
            f => UIRevival.instance!.OnRevivalUseDiamond()),
        new Act("free revival", f =>
            {
                InMission(f);
                f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
            },
            f => UIRevival.instance!.OnRevivalFree()),
        new Act("revival for a video", f =>
            {
                InMission(f);
                f.Ui.RewardedVideo = new ScriptedRewardedVideo();
                f.Engine.Preferences.SetInt(UIRevival.FreeKey, 1);
                f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
                // The video is started here and left running; the action is its end, watched to
                // the finish.
                UIRevival.instance!.OnWatchAdsRevival();
            },
            f => ((ScriptedRewardedVideo)f.Ui.RewardedVideo!).End(watched: true)),
        new Act("gem pack on sale in the revival's gem shop", f =>
            {
                InMission(f);
                f.Engine.Preferences.SetInt(UIRevival.FreeKey, 1);
                f.Ui.ShowPopup(Popups.POPUP_REVIVAL, true);
                // Called without the twenty gems that the revival for gems is given, then followed
                // by a purchase that stays open for Approve.
                UIRevival.instance!.OnRevivalUseDiamond();
                UIRevival.instance!.OnBuyPackGem(2, sale: true);
            },
            Approve),
        new Act("defeat's booster for a video", f =>
            {
                f.Ui.RewardedVideo = new ScriptedRewardedVideo();
                f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
                GameController.m_CurrentMission = 3;
                f.Ui.ShowPopup(Popups.POPUP_DEFETED, true);
                f.Host.Step();
                UIDefeted.instance!.OnWatchAds();
            },
            f => ((ScriptedRewardedVideo)f.Ui.RewardedVideo!).End(watched: true)),
        new Act("daily mission's video watched", f =>
            {
                UIDailyMissionController.Instance!.CheckDailyMission();
                GameController.AdsReward = AdsReward.DAILYMISSION;
            },
            f => f.Gc.VideoRewardCompleted()),
        new Act("spin for a video", f => { Show<LuckySpineController>(f, Popups.POPUP_LUCKYSPINE); GameController.AdsReward = AdsReward.SPIN; },
            f => f.Engine.FindFirst<LuckySpineController>()!.OnVideoFinishedHanlder()),
        new Act("energy of the clock", _ => { }, f =>
            {
                // A full interval passes inside the action, after the state before has been read,
                // so the energy it brings belongs to the action.
                f.Clock.Advance(TimeSpan.FromSeconds(EnergyController.RegenerateEnergyTimeInterval));
                f.Gc.EnergyController.CheckEnergy();
            }),
        new Act("endless rewards", EndlessRewards, f => f.Ui.ShowPopup(Popups.POPUP_ENDLESS_GAMEOVER, true)),
        new Act("endless coins doubled for a video", f =>
            {
                EndlessRewards(f);
                // This pays the plain rewards during the arrangement, so they are already in the
                // state before and only the video's extra coins are under test.
                f.Ui.ShowPopup(Popups.POPUP_ENDLESS_GAMEOVER, true);
                f.Host.Step();
                GameController.AdsReward = AdsReward.ENDLESS_X3_COIN;
            },
            f => UIPopupController_EndlessGameOver.instance!.OnVideoFinishedHanlder()),
        new Act("aircraft bought in the hangar", f => { Rich(f); Hangar(f).ShowInfoPlane(2); }, f => Shop.Shop.instance!.OnBuyPlaneByCoin()),
        new Act("aircraft upgraded in the hangar", f => { Rich(f); Hangar(f); }, f => Shop.Shop.instance!.OnUseCoinUpgradePlane()),
        new Act("booster bought in the briefing", f =>
            {
                Rich(f);
                GameController.m_CurrentMission = 2;
                f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
                f.Host.Step();
                // Only opens the question; the purchase itself is the click on Yes in the action.
                MissionInfo.Instance!.OnBuy(Booster.BOMB);
            },
            f => f.Dialogs.BtnMessageYes!.OnClick.Raise()),
        new Act("mission started in the briefing", f =>
            {
                f.Record.m_Enery = 10;
                GameController.m_CurrentMission = 2;
                f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
                f.Host.Step();
            },
            f => MissionInfo.Instance!.StartPlay()),
    ];

    /// <summary>
    /// Hands over names instead of the acts, so each case is listed under a readable string and
    /// looked up again in the test.
    /// </summary>
    public static TheoryData<string> Actions => new(All.Select(a => a.Name));

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_kill_after_any_write_leaves_the_whole_state_before_or_after_the_action(string action)
    {
        var act = All.Single(a => a.Name == action);
        // The run that is not cut: the states before and after, and how many writes the action makes.
        var (before, after, writes) = Run(act, int.MaxValue);
        // Without a difference or a write, the cuts below would prove nothing.
        Assert.NotEqual(before, after);
        Assert.True(writes > 0, $"{act.Name}: the action wrote nothing.");

        var failures = new List<string>();
        // For an action of four writes the cuts fall after 0, 1, 2 and 3; the uncut run has
        // covered the fourth. At 0 nothing reaches the disk.
        for (int n = 0; n < writes; n++)
        {
            var (runBefore, cut, _) = Run(act, n);
            // Every run must start from the same state, or comparing its result with the first
            // run's states would mean nothing.
            Assert.Equal(before, runBefore);
            // Failures are collected, so that one run of the test reports all the bad cuts of an
            // action.
            if (cut != before && cut != after) failures.Add($"cut after write {n} of {writes}:\n{Difference(before, after, cut)}");
        }
        Assert.True(failures.Count == 0, $"{act.Name}: " + string.Join("\n", failures));
    }

    private static (string Before, string After, int Writes) Run(Act act, int stopAfter)
    {
        // A new layer with no limit, so everything in the arrangement reaches the disk.
        var files = new StoppingFileLayer();
        string folder;
        string before;
        using (var f = new ScreensFixture(now: Monday, files: files))
        {
            folder = f.DataDirectory;
            act.Arrange(f);
            // The step and the flush bring what Arrange left pending to disk. Otherwise those
            // writes would be counted as the action's and blur the state before.
            f.Host.Step();
            f.Engine.Saves.Flush();
            before = Stored(folder, f.Engine);
            files.Writes = 0;
            files.StopAfter = stopAfter;
            InFrame(f, () => act.Do(f));
            // Changes the action left in memory reach the disk later (half a minute, focus loss, quit): now.
            f.Engine.Saves.Flush();
            // Read before the folder is loaded, and includes the steps the cut has dropped.
            int writes = files.Writes;
            // The kill: nothing after the cut reaches the disk, whatever the game does next.
            files.StopAfter = Math.Min(stopAfter, writes);
            // Read while the fixture still exists, so that nothing its disposal does can touch the
            // compared state.
            return (before, Stored(folder, f.Engine), writes);
        }
    }

    // Player actions run inside a frame, as a tap or a dialog answer does.
    private static void InFrame(ScreensFixture f, Action action)
    {
        void Once()
        {
            // Unsubscribes before acting, so the action runs in this one frame only, even if it
            // throws.
            f.Engine.BeforeUpdate -= Once;
            action();
        }
        f.Engine.BeforeUpdate += Once;
        f.Host.Step();
    }

    /// <summary>What a fresh engine loads from the folder: the record and the preferences, as text.</summary>
    private static string Stored(string folder, GameEngine running)
    {
        // Opens the same folder with a host of its own, which is not given the stopping layer, and
        // so sees just what reached the disk.
        using var host = TestHosts.Create(dataDirectory: folder, now: Monday);
        var record = DataUser.Load(host.Engine, 4);
        var prefs = host.Engine.Preferences.Contents();
        // Creating the second engine makes it the current one; the running game has to be put back
        // before it goes on.
        running.MakeCurrent();
        // The installation's own random ids are no game state: each run draws its own.
        var lines = (record.ToJson() + "\n" + prefs).Split('\n').Where(l => !IdKeys.Any(k => l.Contains(k, StringComparison.Ordinal)));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// A line holding either key is dropped whole, so this relies on each id standing on a line of
    /// its own.
    /// </summary>
    private static readonly string[] IdKeys = ["\"CustomerUserId\"", "\"sdk_installation_id\""];

    /// <summary>
    /// Lists the lines of the cut state that match neither of the others at the same position,
    /// twelve at most. Past the end of a shorter text a dash is shown. Lines are compared by
    /// position, so one line added or missing makes those after it show up too.
    /// </summary>
    private static string Difference(string before, string after, string cut)
    {
        var b = before.Split('\n');
        var a = after.Split('\n');
        var c = cut.Split('\n');
        var lines = new List<string>();
        for (int i = 0; i < c.Length; i++)
        {
            string line = c[i].Trim();
            bool inBefore = i < b.Length && b[i].Trim() == line, inAfter = i < a.Length && a[i].Trim() == line;
            if (!inBefore && !inAfter) lines.Add($"  {line}   (before: {(i < b.Length ? b[i].Trim() : "-")}, after: {(i < a.Length ? a[i].Trim() : "-")})");
        }
        return string.Join("\n", lines.Take(12));
    }
}
