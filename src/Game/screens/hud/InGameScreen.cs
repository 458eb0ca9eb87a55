/*
 * Builds the in-mission panel in code: overlays, top bar, countdown icons, booster row, shop and
 * pause button. InGame creates the pieces in turn, with private helpers for the repeated ones,
 * then hands the references to one UI_InGame component, which it gives to the mission controller
 * along with the pause button. Nearly everything that appears only at times is built up front and
 * switched off, so showing it later needs no construction. Positions are canvas units measured
 * from each piece's anchor, and several depend on a neighbour's size, so move them together.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class InGameScreen
{
    /// <summary>
    /// InGame builds this many hearts at once, which gives m_ListImageHp the indices 0 to 7.
    /// </summary>
    public const int HudLifeIcons = 8;
    public const int HudTimeIcons = 4;

    /// <summary>The height of the HUD's bottom row of booster slots and the booster shop, in canvas units.</summary>
    public const float BottomRowHeight = 170f;

    /// <summary>The in-mission boosters on sale for gems: booster and number; each is priced as the briefing prices it.</summary>
    public static readonly (Booster Booster, int Number)[] HudShopOffers =
    [
        (Booster.INCREASEPOWER, 3), (Booster.EXTRALIFE, 3), (Booster.FREEZE, 3), (Booster.BOMB, 3), (Booster.PROTECTION, 3),
    ];

    /// <summary>What <paramref name="number"/> of a booster cost at the price data's rate; unpriced, more than any stock.</summary>
    public static int HudShopPrice(PriceManager prices, Booster booster, int number, Logger log)
    {
        // The product is taken in 64 bits and capped before the cast. At 1,000,000,000 gems each,
        // three cost 3,000,000,000, which becomes 2,147,483,647; an int product would wrap to a
        // negative price.
        long each = prices.GetBoosterPrice(booster, log);
        return (int)Math.Min(int.MaxValue, each * number);
    }

    /// <summary>The height of the HUD's top bar (coins, wave, time and the lives) on the 1080x1920 reference canvas.</summary>
    public const float HudTopBarHeight = 300f;

    /// <summary>
    /// The in-mission panel: the HUD with the pause button. The HUD becomes the mission controller's; a mission's
    /// own stand-in HUD object, when given, is shown and hidden with the panel.
    /// </summary>
    internal static void InGame(SceneObject root, SceneObject? hudObject, GameController? gc)
    {
        var panel = Panel(root, "InGame");

        // Both tints start with alpha 0 as well as switched off, so activating one shows nothing
        // until its alpha is raised too.
        var blood = Overlay(panel, "EffectBlood", new Color(1f, 0.12f, 0.18f, 0f));
        var freeze = Overlay(panel, "EffectFreeze", new Color(0.45f, 0.85f, 1f, 0f));

        // Top bar: coins, wave title, wave time; the lives under them.
        var top = UiFactory.Object(panel, "TopBar");
        // The offset of half the height, -150, sets the 300-unit bar flush with the top edge.
        Place(top, Top, new Vector2(0f, -HudTopBarHeight / 2f), new Vector2(1080f, HudTopBarHeight));
        var coinPill = Card(top, "Coins", new Vector2(-330f, 80f), new Vector2(330f, 92f), dark: true);
        var coinIcon = Icon(coinPill.Object, "Icon", "ui/icon_coin", new Vector2(-128f, 0f), new Vector2(80f, 80f));
        var eatGold = Glow(coinIcon.Object, Vector2.Zero, new Vector2(170f, 170f), new Color(1f, 0.9f, 0.4f, 0.8f));
        eatGold.Object.SetActive(false);
        var gold = Text(coinPill.Object, "Value", "0", 52f, new Vector2(20f, 0f), new Vector2(220f, 70f), Color.White, bold: true);
        gold.Object.AddComponent<Outline>();

        // The label sits in a holder of its own because the HUD takes both: the label for its text
        // and the holder as m_EffectTextWave.
        var waveHolder = UiFactory.Object(top, "WaveTitle");
        Place(waveHolder, Centre, new Vector2(0f, 80f), new Vector2(420f, 90f));
        var wave = Text(waveHolder, "Label", "", 58f, Vector2.Zero, new Vector2(420f, 90f), Gold, bold: true);
        wave.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(3f, 3f));

        var timePill = Card(top, "WaveTime", new Vector2(310f, 80f), new Vector2(170f, 92f), dark: true);
        var time = Text(timePill.Object, "Value", "", 52f, Vector2.Zero, new Vector2(150f, 70f), Cyan, bold: true);

        var lives = UiFactory.Object(top, "Lives");
        Place(lives, new Vector2(0f, 0.5f), new Vector2(300f, -30f), new Vector2(520f, 84f));
        var hearts = lives.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 8f;
            h.ChildAlignment = TextAnchor.MiddleLeft;
            // With control and expansion off, the group only positions the hearts: they keep their
            // 62 by 62 size and stay packed from the left instead of spreading over the row.
            h.ChildControlWidth = false;
            h.ChildControlHeight = false;
            h.ChildForceExpandWidth = false;
            h.ChildForceExpandHeight = false;
        });
        _ = hearts;
        var hp = new List<SceneObject>();
        // Creation order is also layout order, so index 0 of the list is the leftmost heart.
        for (int i = 0; i < HudLifeIcons; i++)
        {
            var heart = Icon(lives, "Life", "ui/icon_life", Vector2.Zero, new Vector2(62f, 62f));
            hp.Add(heart.Object);
        }

        // Countdown icons down the left side.
        var icons = UiFactory.Object(panel, "TimeIcons");
        // The column spans 300 to 820 units below the top edge, so it begins where the top bar
        // ends. Four icons of 112 with three gaps of 12 take 484 of its 520 units; a fifth would
        // overflow it.
        Place(icons, new Vector2(0f, 1f), new Vector2(80f, -560f), new Vector2(120f, 520f));
        icons.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.Spacing = 12f;
            v.ChildAlignment = TextAnchor.UpperCenter;
            v.ChildControlWidth = false;
            v.ChildControlHeight = false;
            v.ChildForceExpandWidth = false;
            v.ChildForceExpandHeight = false;
        });
        var timeIcons = new UI_TimeIcon[HudTimeIcons];
        for (int i = 0; i < HudTimeIcons; i++) timeIcons[i] = TimeIcon(icons);
        var iconController = icons.AddComponent<UI_TimeIconController>(c =>
        {
            c.TimeIcons = timeIcons;
            c.SpriteShield = "pickups/shield";
            c.SpriteOverBullet = "pickups/over_bullet";
            // Keep both arrays in order and without gaps: plane1 to plane4 stand at indices 0 to
            // 3, and sp1 to sp7 below at 0 to 6.
            c.SpriteTimeLinePlanes = ["aircraft/plane1", "aircraft/plane2", "aircraft/plane3", "aircraft/plane4"];
            c.SpriteLineSupports = ["drones/sp1", "drones/sp2", "drones/sp3", "drones/sp4", "drones/sp5", "drones/sp6", "drones/sp7"];
        });

        // The bottom row stays above the banner at every screen size, and the aircraft flies above the row.
        var bottom = Stretch(panel, "AboveBanner");
        // BannerClearance raises the bottom edge of this stretched holder each time the needed
        // height changes, and the row inside rises with it. At the least clearance, 50 * 1080 /
        // 360 + 24 = 174, the row covers 174 to 344 units above the screen's bottom.
        bottom.AddComponent<BannerClearance>();
        var bar = UiFactory.Object(bottom, "BottomRow");
        var barRect = bar.GetComponent<RectTransform>()!;
        // Anchors along the bottom edge with a bottom pivot make the row stand on its parent's
        // lower edge. The zero width in SizeDelta then means exactly as wide as the parent, while
        // the height is absolute.
        barRect.AnchorMin = Vector2.Zero;
        barRect.AnchorMax = new Vector2(1f, 0f);
        barRect.Pivot = new Vector2(0.5f, 0f);
        barRect.AnchoredPosition = Vector2.Zero;
        barRect.SizeDelta = new Vector2(0f, BottomRowHeight);
        var slots = UiFactory.Object(bar, "Boosters");
        // A row leftwards from the shop button, the newest slot first.
        var row = new Vector2(5 * 150f + 4 * 16f, 150f);
        // The row is 5 * 150 + 4 * 16 = 814 wide, so its centre lies at -180 - 407 = -587 and its
        // right edge at -180. The shop button's left edge is at -165, which leaves 15 units
        // between them.
        Place(slots, new Vector2(1f, 0.5f), new Vector2(-180f - row.X / 2f, 0f), row);
        slots.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 16f;
            h.ChildAlignment = TextAnchor.MiddleRight;
            h.ChildControlWidth = false;
            h.ChildControlHeight = false;
            h.ChildForceExpandWidth = false;
            h.ChildForceExpandHeight = false;
        });
        // There is one slot per Booster value, so a new enum value adds a slot by itself; the
        // row's width, however, is worked out for five.
        var boosters = new UI_Booster[Enum.GetValues<Booster>().Length];
        for (int i = 0; i < boosters.Length; i++) boosters[i] = BoosterSlot(slots);
        var boosterController = slots.AddComponent<UI_BoosterController>(c => c.Boosters = boosters);

        var shopButton = Button(bar, "ShopBooster", "", UiFactory.BuyButton, new Vector2(-95f, 0f), new Vector2(140f, 140f), anchor: new Vector2(1f, 0.5f));
        Icon(shopButton.Object, "Icon", "ui/icon_shop", new Vector2(0f, 6f), new Vector2(86f, 86f));
        Icon(shopButton.Object, "Plus", "ui/icon_plus", new Vector2(44f, -44f), new Vector2(48f, 48f));

        // The mission-time notice of the victory fly-out.
        var notice = Card(panel, "NotificationTimeEnd", new Vector2(0f, 200f), new Vector2(900f, 120f), dark: true);
        var noticeText = Text(notice.Object, "Label", "", 54f, Vector2.Zero, new Vector2(860f, 100f), Gold, bold: true);
        notice.Object.SetActive(false);

        var shop = BoosterShop(panel, gc);

        // The button hangs on the panel and not on the top bar, so hiding m_TopBarInGame leaves it
        // in place. It covers 130 to 250 units below the top edge, within the bar's height.
        var pause = Button(panel, "Pause", "", UiFactory.NeutralButton, new Vector2(-80f, -190f), new Vector2(120f, 120f), anchor: new Vector2(1f, 1f));
        Icon(pause.Object, "Icon", "ui/icon_pause", Vector2.Zero, new Vector2(70f, 70f));
        pause.Object.AddComponent<UIButton>(u => u.m_ButtonName = Buttons.BUTTON_PAUSE);
        // The pause button was created after the shop, so the shop is moved to the end again;
        // otherwise the button would be drawn over the open shop.
        shop.Transform.SetAsLastSibling();

        // This component comes last because it needs references to all the pieces above. The
        // hearts are appended to the list it already holds, while the other fields are simply
        // assigned.
        var hud = panel.AddComponent<UI_InGame>(h =>
        {
            h.UI_TimeIconController = iconController;
            h.UI_BoosterController = boosterController;
            h.m_ListImageHp.AddRange(hp);
            h.m_LabelWave = wave;
            h.m_LabelGold = gold;
            h.m_EffectTextWave = waveHolder;
            h.effectBlood = blood;
            h.m_EffectFreeze = freeze;
            h.m_TransformCoinUI = coinIcon.RectTransform;
            h.m_EffectEatGold = eatGold.Object;
            h.m_LableTimeWave = time;
            h.m_TopBarInGame = top;
            h.m_RTNotificationTimeEnd = notice.RectTransform;
            h.m_LableTimeEnd = noticeText;
            h.BtnShopBooster = shopButton;
            h.m_BottomRow = barRect;
            h.m_PanelShopBooster = shop;
        });
        if (hudObject is not null) panel.AddComponent<ShowWithPanel>(s => s.Target = hudObject);
        Names(panel, Popups.POPUP_INGAME);
        // Without a controller the panel is still built in full; only this hand-over is skipped.
        if (gc is not null)
        {
            gc.btnPause = pause.Object;
            gc.UI_InGame = hud;
        }
    }

    private static Image Overlay(SceneObject panel, string name, Color color)
    {
        var overlay = UiFactory.Image(panel, name, color);
        overlay.RectTransform.Stretch();
        // The overlay covers the whole panel, so it must let taps through to the buttons.
        overlay.RaycastTarget = false;
        overlay.Object.SetActive(false);
        return overlay;
    }

    private static UI_TimeIcon TimeIcon(SceneObject parent)
    {
        var back = UiFactory.Image(parent, "TimeIcon", new Color(0.05f, 0.08f, 0.2f, 0.85f), "ui/button_round", ImageType.Simple);
        back.RaycastTarget = false;
        back.RectTransform.SizeDelta = new Vector2(112f, 112f);
        var ring = UiFactory.Image(back.Object, "CountDown", Color.White, "ui/timer_ring", ImageType.Filled);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 1f;
        ring.RaycastTarget = false;
        // The ring takes its size from the back image, so changing the 112 there resizes both; the
        // icon's 74 is set separately.
        ring.RectTransform.Stretch();
        var icon = Icon(back.Object, "Icon", "pickups/shield", Vector2.Zero, new Vector2(74f, 74f));
        // The icon goes dark before UI_TimeIcon is added, so it is first shown with its references
        // already in place.
        back.Object.SetActive(false);
        return back.Object.AddComponent<UI_TimeIcon>(t =>
        {
            t.ImgTimeCountDown = ring;
            t.ImgIcon = icon;
        });
    }

    private static UI_Booster BoosterSlot(SceneObject parent)
    {
        var b = UiFactory.Button(parent, "Booster", "", UiFactory.NeutralButton, 40f);
        b.Transition = SelectableTransition.Scale;
        b.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150f, 150f);
        var picture = Icon(b.Object, "Picture", BoosterSprites.Of(Booster.INCREASEPOWER), new Vector2(0f, 4f), new Vector2(112f, 112f));
        var appear = Glow(b.Object, Vector2.Zero, new Vector2(200f, 200f), new Color(1f, 0.95f, 0.6f, 0.6f));
        appear.Object.SetActive(false);
        // The glow was added after the picture; as first sibling it is drawn behind it.
        appear.Object.Transform.SetAsFirstSibling();
        // The badge reaches 54 + 31 = 85 units from the slot's centre, 10 past its edge at 75,
        // which still fits the 16-unit gap to the next slot.
        var badge = Icon(b.Object, "Amount", "ui/badge_red", new Vector2(54f, -54f), new Vector2(62f, 62f));
        var amount = Text(badge.Object, "Value", "0", 38f, Vector2.Zero, new Vector2(62f, 62f), Color.White, bold: true);
        b.Object.AddComponent<UITutorialButton>(t => t.ChecksOnEnable = false);
        b.Object.SetActive(false);
        // Each slot gets the sprites of all five boosters, so a slot is not tied to one booster by
        // its place in the row.
        return b.Object.AddComponent<UI_Booster>(s =>
        {
            s.BoosterImage = picture;
            s.IncreaseDamage = BoosterSprites.Of(Booster.INCREASEPOWER);
            s.ExtraLifeSprite = BoosterSprites.Of(Booster.EXTRALIFE);
            s.FreezeSprite = BoosterSprites.Of(Booster.FREEZE);
            s.BombSprite = BoosterSprites.Of(Booster.BOMB);
            s.ProtectionSprite = BoosterSprites.Of(Booster.PROTECTION);
            s.OnAppear = appear.Object;
            s.TxtAmount = amount;
            s.GoAmount = badge.Object;
        });
    }

    private static SceneObject BoosterShop(SceneObject panel, GameController? gc)
    {
        var shop = Stretch(panel, "ShopBooster");
        Backdrop(shop);
        var size = new Vector2(900f, 1240f);
        var card = Card(shop, "Card", new Vector2(0f, 60f), size);
        var c = card.Object;
        Title(c, "BOOSTERS", 92f, new Vector2(0f, 520f), color: Gold);
        Text(c, "Hint", "The mission waits while you shop.", 40f, new Vector2(0f, 430f), new Vector2(800f, 56f), Soft);
        for (int i = 0; i < HudShopOffers.Length; i++)
        {
            var (booster, number) = HudShopOffers[i];
            // The price is fixed when the panel is built, and later changes to the price data do
            // not reach it. Without a controller a new PriceManager supplies the rate.
            int price = HudShopPrice(gc?.PriceManager ?? new PriceManager(), booster, number, c.Engine.Log);
            // Offers sit 170 apart and are 150 high, leaving gaps of 20. The fifth is centred at
            // 290 - 4 * 170 = -390 and ends at -465, exactly where the close button begins, so a
            // sixth offer needs a new layout.
            var line = Card(c, "Offer", new Vector2(0f, 290f - i * 170f), new Vector2(800f, 150f), dark: true);
            Icon(line.Object, "Picture", BoosterSprites.Of(booster), new Vector2(-320f, 0f), new Vector2(120f, 120f));
            // This label and the price below stay empty here; BoosterShopItem writes them from
            // Number and Price.
            var n = Text(line.Object, "Number", "", 54f, new Vector2(-150f, 0f), new Vector2(180f, 80f), Color.White, bold: true);
            var buy = Button(line.Object, "Buy", "", UiFactory.BuyButton, new Vector2(250f, 0f), new Vector2(250f, 110f));
            Icon(buy.Object, "Gem", "ui/icon_gem", new Vector2(-70f, 0f), new Vector2(70f, 70f));
            var p = Text(buy.Object, "Price", "", 50f, new Vector2(30f, 0f), new Vector2(130f, 80f), Color.White, bold: true);
            line.Object.AddComponent<BoosterShopItem>(o =>
            {
                o.Booster = booster;
                o.Price = price;
                o.Number = number;
                o.TxtPrice = p;
                o.TxtNumber = n;
                o.Button = buy;
            });
        }
        var controll = shop.AddComponent<ShopBoosterControll>();
        var close = Button(c, "Close", "CONTINUE", UiFactory.GoButton, new Vector2(0f, -530f), new Vector2(460f, 130f));
        close.OnClick.Add(controll.OnCloseShopBoosterIngame);
        // The shop stays hidden after building; the HUD receives it as m_PanelShopBooster next to
        // the button that belongs to it.
        shop.SetActive(false);
        return shop;
    }
}
