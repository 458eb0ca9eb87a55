/*
 * Checks two helpers of a monster body: collecting its weapons into stage groups, and mixing
 * animations through the test tool. NewBody registers a small rig and builds a body on it, and
 * Child hangs objects beneath it, so a test lays out its own hierarchy before it calls the tool.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Foundation;

namespace Swarmbreaker.Game.Tests.Mission.Entities;

public sealed class BodyToolTests : FoundationTest
{
    /// <summary>
    /// Holds only Idle and Shoot, so a mix that names another animation finds nothing to play.
    /// </summary>
    private const string Rig = """
        {
          "bones": [ { "name": "root" } ],
          "animations": { "Idle": { "duration": 1 }, "Shoot": { "duration": 0.5 } }
        }
        """;

    private MonsterBodyComponent NewBody()
    {
        Engine.Animations.Register("test/monster", SkeletonData.FromJson("test/monster", Rig, Host.Log));
        var o = Engine.CreateObject("Body");
        var rig = o.AddComponent<SkeletonAnimation>(s => s.DataName = "test/monster");
        return o.AddComponent<MonsterBodyComponent>(b => b.SkeletonAnimation = rig);
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var o = Engine.CreateObject(name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return o;
    }

    [Fact]
    public void Loading_the_weapons_makes_one_group_per_child_that_holds_weapons_in_child_order()
    {
        var body = NewBody();
        var stage0 = Child(body.Object, "Stage0");
        var a = stage0.AddComponent<Weapon_Normal>();
        var b = Child(Child(stage0, "Arm"), "Gun").AddComponent<Weapon_Normal>();
        // Holds no weapon and so gets no group: Stage1 becomes group 1, not group 2.
        Child(body.Object, "Look");
        var stage1 = Child(body.Object, "Stage1");
        // A switched-off stage still has to yield its weapons.
        stage1.SetActive(false);
        var c = stage1.AddComponent<Weapon_Normal>();
        // A leftover group. The expected count of 2 shows that loading replaces the list and does
        // not append to it.
        body.WeaponsByStage.Add(new BaseWeapons());

        body.AddAnimationTest().LoadWeapons();

        Assert.Equal(2, body.WeaponsByStage.Count);
        Assert.Equal(new BaseWeapon[] { a, b }, body.WeaponsByStage[0].Weapons);
        Assert.Equal(new BaseWeapon[] { c }, body.WeaponsByStage[1].Weapons);
    }

    [Fact]
    public void The_test_tool_mixes_its_animations_in_with_an_attachment_threshold_of_1()
    {
        var body = NewBody();
        var tool = body.AddAnimationTest();
        Assert.Same(tool, body.Object.GetComponent<BodyAnimationTest>());
        tool.AnimationsMix.Add(new SkeletonAnimationMixDescriptor { Animation = "Shoot", TrackIndex = 1, MixDuration = 0.1f, MixDurationRelease = 0.2f, MixDelay = 0.3f });
        tool.AnimationsMix.Add(new SkeletonAnimationMixDescriptor { Animation = "Missing", TrackIndex = 2 });

        tool.ApplyAnimation();

        var state = body.SkeletonAnimation!.AnimationState;
        // Shoot is not the current entry but the one queued after it, and an empty animation
        // follows to release the track.
        var shot = state.GetCurrent(1)!.Next!;
        Assert.Equal("Shoot", shot.Animation.Name);
        Assert.Equal((0.1f, 1f), (shot.MixDuration, shot.AttachmentThreshold));
        var release = shot.Next!;
        Assert.True(release.IsEmptyAnimation);
        Assert.Equal((0.2f, 0.3f, 1f), (release.MixDuration, release.Delay, release.AttachmentThreshold));
        // The rig has no animation called Missing, so track 2 stays empty.
        Assert.Null(state.GetCurrent(2));

        // The game's own mix leaves the threshold alone.
        body.TriggerAnimation(new SkeletonAnimationMixDescriptor { Animation = "Shoot", TrackIndex = 1 });
        Assert.Equal(0f, state.GetCurrent(1)!.Next!.AttachmentThreshold);
    }
}
