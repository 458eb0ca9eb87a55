/*
 * Tests skeletal animation: bones, slots, skins and tracks of timed entries, mostly on a small bee
 * written as JSON in the test. Spawn registers the data and returns the component, Record logs
 * callbacks with the frame they fired on, and the tests set or queue entries on an AnimationState
 * and step the host. At 60 frames per second a 0.5 s animation lasts 30 frames, so expected frames
 * and angles can be worked out exactly. The last tests feed in broken or missing files and expect
 * a message and a fallback, not a crash.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    // A bee with a wing on a bone, two skins, a 0.5 s "Attack" with an event at 0.25 s, a 0.5 s "Flap" and
    // a two-frame "Blink" on the body.
    private const string Bee = """
        {
          "bones": [
            { "name": "root" },
            { "name": "wing", "parent": "root", "position": [0.5, 0.25] },
            { "name": "tip", "parent": "wing", "position": [1, 0] }
          ],
          "slots": [
            { "name": "body", "bone": "root", "sprite": "bee/body" },
            { "name": "wing", "bone": "wing", "sprite": "bee/wing" }
          ],
          "skins": { "lv2": { "body": "bee/body_lv2" } },
          "animations": {
            "Attack": {
              "duration": 0.5,
              "bones": { "wing": { "rotation": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 90 } ] } },
              "events": [ { "time": 0.25, "name": "shoot" } ]
            },
            "Flap": { "duration": 0.5, "bones": { "root": { "position": [ { "time": 0, "value": [0, 0] }, { "time": 0.5, "value": [0, 1] } ] } } },
            "Hold": { "duration": 1, "bones": { "wing": { "rotation": [ { "time": 0, "value": 40 } ] } } },
            "Blink": { "frames": ["bee/blink1", "bee/blink2"], "frameRate": 10, "slot": "body" }
          }
        }
        """;

    /// <summary>
    /// Sprites and data are registered before the component is added, since it finds its data by
    /// name. The plain "bee" sprite is not used by the JSON; it is there for the fallback, which
    /// shows the sprite named like the data.
    /// </summary>
    private static (HeadlessHost Host, SkeletonAnimation Anim) Spawn(string json = Bee, string name = "bee")
    {
        var host = new HeadlessHost();
        var catalog = new SpriteCatalog(host.Log);
        foreach (var s in new[] { "bee/body", "bee/wing", "bee/body_lv2", "bee/blink1", "bee/blink2", "bee" }) catalog.Add(s, 100, 100);
        host.Engine.Rendering.Sprites = catalog;
        host.Engine.Animations.Register(name, SkeletonData.FromJson(name, json, host.Log));
        var anim = host.Engine.CreateObject("Bee").AddComponent<SkeletonAnimation>(a => a.DataName = name);
        return (host, anim);
    }

    /// <summary>Frame numbers at which each callback fired, as "frame:kind:animation[:event]".</summary>
    private static List<string> Record(HeadlessHost host, AnimationState state)
    {
        // Only callbacks raised after this call are logged, so it has to come before the steps
        // under test.
        var log = new List<string>();
        state.Complete += e => log.Add($"{host.Engine.Time.FrameCount}:complete:{e.Animation.Name}");
        state.Event += (e, ev) => log.Add($"{host.Engine.Time.FrameCount}:event:{e.Animation.Name}:{ev.Name}");
        state.End += e => log.Add($"{host.Engine.Time.FrameCount}:end:{e.Animation.Name}");
        return log;
    }

    [Fact]
    public void Events_and_completions_fire_on_the_frames_of_their_times()
    {
        var (host, anim) = Spawn();
        var state = anim.AnimationState;
        var log = Record(host, state);

        // Two tracks play side by side. Attack does not loop: it fires at frames 15 and 30, then
        // stays current and holds its last pose, the wing at 90 degrees. Flap goes on completing
        // every 30 frames; on frame 30, where both finish, the lower track reports first.
        state.SetAnimation(0, "Attack", loop: false);
        state.SetAnimation(1, "Flap", loop: true);
        host.Step(100);

        Assert.Equal(["15:event:Attack:shoot", "30:complete:Attack", "30:complete:Flap", "60:complete:Flap", "90:complete:Flap"], log);
        Assert.True(state.GetCurrent(0)!.IsComplete);
        Assert.Equal(90f, anim.Skeleton.FindBone("wing")!.Rotation, 3);
    }

    [Fact]
    public void A_looping_animation_fires_its_event_once_per_loop()
    {
        var (host, anim) = Spawn();
        var log = Record(host, anim.AnimationState);

        anim.AnimationState.SetAnimation(0, "Attack", loop: true);
        // 75 frames are two and a half loops: the event at 0.25 s comes round on frames 15, 45 and
        // 75, the ends on 30 and 60.
        host.Step(75);

        Assert.Equal(["15:event:Attack:shoot", "30:complete:Attack", "45:event:Attack:shoot", "60:complete:Attack", "75:event:Attack:shoot"], log);
    }

    /// <summary>
    /// Start and end frames follow from the 0.5 s length of both animations. A delay of 0 means the
    /// end of the entry before, not at once. At half speed the first lasts 60 frames, while the
    /// queued one still takes 30 and ends on 90; the state's scale speeds up both, giving 15 and
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 30, 60)]      // after the one before it, at its end
    [InlineData(0.25f, 1f, 1f, 15, 45)]   // a delay counts seconds of the entry before it
    [InlineData(0f, 0.5f, 1f, 60, 90)]    // the first entry at half speed
    [InlineData(0f, 1f, 2f, 15, 30)]      // the whole state at double speed
    public void A_queued_animation_starts_after_its_delay(float delay, float firstScale, float stateScale, int startFrame, int completeFrame)
    {
        var (host, anim) = Spawn();
        var state = anim.AnimationState;
        state.TimeScale = stateScale;
        var first = state.SetAnimation(0, "Flap", loop: false);
        first.TimeScale = firstScale;
        var queued = state.AddAnimation(0, "Attack", loop: false, delay);
        int started = -1, completed = -1;
        queued.Complete += _ => completed = (int)host.Engine.Time.FrameCount;

        // Stops on the first frame that shows the queued animation, or gives up after 200 steps,
        // in which case the frame comparison below fails.
        host.StepUntil(() => state.GetCurrent(0)?.Animation.Name == "Attack", 200);
        started = (int)host.Engine.Time.FrameCount;
        // Runs five frames past the expected end, so a late completion is recorded with its wrong
        // frame instead of staying at -1.
        host.Step(completeFrame - startFrame + 5);

        Assert.Equal(startFrame, started);
        Assert.Equal(completeFrame, completed);
    }

    [Fact]
    public void A_one_shot_on_a_higher_track_blends_in_and_releases_to_the_loop_below()
    {
        var (host, anim) = Spawn();
        var state = anim.AnimationState;
        var wing = anim.Skeleton.FindBone("wing")!;
        state.SetAnimation(0, "Hold", loop: true);
        var ends = Record(host, state);

        // A weapon's one-shot: blend in over 0.3 s, release over 0.5 s starting 1 s after it began.
        state.SetEmptyAnimation(1, 0f);
        state.AddAnimation(1, "Attack", loop: true, 0f).MixDuration = 0.3f;
        // Arguments are the track, the mix time of 0.5 s and the delay of 1 s, which counts from
        // the start of Attack.
        state.AddEmptyAnimation(1, 0.5f, 1f);

        // Frame 1: one eighteenth blended in over the loop's 40 degrees, the one-shot at 3 degrees.
        host.Step(1);
        Assert.Equal(40f + (3f - 40f) / 18f, wing.Rotation, 2);
        // 0.6 s: fully in, the one-shot's own pose (looped, at 0.1 s).
        host.Step(35);
        Assert.Equal(18f, wing.Rotation, 2);
        // The release starts 1 s into the one-shot (frame 60); at frame 76 it is 16 of 30 frames out,
        // the one-shot at 48 degrees.
        host.Step(40);
        Assert.Equal(40f + (48f - 40f) * (1f - 16f / 30f), wing.Rotation, 2);
        // Frame 106 lies beyond the end of the release at frame 90. The empty entry has then left
        // the track, so nothing is current on it and the loop below shows alone.
        host.Step(30);
        Assert.Equal(40f, wing.Rotation, 3);
        Assert.Null(state.GetCurrent(1));
        Assert.Contains(ends, e => e.EndsWith(":end:Attack"));
        Assert.Equal("Hold", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Skins_set_up_pose_bones_and_frame_sequences_drive_the_child_objects()
    {
        var (host, anim) = Spawn();
        var body = anim.Skeleton.FindSlot("body")!;
        var bee = anim.Object;
        // Moved off the origin so that the bone positions below prove they are in world space, not
        // relative to the bee.
        bee.Transform.Position = new Vector2(10, 0);

        Assert.Equal("bee/body", body.Renderer.SpriteName);
        Assert.True(anim.Skeleton.SetSkin("lv2"));
        // Applied by hand, so the new skin is checked without stepping a frame.
        anim.AnimationState.Apply(anim.Skeleton);
        Assert.Equal("bee/body_lv2", body.Renderer.SpriteName);
        // An unknown skin is refused with false and a warning, and the skin in use stays.
        Assert.False(anim.Skeleton.SetSkin("lv9"));
        Assert.Equal("lv2", anim.Skeleton.Skin);
        Assert.True(host.Log.Contains("bee.anim.json: no skin 'lv9'", LogType.Warning));

        // The tip of the wing, 1 unit along a wing turned by 90 degrees.
        anim.AnimationState.SetAnimation(0, "Attack", loop: false);
        host.Step(30);
        // The bee is at (10, 0) and the wing at (0.5, 0.25) from it. Turned by 90 degrees, the
        // tip's one unit points up, giving (10.5, 1.25); in the set-up pose it points right,
        // giving (11.5, 0.25).
        Assert.Equal(new Vector2(10.5f, 1.25f), anim.Skeleton.FindBone("tip")!.WorldPosition, new Vector2Comparer(1e-3f));
        anim.Skeleton.SetToSetupPose();
        // The world positions have to be worked out again after the bones are reset, before the
        // tip is read.
        anim.Skeleton.UpdateWorld();
        Assert.Equal(new Vector2(11.5f, 0.25f), anim.Skeleton.FindBone("tip")!.WorldPosition, new Vector2Comparer(1e-3f));

        // Two frames at 10 per second on the body slot, then the set-up (skin) sprite once the track is cleared.
        anim.AnimationState.SetAnimation(0, "Blink", loop: true);
        // Each picture lasts 6 frames. Stepping 1, then 6, then 6 reads at frames 1, 7 and 13,
        // always one past a change and never on the border, where rounding could decide.
        host.Step(1);
        Assert.Equal("bee/blink1", body.Renderer.SpriteName);
        host.Step(6);
        Assert.Equal("bee/blink2", body.Renderer.SpriteName);
        host.Step(6);
        Assert.Equal("bee/blink1", body.Renderer.SpriteName);
        anim.AnimationState.ClearTrack(0);
        host.Step(1);
        Assert.Equal("bee/body_lv2", body.Renderer.SpriteName);
    }

    [Fact]
    public void A_callback_may_set_the_next_animation_and_an_entry_held_at_time_scale_0_stays_on_its_first_frame()
    {
        var (host, anim) = Spawn();
        var state = anim.AnimationState;
        var attack = state.SetAnimation(0, "Attack", loop: false);
        // Sets a new entry on the same track from inside the callback of the one that is ending,
        // so the state must cope with being changed during its own update. Attack ends on frame
        // 30; frame 31 shows that Flap has stayed.
        attack.Complete += _ => state.SetAnimation(0, "Flap", loop: true);

        host.Step(31);
        Assert.Equal("Flap", state.GetCurrent(0)!.Animation.Name);

        var held = state.SetAnimation(0, "Attack", loop: false);
        // At time scale 0 the entry is current and posed but its clock stands still, even over 60
        // steps. Set back to 1 it starts from the beginning: 15 frames are half of the turn, 45
        // degrees.
        held.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(0f, held.TrackTime);
        Assert.Equal(0f, anim.Skeleton.FindBone("wing")!.Rotation, 3);
        held.TimeScale = 1f;
        host.Step(15);
        Assert.Equal(45f, anim.Skeleton.FindBone("wing")!.Rotation, 1);
    }

    /// <summary>
    /// The rows are cut-off JSON, a slot on a missing bone, text where a number belongs, a member
    /// in the wrong case ("framerate" for "frameRate"), and a skin that names no existing slot.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ ", "bee.anim.json: not valid JSON")]
    [InlineData("""{ "slots": [ { "name": "body", "bone": "torso" } ] }""", "bee.anim.json: slots[0].bone: no bone 'torso'")]
    [InlineData("""{ "animations": { "Idle": { "bones": { "root": { "rotation": [ { "time": 0, "value": "up" } ] } } } } }""", "bee.anim.json: animations.Idle.bones.root.rotation[0].value")]
    [InlineData("""{ "animations": { "Idle": { "frames": ["a"], "framerate": 8 } } }""", "bee.anim.json: animations.Idle.framerate: unknown member")]
    [InlineData("""{ "skins": { "lv2": { "bodyy": "x" } } }""", "bee.anim.json: skins.lv2.bodyy: unknown member")]
    public void A_broken_animation_file_is_reported_by_name_and_member_and_never_crashes(string json, string expected)
    {
        var (host, anim) = Spawn(json);

        // Some of these files have no "Idle"; asking for it anyway checks that playing an unknown
        // name does no harm either.
        anim.AnimationState.SetAnimation(0, "Idle", loop: true);
        host.Step(10);

        Assert.True(host.Log.Contains(expected), string.Join("\n", host.Log.Snapshot().Select(e => e.Message)));
        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Type == LogType.Error && e.Message.Contains("Update of"));
        // A file that cannot be read at all still shows the thing's own sprite.
        if (expected.Contains("not valid JSON"))
        {
            Assert.True(anim.Skeleton.Data.IsFallback);
            Assert.Equal("bee", Assert.Single(anim.Skeleton.Slots).Renderer.SpriteName);
        }
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_static_sprite_and_unknown_animations_play_nothing()
    {
        using var host = ShippedAssets.Host();
        var catalog = new SpriteCatalog(host.Log);
        // The sprite is known but no animation of that name is registered, so the component has to
        // look for a file, fails, and is left with the picture alone.
        catalog.Add("bugs/no_such_bug", 100, 100);
        host.Engine.Rendering.Sprites = catalog;

        var anim = host.Engine.CreateObject("Bug").AddComponent<SkeletonAnimation>(a => a.DataName = "bugs/no_such_bug");
        var entry = anim.AnimationState.SetAnimation(0, "Idle", loop: true);
        // Even for an unknown animation an entry comes back, so callers can set its mix time
        // without a null check. The track itself stays empty.
        entry.MixDuration = 0.2f;
        host.Step(5);

        Assert.True(host.Log.Contains("bugs/no_such_bug.anim.json: cannot be read", LogType.Error));
        Assert.True(host.Log.Contains("no animation 'Idle'", LogType.Warning));
        Assert.Equal("bugs/no_such_bug", Assert.Single(anim.Skeleton.Slots).Renderer.SpriteName);
        Assert.Null(anim.AnimationState.GetCurrent(0));
    }

    /// <summary>
    /// Compares positions by distance, since turning a bone leaves small rounding errors.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must then share a hash code; a constant
        /// is a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
