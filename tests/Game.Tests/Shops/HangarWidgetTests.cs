/*
 * Tests the hangar's smaller parts in a running scene: gem dialogs, the sliding aircraft list,
 * slot marks and the daily gem pack. The Hangar helper picks the tab, shows the shop popup and
 * steps two frames before it returns the shop. Tests then call the widgets' handlers directly and
 * step the host where a result needs frames to appear. Tab choices, the selected drone and the
 * dialog instances are statics, which is why the tests set or read them through their types.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;
using Swarmbreaker.Game.Tests.Mission;
using Swarmbreaker.Game.Tests.Screens;

namespace Swarmbreaker.Game.Tests.Shops;

public sealed class HangarWidgetTests : MissionTest
{
    /// <summary>
    /// Mid-morning, so advancing the clock by a day lands on the next date, well away from
    /// midnight.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    /// <summary>
    /// Reads the record back from its file, so a check sees what was really saved and not the
    /// object in memory.
    /// </summary>
    private static DataUser Saved(ScreensFixture f) => DataUser.LoadFromJson(File.ReadAllText(f.Record.FilePath!));

    private static Shop.Shop Hangar(ScreensFixture f, TabShop tab = TabShop.TABPLANES)
    {
        // Inside this namespace the bare name Shop means the namespace, so the class has to be
        // written Shop.Shop. The tab is set before the popup shows, so that the shop opens on it.
        Shop.Shop.m_Tab = tab;
        f.Ui.ShowPopup(Popups.POPUP_SHOP, false);
        f.Host.Step(2);
        return Shop.Shop.instance!;
    }

    [Fact]
    public void Short_of_gems_the_aircraft_dialog_opens_its_gem_dialog_whose_close_offers_the_thirty_day_pack()
    {
        using var f = new ScreensFixture();
        // Too few gems for aircraft 3, so the purchase must fail, keep all 10 and open the gem
        // dialog instead.
        f.Record.m_Diamond = 10;
        var shop = Hangar(f);
        shop.ShowInfoPlane(3);
        shop.m_DialogBuyPlaneByCoin!.SetActive(true);
        shop.m_DialogBuyPlaneByCoin.GetComponent<UI_DialogBuyByCoin>()!.OnBuyByDiamond();
        Assert.Equal(10, f.Record.m_Diamond);
        var gems = shop.m_DialogBuyPlaneByDiamond!;
        Assert.True(gems.ActiveSelf);
        // Closing without buying sets cancel and brings up the pack's panel.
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
        // The target tab and currency are static fields of the store, so they can be read without
        // fetching its instance.
        Assert.Equal((TabShopIAP.MONEY, TypeMoney.DIAMOND), (ShopIAP.m_Tab, ShopIAP.m_TypeMoney));
        Assert.True(f.Shown(Popups.POPUP_SHOPIAP));
    }

    [Fact]
    public void A_scroll_slides_twenty_units_a_frame_and_a_second_tap_extends_it_instead_of_fighting()
    {
        using var f = new ScreensFixture();
        var shop = Hangar(f);
        // A bare object replaces the hangar's own list, so positions start at 0 and owe nothing to
        // its layout.
        var content = f.Engine.CreateObject("Content").AddComponent<RectTransform>();
        shop.m_ScrollRectPlane = content;
        shop.OnMoveContenPlane(-300);
        // Sampled before any frame has run: the call itself already makes the first move, to -20.
        var xs = new List<float> { content.AnchoredPosition.X };
        for (int i = 0; i < 15; i++)
        {
            f.Host.Step();
            xs.Add(content.AnchoredPosition.X);
        }
        // Sixteen samples: -20, -40 and so on to -300, then -300 once more, which shows that the
        // slide stops at its target.
        Assert.Equal(Enumerable.Range(1, 15).Select(i => -20f * i).Append(-300f), xs);

        shop.OnMoveContenPlane(-100);
        f.Host.Step(2);
        // This tap comes while the first slide is still under way. It must add to the old target,
        // -400 - 100 = -500, and not to the position reached so far.
        shop.OnMoveContenPlane(-100);
        xs.Clear();
        // From -300 to -500 takes ten moves of twenty, so twenty frames leave time to come to
        // rest.
        for (int i = 0; i < 20; i++)
        {
            f.Host.Step();
            xs.Add(content.AnchoredPosition.X);
        }
        // Already being in descending order means the list never moved back; equal values at the
        // end are allowed.
        Assert.Equal(xs.OrderByDescending(x => x), xs);
        Assert.Equal(-500f, xs[^1]);
    }

    [Fact]
    public void The_slots_mark_the_viewed_the_selected_and_the_owned()
    {
        using var f = new ScreensFixture();
        // Owned and selected are both set to the first drone before the shop opens, so the second
        // and third count as not owned.
        f.Record.m_ListMySupportWeapon = [SupportWeapon.sp1];
        GameController.CurrentSupport = SupportWeapon.sp1;
        var shop = Hangar(f, TabShop.TABSUPPORT);
        var slots = shop.m_ListUISupportShop;
        f.Host.Step();
        // ToList takes the values now; a lazy query would be read after the tap and compare the
        // marks with themselves.
        var before = slots.Take(3).Select(s => s.m_ImageChoosing!.ActiveSelf).ToList();
        slots[2].OnClick();
        Assert.Equal(SupportWeapon.sp3, shop.m_SupportChoosing);
        // The marks follow a frame later.
        Assert.Equal(before, slots.Take(3).Select(s => s.m_ImageChoosing!.ActiveSelf));
        f.Host.Step();
        // Three separate marks: the third slot is being viewed, the first is selected, and the
        // background shows on the two not owned.
        Assert.Equal([false, false, true], slots.Take(3).Select(s => s.m_ImageChoosing!.ActiveSelf));
        Assert.Equal([true, false, false], slots.Take(3).Select(s => s.m_ImageTickDone!.Enabled));
        Assert.Equal([false, true, true], slots.Take(3).Select(s => s.m_ImageBackGround!.Object.ActiveSelf));

        shop.OnTapPlanes();
        shop.m_ListPlaneShop[2].OnClick();
        Assert.Equal(3, shop.m_CurrentPlaneChoose);
        // No frame is stepped here: unlike the drone slots, the aircraft slots must show the new
        // choice right after the tap.
        Assert.Equal([false, false, true], shop.m_ListPlaneShop.Take(3).Select(s => s.m_GameObjectChoosing!.ActiveSelf));
        Assert.Equal([true, false, false], shop.m_ListPlaneShop.Take(3).Select(s => s.m_Tick!.Enabled));
        Assert.Equal(0.5f, shop.m_ListPlaneShop[2].m_Image!.Color.A);
    }

    [Fact]
    public void The_first_aircraft_counts_as_owned_in_its_slot_as_in_the_panel_even_when_the_list_lacks_it()
    {
        using var f = new ScreensFixture();
        // A record whose owned list lost the first aircraft: the panel still offers its upgrade and selection.
        f.Record.m_ListMyAircraft = [2];
        var shop = Hangar(f);
        shop.ShowInfoPlane(1);
        Assert.True(shop.m_ButtonUpgradePlaneByCoin!.Object.ActiveSelf);
        Assert.False(shop.m_ButtonBuyPlaneByCoin!.Object.ActiveSelf);
        // A faded slot would tell the player the aircraft is locked while its panel upgrades it.
        Assert.Equal(1f, shop.m_ListPlaneShop[0].m_Image!.Color.A);
        // Aircraft 3 is missing from the list too and stays faded, so the exception holds for the
        // first aircraft and not for its neighbours.
        Assert.Equal(0.5f, shop.m_ListPlaneShop[2].m_Image!.Color.A);
    }

    [Fact]
    public void The_thirty_day_gem_pack_grants_once_a_day_however_often_its_popup_shows()
    {
        using var f = new ScreensFixture(firstPlay: false, now: Monday);
        var r = f.Record;
        r.m_DailyGemFor30days = true;
        // The pack began three days earlier, so it is still running on both days tested.
        r.m_DayStartDailyGemPack = DateText.Write(Monday.Date.AddDays(-3));
        int gems = r.m_Diamond;
        // The popup may be hidden at this point, so inactive objects are searched as well.
        var popup = f.Ui.Object.GetComponentsInChildren<UI_DailyGemPackController>(includeInactive: true).Single();
        f.Ui.ShowPopup(Popups.POPUP_MAINMENU, false);
        // A child does not become active in the scene while its parent is off, so the parent goes
        // on first.
        popup.Object.Parent!.SetActive(true);
        int amount = popup.Reward.Amount;
        // Shown, hidden and shown again on one day: the second showing must not add the amount
        // again.
        popup.Object.SetActive(true);
        popup.Object.SetActive(false);
        popup.Object.SetActive(true);
        Assert.Equal(gems + amount, r.m_Diamond);
        Assert.Equal(gems + amount, Saved(f).m_Diamond);

        f.Clock.Advance(TimeSpan.FromDays(1));
        // Switched off first, because activating an object that is already active would not count
        // as a new showing.
        popup.Object.SetActive(false);
        popup.Object.SetActive(true);
        Assert.Equal(gems + 2 * amount, r.m_Diamond);
    }
}
