using System.Numerics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Bench;

/// <summary>
/// Each main screen of the game scene on a headless 540x960 engine with the shipped data: its frame time and
/// allocation while idle (the wall clock stands still), while its countdowns tick (the wall clock runs with the
/// frames, so each countdown shows a new second every 60 frames), and, to find what a tick costs, with the wall clock
/// running a second per frame (a new text every frame, and a day's timed grants and saves in a few thousand frames).
/// A frame is one engine step and one draw-list build. The game's own events do not wait for a screen: the analytics
/// events written during each window are counted beside its figures (the frame-rate statistic comes every 18000
/// frames, on whichever screen is showing then, and writes a journal line). What the frames that wrote an event
/// allocated is given beside them, and the allocation of the other frames on its own.
/// </summary>
public sealed class ScreensScenario : IScenario
{
    private const int Warmup = 300;
    private const int Frames = 600;
    private const int LeadInFrames = 75 * 60;

    public string Name => "screens";

    private static readonly (string Name, Popups Popup, Action<GameEngine>? Before)[] Screens =
    [
        ("main_menu", Popups.POPUP_MAINMENU, null),
        ("world_map", Popups.POPUP_WORLDMAP, null),
        ("briefing", Popups.POPUP_MISSIONINFO, null),
        ("hangar", Popups.POPUP_SHOP, _ => Shop.m_Tab = TabShop.TABPLANES),
        ("hangar_drones", Popups.POPUP_SHOP, _ => Shop.m_Tab = TabShop.TABSUPPORT),
        ("store_offer", Popups.POPUP_SHOPIAP, _ => ShopIAP.m_Tab = TabShopIAP.OFFER),
        ("store_box", Popups.POPUP_SHOPIAP, FreeBoxCounting),
        ("store_module", Popups.POPUP_SHOPIAP, _ => ShopIAP.m_Tab = TabShopIAP.MODULE),
        ("store_gems", Popups.POPUP_SHOPIAP, _ => (ShopIAP.m_Tab, ShopIAP.m_TypeMoney) = (TabShopIAP.MONEY, TypeMoney.DIAMOND)),
        ("store_coins", Popups.POPUP_SHOPIAP, _ => (ShopIAP.m_Tab, ShopIAP.m_TypeMoney) = (TabShopIAP.MONEY, TypeMoney.COIN)),
        ("daily_gift", Popups.POPUP_DAILYGIFT, null),
        ("daily_missions", Popups.POPUP_DAILYMISSION, null),
        ("achievements", Popups.POPUP_ACHIEVEMENT, null),
        ("spin", Popups.POPUP_LUCKYSPINE, null),
    ];

    // The box tab with its countdown running: the first free box taken, the second due in four hours.
    private static void FreeBoxCounting(GameEngine e)
    {
        ShopIAP.m_Tab = TabShopIAP.BOX;
        e.Preferences.SetInt(ControllTimeFreeBox.FreeBoxKey, 1);
        e.Preferences.SetString(ControllTimeFreeBox.dateFreeBox, DateText.Write(e.WallClock.Now.AddHours(4)));
    }

