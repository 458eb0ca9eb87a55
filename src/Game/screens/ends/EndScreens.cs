/*
 * Builds the victory, defeat and revival screens in code. Each builder creates a panel with its
 * card, adds any overlays hidden and on top, and then adds a controller component that receives
 * references to the parts it has to change. Buttons that need the controller are wired after it
 * exists, while menu buttons carry a Buttons value instead. Names comes last and ties the panel to
 * its popup value. Nothing here decides what the player earned; the layout only provides the
 * places for it.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class EndScreens
{
    /// <summary>
    /// Sets both the number of tiles built and the length of the array the controller gets. The
    /// row's centring offset of 1.5 belongs to this count.
    /// </summary>
    public const int VictoryRewardSlots = 4;

    private static readonly Color Muted = new(0.62f, 0.66f, 0.78f, 1f);

    /// <summary>
    /// Builds the card first and the coin and rating overlays after it, so that an overlay covers
    /// the card when it is switched on.
    /// </summary>
    internal static void Victory(SceneObject root)
    {
        var panel = Panel(root, "Victory");
        Backdrop(panel, 0.8f);
        var size = new Vector2(960f, 1480f);
        var card = Card(panel, "Card", new Vector2(0f, 70f), size);
        var c = card.Object;
        Glow(c, new Vector2(0f, 520f), new Vector2(900f, 500f), new Color(1f, 0.85f, 0.4f, 0.3f));
        Title(c, "VICTORY!", 120f, new Vector2(0f, 620f), color: Gold);

        var stars = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Spreads the stars to x = -230, 0 and 230; the middle one sits 30 higher and is drawn
            // larger than its neighbours.
            float x = (i - 1) * 230f;
            float y = i == 1 ? 460f : 430f;
            float s = i == 1 ? 210f : 170f;
            // The faint empty star stays visible all the time, so a star that is not switched on
            // still leaves its outline.
            Icon(c, "StarSlot", "ui/icon_star_empty", new Vector2(x, y), new Vector2(s, s), color: new Color(1f, 1f, 1f, 0.55f));
            var star = Icon(c, "Star", "ui/icon_star", new Vector2(x, y), new Vector2(s, s));
            // A for loop has one variable shared by all lambdas made in it. The copy gives each
            // initializer its own number, whenever it runs.
            int index = i;
            // The delays are 0.35, 0.70 and 1.05 seconds, so the stars land one after another from
            // left to right.
            star.Object.AddComponent<StarLanding>(l => l.Delay = 0.35f + index * 0.35f);
            // Filled stars start hidden and are handed to the controller, whose job it is to
            // switch on the earned ones.
            star.Object.SetActive(false);
            stars[i] = star.Object;
        }

        var labels = new Label[3];
        var marks = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The three target lines sit at y = 270, 182 and 94. A step of 88 with a height of 78
            // leaves a gap of 10 between them.
            float y = 270f - i * 88f;
            var line = Card(c, "Target", new Vector2(0f, y), new Vector2(840f, 78f), dark: true);
            // Starts as the empty star; the controller is given both sprite names and this image,
            // so it can light the mark of a target that was met.
            marks[i] = Icon(line.Object, "Mark", "ui/icon_star_empty", new Vector2(-380f, 0f), new Vector2(60f, 60f));
            // Room for the longest condition ("... with at least 3 lives", a drone's name) on one line.
            labels[i] = Text(line.Object, "Text", "", 34f, new Vector2(40f, 0f), new Vector2(740f, 70f), Color.White, align: TextAnchor.MiddleLeft);
        }

        Text(c, "RewardsTitle", "REWARDS", 46f, new Vector2(0f, -30f), new Vector2(600f, 60f), Soft, bold: true);
        var slots = new UIReward_Generic[VictoryRewardSlots];
        // Four tiles have no middle one, so the offset is 1.5: x = -307.5, -102.5, 102.5 and
        // 307.5.
        for (int i = 0; i < VictoryRewardSlots; i++) slots[i] = RewardTiles.Slot(c, new Vector2((i - 1.5f) * 205f, -160f));

        var x3 = Button(c, "X3Coin", "", UiFactory.BuyButton, new Vector2(0f, -350f), new Vector2(560f, 130f));
        var x3Effect = Glow(c, new Vector2(0f, -350f), new Vector2(700f, 260f), new Color(1f, 0.7f, 0.3f, 0.45f));
        // Moves the glow from the end of the card's children to the button's place, so it shines
        // from behind and does not cover the icons and caption.
        x3Effect.Object.Transform.SetSiblingIndex(x3.Object.Transform.GetSiblingIndex());
        Icon(x3.Object, "Video", "ui/icon_video", new Vector2(-200f, 0f), new Vector2(80f, 80f));
        Icon(x3.Object, "Coin", "ui/icon_coin", new Vector2(-110f, 0f), new Vector2(70f, 70f));
        Text(x3.Object, "Caption", "COINS x3", 54f, new Vector2(70f, 0f), new Vector2(300f, 80f), Color.White, bold: true);

        MenuButton(c, "Retry", "", UiFactory.NeutralButton, Buttons.BUTTON_RETRYWIN, new Vector2(-330f, -560f), new Vector2(180f, 150f));
        // The button has an empty caption and shows an icon instead. The lookup depends on the
        // name given to MenuButton just above; rename one without the other and FindChild has
        // nothing to return.
        Icon(c.FindChild("Retry")!, "Icon", "ui/icon_retry", Vector2.Zero, new Vector2(96f, 96f));
        var menu = MenuButton(c, "Menu", "MENU", UiFactory.NeutralButton, Buttons.BUTTON_MENU, new Vector2(-100f, -560f), new Vector2(220f, 150f), 50f);
        // Menu and Next each carry their own tutorial value, so a tutorial step can tell the two
        // apart.
        menu.Object.AddComponent<UITutorialButton>(t =>
        {
            t.ButtonEnum = UIButtonEnum.Victory_Menu;
            t.KeepsScreenLit = true;
        });
        var next = MenuButton(c, "Next", "NEXT", UiFactory.GoButton, Buttons.BUTTON_NEXTLEVEL, new Vector2(230f, -560f), new Vector2(380f, 150f), 64f);
        next.Object.AddComponent<UITutorialButton>(t =>
        {
            t.ButtonEnum = UIButtonEnum.Victory_Next;
            t.KeepsScreenLit = true;
        });

        // The tripled coins.
        var x3Panel = Stretch(panel, "RewardX3Coin");
        // The overlay has its own backdrop, which dims the victory card behind it.
        Backdrop(x3Panel);
        var x3Card = Card(x3Panel, "Card", new Vector2(0f, 60f), new Vector2(800f, 640f));
        Title(x3Card.Object, "COINS x3!", 96f, new Vector2(0f, 210f), color: Gold);
        Icon(x3Card.Object, "Coin", "ui/icon_coin", new Vector2(-150f, 30f), new Vector2(150f, 150f));
        // The zero is a placeholder; the label goes to the controller, which has the total to
        // show.
        var x3Label = Text(x3Card.Object, "Total", "0", 90f, new Vector2(80f, 30f), new Vector2(360f, 130f), Color.White, bold: true);
        x3Label.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(4f, 4f));
        var x3Ok = Button(x3Card.Object, "OK", "GREAT", UiFactory.GoButton, new Vector2(0f, -200f), new Vector2(400f, 130f));
        // Starts hidden: it belongs to the time after the coins were multiplied, not to the first
        // sight of the victory.
        x3Panel.SetActive(false);

        // Rating the game after mission 10.
        var rate = Stretch(panel, "Rate");
        Backdrop(rate);
        var rateCard = Card(rate, "Card", new Vector2(0f, 60f), new Vector2(860f, 720f));
        Title(rateCard.Object, "ENJOYING THE FIGHT?", 68f, new Vector2(0f, 250f), color: Gold, width: 820f);
        Text(rateCard.Object, "Text", "Rate us five stars and tell your friends.", 44f, new Vector2(0f, 130f), new Vector2(760f, 120f), Soft);
        // These five stars are decoration at x = -260 to 260 and take no clicks; only RATE and
        // LATER are wired.
        for (int i = 0; i < 5; i++) Icon(rateCard.Object, "Star", "ui/icon_star", new Vector2((i - 2) * 130f, 0f), new Vector2(110f, 110f));
        var rateNow = Button(rateCard.Object, "RateNow", "RATE", UiFactory.GoButton, new Vector2(160f, -220f), new Vector2(320f, 130f));
        var later = Button(rateCard.Object, "Later", "LATER", UiFactory.NeutralButton, new Vector2(-180f, -220f), new Vector2(300f, 120f), 50f);
        rate.SetActive(false);

        // All references are set in the initializer, so the controller never has to search the
        // panel for its parts by name.
        var victory = panel.AddComponent<UIVictory>(v =>
        {
            v.UIRewards = slots;
            v.Stars = stars;
            v.m_ButtonNext = next;
            v.m_LableTargets = labels;
            v.m_ImageTargets = marks;
            v.m_SpriteTargetLight = "ui/icon_star";
            v.m_SpriteTargetDark = "ui/icon_star_empty";
            v.m_PanelRewardx3Coin = x3Panel;
            v.m_LableRewardx3Coin = x3Label;
            v.m_ButtonX3Coin = x3;
            v.m_EffectButtonX3Coin = x3Effect.Object;
            v.m_PanelRate = rate;
        });
        // These handlers are methods of the controller instance, so they can only be added once it
        // has been created.
        x3.OnClick.Add(victory.OnX3Coin);
        x3Ok.OnClick.Add(victory.OnClosePanelReward);
        rateNow.OnClick.Add(victory.OnRateStars);
        later.OnClick.Add(victory.OnCloseRate);
        // Passing the card lets the screen slide it in; the revival screen leaves this argument
        // out to avoid the slide.
        Names(panel, Popups.POPUP_VICTORY, card.RectTransform);
    }

    /// <summary>
    /// Builds the defeat view and three overlays: the booster won, the starter pack offer and the
    /// opened pack. The overlays start hidden, so the plain defeat view is what shows until the
    /// controller switches one on.
    /// </summary>
    internal static void Defeat(SceneObject root)
    {
        var panel = Panel(root, "Defeated");
        Backdrop(panel, 0.86f);
        var size = new Vector2(920f, 1240f);
        var card = Card(panel, "Card", new Vector2(0f, 60f), size, dark: true);
        // The content sits in its own layer inside the card. The controller gets this layer, so it
        // can hide the texts and buttons together without touching the card or the overlays.
        var main = Stretch(card.Object, "Defeated");
        Title(main, "DEFEATED", 116f, new Vector2(0f, 500f), color: new Color(1f, 0.45f, 0.45f, 1f));
        Icon(main, "Picture", "aircraft/plane1", new Vector2(0f, 290f), new Vector2(230f, 230f), color: new Color(0.55f, 0.58f, 0.7f, 0.9f));
        Text(main, "Text", "Your aircraft went down. Upgrade it or take a booster and try again.", 44f, new Vector2(0f, 90f), new Vector2(800f, 150f), Muted);
        // Kept in a variable because the controller needs the button itself, besides its click
        // being wired below.
        var watch = Button(main, "WatchAds", "", UiFactory.BuyButton, new Vector2(0f, -110f), new Vector2(620f, 130f));
        Icon(watch.Object, "Video", "ui/icon_video", new Vector2(-230f, 0f), new Vector2(80f, 80f));
        Text(watch.Object, "Caption", "FREE BOOSTER", 50f, new Vector2(40f, 0f), new Vector2(460f, 80f), Color.White, bold: true);
        MenuButton(main, "Retry", "RETRY", UiFactory.GoButton, Buttons.BUTTON_RETRYLOSE, new Vector2(0f, -290f), new Vector2(560f, 150f), 64f);
        MenuButton(main, "Upgrade", "UPGRADE", UiFactory.NeutralButton, Buttons.BUTTON_UPGRADEPLANE, new Vector2(-170f, -470f), new Vector2(320f, 130f), 50f);
        MenuButton(main, "Menu", "MENU", UiFactory.NeutralButton, Buttons.BUTTON_MENU, new Vector2(170f, -470f), new Vector2(320f, 130f), 50f);

        var reward = Stretch(panel, "RewardBooster");
        Backdrop(reward);
        var rewardCard = Card(reward, "Card", new Vector2(0f, 60f), new Vector2(780f, 660f));
        Title(rewardCard.Object, "BOOSTER WON", 84f, new Vector2(0f, 220f), color: Gold);
        Glow(rewardCard.Object, new Vector2(0f, 30f), new Vector2(360f, 360f), new Color(1f, 0.9f, 0.5f, 0.5f));
        // The bomb is only a starting picture; the controller receives this image and a sprite for
        // each of five boosters, so the picture can match the booster won.
        var rewardImage = Icon(rewardCard.Object, "Booster", "ui/booster_bomb", new Vector2(0f, 30f), new Vector2(200f, 200f));
        var rewardOk = Button(rewardCard.Object, "OK", "OK", UiFactory.GoButton, new Vector2(0f, -210f), new Vector2(360f, 130f));
        reward.SetActive(false);

        var offer = Stretch(panel, "StarterPack");
        Backdrop(offer);
        var offerCard = Card(offer, "Card", new Vector2(0f, 60f), new Vector2(860f, 900f));
        Title(offerCard.Object, "STARTER PACK", 88f, new Vector2(0f, 340f), color: Gold);
        Icon(offerCard.Object, "Box", "ui/box_3", new Vector2(0f, 110f), new Vector2(300f, 300f));
        Text(offerCard.Object, "Text", "Gems, coins, a booster and modules for your aircraft and drones: a gift for a tough mission.", 42f, new Vector2(0f, -120f), new Vector2(760f, 170f), Soft);
        var take = Button(offerCard.Object, "Take", "OPEN", UiFactory.GoButton, new Vector2(0f, -320f), new Vector2(420f, 130f));
        // The size repeats the card's 860 by 900, so a change to the card has to be made here as
        // well to keep the close button in line with it.
        var offerClose = CloseButton(offerCard.Object, new Vector2(860f, 900f));
        offer.SetActive(false);

        // This overlay follows the offer and has CLAIM as its only button, unlike the offer, which
        // can also be closed.
        var opened = Stretch(panel, "OpenStarterPack");
        Backdrop(opened);
        var openedCard = Card(opened, "Card", new Vector2(0f, 60f), new Vector2(860f, 900f));
        Title(openedCard.Object, "YOUR PACK", 88f, new Vector2(0f, 340f), color: Gold);
        var oc = openedCard.Object;
        // The first row has columns at x = -260, 0 and 260 for gems, coins and booster; the second
        // has two, at -200 and 200, for the modules. Each amount sits under its icon.
        Icon(oc, "Gem", "ui/icon_gem", new Vector2(-260f, 170f), new Vector2(130f, 130f));
        // Amount labels start empty and are kept for the controller to fill, so no made-up number
        // can show before the pack is known.
        var packGems = Text(oc, "GemAmount", "", 46f, new Vector2(-260f, 70f), new Vector2(240f, 60f), Color.White, bold: true);
        Icon(oc, "Coin", "ui/icon_coin", new Vector2(0f, 170f), new Vector2(130f, 130f));
        var packCoins = Text(oc, "CoinAmount", "", 46f, new Vector2(0f, 70f), new Vector2(240f, 60f), Color.White, bold: true);
        // The only icon of the pack that is kept, because the booster can differ from pack to pack
        // while the other pictures are fixed.
        var packBooster = Icon(oc, "Booster", "ui/booster_bomb", new Vector2(260f, 170f), new Vector2(130f, 130f));
        var packBoosterCount = Text(oc, "BoosterAmount", "", 46f, new Vector2(260f, 70f), new Vector2(240f, 60f), Color.White, bold: true);
        Icon(oc, "Modules", "ui/icon_module", new Vector2(-200f, -50f), new Vector2(110f, 110f));
        var packPlaneModules = Text(oc, "ModuleAmount", "", 46f, new Vector2(-200f, -140f), new Vector2(240f, 60f), Color.White, bold: true);
        Text(oc, "ModuleText", "Radorivov", 34f, new Vector2(-200f, -190f), new Vector2(300f, 50f), Soft);
        Icon(oc, "DroneModules", "ui/icon_module", new Vector2(200f, -50f), new Vector2(110f, 110f), color: Cyan);
        var packDroneModules = Text(oc, "DroneModuleAmount", "", 46f, new Vector2(200f, -140f), new Vector2(240f, 60f), Color.White, bold: true);
        Text(oc, "DroneModuleText", "each of five drones", 34f, new Vector2(200f, -190f), new Vector2(340f, 50f), Soft);
        var claim = Button(openedCard.Object, "Claim", "CLAIM", UiFactory.GoButton, new Vector2(0f, -320f), new Vector2(420f, 130f));
        opened.SetActive(false);

        var defeat = panel.AddComponent<UIDefeted>(d =>
        {
            d.m_ButtonWatchsAdsBooster = watch;
            d.m_PanelRewardBooster = reward;
            d.m_ImgReward = rewardImage;
            // The sprites come from BoosterSprites, so the defeat screen holds no booster picture
            // names of its own for the result; a booster's sprite is changed there.
            d.m_SpriteIncreasePower = BoosterSprites.Of(Booster.INCREASEPOWER);
            d.m_SpriteExtralife = BoosterSprites.Of(Booster.EXTRALIFE);
            d.m_SpriteFreeze = BoosterSprites.Of(Booster.FREEZE);
            d.m_SpriteBomb = BoosterSprites.Of(Booster.BOMB);
            d.m_SpriteProtection = BoosterSprites.Of(Booster.PROTECTION);
            d.m_PanelStarterPack = offer;
            d.m_PanelOpenStarterPack = opened;
            d.m_ImageBoosterStarterPackOpen = packBooster;
            d.m_LableDiamondOpen = packGems;
            d.m_LableCoinOpen = packCoins;
            d.m_LableBoosterOpen = packBoosterCount;
            d.m_LablePieceFirstPlaneOpen = packPlaneModules;
            d.m_LablePieceSupportOpen = packDroneModules;
            // Field names such as m_PanelDefeadted belong to UIDefeted and are used exactly as
            // spelled there.
            d.m_PanelDefeadted = main;
        });
        // Each step of the starter pack has its own handler: Take opens it, the close button
        // declines it, and Claim finishes it.
        watch.OnClick.Add(defeat.OnWatchAds);
        rewardOk.OnClick.Add(defeat.OnClosePanelReward);
        take.OnClick.Add(defeat.OnOpenStarterPack);
        offerClose.OnClick.Add(defeat.OnCloseStarterPack);
        claim.OnClick.Add(defeat.OnClaimStarterPack);
        Names(panel, Popups.POPUP_DEFETED, card.RectTransform);
    }

    /// <summary>
    /// Offers a free revival, one for gems and one for a video, with a countdown above them. The
    /// controller gets the buttons so it can show just the ways open to the player.
    /// </summary>
    internal static void Revival(SceneObject root)
    {
        var panel = Panel(root, "Revival");
        Backdrop(panel, 0.78f);
        // The card holds the countdown and the ways back; the refusal, shown only when no way is left, sits under it.
        var size = new Vector2(880f, 900f);
        // Centred at y = 105 with a height of 900, the card reaches down to -345. The refusal
        // button's top edge is at -385, which leaves a gap of 40 beneath the card.
        var card = Card(panel, "Card", new Vector2(0f, 105f), size);
        var c = card.Object;
        Title(c, "REVIVE?", 110f, new Vector2(0f, 345f), color: Gold);
        Glow(c, new Vector2(0f, 105f), new Vector2(420f, 420f), new Color(0.5f, 0.85f, 1f, 0.4f));
        Icon(c, "Ring", "ui/timer_ring", new Vector2(0f, 105f), new Vector2(280f, 280f));
        // The 5 is a starting text; the controller holds this label and the countdown is written
        // through it.
        var time = Text(c, "Time", "5", 150f, new Vector2(0f, 105f), new Vector2(260f, 220f), Color.White, bold: true);
        time.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(4f, 4f));

        var free = Button(c, "Free", "REVIVE FREE", UiFactory.GoButton, new Vector2(0f, -145f), new Vector2(620f, 150f), 60f);
        // Shares position and width with the free button, so the two are alternatives: if both
        // were active, this later one would cover the other.
        var gem = Button(c, "Gems", "", UiFactory.GoButton, new Vector2(0f, -145f), new Vector2(620f, 150f));
        Text(gem.Object, "Caption", "REVIVE", 60f, new Vector2(-80f, 0f), new Vector2(300f, 90f), Color.White, bold: true);
        Icon(gem.Object, "Gem", "ui/icon_gem", new Vector2(130f, 0f), new Vector2(80f, 80f));
        // Kept apart from the caption so that the controller can change the price without
        // rebuilding the button.
        var price = Text(gem.Object, "Price", "1", 60f, new Vector2(220f, 0f), new Vector2(100f, 90f), Color.White, bold: true);
        var video = Button(c, "Video", "", UiFactory.NeutralButton, new Vector2(0f, -325f), new Vector2(620f, 140f));
        Icon(video.Object, "Video", "ui/icon_video", new Vector2(-210f, 0f), new Vector2(80f, 80f));
        Text(video.Object, "Caption", "WATCH A VIDEO", 50f, new Vector2(50f, 0f), new Vector2(460f, 80f), Color.White, bold: true);
        // A child of the panel and not of the card, so its position is measured from the panel's
        // centre and it can be shown or hidden apart from the card.
        var close = Button(panel, "Close", "NO THANKS", UiFactory.BuyButton, new Vector2(0f, -445f), new Vector2(440f, 120f), 50f);

        var revival = panel.AddComponent<UIRevival>(r =>
        {
            r.m_LableTime = time;
            r.m_LablePrice = price;
            r.m_ButtonFree = free.Object;
            r.m_ButtonRevivalUseDiamond = gem;
            r.m_ButtonWatchAds = video;
            r.m_ButtonClose = close.Object;
        });
        // Every way out of this screen goes through the controller: none of its buttons carries a
        // Buttons value, so the revival or refusal is settled there.
        free.OnClick.Add(revival.OnRevivalFree);
        gem.OnClick.Add(revival.OnRevivalUseDiamond);
        video.OnClick.Add(revival.OnWatchAdsRevival);
        close.OnClick.Add(revival.OnClose);
        // No slide: the game's time stands still while the revival is shown.
        Names(panel, Popups.POPUP_REVIVAL);
    }
}
