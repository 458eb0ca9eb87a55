using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Shop;

public sealed partial class Shop
{
    /// <summary>The rigs of the aircraft and of the drone being viewed.</summary>
    public UI_PlaneUpgrade? SelectedPlane, SelectedSupport;

    // The star-up panel's show: the aircraft before and after, their effects, the name panel with the star reached,
    // and the close button; its animation's events bring them on in turn.
    public SkeletonAnimation? m_SkeletonGraphicBeforeUsePieceUpgrade, m_SkeletonGraphicAfterUsePieceUpgrade;
    public Animator? m_AnimAfterUsePieceUpgrade;
    public SceneObject? m_GoBefore, m_GoAfter, m_GoEffectBefore, m_GoEffectAffter, m_GoPanelName;
    public SceneObject? m_AnimStar2, m_AnimStar3, m_AnimStar4, m_AnimStar5, m_ButtonClose;

    /// <summary>Every part of the show but the before view hidden, the after view's own animation held.</summary>
    private void ResetStarUpShow()
    {
        m_GoBefore?.SetActive(true);
        foreach (var o in new[] { m_GoEffectBefore, m_GoEffectAffter, m_GoAfter, m_GoPanelName, m_AnimStar2, m_AnimStar3, m_AnimStar4, m_AnimStar5, m_ButtonClose })
            o?.SetActive(false);
        if (m_AnimAfterUsePieceUpgrade is not null) m_AnimAfterUsePieceUpgrade.Enabled = false;
    }

    /// <summary>Both rigs dressed as the aircraft, before in the skin of the band left and after in the one reached.</summary>
    private void DressStarUp(int plane, string before, string after)
    {
        var library = Gc?.SkeletonDataAssetLibrary ?? Foundation.SkeletonDataAssetLibrary.Shipped();
        foreach (var (view, skin) in new[] { (m_SkeletonGraphicBeforeUsePieceUpgrade, before), (m_SkeletonGraphicAfterUsePieceUpgrade, after) })
        {
            if (view is null) continue;
            view.DataName = library.GetPlaneAssets(plane);
            view.Data = null;
            view.Initialize(overwrite: true);
            if (!view.Skeleton.Data.IsFallback) view.Skeleton.SetSkin(skin);
            view.Skeleton.SetSlotsToSetupPose();
            view.AnimationState.Apply(view.Skeleton);
        }
    }
}
