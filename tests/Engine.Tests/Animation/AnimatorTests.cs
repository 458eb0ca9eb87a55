/*
 * Tests the animator's state machine on a small chest object whose controller is written as JSON
 * in the test. Spawn builds a host, registers sprites and controller, and returns the animator;
 * each test then sets parameters or plays states and steps the host. The host runs 60 frames per
 * second, which turns the JSON's times into exact frame numbers: 0.25 s is 15 frames. Further
 * tests cover the clip tracks, the choice of transition, restarting on re-enabling, and the
 * reports for broken controllers.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Animation;

public class AnimatorTests
{
    // A chest: idles (looping pulse), opens on a trigger (0.5 s, "Opened" at 0.25 s), then stays open;
    // "Hit" from any state while Hp is below 1; "Run" while Speed > 0.5 and Armed.
    private const string Chest = """
        {
          "parameters": [
            { "name": "Open", "type": "trigger" },
            { "name": "Hp", "type": "int", "default": 3 },
            { "name": "Speed", "type": "float" },
            { "name": "Armed", "type": "bool", "default": true }
          ],
          "defaultState": "Idle",
          "states": {
            "Idle": { "loop": true, "length": 1, "tracks": [
              { "property": "scale", "keys": [ { "time": 0, "value": 1 }, { "time": 0.5, "value": 2, "curve": "smooth" }, { "time": 1, "value": 1 } ] } ] },
            "Opening": { "length": 0.5, "events": [ { "time": 0.25, "name": "Opened" } ], "tracks": [
              { "path": "Lid", "property": "rotation", "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 90 } ] },
              { "path": "Lid", "property": "sprite", "keys": [ { "time": 0, "value": "chest/lid" }, { "time": 0.25, "value": "chest/lid_open" } ] },
              { "path": "Lid", "property": "color", "keys": [ { "time": 0, "value": "#FFFFFF" }, { "time": 0.5, "value": [1, 0, 0, 1] } ] },
              { "path": "Lid", "property": "alpha", "keys": [ { "time": 0, "value": 1, "curve": "stepped" }, { "time": 0.5, "value": 0.5 } ] },
              { "path": "Lid/Spark", "property": "active", "keys": [ { "time": 0, "value": false }, { "time": 0.25, "value": true } ] },
              { "path": "Lid", "property": "position", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 0.5, "value": [0, 1] } ] } ] },
            "Open": { "length": 1 },
            "Hit": { "length": 0.2 },
            "Run": { "loop": true, "length": 1 }
          },
          "transitions": [
            { "from": "Idle", "to": "Opening", "conditions": [ { "parameter": "Open" } ] },
            { "from": "Opening", "to": "Open", "exitTime": 1 },
            { "from": "any", "to": "Hit", "conditions": [ { "parameter": "Hp", "mode": "less", "value": 1 } ] },
            { "from": "Idle", "to": "Run", "conditions": [ { "parameter": "Speed", "mode": "greater", "value": 0.5 }, { "parameter": "Armed" } ] }
          ]
        }
        """;

    /// <summary>
    /// Builds Chest with Lid below it and Spark below Lid; the tracks find their targets by the
    /// paths "Lid" and "Lid/Spark", so names and nesting must match the JSON. Sprites and
    /// controller are registered first because the components refer to them by name.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Spawn(string json = Chest)
    {
        var host = new HeadlessHost();
        var catalog = new SpriteCatalog(host.Log);
        catalog.Add("chest/lid", 100, 100);
        catalog.Add("chest/lid_open", 100, 100);
        host.Engine.Rendering.Sprites = catalog;
        host.Engine.Animations.Register("chest", AnimatorController.FromJson("chest", json, host.Log));
        var chest = host.Engine.CreateObject("Chest");
        var lid = host.Engine.CreateObject("Lid");
        lid.Transform.SetParent(chest.Transform, false);
        lid.AddComponent<SpriteRenderer>(r => r.SpriteName = "chest/lid");
        host.Engine.CreateObject("Spark").Transform.SetParent(lid.Transform, false);
        var animator = chest.AddComponent<Animator>(a => a.ControllerName = "chest");
        return (host, animator);
    }

    [Fact]
    public void A_trigger_changes_the_state_in_the_same_frame_and_the_new_state_raises_its_event_on_time()
    {
        var (host, animator) = Spawn();
        var log = new List<string>();
        // Notes the frame along with the event, so the test checks when it fired and not only that
        // it did.
        animator.EventRaised.Add(e => log.Add($"{host.Engine.Time.FrameCount}:{e.State}:{e.Name}"));
        host.Step(10);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Open");
        // Frame 11 takes the transition and shows Opening at time 0. Its event at 0.25 s therefore
        // falls on frame 26, and its end at 0.5 s on frame 41: after 29 more steps the chest is
        // still opening, and one step later it is open.
        host.Step(1);
        Assert.True(animator.IsInState("Opening"));
        host.Step(29);
        Assert.Equal("Opening", animator.CurrentStateName);
        host.Step(1);

        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(["26:Opening:Opened"], log);
        // The transition used the trigger up: re-entering Idle does not open again by itself.
        animator.Play("Idle");
        host.Step(5);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Clip_tracks_move_position_rotation_scale_sprite_colour_alpha_and_active_with_their_interpolation()
    {
        var (host, animator) = Spawn();
        var chest = animator.Transform;
        var lid = chest.Find("Lid")!;
        var lidRenderer = lid.Object.GetComponent<SpriteRenderer>()!;
        var spark = lid.Find("Spark")!.Object;

        // Idle: a smooth rise of the scale from 1 to 2 over 0.5 s; at 0.25 s smoothstep gives a half.
        host.Step(15);
        Assert.Equal(1.5f, chest.LocalScale.X, 3);
        host.Step(15);
        Assert.Equal(new Vector2(2f), chest.LocalScale);

        // Play applies the pose at once, with no step in between. Half of the 0.5 s clip is 0.25
        // s: the lid is halfway to 90 degrees and to (0, 1), the colour halfway from white to red,
        // and the sprite and Spark have just reached their second keys. Alpha is still 1 because
        // its first key is stepped.
        animator.Play("Opening", normalizedTime: 0.5f);
        Assert.Equal(45f, lid.LocalRotation, 3);
        Assert.Equal(new Vector2(0, 0.5f), lid.LocalPosition);
        Assert.Equal("chest/lid_open", lidRenderer.SpriteName);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1f), lidRenderer.Color);
        Assert.True(spark.ActiveSelf);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);

        // Starting the same state again from 0 must also undo what the later keys did: the first
        // sprite returns and Spark is switched off.
        animator.Play("Opening");
        Assert.Equal("chest/lid", lidRenderer.SpriteName);
        Assert.False(spark.ActiveSelf);
        // 29 frames are about 0.483 s, one frame short of the last alpha key and of the exit to
        // Open.
        host.Step(29);
        Assert.Equal(1f, lidRenderer.Color.A);   // stepped: the first key holds until the next one
        Assert.True(animator.IsPlaying);
        // At normal speed the next frame would finish the clip and move on to Open. Still being in
        // Opening ten frames later shows that speed 0 stops the state's clock.
        animator.Speed = 0f;
        host.Step(10);
        Assert.Equal("Opening", animator.CurrentStateName);
    }

    /// <summary>
    /// The first row meets both conditions for Run. In the second the speed equals the limit, and
    /// "greater" is strict; in the third only Armed is missing, and a transition needs all its
    /// conditions. In the last, Hp 0 is below 1, which leads to Hit from any state.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true, 3, "Run")]
    [InlineData(0.5f, true, 3, "Idle")]
    [InlineData(0.6f, false, 3, "Idle")]
    [InlineData(0f, false, 0, "Hit")]
    public void Number_and_bool_conditions_choose_the_transition(float speed, bool armed, int hp, string expected)
    {
        var (host, animator) = Spawn();
        host.Step(1);

        // The setters only store values; the transition is chosen on the next step, which sees all
        // three together.
        animator.SetFloat("Speed", speed);
        animator.SetBool("Armed", armed);
        animator.SetInteger("Hp", hp);
        host.Step(1);

        Assert.Equal(expected, animator.CurrentStateName);
        // Unlike a trigger, these parameters keep their values after a transition has used them.
        Assert.Equal(speed, animator.GetFloat("Speed"));
        Assert.Equal(armed, animator.GetBool("Armed"));
        Assert.Equal(hp, animator.GetInteger("Hp"));
    }

    [Fact]
    public void Re_enabling_starts_the_default_state_and_unknown_names_are_reported_once()
    {
        var (host, animator) = Spawn();
        // Play jumps straight to the state, with no transition or trigger. This moves the animator
        // away from Idle, so that the restart below is visible.
        animator.Play("Open");
        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        Assert.Equal("Idle", animator.CurrentStateName);

        // An unknown state leaves the current one running. Asking twice must add only one message,
        // so a script that repeats the call each frame does not flood the log.
        animator.Play("Closed");
        animator.Play("Closed");
        animator.SetTrigger("Shake");
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Single(host.Log.Snapshot(), e => e.Message.Contains("no state 'Closed'"));
        Assert.True(host.Log.Contains("no parameter 'Shake'", LogType.Warning));
    }

    /// <summary>
    /// The rows go from faults in a readable file to one that cannot be parsed: a missing target
    /// state, a missing parameter, an unknown property, a value of the wrong kind, a path with no
    /// object, and cut-off JSON. The path fault can only be seen against a real object, so its
    /// message names Chest and not a place in the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "states": { "A": { "length": 1 } }, "transitions": [ { "from": "A", "to": "B", "exitTime": 1 } ] }""", "chest.controller.json: transitions[0].to: no state 'B'")]
    [InlineData("""{ "states": { "A": { "length": 1 } }, "transitions": [ { "from": "A", "to": "A", "conditions": [ { "parameter": "Go" } ] } ] }""", "chest.controller.json: transitions[0].conditions[0].parameter: no parameter 'Go'")]
    [InlineData("""{ "states": { "A": { "tracks": [ { "property": "colour", "keys": [] } ] } } }""", "chest.controller.json: states.A.tracks[0].property: unknown value 'colour'")]
    [InlineData("""{ "states": { "A": { "tracks": [ { "path": "Lid", "property": "position", "keys": [ { "time": 0, "value": 3 } ] } ] } } }""", "chest.controller.json: states.A.tracks[0].keys[0].value: a number is not a [x, y] pair")]
    [InlineData("""{ "states": { "A": { "tracks": [ { "path": "Gone", "property": "rotation", "keys": [ { "time": 0, "value": 3 } ] } ] } } }""", "animates 'Gone', which is not below 'Chest'")]
    [InlineData("""{ "states": { "A" """, "chest.controller.json: not valid JSON")]
    public void A_broken_controller_is_reported_by_file_and_member_and_the_object_keeps_going(string json, string expected)
    {
        var (host, animator) = Spawn(json);

        // Half a second of updates gives the faulty transitions and tracks a chance to run, which
        // is where an exception would show.
        host.Step(30);

        Assert.True(host.Log.Contains(expected), string.Join("\n", host.Log.Snapshot().Select(e => e.Message)));
        // An error with "Update of" in its text would mean that the component failed while
        // updating; a broken file must be reported without that.
        Assert.DoesNotContain(host.Log.Snapshot(), e => e.Type == LogType.Error && e.Message.Contains("Update of"));
        if (expected.Contains("not valid JSON"))
        {
            // Only unreadable JSON leaves nothing to play. The animator then holds a fallback
            // controller with no current state.
            Assert.True(animator.Controller!.IsFallback);
            Assert.Null(animator.CurrentStateName);
            Assert.False(animator.IsPlaying);
        }
    }
}
