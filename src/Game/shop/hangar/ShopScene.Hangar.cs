/*
 * Builds the hangar screen in code and wires its widgets and clicks to one Shop component. Hangar
 * makes the panel, adds the Shop, then has a helper per tab create the widgets and store them in
 * the Shop's fields, and last adds the notices, dialogs and offer packs. The Shop must exist
 * before the tabs because their buttons bind its methods. Many widgets share a place on purpose,
 * and the Shop's drawing code decides which of them is visible. Several children are found again
 * by name or caption, so those strings matter as much as the layout.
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
    /// Returns the Shop with its fields filled. It shows no tab itself; that is left to the Shop's
    /// OnEnable and ShowTap.
    /// </summary>
    public static Shop Hangar(SceneObject root)
    {
        var panel = Panel(root, Popups.POPUP_SHOP.ToString());
        Backdrop(panel, 0.9f);
        var main = Stretch(panel, "Main");
        // Added this early because the tab, buy and upgrade buttons below take its methods as
        // their click actions.
        var shop = panel.AddComponent<Shop>();
        var (gold, gem, energy) = MoneyBar(main);
        shop.m_LabelGold = gold;
        shop.m_LabelDiamond = gem;
        shop.m_LabelEnery = energy;
        // Only the main view counts as the shop panel. The notices and dialogs are put under the
        // outer panel, so hiding this one does not hide them.
        shop.m_PanelShop = main;
        Title(main, "HANGAR", 84f, new Vector2(0f, -200f), anchor: Top, color: Gold);

        var bar = Stretch(main, "Tabs");
        Place(bar, Top, new Vector2(0f, -320f), new Vector2(1000f, 100f));
        // Parent of the three tab contents. TabButton returns the button's image with its content,
        // the pair SetTab later switches together.
        var body = Stretch(main, "Body");
        var planes = TabButton(bar, "AIRCRAFT", -330f, 320f, shop.OnTapPlanes, body);
        var drones = TabButton(bar, "DRONES", 0f, 320f, shop.OnTapSupport, body);
        var items = TabButton(bar, "BOOSTERS", 330f, 320f, shop.OnTapItem, body);
        (shop.m_ImageTabPlane, shop.m_ContentTabPlane) = planes;
        (shop.m_ImageTabSupport, shop.m_ContentTabSupport) = drones;
        (shop.m_ImageTabItem, shop.m_ContentTabItem) = items;

        PlaneTab(shop, planes.Content);
        SupportTab(shop, drones.Content);
        BoosterTab(shop, items.Content);

        var back = MenuButton(main, "Back", "BACK", UiFactory.NeutralButton, Buttons.BUTTON_BACKSHOP, new Vector2(0f, 230f), new Vector2(360f, 120f), anchor: Bottom);
        // Marks the button as Shop_Back, the identity by which it is known as a tutorial button.
        back.Object.AddComponent<UITutorialButton>(t => t.ButtonEnum = UIButtonEnum.Shop_Back);

        shop.m_PanelBuySuccess = Notice(panel, "BuySuccess", "NEW!", "ui/icon_star", out var content, out shop.m_ImageBuySuccess);
        shop.m_LableContentBuySuccess = content;
        // The card is fetched by the child name "Card", and the null check is waived: if Notice
        // gave it another name, the lines below would fail.
        var successCard = shop.m_PanelBuySuccess.FindChild("Card")!;
        // Left empty here, like the power line below: name and power differ with each purchase and
        // are written when the panel is shown.
        shop.m_LableName = Text(successCard, "Name", "", 54f, new Vector2(0f, 200f), new Vector2(740f, 70f), Color.White, bold: true);
        shop.m_LablePower = Text(successCard, "Power", "", 44f, new Vector2(0f, -200f), new Vector2(740f, 60f), Cyan);
        StarUp(shop, panel);
        shop.m_PanelRewardBooster = Notice(panel, "RewardBooster", "YOU GOT", "ui/booster_bomb", out var boosterText, out var boosterImage);
        boosterText.Text = "x1";
        shop.m_ImageRewardBooster = boosterImage;
        // The missing-money dialogs lead on to the store (or, once a day, to an offer pack) rather than ending at OK.
        UIDialogController? coinDialog = null, gemDialog = null, pieceDialog = null;
        // The buttons need the controller, but the controller sits on the panel that Notice is
        // still creating. The lambdas therefore capture the variable, which is filled just below,
        // and read it only when clicked.
        shop.m_DialogNotEnoughCoin = Notice(panel, "NotEnoughCoin", "NOT ENOUGH GOLD", "ui/icon_coin", out var t1, out _,
            () => coinDialog?.OnCancel(), ("STORE", () => coinDialog?.OnBuyCoin()));
        coinDialog = shop.m_DialogNotEnoughCoin.AddComponent<UIDialogController>();
        t1.Text = "You don't have enough gold.";
        // Passes no close action of its own, unlike the gold and module notices, which call
        // OnCancel.
        shop.m_DialogNotEnoughDiamond = Notice(panel, "NotEnoughGem", "NOT ENOUGH GEMS", "ui/icon_gem", out var t2, out _,
            null, ("STORE", () => gemDialog?.OnBuyDiamond()));
        gemDialog = shop.m_DialogNotEnoughDiamond.AddComponent<UIDialogController>();
        t2.Text = "You don't have enough gems.";
        shop.m_DialogBuyPlaneByCoin = BuyByCoin(panel, "BuyPlaneByCoin", forSupport: false);
        shop.m_DialogBuySupportByCoin = BuyByCoin(panel, "BuySupportByCoin", forSupport: true);
        GemDialogs(shop, panel);
        shop.m_DialogNotEnoughPiece = Notice(panel, "NotEnoughModule", "NOT ENOUGH MODULES", "ui/icon_module", out var t3, out _,
            () => pieceDialog?.OnCancel(),
            ("STORE", () => { if (Shop.m_Tab == TabShop.TABSUPPORT) pieceDialog?.OnBuyPiece(); else pieceDialog?.OnBuyPiecePlane(); }
        ));
        pieceDialog = shop.m_DialogNotEnoughPiece.AddComponent<UIDialogController>();
        shop.TxtNotEnoughPiece = t3;
        // The drone's buy-by-module dialog is this very panel, not a copy. Its sentence is in
        // TxtNotEnoughPiece, which the two uses therefore share as well.
        shop.m_DialogBuySupportByPiece = shop.m_DialogNotEnoughPiece;
        // Gives each of the three packs its own detail view, with buy, close and claim actions
        // bound to that pack.
        foreach (var p in new[] { OfferPack.DailyGemPack, OfferPack.StarterPack, OfferPack.SuperSupplyPack })
        {
            var pack = p;
            Detail(shop, pack, panel, () => shop.BuyPack(pack), () => shop.OnClosePack(pack), open => shop.OnClaimPack(pack, open));
        }
        Names(panel, Popups.POPUP_SHOP);
        return shop;
    }

    /// <summary>Star-up controller names below the sprites: the panel's show and the after view's glow.</summary>
    public const string StarUpController = "ui/star_up", StarUpAfterController = "ui/star_up_after";

    /// <summary>
    /// The star-up panel: the aircraft before and after as rigs, the effects, the name panel with the first star
    /// and the animation of each star reached, and the close button; the panel's animator plays the show and its
    /// events bring each part on.
    /// </summary>
    private static void StarUp(Shop shop, SceneObject panel)
    {
        var o = Stretch(panel, "StarUp");
        Backdrop(o, 0.8f);
        shop.m_PanelUsePieceUpgradeSuccess = o;
        var size = new Vector2(900f, 1280f);
        var card = Card(o, "Card", Vector2.Zero, size).Object;
        Title(card, "STAR UP!", 96f, new Vector2(0f, 530f), color: Gold);
        // Holds the moving parts apart from the card and its title. The animator and the event
        // receiver added at the end both sit on this object.
        var show = Stretch(card, "Show");

        var before = Stretch(show, "Before");
        shop.m_GoEffectBefore = Glow(before, new Vector2(0f, 200f), new Vector2(460f, 460f), new Color(0.6f, 0.7f, 1f, 0.35f)).Object;
        // The old aircraft is drawn at 260 and the new one at 300, on the same spot, so the new
        // one looks larger when it takes over.
        shop.m_SkeletonGraphicBeforeUsePieceUpgrade = RigView(before, "Rig", new Vector2(0f, 200f), 260f);
        shop.m_GoBefore = before;

        // The burst glows behind the aircraft it brings in.
        var burst = Glow(show, new Vector2(0f, 200f), new Vector2(720f, 720f), new Color(1f, 0.95f, 0.6f, 0.5f)).Object;
        burst.AddComponent<Pulse>(p => { p.Amount = 0.12f; p.Period = 0.8f; });
        shop.m_GoEffectAffter = burst;
        var after = Stretch(show, "After");
        var afterGlow = Icon(after, "Glow", "effects/ring", new Vector2(0f, 200f), new Vector2(560f, 560f), color: new Color(1f, 0.85f, 0.35f, 0.55f));
        // The ring is decoration; with this off it does not catch touches meant for what lies
        // under it.
        afterGlow.RaycastTarget = false;
        shop.m_SkeletonGraphicAfterUsePieceUpgrade = RigView(after, "Rig", new Vector2(0f, 200f), 300f);
        // A second animator, for the after view alone. The event receiver below gets the same
        // reference, so it can drive it separately from the main show.
        shop.m_AnimAfterUsePieceUpgrade = after.AddComponent<Animator>(a => a.ControllerName = StarUpAfterController);
        shop.m_GoAfter = after;

        var name = Stretch(show, "PanelName");
        var plate = Card(name, "Plate", new Vector2(0f, -230f), new Vector2(820f, 420f), dark: true).Object;
        shop.m_LableNameUpdateStar = Text(plate, "Name", "", 58f, new Vector2(0f, 140f), new Vector2(760f, 76f), Color.White, bold: true);
        var stars = new Image[4];
        var anims = new SceneObject[4];
        // Four fixed stars at x = -195, -65, 65 and 195, centred on the plate.
        for (int i = 0; i < 4; i++) stars[i] = Icon(plate, "Star" + (i + 1), "ui/icon_star", new Vector2(-195f + 130f * i, 30f), new Vector2(100f, 100f));
        for (int i = 0; i < 4; i++)
        {
            // The star just reached lands over its place, big and pulsing, above the row.
            var land = Icon(plate, "AnimStar" + (i + 2), "ui/icon_star", new Vector2(-195f + 130f * (i + 1), 30f), new Vector2(130f, 130f)).Object;
            land.AddComponent<ScaleIn>();
            land.AddComponent<Pulse>(p => { p.Amount = 0.15f; p.Period = 0.7f; });
            anims[i] = land;
        }
        // The first star is always lit; stars 2 to 4 show what the aircraft had before this one.
        (shop.m_ImgStar2, shop.m_ImgStar3, shop.m_ImgStar4) = (stars[1], stars[2], stars[3]);
        (shop.m_AnimStar2, shop.m_AnimStar3, shop.m_AnimStar4, shop.m_AnimStar5) = (anims[0], anims[1], anims[2], anims[3]);
        shop.m_LableLevelPanelUpdateStar = Text(plate, "Level", "", 46f, new Vector2(0f, -80f), new Vector2(760f, 60f), Cyan, bold: true);
        shop.m_LablePowerPanelUpdateStar = Text(plate, "Power", "", 44f, new Vector2(0f, -150f), new Vector2(760f, 60f), Soft);
        shop.m_GoPanelName = name;

        var close = Action(show, "Close", "GREAT!", UiFactory.GoButton, new Vector2(0f, -540f), new Vector2(420f, 130f), shop.OnCloseStarUp, 56f);
        shop.m_ButtonClose = close.Object;
        // The back key obeys the close button: while the button is still off, the key does
        // nothing, so the show cannot be left before that part has come on.
        o.AddComponent<BackKeyClose>(b => b.Close = () => { if (close.Object.ActiveSelf) shop.OnCloseStarUp(); });

        show.AddComponent<Animator>(a => a.ControllerName = StarUpController);
        // The receiver gets the same objects as the shop, so a part added to the show has to be
        // handed to both.
        show.AddComponent<EventAnimationPanelUsePieceUpgradeSuccess>(e =>
        {
            e.m_AnimAfterUsePieceUpgrade = shop.m_AnimAfterUsePieceUpgrade;
            e.m_GoBefore = before;
            e.m_GoAfter = after;
            e.m_GoEffectAffter = burst;
            e.m_GoPanelName = name;
            (e.m_AnimStar2, e.m_AnimStar3, e.m_AnimStar4, e.m_AnimStar5) = (anims[0], anims[1], anims[2], anims[3]);
            e.m_ButtonClose = close.Object;
        });
        // Switched off once everything is wired, so the panel stays hidden until a star-up opens
        // it.
        o.SetActive(false);
    }

    /// <summary>The aircraft's and the drone's not-enough-gems dialogs of the unlock for gems.</summary>
    private static void GemDialogs(Shop shop, SceneObject panel)
    {
        // Two component types share one layout. The lambdas choose which methods of the new
        // component the store and close buttons call.
        shop.m_DialogBuyPlaneByDiamond = GemsDialog<UI_DialogBuyPlaneByDiamond>(panel, "BuyPlaneByDiamond", d => d.OnShopIAP, d => d.OnClose);
        shop.m_DialogBuySupportByDiamond = GemsDialog<UI_DialogBuySupportByDiamond>(panel, "BuySupportByDiamond", d => d.OnShopIAP, d => d.OnClose);
    }

    private static SceneObject GemsDialog<T>(SceneObject panel, string name, System.Func<T, System.Action> store, System.Func<T, System.Action> close) where T : Component, new()
    {
        var o = Stretch(panel, name);
        // The component comes before the buttons, because store(d) and close(d) need a real
        // instance to bind to. That is why this dialog needs no captured variable, unlike the
        // Notice dialogs.
        var d = o.AddComponent<T>();
        Backdrop(o, 0.7f);
        // Used for the card and again for its close button, so the two stay matched when the size
        // changes.
        var size = new Vector2(820f, 760f);
        var card = Card(o, "Card", Vector2.Zero, size).Object;
        Title(card, "NOT ENOUGH GEMS", 70f, new Vector2(0f, 280f), color: Gold, width: 760f);
        Icon(card, "Picture", "ui/icon_gem", new Vector2(0f, 60f), new Vector2(230f, 230f));
        Text(card, "Text", "You don't have enough gems.", 44f, new Vector2(0f, -130f), new Vector2(740f, 160f), Soft);
        Action(card, "Store", "GET GEMS", UiFactory.BuyButton, new Vector2(0f, -290f), new Vector2(400f, 120f), store(d));
        CloseButton(card, size).OnClick.AddPersistent(close(d));
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Aircraft n uses entry n - 1. The last two entries are silhouettes, so aircraft 5 and 6 are
    /// shown without a picture of their own; the six entries match the six slots of PlaneTab.
    /// </summary>
    private static readonly string[] PlaneSprites = ["aircraft/plane1", "aircraft/plane2", "aircraft/plane3", "aircraft/plane4", "aircraft/plane_silhouette", "aircraft/plane_silhouette"];

    /// <summary>The coin-purchase dialog: the gem price before the unlock level, else the way to the store's coins.</summary>
    private static SceneObject BuyByCoin(SceneObject panel, string name, bool forSupport)
    {
        // Filled only after the notice exists, while the click lambdas already refer to it; they
        // read it when pressed.
        UI_DialogBuyByCoin? dialog = null;
        var o = Notice(panel, name, "NOT ENOUGH GOLD", "ui/icon_coin", out var text, out _, () => dialog?.OnClose(), ("STORE", () => dialog?.OnStore()));
        var card = o.FindChild("Card")!;
        var gems = Priced(card, "Gems", "ui/icon_gem", new Vector2(195f, -290f), () => dialog?.OnBuyByDiamond(), out var price, width: 350f);
        // The button carries a word where the other priced buttons carry a number.
        price.Text = "UNLOCK";
        dialog = o.AddComponent<UI_DialogBuyByCoin>(d =>
        {
            d.m_ForSupport = forSupport;
            d.m_LableContent = text;
            // Finds the title by its exact caption, so the text here must equal the one given to
            // Notice above. If only one of them is changed, First finds no match and throws while
            // the hangar is being built.
            d.m_LableTitle = card.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.Text == "NOT ENOUGH GOLD");
            d.m_ButtonDiamond = gems.Object;
            // Looked up by child name, so the dialog can handle the store button and the gem
            // button separately.
            d.m_ButtonStore = card.FindChild("Store");
        });
        return o;
    }

    private static void PlaneTab(Shop shop, SceneObject tab)
    {
        var list = Card(tab, "List", new Vector2(0f, 520f), new Vector2(1000f, 200f), dark: true).Object;
        for (int n = 1; n <= 6; n++)
        {
            int plane = n;
            // Six slots, 166 apart, run from -415 to 415. At 150 wide they end 490 from the
            // middle, just inside the 1000-wide card; a seventh would not fit without new spacing.
            var b = ScreenKit.Button(list, "Plane" + n, "", UiFactory.NeutralButton, new Vector2(-415f + 166f * (n - 1), 0f), new Vector2(150f, 150f));
            var img = Icon(b.Object, "Picture", "aircraft/plane_silhouette", Vector2.Zero, new Vector2(110f, 110f));
            var choosing = Icon(b.Object, "Viewed", "ui/map_node", Vector2.Zero, new Vector2(160f, 160f), color: new Color(1f, 0.85f, 0.3f, 0.5f)).Object;
            var tick = Icon(b.Object, "Tick", "ui/icon_check", new Vector2(48f, -48f), new Vector2(50f, 50f));
            // The slot's widgets are handed over in the callback, before SetInfo is called on it
            // with the aircraft number.
            var slot = b.Object.AddComponent<PlaneShop>(s => { s.m_Button = b; s.m_Image = img; s.m_GameObjectChoosing = choosing; s.m_Tick = tick; s.m_SpritePlanes = PlaneSprites; });
            slot.SetInfo(plane);
            shop.m_ListPlaneShop.Add(slot);
        }
        var info = Card(tab, "Info", new Vector2(0f, -140f), new Vector2(1000f, 1040f)).Object;
        // Two layers over the same area, of which one is meant to show. Name, text and picture
        // hang on the card itself, so they stay visible in both states.
        shop.GOPlaneAvailabe = Stretch(info, "Available");
        shop.GOPlaneCommingSoon = Stretch(info, "ComingSoon");
        Text(shop.GOPlaneCommingSoon, "Soon", "COMING SOON", 60f, new Vector2(0f, -120f), new Vector2(800f, 80f), Gold, bold: true);
        shop.m_LableNamePlane = Text(info, "Name", "", 64f, new Vector2(0f, 490f), new Vector2(900f, 80f), Color.White, bold: true);
        shop.m_LableInfoPlane = Text(info, "Info", "", 36f, new Vector2(0f, 400f), new Vector2(900f, 100f), Soft);
        shop.m_ImagePlane = Icon(info, "Aircraft", "aircraft/plane1", new Vector2(-250f, 170f), new Vector2(300f, 300f));
        // The glow is created after the picture and would cover it. Taking over the picture's
        // place among the siblings puts it behind.
        Glow(info, new Vector2(-250f, 170f), new Vector2(380f, 380f), new Color(0.5f, 0.8f, 1f, 0.3f)).Object.Transform.SetSiblingIndex(shop.m_ImagePlane.Object.Transform.GetSiblingIndex());
        shop.SelectedPlane = PlaneUpgradeView(info, "AircraftRig", new Vector2(-250f, 170f), 215f, syncCurrent: false);
        LevelRows(info, out shop.m_ImageStars, out shop.m_LableLevelPlane, out shop.m_LableDamagePlane);
        var a = shop.GOPlaneAvailabe;
        ModuleRows(a, out shop.m_ImagePiecePlane, out shop.m_LablePiecePlane, out shop.m_LableUpgradeorUnlockPlane);
        // The upgrade and buy buttons share one row: coin and gem purchase side by side at -220
        // and 220, the others in the middle. They overlap, so the Shop has to hide those that
        // don't apply.
        shop.m_ButtonUpgradePlaneByCoin = Priced(a, "UpgradeCoin", "ui/icon_coin", new Vector2(0f, -170f), shop.OnUseCoinUpgradePlane, out shop.m_LablePriceUpgradePlaneByCoin!, width: 420f);
        shop.m_ButtonUpgradePlaneByPiece = Action(a, "UpgradeModule", "STAR UP", UiFactory.BuyButton, new Vector2(0f, -180f), new Vector2(420f, 110f), shop.OnUsePieceUpgradePlane);
        shop.m_ButtonBuyPlaneByCoin = Priced(a, "BuyCoin", "ui/icon_coin", new Vector2(-220f, -170f), shop.OnBuyPlaneByCoin, out shop.m_LablePriceBuyPlaneByCoin!, width: 400f);
        shop.m_ButtonBuyPlaneByDiamond = Priced(a, "BuyGem", "ui/icon_gem", new Vector2(220f, -170f), shop.OnBuyPlaneByDiamond, out shop.m_LablePriceBuyPlaneByDiamond!, width: 400f);
        shop.m_ButtonBuyPlaneByPiece = Priced(a, "BuyModule", "ui/icon_module", new Vector2(0f, -170f), shop.OnBuyPlaneByPiece, out shop.m_LableAmountPieceBuyLazerPlane!, width: 420f);
        shop.m_ButtonSelectPlane = Action(a, "Select", "SELECT", UiFactory.GoButton, new Vector2(0f, -310f), new Vector2(420f, 120f), shop.OnSelectPlane);
        // Sits exactly where the select button is, so only one of the two should be on at a time.
        shop.m_GameobjectSelected = Text(a, "Selected", "SELECTED", 48f, new Vector2(0f, -310f), new Vector2(420f, 80f), Gold, bold: true).Object;
        shop.m_GameObjectNotificationUpgradeAircraft = Badge(shop.m_ButtonUpgradePlaneByCoin.Object, 110f);
        shop.m_ButtonUpgradePlaneByCoin.Object.AddComponent<UITutorialButton>(t => t.ButtonEnum = UIButtonEnum.Shop_UpgradePlane);
    }

    private static void SupportTab(Shop shop, SceneObject tab)
    {
        var list = Card(tab, "List", new Vector2(0f, 520f), new Vector2(1000f, 200f), dark: true).Object;
        // Covers sp1 to sp8, one more than the drones that can be owned: the eighth slot opens the
        // coming-soon view.
        for (int n = 1; n <= 8; n++)
        {
            var d = (SupportWeapon)n;
            // Declared inside the loop, so each button's lambda captures its own slot. It is null
            // only until AddComponent below, which needs the button to exist first.
            var slot = (UISupportShop?)null;
            var b = Action(list, "Drone" + n, "", UiFactory.NeutralButton, new Vector2(-429f + 122.5f * (n - 1), 0f), new Vector2(112f, 112f), () => slot?.OnClick());
            Icon(b.Object, "Picture", n <= 7 ? "drones/sp" + n : "ui/icon_lock", Vector2.Zero, new Vector2(84f, 84f));
            // A half-transparent dark sheet over the picture, created after it so it lies on top.
            // The slot receives it as m_ImageBackGround.
            var cover = Icon(b.Object, "Cover", UiFactory.FieldSprite, Vector2.Zero, new Vector2(112f, 112f), color: new Color(0.05f, 0.07f, 0.15f, 0.55f));
            var choosing = Icon(b.Object, "Viewed", "ui/map_node", Vector2.Zero, new Vector2(124f, 124f), color: new Color(1f, 0.85f, 0.3f, 0.5f)).Object;
            var tick = Icon(b.Object, "Tick", "ui/icon_check", new Vector2(36f, -36f), new Vector2(40f, 40f));
            // The drone is set in the callback along with the marks, and the slot then joins the
            // list that ShowEffectChoosing refreshes; a slot left out of that list would keep
            // stale marks.
            slot = b.Object.AddComponent<UISupportShop>(s => { s.m_SupportWeapon = d; s.m_ImageBackGround = cover; s.m_ImageChoosing = choosing; s.m_ImageTickDone = tick; });
            shop.m_ListUISupportShop.Add(slot);
        }
        var info = Card(tab, "Info", new Vector2(0f, -140f), new Vector2(1000f, 1040f)).Object;
        shop.GOSupportAvailabe = Stretch(info, "Available");
        shop.GOSupportCommingSoon = Stretch(info, "ComingSoon");
        Text(shop.GOSupportCommingSoon, "Soon", "COMING SOON", 60f, new Vector2(0f, -120f), new Vector2(800f, 80f), Gold, bold: true);
        shop.m_ImageSupport = Icon(info, "Drone", "drones/sp1", new Vector2(-250f, 170f), new Vector2(240f, 240f));
        // Same step as for the aircraft: the glow takes the picture's place in the order and so
        // lies behind it.
        Glow(info, new Vector2(-250f, 170f), new Vector2(340f, 340f), new Color(0.5f, 0.8f, 1f, 0.3f)).Object.Transform.SetSiblingIndex(shop.m_ImageSupport.Object.Transform.GetSiblingIndex());
        // One drone, big, in the middle of the view.
        shop.SelectedSupport = PlaneUpgradeView(info, "DroneRig", new Vector2(-250f, 170f), 0f, syncCurrent: false, new Vector2(0f, 0f), 380f);
        // The view comes with a right-hand drone that is not wanted here. The field is cleared as
        // well, so later code finds null instead of a destroyed object.
        shop.SelectedSupport.m_SkeletonGraphic_SupportRight?.Object.Destroy();
        shop.SelectedSupport.m_SkeletonGraphic_SupportRight = null;
        shop.m_NameSupport = Text(info, "Name", "", 64f, new Vector2(0f, 490f), new Vector2(900f, 80f), Color.White, bold: true);
        shop.m_LableInfoSupport = Text(info, "Info", "", 36f, new Vector2(0f, 400f), new Vector2(900f, 100f), Soft);
        LevelRows(info, out shop.m_ImageStarSupports, out shop.m_LableLevelSupport, out shop.m_LableDamageSupport);
        var a = shop.GOSupportAvailabe;
        ModuleRows(a, out shop.m_ImagePieceSupport, out shop.m_LablePieceSupport, out shop.m_LableUpgradeorUnlockSupport);
        // Same layout as the aircraft tab: the buttons overlap, and ShowInfoSupport shows either
        // one upgrade button, the coin and gem pair, or the module button.
        shop.m_ButtonUpgradeSupport = Priced(a, "UpgradeCoin", "ui/icon_coin", new Vector2(0f, -170f), shop.OnUseCoinToUpgradeSupport, out shop.m_LablePriceUpgradeSupport!, width: 420f);
        shop.m_ButtonUpgradeSupportByPiece = Action(a, "UpgradeModule", "STAR UP", UiFactory.BuyButton, new Vector2(0f, -180f), new Vector2(420f, 110f), shop.OnUsePieceToUpgradeSupport);
        shop.m_ButtonBuySupportByCoin = Priced(a, "BuyCoin", "ui/icon_coin", new Vector2(-220f, -170f), shop.OnBuySupportByCoin, out shop.m_LablePriceCoinSupport!, width: 400f);
        shop.m_ButtonBuySupportByDiamond = Priced(a, "BuyGem", "ui/icon_gem", new Vector2(220f, -170f), shop.OnBuySupportByDiamond, out shop.m_LablePriceDiamondSupport!, width: 400f);
        shop.m_ButtonBuySupportByPiece = Priced(a, "BuyModule", "ui/icon_module", new Vector2(0f, -170f), shop.OnBuySupportShieldByPiece, out shop.m_LableAmountPieceBuyShieldSupport!, width: 420f);
        // Built without a caption, because SetButtonSelectSupport switches the text between
        // "Select" and "UnSelect" through the label added below.
        shop.m_ButtonSelectSupport = Action(a, "Select", "", UiFactory.GoButton, new Vector2(0f, -310f), new Vector2(420f, 120f), shop.OnSelectButtonSupport);
        shop.m_LableSelectOrUnSelectSupport = Text(shop.m_ButtonSelectSupport.Object, "Caption", "Select", 48f, Vector2.Zero, new Vector2(400f, 80f), Color.White, bold: true);
        shop.m_GameObjectNotificationUpgradeSupport = Badge(shop.m_ButtonUpgradeSupport.Object, 110f);
    }

    /// <summary>The five stars, the level and the power of the item on show; the aircraft and drone tabs share them.</summary>
    private static void LevelRows(SceneObject info, out Image[] stars, out Label level, out Label power)
    {
        stars = new Image[5];
        // Five images, matching the top value of Stars. They stand at x = 30, 110, 190, 270 and
        // 350, so the row is centred on 190, like the level and power lines below it.
        for (int i = 0; i < 5; i++) stars[i] = Icon(info, "Star" + i, "ui/icon_star", new Vector2(110f + 80f * i - 80f, 280f), new Vector2(70f, 70f));
        level = Text(info, "Level", "", 48f, new Vector2(190f, 190f), new Vector2(480f, 60f), Color.White, bold: true);
        power = Text(info, "Power", "", 44f, new Vector2(190f, 120f), new Vector2(480f, 60f), Cyan);
    }

    /// <summary>The module count and the action line above the buy and upgrade buttons.</summary>
    private static void ModuleRows(SceneObject available, out Image module, out Label count, out Label action)
    {
        module = Icon(available, "Module", "ui/icon_module", new Vector2(120f, 40f), new Vector2(70f, 70f));
        count = Text(available, "Modules", "", 44f, new Vector2(250f, 40f), new Vector2(200f, 60f), Color.White, bold: true);
        action = Text(available, "Action", "", 40f, new Vector2(0f, -60f), new Vector2(600f, 60f), Soft);
    }

    private static void BoosterTab(Shop shop, SceneObject tab)
    {
        var card = Card(tab, "Boosters", new Vector2(0f, -60f), new Vector2(1000f, 1180f)).Object;
        (string Name, string Sprite, System.Action Coin, System.Action Gem)[] rows =
        [
            ("Freeze", BoosterSprites.Of(Booster.FREEZE), shop.OnBuyFreezeByCoin, shop.OnBuyFreezeByDiamond),
            ("Increase power", BoosterSprites.Of(Booster.INCREASEPOWER), shop.OnBuyIncreasePowerByCoin, shop.OnBuyIncreasePowerByDiamond),
            ("Extra life", BoosterSprites.Of(Booster.EXTRALIFE), shop.OnBuyExtraLifeByCoin, shop.OnBuyExtraLifeByDiamond),
            ("Protection", BoosterSprites.Of(Booster.PROTECTION), shop.OnBuyProtectionWaveByCoin, shop.OnBuyProtectionWaveByDiamond),
            ("Bomb", BoosterSprites.Of(Booster.BOMB), shop.OnBuyBombByCoin, shop.OnBuyBombByDiamond),
        ];
        // Two labels per row, coin at i * 2 and gem at i * 2 + 1. The assignments after the loop
        // rely on the row order: Bomb is row 4, so its labels 8 and 9 go to the DoubleCoin fields.
        // Adding or moving a row means changing the array size and those lines too.
        var labels = new Label[10];
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows run down from 460 in steps of 230 and end at -460, which centres the five on
            // the card. The coin button sits 52 above a row's middle and the gem button 56 below.
            float y = 460f - 230f * i;
            Icon(card, rows[i].Name + "Icon", rows[i].Sprite, new Vector2(-380f, y), new Vector2(160f, 160f));
            Text(card, rows[i].Name + "Name", rows[i].Name, 40f, new Vector2(-130f, y), new Vector2(320f, 100f), Color.White, bold: true);
            Priced(card, rows[i].Name + "Coin", "ui/icon_coin", new Vector2(190f, y + 52f), rows[i].Coin, out labels[i * 2], width: 280f);
            Priced(card, rows[i].Name + "Gem", "ui/icon_gem", new Vector2(190f, y - 56f), rows[i].Gem, out labels[i * 2 + 1], UiFactory.NeutralButton, width: 280f);
        }
        (shop.m_LablePriceFreezeByCoin, shop.m_LablePriceFreezeByDiamond) = (labels[0], labels[1]);
        (shop.m_LablePriceIncreasePowerByCoin, shop.m_LablePriceIncreasePowerByDiamond) = (labels[2], labels[3]);
        (shop.m_LablePriceExtralifeByCoin, shop.m_LablePriceExtralifeByDiamond) = (labels[4], labels[5]);
        (shop.m_LablePriceProtectionWaveByCoin, shop.m_LablePriceProtectionWaveByDiamond) = (labels[6], labels[7]);
        (shop.m_LablePriceDoubleCoinByCoin, shop.m_LablePriceDoubleCoinByDiamond) = (labels[8], labels[9]);
    }
}
