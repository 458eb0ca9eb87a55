using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// The rigs of the aircraft and drones (names of <c>.anim.json</c> data beside the sprites), and the rule that dresses
/// a screen rig as an aircraft of some upgrade level or as a drone. An aircraft or drone with no rig here is logged
/// with its number and the rig is left as it was.
/// </summary>
public sealed class SkeletonDataAssetLibrary
{
    /// <summary>One per aircraft kind, in the order of <see cref="Planes"/>.</summary>
    public string?[] PlaneDataAssets = [];

    /// <summary>Indexed by the <see cref="SupportWeapon"/> value; element 0 belongs to <see cref="SupportWeapon.NONE"/>.</summary>
    public string?[] SupportDataAssets = [];

    /// <summary>The library the game ships: the aircraft and drone sprites by their names.</summary>
    public static SkeletonDataAssetLibrary Shipped() => new()
    {
        PlaneDataAssets = ["aircraft/plane1", "aircraft/plane2", "aircraft/plane3", "aircraft/plane4"],
        SupportDataAssets = [null, "drones/sp1", "drones/sp2", "drones/sp3", "drones/sp4", "drones/sp5", "drones/sp6", "drones/sp7", null],
    };

    /// <summary>The rig of aircraft number <paramref name="plane"/>, counted from 1.</summary>
    public string? GetPlaneAssets(int plane) => At(PlaneDataAssets, plane - 1, "aircraft", plane);

    public string? GetPlaneAssets(Planes plane) => At(PlaneDataAssets, (int)plane, "aircraft kind", (int)plane);

    public string? GetSupportAssets(SupportWeapon support) => At(SupportDataAssets, (int)support, "support", (int)support);

    /// <summary>The same element as the <see cref="SupportWeapon"/> form: the number is the drone's value (sp1 is 1).</summary>
    public string? GetSupportAssets(int support) => At(SupportDataAssets, support, "support", support);

    /// <summary>The skin of an aircraft's upgrade level: "lv1" up to level 10, then one more every ten levels, "lv5" above 40.</summary>
    public static string SkinForLevel(int levelPlane) => levelPlane switch
    {
        <= 10 => "lv1",
        <= 20 => "lv2",
        <= 30 => "lv3",
        <= 40 => "lv4",
        _ => "lv5",
    };

    /// <summary>Rebuilds <paramref name="graphic"/> as aircraft <paramref name="plane"/> (from 1) in the skin of its level.</summary>
    public void ApplyPlane(SkeletonAnimation graphic, int plane, int levelPlane)
    {
        if (!Dress(graphic, GetPlaneAssets(plane))) return;
        // A rig that fell back to its plain sprite has no skins; its missing file was reported already.
        if (!graphic.Skeleton.Data.IsFallback) graphic.Skeleton.SetSkin(SkinForLevel(levelPlane));
        graphic.Skeleton.SetSlotsToSetupPose();
        graphic.AnimationState.Apply(graphic.Skeleton);
    }

    /// <summary>Rebuilds <paramref name="graphic"/> as the drone and loops its "Idle" animation.</summary>
    public void ApplySupport(SkeletonAnimation graphic, SupportWeapon support)
    {
        if (!Dress(graphic, GetSupportAssets(support))) return;
        if (!graphic.Skeleton.Data.IsFallback) graphic.PlayAnimation("Idle", true, 0);
    }

    private static bool Dress(SkeletonAnimation graphic, string? data)
    {
        if (data is null) return false;
        graphic.Data = null;
        graphic.DataName = data;
        graphic.Initialize(overwrite: true);
        return true;
    }

    private static string? At(string?[] assets, int index, string what, int value)
    {
        if (index >= 0 && index < assets.Length && assets[index] is { Length: > 0 } name) return name;
        GameEngine.Current?.Log.Error($"SkeletonDataAssetLibrary: no rig for {what} {value}; the view keeps its look.");
        return null;
    }
}
