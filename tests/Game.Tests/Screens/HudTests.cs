/*
 * Checks the in-mission HUD: its labels, booster slots, countdown icons, booster shop and layout
 * at several screen sizes. InMission starts a mission through the briefing popup as a player
 * would, after which the Hud property gives the live HUD. Stock is kept in the fixture's record
 * while the mission and wave numbers are static on GameController, so tests set what they depend
 * on. The layout tests compare screen rectangles in pixels with y growing downwards, so a smaller
 * y is higher up.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class HudTests : MissionTest
{
    /// <summary>
    /// Sets the screen size before any popup opens, so the layout is built for it, and fills the
    /// energy so that the start is not turned down for lack of it. Two frames pass before the test
    /// looks at the HUD.
    /// </summary>
    internal static ScreensFixture InMission(int mission = 2, Vector2? screen = null, DateTime? now = null)
    {
        var f = new ScreensFixture(now: now);
        if (screen is { } size) f.Engine.Rendering.ScreenSize = size;
        f.Record.m_Enery = 10;
        GameController.m_CurrentMission = mission;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        f.Host.Step(2);
        return f;
    }

    /// <summary>
    /// Looks the instance up on each use. A test that destroys the HUD has to keep its own
    /// reference first.
    /// </summary>
    private static UI_InGame Hud => UI_InGame.Instance!;

    /// <summary>
    /// A count above zero is printed even when the wave is past it, as in 3/1. Zero and negative
    /// counts mean there is none, and the text then takes the spaced form.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "Wave:3/10")]
    [InlineData(3, 1, "Wave:3/1")]
    [InlineData(3, -1, "Wave : 3")]
    [InlineData(3, 0, "Wave : 3")]
    public void The_wave_title_names_the_wave_and_the_count_when_there_is_one(int wave, int max, string text) =>
        Assert.Equal(text, UI_InGame.WaveText(wave, max));

    [Fact]
    public void The_hud_is_the_mission_controllers_and_shows_its_lives_coins_and_wave()
    {
        using var f = InMission();
        Assert.Same(f.Gc.UI_InGame, Hud);
        // The life icons are lit by count and the count may lie outside the list: 0 turns them all
        // off, 99 lights them all without running past the end, and 2 lights two.
        Hud.UpdateHp(0);
        Assert.All(Hud.m_ListImageHp, o => Assert.False(o.ActiveSelf));
        Hud.UpdateHp(99);
        Assert.All(Hud.m_ListImageHp, o => Assert.True(o.ActiveSelf));
        Hud.UpdateHp(2);
        Assert.Equal(2, Hud.m_ListImageHp.Count(o => o.ActiveSelf));
        Hud.SetLabelGold(1234);
        Assert.Equal("1234", Hud.m_LabelGold!.Text);
        Hud.AnimationNotificationTimeEnd(75);
        Assert.Equal("Mission Completed in 75s", Hud.m_LableTimeEnd!.Text);
        f.Seconds(5);
        // The total after the slash comes from the mission's data, so just the start of the text
        // is fixed here.
        Assert.StartsWith("Wave:1/", Hud.m_LabelWave!.Text);
    }

    [Fact]
    public void The_wave_title_names_the_first_wave_of_the_new_mission_from_its_first_frame()
    {
        using var f = InMission(mission: 1);
        Assert.Equal("Wave:1/" + f.Gc.m_MaxWave, Hud.m_LabelWave!.Text);
        // Leaves wave 3 standing in the title, so that a title carried over into the next mission
        // would be noticed.
        GameController.m_CurrentWave = 3;
        f.Gc.StartWave(0f, 0f, 0f);
        Assert.StartsWith("Wave:3/", Hud.m_LabelWave.Text);

        UIButton.Perform(f.Ui, Buttons.BUTTON_MENU);
        GameController.m_CurrentMission = 2;
        // The wave number is static and survives the trip to the menu, so it is put back to 1 by
        // hand.
        GameController.m_CurrentWave = 1;
        f.Ui.ShowPopup(Popups.POPUP_MISSIONINFO, false);
        MissionInfo.Instance!.StartPlay();
        // Checked before any frame has run and again after one: the title must be right as soon as
        // StartPlay returns and must stay so.
        Assert.Equal("Wave:1/" + f.Gc.m_MaxWave, Hud.m_LabelWave.Text);
        f.Host.Step();
        Assert.Equal("Wave:1/" + f.Gc.m_MaxWave, Hud.m_LabelWave.Text);
    }

    [Fact]
    public void A_boss_wave_is_counted_in_the_wave_title()
    {
        using var f = InMission();
        // Makes the boss wave the last of three, where the title must still read 3/3.
        f.Gc.m_MaxWave = 3;
        GameController.m_CurrentWave = 3;
        f.Gc.m_InfoWave = new InfoWave { m_targetWave = TargetWave.Boss };
        f.Gc.StartWave(0f, 0f, 0f);
        Assert.Equal("Wave:3/3", Hud.m_LabelWave!.Text);
    }

    [Fact]
    public void Boosters_take_a_slot_each_the_newest_first_and_a_used_one_stays_while_stock_is_left()
    {
        using var f = InMission();
        f.Record.m_Bomb = 1;
        f.Record.m_Freeze = 3;
        // Reaches the booster controller through the mission controller, which holds the same HUD
        // as the Hud property.
        var bomb = f.Gc.UI_InGame is UI_InGame h ? h.UI_BoosterController!.EnableBooster(Booster.BOMB)! : null!;
        var freeze = Hud.UI_BoosterController!.EnableBooster(Booster.FREEZE)!;
        Assert.NotSame(bomb, freeze);
        // Asking for a booster that already has a slot returns that slot instead of taking a
        // second one.
        Assert.Same(freeze, Hud.UI_BoosterController.EnableBooster(Booster.FREEZE));
        // The freeze was enabled after the bomb, so it stands at sibling index 0.
        Assert.Equal(0, freeze.Transform.GetSiblingIndex());
        Assert.Equal("3", freeze.TxtAmount!.Text);

        // Using a freeze takes the stock from 3 to 2 and the slot stays with its new number. The
        // single bomb goes from 1 to 0, which closes its slot.
        freeze.Trigger();
        f.Host.Step();
        Assert.True(freeze.Object.ActiveSelf);
        Assert.Equal("2", freeze.TxtAmount.Text);
        bomb.Trigger();
        Assert.False(bomb.Object.ActiveSelf);
        Assert.Equal(0, f.Record.m_Bomb);
        Assert.False(Hud.CheckIfBoosterEnableAlready(Booster.BOMB));
    }

    [Fact]
    public void A_free_slot_and_a_picked_up_booster_take_no_stored_one()
    {
        using var f = InMission();
        f.Record.m_Protection = 0;
        f.Record.m_Extralife = 2;
        var life = Hud.UI_BoosterController!.EnableBooster(Booster.EXTRALIFE)!;
        // Marks the next use as free. Trigger then leaves the stock of 2 alone and clears the
        // mark, so a further use would be paid from stock.
        life.FreeCost = true;
        life.Trigger();
        Assert.Equal(2, f.Record.m_Extralife);
        Assert.False(life.FreeCost);

        // The pickup opens a PROTECTION slot although none is in stock, and using it must leave
        // the stock at 0 rather than take it to -1.
        var item = f.Gc.EntityPools!.RentItemView(new DrovicItem(Item.IMMOBILITY, 0), Vector2.Zero)!;
        f.Gc.OnPickupItem(item);
        Assert.True(Hud.CheckIfBoosterEnableAlready(Booster.PROTECTION));
        var slot = Hud.UI_BoosterController.EnableBooster(Booster.PROTECTION)!;
        slot.Trigger();
        Assert.Equal(0, f.Record.m_Protection);
        // The free extra life and the picked-up booster both count as boosters used, though
        // neither took from the stock.
        Assert.Equal(2, f.Gc.m_BoosterUse);
    }

    [Fact]
    public void A_countdown_icon_stands_still_while_the_booster_shop_is_open_and_restarts_full_when_asked_again()
    {
        using var f = InMission();
        var icons = Hud.UI_TimeIconController!;
        Hud.SetTimeShield(8f);
        var icon = icons.TimeIcons.Single(i => i.Object.ActiveSelf);
        f.Seconds(2);
        float fill = icon.ImgTimeCountDown!.FillAmount;
        // Two of eight seconds leave 1 - 2/8 = 0.75 of the ring; the range allows for a few frames
        // either way.
        Assert.InRange(fill, 0.7f, 0.78f);

        // The shop stops the game by setting the time scale to 0, and the countdown runs on scaled
        // time, so five more seconds of frames must not move the fill.
        Hud.OnShopBoosterInGame();
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        f.Seconds(5);
        Assert.Equal(fill, icon.ImgTimeCountDown.FillAmount);
        Hud.m_PanelShopBooster!.GetComponent<ShopBoosterControll>()!.OnCloseShopBoosterIngame();
        Assert.Equal(1f, f.Engine.Time.TimeScale);

        // A second shield while the first still counts reuses its icon. Two active icons would
        // make Single throw.
        Hud.SetTimeShield(8f);
        Assert.Same(icon, icons.TimeIcons.Single(i => i.Object.ActiveSelf));
        f.Host.Step();
        Assert.True(icon.ImgTimeCountDown.FillAmount > 0.99f);
        // Slightly more than the eight seconds, so the icon has run out and been put away.
        f.Seconds(8.1);
        Assert.False(icon.Object.ActiveSelf);
        Assert.True(icon.IsDone);
    }

    [Fact]
    public void An_icon_under_an_inactive_parent_logs_and_is_put_away_instead_of_staying_full()
    {
        using var f = InMission();
        var icons = Hud.UI_TimeIconController!;
        // The parent is switched off before the icon is asked for, so its countdown cannot run
        // there. Without putting the icon away, it would reappear full once the parent is active
        // again.
        icons.Object.SetActive(false);
        icons.SetTimeOverBullet(5f);
        Assert.True(f.Engine.Log.Contains("Don't know why this is inactive True"));
        icons.Object.SetActive(true);
        Assert.All(icons.TimeIcons, i => Assert.False(i.Object.ActiveSelf));
    }

    [Fact]
    public void The_booster_shop_sells_for_gems_and_keeps_the_game_still_until_closed()
    {
        using var f = InMission();
        // Three bombs at the briefing's 12 gems each.
        f.Record.m_Diamond = 40;
        f.Record.m_Bomb = 0;
        f.Tap(Hud.BtnShopBooster!);
        Assert.True(Hud.m_PanelShopBooster!.ActiveSelf);
        var offer = Hud.m_PanelShopBooster.GetComponentsInChildren<BoosterShopItem>().Single(o => o.Booster == Booster.BOMB);
        Assert.Equal("x3", offer.TxtNumber!.Text);
        Assert.Equal("36", offer.TxtPrice!.Text);
        f.Tap(offer.Button!);
        Assert.Equal(4, f.Record.m_Diamond);
        Assert.Equal(3, f.Record.m_Bomb);
        // The purchase also opens a slot for the bomb at once, and time stays stopped because the
        // shop is still open.
        Assert.True(Hud.CheckIfBoosterEnableAlready(Booster.BOMB));
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        // The 4 gems left do not cover 36, so the second tap takes nothing and opens a dialog.
        f.Tap(offer.Button!);
        Assert.Equal(4, f.Record.m_Diamond);
        Assert.True(f.Dialogs.AnyOpen);
    }

    [Fact]
    public void Every_booster_offer_costs_its_number_at_the_briefings_price()
    {
        using var f = InMission();
        // The shop panel is closed at this point, so its offers are found only when inactive
        // objects are included.
        var offers = Hud.m_PanelShopBooster!.GetComponentsInChildren<BoosterShopItem>(includeInactive: true);
        // Ties the number of offers to the enum: a booster added there without an offer in the
        // shop fails here.
        Assert.Equal(Enum.GetValues<Booster>().Length, offers.Count());
        foreach (var o in offers)
            Assert.Equal(o.Number * f.Gc.PriceManager.GetBoosterPrice(o.Booster, f.Engine.Log), o.Price);
        // The price data differs per booster, so one flat price for all cannot pass.
        Assert.True(offers.Select(o => o.Price).Distinct().Count() > 1);
    }

    [Fact]
    public void A_destroyed_hud_leaves_no_handler_on_its_buttons()
    {
        using var f = InMission();
        var hud = Hud;
        var shop = hud.BtnShopBooster!;
        var slot = hud.UI_BoosterController!.Boosters[0];
        // Other code may listen to the same buttons, so the counts are taken beforehand and each
        // must drop by exactly one. The slot is destroyed separately because it removes its own
        // handler.
        int shopHandlers = shop.OnClick.Count, slotHandlers = slot.Button!.OnClick.Count;
        hud.Destroy();
        slot.Destroy();
        f.Host.Step();
        Assert.Equal(shopHandlers - 1, shop.OnClick.Count);
        Assert.Equal(slotHandlers - 1, slot.Button.OnClick.Count);
    }

    /// <summary>
    /// Portrait sizes: four at 9:16, two at the wider 3:4 and the tall 480x1040. The narrowest and
    /// the widest shapes are where the buttons, banner and aircraft are most likely to meet.
    /// </summary>
    public static TheoryData<int, int> ScreenSizes => new()
    {
        { 540, 960 }, { 360, 640 }, { 720, 1280 }, { 1080, 1920 }, { 600, 800 }, { 480, 1040 }, { 1200, 1600 },
    };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void The_aircraft_is_drawn_clear_of_the_huds_buttons_and_the_banner_at_every_screen_size(int width, int height)
    {
        using var f = InMission(screen: new Vector2(width, height));
        // One of each booster in stock and every slot enabled gives the HUD its fullest set of
        // buttons.
        f.Record.m_Bomb = f.Record.m_Freeze = f.Record.m_Protection = f.Record.m_Extralife = f.Record.m_IncreasePower = 1;
        foreach (var b in Enum.GetValues<Booster>()) Hud.UI_BoosterController!.EnableBooster(b);
        var plane = (PlaneController)f.Gc.m_Player!;
        // Waits for the aircraft to become ready, for at most 1200 frames, so that a plane that
        // never gets there fails the next line instead of hanging the test.
        for (int i = 0; i < 1200 && !plane.m_IsReady; i++) f.Host.Step();
        Assert.True(plane.m_IsReady);
        float bannerTop = BannerInsetTests.BannerTop(f);
        // Buttons inside the booster shop are left out, since that panel is not open during play.
        // The rectangles are read once, before the aircraft is moved.
        var buttons = Hud.Object.GetComponentsInChildren<Button>()
            .Where(b => b.Object.GetComponentInParent<ShopBoosterControll>() is null)
            .Select(b => (b.Object.Name, Rect: f.Engine.Ui.ScreenRect(b.GetComponent<RectTransform>()!)))
            .ToList();
        // Guards the checks below: with an empty or short button list they would pass without
        // testing anything.
        Assert.Contains(buttons, b => b.Name == "Pause");
        Assert.Equal(Enum.GetValues<Booster>().Length, buttons.Count(b => b.Name == "Booster"));

        void Check(string where)
        {
            // YMax is the lower edge of the aircraft, which must end above the banner, with half a
            // pixel allowed for rounding.
            var body = Drawn(f, plane);
            Assert.True(body.YMax <= bannerTop + 0.5f, $"{where}: the aircraft reaches {body.YMax} below the banner's top {bannerTop} at {width}x{height}");
            foreach (var (name, rect) in buttons)
            {
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Touching edges count as apart: a body ending at x = 150 is clear of a button
                // starting at 150.
                bool apart = body.XMax <= rect.XMin || body.XMin >= rect.XMax || body.YMax <= rect.YMin || body.YMin >= rect.YMax;
                Assert.True(apart, $"{where}: the aircraft {body} lies under {name} {rect} at {width}x{height}");
            }
        }

        Check("at rest");
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f) })
        {
            for (int i = 0; i < 5; i++)
            {
                // Five moves of 40 units on each axis add up to 200, meant to drive the aircraft
                // against its limits so that the check is made at the furthest place it can reach.
                plane.Move(corner * 40f);
                f.Host.Step();
            }
            Check($"pushed to {corner}");
        }
    }

    // The aircraft's body as drawn, in screen pixels.
    private static Rect Drawn(ScreensFixture f, PlaneController plane)
    {
        // The limits start inside out, so the first corner sets all four. Taking minimum and
        // maximum per axis also copes with y pointing up in the world and down on the screen.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var r in plane.BodySkeleton!.Object.GetComponentsInChildren<SpriteRenderer>())
        {
            if (r.Sprite is null) continue;
            var b = r.Bounds;
            foreach (var corner in new[] { b.Min, b.Max })
            {
                var p = f.Engine.Rendering.MainCamera!.WorldToScreenPoint(corner);
                x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
                y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
            }
        }
        // With no sprite drawn the limits keep their starting values, and the rectangle built from
        // them would be meaningless.
        Assert.True(x1 > x0, "the aircraft draws nothing");
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void The_hud_keeps_clear_of_the_banner_at_every_screen_size(int width, int height)
    {
        using var f = InMission(screen: new Vector2(width, height));
        f.Record.m_Bomb = 1;
        Hud.UI_BoosterController!.EnableBooster(Booster.BOMB);
        f.Host.Step(3);
        var clearance = Hud.Object.GetComponentInChildren<BannerClearance>()!;
        float bannerTop = height - clearance.BannerPixels;
        // The banner's top is known in two ways, from the HUD's reserved height and, if it exists,
        // from the banner object itself. The higher of the two is used, which is the stricter
        // limit.
        var banner = f.Engine.Find(Swarmbreaker.Sdk.Ads.AdScreen.ObjectName)?.FindChild("Banner")?.GetComponent<RectTransform>();
        if (banner is not null) bannerTop = MathF.Min(bannerTop, f.Engine.Ui.ScreenRect(banner).YMin);
        foreach (var rect in Hud.Object.GetComponentsInChildren<RectTransform>())
        {
            // Inactive objects and the named ones are exempt from the limits, and the next line
            // exempts what lies in the shop. Anything else added to the HUD is checked, so a new
            // element meant to cover the whole screen has to be named here.
            if (!rect.Object.ActiveInHierarchy || rect.Object.Name is "EffectBlood" or "EffectFreeze" or "InGame" or "AboveBanner" or "ShopBooster" or "Backdrop") continue;
            if (rect.Object.GetComponentInParent<ShopBoosterControll>() is not null) continue;
            var r = f.Engine.Ui.ScreenRect(rect);
            Assert.True(r.YMax <= bannerTop + 0.5f, $"{rect.Object.Name} reaches {r.YMax} below the banner's top {bannerTop} at {width}x{height}");
            Assert.True(r.YMin >= -0.5f, $"{rect.Object.Name} starts above the screen at {width}x{height}");
        }
    }
}
