/*
 * Checks the main menu: the timed popups it opens by itself, its sale button, its notification
 * badges and its layout. The first tests build a bare menu with Menu, whose popups and day rules
 * they choose; the later ones run the whole game through ScreensFixture with a fixed local clock.
 * On a visit the menu looks for a popup about once a second and opens the first by priority whose
 * delay, show rule and day rule allow it. Closing that popup makes room for the next, either by
 * its chain or at a later tick.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class MainMenuTests : MissionTest
{
    // 7 March 2026 is a Saturday.
    private static readonly DateTime Saturday = new(2026, 3, 7, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Day rules a test sets per popup type.</summary>
    private sealed class Days : IMenuDayRules
    {
        /// <summary>
        /// The popup types still due today. A test fills it, and Check takes entries out.
        /// </summary>
        public HashSet<MainMenuPopupType> Open { get; } = new();

        /// <summary>
        /// Keeps the order of the marks, so a test can see which showings used up their day.
        /// </summary>
        public List<MainMenuPopupType> Checked { get; } = new();

        public bool Receivable(MainMenuPopupType type) => Open.Contains(type);

        /// <summary>
        /// Marking a type also closes it for the day, so the menu cannot receive it again unless
        /// the test puts it back.
        /// </summary>
        public void Check(MainMenuPopupType type)
        {
            Checked.Add(type);
            Open.Remove(type);
        }

        public bool DailyGiftUnchecked() => Open.Contains(MainMenuPopupType.DailyGift);
    }

    /// <summary>A bare main menu with the given popups (type, priority, delay, show rule, first-visit rule) and day rules.</summary>
    private static (HeadlessHost Host, MainMenu Menu, List<UI_MainMenuPopup> Popups) Menu(Days days, params (MainMenuPopupType Type, int Priority, int Delay, ShowType Show, bool NotFirst)[] popups)
    {
        var host = TestHosts.Create(now: Saturday);
        var e = host.Engine;
        // The menu, its popup parent and the popups are created inactive, so nothing runs until
        // they are configured and the menu is switched on at the end.
        var o = e.CreateObject("MainMenu", active: false);
        var parent = e.CreateObject("Popups", active: false);
        parent.Transform.SetParent(o.Transform, false);
        // Keeps the popups in the order of the arguments, not by priority. A test that passes
        // priority 2 first finds the priority 1 popup at index 1.
        var list = new List<UI_MainMenuPopup>();
        foreach (var (type, priority, delay, show, notFirst) in popups)
        {
            var p = e.CreateObject(type.ToString(), active: false);
            p.Transform.SetParent(parent.Transform, false);
            list.Add(p.AddComponent<UI_MainMenuPopup>(u =>
            {
                u.Type = type;
                u.Priority = priority;
                u.Delay = delay;
                u.ShowType = show;
                u.NotShowFirstTime = notFirst;
            }));
        }
        var menu = o.AddComponent<MainMenu>(m =>
        {
            m.PopupParent = parent;
            m.DayRules = days;
        });
        // Switching the menu on begins its first visit, so the parent, popups and day rules must
        // all be set by now.
        o.SetActive(true);
        return (host, menu, list);
    }

    /// <summary>
    /// Switching the menu off and on again counts as a new visit in the same session; the step lets
    /// that visit begin.
    /// </summary>
    private static void Revisit(HeadlessHost host, MainMenu menu)
    {
        menu.Object.SetActive(false);
        menu.Object.SetActive(true);
        host.Step();
    }

    [Fact]
    public void The_first_ready_popup_by_priority_opens_at_the_second_tick_and_the_next_after_it_closes()
    {
        var days = new Days { Open = { MainMenuPopupType.DailyGift, MainMenuPopupType.SuperSale } };
        var (host, menu, popups) = Menu(days,
            (MainMenuPopupType.SuperSale, 2, 0, ShowType.EveryTime, false),
            (MainMenuPopupType.DailyGift, 1, 0, ShowType.EveryTime, false));
        using var _ = host;
        host.Step();
        Assert.Null(menu.CurrentPopup);
        // Still inside the first second, so nothing may be open. The next 0.2 s carry it past one
        // second to the second tick.
        host.StepSeconds(0.9);
        Assert.Null(menu.CurrentPopup);
        host.StepSeconds(0.2);
        // The gift was passed second but has the lower priority number, so it goes before the
        // sale.
        Assert.Same(popups[1], menu.CurrentPopup);
        Assert.True(menu.PopupParent!.ActiveSelf);

        menu.ClosePopup();
        Assert.False(menu.PopupParent.ActiveSelf);
        // The next popup does not open on the close itself but about a second later.
        host.StepSeconds(1.05);
        Assert.Same(popups[0], menu.CurrentPopup);
    }

    [Fact]
    public void A_popup_whose_delay_has_not_passed_lets_one_further_down_open_first()
    {
        var days = new Days { Open = { MainMenuPopupType.DailyGift, MainMenuPopupType.NewPlayMode } };
        var (host, menu, popups) = Menu(days,
            (MainMenuPopupType.DailyGift, 1, 10, ShowType.EveryTime, false),
            (MainMenuPopupType.NewPlayMode, 2, 0, ShowType.EveryTime, false));
        using var _ = host;
        host.StepSeconds(1.1);
        Assert.Same(popups[1], menu.CurrentPopup);
        menu.ClosePopup();
        // About 6.1 s have passed, less than the gift's delay of 10, so the menu stays empty. Six
        // more seconds reach 12.1 and the gift opens.
        host.StepSeconds(5);
        Assert.Null(menu.CurrentPopup);
        host.StepSeconds(6);
        Assert.Same(popups[0], menu.CurrentPopup);
    }

    [Fact]
    public void Show_rules_once_per_session_once_per_day_and_not_on_the_first_visit()
    {
        // All three types are due today, so the differences below come from the show rules and the
        // first-visit rule alone.
        var days = new Days { Open = { MainMenuPopupType.DailyGift, MainMenuPopupType.SuperSale, MainMenuPopupType.NewPlayMode } };
        var (host, menu, popups) = Menu(days,
            (MainMenuPopupType.DailyGift, 1, 0, ShowType.OncePerSession, false),
            (MainMenuPopupType.NewPlayMode, 2, 0, ShowType.OncePerDay, true),
            (MainMenuPopupType.SuperSale, 3, 0, ShowType.OncePerDay, false));
        using var _ = host;
        host.StepSeconds(1.1);
        Assert.Same(popups[0], menu.CurrentPopup);
        menu.ClosePopup();
        // The new-mode popup waits for a second visit: the sale goes next.
        host.StepSeconds(1.05);
        Assert.Same(popups[2], menu.CurrentPopup);
        // The gift has also been shown by now but left no mark: a once-per-session popup does not
        // use up its day, a once-per-day one does.
        Assert.Equal([MainMenuPopupType.SuperSale], days.Checked);
        menu.ClosePopup();

        // On the second visit the gift has had its session and the sale its day, which leaves the
        // new-mode popup.
        Revisit(host, menu);
        host.StepSeconds(1.1);
        Assert.Same(popups[1], menu.CurrentPopup);
        menu.ClosePopup();
        // By the third visit each of the three has used up its rule, so nothing opens however long
        // the menu waits.
        Revisit(host, menu);
        host.StepSeconds(5);
        Assert.Null(menu.CurrentPopup);
    }

    [Fact]
    public void A_chained_popup_opens_only_when_its_own_day_rule_holds()
    {
        var days = new Days { Open = { MainMenuPopupType.DailyGift, MainMenuPopupType.NewPlayMode } };
        var (host, menu, popups) = Menu(days,
            (MainMenuPopupType.DailyGift, 1, 0, ShowType.OncePerDay, false),
            (MainMenuPopupType.NewPlayMode, 2, 0, ShowType.OncePerDay, false));
        using var _ = host;
        // Closing the gift now leads directly to the new-mode popup, without waiting for a tick.
        popups[0].ShowOnClose = MainMenuPopupType.NewPlayMode;
        host.StepSeconds(1.1);
        Assert.Same(popups[0], menu.CurrentPopup);
        popups[0].ClosePopup();
        Assert.Same(popups[1], menu.CurrentPopup);
        // Points the chain back at the gift, whose day was marked when it opened.
        popups[1].ShowOnClose = MainMenuPopupType.DailyGift;
        // The gift has paid today: its chain closes instead of paying twice.
        popups[1].ClosePopup();
        Assert.Null(menu.CurrentPopup);
    }

    /// <summary>
    /// 8 March 2026 is a Sunday, which has no gem sale. The 4th is a Wednesday with pack 3, and a
    /// stored key for that pack hides the button again.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 8, null, false)]
    [InlineData(2026, 3, 4, null, true)]
    [InlineData(2026, 3, 4, "packDiamond3Sale", false)]
    public void The_gem_sale_button_follows_the_day_and_its_taken_pack(int y, int m, int d, string? taken, bool shown)
    {
        // The key is written before the game starts, so the menu's first look at the sale already
        // finds it.
        using var f = new ScreensFixture(now: new DateTime(y, m, d, 10, 0, 0, DateTimeKind.Local), prefs: p =>
        {
            if (taken is not null) p.SetInt(taken, 1);
        });
        var menu = MainMenu.instance!;
        Assert.Equal(shown, menu.HaveSale());
        Assert.Equal(shown, menu.m_ImgButtonSale!.Object.ActiveSelf);
    }

    [Theory]
    // 2 March 2026 is a Monday: gem pack 1 on Monday up to pack 6 on Saturday.
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    public void Each_weekdays_gem_sale_shows_its_own_pack_picture(int day, int pack)
    {
        using var f = new ScreensFixture(now: new DateTime(2026, 3, day, 10, 0, 0, DateTimeKind.Local));
        var sale = MainMenu.instance!.m_ImgButtonSale!;
        Assert.Equal("ui/gem_pack" + pack, sale.SpriteName);
        // A sprite name alone would pass with no picture behind it, so the picture must exist as
        // well.
        Assert.True(f.Engine.Rendering.Sprites.Contains(sale.SpriteName!));
    }

    [Fact]
    public void The_multi_offer_comes_at_the_stores_first_and_third_showing_and_opens_over_the_main_menu()
    {
        // The checkers store a day as a number, so writing today's number under their keys marks
        // those popups as already shown.
        int today = Swarmbreaker.Game.Foundation.LocalDays.DayNumber(Saturday);
        // The popups that rank before it have had their day.
        using var f = new ScreensFixture(now: Saturday, prefs: p =>
        {
            foreach (var key in new[] { "DailyGiftChecker", "SuperSaleChecker", "PlayModeChecker" }) p.SetInt(key, today);
        });
        var dates = f.Gc.DateTimeController;
        // The first answer is taken before any showing of the store; the loop then adds one after
        // each showing, before going back to the menu.
        var answers = new List<bool> { dates.MultiOfferReceivable() };
        for (int showing = 1; showing <= 3; showing++)
        {
            f.Ui.ShowPopup(Popups.POPUP_SHOPIAP, false);
            answers.Add(dates.MultiOfferReceivable());
            f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        }
        Assert.Equal([false, true, false, true], answers);

        // Leaves time for the menu's ticks after the last return, with the offer still due from
        // the third showing.
        f.Seconds(2.5);
        var menu = MainMenu.instance!;
        Assert.Equal(MainMenuPopupType.MultiOffer, menu.CurrentPopup?.Type);
        Assert.True(menu.CurrentPopup!.Object.ActiveInHierarchy);
        // Shown once today: the day is marked.
        Assert.False(dates.MultiOfferReceivable());
    }

    [Fact]
    public void The_sale_countdown_runs_to_midnight()
    {
        // 24:00:00 less 21:14:05 leaves 02:45:55. One second into the day gives 23:59:59.
        Assert.Equal("02:45:55", MainMenu.CountdownToMidnight(new DateTime(2026, 3, 4, 21, 14, 5)));
        Assert.Equal("23:59:59", MainMenu.CountdownToMidnight(new DateTime(2026, 3, 4, 0, 0, 1)));
    }

    [Fact]
    public void The_scene_opens_the_daily_gift_once_a_day_and_its_badge_follows_the_day()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        Assert.True(menu.UINotification.m_ImageNotificationDailyGift!.ActiveSelf);
        f.Seconds(1.1);
        Assert.Equal(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
        // The showing is marked on the popup's own day; the gift itself is still to be collected.
        Assert.Equal(Swarmbreaker.Game.Foundation.LocalDays.DayNumber(Saturday), f.Engine.Preferences.GetInt("DailyGiftPopupChecker"));
        Assert.False(f.Engine.Preferences.HasKey("DailyGiftChecker"));
        // Closing chains to the sale of the day.
        menu.CurrentPopup!.ClosePopup();
        Assert.Equal(MainMenuPopupType.SuperSale, menu.CurrentPopup?.Type);
        menu.CurrentPopup!.ClosePopup();
        Assert.Null(menu.CurrentPopup);
        // Having shown the popup does not clear the badge. It follows the gift's own day mark,
        // which is set by hand next.
        f.Seconds(1.1);
        Assert.True(menu.UINotification.m_ImageNotificationDailyGift.ActiveSelf);
        f.Gc.DateTimeController.DailyGiftChecker.Check();
        // The badge is brought up to date by this call, so marking the day has to come first.
        menu.UINotification.CheckNotify();
        Assert.False(menu.UINotification.m_ImageNotificationDailyGift.ActiveSelf);

        f.Ui.ShowPopup(Popups.POPUP_WORLDMAP, false);
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        // Other timed popups may open on this visit, so the test rules out the two that had their
        // day instead of expecting an empty menu.
        f.Seconds(5);
        Assert.NotEqual(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
        Assert.NotEqual(MainMenuPopupType.SuperSale, menu.CurrentPopup?.Type);

        // The next day on the local clock: the gift is due again, but once per day means once per game start too.
        f.Clock.Advance(TimeSpan.FromDays(1));
        menu.ClosePopup();
        f.Seconds(1.1);
        Assert.True(menu.UINotification.m_ImageNotificationDailyGift.ActiveSelf);
        Assert.NotEqual(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
    }

    [Fact]
    public void The_new_mode_popup_waits_until_endless_can_be_played_and_then_leads_into_it()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        // Makes a visit by leaving for the world map and coming back, then looks eight times, 1.1
        // s apart, at what is open. The others are closed to let the next one come, while the
        // new-mode popup is left open for the caller to tap. It is then listed again on later
        // looks, so the list may hold repeats.
        List<MainMenuPopupType> Visit()
        {
            f.Ui.ShowPopup(Popups.POPUP_WORLDMAP, false);
            f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
            var seen = new List<MainMenuPopupType>();
            for (int i = 0; i < 8; i++)
            {
                f.Seconds(1.1);
                if (menu.CurrentPopup is not { } open) continue;
                seen.Add(open.Type);
                if (open.Type != MainMenuPopupType.NewPlayMode) menu.ClosePopup();
            }
            return seen;
        }

        // One mission short of the unlock. Two visits are made, so that a rule against showing on
        // a first visit cannot be what holds the popup back.
        f.Record.m_MissionPassed = f.Gc.EndlessMissionConfig.UnlockEndless - 1;
        Assert.DoesNotContain(MainMenuPopupType.NewPlayMode, Visit());
        Assert.DoesNotContain(MainMenuPopupType.NewPlayMode, Visit());

        f.Record.m_MissionPassed = f.Gc.EndlessMissionConfig.UnlockEndless;
        Assert.Contains(MainMenuPopupType.NewPlayMode, Visit());
        // Visit left the new-mode popup open, so its button can be tapped here. The tap must lead
        // to the world map without a dialog in the way.
        var tryIt = menu.CurrentPopup!.Object.FindChild("Action")!.GetComponent<Button>()!;
        f.Tap(tryIt);
        Assert.False(f.Dialogs.AnyOpen);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
    }

    [Fact]
    public void On_the_first_run_the_gift_popups_open_leads_to_day_one_which_collects_once()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        f.Seconds(1.1);
        Assert.Equal(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
        // Single also demands that the popup has exactly one active button that opens another
        // popup.
        var open = menu.CurrentPopup!.Object.GetComponentsInChildren<UI_ShowPopupButton>(includeInactive: false).Single();
        f.Tap(open);
        Assert.True(f.Shown(Popups.POPUP_DAILYGIFT));
        var gift = f.Ui.m_ListPopup.First(p => p.m_PopupName == Popups.POPUP_DAILYGIFT).Object.GetComponent<Swarmbreaker.Game.Daily.UIDailyGiftController>()!;
        Assert.True(gift.m_ButtonCollect!.Interactable);
        int coins = f.Record.m_Coin;

        f.Tap(gift.m_ButtonCollect);
        // The second tap stands for a double tap: the coins and the day counter below must have
        // moved once.
        f.Tap(gift.m_ButtonCollect);

        Assert.Equal((coins + gift.Rewards[0].Amount, 1), (f.Record.m_Coin, f.Record.m_DayGift));
        Assert.False(gift.m_ButtonCollect.Interactable);
        // Reads the record back from disk, since a gift paid only in memory would be lost, or paid
        // again, after a restart.
        var stored = Swarmbreaker.Game.Foundation.DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));
        Assert.Equal((coins + gift.Rewards[0].Amount, 1), (stored.m_Coin, stored.m_DayGift));
        // Back on the menu the same day: neither the popup nor the badge comes again.
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        menu.ClosePopup();
        f.Seconds(1.1);
        Assert.NotEqual(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
        Assert.False(menu.UINotification.m_ImageNotificationDailyGift!.ActiveSelf);
    }

    [Fact]
    public void The_spin_badge_shows_while_todays_free_spin_is_unused_or_spins_are_held()
    {
        // Today's date under this key means the free spin is used, so with no spins held the badge
        // must be off. One held spin turns it on again.
        using var f = new ScreensFixture(now: Saturday, prefs: p => p.SetString("DateDailySpinGift", "2026-03-07"));
        var menu = MainMenu.instance!;
        menu.UINotification.CheckNotify();
        Assert.False(menu.UINotification.m_ImageNotificationDailySpin!.ActiveSelf);
        f.Record.m_TotalSpin = 1;
        menu.UINotification.CheckNotify();
        Assert.True(menu.UINotification.m_ImageNotificationDailySpin.ActiveSelf);
    }

    [Fact]
    public void The_store_and_daily_mission_badges_show_what_those_screens_hold()
    {
        using var f = new ScreensFixture(now: Saturday);
        var badges = MainMenu.instance!.UINotification;
        badges.CheckNotify();
        // The first free box is ready; the first day's missions are drawn and none is done.
        Assert.Equal((true, false), (badges.m_NotificationShop!.ActiveSelf, badges.m_ImageNotificationDailyMission!.ActiveSelf));

        // One plane upgrade today is enough to complete one of the drawn missions, which lights
        // the badge at the next CheckNotify.
        f.Record.m_TotalUpgradePlaneDaily = 1;
        badges.CheckNotify();

        Assert.True(badges.m_ImageNotificationDailyMission.ActiveSelf);
    }

    [Fact]
    public void The_main_menu_buttons_and_their_captions_leave_each_other_clear()
    {
        using var f = new ScreensFixture(now: Saturday);
        f.Seconds(3);
        var centre = f.Engine.Find("UIManager/MainMenu/Centre")!;
        var boxes = new List<(string Name, Rect Box)>();
        foreach (var button in centre.GetComponentsInChildren<Button>())
        {
            // Buttons inside buttons and the timed popups' cards are not part of the menu's own layout.
            if (button.Object.Transform.Parent?.Object != centre) continue;
            var box = f.Engine.Ui.ScreenRect(button.Object.GetComponent<RectTransform>()!);
            foreach (var label in button.Object.GetComponentsInChildren<Label>())
            {
                // Empty captions take no room, and labels deeper inside the button are not its own
                // captions.
                if (label.Text.Length == 0 || label.Object.Transform.Parent?.Object != button.Object) continue;
                var r = f.Engine.Ui.ScreenRect(label.RectTransform);
                // Converts layout units into screen pixels. A label 200 units wide drawn 100
                // pixels wide gives 0.5, so a preferred width of 120 becomes 60 pixels, centred in
                // the label and never wider than it.
                float scale = r.Width / label.RectTransform.Rect.Width;
                float w = Math.Min(r.Width, label.PreferredWidth * scale);
                var text = new Rect(new System.Numerics.Vector2(r.Center.X - w / 2f, r.Y), new System.Numerics.Vector2(w, r.Height));
                // Grows the button's box to take in the caption, so a caption that hangs out over
                // a neighbour is caught as well.
                box = new Rect(System.Numerics.Vector2.Min(box.Min, text.Min), System.Numerics.Vector2.Max(box.Max, text.Max) - System.Numerics.Vector2.Min(box.Min, text.Min));
            }
            boxes.Add((button.Object.Name, box));
        }
        // Makes sure buttons were collected at all, as the pair check below would pass on an empty
        // list.
        Assert.Contains(boxes, b => b.Name == "DailyMissions");
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no button with itself.
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Box.Overlaps(boxes[j].Box), $"{boxes[i].Name} {boxes[i].Box} covers {boxes[j].Name} {boxes[j].Box}");
        }
    }

    [Fact]
    public void No_timed_popup_opens_over_a_pack_panel_and_it_comes_once_the_panel_is_closed()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        var offers = f.Engine.FindFirst<Shop.ShopIAPMainMenu>()!;
        offers.OnPack(OfferPack.StarterPack);
        // Without the panel the gift popup would be open after 1.1 s, so four seconds show that it
        // is held back and not just late.
        f.Seconds(4);
        Assert.Null(menu.CurrentPopup);

        offers.OnClosePack(OfferPack.StarterPack);
        f.Seconds(1.1);
        Assert.NotNull(menu.CurrentPopup);
    }

    [Fact]
    public void On_the_first_return_after_mission_1_the_gift_popup_waits_out_the_tutorials_pointing_and_then_collects()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        var r = f.Record;
        // A record as it stands after the first win, with coins for the upgrade and energy for the
        // next mission that the script leads through.
        r.m_ListStar = [3];
        r.m_MissionPassed = 2;
        r.m_Coin = 1000;
        r.m_Enery = 10;
        GameController.m_CurrentMission = 2;
        // Mission 1 won and its victory's MENU tapped: the menu's part of the script points at once.
        f.Engine.Preferences.SetInt(TutorialDescription.StepKey, 2);
        f.Gc.CheckTut();
        var manager = UITutorialManager.Instance!;
        // Taps whatever the tutorial points at and gives the screens 30 frames to change. It fails
        // if nothing is pointed at, so it also checks that the script has moved on.
        void TapPointed()
        {
            f.Tap(manager.CurrentTarget!.GetComponent<Button>()!);
            f.Host.Step(30);
        }
        // The checker answers whether the day is still unmarked, so the result is turned round:
        // true once the gift popup has had its showing today.
        bool GiftPopupShown() => !f.Gc.DateTimeController.DailyGiftPopupChecker.IsUnChecked();

        // Well past the second or so after which the gift popup would otherwise open.
        f.Seconds(4);
        Assert.NotNull(manager.CurrentTarget);
        Assert.Null(menu.CurrentPopup);
        // Upgrade, the hangar's upgrade and back: on the menu again PLAY is pointed at, and still nothing opens over it.
        for (int i = 0; i < 3; i++) TapPointed();
        Assert.True(f.Shown(Popups.POPUP_MAINMENU));
        Assert.Equal(UIButtonEnum.MainMenu_Play, manager.CurrentTarget?.GetComponent<UITutorialButton>()?.ButtonEnum);
        f.Seconds(4);
        Assert.Null(menu.CurrentPopup);
        // PLAY's press leads off the menu before any popup can open behind it.
        TapPointed();
        f.Seconds(1);
        Assert.Equal(Popups.POPUP_WORLDMAP, f.Ui.CurrentPopup);
        // The popup's day must still be unmarked. Had it opened unseen behind the world map, it
        // would not come on the next visit.
        Assert.False(GiftPopupShown());

        // Back on the menu with nothing pointed at (the script waits for the briefing): the gift popup opens and its gift collects.
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        f.Seconds(2.1);
        Assert.Null(manager.CurrentTarget);
        Assert.Equal(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);
        f.Tap(menu.CurrentPopup!.Object.GetComponentsInChildren<UI_ShowPopupButton>(includeInactive: false).Single());
        // The calendar slides in over the menu.
        f.Host.Step(60);
        var gift = f.Ui.m_ListPopup.First(p => p.m_PopupName == Popups.POPUP_DAILYGIFT).Object.GetComponent<Swarmbreaker.Game.Daily.UIDailyGiftController>()!;
        int coins = r.m_Coin;
        Assert.True(f.Shown(Popups.POPUP_DAILYGIFT));
        Assert.True(gift.m_ButtonCollect!.Interactable, $"day {r.m_DayGift}");
        f.Tap(gift.m_ButtonCollect!);
        // Collecting pays day one's amount and moves the day counter to 1, so the delayed popup
        // has cost the player nothing.
        Assert.Equal((coins + gift.Rewards[0].Amount, 1), (r.m_Coin, r.m_DayGift));
    }

    [Fact]
    public void A_pointing_that_starts_over_an_open_popup_closes_it_and_holds_the_next_until_it_ends()
    {
        using var f = new ScreensFixture(now: Saturday);
        var menu = MainMenu.instance!;
        var manager = UITutorialManager.Instance!;
        f.Seconds(1.1);
        Assert.Equal(MainMenuPopupType.DailyGift, menu.CurrentPopup?.Type);

        // Starts a pointing while the gift popup is open; one frame later the popup must be gone.
        manager.TargetButton(UIButtonEnum.MainMenu_Upgrade);
        f.Host.Step();
        Assert.Null(menu.CurrentPopup);
        f.Seconds(4);
        Assert.Null(menu.CurrentPopup);

        // The gift popup has had its showing today; the next by priority comes once the pointing is over.
        manager.TurnOff();
        f.Seconds(3.1);
        // The gift popup's day was marked when it first opened, so although the pointing cut it
        // short, the sale follows.
        Assert.Equal(MainMenuPopupType.SuperSale, menu.CurrentPopup?.Type);
    }
}
