/*
 * Builds the achievements popup and connects its parts. Achievements lays out the card, the
 * scrolling list and one reward panel, then calls AchievementRow for each entry of
 * AchievementRows. Each row gets a UIAchievement that holds its own reward and the shared reward
 * panel, and hands back its progress label. The labels go to a single UIAchievementController,
 * which also receives the money counters and answers the OK and Back buttons. The row index
 * doubles as the Achievement value, so the table and the enum must keep the same order.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Daily;

internal static partial class DailyPanels
{
    /// <summary>
    /// The distance from one row's top to the next; rows are 184 high, which leaves a gap of 16.
    /// </summary>
    public const float AchievementSpacing = 200f;

    /// <summary>Each achievement's text and reward, in the order of <see cref="Achievement"/>.</summary>
    public static readonly (string Text, TypeGift Gift, int Amount)[] AchievementRows =
    [
        ("Complete 5 missions", TypeGift.COIN, 1000),
        ("Defeat 500 enemies with Radorivov", TypeGift.COIN, 1000),
        ("Complete 10 missions", TypeGift.COIN, 2000),
        ("Defeat 1000 enemies with Radorivov", TypeGift.DIAMOND, 10),
        ("Defeat 500 enemies with Revadi Duva", TypeGift.COIN, 1500),
        ("Defeat 1000 enemies with Revadi Duva", TypeGift.DIAMOND, 15),
        ("Spin the lucky wheel 30 times", TypeGift.DIAMOND, 10),
        ("Defeat 500 enemies with Rurez Uvivode", TypeGift.COIN, 2000),
        ("Defeat 1000 enemies with Rurez Uvivode", TypeGift.DIAMOND, 20),
        ("Complete 20 missions", TypeGift.DIAMOND, 20),
        ("Collect 3 aircraft", TypeGift.DIAMOND, 30),
        ("Defeat 500 enemies with Vuzozazido", TypeGift.COIN, 3000),
        ("Defeat 1000 enemies with Vuzozazido", TypeGift.DIAMOND, 25),
        ("Complete 40 missions", TypeGift.DIAMOND, 50),
        ("Collect 7 drones", TypeGift.DIAMOND, 50),
        ("Clear every enemy in 40 missions", TypeGift.DIAMOND, 50),
        ("Upgrade Radorivov to 5 stars", TypeGift.DIAMOND, 20),
        ("Upgrade Revadi Duva to 5 stars", TypeGift.DIAMOND, 30),
        ("Upgrade Rurez Uvivode to 5 stars", TypeGift.DIAMOND, 50),
        ("Upgrade Vuzozazido to 5 stars", TypeGift.DIAMOND, 40),
    ];

    private static void Achievements(SceneObject root)
    {
        var panel = Panel(root, "Achievement");
        Backdrop(panel, 0.78f);
        var (gold, gem, energy) = MoneyBar(panel);
        var size = new Vector2(1020f, 1560f);
        var card = Card(panel, "Card", new Vector2(0f, -40f), size);
        var c = card.Object;
        Title(c, "ACHIEVEMENTS", 88f, new Vector2(0f, 670f), color: Gold, width: 960f);
        // The content height follows the table: 20 rows of 200 plus 20 make 4020, in a list area
        // 1300 high.
        var content = ScrollArea(c, "List", new Vector2(0f, -20f), new Vector2(960f, 1300f), AchievementRows.Length * AchievementSpacing + 20f);
        // Made before the rows, since each of them is given this panel with its picture and amount
        // label.
        var (rewardPanel, picture, amount, ok) = RewardPanel(panel);

        // Filled in full before the controller is added, because the controller takes the array;
        // entry i belongs to the achievement with value i.
        var labels = new Label?[AchievementRows.Length];
        for (int i = 0; i < AchievementRows.Length; i++)
        {
            labels[i] = AchievementRow(content.Object, i, rewardPanel, picture, amount);
        }

        var controller = panel.AddComponent<UIAchievementController>(a =>
        {
            a.m_LableProgress = labels;
            a.m_LableCoin = gold;
            a.m_LableDiamond = gem;
            a.m_LableEnery = energy;
            a.m_PanelReward = rewardPanel;
        });
        // The buttons are connected last because their handlers are methods of the controller just
        // created.
        ok.OnClick.Add(controller.OnClosePanleReward);
        var back = Button(c, "Back", "BACK", UiFactory.NeutralButton, new Vector2(0f, -712f), new Vector2(380f, 104f), 54f);
        back.OnClick.Add(controller.OnClose);
        Names(panel, Popups.POPUP_ACHIEVEMENT, card.RectTransform);
    }

    private static Label AchievementRow(SceneObject content, int index, SceneObject rewardPanel, Image panelPicture, Label panelAmount)
    {
        var (text, gift, reward) = AchievementRows[index];
        var background = UiFactory.Image(content, ((Achievement)index).ToString(), Color.White, UiFactory.FieldSprite);
        var rt = background.RectTransform;
        // Anchor and pivot both sit at the top centre, so the offset counts down from the top of
        // the content: row 3 lies at -600.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0f, -AchievementSpacing * index);
        rt.SizeDelta = new Vector2(930f, 184f);
        var o = background.Object;
        Icon(o, "Trophy", "ui/icon_trophy", new Vector2(-395f, 0f), new Vector2(100f, 100f));
        var title = Text(o, "Text", text, 38f, new Vector2(-85f, 36f), new Vector2(500f, 90f), Color.White, bold: true, align: TextAnchor.MiddleLeft);
        title.Object.AddComponent<Outline>();
        var progress = Text(o, "Progress", "0/0", 38f, new Vector2(-225f, -50f), new Vector2(220f, 56f), Cyan, bold: true, align: TextAnchor.MiddleLeft);
        var (image, amount) = RewardPill(o, new Vector2(40f, -50f));
        image.SpriteName = gift == TypeGift.DIAMOND ? "ui/icon_gem" : "ui/icon_coin";
        amount.Text = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var get = Button(o, "Get", "CLAIM", UiFactory.GoButton, new Vector2(335f, 0f), new Vector2(220f, 112f), 46f);
        // Takes the same spot as the claim button. Nothing here hides either one; UIAchievement is
        // given both objects.
        var complete = Icon(o, "Complete", "ui/icon_check", new Vector2(335f, 0f), new Vector2(110f, 110f));
        o.AddComponent<UIAchievement>(a =>
        {
            a.m_Achievement = (Achievement)index;
            a.m_TypeGift = gift;
            a.m_Amount = reward;
            a.m_GameObjectButtonGet = get;
            a.m_GameObjectComplete = complete.Object;
            // These two are the picture and label of the shared reward panel, not the row's own
            // pill, which was filled above.
            a.m_ImageReward = panelPicture;
            a.m_LableAmountReward = panelAmount;
            a.m_SpriteCoin = "ui/icon_coin";
            a.m_SpriteDiamond = "ui/icon_gem";
            a.m_PanelReward = rewardPanel;
        });
        return progress;
    }
}
