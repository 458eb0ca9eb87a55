/*
 * Ties one hangar list entry to the shop: OnTap tells the live Shop what to view, and Refresh
 * redraws the marks from the shop's viewed item, GameController's selected item and the record's
 * owned lists. Both branch on m_Plane, so a slot stands for either an aircraft or a drone.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>One aircraft or drone slot of the hangar lists: a tap views it; marks show viewed, selected and owned.</summary>
public sealed class ShopSlot : Component
{
    /// <summary>
    /// Above zero makes this an aircraft slot and m_SupportWeapon is ignored; otherwise the slot is
    /// a drone.
    /// </summary>
    public int m_Plane;
    public SupportWeapon m_SupportWeapon;
    public SceneObject? m_Choosing, m_Tick;
    public Image? m_Image;

    public void OnTap()
    {
        if (Shop.instance is not { } shop) return;
        if (m_Plane > 0)
        {
            shop.ShowInfoPlane(m_Plane);
            return;
        }
        shop.m_SupportChoosing = m_SupportWeapon;
        shop.ShowInfoSupport(m_SupportWeapon);
        shop.ShowEffectChoosing();
    }

    public void Refresh(Shop shop)
    {
        var record = GameController.instance?.m_DataUser;
        bool viewed, selected, owned;
        if (m_Plane > 0)
        {
            viewed = shop.m_CurrentPlaneChoose == m_Plane;
            selected = GameController.m_CurrentPlane == m_Plane;
            // Aircraft 1 counts as owned even with no record loaded; others need a list entry.
            owned = m_Plane == 1 || record?.m_ListMyAircraft.Contains(m_Plane) == true;
        }
        else
        {
            viewed = shop.m_SupportChoosing == m_SupportWeapon;
            selected = GameController.CurrentSupport == m_SupportWeapon;
            owned = record?.m_ListMySupportWeapon.Contains(m_SupportWeapon) == true;
        }
        m_Choosing?.SetActive(viewed);
        m_Tick?.SetActive(selected);
        if (m_Image is not null) m_Image.Color = new Color(1f, 1f, 1f, owned ? 1f : 0.5f);
    }
}
