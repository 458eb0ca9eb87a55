/*
 * Builds the daily gift popup: a scrolling calendar of reward tiles, a collect button and a hidden
 * card that shows what was won. GiftRewards computes the reward list and DailyGift makes one tile
 * per entry through Tile, so a tile's index is also its reward's index. The widgets are made
 * first, then handed to UIDailyGiftController with that same list. Nothing is granted here, and
 * the tiles start with placeholder text and pictures.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Daily;

internal static partial class DailyPanels
{
    /// <summary>
    /// Distance between tile centres, across and down. Tiles are 270 square, which leaves 30
    /// between neighbours; the scroll height is counted in the same steps.
    /// </summary>
    public const float TileSpacing = 300f;

    /// <summary>The thirty days of the calendar; every seventh day pays more.</summary>
    public static List<DrovicReward> GiftRewards()
    {
        var days = new List<DrovicReward>(30);
        for (int day = 0; day < 30; day++)
        {
            // Days count from 0, so week runs from 0 to 4. Day 21 is week 3 with remainder 0 and
            // pays 500 + 250 * 3 = 1250 gold.
            int week = day / 7;
            // The last arm takes remainder 6: days 6 and 20 give a normal box, days 13 and 27 a
            // rare one.
            days.Add((day % 7) switch
            {
                0 => Reward(RewardType.Gold, 500 + 250 * week),
                1 => Reward(RewardType.FreezeBooster, 1),
                2 => Reward(RewardType.Gem, 5 + 5 * week),
                3 => Reward(RewardType.SupportFragment, 3 + week),
                4 => Reward(RewardType.ExtraLife, 1),
                5 => Reward(RewardType.Gold, 1500 + 500 * week, level: 1),
                _ => week % 2 == 0 ? Reward(RewardType.NormalBox, 1) : Reward(RewardType.RareBox, 1),
            });
        }
        // Must follow the loop, which has put a freeze booster here because 29 % 7 is 1. The index
        // is fixed, so a list shorter than 30 would throw.
        days[29] = Reward(RewardType.Gem, 50);
        return days;

        static DrovicReward Reward(RewardType type, int amount, int level = 0) => new() { Type = type, Amount = amount, Level = level };
    }

    private static void DailyGift(SceneObject root)
    {
        var panel = Panel(root, "DailyGift");
        Backdrop(panel, 0.82f);
        var size = new Vector2(1000f, 1560f);
        var card = Card(panel, "Card", Vector2.Zero, size);
        var c = card.Object;
        Title(c, "DAILY GIFT", 96f, new Vector2(0f, 670f), color: Gold);
        Text(c, "Hint", "Come back every day for a new gift!", 42f, new Vector2(0f, 575f), new Vector2(900f, 60f), Soft);

        var rewards = GiftRewards();
        // Rounds up, so a last row that is only partly filled still gets its height.
        int rows = (rewards.Count + UIContentDailyGift.DaysPerRow - 1) / UIContentDailyGift.DaysPerRow;
        var content = ScrollArea(c, "Calendar", new Vector2(0f, -20f), new Vector2(930f, 1000f), rows * TileSpacing);
        var tiles = new List<UIButtonDailyGift>();
        for (int i = 0; i < rewards.Count; i++)
        {
            int row = i / UIContentDailyGift.DaysPerRow, column = i % UIContentDailyGift.DaysPerRow;
            // Column 1 sits on the centre line with columns 0 and 2 at -300 and 300, so the layout
            // suits three days per row. Rows start half a spacing below the top: -150, then -450.
            tiles.Add(Tile(content.Object, i, new Vector2((column - 1) * TileSpacing, -150f - row * TileSpacing)));
        }
        content.Object.AddComponent<UIContentDailyGift>(u => u.m_RectTransform = content);

        // Gets no click handler here; the controller receives the button below.
        var collect = Button(c, "Collect", "COLLECT", UiFactory.GoButton, new Vector2(0f, -640f), new Vector2(480f, 140f), 62f);
        var close = CloseButton(c, size);
        close.OnClick.Add(() =>
        {
            Click();
            UIManager.instance?.OffPopUp(Popups.POPUP_DAILYGIFT);
        });

        var (rewardPanel, picture, amount, ok) = RewardPanel(panel);
        var widget = picture.Object.AddComponent<UIReward_Generic>(r =>
        {
            r.Img = picture;
            r.m_TxtAmount = amount;
        });
        ok.OnClick.Add(() =>
        {
            Click();
            rewardPanel.SetActive(false);
        });

        // Tiles and rewards go over as parallel lists, so they must keep the same length and
        // order.
        panel.AddComponent<UIDailyGiftController>(g =>
        {
            g.Rewards = rewards;
            g.m_ListDailyGift = tiles;
            g.m_PanelReward = rewardPanel;
            g.m_ButtonCollect = collect;
            g.UiReward = widget;
        });
        Names(panel, Popups.POPUP_DAILYGIFT, card.RectTransform);
    }

    private static UIButtonDailyGift Tile(SceneObject content, int day, Vector2 position)
    {
        var background = UiFactory.Image(content, "Day" + (day + 1), Color.White, UiFactory.PanelSprite);
        var rt = background.RectTransform;
        // Anchored to the content's top edge, so positions count downwards from it and stay right
        // whatever the content's height.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = Centre;
        rt.AnchoredPosition = position;
        rt.SizeDelta = new Vector2(270f, 270f);
        var t = background.Object;
        var effect = Glow(t, new Vector2(0f, -10f), new Vector2(330f, 330f), new Color(1f, 0.85f, 0.35f, 0.55f));
        effect.Object.Transform.SetAsFirstSibling();
        var day_ = Text(t, "Day", "", 40f, new Vector2(0f, 100f), new Vector2(250f, 56f), Cyan, bold: true);
        var picture = Icon(t, "Picture", "ui/icon_coin", new Vector2(0f, 0f), new Vector2(130f, 130f));
        var amountHolder = UiFactory.Object(t, "Amount");
        Place(amountHolder, Centre, new Vector2(0f, -95f), new Vector2(250f, 60f));
        var amount = Text(amountHolder, "Value", "0", 44f, Vector2.Zero, new Vector2(250f, 60f), Color.White, bold: true);
        amount.Object.AddComponent<Outline>();
        var black = UiFactory.Image(t, "Black", new Color(0.02f, 0.03f, 0.1f, 0.6f), UiFactory.FieldSprite);
        black.RectTransform.Stretch();
        // The shade covers the whole tile; as a raycast target it could take the clicks meant for
        // the tile.
        black.RaycastTarget = false;
        var done = Icon(t, "Done", "ui/icon_check", new Vector2(0f, 0f), new Vector2(140f, 140f));
        t.AddComponent<UIReward_Generic>(r =>
        {
            r.Img = picture;
            r.GO_Amount = amountHolder;
            r.m_TxtAmount = amount;
        });
        return t.AddComponent<UIButtonDailyGift>(b =>
        {
            b.m_BackGround = background;
            b.m_LableDay = day_;
            b.m_EffectDayCurrent = effect.Object;
            b.m_SpriteBackGroundOn = UiFactory.PanelSprite;
            b.m_SpriteBackGroundOff = UiFactory.FieldSprite;
            b.m_ImageBlack = black.Object;
            b.m_ImageDone = done.Object;
        });
    }
}
