/*
 * Turns the JSON text of a rig into a SkeletonData whose parts refer to each other by list index
 * instead of by name. Load fetches the text and hands it to Parse, which SkeletonData.FromJson
 * also calls directly. Parse reads bones, then slots, then skins and animations, because each step
 * looks names up in the lists built before it. Nothing is kept between calls: the lists and the
 * JSON members, which carry the problem report, travel as arguments.
 */
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Reads <c>assets/sprites/NAME.anim.json</c>. A missing or unreadable file, or one that is not JSON, is reported
/// by name and gives the static sprite NAME instead; a bad member is reported by its path and skipped or defaulted.
/// </summary>
internal static class SkeletonDataReader
{
    /// <summary>
    /// Appended to the rig's name for both the path to read and the name problems are reported
    /// under: "bugs/bee" becomes "bugs/bee.anim.json".
    /// </summary>
    public const string Extension = ".anim.json";

    /// <summary>
    /// Frames per second of a frame sequence when neither the animation nor the rig gives a
    /// frameRate.
    /// </summary>
    private const float DefaultFrameRate = 12f;

    public static SkeletonData Load(string name, string? spritesDirectory, Logger log)
    {
        var file = name + Extension;
        if (spritesDirectory is null)
        {
            log.Error($"{file}: no assets folder was found; showing the sprite '{name}' without animation.");
            return SkeletonData.StaticSprite(name, name);
        }
        string text;
        try
        {
            // A missing file or folder raises a kind of IOException, so it ends in the same
            // fallback as a locked file. Exceptions of other kinds pass on to the caller.
            text = File.ReadAllText(Path.Combine(spritesDirectory, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{file}: cannot be read ({e.GetType().Name}); showing the sprite '{name}' without animation.");
            return SkeletonData.StaticSprite(name, name);
        }
        return Parse(name, text, log);
    }

    public static SkeletonData Parse(string name, string json, Logger log)
    {
        var file = name + Extension;
        var report = new DataFileReport(file, log);
        var root = JsonMembers.Parse(json, report);
        if (root is null)
        {
            log.Error($"{file}: showing the sprite '{name}' without animation.");
            return SkeletonData.StaticSprite(name, name);
        }

        // ReadSlots uses this sprite only when the file has no "slots" member; otherwise each slot
        // names its own.
        string sprite = root.String("sprite", name) ?? name;
        float frameRate = root.Float("frameRate", DefaultFrameRate, 0.1f, 240f);
        var bones = ReadBones(root);
        var slots = ReadSlots(root, bones, sprite);
        var skins = ReadSkins(root, slots);
        var animations = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
        foreach (var (animName, anim) in root.Entries("animations"))
            animations[animName] = ReadAnimation(animName, anim, bones, slots, frameRate);
        // Stays after the last read of root, so that the members asked for above are not taken for
        // unknown ones.
        root.WarnUnknown();
        return new SkeletonData(name, bones, slots, skins, animations, isFallback: false);
    }

    /// <summary>
    /// Returns at least one bone, with each bone's index equal to its place in the list; slots and
    /// timelines store that index.
    /// </summary>
    private static List<BoneData> ReadBones(JsonMembers root)
    {
        var bones = new List<BoneData>();
        foreach (var b in root.Objects("bones"))
        {
            var boneName = b.String("name", null);
            if (string.IsNullOrEmpty(boneName) || bones.Exists(x => x.Name == boneName))
            {
                b.Report.Warn(b.Member("name"), boneName is null or "" ? "a bone needs a name; skipped" : $"a second bone '{boneName}'; skipped");
                continue;
            }
            int parent = -1;
            var parentName = b.String("parent", null);
            if (parentName is not null)
            {
                // Only bones already accepted are searched, so a parent's index is lower than its
                // child's. A bone that names itself or a later bone gets -1 and hangs from the
                // object.
                parent = bones.FindIndex(x => x.Name == parentName);
                if (parent < 0) b.Report.Warn(b.Member("parent"), $"no bone '{parentName}' before this one; the bone hangs from the object");
            }
            var position = KeyTrackReader.ReadVector(b, "position", Vector2.Zero);
            float rotation = b.Float("rotation", 0f, -36000f, 36000f);
            var scale = KeyTrackReader.ReadVector(b, "scale", Vector2.One, allowNumber: true);
            b.WarnUnknown();
            // The index counts accepted bones, not JSON entries, so a skipped one leaves no gap:
            // with root, arm, a second arm and hand, the hand gets index 2.
            bones.Add(new BoneData(bones.Count, boneName, parent, position, rotation, scale));
        }
        // Bone 0 has to exist, since ReadSlots falls back to it and names it in its warning.
        if (bones.Count == 0) bones.Add(new BoneData(0, "root", -1, Vector2.Zero, 0f, Vector2.One));
        return bones;
    }

    private static List<SlotData> ReadSlots(JsonMembers root, List<BoneData> bones, string sprite)
    {
        var slots = new List<SlotData>();
        // Tests for the member, not for its contents: a "slots" list that is present but empty
        // does not bring in the default slot.
        if (!root.Has("slots"))
        {
            slots.Add(new SlotData(0, "main", 0, sprite, Color.White));
            return slots;
        }
        foreach (var s in root.Objects("slots"))
        {
            var slotName = s.String("name", null);
            if (string.IsNullOrEmpty(slotName) || slots.Exists(x => x.Name == slotName))
            {
                s.Report.Warn(s.Member("name"), slotName is null or "" ? "a slot needs a name; skipped" : $"a second slot '{slotName}'; skipped");
                continue;
            }
            int bone = 0;
            var boneName = s.String("bone", null);
            if (boneName is not null)
            {
                bone = bones.FindIndex(x => x.Name == boneName);
                if (bone < 0)
                {
                    s.Report.Warn(s.Member("bone"), $"no bone '{boneName}'; the slot rides on '{bones[0].Name}'");
                    bone = 0;
                }
            }
            var slotSprite = s.String("sprite", null);
            var color = KeyTrackReader.ReadColor(s, "color", Color.White);
            s.WarnUnknown();
            slots.Add(new SlotData(slots.Count, slotName, bone, slotSprite, color));
        }
        return slots;
    }

    private static Dictionary<string, string?[]> ReadSkins(JsonMembers root, List<SlotData> slots)
    {
        var skins = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var (skinName, skin) in root.Entries("skins"))
        {
            // Entries start as null, and only slots the skin mentions are filled in. Names that
            // match no slot are not asked for here, which leaves them to WarnUnknown.
            var sprites = new string?[slots.Count];
            foreach (var slot in slots)
            {
                if (skin.Has(slot.Name)) sprites[slot.Index] = skin.String(slot.Name, null);
            }
            skin.WarnUnknown();
            skins[skinName] = sprites;
        }
        return skins;
    }

    /// <summary>
    /// Gathers the timelines and events of one clip while "end" follows the latest moment any of
    /// them needs; that becomes the duration unless the file gives one.
    /// </summary>
    private static SkeletonClip ReadAnimation(string name, JsonMembers anim, List<BoneData> bones, List<SlotData> slots, float defaultFrameRate)
    {
        var boneTimelines = new List<SkeletonClip.Timeline>();
        var slotTimelines = new List<SkeletonClip.Timeline>();
        float end = 0f;

        var frames = anim.Strings("frames");
        if (anim.Has("frames") && frames.Count == 0) anim.Report.Warn(anim.Member("frames"), "no frames");
        float frameRate = anim.Float("frameRate", defaultFrameRate, 0.1f, 240f);
        if (frames.Count > 0)
        {
            int slot = 0;
            var slotName = anim.String("slot", null);
            if (slotName is not null)
            {
                slot = slots.FindIndex(x => x.Name == slotName);
                if (slot < 0)
                {
                    anim.Report.Warn(anim.Member("slot"), $"no slot '{slotName}'; the frames show in '{slots[0].Name}'");
                    slot = 0;
                }
            }
            var times = new float[frames.Count];
            // The lower bound of 0.1 on the frame rate keeps this division away from zero.
            for (int i = 0; i < times.Length; i++) times[i] = i / frameRate;
            var curves = new Interpolation[frames.Count];
            // Stepped keys hold each sprite until the next one, as names cannot be blended. The
            // vectors passed along with them stay zero.
            Array.Fill(curves, Interpolation.Stepped);
            slotTimelines.Add(new SkeletonClip.Timeline(slot, AnimatedProperty.Sprite, new KeyTrack(times, new Vector4[frames.Count], frames.ToArray(), curves)));
            // One frame past the last key, so the last frame shows as long as the others: 6 frames
            // at 12 per second have keys from 0 to about 0.417 s and end at 0.5 s.
            end = frames.Count / frameRate;
        }

        foreach (var (boneName, tracks) in anim.Entries("bones"))
        {
            int bone = bones.FindIndex(x => x.Name == boneName);
            if (bone < 0) anim.Report.Warn(tracks.Path, "no such bone; its tracks are skipped");
            foreach (var property in new[] { AnimatedProperty.Position, AnimatedProperty.Rotation, AnimatedProperty.Scale })
            {
                // Reads the keys even when the bone is unknown, so mistakes in them are still
                // reported and the members count as known; the next line then drops them.
                var keys = KeyTrackReader.Read(tracks, KeyTrackReader.PropertyNames[(int)property], property);
                if (keys is null || bone < 0) continue;
                boneTimelines.Add(new SkeletonClip.Timeline(bone, property, keys));
                end = Math.Max(end, keys.LastTime);
            }
            tracks.WarnUnknown();
        }

        foreach (var (slotName, tracks) in anim.Entries("slots"))
        {
            int slot = slots.FindIndex(x => x.Name == slotName);
            if (slot < 0) anim.Report.Warn(tracks.Path, "no such slot; its tracks are skipped");
            foreach (var property in new[] { AnimatedProperty.Sprite, AnimatedProperty.Color, AnimatedProperty.Alpha })
            {
                var keys = KeyTrackReader.Read(tracks, KeyTrackReader.PropertyNames[(int)property], property);
                if (keys is null || slot < 0) continue;
                slotTimelines.Add(new SkeletonClip.Timeline(slot, property, keys));
                end = Math.Max(end, keys.LastTime);
            }
            tracks.WarnUnknown();
        }

        var events = new List<SkeletonEvent>();
        foreach (var e in anim.Objects("events"))
        {
            var eventName = e.String("name", null);
            // The default of -1 makes a missing time fail the same test as a negative one, while 0
            // is accepted.
            float time = e.Float("time", -1f);
            if (string.IsNullOrEmpty(eventName) || time < 0f)
            {
                e.Report.Warn(e.Path, "an event needs a name and a time of 0 or more seconds; skipped");
                e.WarnUnknown();
                continue;
            }
            e.WarnUnknown();
            events.Add(new SkeletonEvent(eventName, time));
            end = Math.Max(end, time);
        }
        // SkeletonClip.Events promises time order, and the file may list events in any order.
        // List.Sort is not stable, so events with equal times may change places.
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));

        // A duration in the file wins over the computed end, even a shorter one: with a last key
        // at 0.8 s, "duration": 0.5 gives 0.5.
        float duration = anim.Float("duration", end, 0f, 3600f);
        anim.WarnUnknown();
        // Keys only at time 0 lead here, for example. At zero length TrackEntry.AnimationTime
        // stays at 0 and IsComplete turns true once the entry has started. An animation with no
        // content at all raises no warning.
        if (duration <= 0f && (boneTimelines.Count > 0 || slotTimelines.Count > 0 || events.Count > 0))
            anim.Report.Warn(anim.Path, "lasts 0 s; give it a duration");
        return new SkeletonClip(name, duration, boneTimelines.ToArray(), slotTimelines.ToArray(), events.ToArray());
    }
}
