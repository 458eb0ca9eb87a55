/*
 * Turns controller JSON into an AnimatorController whose cross-references are list indexes rather
 * than names. Load fetches the text from the sprites folder and hands it to Parse, which also
 * serves callers that already hold JSON. Parse reads parameters, then states, then transitions,
 * because ReadTransition looks names up in the two lists filled before it. Problems go to the log
 * instead of being thrown: an unreadable file gives the empty fallback controller, while a
 * rejected track, event or parameter costs only itself.
 */
namespace Swarmbreaker.Engine;

/// <summary>
/// Reads <c>assets/sprites/NAME.controller.json</c>. A missing or broken file is reported by name and gives a
/// controller with no states (the object keeps its static look); a bad member is reported by its path and skipped.
/// </summary>
internal static class AnimatorControllerReader
{
    public const string Extension = ".controller.json";

    /// <summary>
    /// An index into this array is cast to AnimatorParameterType, so the order must follow that
    /// enum's values: "trigger" at 3 is Trigger = 3.
    /// </summary>
    private static readonly string[] TypeNames = ["float", "int", "bool", "trigger"];
    /// <summary>
    /// Cast by index to AnimatorConditionMode in the same way; reordering either side would
    /// silently change what conditions test.
    /// </summary>
    private static readonly string[] ModeNames = ["if", "ifNot", "greater", "less", "equals", "notEqual"];

