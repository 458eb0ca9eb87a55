using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

public sealed class HangarWidgetTests : MissionTest
{
    private static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    private static DataUser Saved(ScreensFixture f) => DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));

    private static Shop.Shop Hangar(ScreensFixture f, TabShop tab = TabShop.TABPLANES)
    {
        Shop.Shop.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOP, false);
        f.Host.Step(2);
        return Shop.Shop.instance!;
    }

    private static Label Content(SceneObject dialog) => dialog.GetComponent<UnlockDialog>()!.m_LableContent!;

    public static TheoryData<int, int, int, string, bool> PlaneTexts => new()
    {
        // aircraft, missions passed, coins, text, gem button shown
        { 3, 4, 0, "Vuzozazido will be unlocked at level 20. Do you want to unlock Vuzozazido by 600 gems now?", true },
        { 2, 0, 0, "Revadi Duva will be unlocked at level 10. Do you want to unlock Revadi Duva by 300 gems now?", true },
        { 2, 10, 0, "You don't have enough gold.", false },
    };

    [Theory]
    [MemberData(nameof(PlaneTexts))]
    public void The_aircraft_unlock_dialog_offers_gems_before_its_mission_and_the_store_when_gold_is_short(int plane, int passed, int coins, string text, bool gems)
    {
        using var f = new ScreensFixture();
        f.Record.m_MissionPassed = passed;
        f.Record.m_Coin = coins;
        var shop = Hangar(f);
        shop.ShowInfoPlane(plane);
        shop.m_DialogBuyPlaneByCoin!.SetActive(true);
        Assert.Equal(text, Content(shop.m_DialogBuyPlaneByCoin).Text);
        var d = shop.m_DialogBuyPlaneByCoin.GetComponent<UI_DialogBuyPlaneByCoin>()!;
        Assert.Equal(gems, d.m_ButtonBuyPlaneByDiamond!.ActiveSelf);
        Assert.Equal(!gems, d.m_ButtonShop!.ActiveSelf);
        if (gems) Assert.Equal(plane == 2 ? "300" : "600", d.m_LablePricePlaneByDiamond!.Text);
    }

    public static TheoryData<SupportWeapon, int, string> SupportTexts => new()
    {
        { SupportWeapon.sp1, 0, "You don't have enough gold" },
        { SupportWeapon.sp6, 0, "Rovadode will be unlocked at level 16. Do you want to unlock Rovadode by 150 gems now?" },
        { SupportWeapon.sp2, 0, "Cannon will be unlocked at level 4. Do you want to unlock Cannon by 50 gems now?" },
        { SupportWeapon.sp2, 4, "You don't have enough gold" },
    };

    [Theory]
    [MemberData(nameof(SupportTexts))]
    public void The_drone_unlock_dialog_joins_each_name_and_price_with_single_blanks(SupportWeapon drone, int passed, string text)
    {
        using var f = new ScreensFixture();
        f.Record.m_MissionPassed = passed;
        f.Record.m_Coin = 0;
        var shop = Hangar(f, TabShop.TABSUPPORT);
        shop.m_SupportChoosing = drone;
        shop.m_DialogBuySupportByCoin!.SetActive(true);
        Assert.Equal(text, Content(shop.m_DialogBuySupportByCoin).Text);
    }

    [Fact]
    public void A_drone_past_its_mission_with_gold_enough_leaves_the_dialog_as_it_was()
    {
        using var f = new ScreensFixture();
        f.Record.m_MissionPassed = 30;
        f.Record.m_Coin = 1_000_000;
        var shop = Hangar(f, TabShop.TABSUPPORT);
        shop.m_SupportChoosing = SupportWeapon.sp3;
        var label = Content(shop.m_DialogBuySupportByCoin!);
        label.Text = "before";
        shop.m_DialogBuySupportByCoin!.SetActive(true);
        Assert.Equal("before", label.Text);
    }

    [Fact]
    public void Unlocking_aircraft_2_for_gems_adds_it_once_saves_and_shows_it()
    {
        using var f = new ScreensFixture();
        f.Record.m_Diamond = 1000;
        var shop = Hangar(f);
        shop.ShowInfoPlane(2);
        var dialog = shop.m_DialogBuyPlaneByCoin!;
        dialog.SetActive(true);
        dialog.GetComponent<UI_DialogBuyPlaneByCoin>()!.OnBuyPlaneByDiamond();
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(1, f.Record.m_ListMyAircraft.Count(p => p == 2));
        Assert.Equal(700, Saved(f).m_Diamond);
        Assert.Equal("700", shop.m_LabelDiamond!.Text);
        Assert.Equal(2, shop.m_CurrentPlaneChoose);
        Assert.Equal(1f, shop.m_ListPlaneShop[1].m_Image!.Color.A);

        dialog.SetActive(true);
        dialog.GetComponent<UI_DialogBuyPlaneByCoin>()!.OnBuyPlaneByDiamond();
        Assert.Equal(1, f.Record.m_ListMyAircraft.Count(p => p == 2));
        Assert.Equal(700, f.Record.m_Diamond);
    }

    [Fact]
    public void Short_of_gems_the_aircraft_dialog_opens_its_gem_dialog_whose_close_offers_the_thirty_day_pack()
    {
        using var f = new ScreensFixture();
        f.Record.m_Diamond = 10;
        var shop = Hangar(f);
        shop.ShowInfoPlane(3);
        shop.m_DialogBuyPlaneByCoin!.SetActive(true);
        shop.m_DialogBuyPlaneByCoin.GetComponent<UI_DialogBuyPlaneByCoin>()!.OnBuyPlaneByDiamond();
        Assert.Equal(10, f.Record.m_Diamond);
        var gems = shop.m_DialogBuyPlaneByDiamond!;
        Assert.True(gems.ActiveSelf);
        UI_DialogBuyPlaneByDiamond.instance!.OnClose();
        Assert.False(gems.ActiveSelf);
        Assert.True(UI_DialogBuyPlaneByDiamond.instance.cancel);
        Assert.True(shop.m_PanelPacks[(int)OfferPack.DailyGemPack]!.ActiveSelf);
    }

    [Fact]
    public void The_drone_gem_dialog_leads_to_the_stores_gem_tab()
    {
        using var f = new ScreensFixture();
        var shop = Hangar(f, TabShop.TABSUPPORT);
        shop.m_DialogBuySupportByDiamond!.SetActive(true);
        shop.m_DialogBuySupportByDiamond.GetComponent<UI_DialogBuySupportByDiamond>()!.OnShopIAP();
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.DIAMOND), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.True(f.Shown(Popups.POPUP_SHOPIAP));
    }

    [Fact]
    public void A_scroll_slides_twenty_units_a_frame_and_a_second_tap_extends_it_instead_of_fighting()
    {
        using var f = new ScreensFixture();
        var shop = Hangar(f);
        var content = f.Engine.CreateObject("Content").AddComponent<RectTransform>();
        shop.m_ScrollRectPlane = content;
        shop.OnMoveContenPlane(-300);
        var xs = new List<float> { content.AnchoredPosition.X };
        for (int i = 0; i < 15; i++)
        {
            f.Host.Step();
            xs.Add(content.AnchoredPosition.X);
        }
        Assert.Equal(Enumerable.Range(1, 15).Select(i => -20f * i).Append(-300f), xs);

        shop.OnMoveContenPlane(-100);
        f.Host.Step(2);
        shop.OnMoveContenPlane(-100);
        xs.Clear();
        for (int i = 0; i < 20; i++)
        {
            f.Host.Step();
            xs.Add(content.AnchoredPosition.X);
        }
        Assert.Equal(xs.OrderByDescending(x => x), xs);
        Assert.Equal(-500f, xs[^1]);
    }

    [Fact]
    public void The_slots_mark_the_viewed_the_selected_and_the_owned()
    {
        using var f = new ScreensFixture();
        f.Record.m_ListMySupportWeapon = [SupportWeapon.sp1];
        GameController.CurrentSupport = SupportWeapon.sp1;
        var shop = Hangar(f, TabShop.TABSUPPORT);
        var slots = shop.m_ListUISupportShop;
        slots[2].OnClick();
        Assert.Equal(SupportWeapon.sp3, shop.m_SupportChoosing);
        Assert.Equal([false, false, true], slots.Take(3).Select(s => s.m_ImageChoosing!.ActiveSelf));
        Assert.Equal([true, false, false], slots.Take(3).Select(s => s.m_ImageTickDone!.Enabled));
        Assert.Equal([false, true, true], slots.Take(3).Select(s => s.m_ImageBackGround!.Object.ActiveSelf));

        shop.OnTapPlanes();
        shop.m_ListPlaneShop[2].OnClick();
        Assert.Equal(3, shop.m_CurrentPlaneChoose);
        Assert.Equal([false, false, true], shop.m_ListPlaneShop.Take(3).Select(s => s.m_GameObjectChoosing!.ActiveSelf));
        Assert.Equal([true, false, false], shop.m_ListPlaneShop.Take(3).Select(s => s.m_Tick!.Enabled));
        Assert.Equal(0.5f, shop.m_ListPlaneShop[2].m_Image!.Color.A);
    }

    [Fact]
    public void The_thirty_day_gem_pack_grants_once_a_day_however_often_its_popup_shows()
    {
        using var f = new ScreensFixture(firstPlay: false, now: Monday);
        var r = f.Record;
        r.m_DailyGemFor30days = true;
        r.m_DayStartDailyGemPack = DateText.Write(Monday.Date.AddDays(-3));
        int gems = r.m_Diamond;
        var popup = f.Ui.Object.GetComponentsInChildren<UI_DailyGemPackController>(includeInactive: true).Single();
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        popup.Object.Parent!.SetActive(true);
        int amount = popup.Reward.Amount;
        popup.Object.SetActive(true);
        popup.Object.SetActive(false);
        popup.Object.SetActive(true);
        Assert.Equal(gems + amount, r.m_Diamond);
        Assert.Equal(gems + amount, Saved(f).m_Diamond);

        f.Clock.Advance(TimeSpan.FromDays(1));
        popup.Object.SetActive(false);
        popup.Object.SetActive(true);
        Assert.Equal(gems + 2 * amount, r.m_Diamond);
    }
}
