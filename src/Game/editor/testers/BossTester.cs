using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>Starts a chosen boss against a strong aircraft after a delay.</summary>
public sealed class BossTester : Component
{
    /// <summary>The hit points of an aircraft made invulnerable: high, with room left so a heal never wraps round.</summary>
    public const int StrongHp = int.MaxValue / 2;

    public float SpawnAfter = 5f;
    public Boss SpawnBoss = Boss.UNDEFINED;
    public int PlaneDamage = 1000;
    public bool PlaneIsVunerable;

    protected override void Start()
    {
        Engine.Audio.MasterMute = true;
        Invoke(StartBoss, SpawnAfter);
    }

    public void StartBoss()
    {
        var gc = GameController.instance;
        if (gc is null) return;
        gc.Reset();
        gc.SpawnPlane();
        SetPlane();
        if (SpawnBoss is not (Boss.TEST or Boss.UNDEFINED)) DrovicPoolManager.Instance?.RentBoss(SpawnBoss, new Vector2(0f, 12f));
        Invoke(SetPlane, 1f);
    }

    public void SetPlane() => Arm(GameController.instance?.m_Player, PlaneDamage, PlaneIsVunerable);

    public static void Arm(PlaneController? plane, int damage, bool strong)
    {
        if (plane is null) return;
        plane.m_Damage = damage;
        if (strong) plane.m_Hp = StrongHp;
    }
}
