using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Shop;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The aircraft or drone upgrade overlay: the aircraft or drone flown, as rigs, with its name, level and power, and
/// the way to its tab of the hangar. Its close switches the overlay off.
/// </summary>
public sealed class UIUpgradeOverlay : Component
{
    public Popups Popup = Popups.POPUP_UPGRADEPLANE;
    public bool ForSupport;
    public Label? m_LableName, m_LableLevel, m_LablePower;

    protected override void OnEnable()
    {
        if (GameController.instance is not { } gc) return;
        var r = gc.m_DataUser;
        if (ForSupport)
        {
            var d = GameController.CurrentSupport;
            bool drone = ShopCatalog.IsDrone(d);
            LabelText.SetText(m_LableName, drone ? ShopCatalog.SupportNames[(int)d - 1] : "No drone");
            LabelText.SetText(m_LableLevel, drone ? "Level: " + r.GetSupportLevel(d).ToString(CultureInfo.InvariantCulture) : "Choose one in the hangar");
            LabelText.SetText(m_LablePower, drone ? ShopCatalog.SupportInfos[(int)d - 1] : "");
            return;
        }
        int plane = GameController.m_CurrentPlane;
        if (plane is < 1 or > 4) return;
        int level = r.GetPlaneLevel(plane);
        var infos = gc.m_ListPlaneInfo;
        int power = infos is not null && plane <= infos.Count ? infos[plane - 1].GetDamage(level, Engine.Log) : 0;
        LabelText.SetText(m_LableName, ShopCatalog.PlaneNames[plane - 1]);
        LabelText.SetText(m_LableLevel, "Level: " + level.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(m_LablePower, "Power: " + power.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClose()
    {
        AudioPlay.audioPlay?.AudioClickButton();
        UIManager.instance?.OffPopUp(Popup);
    }
}
