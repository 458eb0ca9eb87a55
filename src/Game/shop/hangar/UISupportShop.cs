using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>One drone slot of the hangar's drone list: a tap views the drone; a cover hides those not owned.</summary>
public sealed class UISupportShop : Component
{
    public SceneObject? m_ImageChoosing;
    public Image? m_ImageTickDone;
    public SupportWeapon m_SupportWeapon;
    public Image? m_ImageBackGround;

    private readonly Action checkBought, tapSupport, checkSelected;

    public UISupportShop()
    {
        checkBought = CheckBoughtNow;
        tapSupport = TapSupportNow;
        checkSelected = CheckSelectedNow;
    }

    public void SetOn() => m_ImageBackGround?.Object.SetActive(false);

    public void SetOff() => m_ImageBackGround?.Object.SetActive(true);

    // The three marks follow the shop one frame later (a delayed call of the frame's time step), once whatever
    // the shop's handler changed in this frame has been done.
    public void CheckBought() => Later(checkBought);

    public void TapSupport() => Later(tapSupport);

    public void CheckSelected() => Later(checkSelected);

    private void Later(Action mark) => Engine.Tweens.DelayedCall(Time.DeltaTime, mark).SetTarget(this);

    private void CheckBoughtNow()
    {
        if (GameController.instance?.m_DataUser.m_ListMySupportWeapon?.Contains(m_SupportWeapon) == true) SetOn();
        else SetOff();
    }

    private void TapSupportNow() => m_ImageChoosing?.SetActive(Shop.instance is { } s && s.m_SupportChoosing == m_SupportWeapon);

    private void CheckSelectedNow()
    {
        bool selected = m_SupportWeapon == GameController.CurrentSupport;
        if (m_ImageTickDone is not null && m_ImageTickDone.Enabled != selected) m_ImageTickDone.Enabled = selected;
    }

    public void OnClick() => ShowInfoSupport();

    public void ShowInfoSupport()
    {
        if (Shop.instance is not { } shop) return;
        shop.m_SupportChoosing = m_SupportWeapon;
        shop.ShowInfoSupport(m_SupportWeapon);
        shop.ShowEffectChoosing();
    }

    /// <summary>Every mark, as the shop refreshes its list.</summary>
    public void Refresh()
    {
        CheckBought();
        TapSupport();
        CheckSelected();
    }
}
