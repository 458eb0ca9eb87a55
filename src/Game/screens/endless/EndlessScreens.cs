/*
 * Builds the endless popup and the endless game-over screen in code. Each builder lays out a
 * backdrop and a card, keeps hold of the labels, tiles and overlays that change at run time, and
 * passes them to a controller component added to the same panel. Handlers that call the controller
 * are attached after it is created, and Names comes last to tie the panel to its popup value. Both
 * screens get their captioned reward tiles from one helper.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

public static class EndlessScreens
{
    /// <summary>
    /// The popup shows this many pack rewards, and the game over adds one more tile for gold. A
    /// pack reward past the last tile is not drawn in the popup; in the game over it is logged and
    /// still granted.
    /// </summary>
    public const int EndlessPackSlots = 5;

    /// <summary>
    /// The texts that change start as placeholders: the controller overwrites the best wave, the
    /// tiles and the countdown each time the popup is enabled.
    /// </summary>
    internal static void Endless(SceneObject root)
    {
        var panel = Panel(root, "Endless");
        Backdrop(panel, 0.8f);
        var size = new Vector2(960f, 1400f);
        var card = Card(panel, "Card", new Vector2(0f, 90f), size);
        var c = card.Object;
        Title(c, "ENDLESS", 116f, new Vector2(0f, 580f), color: Gold);
        Text(c, "BestCaption", "BEST WAVE", 44f, new Vector2(0f, 450f), new Vector2(600f, 60f), Soft, bold: true);
        var best = Text(c, "Best", "0", 110f, new Vector2(0f, 350f), new Vector2(500f, 130f), Color.White, bold: true);
        best.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(4f, 4f));
        Text(c, "PackCaption", "TODAY'S REWARDS", 44f, new Vector2(0f, 200f), new Vector2(700f, 60f), Soft, bold: true);
        var slots = new UIReward_Generic[EndlessPackSlots];
        // Subtracting 2 centres five tiles, giving x = -352, -176, 0, 176 and 352. Another slot
        // count needs another offset to stay centred.
        for (int i = 0; i < EndlessPackSlots; i++) slots[i] = CaptionedSlot(c, new Vector2((i - 2f) * 176f, 40f));
        Text(c, "RefreshCaption", "NEW REWARDS IN", 40f, new Vector2(0f, -150f), new Vector2(600f, 56f), Soft);
        var refresh = Text(c, "Refresh", "00:00:00", 60f, new Vector2(0f, -220f), new Vector2(400f, 80f), Cyan, bold: true);
        var play = Button(c, "Play", "", UiFactory.GoButton, new Vector2(0f, -400f), new Vector2(560f, 160f));
        Text(play.Object, "Caption", "PLAY", 72f, new Vector2(-60f, 0f), new Vector2(300f, 100f), Color.White, bold: true);
        Icon(play.Object, "Energy", "ui/icon_energy", new Vector2(140f, 0f), new Vector2(80f, 80f));
        // This is literal text, while StartPlay charges DataUser.m_EnergyCostToPlay, so a new
        // price has to be changed in both places.
        Text(play.Object, "Cost", "3", 60f, new Vector2(210f, 0f), new Vector2(80f, 90f), Color.White, bold: true);
        MenuButton(c, "Back", "BACK", UiFactory.NeutralButton, Buttons.BUTTON_BACKWORLDMAP, new Vector2(0f, -580f), new Vector2(360f, 120f), 50f);

        // Added to the panel after the card so that it covers the card. It stays hidden until
        // StartPlay finds too little energy, and OK only hides it again, leaving the popup open.
        var noEnergy = Stretch(panel, "RunOutOfEnergy");
        Backdrop(noEnergy);
        var noCard = Card(noEnergy, "Card", new Vector2(0f, 60f), new Vector2(820f, 620f));
        Title(noCard.Object, "OUT OF ENERGY", 76f, new Vector2(0f, 200f), color: Gold);
        Icon(noCard.Object, "Energy", "ui/icon_energy", new Vector2(0f, 40f), new Vector2(160f, 160f));
        Text(noCard.Object, "Text", "Energy refills over time, or get more in the store.", 42f, new Vector2(0f, -90f), new Vector2(720f, 110f), Soft);
        var ok = Button(noCard.Object, "OK", "OK", UiFactory.GoButton, new Vector2(0f, -220f), new Vector2(320f, 120f));
        ok.OnClick.Add(() => noEnergy.SetActive(false));
        noEnergy.SetActive(false);

        // The controller's Awake writes captions into UIRewards, so the tiles are handed over in
        // the initializer and not after AddComponent returns.
        var popup = panel.AddComponent<UIPopupController_EndlessMode>(p =>
        {
            p.m_RunOutOfEnergyDialog = noEnergy;
            p.BestWave = best;
            p.UIRewards = slots;
            p.RefreshTimeRemain = refresh;
        });
        // Play is a plain button because StartPlay must check and take the energy before it
        // changes the screen itself.
        play.OnClick.Add(popup.StartPlay);
        Names(panel, Popups.POPUP_SURVIVAL, card.RectTransform);
    }

    /// <summary>
    /// Wave, tiles and totals are filled by the controller when the screen is enabled, which is
    /// also when the rewards are granted. Only the layout is decided here.
    /// </summary>
    internal static void EndlessGameOver(SceneObject root)
    {
        var panel = Panel(root, "EndlessGameOver");
        Backdrop(panel, 0.84f);
        var size = new Vector2(960f, 1380f);
        var card = Card(panel, "Card", new Vector2(0f, 90f), size);
        var c = card.Object;
        Title(c, "GAME OVER", 116f, new Vector2(0f, 570f), color: new Color(1f, 0.5f, 0.45f, 1f));
        var wave = Text(c, "Wave", "", 84f, new Vector2(0f, 430f), new Vector2(700f, 110f), Gold, bold: true);
        wave.Object.AddComponent<Outline>(o => o.EffectDistance = new Vector2(3f, 3f));
        Text(c, "RewardsCaption", "REWARDS", 44f, new Vector2(0f, 300f), new Vector2(600f, 60f), Soft, bold: true);
        // One tile beyond the pack's five, because the controller appends the gold bag coins after
        // the pack rewards: five pack rewards plus gold fill all six.
        var slots = new UIReward_Generic[EndlessPackSlots + 1];
        // Fills rows of three: the remainder picks the column and the integer division the row.
        // Tile 4 gives 4 % 3 - 1 = 0 and 4 / 3 = 1, so it lands at x = 0, y = -110.
        for (int i = 0; i < slots.Length; i++) slots[i] = CaptionedSlot(c, new Vector2((i % 3 - 1) * 220f, 140f - (i / 3) * 250f));
        var watch = Button(c, "WatchAds", "", UiFactory.BuyButton, new Vector2(0f, -330f), new Vector2(580f, 130f));
        Icon(watch.Object, "Video", "ui/icon_video", new Vector2(-210f, 0f), new Vector2(80f, 80f));
        Icon(watch.Object, "Coin", "ui/icon_coin", new Vector2(-120f, 0f), new Vector2(70f, 70f));
        // The promised factor is fixed text and has to match the 2 that OnVideoFinishedHanlder
        // passes to MultipleCoinReward.
        Text(watch.Object, "Caption", "COINS x2", 54f, new Vector2(70f, 0f), new Vector2(300f, 80f), Color.White, bold: true);
        var once = Glow(c, new Vector2(0f, -330f), new Vector2(720f, 260f), new Color(1f, 0.7f, 0.3f, 0.45f));
        // The glow is created after the button and would be drawn over it. Taking the button's
        // sibling index puts it just behind.
        once.Object.Transform.SetSiblingIndex(watch.Object.Transform.GetSiblingIndex());
        MenuButton(c, "Retry", "RETRY", UiFactory.GoButton, Buttons.BUTTON_RETRYLOSE, new Vector2(170f, -520f), new Vector2(360f, 140f), 58f);
        MenuButton(c, "Menu", "MENU", UiFactory.NeutralButton, Buttons.BUTTON_MENU, new Vector2(-200f, -520f), new Vector2(300f, 130f), 50f);

        var x2 = Stretch(panel, "RewardX2");
        Backdrop(x2);
        var x2Card = Card(x2, "Card", new Vector2(0f, 60f), new Vector2(800f, 640f));
        Title(x2Card.Object, "COINS x2!", 96f, new Vector2(0f, 210f), color: Gold);
        Icon(x2Card.Object, "Coin", "ui/icon_coin", new Vector2(-150f, 30f), new Vector2(150f, 150f));
        var total = Text(x2Card.Object, "Total", "0", 90f, new Vector2(80f, 30f), new Vector2(360f, 130f), Color.White, bold: true);
        var x2Ok = Button(x2Card.Object, "OK", "GREAT", UiFactory.GoButton, new Vector2(0f, -200f), new Vector2(400f, 130f));
        // Hidden until a video has really multiplied some coins; the controller also hides it
        // whenever the screen is enabled.
        x2.SetActive(false);

        // The fields say X3, but the panel and label they receive belong to the doubling.
        var over = panel.AddComponent<UIPopupController_EndlessGameOver>(g =>
        {
            g.TxtWave = wave;
            g.UIRewards = slots;
            g.PanelRewardX3 = x2;
            g.TxtCoinX3Reward = total;
            g.GO_WatchAds = watch.Object;
            g.ShowOnlyOnce = once.Object;
        });
        // The click only asks for the video. The coins change later, in the callback that runs
        // when the video is rewarded.
        watch.OnClick.Add(over.ShowVideoAds);
        x2Ok.OnClick.Add(over.OnClosePanelReward);
        Names(panel, Popups.POPUP_ENDLESS_GAMEOVER, card.RectTransform);
    }

    /// <summary>A reward tile with a caption under it.</summary>
    private static UIReward_Generic CaptionedSlot(SceneObject parent, Vector2 position)
    {
        // The caption is a child of the tile, so hiding an unused tile hides its caption too. It
        // is tall enough for two lines, as in "Wave" above "5", and starts empty until a
        // controller calls SetText.
        var slot = RewardTiles.Slot(parent, position);
        var caption = Text(slot.Object, "Caption", "", 32f, new Vector2(0f, -128f), new Vector2(200f, 80f), Soft, bold: true);
        slot.TxtMessage = caption;
        return slot;
    }
}