    // The figures of the measured frames, the analytics events written during them, and what the frames that wrote
    // an event allocated: the journal keeps each event, so those bytes are the event's, not the screen's.
    private static (FrameMeter.Result Figures, int Events, long EventFrameBytes) Measured(AnalyticsJournal journal, Action frame)
    {
        for (int i = 0; i < Warmup; i++) frame();
        int before = journal.Entries.Count;
        long eventFrameBytes = 0;
        void Counted()
        {
            int entries = journal.Entries.Count;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            frame();
            if (journal.Entries.Count != entries) eventFrameBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        var figures = FrameMeter.Measure(Counted, 0, Frames);
        return (figures, journal.Entries.Count - before, eventFrameBytes);
    }

    // Per frame, what the frames without an analytics event allocated.
    private static double Between(FrameMeter.Result figures, long eventFrameBytes) =>
        Math.Round(Math.Max(0, figures.AllocBytesPerFrame * Frames - eventFrameBytes) / Frames, 2);

    /// <summary>
    /// A headless 540x960 engine with the shipped data, a fixed seed and a manual wall clock, its game scene loaded;
    /// a returning player starts past the first run's tutorial mission.
    /// </summary>
    internal static HeadlessHost GameSceneHost(string data, bool returningPlayer, bool autoPilot, out ManualWallClock clock)
    {
        clock = new ManualWallClock(new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Local));
        var host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = data,
            AssetsDirectory = Resources.FindAssetsDirectory(),
            Seed = 7,
            Logger = new Logger(console: null),
            WallClock = clock,
        });
        var e = host.Engine;
        e.Rendering.ScreenSize = new Vector2(DesktopGame.Width, DesktopGame.Height);
        if (returningPlayer) e.Preferences.SetInt(LoadingController.FirstPlayKey, 1);
        new GameBootstrap { AutoPilot = autoPilot }.Register(e);
        e.Scenes.LoadNow(GameScene.Name);
        return host;
    }

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var data = Directory.CreateTempSubdirectory("bench-screens").FullName;
        try
        {
            using var host = GameSceneHost(data, returningPlayer: true, autoPilot: false, out var clock);
            var e = host.Engine;
            // Past the loading screen and the first minute's one-off countdowns (the first interstitial's wait) and
            // their saves: what is left is what each screen does on every frame.
            host.Step(LeadInFrames);
            var ui = UIManager.instance ?? throw new InvalidOperationException("the game scene has no screens");

            void Frame()
            {
                e.Step();
                e.Rendering.BuildDrawList();
            }

            void Ticking()
            {
                clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
                Frame();
            }

            void Racing()
            {
                clock.Advance(TimeSpan.FromSeconds(1));
                Frame();
            }

            var members = new List<KeyValuePair<string, object>>();
            double worstAlloc = 0, worstBetween = 0;
            string worst = "", worstBetweenScreen = "";
            foreach (var (name, popup, before) in Screens)
            {
                before?.Invoke(e);
                ui.ShowPopup(Popups.POPUP_MAINMENU, true);
                host.Step(2);
                if (popup != Popups.POPUP_MAINMENU) ui.ShowPopup(popup, true);
                var journal = SdkStandIns.For(e).Journal;
                var (idle, idleEvents, idleEventBytes) = Measured(journal, Frame);
                var (ticking, tickingEvents, tickingEventBytes) = Measured(journal, Ticking);
                double idleBetween = Between(idle, idleEventBytes), tickingBetween = Between(ticking, tickingEventBytes);
                var racing = FrameMeter.Measure(Racing, Warmup, Frames);
                // What the racing granted is written now, not in the middle of the next screen's figures.
                e.Preferences.Save();
                host.Step();
                members.Add(new(name, new Dictionary<string, object>
                {
                    ["shown"] = ui.IsShown(popup),
                    ["ms_per_frame"] = idle.MsPerFrame,
                    ["median_ms_per_frame"] = idle.MedianMsPerFrame,
                    ["alloc_bytes_per_frame"] = idle.AllocBytesPerFrame,
                    ["analytics_events"] = idleEvents,
                    ["analytics_event_frame_bytes"] = idleEventBytes,
                    ["alloc_bytes_per_frame_between_events"] = idleBetween,
                    ["ticking_ms_per_frame"] = ticking.MsPerFrame,
                    ["ticking_alloc_bytes_per_frame"] = ticking.AllocBytesPerFrame,
                    ["ticking_analytics_events"] = tickingEvents,
                    ["ticking_analytics_event_frame_bytes"] = tickingEventBytes,
                    ["ticking_alloc_bytes_per_frame_between_events"] = tickingBetween,
                    ["second_per_frame_alloc_bytes_per_frame"] = racing.AllocBytesPerFrame,
                }));
                foreach (var a in new[] { idle.AllocBytesPerFrame, ticking.AllocBytesPerFrame })
                {
                    if (a > worstAlloc) (worstAlloc, worst) = (a, name);
                }
                foreach (var a in new[] { idleBetween, tickingBetween })
                {
                    if (a > worstBetween) (worstBetween, worstBetweenScreen) = (a, name);
                }
            }
            members.Insert(0, new("worst_alloc_bytes_per_frame", worstAlloc));
            members.Insert(1, new("worst_screen", worst));
            members.Insert(2, new("worst_alloc_bytes_per_frame_between_events", worstBetween));
            members.Insert(3, new("worst_screen_between_events", worstBetweenScreen));
            return members;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
