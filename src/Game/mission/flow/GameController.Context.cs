using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The mission's figures as the foundation's rules (star conditions, endless drops, the energy clock) read them.
public sealed partial class GameController
{
    int IMissionContext.CurrentPlane => m_CurrentPlane;

    float IMissionContext.CameraHeight => m_CameraHeight;

    Rect IMissionContext.CameraRect => m_CameraRect;

    SupportWeapon IMissionContext.CurrentSupport => CurrentSupport;

    int IMissionContext.PlaneBulletLevel => m_Player?.m_BulletLevel ?? 0;

    int IMissionContext.PlaneHp => m_Player?.m_Hp ?? 0;

    int IMissionContext.PlaneHpStart => m_Player?.m_HpStart ?? 0;

    int IMissionContext.BoosterUse => m_BoosterUse;

    int IMissionContext.TimeMission => m_TimeMission;

    IReadOnlyList<int> IMissionContext.WaveTimes => m_ListTimeInMission;

    int IMissionContext.MaxWave => m_MaxWave;

    /// <summary>Every placement of the level was killed in this mission.</summary>
    public bool DefeatedAllEnemy() => m_InfoLevel is { } level && WaveController is { } waves && level.TotalEnemy() == waves.TotalEnemyDieInMission;

    /// <summary>Every item dropped in this mission was picked up.</summary>
    public bool AllItemCollected() => WaveController is { } waves && waves.TotalItemDropInMission == _totalItemReceive;

    void IMissionContext.SetPlaneDamage(int damage)
    {
        if (m_Player is { } plane) plane.m_Damage = damage;
    }
}
