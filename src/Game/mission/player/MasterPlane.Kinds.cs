using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Borrowed aircraft kinds and drones, and the returns to the mission's own.
public sealed partial class MasterPlane
{
    /// <summary>Shows a borrowed kind for <paramref name="escapeTime"/> seconds; picking the own kind ends a borrowing.</summary>
    public void TemporaryChangePlane(Planes type, float escapeTime)
    {
        if (!IsKind(type))
        {
            Engine.Log.Warning($"MasterPlane: a plane pick-up names aircraft kind {(int)type}, which is not one of the {KindCount} kinds; it is ignored.");
            return;
        }
        resetToInitPlane ??= ResetToInitPlane;
        CancelInvoke(resetToInitPlane);
        ChangePlane(type);
        if (type == InitPlaneType)
        {
            TimeIcons?.StopTimePlane();
            return;
        }
        Invoke(resetToInitPlane, escapeTime);
        TimeIcons?.SetTimePlane((int)type, escapeTime);
    }

    public void ResetToInitPlane() => ChangePlane(InitPlaneType);

    /// <summary>
    /// Lends drones of another kind for <paramref name="escapeTime"/> seconds at the own drones' level. A pick-up of
    /// the kind already flying keeps those drones (and the mission's list of them) and only renews the time.
    /// </summary>
    public void ChangeSupport(SupportWeapon type, float escapeTime)
    {
        StopRoutine(_resetToInitSupportRoutine);
        _resetToInitSupportRoutine = null;
        bool borrowed = type != InitSupportType;
        if (type != _supportType)
        {
            Controller?.m_ListSupport.Clear();
            _supportType = type;
            // Set before the drones start, so a borrowed bomber takes its borrowed interval.
            ControllSupportWeapon.Temporary = borrowed;
            SpawnSupport(type, InitSupportLevel);
            ShootAll();
        }
        if (!borrowed)
        {
            ControllSupportWeapon.Temporary = false;
            TimeIcons?.StopTimeSupport();
            return;
        }
        ControllSupportWeapon.Temporary = true;
        _resetToInitSupportRoutine = BehaviourExtensions.Invoke(this, ResetToInitSupportAndShoot, escapeTime);
        TimeIcons?.SetTimeSupport((int)type - 1, escapeTime);
    }

    /// <summary>The mission's own drones again; unless <paramref name="withoutShoot"/> they start shooting.</summary>
    public void ResetToInitSupport(bool withoutShoot)
    {
        ControllSupportWeapon.Temporary = false;
        Controller?.m_ListSupport.Clear();
        _supportType = InitSupportType;
        SpawnSupport(InitSupportType, InitSupportLevel);
        if (!withoutShoot) ShootAll();
    }

    private void ResetToInitSupportAndShoot()
    {
        _resetToInitSupportRoutine = null;
        ResetToInitSupport(withoutShoot: false);
    }

    private static void ShootAll()
    {
        if (Controller is not { } gc) return;
        var list = gc.m_ListSupport;
        for (int i = 0; i < list.Count; i++) list[i].Shoot();
    }
}