    public static AnimatorController Load(string name, string? spritesDirectory, Logger log)
    {
        var file = name + Extension;
        if (spritesDirectory is null)
        {
            log.Error($"{file}: no assets folder was found; the object is not animated.");
            return AnimatorController.Empty(name);
        }
        // Missing files and folders raise subclasses of IOException, so they take the fallback
        // path too; other exception types pass through to the caller.
        try
        {
            return Parse(name, File.ReadAllText(Path.Combine(spritesDirectory, file)), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{file}: cannot be read ({e.GetType().Name}); the object is not animated.");
            return AnimatorController.Empty(name);
        }
    }

    public static AnimatorController Parse(string name, string json, Logger log)
    {
        var report = new DataFileReport(name + Extension, log);
        var root = JsonMembers.Parse(json, report);
        if (root is null)
        {
            log.Error($"{name}{Extension}: the object is not animated.");
            return AnimatorController.Empty(name);
        }

        var parameters = new List<AnimatorParameter>();
        foreach (var p in root.Objects("parameters"))
        {
            var paramName = p.String("name", null);
            var type = (AnimatorParameterType)p.Choice("type", TypeNames, 0);
            // Values are stored as floats whatever the type, so a bool default is read as true or
            // false and becomes 1 or 0.
            float def = type is AnimatorParameterType.Bool ? (p.Bool("default", false) ? 1f : 0f) : p.Float("default", 0f);
            p.WarnUnknown();
            // The first parameter of a given name wins. Skipped ones are not added, so the index a
            // condition stores always matches the final list.
            if (string.IsNullOrEmpty(paramName) || parameters.Exists(x => x.Name == paramName))
            {
                p.Report.Warn(p.Member("name"), paramName is null or "" ? "a parameter needs a name; skipped" : $"a second parameter '{paramName}'; skipped");
                continue;
            }
            // A trigger starts unset: whatever default the file gives is replaced by 0.
            parameters.Add(new AnimatorParameter(paramName, type, type == AnimatorParameterType.Trigger ? 0f : def));
        }

        var states = new List<AnimatorState>();
        // The count before the add is the new state's position, so AnimatorState.Index equals its
        // place in the list.
        foreach (var (stateName, s) in root.Entries("states")) states.Add(ReadState(states.Count, stateName, s));

        // Falls back to the first state, or -1 with none. With states idle and run, "run" gives 1,
        // while an unknown "fly" is reported and leaves 0.
        int defaultState = states.Count > 0 ? 0 : -1;
        var defaultName = root.String("defaultState", null);
        if (defaultName is not null)
        {
            int i = states.FindIndex(x => x.Name == defaultName);
            if (i >= 0) defaultState = i;
            else root.Report.Warn(root.Member("defaultState"), $"no state '{defaultName}'; the first state is the default");
        }

        var transitions = new List<AnimatorTransition>();
        foreach (var t in root.Objects("transitions"))
        {
            var tr = ReadTransition(t, states, parameters);
            if (tr is not null) transitions.Add(tr);
        }
        root.WarnUnknown();
        // A readable file that lists no states still has IsFallback false; only Empty sets it.
        return new AnimatorController(name, parameters, states, transitions, defaultState, isFallback: false);
    }

    private static AnimatorState ReadState(int index, string name, JsonMembers s)
    {
        float speed = s.Float("speed", 1f, 0f, 100f);
        bool loop = s.Bool("loop", false);
        var tracks = new List<AnimationClip.Track>();
        // Collects the latest key or event time, which becomes the clip length when the file gives
        // none. Keys ending at 0.5 and an event at 0.8 give 0.8.
        float end = 0f;
        foreach (var t in s.Objects("tracks"))
        {
            var path = t.String("path", "") ?? "";
            // Tested before Choice because the default index 0 would turn a track without a
            // property into a position track.
            if (!t.Has("property"))
            {
                t.Report.Warn(t.Member("property"), "a track needs a property; skipped");
                t.WarnUnknown();
                continue;
            }
            var property = (AnimatedProperty)t.Choice("property", KeyTrackReader.PropertyNames, 0);
            var keys = KeyTrackReader.Read(t, "keys", property);
            t.WarnUnknown();
            if (keys is null) continue;
            tracks.Add(new AnimationClip.Track(path, property, keys));
            end = Math.Max(end, keys.LastTime);
        }
        var events = new List<AnimatorEvent>();
        foreach (var e in s.Objects("events"))
        {
            var eventName = e.String("name", null);
            // The default of -1 makes a missing time fail the check below, while an explicit 0 is
            // accepted.
            float time = e.Float("time", -1f);
            e.WarnUnknown();
            if (string.IsNullOrEmpty(eventName) || time < 0f)
            {
                e.Report.Warn(e.Path, "an event needs a name and a time of 0 or more seconds; skipped");
                continue;
            }
            events.Add(new AnimatorEvent(eventName, time, name));
            end = Math.Max(end, time);
        }
        // Events may be listed in any order, but AnimatorState.Events promises time order.
        // List.Sort is not stable, so events with equal times have no guaranteed order.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        // Read after both loops because end is its default. A length given in the file is used
        // even when it is shorter than end.
        float length = s.Float("length", end, 0f, 3600f);
        s.WarnUnknown();
        return new AnimatorState(index, name, new AnimationClip(name, length, loop, tracks.ToArray()), speed, events.ToArray());
    }

    /// <summary>
    /// Returns null when the transition is skipped, after reporting the reason; Parse then leaves
    /// it out and keeps the rest in file order.
    /// </summary>
    private static AnimatorTransition? ReadTransition(JsonMembers t, List<AnimatorState> states, List<AnimatorParameter> parameters)
    {
        var fromName = t.String("from", null);
        var toName = t.String("to", null);
        int from = fromName is "any" or "Any" ? AnimatorTransition.AnyState : states.FindIndex(x => x.Name == fromName);
        int to = states.FindIndex(x => x.Name == toName);
        // A negative value stands for no exit time, which is what AnimatorTransition.HasExitTime
        // tests; 0 counts as having one.
        float exitTime = t.Float("exitTime", -1f, 0f, 1000f);
        var conditions = new List<AnimatorCondition>();
        foreach (var c in t.Objects("conditions"))
        {
            var paramName = c.String("parameter", null);
            int p = paramName is null ? -1 : parameters.FindIndex(x => x.Name == paramName);
            var mode = (AnimatorConditionMode)c.Choice("mode", ModeNames, 0);
            float threshold = c.Float("value", 0f);
            c.WarnUnknown();
            // The whole transition goes, not just this condition, since with one test fewer it
            // could fire when it was not meant to.
            if (p < 0)
            {
                c.Report.Warn(c.Member("parameter"), paramName is null ? "a condition needs a parameter; the transition is skipped" : $"no parameter '{paramName}'; the transition is skipped");
                t.WarnUnknown();
                return null;
            }
            conditions.Add(new AnimatorCondition(p, mode, threshold));
        }
        t.WarnUnknown();
        if (fromName is null || (from < 0 && from != AnimatorTransition.AnyState))
        {
            t.Report.Warn(t.Member("from"), fromName is null ? "a transition needs a 'from' state (or \"any\"); skipped" : $"no state '{fromName}'; the transition is skipped");
            return null;
        }
        if (to < 0)
        {
            t.Report.Warn(t.Member("to"), toName is null ? "a transition needs a 'to' state; skipped" : $"no state '{toName}'; the transition is skipped");
            return null;
        }
        if (conditions.Count == 0 && exitTime < 0f)
        {
            t.Report.Warn(t.Path, "a transition with neither conditions nor an exit time would fire at once; skipped");
            return null;
        }
        return new AnimatorTransition(from, to, conditions.ToArray(), exitTime);
    }
}
