/*
 * Builds the store popup as a tree of scene objects and hands the labels, images and panels to the
 * components that run it: ShopIAP, ControllPackGem for gem pack sales and ControllTimeFreeBox for
 * free boxes. Store is the entry point; it makes the panel, components and tab buttons, then
 * passes the four tab contents to Offers, Boxes, Modules and Money, and ends with the notices.
 * Almost no text or price is decided here: labels are mostly made blank and ShopIAP fills them
 * later through its arrays. The order matters, because later steps read store fields that earlier
 * ones set, and array positions must match the enum values or pack numbers ShopIAP uses.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Shop;

public static partial class ShopScene
{
    /// <summary>
    /// Makes the whole popup under the root and returns its controller. Button callbacks capture
    /// that controller, so it has to exist before any tab or panel is built.
    /// </summary>
    public static ShopIAP Store(SceneObject root)
    {
        var panel = Panel(root, Popups.POPUP_SHOPIAP.ToString());
        Backdrop(panel, 0.9f);
        var main = Stretch(panel, "Main");
        // The two helpers sit on the same object as the store and are created first, so that the
        // store can be given both. ShopIAP calls them through null-conditional access, so a
        // missing link would not throw but would quietly leave the sales and free boxes without
        // updates.
        var gems = panel.AddComponent<ControllPackGem>();
        var timer = panel.AddComponent<ControllTimeFreeBox>();
        var store = panel.AddComponent<ShopIAP>(s => { s.ControllPackGem = gems; s.ControllTimeFreeBox = timer; });
        // The callback captures nothing and looks up the live store at each call, so it reports no
        // news when there is none instead of holding on to this instance.
        UINotification.Of(root).StoreHasNews = static () => ShopIAP.shopIAP?.HaveNotify() ?? false;
        var (gold, gem, energy) = MoneyBar(main);
        (store.m_LableGold, store.m_LableDiamond, store.m_LableEnery) = (gold, gem, energy);
        // Has to be set before Boxes runs, because Opening copies this reference into the box
        // opening panels. ShowTab also switches this object on each time it runs.
        store.m_PanelBuy = main;
        Title(main, "STORE", 84f, new Vector2(0f, -200f), anchor: Top, color: Gold);
        // Four buttons of width 240 with centres 250 apart leave gaps of 10 and reach from -495 to
        // 495, just inside the 1000 wide bar. A fifth tab would need new widths and positions.
        var bar = Stretch(main, "Tabs");
        Place(bar, Top, new Vector2(0f, -320f), new Vector2(1000f, 100f));
        // Parent of the four tab contents. TabButton returns the image and the content together,
        // and ShopIAP.Tab later uses that pair to swap the button's sprite and to show or hide the
        // content.
        var body = Stretch(main, "Body");
        (store.m_ImageTabOffer, store.m_ContentOffer) = TabButton(bar, "OFFERS", -375f, 240f, store.OnTabOffer, body);
        (store.m_ImageTabBox, store.m_ContentBox) = TabButton(bar, "BOXES", -125f, 240f, store.OnTabBox, body);
        (store.m_ImageTabModule, store.m_ContentModule) = TabButton(bar, "MODULES", 125f, 240f, store.OnTabModule, body);
        (store.m_ImageTabMoney, store.m_ContentMoney) = TabButton(bar, "MONEY", 375f, 240f, store.OnTabMoney, body);
        Place(Action(main, "Back", "BACK", UiFactory.NeutralButton, Vector2.Zero, new Vector2(360f, 120f), store.OnBack), Bottom, new Vector2(0f, 230f), new Vector2(360f, 120f));

        // These calls need the tab contents assigned just above. They also take the outer panel,
        // because detail and opening panels are parented there, outside the content that is
        // switched off when another tab is chosen.
        Offers(store, store.m_ContentOffer, panel);
        Boxes(store, timer, store.m_ContentBox, panel);
        Modules(store, store.m_ContentModule, panel);
        Money(store, gems, store.m_ContentMoney, panel);

        // In this notice and the coin one, the flag passed to both callbacks tells the currency:
        // true for gems, false for coins. Swapping it would close the wrong notice or lead to the
        // wrong part of the money tab.
        store.m_PanelNotEnoughDiamond = Notice(panel, "NotEnoughGem", "NOT ENOUGH GEMS", "ui/icon_gem", out var t1, out _, () => store.OnClosePanelNotEnough(true), ("GET GEMS", () => store.OnShopMoney(true)));
        t1.Text = "Get more gems in the money tab.";
        store.m_PanelNotEnoughCoin = Notice(panel, "NotEnoughCoin", "NOT ENOUGH GOLD", "ui/icon_coin", out var t2, out _, () => store.OnClosePanelNotEnough(false), ("GET COINS", () => store.OnShopMoney(false)));
        t2.Text = "Get more coins in the money tab.";
        // The text label is kept on the store because the amount is known only when a reward is
        // given, so the notice is built without it.
        store.m_PanelRewardDiamond = Notice(panel, "RewardGems", "YOU GOT", "ui/icon_gem", out var rg, out _, store.OnClosePanleRewardDiamond);
        store.m_LableRewardDiamond = rg;
        store.m_PanelRewardCoin = Notice(panel, "RewardCoins", "YOU GOT", "ui/icon_coin", out var rc, out _, store.OnClosePanelRewardCoin);
        store.m_LableRewardCoin = rc;
        store.m_PanelWatchAdsRewardEnergy = Notice(panel, "RewardEnergy", "YOU GOT", "ui/icon_energy", out var re, out _, store.CloseRewardEnergyPanel);
        // Written once here and not kept on the store, so a change to the energy given for a video
        // has to be made in this text too.
        re.Text = "5 energy";
        // Both the label and the picture are kept, since the module shown differs from one reward
        // to the next.
        store.m_PanelRewardPiece = Notice(panel, "RewardModules", "YOU GOT", "ui/icon_module", out var rp, out var rpi, store.OnClosePanleRewardPiece);
        (store.m_LableSllPieceReward, store.m_ImageRewardPiece) = (rp, rpi);
        Names(panel, Popups.POPUP_SHOPIAP);
        return store;
    }

    /// <summary>
    /// Builds one row per offer pack, together with that pack's detail and opened panels. The
    /// store's pack arrays hold nine entries and are indexed by the enum value, so a pack with a
    /// value above 8 would throw until they are made longer.
    /// </summary>
    private static void Offers(ShopIAP store, SceneObject tab, SceneObject panel)
    {
        var content = ScrollList(tab, 3525f, out store.m_RTContentPack);
        foreach (var p in Enum.GetValues<OfferPack>())
        {
            var pack = p;
            // The rows all start at the same spot. Their rectangles go into m_RTPacks so that the
            // store can place them, which it does when it sorts the packs on being shown.
            var row = Card(content, p.ToString(), Vector2.Zero, new Vector2(940f, 540f), anchor: Top);
            // With the pivot on the top edge, a row's position gives where its top lies, so rows
            // can be stacked downwards without allowing for half of their 540 height.
            row.RectTransform.Pivot = new Vector2(0.5f, 1f);
            var r = row.Object;
            Title(r, OfferPackHolder.PackTitle(p).ToUpperInvariant(), 56f, new Vector2(0f, 200f), color: Gold, width: 860f);
            Icon(r, "Picture", PackIcon(p), new Vector2(-280f, 0f), new Vector2(260f, 260f));
            Text(r, "Text", PackBlurb(p), 36f, new Vector2(140f, 20f), new Vector2(580f, 240f), Soft);
            // The special box is paid in gems, so its button has a gem icon and its label gets a
            // plain number. The other packs cost real money, and their label gets a price text
            // from SetValue.
            if (p == OfferPack.SpecialBox)
            {
                Priced(r, "Open", "ui/icon_gem", new Vector2(140f, -190f), () => OpenOffer(store, pack), out var gems, width: 380f);
                store.m_LablePricePacks[(int)p] = gems;
            }
            else store.m_LablePricePacks[(int)p] = Action(r, "Open", "", UiFactory.BuyButton, new Vector2(140f, -190f), new Vector2(380f, 110f), () => OpenOffer(store, pack)).GetComponentInChildren<Label>(includeInactive: true);
            // Packs without a countdown leave their entry null, so code that updates the times
            // must accept missing labels.
            if (IsDayPack(p)) store.m_LableTimePacks[(int)p] = Text(r, "Time", "", 40f, new Vector2(-280f, -190f), new Vector2(300f, 60f), Cyan, bold: true);
            store.m_RTPacks[(int)p] = row.RectTransform;
            // The special box goes through its own gem purchase, while the others share BuyPack.
            // The close and claim callbacks carry the pack, so one pair of store methods serves
            // them all.
            Detail(store, pack, panel, pack == OfferPack.SpecialBox ? store.OnBuySpecialBox : () => store.BuyPack(pack), () => store.OnClosePack(pack), open => store.OnClaimPack(pack, open));
        }
    }

    /// <summary>The packs that are the box pack of some weekday, with a countdown to midnight.</summary>
    private static bool IsDayPack(OfferPack p) => p is OfferPack.SmallBoxPack or OfferPack.BigBoxPack or OfferPack.PremiumBoxPack or OfferPack.PowerPack;

    /// <summary>
    /// The last case serves the special box. A new pack without a case of its own would get that
    /// same text with no error, so add one here and check PackIcon and OpenOffer, which also end in
    /// a default.
    /// </summary>
    private static string PackBlurb(OfferPack p) => p switch
    {
        OfferPack.StarterPack => "Gems, coins, modules and a booster. Once only!",
        OfferPack.DailyGemPack => "Gems now and more gems every day for 30 days.",
        OfferPack.PremiumBoxPack => "Epic, rare and legendary boxes with a booster.",
        OfferPack.SmallBoxPack => "Gems and rare boxes with a booster.",
        OfferPack.BigBoxPack => "Normal, epic and rare boxes with a booster.",
        OfferPack.PowerPack => "Gems and a stack of every booster.",
        OfferPack.SuperSupplyPack => "Coins, gems, normal boxes and boosters.",
        OfferPack.SupplyPack => "Coins, gems, lucky spins and two boosters.",
        _ => "Boxes and lucky spins for gems.",
    };

    /// <summary>The tab's masked list; its content hangs from the top edge and scrolls up and down.</summary>
    private static SceneObject ScrollList(SceneObject tab, float contentHeight, out RectTransform? contentRect)
    {
        // The visible window is 1180 high and clips the taller content inside it. The money list
        // of 2300 can therefore move by 2300 - 1180 = 1120, which covers the offsets of 820 and
        // 970 that ShowTab sets.
        var view = Card(tab, "List", new Vector2(0f, -60f), new Vector2(1000f, 1180f), dark: true).Object;
        view.AddComponent<RectMask>();
        var content = Stretch(view, "Content");
        Place(content, Top, Vector2.Zero, new Vector2(1000f, contentHeight));
        // Hanging the content from its top edge makes position 0 the start of the list, and a
        // positive y moves it up to reveal lower rows. ShowTab relies on this when it jumps to a
        // currency.
        content.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        contentRect = content.GetComponent<RectTransform>();
        Scroll(view, content);
        return content;
    }

    /// <summary>
    /// Limits dragging to the vertical axis. The view is the fixed window and the content is the
    /// part that moves, so the two must not be swapped.
    /// </summary>
    private static void Scroll(SceneObject view, SceneObject content) =>
        view.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = view.GetComponent<RectTransform>();
            s.Content = content.GetComponent<RectTransform>();
            s.Vertical = true;
            s.Horizontal = false;
        });

    /// <summary>
    /// Sends a row's button to the store method for that pack. Each pack has its own method, so a
    /// new one needs a case here, or its button would open the special box.
    /// </summary>
    private static void OpenOffer(ShopIAP store, OfferPack p)
    {
        switch (p)
        {
            case OfferPack.StarterPack: store.OnStarterPack(); break;
            case OfferPack.DailyGemPack: store.OnDailyGemPack(); break;
            case OfferPack.PremiumBoxPack: store.OnPremiumBoxPack(); break;
            case OfferPack.SmallBoxPack: store.OnSmallBoxPack(); break;
            case OfferPack.BigBoxPack: store.OnBigBoxPack(); break;
            case OfferPack.PowerPack: store.OnPowerPack(); break;
            case OfferPack.SuperSupplyPack: store.OnSuperSupplyPack(); break;
            case OfferPack.SupplyPack: store.OnSupplyPack(); break;
            default: store.OnSpecialBox(); break;
        }
    }

    /// <summary>
    /// One picture per pack, shared by the row, the detail panel and the opened panel. The box
    /// sprites follow those in Boxes, where kinds 1 to 4 use box_2 to box_5: the small pack, which
    /// holds rare boxes, shows box_3. The premium pack and the special box share the last case.
    /// </summary>
    internal static string PackIcon(OfferPack p) => p switch
    {
        OfferPack.StarterPack => "aircraft/plane1",
        OfferPack.DailyGemPack => "ui/icon_gem",
        OfferPack.PowerPack => "ui/booster_increase_power",
        OfferPack.SupplyPack => "ui/icon_gift",
        OfferPack.SuperSupplyPack => "ui/box_2",
        OfferPack.SmallBoxPack => "ui/box_3",
        OfferPack.BigBoxPack => "ui/box_4",
        _ => "ui/box_5",
    };

    /// <summary>A pack's detail panel (contents and buy button) and its opened-pack panel (what was granted, claims).</summary>
    internal static void Detail(OfferPackHolder store, OfferPack p, SceneObject panel, System.Action buy, System.Action close, Action<bool> claim)
    {
        // Works on the OfferPackHolder base and gets its actions as callbacks, so it does not
        // depend on ShopIAP. The pack's name is part of the object names, which keeps the panels
        // of different packs apart.
        var detail = Stretch(panel, p + "Detail");
        Backdrop(detail, 0.8f);
        var size = new Vector2(900f, 1100f);
        var card = Card(detail, "Card", Vector2.Zero, size).Object;
        Title(card, OfferPackHolder.PackTitle(p).ToUpperInvariant(), 66f, new Vector2(0f, 450f), color: Gold, width: 820f);
        Icon(card, "Picture", PackIcon(p), new Vector2(0f, 220f), new Vector2(300f, 300f));
        if (IsDayPack(p))
        {
            Text(card, "Ends", "ENDS IN", 34f, new Vector2(-300f, 400f), new Vector2(200f, 50f), Soft, bold: true);
            // A second countdown label, kept apart from the one on the offer row, so both have to
            // be updated for the two to agree.
            store.m_LableTimePackDetails[(int)p] = Text(card, "Time", "", 40f, new Vector2(-300f, 355f), new Vector2(220f, 56f), Cyan, bold: true);
        }
        var text = Text(card, "Contents", "", 40f, new Vector2(0f, -80f), new Vector2(820f, 320f), Soft);
        // Left blank here. The holder writes the pack's contents into it through this array.
        store.m_LableOpenPacks[(int)p] = text;
        // Six packs have a place for a booster picture. The others leave their entry null, so code
        // that sets the sprite must allow for that. The supply pack has a second picture 140
        // lower, held in its own field because the array has one slot per pack.
        if (p is OfferPack.StarterPack or OfferPack.DailyGemPack or OfferPack.PremiumBoxPack or OfferPack.SmallBoxPack or OfferPack.BigBoxPack or OfferPack.SupplyPack)
            store.m_ImageBoosterPacks[(int)p] = Icon(card, "Booster", "ui/booster_bomb", new Vector2(300f, 220f), new Vector2(140f, 140f));
        if (p == OfferPack.SupplyPack) store.m_ImageBooster2SupplyPack = Icon(card, "Booster2", "ui/booster_bomb", new Vector2(300f, 80f), new Vector2(140f, 140f));
        // The same split as on the offer row: gems for the special box, real money for the rest.
        // The label goes to the detail price array, not to the row's.
        if (p == OfferPack.SpecialBox)
        {
            Priced(card, "Buy", "ui/icon_gem", new Vector2(0f, -360f), buy, out var gems, width: 420f);
            store.m_LablePricePackDetails[(int)p] = gems;
        }
        else store.m_LablePricePackDetails[(int)p] = Action(card, "Buy", "", UiFactory.BuyButton, new Vector2(0f, -360f), new Vector2(420f, 120f), buy).GetComponentInChildren<Label>(includeInactive: true);
        CloseButton(card, size).OnClick.AddPersistent(close);
        // The back key runs the same callback as the close button, so the holder sees no
        // difference between the two ways of leaving.
        detail.AddComponent<BackKeyClose>(b => b.Close = close);
        detail.SetActive(false);
        store.m_PanelPacks[(int)p] = detail;

        // A separate panel from the detail one, shown once a pack is paid. Its text is filled by
        // OpenedPackText, which needs the holder, the pack and the label before it can write what
        // was granted.
        var opened = Stretch(panel, p + "Opened");
        Backdrop(opened, 0.8f);
        var oc = Card(opened, "Card", Vector2.Zero, new Vector2(900f, 900f)).Object;
        Title(oc, "YOU GOT", 76f, new Vector2(0f, 340f), color: Gold);
        Icon(oc, "Picture", PackIcon(p), new Vector2(0f, 140f), new Vector2(240f, 240f));
        var got = Text(oc, "Contents", "", 40f, new Vector2(0f, -110f), new Vector2(820f, 260f), Soft);
        opened.AddComponent<OpenedPackText>(o => { o.Holder = store; o.Pack = p; o.Text = got; });
        // Marks the packs that contain boxes. They get two buttons, passing true to open the boxes
        // at once or false to just claim; the other packs have nothing to open and get a single
        // claim button. A pack that gains boxes must be added here.
        bool boxes = p is OfferPack.PremiumBoxPack or OfferPack.SmallBoxPack or OfferPack.BigBoxPack or OfferPack.SuperSupplyPack or OfferPack.SpecialBox;
        if (boxes)
        {
            Action(oc, "OpenBoxes", "OPEN BOXES", UiFactory.GoButton, new Vector2(-210f, -340f), new Vector2(380f, 120f), () => claim(true));
            Action(oc, "Claim", "CLAIM", UiFactory.NeutralButton, new Vector2(210f, -340f), new Vector2(380f, 120f), () => claim(false));
        }
        else Action(oc, "Claim", "CLAIM", UiFactory.GoButton, new Vector2(0f, -340f), new Vector2(420f, 120f), () => claim(false));
        // The pack was granted when paid: backing out is the plain claim.
        opened.AddComponent<BackKeyClose>(b => b.Close = () => claim(false));
        opened.SetActive(false);
        store.m_PanelOpenPacks[(int)p] = opened;
    }

    /// <summary>
    /// Builds the three free boxes, the four gem-priced rows, their information and opening panels,
    /// and the free box panel. It reads the box tab's image and m_PanelBuy from the store, so both
    /// must be set beforehand.
    /// </summary>
    private static void Boxes(ShopIAP store, ControllTimeFreeBox timer, SceneObject tab, SceneObject panel)
    {
        var free = Card(tab, "FreeBoxes", new Vector2(0f, 300f), new Vector2(1000f, 440f), dark: true).Object;
        Title(free, "FREE BOXES", 52f, new Vector2(0f, 170f), color: Gold);
        // Box numbers run from 1 to 3 while the timer's arrays start at 0, hence b - 1. The
        // centres come out at -320, 0 and 320.
        for (int b = 1; b <= 3; b++)
        {
            // The copy is needed because a for loop has one variable for all its passes. If the
            // callback captured b itself, the three buttons would all send 4, its value after the
            // loop.
            int box = b;
            var button = Action(free, "Free" + b, "", UiFactory.NeutralButton, new Vector2(-320f + 320f * (b - 1), -20f), new Vector2(280f, 300f), () => store.OnFreeBox(box));
            timer.m_Boxes[b - 1] = Icon(button.Object, "Box", "ui/box_1", new Vector2(0f, 30f), new Vector2(190f, 190f));
            timer.m_LableFreeBox[b - 1] = Text(button.Object, "State", "", 38f, new Vector2(0f, -110f), new Vector2(260f, 60f), Color.White, bold: true);
            timer.m_ButtonFreeBox[b - 1] = button;
            timer.m_GoNotificationFreeBox[b - 1] = Badge(button.Object, 280f);
        }
        var rows = Card(tab, "Boxes", new Vector2(0f, -300f), new Vector2(1000f, 680f)).Object;
        // The names must stay in the order of the BoxKind values 1 to 4, since row i stands for
        // kind i + 1. For i = 2 that gives kind 3, the third name, sprite box_4 and a y of 240 -
        // 320 = -80.
        string[] names = ["NORMAL BOX", "RARE BOX", "EPIC BOX", "LEGENDARY BOX"];
        for (int i = 0; i < 4; i++)
        {
            var kind = (BoxKind)(i + 1);
            float y = 240f - 160f * i;
            Icon(rows, names[i] + "Icon", "ui/box_" + (i + 2), new Vector2(-390f, y), new Vector2(140f, 140f));
            Text(rows, names[i] + "Name", names[i], 42f, new Vector2(-40f, y + 36f), new Vector2(420f, 60f), Color.White, bold: true);
            var count = Card(rows, names[i] + "Count", new Vector2(-40f, y - 36f), new Vector2(200f, 64f), dark: true);
            store.m_GameObjectAmountBox[i] = count.Object;
            store.m_LableAmountBox[i] = Text(count.Object, "Value", "0", 40f, Vector2.Zero, new Vector2(180f, 60f), Gold, bold: true);
            // Takes the same spot as the buy button made next, so just one of the two should be
            // visible at a time. Both are kept by row so that the store can choose according to
            // the number owned.
            store.m_ButtonOpenBox[i] = Action(rows, names[i] + "Open", "OPEN", UiFactory.GoButton, new Vector2(300f, y), new Vector2(300f, 110f), () => store.OnOpenBox(kind));
            // With none owned, the row's button shows the box's contents and price; the gems are paid there.
            store.m_ButtonBuyBox[i] = Priced(rows, names[i] + "Buy", "ui/icon_gem", new Vector2(300f, y), () => store.OnBox(kind), out var price, width: 300f);
            store.m_LablePriceBoxRow[i] = price;
            store.m_PanelInfoBox[i] = BoxInfo(store, kind, names[i], "ui/box_" + (i + 2), panel);
            store.m_PanelOpenBox[i] = Opening(panel, kind, "ui/box_" + (i + 2), store);
            // Lets the opening panel reach the information panel of the same box, which is why
            // BoxInfo is built first. The free box's opening panel gets no such link.
            store.m_PanelOpenBox[i]!.m_PanelInfo = store.m_PanelInfoBox[i];
        }
        // Kept in its own field, because m_PanelOpenBox is indexed by kind minus one and holds the
        // four priced boxes.
        store.m_PanelOpenFreeBox = Opening(panel, BoxKind.Free, "ui/box_1", store);

        // One panel serves all three free boxes. The watch button's callback carries no box
        // number, so the store has to remember which box was chosen when the panel was opened.
        var freePanel = Stretch(panel, "FreeBoxPanel");
        Backdrop(freePanel, 0.8f);
        var size = new Vector2(860f, 1000f);
        var fc = Card(freePanel, "Card", Vector2.Zero, size).Object;
        Title(fc, "FREE BOX", 76f, new Vector2(0f, 400f), color: Gold);
        timer.m_BoxPanelFreeBox = Icon(fc, "Box", "ui/box_1", new Vector2(0f, 150f), new Vector2(320f, 320f));
        // What it holds, in a row: aircraft module, drone module, booster, then the two special modules won by chance.
        string[] icons = ["aircraft/plane1", "drones/sp1", "ui/booster_bomb", "aircraft/plane4", "drones/sp7"];
        // The labels are collected in the order of the icons and then handed to five store fields
        // by position. Reordering the icons without the assignment below would put amounts beside
        // the wrong pictures.
        var amounts = new Label[icons.Length];
        for (int c = 0; c < icons.Length; c++)
        {
            // Columns are 150 apart, with the icon 20 left of the column's centre and the amount
            // 36 right of it. The last column has x = 300, so its icon is at 280 and its amount at
            // 336.
            float x = -300f + 150f * c;
            Icon(fc, "Holds" + c, icons[c], new Vector2(x - 20f, -60f), new Vector2(70f, 70f));
            amounts[c] = Text(fc, "Amount" + c, "", 38f, new Vector2(x + 36f, -60f), new Vector2(70f, 56f), Gold, bold: true);
        }
        (store.m_LablePiecePlaneFreeBox, store.m_LablePieceSupportFreeBox, store.m_LableBoosterFreeBox, store.m_LablePieceLazerPlaneFreeBox, store.m_LablePieceShieldWeaponFreeBox) =
            (amounts[0], amounts[1], amounts[2], amounts[3], amounts[4]);
        Text(fc, "Chance", "the last two by chance", 30f, new Vector2(215f, -115f), new Vector2(320f, 44f), Soft);
        timer.m_LablePanelFreeBox = Text(fc, "State", "", 48f, new Vector2(0f, -200f), new Vector2(600f, 70f), Color.White, bold: true);
        var watch = Action(fc, "Watch", "", UiFactory.GoButton, new Vector2(0f, -350f), new Vector2(460f, 130f), store.OnWatchAdsFreeBox);
        Icon(watch.Object, "Icon", "ui/icon_video", new Vector2(-150f, 0f), new Vector2(80f, 80f));
        Text(watch.Object, "Caption", "WATCH", 52f, new Vector2(40f, 0f), new Vector2(300f, 80f), Color.White, bold: true);
        timer.m_ButtonPanelFreeBox = watch;
        CloseButton(fc, size).OnClick.AddPersistent(store.OnClosePanelFreeBox);
        freePanel.SetActive(false);
        store.m_PanelFreeBox = freePanel;
        // The box tab's own badge, so that a ready free box can be seen from another tab. The
        // image must already be assigned, as the code takes it to be non-null.
        timer.m_NotificatonFreeBox = Badge(store.m_ImageTabBox!.Object, 100f);
        // Finds the badge just made by its object name and moves it to suit the smaller tab
        // button. If Badge named its object differently, this would throw while the screen is
        // being built.
        store.m_ImageTabBox.Object.FindChild("Badge")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(100f, 34f);
    }

    /// <summary>A box's information panel: what it holds, its gem price and the buy button.</summary>
    private static SceneObject BoxInfo(ShopIAP store, BoxKind kind, string name, string sprite, SceneObject panel)
    {
        // Valid for kinds 1 to 4, which become positions 0 to 3. A kind with value 0 would give -1
        // and throw at the first label array.
        int i = (int)kind - 1;
        var o = Stretch(panel, kind + "BoxInfo");
        Backdrop(o, 0.8f);
        var size = new Vector2(880f, 1240f);
        var card = Card(o, "Card", Vector2.Zero, size).Object;
        Title(card, name, 72f, new Vector2(0f, 530f), color: Gold, width: 800f);
        Icon(card, "Box", sprite, new Vector2(0f, 330f), new Vector2(260f, 260f));
        Text(card, "Subtitle", "Each box holds:", 40f, new Vector2(0f, 170f), new Vector2(760f, 56f), Soft);
        (string Icon, string What)[] rows =
        [
            ("aircraft/plane1", "aircraft modules"),
            ("drones/sp1", "drone modules"),
            ("ui/icon_coin", "coins"),
            ("ui/booster_bomb", "boosters"),
            ("aircraft/plane4", "Rurez Uvivode module*"),
            ("drones/sp7", "Vidavodura module*"),
        ];
        // This holds references to the store's own arrays, so writing labels[r][i] fills the
        // store's fields directly. The order must match the rows above: row 2 is coins in both. An
        // extra row without an extra array would run past the end.
        var labels = new[] { store.m_LablePiecePlaneBox, store.m_LablePieceSupportBox, store.m_LableCoinBox, store.m_LableBoosterBox, store.m_LablePieceLazerPlaneBox, store.m_LablePieceShieldWeaponBox };
        for (int r = 0; r < rows.Length; r++)
        {
            // Rows step down by 86, from 90 to 90 - 430 = -340 for the sixth, which leaves room
            // for the chance note at -400 and the buy button at -500.
            float y = 90f - 86f * r;
            Icon(card, "Icon" + r, rows[r].Icon, new Vector2(-330f, y), new Vector2(70f, 70f));
            labels[r][i] = Text(card, "Amount" + r, "0", 44f, new Vector2(-190f, y), new Vector2(180f, 60f), Gold, bold: true);
            Text(card, "What" + r, rows[r].What, 38f, new Vector2(130f, y), new Vector2(460f, 60f), Color.White, align: TextAnchor.MiddleLeft);
        }
        Text(card, "Chance", "* a special reward, won by chance", 32f, new Vector2(0f, -400f), new Vector2(760f, 50f), Soft);
        Priced(card, "Buy", "ui/icon_gem", new Vector2(0f, -500f), () => store.OnBuyBox(kind), out var price, width: 420f);
        // Separate from the price label on the box's row, so a price change has to reach both.
        store.m_LablePriceBox1[i] = price;
        System.Action close = () => store.OnClosePanelBox(kind);
        CloseButton(card, size).OnClick.AddPersistent(close);
        o.AddComponent<BackKeyClose>(b => b.Close = close);
        o.SetActive(false);
        return o;
    }

    /// <summary>A box's opening panel: the box, then each granted card in turn, then the claim button.</summary>
    private static ControllOpenBox Opening(SceneObject panel, BoxKind kind, string sprite, ShopIAP store)
    {
        var o = Stretch(panel, kind + "BoxOpening");
        Backdrop(o, 0.92f);
        // Each kind has its own component, but all are held as ControllOpenBox, so the wiring
        // below is written once. The last case takes whatever is not listed, so a new kind would
        // open as a legendary box.
        ControllOpenBox box = kind switch
        {
            BoxKind.Free => o.AddComponent<ControllOpenFreeBox>(),
            BoxKind.Normal => o.AddComponent<ControllOpenNormalBox>(),
            BoxKind.Rare => o.AddComponent<ControllOpenRareBox>(),
            BoxKind.Epic => o.AddComponent<ControllOpenEpicBox>(),
            _ => o.AddComponent<ControllOpenLegendaryBox>(),
        };
        // The claim button ends well above the banner; the box and its card stack above it.
        Title(o, kind.ToString().ToUpperInvariant() + " BOX", 80f, new Vector2(0f, 760f), color: Gold);
        box.m_Effect = Glow(o, new Vector2(0f, -290f), new Vector2(520f, 520f), new Color(1f, 0.85f, 0.4f, 0.5f)).Object;
        box.m_BoxImage = Icon(o, "Box", sprite, new Vector2(0f, -290f), new Vector2(340f, 340f));
        // From the bottom up, the claim button ends at -555, the box covers -460 to -120 and the
        // card covers -20 to 680, below the title at 760. Making one of them taller uses up gaps
        // of about 100.
        var card = Card(o, "Card", new Vector2(0f, 330f), new Vector2(640f, 700f));
        box.m_Card = card.Object;
        box.m_ImageReward = Icon(card.Object, "Picture", "ui/icon_coin", new Vector2(0f, 150f), new Vector2(260f, 260f));
        box.m_LableAmountReward = Text(card.Object, "Amount", "", 64f, new Vector2(0f, -40f), new Vector2(560f, 80f), Gold, bold: true);
        box.m_LableInfoReward = Text(card.Object, "Info", "", 36f, new Vector2(0f, -210f), new Vector2(580f, 220f), Soft);
        box.m_ButtonClaim = Action(o, "Claim", "CLAIM", UiFactory.GoButton, new Vector2(0f, -620f), new Vector2(420f, 130f), box.OnClaim).Object;
        // Copied once, when the panel is built. Replacing the store's panel afterwards would not
        // change what this box refers to.
        box.m_PanelBuy = store.m_PanelBuy;
        o.SetActive(false);
        return box;
    }

    private static void Modules(ShopIAP store, SceneObject tab, SceneObject panel)
    {
        var card = Card(tab, "Modules", new Vector2(0f, -60f), new Vector2(1000f, 1180f)).Object;
        // The order must match the store's price arrays: three aircraft, then six drones. Position
        // i picks the price label, while the enum value picks the sprite and the name, so the two
        // numbers need not be equal.
        TypeModule[] sold = [TypeModule.AIRCRAFT1, TypeModule.AIRCRAFT2, TypeModule.AIRCRAFT3, TypeModule.SUPPORT1, TypeModule.SUPPORT2, TypeModule.SUPPORT3, TypeModule.SUPPORT4, TypeModule.SUPPORT5, TypeModule.SUPPORT6];
        for (int i = 0; i < sold.Length; i++)
        {
            // Declared inside the loop body, so each pass has its own variable and the buy
            // callbacks keep the right module without a further copy.
            var m = sold[i];
            float y = 500f - 125f * i;
            // The cast relies on TypeModule and RewardOfBox using the same numbers for the same
            // module. Renumbering one of them would show wrong pictures without any error.
            Icon(card, m + "Icon", ShopRewards.Sprite((RewardOfBox)(int)m), new Vector2(-400f, y), new Vector2(110f, 110f));
            // Aircraft names are indexed by the enum value itself, while drone names start at
            // value 4, so 4 reads the first drone name and 9 the sixth.
            string name = m <= TypeModule.AIRCRAFT3 ? ShopCatalog.PlaneNames[(int)m] : ShopCatalog.SupportNames[(int)m - 4];
            Text(card, m + "Name", name, 40f, new Vector2(-190f, y), new Vector2(280f, 60f), Color.White, bold: true);
            Priced(card, m + "Coin", "ui/icon_coin", new Vector2(120f, y), () => store.OnBuyPiece(m, TypeMoney.COIN), out var coin, width: 260f);
            Priced(card, m + "Gem", "ui/icon_gem", new Vector2(360f, y), () => store.OnBuyPiece(m, TypeMoney.DIAMOND), out var gem, UiFactory.NeutralButton, width: 200f);
            (store.m_LablePricePieceByCoin[i], store.m_LablePricePieceByDiamond[i]) = (coin, gem);
        }
        // One quantity panel serves every module and both currencies. The module picture, count,
        // total and currency icon are kept on the store so that it can fill them in for the chosen
        // purchase.
        var more = Stretch(panel, "ModuleMore");
        Backdrop(more, 0.8f);
        var size = new Vector2(860f, 820f);
        var mc = Card(more, "Card", Vector2.Zero, size).Object;
        Title(mc, "HOW MANY?", 70f, new Vector2(0f, 320f), color: Gold);
        store.m_ImgModuleMore = Icon(mc, "Module", "ui/icon_module", new Vector2(0f, 140f), new Vector2(200f, 200f));
        var minus = ScreenKit.Button(mc, "Minus", "-", UiFactory.NeutralButton, new Vector2(-250f, -40f), new Vector2(120f, 120f), 70f);
        // Press and release are reported separately instead of as a click, so the store can tell
        // how long the button is held. The plus button works the same way.
        minus.Object.AddComponent<HoldButton>(h => { h.Down = store.OnDownMinus; h.Up = store.OnUpMinus; });
        var plus = ScreenKit.Button(mc, "Plus", "+", UiFactory.NeutralButton, new Vector2(250f, -40f), new Vector2(120f, 120f), 70f);
        plus.Object.AddComponent<HoldButton>(h => { h.Down = store.OnDownPlus; h.Up = store.OnUpPlus; });
        store.m_LableSllModuleMore = Text(mc, "Count", "1", 70f, new Vector2(0f, -40f), new Vector2(300f, 100f), Color.White, bold: true);
        var buy = Priced(mc, "Buy", "ui/icon_coin", new Vector2(0f, -250f), store.OnBuyModuleMore, out var total, width: 420f);
        store.m_LablePriceModuleMore = total;
        // The currency icon is found by its child name, so the store can show a coin or a gem.
        // Renaming that child in Priced would make this throw during building.
        store.m_ImgMoneyModuleMore = buy.Object.FindChild("Icon")!.GetComponent<Image>();
        CloseButton(mc, size).OnClick.AddPersistent(store.OnClosePanelModuleMore);
        more.SetActive(false);
        store.m_PanelModuelMore = more;
    }

    private static void Money(ShopIAP store, ControllPackGem sale, SceneObject tab, SceneObject panel)
    {
        // ShowTab jumps to fixed offsets in this list, 820 for coins and 970 for energy. They
        // depend on the row positions below, so moving the rows means checking those numbers as
        // well.
        var content = ScrollList(tab, 2300f, out store.m_RectTransformContentMoney);
        for (int n = 1; n <= 6; n++)
        {
            int pack = n;
            // Odd packs go left and even ones right, and the integer division gives two packs the
            // same line. Packs 5 and 6 both get (n - 1) / 2 = 2, so y = -170 - 660 = -830.
            float x = n % 2 == 1 ? -245f : 245f, y = -170f - 330f * ((n - 1) / 2);
            var cell = Card(content, "Gems" + n, new Vector2(x, y), new Vector2(460f, 310f), anchor: Top).Object;
            Icon(cell, "Icon", "ui/icon_gem", new Vector2(0f, 60f), new Vector2(120f, 120f));
            store.m_LableDiamondPackDiamond[n - 1] = Text(cell, "Amount", "", 42f, new Vector2(0f, -20f), new Vector2(420f, 60f), Color.White, bold: true);
            var full = Action(cell, "Buy", "", UiFactory.BuyButton, new Vector2(0f, -100f), new Vector2(300f, 90f), () => store.BuyGemPack(pack, false), 40f);
            // Lies exactly over the full price button and passes true to buy at the sale price.
            // The sale controller gets both buttons and the badge, so that it can show the set
            // that applies.
            var half = Action(cell, "Sale", "", UiFactory.GoButton, new Vector2(0f, -100f), new Vector2(300f, 90f), () => store.BuyGemPack(pack, true), 40f);
            store.m_LablePricePackDiamond[n - 1] = full.GetComponentInChildren<Label>(includeInactive: true);
            store.m_LablePricePackDiamondSale[n - 1] = half.GetComponentInChildren<Label>(includeInactive: true);
            var badge = Card(cell, "SaleBadge", new Vector2(150f, 110f), new Vector2(150f, 70f), dark: true).Object;
            Text(badge, "Text", "-50%", 38f, Vector2.Zero, new Vector2(140f, 60f), new Color(1f, 0.4f, 0.4f, 1f), bold: true);
            sale.m_GOButtonPackDiamond[n - 1] = full.Object;
            sale.m_GOButtonSalePackDiamond[n - 1] = half.Object;
            sale.m_GOSalePackDiamond[n - 1] = badge;
        }
        for (int n = 1; n <= 3; n++)
        {
            // Copied for the callback, as with the free boxes; otherwise each coin button would
            // ask for pack 4.
            int pack = n;
            (store.m_LableCoinPackCoin[n - 1], store.m_LablePricePackCoin[n - 1]) =
                MoneyRow(content, "Coins" + n, "ui/icon_coin", true, -1060f - 130f * (n - 1), () => store.OnBuyCoinPack(pack));
        }
        (store.m_LableEneryPackEnery[0], _) = MoneyRow(content, "Energy1", "ui/icon_energy", false, -1500f, store.OnBuyEneryPackEnery1);
        // Starts at 2 because the first energy pack is paid with a video and has no price label.
        // Its entry in the price array stays null, and SetValue skips that position too.
        for (int n = 2; n <= 4; n++)
        {
            int pack = n;
            (store.m_LableEneryPackEnery[n - 1], store.m_LablePricePackEnery[n - 1]) =
                MoneyRow(content, "Energy" + n, "ui/icon_energy", true, -1500f - 130f * (n - 1), () => store.OnBuyEneryPack(pack));
        }
    }

    /// <summary>A money row: the amount beside its icon, and a gem-priced buy button or, without a price, a video button.</summary>
    private static (Label Amount, Label? Price) MoneyRow(SceneObject content, string name, string icon, bool priced, float y, System.Action buy)
    {
        var row = Card(content, name, new Vector2(0f, y), new Vector2(950f, 120f), anchor: Top).Object;
        Icon(row, "Icon", icon, new Vector2(-400f, 0f), new Vector2(90f, 90f));
        var amount = Text(row, "Amount", "", 42f, new Vector2(-130f, 0f), new Vector2(400f, 60f), Color.White, bold: true);
        // Without a price the button shows a video icon, and null is returned in place of the
        // label, so callers must expect a missing price.
        if (!priced)
        {
            var video = Action(row, "Buy", "", UiFactory.GoButton, new Vector2(300f, 0f), new Vector2(280f, 96f), buy);
            Icon(video.Object, "Icon", "ui/icon_video", Vector2.Zero, new Vector2(70f, 70f));
            return (amount, null);
        }
        Priced(row, "Buy", "ui/icon_gem", new Vector2(300f, 0f), buy, out var price, width: 280f);
        return (amount, price);
    }
}
