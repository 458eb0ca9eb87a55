using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The aircraft of the game: four bodies, one per kind, of which the current one is shown; the mission's own kind,
/// level and drones; borrowed kinds and drones from pick-ups; the firing routines and the damage rule.
/// </summary>
public sealed partial class MasterPlane : PlaneController
{
    /// <summary>The name of the aircraft's template in the template files.</summary>
    public const string TemplateName = "MasterPlane";

    /// <summary>Seconds between two volleys of the over-bullet pattern.</summary>
    public const float FireSpeedOverBullet = 0.2f;

    /// <summary>The bodies, in <see cref="Planes"/> order.</summary>
    public PlaneBody[] PlaneBodies = Array.Empty<PlaneBody>();

    public Planes InitPlaneType;
    public SupportWeapon InitSupportType;
    public int InitPlaneLevel;
    public int InitSupportLevel;

    private readonly WaitForSeconds timeWaitOverBullet = new(FireSpeedOverBullet);
    private Planes _currentPlane = Planes.FIRST_PLANE;
    private SupportWeapon _supportType = SupportWeapon.NONE;
    private Routine? _resetToInitSupportRoutine;
    private Action? resetToInitPlane;

    /// <summary>The body of the kind shown; null when the aircraft has no body for it.</summary>
    public PlaneBody? PlaneBody => (uint)_currentPlane < (uint)PlaneBodies.Length ? PlaneBodies[(int)_currentPlane] : null;

    public Planes GetCurrentPlanes() => _currentPlane;

    /// <summary>The drone kind flying now.</summary>
    public SupportWeapon CurrentSupportType => _supportType;

    public override SkeletonAnimation? BodySkeleton => PlaneBody?.BodySkeleton;
    public override string AnimIdle => PlaneBody?.m_AnimIdle ?? "Idle";
    public override string AnimNghiengPhai => PlaneBody?.m_AnimTurnRight ?? "TurnRight";
    public override string AnimNghiengTrai => PlaneBody?.m_AnimTurnLeft ?? "TurnLeft";
    public override string AnimFlyIn => PlaneBody?.m_AnimFlyIn ?? "FlyIn";
    public override SceneObject? EffectOverBulletWing => PlaneBody?.effectOverBulletWing;
    public override float Scale => PlaneBody?.Scale ?? 1f;
    public override SceneObject? TailNormal => PlaneBody?.m_tailNormal;
    public override SceneObject? TailMoveInMoveOut => PlaneBody?.m_tailMoveInMoveOut;
    public override SceneObject? EffectMoveOut => PlaneBody?.m_EffectMoveOut;
    public override HitBlink? BlinkAnimator => PlaneBody?.BlinkAnimator;

    /// <summary>The mission's kind, level and drones; called while the aircraft is hidden, right before it is shown.</summary>
    public override void InitMasterPlane(Planes initType, int planeLevel, SupportWeapon initSupport, int supportLevel)
    {
        if (!IsKind(initType))
        {
            Engine.Log.Error($"MasterPlane: aircraft kind {(int)initType} is not one of the {KindCount} kinds; the mission flies kind {(int)Planes.FIRST_PLANE}.");
            initType = Planes.FIRST_PLANE;
        }
        InitPlaneType = initType;
        InitPlaneLevel = planeLevel;
        InitSupportType = initSupport;
        InitSupportLevel = supportLevel;
        ChangePlane(initType);
    }

    /// <summary>Shows another kind: its body, description, level table and firing.</summary>
    public void ChangePlane(Planes type)
    {
        if (!IsKind(type))
        {
            Engine.Log.Warning($"MasterPlane: aircraft kind {(int)type} is not one of the {KindCount} kinds; the aircraft keeps kind {(int)_currentPlane}.");
            return;
        }
        if (type == _currentPlane && m_PlayerInfo is not null) return;
        _currentPlane = type;
        for (int i = 0; i < PlaneBodies.Length; i++) PlaneBodies[i].SetActive(i == (int)_currentPlane, m_OverBullet);
        LoadConfig(_currentPlane);
        StopSpawnBullet(false);
        if (m_OverBullet)
        {
            if (Object.ActiveInHierarchy) RoutineSpawnOverBullet = StartRoutine(OverBullet());
        }
        else
        {
            SpawnBullet();
        }
        SetSkin();
    }

    /// <summary>The bullets' damage: the mission's own kind at its own level, also while another kind is shown.</summary>
    public override int GetDamage()
    {
        if (m_PlayerInfo is null) return 0;
        var planes = Controller?.m_ListPlaneInfo;
        if (planes is null || (uint)InitPlaneType >= (uint)planes.Count) return 0;
        float power = Controller?.m_IncreasePower ?? 1f;
        int d = planes[(int)InitPlaneType].GetDamage(InitPlaneLevel, Engine.Log);
        return Math.Max(0, (int)(d * power));
    }

    public override void Reset()
    {
        base.Reset();
        PlaneBody?.Reset();
    }

    public override void SpawnBullet()
    {
        base.SpawnBullet();
        PlaneBody?.SpawnBullet(false);
    }

    public override IEnumerator MoveWin()
    {
        if (ObjectPoolerManager.Instance is { } pools)
        {
            pools.bulletNormalAircraft1Pooler?.DisableGameObjectWithLayer(MissionLayers.PlayerBullet);
            pools.bulletNormalAircraft3Pooler?.DisableGameObjectWithLayer(MissionLayers.PlayerBullet);
            pools.bulletNormalAircraft2Pooler?.DisableGameObjectWithLayer(MissionLayers.PlayerBullet);
        }
        PlaneBody?.DisableBullet();
        return FlyOut();
    }

    protected override void LoadConfig(Planes type)
    {
        var planes = Controller?.m_ListPlaneInfo;
        if (planes is null || (uint)type >= (uint)planes.Count)
        {
            if (planes is not null) Engine.Log.Error($"MasterPlane: there is no description for aircraft kind {(int)type} ({planes.Count} loaded); it fires nothing.");
            m_PlayerInfo = null;
            _slotConfig = new List<List<int>>();
            m_Damage = 0;
            return;
        }
        m_PlayerInfo = planes[(int)type];
        _slotConfig = m_PlayerInfo.m_BulletSlot;
        m_Damage = GetDamage();
    }

    /// <summary>The skin by the aircraft's own level: "lv1" up to 10 … "lv5" up to 50; above 50 the skin stays.</summary>
    protected override void SetSkin()
    {
        if (SkinFor(m_CurrentLevel) is not { } skin || BodySkeleton is not { IsValid: true } skeleton) return;
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        skeleton.AnimationState.Apply(skeleton.Skeleton);
    }

    private int KindCount => PlaneBodies.Length > 0 ? PlaneBodies.Length : 4;

    private bool IsKind(Planes type) => (uint)type < (uint)KindCount;

    /// <summary>The skin <see cref="SetSkin"/> picks for a level, or null above 50.</summary>
    public static string? SkinFor(int level) =>
        level > 50 ? null : level <= 10 ? "lv1" : level <= 20 ? "lv2" : level <= 30 ? "lv3" : level <= 40 ? "lv4" : "lv5";

    protected override void SpawnSupport() => ResetToInitSupport(withoutShoot: true);

    public override void TriggerItem_Plane(int itemLevel) => TemporaryChangePlane((Planes)itemLevel, Controller?.EndlessMissionConfig.PlaneSwitchDuration ?? 0f);

    public override void TriggerItem_Support(int itemLevel) => ChangeSupport((SupportWeapon)itemLevel, Controller?.EndlessMissionConfig.SupportSwitchDuration ?? 0f);
}
