/*
 * Builds the main menu's object tree in code and wires it to the MainMenu component that runs it.
 * MainMenuPanel creates the labels, buttons and badges and assigns them to the menu's fields.
 * TimedPopups adds the cards the menu's timer chooses from, four through TimedPopup and one
 * through DailyGemPopup, while SalePopup makes a separate overlay under the root. After the build
 * only the click handlers run from here; which card opens, and when, is decided by MainMenu from
 * the values set on each card.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class MenuScreens
{
    internal static void MainMenuPanel(SceneObject root, IScreensShop shop)
    {
        var panel = Panel(root, "MainMenu");
        // The menu first: its switch-on resets the mission (and every tween) before the panel's slide starts.
        var menu = panel.AddComponent<MainMenu>();
        var (gold, gem, energy) = MoneyBar(panel);
        menu.m_LabelGold = gold;
        menu.m_LabelDiamond = gem;
        menu.m_LabelEnery = energy;

        // The menu's buttons go under this object and the money bar does not, so switching it off
        // hides the buttons and leaves the totals. While it is off, MainMenu.CheckShowPopup opens
        // no timed popup.
        var centre = Stretch(panel, "Centre");
        // Anchored at (1, 1), the top right corner, so negative offsets lead inward from it.
        var setting = IconButton(centre, "Settings", "ui/icon_settings", "", new Vector2(-90f, -200f), 120f, new Vector2(1f, 1f));
        setting.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_SETTING);

        Glow(centre, new Vector2(0f, 520f), new Vector2(900f, 900f), new Color(0.45f, 0.55f, 1f, 0.3f));
        var logo = Icon(centre, "Logo", "ui/logo", new Vector2(0f, 560f), new Vector2(480f, 326f));
        logo.Object.AddComponent<UITym>(t => t.m_Image = logo);
        Title(centre, "SWARMBREAKER", 92f, new Vector2(0f, 330f), color: Gold, width: 1000f);

        var ring = Icon(centre, "Ring", "ui/wheel", new Vector2(0f, 20f), new Vector2(420f, 420f), color: new Color(0.5f, 0.6f, 1f, 0.22f));
        ring.Object.AddComponent<UIDecor>(d => d.m_Rect = ring.Transform);
        Glow(centre, new Vector2(0f, -70f), new Vector2(200f, 200f), new Color(1f, 0.6f, 0.2f, 0.5f));
        Icon(centre, "Aircraft", "aircraft/plane1", new Vector2(0f, 30f), new Vector2(300f, 300f));

        var play = MenuButton(centre, "Play", "PLAY", UiFactory.GoButton, Buttons.BUTTON_ADVENTURES, new Vector2(0f, -400f), new Vector2(560f, 180f), 84f, delayed: true);
        play.Object.AddComponent<UITutorialButton>(t => t.ButtonEnum = UIButtonEnum.MainMenu_Play);
        // Created last, then moved ahead of the button's other children, so the 760 by 330 halo
        // can spill past the 560 by 180 button without covering its content.
        Glow(play.Object, Vector2.Zero, new Vector2(760f, 330f), new Color(0.4f, 1f, 0.5f, 0.25f)).Object.Transform.SetAsFirstSibling();

        // The side columns stand 430 units left and right of the centre, with rows 230 apart: 150,
        // -80 and -310.
        float lx = -430f, rx = 430f;
        var gift = IconButton(centre, "DailyGift", "ui/icon_gift", "Gift", new Vector2(lx, 150f));
        gift.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_DAILYGIFT);
        var spin = IconButton(centre, "LuckySpin", "ui/icon_spin", "Spin", new Vector2(lx, -80f));
        spin.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_LUCKYSPINE);
        var daily = IconButton(centre, "DailyMissions", "ui/icon_mission", "Missions", new Vector2(lx, -310f));
        daily.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_DAILYMISSION);

        var sale = IconButton(centre, "GemSale", "ui/icon_gem", "", new Vector2(rx, 150f), sprite: UiFactory.BuyButton);
        // The button is the day's pack picture itself (set when the menu opens), with no icon over it.
        sale.Object.FindChild("Icon")?.SetActive(false);
        sale.Object.AddComponent<UI_ShowPopupButton>(b =>
        {
            b.Popup = Popups.POPUP_SHOPIAP;
            // The same store tab that the super sale card and the sale popup lead to.
            b.Tab = 3;
        });
        Text(sale.Object, "Sale", "SALE", 34f, new Vector2(0f, 62f), new Vector2(160f, 44f), Color.White, bold: true).Object.AddComponent<Outline>();
        // The zeros are a placeholder: MainMenu's one-second timer writes the time left until
        // local midnight. As a child of the sale button, the label disappears with it.
        var countdown = Text(sale.Object, "Countdown", "00:00:00", 34f, new Vector2(0f, -111f), new Vector2(240f, 48f), Gold, bold: true);
        countdown.Object.AddComponent<Outline>();
        var trophy = IconButton(centre, "Achievements", "ui/icon_trophy", "Trophies", new Vector2(rx, -80f));
        trophy.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_ACHIEVEMENT);
        var endless = IconButton(centre, "Endless", "ui/icon_play", "Endless", new Vector2(rx, -310f));
        endless.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_SURVIVAL);

        var hangar = IconButton(centre, "Hangar", "ui/icon_hangar", "Hangar", new Vector2(-300f, -620f), 180f);
        hangar.Object.AddComponent<UIButtonSkeleton>(u => u.m_ButtonName = Buttons.BUTTON_SHOP_TABPLANE);
        var upgrade = IconButton(centre, "Upgrade", "ui/icon_module", "Upgrade", new Vector2(0f, -620f), 180f, sprite: UiFactory.GoButton);
        upgrade.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_UPGRADEPLANE);
        upgrade.Object.AddComponent<UITutorialButton>(t => t.ButtonEnum = UIButtonEnum.MainMenu_Upgrade);
        var store = IconButton(centre, "Store", "ui/icon_shop", "Store", new Vector2(300f, -620f), 180f, sprite: UiFactory.BuyButton);
        store.Object.AddComponent<UIButtonSkeleton>(u => u.m_ButtonName = Buttons.BUTTON_SHOPIAP);

        // The shop adds its offers before the popup layer is made, so that layer comes later among
        // the panel's children.
        shop.MainMenuOffers(panel, centre);
        menu.m_Centre = centre;
        // This is the image on the button itself. MainMenu.SetOnSale switches that image's object,
        // so the whole button goes on a Sunday or once the day's pack is taken.
        menu.m_ImgButtonSale = sale.GetComponent<Image>();
        menu.m_LableTimeSaleGem = countdown;
        // The index is the day of the week, Monday 1 to Saturday 6, so Wednesday shows
        // ui/gem_pack3. Element 0, Sunday, stays null.
        for (int i = 1; i <= 6; i++) menu._spritesGems[i] = "ui/gem_pack" + i;
        // MainMenu.Register gives Engine and DayRules to the UINotification the menu holds at that
        // moment; an instance assigned later would go without them.
        menu.UINotification = new UINotification
        {
            m_ImageNotificationDailyGift = Badge(gift.Object),
            m_ImageNotificationDailySpin = Badge(spin.Object),
            m_ImageNotificationDailyMission = Badge(daily.Object),
            m_ImageNotificationAchievement = Badge(trophy.Object),
            m_NotificationUpgrade = Badge(upgrade.Object, 180f),
            m_NotificationShop = Badge(store.Object, 180f),
        };

        // MainMenu looks for UI_MainMenuPopup on the direct children of this object and keeps the
        // first non-empty list it finds, so a card added after that, or nested deeper, would not
        // be seen.
        menu.PopupParent = TimedPopups(panel);
        // Placed under the root and not in the popup layer, so MainMenu's timer and its
        // one-at-a-time rule do not govern it.
        SalePopup(root);
        Names(panel, Popups.POPUP_MAINMENU, centre.GetComponent<RectTransform>());
    }

    /// <summary>The main menu's timed popups, by priority: the daily gift (which chains to the sale), the gem sale, the new play mode, the multi offer.</summary>
    private static SceneObject TimedPopups(SceneObject panel)
    {
        var parent = Stretch(panel, "Popups");
        Backdrop(parent);
        // With delay 0 this card can open once the menu's count reaches 1, about a second after
        // arrival; a delay of 1 needs a count of 2.
        TimedPopup(parent, "DailyGiftPopup", MainMenuPopupType.DailyGift, 1, 0, ShowType.OncePerDay, MainMenuPopupType.SuperSale, false,
            "DAILY GIFT", "ui/icon_gift", "A new gift is waiting for you today. Come back every day for a bigger one!", "OPEN", Popups.POPUP_DAILYGIFT, 0);
        TimedPopup(parent, "SuperSalePopup", MainMenuPopupType.SuperSale, 2, 1, ShowType.OncePerDay, MainMenuPopupType.NONE, false,
            "SUPER SALE", "ui/icon_gem", "Today's gem pack is on sale until midnight.", "SEE OFFER", Popups.POPUP_SHOPIAP, 3);
        // Tab 4 is UIControllButton.EndlessTab. MenuDayRules holds this type back until endless
        // mode is playable.
        TimedPopup(parent, "NewModePopup", MainMenuPopupType.NewPlayMode, 3, 1, ShowType.OncePerDay, MainMenuPopupType.NONE, true,
            "NEW MODE", "ui/icon_trophy", "Endless mode: fly through wave after wave and see how far you get.", "TRY IT", Popups.POPUP_WORLDMAP, 4);
        // Priority 4 is skipped because the 30-day gem card uses it.
        TimedPopup(parent, "MultiOfferPopup", MainMenuPopupType.MultiOffer, 5, 1, ShowType.OncePerDay, MainMenuPopupType.NONE, false,
            "SPECIAL OFFERS", "ui/box_3", "Packs of gems, coins, boxes and modules, for a few days only.", "SEE OFFERS", Popups.POPUP_SHOPIAP, 0);
        // Added last, yet it ranks fourth: MainMenu sorts by Priority, and child order only
        // settles ties.
        DailyGemPopup(parent);
        // The layer stays off, backdrop included, until MainMenu.OnPopupChanged finds a current
        // popup.
        parent.SetActive(false);
        return parent;
    }

    /// <summary>The 30-day gem pack's daily claim: showing it grants the day's gems.</summary>
    private static void DailyGemPopup(SceneObject parent)
    {
        var size = new Vector2(880f, 900f);
        var card = Card(parent, "DailyGemPopup", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        Title(card.Object, "30-DAY GEM PACK", 80f, new Vector2(0f, 340f), color: Gold, width: 820f);
        Glow(card.Object, new Vector2(0f, 110f), new Vector2(420f, 420f), new Color(0.9f, 0.5f, 1f, 0.4f));
        var slot = RewardTiles.Slot(card.Object, new Vector2(0f, 110f));
        Text(card.Object, "Text", "Here are today's gems from your 30-day gem pack.", 46f, new Vector2(0f, -130f), new Vector2(760f, 140f), Soft);
        var ok = Button(card.Object, "Ok", "CLAIM", UiFactory.GoButton, new Vector2(0f, -320f), new Vector2(440f, 140f), 58f);
        var close = CloseButton(card.Object, size);
        // The reward tile is left empty here and handed to the controller.
        card.Object.AddComponent<UI_DailyGemPackController>(c => c.Slot = slot);
        card.Object.AddComponent<UI_MainMenuPopup>(p =>
        {
            p.Type = MainMenuPopupType.DailyGem30Days;
            p.Priority = 4;
            p.ShowType = ShowType.OncePerDay;
            // CLAIM and the cross are both plain close buttons with no handler of their own here,
            // so the claim does not hang on which one is tapped.
            p.CloseButtons = [ok, close];
        });
        card.Object.SetActive(false);
    }

    /// <summary>The sale popup, above the main menu: the gem sale of the day, leading to the store's gems; its buttons are its only doing.</summary>
    private static void SalePopup(SceneObject panel)
    {
        var o = Stretch(panel, "SalePopup");
        Backdrop(o);
        o.AddComponent<UI_SalePopupController>();
        var size = new Vector2(860f, 900f);
        var card = Card(o, "Card", new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        card.Object.AddComponent<UI_SalePopup>();
        Title(card.Object, "GEM SALE", 88f, new Vector2(0f, 330f), color: Gold);
        Glow(card.Object, new Vector2(0f, 110f), new Vector2(420f, 420f), new Color(1f, 0.6f, 0.95f, 0.45f));
        Icon(card.Object, "Picture", "ui/gem_pack6", new Vector2(0f, 110f), new Vector2(280f, 280f));
        Text(card.Object, "Text", "Gem packs at half price, today only.", 46f, new Vector2(0f, -130f), new Vector2(760f, 120f), Soft);
        var go = Button(card.Object, "Action", "SEE GEMS", UiFactory.BuyButton, new Vector2(0f, -310f), new Vector2(460f, 130f), 56f);
        go.Object.AddComponent<UI_ShowPopupButton>(b =>
        {
            b.Popup = Popups.POPUP_SHOPIAP;
            b.Tab = 3;
        });
        // A second handler beside the one that opens the store. It switches off the outer object,
        // so the backdrop goes along with the card.
        go.OnClick.Add(() => o.SetActive(false));
        CloseButton(card.Object, size).OnClick.Add(() => o.SetActive(false));
        // Built hidden; nothing in this class switches it on.
        o.SetActive(false);
    }

    /// <summary>
    /// Builds one card and passes its rules to UI_MainMenuPopup. A lower priority is tried first,
    /// and delay must be less than the menu's count of seconds. The onClose type names the card to
    /// follow, with NONE for no follower, while target and tab say where the action button leads.
    /// </summary>
    private static void TimedPopup(SceneObject parent, string name, MainMenuPopupType type, int priority, int delay, ShowType show, MainMenuPopupType onClose, bool notFirst,
        string title, string icon, string text, string action, Popups target, int tab)
    {
        var size = new Vector2(880f, 980f);
        var card = Card(parent, name, new Vector2(0f, 40f), size);
        card.Object.AddComponent<ScaleIn>();
        Title(card.Object, title, 88f, new Vector2(0f, 380f), color: Gold);
        Glow(card.Object, new Vector2(0f, 130f), new Vector2(460f, 460f), new Color(1f, 0.85f, 0.4f, 0.45f));
        Icon(card.Object, "Picture", icon, new Vector2(0f, 130f), new Vector2(300f, 300f));
        Text(card.Object, "Text", text, 46f, new Vector2(0f, -150f), new Vector2(760f, 170f), Soft);
        var go = Button(card.Object, "Action", action, UiFactory.GoButton, new Vector2(0f, -350f), new Vector2(480f, 140f), 58f);
        go.Object.AddComponent<UI_ShowPopupButton>(b =>
        {
            b.Popup = target;
            b.Tab = tab;
        });
        var close = CloseButton(card.Object, size);
        card.Object.AddComponent<UI_MainMenuPopup>(p =>
        {
            p.Type = type;
            p.Priority = priority;
            p.Delay = delay;
            p.ShowType = show;
            p.ShowOnClose = onClose;
            p.NotShowFirstTime = notFirst;
            // Only the cross is listed. The action button opens another screen instead, and
            // MainMenu.OnDisable clears the current popup when the menu is switched off.
            p.CloseButtons = [close];
        });
        // Each card starts off as well as the layer, because MainMenu switches the layer and then
        // calls Show on every card to pick the visible one.
        card.Object.SetActive(false);
    }
}
