using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Daily;

/// <summary>Builds the panels of the daily gift, the daily missions, the achievements and the lucky wheel under the popup manager's object.</summary>
internal static partial class DailyPanels
{
    public static void Build(SceneObject root)
    {
        DailyGift(root);
        DailyMissions(root);
        Achievements(root);
        LuckySpin(root);
        // The main menu's badges for the daily missions and the wheel ask these screens.
        var badges = Screens.UINotification.Of(root);
        badges.DailyMissionWaits = static () => UIDailyMissionController.Instance?.CheckDailyMission() ?? false;
        badges.FreeSpinTaken = LuckySpineController.CheckDailySpin;
    }

    /// <summary>A masked area whose content is placed from its top edge; dragging scrolls it up and down.</summary>
    private static RectTransform ScrollArea(SceneObject parent, string name, Vector2 position, Vector2 size, float contentHeight)
    {
        var area = UiFactory.Object(parent, name);
        Place(area, Centre, position, size);
        area.AddComponent<RectMask>();
        area.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = UiFactory.Object(area, "Content");
        var crt = content.GetComponent<RectTransform>()!;
        crt.AnchorMin = new Vector2(0.5f, 1f);
        crt.AnchorMax = new Vector2(0.5f, 1f);
        crt.Pivot = new Vector2(0.5f, 1f);
        crt.SizeDelta = new Vector2(size.X, contentHeight);
        crt.AnchoredPosition = Vector2.Zero;
        area.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = area.GetComponent<RectTransform>();
            s.Content = crt;
            s.Horizontal = false;
            s.Vertical = true;
        });
        return crt;
    }

    /// <summary>A small card over the screen that shows what was just won, with its OK button.</summary>
    private static (SceneObject Panel, Image Picture, Label Amount, Button Ok) RewardPanel(SceneObject parent, string title = "YOU GOT")
    {
        var holder = Stretch(parent, "PanelReward");
        Backdrop(holder, 0.8f);
        var size = new Vector2(760f, 720f);
        var card = Card(holder, "Card", Vector2.Zero, size);
        Title(card.Object, title, 80f, new Vector2(0f, 250f), color: Gold, width: 700f);
        Glow(card.Object, new Vector2(0f, 40f), new Vector2(420f, 420f), new Color(1f, 0.85f, 0.4f, 0.45f));
        var picture = Icon(card.Object, "Picture", "ui/icon_coin", new Vector2(0f, 50f), new Vector2(220f, 220f));
        var amount = Text(card.Object, "Amount", "0", 72f, new Vector2(0f, -120f), new Vector2(600f, 90f), Color.White, bold: true);
        amount.Object.AddComponent<Outline>();
        var ok = Button(card.Object, "OK", "OK", UiFactory.GoButton, new Vector2(0f, -260f), new Vector2(360f, 130f));
        holder.SetActive(false);
        return (holder, picture, amount, ok);
    }

    /// <summary>The pill of a reward: its picture and amount, right-aligned in a row.</summary>
    private static (Image Picture, Label Amount) RewardPill(SceneObject row, Vector2 position)
    {
        var pill = Card(row, "Reward", position, new Vector2(200f, 84f), dark: true);
        var picture = Icon(pill.Object, "Picture", "ui/icon_coin", new Vector2(-62f, 0f), new Vector2(70f, 70f));
        var amount = Text(pill.Object, "Amount", "0", 42f, new Vector2(30f, 0f), new Vector2(130f, 60f), Gold, bold: true);
        return (picture, amount);
    }

    private static void Click() => AudioPlay.audioPlay?.AudioClickButton();
}
