/*
 * Checks how pool templates written in JSON become prefabs, land in the pool manager's fields and
 * are built into scene objects. The tests follow one path: a headless host over an asset folder,
 * PoolTemplates.Load with a component registry, InstallInto a manager on an inactive object, then
 * Instantiate. One test runs the shipped assets; the others write small files into a temporary
 * folder. Faults don't throw: they raise ProblemCount and reach the host's log, so the tests read
 * both.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Templates;

public sealed class PoolTemplateTests
{
    /// <summary>
    /// Knows the engine's components and those of the assembly that holds MasterPlane. A template's
    /// "type" is looked up here, and a name that is not registered is reported as a fault.
    /// </summary>
    private static ComponentRegistry Registry()
    {
        var registry = ComponentRegistry.WithEngineComponents();
        registry.RegisterAll(typeof(MasterPlane).Assembly);
        return registry;
    }

    [Fact]
    public void Every_shipped_template_loads_fills_its_pool_and_builds_without_a_problem()
    {
        using var host = TestHosts.Create(assetsDirectory: TestHosts.ShippedAssets);
        var templates = PoolTemplates.Load(host.Engine, Registry());
        // The object is created inactive so that the manager doesn't start before its templates
        // are installed.
        var o = host.Engine.CreateObject("pools", active: false);
        var manager = o.AddComponent<ObjectPoolerManager>();
        int filled = templates.InstallInto(manager);

        Assert.Equal(0, templates.ProblemCount);
        // Reflection finds the manager's public Prefab fields, so a newly added field without a
        // template is named in the failure. The fixed count of 95 must be raised together with
        // such a field.
        var templateFields = typeof(ObjectPoolerManager).GetFields().Where(f => f.FieldType == typeof(Prefab)).ToList();
        var unfilled = templateFields.Where(f => f.GetValue(manager) is null).Select(f => f.Name).ToList();
        Assert.Equal(95, templateFields.Count);
        Assert.True(unfilled.Count == 0, "no template for " + string.Join(", ", unfilled));
        Assert.Equal(95, filled);
        // Building by name also covers templates that are not tied to a pool. The step afterwards
        // lets a frame run on the results before the log is read.
        foreach (var name in templates.Names) templates.Get(name)!.Instantiate(host.Engine).Destroy();
        host.Step();
        // Warnings fail the test as well as errors; only Info entries are let through.
        var problems = host.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_template_is_built_with_its_sprite_collider_layer_children_and_references_and_a_like_overrides_its_base()
    {
        using var folder = new TempFolder();
        // Derived changes the pool, layer and components of Base and states nothing else, so
        // whatever else it shows must come through "like". Its paths reach into the children it
        // inherits.
        folder.WriteResource("Pools/Test.json", """
            { "templates": [
              { "name": "Base", "pool": "bulletNormalAircraft1", "active": false, "layer": 8, "scale": 1.5,
                "sprite": "test/dot", "color": "#80C0FFC0", "sortingLayer": "Bullet", "sortingOrder": 3,
                "collider": { "shape": "box", "size": [0.2, 0.6] }, "body": "kinematic",
                "components": [ { "type": "BulletFirstPlane", "m_Speed": 12.5, "m_TypeBullet": "Missile", "m_SpriteNormal": "test/dot" } ],
                "children": [ { "name": "Glow", "position": [0, -0.3], "sprite": "test/dot", "children": [ { "name": "Spark" } ] } ] },
              { "name": "Derived", "like": "Base", "pool": "bulletNormalAircraft2", "layer": 9,
                "components": [ { "type": "PlaneBody", "m_tailNormal": "Glow/Spark", "GO_NormalAttacks": ["Glow", ""] } ] }
            ] }
            """);
        using var host = TestHosts.Create(assetsDirectory: folder.Path);
        // The sprite must be known by name before the templates are loaded and built, since an
        // unknown name is reported as a problem.
        host.Engine.Rendering.Sprites.Add("test/dot", 20, 20);
        var templates = PoolTemplates.Load(host.Engine, Registry());
        Assert.Equal(0, templates.ProblemCount);
        var manager = host.Engine.CreateObject("pools", active: false).AddComponent<ObjectPoolerManager>();
        Assert.Equal(2, templates.InstallInto(manager));
        Assert.Same(templates.Get("Derived"), manager.bulletNormalAircraft2);

        var a = manager.bulletNormalAircraft1!.Instantiate(host.Engine);
        Assert.False(a.ActiveSelf);
        Assert.Equal((8, new Vector2(1.5f, 1.5f)), (a.Layer, a.Transform.LocalScale));
        var sprite = a.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("test/dot", "Bullet", 3), (sprite.Sprite!.Name, sprite.SortingLayerName, sprite.SortingOrder));
        // The colour text reads as red, green, blue, alpha: 0x80 is 128/255, about 0.50, and the
        // final 0xC0 is 192/255, about 0.75.
        Assert.Equal((0.5f, 0.75f), (MathF.Round(sprite.Color.R, 2), MathF.Round(sprite.Color.A, 2)));
        Assert.Equal(new Vector2(0.2f, 0.6f), a.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(RigidBodyType.Kinematic, a.GetComponent<RigidBody>()!.BodyType);
        var bullet = a.GetComponent<BulletFirstPlane>()!;
        Assert.Equal((12.5f, TypeBullet.Missile, "test/dot"), (bullet.m_Speed, bullet.m_TypeBullet, bullet.m_SpriteNormal!.Name));
        Assert.Equal(new Vector2(0f, -0.3f), a.FindChild("Glow")!.Transform.LocalPosition);

        var b = manager.bulletNormalAircraft2!.Instantiate(host.Engine);
        Assert.Equal(9, b.Layer);
        // A "components" list replaces the base's list instead of adding to it, so the bullet
        // component is gone, while the collider, a separate member, is inherited.
        Assert.Null(b.GetComponent<BulletFirstPlane>());
        var body = b.GetComponent<PlaneBody>()!;
        // Paths start at the built object's root and resolve to that instance's own children. An
        // empty path means the root itself, as the second array entry shows.
        Assert.Same(b.FindChild("Glow/Spark"), body.m_tailNormal);
        Assert.Equal(new[] { b.FindChild("Glow"), b }, body.GO_NormalAttacks);
        Assert.NotNull(b.GetComponent<BoxCollider>());
    }

    /// <summary>
    /// Each row pairs one faulty template with the text expected in the log. The index in
    /// templates[0] is fixed because the faulty template is written first in its file.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "T", "colour": "#FFFFFF" }""", "templates[0] (T).colour: unknown member")]
    [InlineData("""{ "name": "T", "components": [ { "type": "NoSuchThing" } ] }""", "templates[0] (T).components[0].type: no component is registered as 'NoSuchThing'")]
    [InlineData("""{ "name": "T", "components": [ { "type": "BulletPlayer", "m_Speed": "fast" } ] }""", "templates[0] (T).components[0].m_Speed: expected a number")]
    [InlineData("""{ "name": "T", "components": [ { "type": "BulletPlayer", "m_Speeed": 3 } ] }""", "BulletPlayer has no settable member 'm_Speeed'")]
    [InlineData("""{ "name": "T", "components": [ { "type": "PlaneBody", "m_tailNormal": "Nowhere" } ] }""", "no object 'Nowhere' in template 'T'")]
    [InlineData("""{ "name": "T", "pool": "noSuchPool" }""", "templates[0] (T).pool: the pool manager has no template 'noSuchPool'")]
    [InlineData("""{ "name": "T", "like": "Missing" }""", "templates[0] (T).like: no template named \"Missing\"")]
    [InlineData("""{ "name": "T", "like": "T" }""", "the chain of \"like\" comes back")]
    [InlineData("""{ "name": "T", "collider": { "shape": "star" } }""", "templates[0] (T).collider.shape: expected \"box\", \"circle\" or \"capsule\"")]
    [InlineData("""{ "name": "T", "sprite": "no/such/sprite" }""", "no sprite named 'no/such/sprite'")]
    [InlineData("""{ "name": "T", "components": [ { "type": "PlaneBody", "m_tailNormal": 5 } ] }""", "expected the path of an object")]
    [InlineData("""{ "name": "T", "layer": 40 }""", "templates[0] (T).layer: expected a layer 0 to 31")]
    [InlineData("""{ "name": "T", "components": [ { "type": "ParticleSystem", "StartLifetime": -0.3 } ] }""", "templates[0] (T).components[0].StartLifetime: -0.3 is below zero")]
    [InlineData("""{ "name": "T", "components": [ { "type": "ParticleSystem", "StartSize": [0.2, -1] } ] }""", "templates[0] (T).components[0].StartSize: an array is below zero")]
    [InlineData("""{ "name": "T", "components": [ { "type": "ParticleSystem", "Bursts": [ { "time": 0, "count": -4 } ] } ] }""", "templates[0] (T).components[0].Bursts: [0]: the burst's \"count\" is below zero")]
    [InlineData("""{ "name": "T", "components": [ { "type": "ParticleSystem", "Shape": { "kind": "circle", "radius": -1 } } ] }""", "templates[0] (T).components[0].Shape: the shape's \"radius\" -1 is below zero")]
    [InlineData("""{ "name": "T", "collider": { "shape": "circle", "radius": -0.3 } }""", "templates[0] (T).collider.radius: -0.3 is below zero")]
    [InlineData("""{ "name": "T", "components": [ { "type": "OffGameObject", "m_Time": -1 } ] }""", "templates[0] (T).components[0].m_Time: -1 is below zero")]
    [InlineData("""{ "name": "T", "collider": { "shape": "circle", "trigger": true } }""", "templates[0] (T).collider.radius: missing for a circle")]
    [InlineData("""{ "name": "T", "components": [ { "type": "ParticleSystem", "Shape": { "kind": "circle" } } ] }""", "templates[0] (T).components[0].Shape: a circle shape needs its \"radius\"")]
    public void Each_fault_is_reported_with_the_file_and_member_and_the_other_templates_still_load(string broken, string message)
    {
        using var folder = new TempFolder();
        // The sound template follows the faulty one in the same file, so it loads only if reading
        // goes on after the fault.
        folder.WriteResource("Pools/Broken.json", "{ \"templates\": [ " + broken + ", { \"name\": \"Good\", \"layer\": 8 } ] }");
        using var host = TestHosts.Create(assetsDirectory: folder.Path);
        var templates = PoolTemplates.Load(host.Engine, Registry());
        // Loading and installing both run before the log is read, so a fault raised in either step
        // is seen.
        templates.InstallInto(host.Engine.CreateObject("pools", active: false).AddComponent<ObjectPoolerManager>());

        // Some rows give the full member path and others only a part of the message, so the text
        // is accepted with or without the file prefix. The next check makes sure the file is
        // named.
        Assert.True(host.Log.Contains("Pools/Broken.json: " + message) || host.Log.Contains(message), string.Join("\n", host.Log.Snapshot().Select(e => e.Message)));
        Assert.True(host.Log.Contains("Pools/Broken.json"));
        Assert.True(templates.ProblemCount > 0);
        Assert.Equal(8, templates.Get("Good")!.Instantiate(host.Engine).Layer);
    }

    [Fact]
    public void A_file_that_is_not_json_is_reported_and_the_other_files_still_load()
    {
        using var folder = new TempFolder();
        folder.WriteResource("Pools/A.json", "{ \"templates\": [ { \"name\": \"A\" } ] }");
        // The text breaks off after "name":, so the parser fails on the whole file and not on a
        // single member.
        folder.WriteResource("Pools/B.json", "{ \"templates\": [ { \"name\": ");
        using var host = TestHosts.Create(assetsDirectory: folder.Path);
        var templates = PoolTemplates.Load(host.Engine, Registry());

        // Invalid JSON must be logged at error level, under the name of the file that holds it.
        Assert.True(host.Log.Contains("Pools/B.json: not valid JSON", LogType.Error));
        Assert.True(templates.Contains("A"));
    }
}
