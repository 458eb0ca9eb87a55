using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// A mission's figures held as plain values: what a host without the mission controller (tools, tests, the bench)
/// hands to the foundation's rules. The damage rule is the controller's: the description's damage at the level times
/// the power factor, truncated, never below 0.
/// </summary>
public sealed class MissionContext : IMissionContext
{
    private readonly PreferenceStore? preferences;

    public MissionContext(PreferenceStore? preferences = null) => this.preferences = preferences;

    public int CurrentPlane { get; set; } = 1;

    public SupportWeapon CurrentSupport { get; set; }

    public int PlaneBulletLevel { get; set; }

    public int PlaneHp { get; set; }

    public int PlaneHpStart { get; set; }

    public int BoosterUse { get; set; }

    public int TimeMission { get; set; }

    public List<int> WaveTimesList { get; } = new();

    IReadOnlyList<int> IMissionContext.WaveTimes => WaveTimesList;

    public int MaxWave { get; set; } = 1;

    public float CameraHeight { get; set; }

    public Rect CameraRect { get; set; }

    public int LevelEnemies { get; set; }

    public int KilledEnemies { get; set; }

    public int ItemsDropped { get; set; }

    public int ItemsPicked { get; set; }

    /// <summary>The aircraft descriptions, element k-1 for kind k.</summary>
    public List<InfoPlane> Planes { get; } = new();

    public int PlaneLevel { get; set; } = 1;

    public float IncreasePower { get; set; } = 1f;

    /// <summary>The damage last handed to the aircraft.</summary>
    public int PlaneDamage { get; private set; }

    public bool LoggedEndlessToday { get; set; } = true;

    public bool DefeatedAllEnemy() => LevelEnemies == KilledEnemies;

    public bool AllItemCollected() => ItemsDropped == ItemsPicked;

    public int GetCurrentPlaneDamage()
    {
        if (CurrentPlane < 1 || CurrentPlane > Planes.Count) return 0;
        return Math.Max(0, (int)(Planes[CurrentPlane - 1].GetDamage(PlaneLevel) * IncreasePower));
    }

    public void SetPlaneDamage(int damage) => PlaneDamage = damage;

    public void OnNewDay()
    {
        preferences?.SetInt("CountTimePlayEndless", 0);
        LoggedEndlessToday = false;
    }
}
