/*
 * Builds the lucky wheel popup with its turning slices, spin and buy buttons, reward card and
 * three shortage dialogs. LuckySpin loads the wheel's data first, since it decides how many slices
 * are made, and hands the same data object to LuckySpineController. The controller later assigns
 * rewards to the slices, turns them into place and runs the spin, so the slices must exist before
 * it starts. Button handlers are attached last, when the controller is there to receive them.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Daily;

internal static partial class DailyPanels
{
    private static void LuckySpin(SceneObject root)
    {
        var e = root.Engine;
        var panel = Panel(root, "LuckySpin");
        Backdrop(panel, 0.78f);
        var (gold, gem, energy) = MoneyBar(panel);
        var size = new Vector2(1020f, 1560f);
        var card = Card(panel, "Card", new Vector2(0f, -40f), size);
        var c = card.Object;
        Title(c, "LUCKY SPIN", 96f, new Vector2(0f, 670f), color: Gold);
        var spinsPill = Card(c, "Spins", new Vector2(0f, 575f), new Vector2(360f, 92f), dark: true);
        Icon(spinsPill.Object, "Icon", "ui/icon_spin", new Vector2(-140f, 0f), new Vector2(80f, 80f));
        var spins = Text(spinsPill.Object, "Value", "0", 50f, new Vector2(30f, 0f), new Vector2(260f, 70f), Color.White, bold: true);

        // The wheel: its slices turn with it; the pointer stands still above it.
        var wheelCentre = new Vector2(0f, 60f);
        Glow(c, wheelCentre, new Vector2(980f, 980f), new Color(0.55f, 0.45f, 1f, 0.3f));
        var wheel = UiFactory.Object(c, "Wheel");
        Place(wheel, Centre, wheelCentre, new Vector2(820f, 820f));
        var face = Icon(wheel, "Face", "ui/wheel", Vector2.Zero, new Vector2(820f, 820f));
        _ = face;
        // Load falls back to the built-in wheel when the asset is missing or refused, so there is
        // at least one slice to build.
        var data = LuckySpinData.Load(e.Resources, e.Log);
        // The slices all start upright in the same place. The controller's Arrange turns slice i
        // by -i * 360 / count: with 8 slices, slice 2 stands at -90 degrees.
        for (int i = 0; i < data.Rewards.Count; i++) Slice(wheel, i);
        Icon(c, "Hub", "ui/button_round", wheelCentre, new Vector2(150f, 150f));
        // A child of the card, not of the wheel, so it does not turn. The wheel's edge is 410 from
        // its centre; the pointer spans 330 to 470 and so overlaps the rim.
        Icon(c, "Pointer", "ui/wheel_pointer", wheelCentre + new Vector2(0f, 400f), new Vector2(110f, 140f));

        var spin = Button(c, "Spin", "SPIN", UiFactory.GoButton, new Vector2(0f, -440f), new Vector2(480f, 150f), 72f);
        var byGems = Button(c, "BuyWithGems", "", UiFactory.BuyButton, new Vector2(-235f, -590f), new Vector2(430f, 130f), 44f);
        // Captions are plain text and do not follow the prices charged. Keep them, and the dialog
        // texts below, equal to GemPrice, SpinsForGems, CoinPrice and SpinsForCoins in
        // LuckySpineController.
        PriceCaption(byGems.Object, "+10", "ui/icon_gem", "20");
        var byCoins = Button(c, "BuyWithCoins", "", UiFactory.BuyButton, new Vector2(235f, -590f), new Vector2(430f, 130f), 44f);
        PriceCaption(byCoins.Object, "+5", "ui/icon_coin", "10000");
        var back = Button(c, "Back", "BACK", UiFactory.NeutralButton, new Vector2(0f, -712f), new Vector2(380f, 104f), 52f);

        var (rewardPanel, picture, amount, ok) = RewardPanel(panel);
        var noSpin = ShortageDialog(panel, "NotEnoughSpin", "NO SPINS LEFT", "ui/icon_spin", "Watch a video for a free spin, or buy more.", "WATCH VIDEO", out var watch, out var closeNoSpin);
        // With no action text the dialog makes its own OK button, so there is no action button to
        // wire and the out value is dropped.
        var noGem = ShortageDialog(panel, "NotEnoughGem", "NOT ENOUGH GEMS", "ui/icon_gem", "10 spins cost 20 gems.", null, out _, out var closeNoGem);
        var noGold = ShortageDialog(panel, "NotEnoughGold", "NOT ENOUGH COINS", "ui/icon_coin", "5 spins cost 10000 coins.", null, out _, out var closeNoGold);

        var controller = panel.AddComponent<LuckySpineController>(l =>
        {
            l.m_LableCoin = gold;
            l.m_LableDiamond = gem;
            l.m_LableEnery = energy;
            l.m_LableTotalSpin = spins;
            // The controller searches this transform for UISpinReward children and reads its
            // rotation to tell which slice is under the pointer.
            l.m_SpinRewardContainer = wheel.Transform;
            l.m_Dialog_NotEnoughGold = noGold;
            l.m_Dialog_NotEnoughGem = noGem;
            l.m_Dialog_NotEnoughSpin = noSpin;
            l.m_Data = data;
            l.m_RewardPanel = rewardPanel;
            l.m_RewardPanelImage = picture;
            l.m_RewardPanelText = amount;
            l.m_SpriteSpin = "ui/icon_spin";
            // Order matters here and in the next list: the controller draws k, grants a fragment
            // of level k + 1 and shows entry k. For k = 2 that is level 3 with drones/sp3.
            l.SupportSprites = ["drones/sp1", "drones/sp2", "drones/sp3", "drones/sp4", "drones/sp5", "drones/sp6"];
            l.AirCraftSprites = ["aircraft/plane1", "aircraft/plane2", "aircraft/plane3"];
            l.GoldRewardSprite = "pickups/gold_bag";
            l.GemRewardSprite = "ui/icon_gem";
            l.FreezerRewardSprite = "ui/booster_freeze";
            l.ExtraLifeRewardSprite = "ui/booster_extra_life";
            l.NormalBoxRewardSprite = "ui/box_1";
            l.RareBoxRewardSprite = "ui/box_2";
            l.SpecialAirCraftPieceSprite = "aircraft/plane4";
        });
        spin.OnClick.Add(controller.Spin);
        byGems.OnClick.Add(controller.BuySpinWithDiamond);
        byCoins.OnClick.Add(controller.BuySpinWithGold);
        back.OnClick.Add(controller.ButtonOK);
        ok.OnClick.Add(controller.CloseRewardPanel);
        // Not null, because the dialog was given the text WATCH VIDEO and so made an action
        // button.
        watch!.OnClick.Add(controller.WatchAds);
        closeNoSpin.OnClick.Add(controller.CloseRewardPanel);
        closeNoGem.OnClick.Add(controller.CloseRewardPanel);
        closeNoGold.OnClick.Add(controller.CloseRewardPanel);
        Names(panel, Popups.POPUP_LUCKYSPINE, card.RectTransform);
    }

    /// <summary>One slice widget, upright at the top of the wheel before the wheel arranges it.</summary>
    private static void Slice(SceneObject wheel, int index)
    {
        // The index only names the object. Which reward a slice shows depends on its place among
        // the wheel's slices, matched with the rewards sorted by Order.
        var slice = UiFactory.Object(wheel, "Slice" + (index + 1));
        // As large as the wheel and centred on it, so turning the slice carries its picture round
        // the hub at a steady distance of 270.
        Place(slice, Centre, Vector2.Zero, new Vector2(820f, 820f));
        // The highlight of the slice under the pointer: a light wedge with a gold rim over the wheel's own slice.
        var glow = Icon(slice, "Select", "ui/wheel_slice_glow", Vector2.Zero, new Vector2(820f, 820f));
        // Starts dark; during a turn the controller calls Select on the slices, with true for the
        // one under the pointer.
        glow.Object.SetActive(false);
        var img = Icon(slice, "Picture", "ui/icon_coin", new Vector2(0f, 270f), new Vector2(120f, 120f));
        var amountHolder = UiFactory.Object(slice, "Amount");
        Place(amountHolder, Centre, new Vector2(0f, 175f), new Vector2(200f, 56f));
        var amount = Text(amountHolder, "Value", "", 44f, Vector2.Zero, new Vector2(200f, 56f), Color.White, bold: true);
        amount.Object.AddComponent<Outline>();
        slice.AddComponent<UISpinReward>(s =>
        {
            s.Img = img;
            s.GoldSprites = ["ui/icon_coin", "pickups/gold_bag"];
            s.GoldSpritesScale = [1f, 1.1f];
            s.GemSprites = ["ui/icon_gem"];
            s.NormalBoxSprites = ["ui/box_1"];
            s.RareBoxSprites = ["ui/box_2"];
            s.FreezeBoosterSprites = ["ui/booster_freeze"];
            s.ExtraLifeBoosterSprites = ["ui/booster_extra_life"];
            // A general icon, because the drone is drawn only when the spin is granted; the reward
            // card then shows the one picked.
            s.SupportFragmentSprites = ["ui/icon_module"];
            s.AirCraftFragmentSprites = ["ui/icon_module"];
            s.SpecialAirCraftFragmentSprites = ["aircraft/plane4"];
            s.m_GoAmount = amountHolder;
            s.m_SelectGlow = glow.Object;
            s.m_TxtAmount = amount;
        });
    }

    /// <summary>
    /// Fills a button made with an empty label. The offsets are set by hand for a width of 430: the
    /// contents run from -195 to 195, inside edges at -215 and 215.
    /// </summary>
    private static void PriceCaption(SceneObject button, string spins, string icon, string price)
    {
        Icon(button, "Spin", "ui/icon_spin", new Vector2(-160f, 0f), new Vector2(70f, 70f));
        Text(button, "Spins", spins, 46f, new Vector2(-85f, 0f), new Vector2(90f, 60f), Color.White, bold: true).Object.AddComponent<Outline>();
        Icon(button, "Money", icon, new Vector2(10f, 0f), new Vector2(64f, 64f));
        Text(button, "Price", price, 44f, new Vector2(115f, 0f), new Vector2(160f, 60f), Color.White, bold: true).Object.AddComponent<Outline>();
    }

    /// <summary>
    /// Returns the dialog hidden. The caller attaches the handlers of close and, when action is
    /// given, of actionButton, which is null otherwise.
    /// </summary>
    private static SceneObject ShortageDialog(SceneObject parent, string name, string title, string icon, string text, string? action, out Button? actionButton, out Button close)
    {
        var holder = Stretch(parent, name);
        Backdrop(holder, 0.8f);
        var size = new Vector2(840f, 760f);
        var card = Card(holder, "Card", Vector2.Zero, size);
        Title(card.Object, title, 72f, new Vector2(0f, 270f), color: Gold, width: 780f);
        Icon(card.Object, "Picture", icon, new Vector2(0f, 90f), new Vector2(180f, 180f));
        Text(card.Object, "Text", text, 44f, new Vector2(0f, -70f), new Vector2(740f, 130f), Soft);
        close = CloseButton(card.Object, size);
        actionButton = action is null ? null : Button(card.Object, "Action", action, UiFactory.GoButton, new Vector2(0f, -250f), new Vector2(460f, 130f), 50f);
        // The OK button takes the place the action button would have had, so the card has one main
        // button either way.
        if (actionButton is null)
        {
            var ok = Button(card.Object, "OK", "OK", UiFactory.GoButton, new Vector2(0f, -250f), new Vector2(360f, 130f), 54f);
            // Hides just this dialog through the captured holder, so it needs no controller.
            ok.OnClick.Add(() => holder.SetActive(false));
        }
        // The controller shows it again when a spin or a purchase falls short.
        holder.SetActive(false);
        return holder;
    }
}
