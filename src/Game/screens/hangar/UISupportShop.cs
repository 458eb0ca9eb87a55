using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>One drone slot of the hangar's drone list: a tap views the drone; a cover hides those not owned.</summary>
public sealed class UISupportShop : Component
{
    public SceneObject? m_ImageChoosing;
    public Image? m_ImageTickDone;
    public SupportWeapon m_SupportWeapon;
    public Image? m_ImageBackGround;

    public void SetOn() => m_ImageBackGround?.Object.SetActive(false);

    public void SetOff() => m_ImageBackGround?.Object.SetActive(true);

    // The marks follow the shop's state at once: the shop calls these after it has changed.
    public void CheckBought()
    {
        if (GameController.instance?.m_DataUser.m_ListMySupportWeapon?.Contains(m_SupportWeapon) == true) SetOn();
        else SetOff();
    }

    public void TapSupport() => m_ImageChoosing?.SetActive(Shop.Shop.instance is { } s && s.m_SupportChoosing == m_SupportWeapon);

    public void CheckSelected()
    {
        bool selected = m_SupportWeapon == GameController.CurrentSupport;
        if (m_ImageTickDone is not null && m_ImageTickDone.Enabled != selected) m_ImageTickDone.Enabled = selected;
    }

    public void OnClick() => ShowInfoSupport();

    public void ShowInfoSupport()
    {
        if (Shop.Shop.instance is not { } shop) return;
        shop.m_SupportChoosing = m_SupportWeapon;
        shop.ShowInfoSupport(m_SupportWeapon);
        shop.ShowEffectChoosing();
    }

    /// <summary>Every mark at once, as the shop refreshes its list.</summary>
    public void Refresh()
    {
        CheckBought();
        TapSupport();
        CheckSelected();
    }
}
