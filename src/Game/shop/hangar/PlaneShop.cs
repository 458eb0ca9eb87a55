using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>One aircraft slot of the hangar's aircraft list: a tap views the aircraft; marks show viewed and selected.</summary>
public sealed class PlaneShop : Component
{
    public InfoPlane? m_PlaneInfo;
    public SceneObject? m_GameObjectChoosing;
    public Image? m_Image;
    public Button? m_Button;
    public Image? m_Tick;

    /// <summary>One picture per aircraft kind, element k − 1 for kind k.</summary>
    public string[] m_SpritePlanes = [];

    public int m_Plane;

    private bool listening;

    protected override void Start()
    {
        if (!listening && m_Button is not null)
        {
            listening = true;
            m_Button.OnClick.Add(OnClick);
        }
        CheckCurrentPlane();
        CheckPlaneChoose();
    }

    protected override void OnDestroy()
    {
        if (listening) m_Button?.OnClick.Remove(OnClick);
    }

    public void SetInfo(int plane)
    {
        m_Plane = plane;
        var infos = GameController.instance?.m_ListPlaneInfo;
        m_PlaneInfo = infos is not null && plane >= 1 && plane <= infos.Count ? infos[plane - 1] : null;
        CheckUnlock();
        if (m_Image is not null && plane >= 1 && plane <= m_SpritePlanes.Length) m_Image.SpriteName = m_SpritePlanes[plane - 1];
    }

    /// <summary>Owned aircraft show in full, the others faded. The first aircraft is everyone's.</summary>
    public void CheckUnlock()
    {
        bool owned = m_Plane == 1 || GameController.instance?.m_DataUser.m_ListMyAircraft?.Contains(m_Plane) == true;
        if (m_Image is not null) m_Image.Color = new Color(1f, 1f, 1f, owned ? 1f : 0.5f);
    }

    public void CheckCurrentPlane() => m_GameObjectChoosing?.SetActive(Shop.instance is { } s && s.m_CurrentPlaneChoose == m_Plane);

    public void CheckPlaneChoose()
    {
        if (m_Tick is not null) m_Tick.Enabled = Shop.instance is { } s && s.m_PlaneChoosing == m_Plane;
    }

    public void OnClick() => Shop.instance?.ShowInfoPlane(m_Plane);
}
