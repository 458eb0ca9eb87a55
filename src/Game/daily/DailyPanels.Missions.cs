/*
 * Builds the daily missions popup and the template for its rows. DailyMissions lays out the money
 * bar, the list area and the reward card, then fills the controller's fields with them. The rows
 * are not made there: MissionRow is passed on as a prefab's builder, and the controller gets that
 * prefab with the transform meant to hold the rows. Mission texts, progress and the countdown
 * start as placeholders.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Daily;

internal static partial class DailyPanels
{
    private static void DailyMissions(SceneObject root)
    {
        var panel = Panel(root, "DailyMission");
        Backdrop(panel, 0.78f);
        // Added before the widgets because the button handlers below need the instance. Its fields
        // are filled only at the end of this method, so code that runs as it is added cannot count
        // on them.
        var controller = panel.AddComponent<UIDailyMissionController>();
        var (gold, gem, energy) = MoneyBar(panel);
        var size = new Vector2(1020f, 1560f);
        var card = Card(panel, "Card", new Vector2(0f, -40f), size);
        var c = card.Object;
        Title(c, "DAILY MISSIONS", 88f, new Vector2(0f, 670f), color: Gold, width: 960f);
        var time = Text(c, "Time", "Reset in 00:00:00", 42f, new Vector2(0f, 580f), new Vector2(900f, 60f), Cyan, bold: true);
        // The height is fixed at six rows plus 40 of spare room, so showing more missions means
        // raising the 6.
        var content = ScrollArea(c, "List", new Vector2(0f, -50f), new Vector2(960f, 1200f), 6 * UIDailyMissionController.RowSpacing + 40f);
        var close = Button(c, "Back", "BACK", UiFactory.NeutralButton, new Vector2(0f, -712f), new Vector2(380f, 104f), 54f);
        close.OnClick.Add(controller.OnClose);

        var (rewardPanel, picture, amount, ok) = RewardPanel(panel);
        ok.OnClick.Add(controller.OnClosePanelReward);

        controller.m_LableCoin = gold;
        controller.m_LableDiamond = gem;
        controller.m_LableEnery = energy;
        controller.m_LableTime = time;
        controller.m_TfContent = content.Transform;
        controller.m_PanelReward = rewardPanel;
        controller.m_ImageRewardPanelReward = picture;
        controller.m_LableAmountRewardPanelReward = amount;
        // MissionRow is passed, not called: it runs on the object of a row when the prefab is
        // used.
        controller.m_GameObjectDailyMission = new Prefab("DailyMission", MissionRow);
        Names(panel, Popups.POPUP_DAILYMISSION, card.RectTransform);
    }

    /// <summary>The row template: the mission's text and progress, its reward, and its go, claim and done looks.</summary>
    private static void MissionRow(SceneObject o)
    {
        // The prefab's object has no layout of its own yet, so the rect comes first. Its pivot is
        // the top edge, so a row is placed by its top and hangs 226 down.
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(930f, 226f);
        o.AddComponent<Image>(i =>
        {
            i.SpriteName = UiFactory.FieldSprite;
            i.Type = ImageType.Sliced;
        });
        var content = Text(o, "Content", "", 40f, new Vector2(-130f, 40f), new Vector2(620f, 110f), Color.White, bold: true, align: TextAnchor.MiddleLeft);
        content.Object.AddComponent<Outline>();
        var progress = Text(o, "Progress", "", 40f, new Vector2(-290f, -58f), new Vector2(300f, 56f), Cyan, bold: true, align: TextAnchor.MiddleLeft);
        var (rewardImage, rewardAmount) = RewardPill(o, new Vector2(-20f, -58f));
        var get = Button(o, "Get", "CLAIM", UiFactory.GoButton, new Vector2(320f, 0f), new Vector2(230f, 120f), 48f);
        // Shares its place with the claim button and the check mark at x 320, so a row should show
        // one of the three at a time. UIDailyMission receives all three objects.
        var go = Button(o, "Go", "GO", UiFactory.NeutralButton, new Vector2(320f, 0f), new Vector2(230f, 120f), 48f);
        if (go.Object.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
        {
            // The ad mission's caption is longer; it shrinks to one line.
            caption.BestFit = true;
            caption.MinSize = 26f;
            // Equals the font size given to Button above, so a short caption such as GO keeps its
            // normal size.
            caption.MaxSize = 48f;
            caption.HorizontalOverflow = HorizontalOverflow.Overflow;
        }
        var black = UiFactory.Image(o, "Black", new Color(0.02f, 0.03f, 0.1f, 0.55f), UiFactory.FieldSprite);
        black.RectTransform.Stretch();
        // The shade lies over the buttons' area too, and must not take their clicks.
        black.RaycastTarget = false;
        var complete = Icon(o, "Complete", "ui/icon_check", new Vector2(320f, 0f), new Vector2(120f, 120f));
        var row = o.AddComponent<UIDailyMission>(r =>
        {
            r.m_GameObjectButtonGet = get.Object;
            r.m_GameObjectButtonGo = go.Object;
            r.m_GameObjectComplete = complete.Object;
            r.m_GameObjectBlack = black.Object;
            r.m_LableProgress = progress;
            r.m_LableContent = content;
            r.m_ImageReward = rewardImage;
            r.m_LableAmountReward = rewardAmount;
            r.m_SpriteCoin = "ui/icon_coin";
            r.m_SpriteDiamond = "ui/icon_gem";
            r.m_buttonGo = go;
            // The go button is built with the neutral sprite; this gives the row the claim
            // button's sprite for it as well.
            r.m_SpriteButtonGreen = UiFactory.GoButton;
        });
        // Wired last because the handler belongs to the row component, which needs the button's
        // object first.
        get.OnClick.Add(row.OnGetGift);
    }
}
