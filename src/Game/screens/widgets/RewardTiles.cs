using System.Numerics;
using Swarmbreaker.Engine;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The reward tile the end screens, the endless panels, the main menu's gem pack and the briefing show: a dark card
/// with the reward's picture, its amount under it and a claimed mark.
/// </summary>
internal static class RewardTiles
{
    /// <summary>The end screens' slot, switched off until a reward is set in it.</summary>
    internal static UIReward_Generic Slot(SceneObject parent, Vector2 position) =>
        Tile(parent, "Reward", position, new Vector2(185f, 185f), 120f, "", 44f, new Vector2(60f, 60f), 56f, null, hidden: true);

    /// <summary>The briefing's tile of the star rewards, element <paramref name="index"/>.</summary>
    internal static UIReward_Generic Briefing(SceneObject parent, int index, Vector2 position) =>
        Tile(parent, "Reward" + (index + 1), position, new Vector2(200f, 190f), 110f, "0", 42f, new Vector2(64f, 62f), 70f, new Color(0.4f, 1f, 0.5f, 1f), hidden: false);

    private static UIReward_Generic Tile(SceneObject parent, string name, Vector2 position, Vector2 size, float picture, string amountText, float fontSize,
        Vector2 claimedAt, float claimedSize, Color? claimedColor, bool hidden)
    {
        var tile = Card(parent, name, position, size, dark: true);
        var img = Icon(tile.Object, "Picture", "ui/icon_coin", new Vector2(0f, 18f), new Vector2(picture, picture));
        var amountBox = UiFactory.Object(tile.Object, "Amount");
        Place(amountBox, Centre, new Vector2(0f, -62f), new Vector2(180f, 56f));
        var amount = Text(amountBox, "Value", amountText, fontSize, Vector2.Zero, new Vector2(180f, 56f), Color.White, bold: true);
        amount.Object.AddComponent<Outline>();
        var claimed = Icon(tile.Object, "Claimed", "ui/icon_check", claimedAt, new Vector2(claimedSize, claimedSize), color: claimedColor);
        claimed.Object.SetActive(false);
        if (hidden) tile.Object.SetActive(false);
        return tile.Object.AddComponent<UIReward_Generic>(r =>
        {
            r.Img = img;
            r.GO_Amount = amountBox;
            r.GO_Claimed = claimed.Object;
            r.m_TxtAmount = amount;
        });
    }
}
