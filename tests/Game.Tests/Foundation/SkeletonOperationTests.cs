/*
 * Tests how skeleton animations are played, mixed, delayed and refused, and how
 * SkeletonDataAssetLibrary picks rigs and skins. The constructor registers one JSON rig under
 * several names, so a test can tell by the data name which rig was chosen while bones and
 * animations stay the same. Most timing checks read the arm's rotation after a counted number of
 * steps, at 60 steps per second. The library tests apply a choice to a rig and read back its data
 * name, skin or current animation.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

public sealed class SkeletonOperationTests : FoundationTest
{
    // "Turn" holds the arm at 90 degrees for 2 s; "Sweep" swings it from 20 to 80 over 1 s.
    private const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "body", "bone": "root", "sprite": "test/body" } ],
          "skins": { "lv1": { "body": "test/body_lv1" }, "lv2": { "body": "test/body_lv2" }, "lv3": { "body": "test/body_lv3" },
                     "lv4": { "body": "test/body_lv4" }, "lv5": { "body": "test/body_lv5" } },
          "animations": {
            "Turn": { "duration": 2, "bones": { "arm": { "rotation": [ { "time": 0, "value": 90 }, { "time": 2, "value": 90 } ] } } },
            "Sweep": { "duration": 1, "bones": { "arm": { "rotation": [ { "time": 0, "value": 20 }, { "time": 1, "value": 80 } ] } } },
            "Idle": { "duration": 1 }
          }
        }
        """;

    public SkeletonOperationTests()
    {
        foreach (var name in new[] { "test/rig", "test/plane1", "test/plane2", "test/sp1", "test/sp2" })
            Engine.Animations.Register(name, SkeletonData.FromJson(name, Rig, Host.Log));
    }

    private SkeletonAnimation NewRig(string data = "test/rig") =>
        Engine.CreateObject("Rig").AddComponent<SkeletonAnimation>(s => s.DataName = data);

    /// <summary>
    /// Reads the local rotation, which is 0 when no animation drives the arm; several tests use
    /// that to see that a track has let go.
    /// </summary>
    private static float Arm(SkeletonAnimation s) => s.Skeleton.FindBone("arm")!.Transform.LocalRotation;

    [Fact]
    public void Without_mixing_the_animation_shows_fully_on_its_first_frame_and_the_track_empties_at_its_end()
    {
        var rig = NewRig();

        rig.PlayAnimationWithoutMixing("Turn", 1);
        Host.Step();
        // A full 90 degrees after a single step shows that no blend is applied; a blend would
        // still be near 0 here.
        Assert.Equal(90f, Arm(rig), 3);

        Host.StepSeconds(2.05);
        Assert.Null(rig.AnimationState.GetCurrent(1));
        Assert.Equal(0f, Arm(rig), 3);
    }

    [Fact]
    public void A_mixed_animation_blends_in_over_its_mix_and_out_over_its_release_after_the_delay()
    {
        var rig = NewRig();

        // The numbers are the mix-in of 0.3 s, the release of 0.5 s, the delay of 1 s before that
        // release, and the track. Nine steps are 0.15 s, half the mix-in, so the arm stands at
        // half of 90.
        rig.PlayAnimationMix(new AnimationReference("Turn"), 0.3f, 0.5f, 1f, 1);
        Host.Step(9);
        Assert.Equal(45f, Arm(rig), 1);
        Host.Step(21);
        Assert.Equal(90f, Arm(rig), 3);

        // The release starts 1 s in, long before the animation's own 2 s end.
        Host.Step(45);
        // 75 steps are 1.25 s, which is 0.25 s into the 0.5 s release, so half the rotation is
        // left. After 91 steps, about 1.52 s, the release is over and the track is empty.
        Assert.Equal(45f, Arm(rig), 1);
        Host.Step(16);
        Assert.Null(rig.AnimationState.GetCurrent(1));
        Assert.Equal(0f, Arm(rig), 3);
    }

    [Fact]
    public void A_delayed_play_holds_the_first_frame_for_the_delay_then_runs()
    {
        var rig = NewRig();
        var script = rig.Object.AddComponent<PlaySkeletonAnimationScript>(p => p.Anim = "Sweep");

        script.PlayAnimationWithoutMixingWithDelay();
        Host.StepSeconds(0.9);
        // Sweep starts at 20 and not at the resting 0, so this value proves that the first frame
        // is being held and not that nothing is playing.
        Assert.Equal(20f, Arm(rig), 3);

        Host.StepSeconds(0.6);
        // After 1.5 s in total, the 1 s hold leaves about 0.5 s of Sweep: 20 + 60 * 0.5 = 50, with
        // 3 degrees allowed either way.
        Assert.InRange(Arm(rig), 47f, 53f);
    }

    [Fact]
    public void Play_rebuilds_the_screen_rig_from_its_current_data_and_blends_in_over_a_second()
    {
        var rig = NewRig();
        var script = rig.Object.AddComponent<PlaySkeletonAnimationScript>(p => p.Anim = "Turn");
        // The name changes after the rig was created with other data, so Play has to read it again
        // and rebuild the skeleton.
        rig.DataName = "test/plane2";

        script.Play();

        Assert.Equal("test/plane2", rig.Skeleton.Data.Name);
        var entry = rig.AnimationState.GetCurrent(0)!;
        Assert.Equal(("Turn", false, 1f), (entry.Animation.Name, entry.Loop, entry.MixDuration));
    }

    [Fact]
    public void A_skin_shows_at_once_without_waiting_for_a_frame()
    {
        var rig = NewRig();

        rig.SetSkin("lv3");

        Assert.Equal("test/body_lv3", rig.Skeleton.FindSlot("body")!.Renderer.SpriteName);
    }

    /// <summary>
    /// Tracks run from 0 to 15, and an animation needs a name. The same bad value goes through each
    /// way of playing, and the track count of 0 shows that none of them got through.
    /// </summary>
    [Theory]
    [InlineData(-1, "Turn", "track -1 is outside 0..15")]
    [InlineData(40, "Turn", "track 40 is outside 0..15")]
    [InlineData(0, "", "no animation named")]
    public void Bad_scene_values_are_refused_with_a_log_line_and_nothing_plays(int track, string anim, string logged)
    {
        var rig = NewRig();
        var script = rig.Object.AddComponent<PlaySkeletonAnimationScript>(p => { p.Anim = anim; p.Track = track; });

        script.PlayAnimationWithoutMixing();
        script.PlayAnimatiPlayAnimationMixonMixing();
        script.PlayAnimationWithoutMixingWithDelay();
        Assert.Null(rig.PlayAnimation(anim, true, track));
        Host.Step();

        Assert.True(Host.Log.Contains(logged), logged);
        Assert.Equal(0, rig.AnimationState.TrackCount);
    }

    /// <summary>
    /// Aircraft 1 is the first element of its list, while a support weapon's value is its index
    /// directly, which is why that list begins with a null.
    /// </summary>
    private SkeletonDataAssetLibrary Library() => new()
    {
        PlaneDataAssets = ["test/plane1", "test/plane2"],
        SupportDataAssets = [null, "test/sp1", "test/sp2"],
    };

    /// <summary>
    /// Each skin covers ten levels, and the last level of a ten still belongs to it: 10 gives lv1
    /// and 11 gives lv2. Level 0 falls in with the first group.
    /// </summary>
    [Theory]
    [InlineData(0, "lv1")]
    [InlineData(10, "lv1")]
    [InlineData(11, "lv2")]
    [InlineData(30, "lv3")]
    [InlineData(40, "lv4")]
    [InlineData(41, "lv5")]
    public void An_aircraft_is_dressed_in_the_skin_of_its_level(int level, string skin)
    {
        var rig = NewRig();

        Library().ApplyPlane(rig, 1, level);

        Assert.Equal(("test/plane1", skin), (rig.Skeleton.Data.Name, rig.Skeleton.Skin));
        Assert.Equal("test/body_" + skin, rig.Skeleton.FindSlot("body")!.Renderer.SpriteName);
    }

    [Fact]
    public void A_drone_is_dressed_from_the_element_of_its_value_and_loops_its_idle()
    {
        var rig = NewRig();

        Library().ApplySupport(rig, SupportWeapon.sp1);

        Assert.Equal("test/sp1", rig.Skeleton.Data.Name);
        var entry = rig.AnimationState.GetCurrent(0)!;
        Assert.Equal(("Idle", true), (entry.Animation.Name, entry.Loop));
    }

    [Fact]
    public void Both_forms_of_each_lookup_agree_and_numbers_outside_the_library_are_logged_not_thrown()
    {
        var library = SkeletonDataAssetLibrary.Shipped();
        foreach (var support in Enum.GetValues<SupportWeapon>())
            Assert.Equal(library.GetSupportAssets(support), library.GetSupportAssets((int)support));
        // The enum counts aircraft from 0 and the integer form from 1, hence the + 1. Support
        // values are the same in both forms.
        foreach (var plane in Enum.GetValues<Swarmbreaker.Game.Foundation.Planes>())
            Assert.Equal(library.GetPlaneAssets(plane), library.GetPlaneAssets((int)plane + 1));
        Assert.Equal("drones/sp1", library.GetSupportAssets(1));

        Assert.Null(library.GetPlaneAssets(0));
        Assert.Null(library.GetSupportAssets(12));
        Assert.True(Host.Log.Contains("no rig for aircraft 0"));
        Assert.True(Host.Log.Contains("no rig for support 12"));

        var rig = NewRig();
        // An aircraft number without a rig leaves the skeleton as it was, so the old data name
        // remains.
        library.ApplyPlane(rig, 7, 1);
        Assert.Equal("test/rig", rig.Skeleton.Data.Name);
    }
}
