/*
 * Steps a headless engine full of animated objects under FrameMeter and reports the cost per
 * frame. Run registers one skeleton and one controller, both parsed from the JSON constants,
 * creates the objects that refer to them by name, then hands its local Frame to the meter. Frame
 * starts new animation work before each host.Step and clears the audio commands after it. The
 * event counter is shared by the handlers of rigs and animators, and it includes the warm-up
 * frames.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>
/// A wave's worth of animated things: rigs looping on track 0 with a weapon one-shot mixed over them on track 1
/// every second, frame-sequence coins, animators cycling between states on a trigger, and shots with their
/// sound. Reports time and allocation per frame; the steady state should allocate nothing.
/// </summary>
public sealed class AnimationScenario : IScenario
{
    /// <summary>
    /// Also the firing period in frames, through rigs[frame % Rigs]: a change here alters both the
    /// load and how often each rig fires.
    /// </summary>
    private const int Rigs = 60;
    private const int Coins = 60;
    private const int Animators = 30;

    /// <summary>
    /// Idle turns the wings while Fire keys the root's scale and the body's colour, so the two
    /// tracks key different things. Spin has frames instead of bones: three at 12 a second make a
    /// pass of 0.25 s.
    /// </summary>
    private const string Rig = """
        {
          "bones": [ { "name": "root" }, { "name": "wing_l", "parent": "root", "position": [-0.4, 0] }, { "name": "wing_r", "parent": "root", "position": [0.4, 0] } ],
          "slots": [ { "name": "body", "bone": "root", "sprite": "b/body" }, { "name": "wing_l", "bone": "wing_l", "sprite": "b/wing" }, { "name": "wing_r", "bone": "wing_r", "sprite": "b/wing" } ],
          "animations": {
            "Idle": { "duration": 0.4, "bones": {
              "wing_l": { "rotation": [ { "time": 0, "value": 0 }, { "time": 0.2, "value": 30, "curve": "smooth" }, { "time": 0.4, "value": 0 } ] },
              "wing_r": { "rotation": [ { "time": 0, "value": 0 }, { "time": 0.2, "value": -30, "curve": "smooth" }, { "time": 0.4, "value": 0 } ] } },
              "events": [ { "time": 0.2, "name": "flap" } ] },
            "Fire": { "duration": 0.3, "bones": { "root": { "scale": [ { "time": 0, "value": 1 }, { "time": 0.15, "value": 1.2 }, { "time": 0.3, "value": 1 } ] } },
              "slots": { "body": { "color": [ { "time": 0, "value": "#FFFFFF" }, { "time": 0.1, "value": "#FF8080" }, { "time": 0.3, "value": "#FFFFFF" } ] } } },
            "Spin": { "frames": ["b/coin1", "b/coin2", "b/coin3"], "frameRate": 12 }
          }
        }
        """;

    /// <summary>
    /// Go leads from Idle to Pop; the way back has no condition, only an exit time, so one trigger
    /// gives one round trip.
    /// </summary>
    private const string Controller = """
        {
          "parameters": [ { "name": "Go", "type": "trigger" } ],
          "states": {
            "Idle": { "loop": true, "length": 1, "tracks": [ { "property": "scale", "keys": [ { "time": 0, "value": 1 }, { "time": 0.5, "value": 1.1 }, { "time": 1, "value": 1 } ] } ] },
            "Pop": { "length": 0.5, "events": [ { "time": 0.25, "name": "pop" } ], "tracks": [ { "property": "rotation", "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 360 } ] } ] }
          },
          "transitions": [ { "from": "Idle", "to": "Pop", "conditions": [ { "parameter": "Go" } ] }, { "from": "Pop", "to": "Idle", "exitTime": 1 } ]
        }
        """;

    public string Name => "animation";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = FindAssets(), Logger = new Logger(console: null) });
        var engine = host.Engine;
        var catalog = new SpriteCatalog(host.Log);
        foreach (var s in new[] { "b/body", "b/wing", "b/coin1", "b/coin2", "b/coin3" }) catalog.Add(s, 100, 100);
        engine.Rendering.Sprites = catalog;
        // Registered before any component is created, since the components below look these up by
        // name.
        engine.Animations.Register("bug", SkeletonData.FromJson("bug", Rig, host.Log));
        engine.Animations.Register("chest", AnimatorController.FromJson("chest", Controller, host.Log));

        var rigs = new SkeletonAnimation[Rigs];
        int events = 0;
        for (int i = 0; i < Rigs; i++)
        {
            rigs[i] = engine.CreateObject("Bug").AddComponent<SkeletonAnimation>(a =>
            {
                a.DataName = "bug";
                a.AnimationName = "Idle";
            });
            // Relies on AnimationState being there as soon as AddComponent returns.
            rigs[i].AnimationState.Event += (_, _) => events++;
        }
        for (int i = 0; i < Coins; i++)
        {
            engine.CreateObject("Coin").AddComponent<SkeletonAnimation>(a =>
            {
                a.DataName = "bug";
                a.AnimationName = "Spin";
            });
        }
        var animators = new Animator[Animators];
        for (int i = 0; i < Animators; i++)
        {
            animators[i] = engine.CreateObject("Chest").AddComponent<Animator>(a => a.ControllerName = "chest");
            animators[i].EventRaised.Add(_ => events++);
        }

        int frame = 0;
        void Frame()
        {
            frame++;
            // Every rig fires its weapon once a second, spread over the frames.
            var rig = rigs[frame % Rigs];
            var state = rig.AnimationState;
            // The order matters: the empty entry gives Fire something to mix in from over 0.1 s,
            // and the empty one queued behind it lets track 1 fade out again over Idle.
            state.SetEmptyAnimation(1, 0f);
            state.AddAnimation(1, "Fire", false, 0f).MixDuration = 0.1f;
            state.AddEmptyAnimation(1, 0.1f, 0.2f);
            // Frame 20 triggers animator 1, frame 40 animator 2 and frame 600 animator 0 again, so
            // each gets one trigger in 600 frames.
            if (frame % 20 == 0) animators[frame / 20 % Animators].SetTrigger("Go");
            if (frame % 6 == 0) engine.Audio.PlayOneShot("shot");
            host.Step();
            // Nothing in this scenario plays the commands, so they are dropped each frame instead
            // of piling up during the measurement.
            engine.Audio.ClearCommands();
        }

        // The 600 warm-up frames cover one full round of animator triggers and ten shots per rig;
        // the 1200 measured ones hold exactly two such rounds, so the load is even.
        var result = FrameMeter.Measure(Frame, warmupFrames: 600, frames: 1200);
        return
        [
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
            new("rigs", Rigs),
            new("frame_sequences", Coins),
            new("animators", Animators),
            new("events", events),
        ];
    }

    /// <summary>The repository's assets, for the real sound data; without them the shots are silent no-ops.</summary>
    private static string? FindAssets()
    {
        // Climbs from the program's folder towards the root and takes the first assets folder that
        // holds Resources/Audio, so it works from any build output depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Resources", "Audio"))) return candidate;
        }
        return null;
    }
}
