/*
 * Converts JSON keyframes into a KeyTrack, and single colour or vector members into values. Read
 * checks each key's time, lets TryValue convert its value according to the animated property, and
 * inserts it in time order into four parallel lists that become the track's arrays. TryVector and
 * TryColor only judge and convert; their callers do the reporting, so keyed values and the single
 * members read by ReadColor and ReadVector accept the same forms.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>Reads keyed tracks of the animation files: <c>[{ "time": 0, "value": ..., "curve": "linear" }]</c>.</summary>
internal static class KeyTrackReader
{
    /// <summary>
    /// AnimatorControllerReader casts an index into this array to AnimatedProperty, so the order
    /// must match that enum's numeric values.
    /// </summary>
    public static readonly string[] PropertyNames = ["position", "rotation", "scale", "sprite", "color", "alpha", "active"];

    /// <summary>
    /// Cast by index to Interpolation: linear 0, stepped 1, smooth 2. A key without a curve gets
    /// index 0, linear.
    /// </summary>
    private static readonly string[] CurveNames = ["linear", "stepped", "smooth"];

    /// <summary>
    /// The keys of <paramref name="name"/> in <paramref name="owner"/>, sorted by time. Bad keys are reported and
    /// skipped; null when no key is usable.
    /// </summary>
    public static KeyTrack? Read(JsonMembers owner, string name, AnimatedProperty property)
    {
        var keys = owner.Objects(name);
        // One entry per accepted key in each list, always inserted at the same position, so index
        // i describes the same key in all four.
        var times = new List<float>(keys.Count);
        var values = new List<Vector4>(keys.Count);
        var texts = new List<string?>(keys.Count);
        var curves = new List<Interpolation>(keys.Count);
        foreach (var key in keys)
        {
            // The finite test is needed because a number too large for a float, such as 1e60, can
            // be read as infinity, which would pass the test for 0 or more.
            if (!key.TryRaw("time", out var t) || t.ValueKind != JsonValueKind.Number || !t.TryGetSingle(out float time) || !(time >= 0f) || !float.IsFinite(time))
            {
                key.Report.Warn(key.Member("time"), "a key needs a time of 0 or more seconds; the key is skipped");
                key.WarnUnknown();
                continue;
            }
            // TryValue has already reported why the value was refused, so no second warning is
            // given here.
            if (!TryValue(key, property, out var value, out var text))
            {
                key.WarnUnknown();
                continue;
            }
            var curve = (Interpolation)key.Choice("curve", CurveNames, 0);
            // Sprite names cannot blend, and blending an active flag would give values between 0
            // and 1, so the file's curve is overridden for both.
            if (property is AnimatedProperty.Sprite or AnimatedProperty.Active) curve = Interpolation.Stepped;
            key.WarnUnknown();
            // Walks back from the end to keep times ascending, which KeyTrack.KeyAt needs for its
            // bisection. With 0 and 1 stored, a key at 0.5 moves from position 2 to 1. The strict
            // comparison puts a key after earlier ones of equal time, so the later one in the file
            // is in force from that time on.
            int at = times.Count;
            while (at > 0 && times[at - 1] > time) at--;
            times.Insert(at, time);
            values.Insert(at, value);
            texts.Insert(at, text);
            curves.Insert(at, curve);
        }
        if (times.Count == 0)
        {
            // An absent member gives null without a warning; a list that is present but empty, or
            // has only bad keys, is reported.
            if (keys.Count > 0 || owner.Has(name)) owner.Report.Warn(owner.Member(name), "no usable key; the track is skipped");
            return null;
        }
        // Texts are kept for sprite tracks only; for other properties TextAt sees null and returns
        // null.
        return new KeyTrack(times.ToArray(), values.ToArray(), property == AnimatedProperty.Sprite ? texts.ToArray() : null, curves.ToArray());
    }

    /// <summary>
    /// Packs any kind of value into a Vector4, filling unused components with 0: rotation 90
    /// becomes (90, 0, 0, 0) and active true becomes (1, 0, 0, 0). On false the reason has been
    /// reported.
    /// </summary>
    private static bool TryValue(JsonMembers key, AnimatedProperty property, out Vector4 value, out string? text)
    {
        value = default;
        text = null;
        string member = key.Member("value");
        if (!key.TryRaw("value", out var v))
        {
            key.Report.Warn(member, "missing; the key is skipped");
            return false;
        }
        switch (property)
        {
            case AnimatedProperty.Rotation:
            case AnimatedProperty.Alpha:
                if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d))
                {
                    value = new Vector4((float)d, 0, 0, 0);
                    return true;
                }
                break;
            case AnimatedProperty.Position:
            case AnimatedProperty.Scale:
                // Only scale accepts a single number; a position must be a pair.
                if (TryVector(v, property == AnimatedProperty.Scale, out var xy))
                {
                    value = new Vector4(xy.X, xy.Y, 0, 0);
                    return true;
                }
                break;
            case AnimatedProperty.Sprite:
                if (v.ValueKind == JsonValueKind.String)
                {
                    // The name travels in text, and value stays at zero merely to keep the lists
                    // in step.
                    text = v.GetString();
                    return true;
                }
                break;
            case AnimatedProperty.Color:
                if (TryColor(v, out var c))
                {
                    value = new Vector4(c.R, c.G, c.B, c.A);
                    return true;
                }
                break;
            case AnimatedProperty.Active:
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    value = new Vector4(v.GetBoolean() ? 1 : 0, 0, 0, 0);
                    return true;
                }
                break;
        }
        // Reached when a case breaks out because the JSON kind or content did not suit the
        // property.
        key.Report.Warn(member, $"{JsonMembers.Describe(v.ValueKind)} is not a {Expected(property)}; the key is skipped");
        return false;
    }

    public static bool TryVector(JsonElement v, bool allowNumber, out Vector2 xy)
    {
        xy = default;
        if (allowNumber && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var s) && double.IsFinite(s))
        {
            // One number fills both axes, so 2 becomes (2, 2).
            xy = new Vector2((float)s);
            return true;
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return false;
        var a = v[0];
        var b = v[1];
        if (a.ValueKind != JsonValueKind.Number || b.ValueKind != JsonValueKind.Number) return false;
        xy = new Vector2(a.GetSingle(), b.GetSingle());
        // Checked after the conversion to float, because a large JSON number can turn into
        // infinity there. Callers use xy only when the result is true.
        return float.IsFinite(xy.X) && float.IsFinite(xy.Y);
    }

    public static bool TryColor(JsonElement v, out Color color)
    {
        color = Color.White;
        if (v.ValueKind == JsonValueKind.String) return Color.TryParseHex(v.GetString(), out color);
        if (v.ValueKind != JsonValueKind.Array) return false;
        int n = v.GetArrayLength();
        if (n is not (3 or 4)) return false;
        // Starting from ones makes alpha 1 when only three numbers are given: [1, 0, 0] becomes
        // (1, 0, 0, 1).
        Span<float> c = stackalloc float[4] { 1, 1, 1, 1 };
        for (int i = 0; i < n; i++)
        {
            if (v[i].ValueKind != JsonValueKind.Number) return false;
            c[i] = v[i].GetSingle();
        }
        color = new Color(c[0], c[1], c[2], c[3]);
        return true;
    }

    /// <summary>A colour member ("#RRGGBB[AA]" or [r, g, b, a]), reported and defaulted when bad.</summary>
    public static Color ReadColor(JsonMembers owner, string name, Color fallback)
    {
        // A missing member is normal and gives the fallback silently; only a present but unusable
        // one is reported.
        if (!owner.TryRaw(name, out var v)) return fallback;
        if (TryColor(v, out var c)) return c;
        owner.Report.Warn(owner.Member(name), $"{JsonMembers.Describe(v.ValueKind)} is not a colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]); using the default");
        return fallback;
    }

    /// <summary>A vector member ([x, y], or one number when <paramref name="allowNumber"/>), reported and defaulted when bad.</summary>
    public static Vector2 ReadVector(JsonMembers owner, string name, Vector2 fallback, bool allowNumber = false)
    {
        if (!owner.TryRaw(name, out var v)) return fallback;
        if (TryVector(v, allowNumber, out var xy)) return xy;
        // Invariant formatting writes the fallback with a decimal point whatever the system's
        // culture, matching how JSON writes numbers.
        owner.Report.Warn(owner.Member(name), $"{JsonMembers.Describe(v.ValueKind)} is not [x, y]; using [{fallback.X.ToString(CultureInfo.InvariantCulture)}, {fallback.Y.ToString(CultureInfo.InvariantCulture)}]");
        return fallback;
    }

    /// <summary>
    /// Supplies the end of TryValue's warning; Active is served by the last arm.
    /// </summary>
    private static string Expected(AnimatedProperty p) => p switch
    {
        AnimatedProperty.Rotation => "number of degrees",
        AnimatedProperty.Alpha => "number from 0 to 1",
        AnimatedProperty.Position => "[x, y] pair",
        AnimatedProperty.Scale => "[x, y] pair or a number",
        AnimatedProperty.Sprite => "sprite name",
        AnimatedProperty.Color => "colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a])",
        _ => "true or false",
    };
}
