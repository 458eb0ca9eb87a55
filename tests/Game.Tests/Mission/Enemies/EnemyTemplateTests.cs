using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

[Collection(StoreCollection.Name)]
public sealed class EnemyTemplateTests
{
    public static TheoryData<EnemyType, Type> Kinds() => new()
    {
        { EnemyType.LITTLE_BUG, typeof(LittleBug) },
        { EnemyType.YELLOW_BUG, typeof(YellowBug) },
        { EnemyType.RED_BUG, typeof(RedBug) },
        { EnemyType.BLUE_BUG, typeof(BlueBug) },
        { EnemyType.GREEN_BUG, typeof(GreenBug) },
        { EnemyType.ARMORED_BUG, typeof(ArmorBug) },
        { EnemyType.MISSILE_BUG, typeof(MissileBug) },
        { EnemyType.DOUBLE_MISSILE_BUG, typeof(DoubleMissileBug) },
        { EnemyType.STRIKER_BUG, typeof(StrikeBug) },
        { EnemyType.ENERGY_BUG, typeof(EneryBug) },
        { EnemyType.ENERGY_STRIKER_BUG, typeof(EneryStrikerBug) },
        { EnemyType.MEDIC_BUG, typeof(EnemyMoved) },
        { EnemyType.FORCES_BUG, typeof(ForcesBug) },
        { EnemyType.BOMBER_BUG, typeof(BomberBug) },
        { EnemyType.TEAM_BUG, typeof(TeamBug) },
        { EnemyType.SLOWLY_BUG, typeof(SlowlyBug) },
        { EnemyType.DOUBLE_GUN_BUG, typeof(DoubleGunBug) },
        { EnemyType.TARGET_BUG, typeof(TargetBug) },
        { EnemyType.ROCKET_BUG, typeof(RocketBug) },
        { EnemyType.MISSILE_ARMORED_BUG, typeof(MissileArmordBug) },
        { EnemyType.DOUBLE_ENERGY_BUG, typeof(DoubleEnergyBug) },
        { EnemyType.LASER_LINE_BUG, typeof(LaserLineBug) },
        { EnemyType.DROP_BOMBER_BUG, typeof(DropBomberBug) },
        { EnemyType.LAUNCHER_BUG, typeof(LauncherBug) },
    };

