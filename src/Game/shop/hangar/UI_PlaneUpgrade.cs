using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The upgrade view: the aircraft and its two drones as rigs on a screen. With <see cref="SyncCurrent"/> it shows
/// the aircraft and drone flown whenever it is switched on; the hangar shows what it views through the two calls.
/// </summary>
public sealed class UI_PlaneUpgrade : Component
{
    public bool SyncCurrent = true;
    public SkeletonAnimation? m_SkeletonGraphic;
    public SkeletonAnimation? m_SkeletonGraphic_SupportLeft, m_SkeletonGraphic_SupportRight;

    private static SkeletonDataAssetLibrary Library => GameController.instance?.SkeletonDataAssetLibrary ?? Shipped;

    private static readonly SkeletonDataAssetLibrary Shipped = SkeletonDataAssetLibrary.Shipped();

    protected override void OnEnable()
    {
        if (!SyncCurrent) return;
        int plane = GameController.m_CurrentPlane;
        var planes = GameController.instance?.m_DataUser.m_ListDataPlane;
        int level = planes is not null && plane >= 1 && plane <= planes.Count ? planes[plane - 1].m_Level : 1;
        DisplayPlane(plane, level);
        DisplaySupport(GameController.CurrentSupport);
    }

    public void DisplayPlane(int currentPlane, int levelPlane)
    {
        if (m_SkeletonGraphic is not null) Library.ApplyPlane(m_SkeletonGraphic, currentPlane, levelPlane);
    }

    /// <summary>The drone on both sides; without a drone (or one without a rig) the drone views are empty.</summary>
    public void DisplaySupport(SupportWeapon support)
    {
        bool rigged = support is >= SupportWeapon.sp1 and <= SupportWeapon.sp7;
        foreach (var view in new[] { m_SkeletonGraphic_SupportLeft, m_SkeletonGraphic_SupportRight })
        {
            if (view is null) continue;
            view.Object.SetActive(rigged);
            if (rigged) Library.ApplySupport(view, support);
        }
    }
}
