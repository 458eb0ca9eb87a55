using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The store's gem packs in their sale and normal forms (<see cref="GemPackSale"/>); while the store is shown the
/// layout follows the local midnight.
/// </summary>
public sealed class ControllPackGem : Component
{
    public readonly SceneObject?[] m_GOSalePackDiamond = new SceneObject?[6], m_GOButtonSalePackDiamond = new SceneObject?[6], m_GOButtonPackDiamond = new SceneObject?[6];
    public SceneObject? m_GoNotification;

    private DateTime laidOutDay;
    private float sinceCheck;

    /// <summary>The pack on sale now, 0 when none.</summary>
    public int PackOnSale() => GemPackSale.PackOnSale(Engine.WallClock.Now, Engine.Preferences);

    public void SetOnSale()
    {
        laidOutDay = Engine.WallClock.Now.Date;
        int sale = PackOnSale();
        for (int n = 1; n <= 6; n++)
        {
            m_GOSalePackDiamond[n - 1]?.SetActive(n == sale);
            m_GOButtonSalePackDiamond[n - 1]?.SetActive(n == sale);
            m_GOButtonPackDiamond[n - 1]?.SetActive(n != sale);
        }
    }

    public bool SetNotify()
    {
        bool any = false;
        foreach (var b in m_GOButtonSalePackDiamond) any |= b?.ActiveSelf == true;
        if (m_GOButtonSalePackDiamond[0] is null) any = PackOnSale() > 0;
        m_GoNotification?.SetActive(any);
        return any;
    }

    public void UpdateSale()
    {
        SetOnSale();
        SetNotify();
    }

    protected override void OnEnable() => UpdateSale();

    protected override void OnDisable() => m_GoNotification?.SetActive(false);

    // A day change while the store is open moves the sale to the new day's pack.
    protected override void Update()
    {
        sinceCheck += Engine.Time.UnscaledDeltaTime;
        if (sinceCheck < 1f) return;
        sinceCheck = 0f;
        if (Engine.WallClock.Now.Date != laidOutDay) UpdateSale();
    }
}
