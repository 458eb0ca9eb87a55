using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Bench;

/// <summary>
/// The game scene in the middle of a heavy wave of real wave enemies (the "mission" scenario uses stand-ins that never die): the aircraft at its top bullet level with two drones firing,
/// 300 wave enemies of six kinds in formation shooting their periodic bullets down the screen (about 8,000 bullets
/// fly at once, counting the aircraft's), drifting meteors, falling dropped items, the wave timer and the HUD.
/// The pools are grown to the wave's needs before measuring, so the frame is the steady state of the mission's
/// per-frame code and should allocate nothing.
/// </summary>
public sealed class MissionWaveScenario : IScenario
{
    private const int Meteors = 40;
    private const int Items = 100;
    private const int Columns = 20, Rows = 15;
    private const int EnemyShotsPerMinute = 600;

    // Kinds whose lists only idle (or complete at once), so the formation holds still while it fires.
    private static readonly EnemyType[] Kinds =
        [EnemyType.LITTLE_BUG, EnemyType.YELLOW_BUG, EnemyType.TEAM_BUG, EnemyType.MISSILE_BUG, EnemyType.ARMORED_BUG, EnemyType.MEDIC_BUG];

    public string Name => "mission-wave";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = MissionScenario.NewHost(seed: 2026);
        var engine = host.Engine;

        // The first aircraft at its last level, with the double canon drones.
        var record = DataUser.Load(engine, 4);
        record.m_ListDataPlane[0].m_Level = 50;
        record.m_Support = SupportWeapon.sp2;
        record.m_LevelDoubleCanon = 10;
        record.Save();
        // A returning player: the first session's countdown before any ad is over, so it stores nothing each second.
        engine.Preferences.SetInt(Swarmbreaker.Sdk.Ads.AdsManager.CountDownKey, 0);
        var templates = PoolTemplates.Load(engine, GameScene.TemplateComponents());
        GameScene.PlaneTemplate = () => templates.Get("MasterPlane")!;
        try
        {
            new GameBootstrap().Register(engine);
            engine.Scenes.LoadNow(GameScene.Name);
            host.StepUntil(() => GameController.instance is { m_Player.m_IsReady: true }, 900);
        }
        finally
        {
            GameScene.PlaneTemplate = null;
        }
        var gc = GameController.instance ?? throw new InvalidOperationException("The game scene has no mission controller.");
        gc.StopSpawnEnemies();
        var plane = gc.m_Player ?? throw new InvalidOperationException("The game scene has no aircraft.");
        plane.IsInvunerable = true;
        for (int i = 0; i < 5; i++) plane.TriggerItem_IncreaseDamage();

        MissionScenario.ScatterMeteorsAndItems(gc, Meteors, Items);
        var pools = ObjectPoolerManager.Instance!;
        SpawnFormation(pools);

        // Long enough for every pool to grow to what the wave keeps in flight, and for the services' start-up
        // checks (a report at 30 s) to be over.
        host.StepSeconds(40);
        var result = FrameMeter.Measure(() => host.Step(), warmupFrames: 120, frames: 900);
        var parts = Breakdown.Measure(host, 300);

        int enemies = 0, enemyBullets = 0, playerBullets = 0;
        foreach (var p in pools.m_ListObjectPooler)
        {
            foreach (var o in p.PooledObjects)
            {
                if (!o.ActiveInHierarchy) continue;
                if (o.GetComponent<Enemy>() is not null) enemies++;
                else if (o.GetComponent<BulletEnemy>() is not null) enemyBullets++;
                else if (o.Layer == MissionLayers.PlayerBullet) playerBullets++;
            }
        }
        DrovicData.Unload();
        return
        [
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
            new("median_ms_per_frame", result.MedianMsPerFrame),
            new("breakdown_ms_per_frame", parts),
            new("enemies", enemies),
            new("enemy_bullets", enemyBullets),
            new("player_bullets", playerBullets),
            new("bullet_level", plane.m_BulletLevel),
            new("drones", gc.m_ListSupport.Count),
            new("meteors", Meteors),
            new("items", Items),
        ];
    }

    private static void SpawnFormation(ObjectPoolerManager pools)
    {
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var kind = Kinds[(r * Columns + c) % Kinds.Length];
                var place = new Vector2(-4.75f + 0.5f * c, 0.2f + 0.5f * r);
                var info = new EnemyInfo
                {
                    m_HP = int.MaxValue / 4,
                    m_Speed = 1,
                    m_typeEnemy = (int)kind,
                    Body = kind,
                    m_TypeBulletEnemy = TypeBulletEnemy.NORMAL,
                    m_SLBulletPerOneMinute = EnemyShotsPerMinute,
                    m_Airline = [new MyVector2(place.X, place.Y + 9f), new MyVector2(place.X, place.Y)],
                };
                WaveController.SetUpEnemy = new SetUpEnemy(Vector2.Zero, false, false, false, info, false);
                pools.RentEnemy(kind);
            }
        }
    }
}