    [Fact]
    public void The_shipped_templates_load_and_fill_the_pools_without_a_warning()
    {
        using var f = new EnemyFixture();
        var problems = f.Host.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kinds_pool_holds_its_class_on_the_enemy_layer_named_by_entity_id(EnemyType kind, Type type)
    {
        using var f = new EnemyFixture();
        var enemy = f.Pools.RentEnemy(kind);

        Assert.NotNull(enemy);
        Assert.IsType(type, enemy);
        Assert.Equal(kind, enemy.m_EnemyType);
        Assert.Equal(MissionLayers.Enemy, enemy.Object.Layer);
        Assert.NotNull(enemy.Object.GetComponent<Collider>());
        Assert.True(enemy.m_Skeleton!.IsValid);
        Assert.Same(EntityManager.Instance.GetEntityFromID(int.Parse(enemy.Object.Name, System.Globalization.CultureInfo.InvariantCulture)), enemy);
    }

    [Fact]
    public void A_template_builds_its_objects_sets_values_before_awake_and_links_references_by_path()
    {
        using var host = TestHosts.Create();
        var library = PoolTemplateLibrary.FromText("Pools/Test.json", """
            {
              "templates": [
                {
                  "name": "BulletNormalBug", "layer": 11, "sprite": "bullets/enemy_round_orange", "sortingLayer": "EnemyBullet",
                  "scale": 1.5, "collider": { "shape": "box", "size": [0.2, 0.4] }, "body": "kinematic",
                  "components": [ { "type": "BulletEnemy", "fields": { "m_Speed": 7.5, "m_TypeBullet": "ROCKET", "m_HaveDestroy": 0, "m_Hp": 4 } } ],
                  "children": [ { "name": "Glow", "active": false, "position": [0, 0.3], "additive": true, "sprite": "effects/flash" } ]
                },
                {
                  "name": "LaserLineBug", "layer": 10,
                  "components": [ { "type": "LaserLineBug", "fields": { "m_Laser": "Pivot/Beam", "m_EnemyType": 22 } } ],
                  "children": [ { "name": "Pivot", "children": [ { "name": "Beam", "active": false, "layer": 14 } ] } ]
                }
              ]
            }
            """, host.Log);
        var bullet = library.Get("BulletNormalBug")!.Instantiate(host.Engine);
        var bug = library.Get("LaserLineBug")!.Instantiate(host.Engine);

        Assert.False(host.Log.Snapshot().Any(e => e.Type != LogType.Info), string.Join("\n", host.Log.Snapshot().Select(e => e.Message)));
        Assert.Equal(["BulletNormalBug", "LaserLineBug"], library.Names);
        var b = bullet.GetComponent<BulletEnemy>()!;
        // The template's values were in place when the component woke up: it keeps them as its own defaults.
        bullet.SetActive(false);
        b.m_Speed = 1f;
        bullet.SetActive(true);
        Assert.Equal((7.5f, TypeBulletEnemy.ROCKET, HaveDestroy.YES, 4), (b.m_Speed, b.m_TypeBullet, b.m_HaveDestroy, b.m_Hp));
        Assert.Equal((11, new Vector2(1.5f)), (bullet.Layer, bullet.Transform.LocalScale));
        Assert.Equal(new Vector2(0.2f, 0.4f), bullet.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(RigidBodyType.Kinematic, bullet.GetComponent<RigidBody>()!.BodyType);
        var glow = bullet.FindChild("Glow")!;
        Assert.Equal((false, 11, MaterialKind.Additive), (glow.ActiveSelf, glow.Layer, glow.GetComponent<SpriteRenderer>()!.Material));
        var laserBug = bug.GetComponent<LaserLineBug>()!;
        Assert.Same(bug.FindChild("Pivot/Beam"), laserBug.m_Laser);
        Assert.Equal((10, 14), (bug.FindChild("Pivot")!.Layer, laserBug.m_Laser!.Layer));
    }

    [Fact]
    public void Bad_template_data_is_reported_with_file_and_place_and_the_rest_still_builds()
    {
        using var host = TestHosts.Create();
        var library = PoolTemplateLibrary.FromText("Pools/Broken.json", """
            {
              "templates": [
                { "name": "RedBug", "layer": 40, "colour": "#fff", "collider": { "shape": "star" },
                  "components": [
                    { "type": "NoSuchThing" },
                    { "type": "RedBug", "fields": { "m_Hp": "many", "m_Nothing": 1, "m_Armor": "Missing/Shell" } }
                  ] },
                { "name": "RedBug" },
                { "name": "NotAPool" },
                { "layer": 3 }
              ]
            }
            """, host.Log);
        var bug = library.Get("RedBug")!.Instantiate(host.Engine);
        library.ApplyTo(new ObjectPoolerManagerFields(), host.Log);
        var messages = host.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message).ToList();

        string[] expected =
        [
            "Pools/Broken.json: template 'RedBug'.layer: 40 is outside -1..31",
            "Pools/Broken.json: template 'RedBug'.colour: unknown member",
            "Pools/Broken.json: template 'RedBug'.collider.shape: \"star\" is not circle, box or capsule",
            "Pools/Broken.json: template 'RedBug': a second template of this name",
            "$.templates[3]: a template needs a \"name\"",
            "template 'RedBug' > NoSuchThing: no component is known as 'NoSuchThing'",
            "template 'RedBug' > RedBug.m_Hp: the text \"many\" is not a Int32",
            "template 'RedBug' > RedBug.m_Nothing: RedBug has no settable member 'm_Nothing'",
            "template 'RedBug' > RedBug.m_Armor: the template has no object 'Missing/Shell'",
            "Pool templates: 'NotAPool' names no template field",
        ];
        foreach (var text in expected) Assert.Contains(messages, m => m.Contains(text, StringComparison.Ordinal));
        Assert.Equal(expected.Length, messages.Count);
        Assert.NotNull(bug.GetComponent<RedBug>());
        Assert.Equal(0, bug.Layer);
        Assert.NotNull(bug.GetComponent<CircleCollider>());
    }

    [Fact]
    public void A_template_fills_only_the_empty_template_field_it_is_named_after()
    {
        using var host = TestHosts.Create();
        var library = PoolTemplateLibrary.FromText("Pools/Two.json", """{ "templates": [ { "name": "RedBug" }, { "name": "BlueBug" } ] }""", host.Log);
        var own = new Prefab("Own", _ => { });
        var target = new ObjectPoolerManagerFields { BlueBug = own };

        Assert.Equal(1, library.ApplyTo(target, host.Log));
        Assert.Same(library.Get("RedBug"), target.RedBug);
        Assert.Same(own, target.BlueBug);
    }

    /// <summary>A stand-in with two template fields named like the pool manager's.</summary>
    private sealed class ObjectPoolerManagerFields
    {
        public Prefab? RedBug = null;
        public Prefab? BlueBug;
    }
}
