/*
 * Fills the achievements screen from the player record each time it is enabled: progress labels
 * first, then the currency labels. Rows handle their own claims and reach this component through
 * its static instance to refresh the currencies, so SetLable must work at any time while the
 * screen is shown.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;

namespace Swarmbreaker.Game.Daily;

/// <summary>The achievements screen: the player's progress toward each of the 20 achievements and the claims of those reached.</summary>
public sealed class UIAchievementController : Component
{
    public static UIAchievementController? instance => InstanceSlot<UIAchievementController>.Live;

    /// <summary>One progress label per achievement, in the order of <see cref="Achievement"/>.</summary>
    public Label?[] m_LableProgress = new Label?[20];
    public Label? m_LableCoin;
    public Label? m_LableDiamond;
    public Label? m_LableEnery;
    public SceneObject? m_PanelReward;

    protected override void Start() => InstanceSlot<UIAchievementController>.Claim(this);

    protected override void OnEnable()
    {
        m_PanelReward?.SetActive(false);
        if (GameController.instance?.m_DataUser is { } record)
        {
            /// <summary>
            /// The index is cast straight to Achievement, so a label's slot must equal the enum's
            /// numeric value; an unset slot is skipped without shifting the others.
            /// </summary>
            for (int i = 0; i < m_LableProgress.Length; i++)
            {
                if (m_LableProgress[i] is not { } label) continue;
                var (current, target) = AchievementProgress.Of(record, (Achievement)i);
                Progress(label, current, target);
            }
        }
        SetLable();
    }

    protected override void OnDisable()
    {
        if (GameController.instance is { } gc) gc.m_PopupPrevious = Popups.POPUP_ACHIEVEMENT;
    }

    /// <summary>
    /// Nothing is clamped here: 3 and 10 give "3/10", and a current value of 12 would give "12/10".
    /// </summary>
    public static void Progress(Label lable, int current, int target) =>
        lable.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Also called by UIAchievement.OnGetGift after a payment; the progress labels are redrawn only
    /// by OnEnable.
    /// </summary>
    public void SetLable()
    {
        if (GameController.instance?.m_DataUser is not { } record) return;
        CurrencyLabels.Show(record, m_LableCoin, m_LableDiamond, m_LableEnery);
    }

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        MainMenu.instance?.UINotification.CheckNotify();
        UIManager.instance?.ShowPopup(Popups.POPUP_MAINMENU, false);
    }

    public void OnClosePanleReward()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        m_PanelReward?.SetActive(false);
    }
}
