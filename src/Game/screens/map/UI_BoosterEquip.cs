/*
 * Holds one booster's choice for the briefing and redraws the slot from the player's stock. Init
 * only stores the booster, so the slot shows it after the next Refresh or SetSelected.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>One booster slot of the briefing: the booster, its stock and whether it is taken into the mission.</summary>
public sealed class UI_BoosterEquip : Component
{
    public Button? Button;
    public Image? m_Icon;
    public Label? m_TxtAmount;
    public SceneObject? m_Selected;
    public SceneObject? m_Buy;

    public Booster Booster { get; private set; }

    public bool IsSelected { get; private set; }

    public void Init(Booster booster) => Booster = booster;

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Refresh();
    }

    public void Toggle() => SetSelected(!IsSelected);

    public void Refresh()
    {
        // Without a GameController the stock counts as 0, which also shows the buy mark. Selection
        // does not depend on stock here.
        int stock = GameController.instance?.m_DataUser.GetBooster(Booster) ?? 0;
        if (m_TxtAmount is not null) m_TxtAmount.Text = stock.ToString(CultureInfo.InvariantCulture);
        m_Selected?.SetActive(IsSelected);
        m_Buy?.SetActive(stock == 0);
    }
}
