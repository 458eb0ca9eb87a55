/*
 * Converts JSON elements to the .NET values that template members need, with TryConvert as the
 * main entry. It tests the target type case by case and leaves the details to TryNumber,
 * TryVector, TryColor, TryShape and TryBurst; for arrays and lists it calls itself on each element
 * and builds the result with MakeCollection. Failures come back as an error text without the
 * member's path, which the caller has to add. Reference types are only recognised here, through
 * IsReference and ElementOf, and not converted. The class keeps no state; sprites are looked up in
 * the catalog passed in.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Turns the JSON value of a template member into the member's type, or says why it cannot.</summary>
internal static class TemplateValues
{
    /// <summary>Members that name objects of the copy by path: scene objects, transforms, components and interfaces.</summary>
    public static bool IsReference(Type t) =>
        t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) || (t.IsInterface && !t.IsGenericType);

    /// <summary>The element type of an array or list member; null for anything else.</summary>
    public static Type? ElementOf(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        // Only List<T> itself matches; another generic collection, or a class derived from
        // List<T>, gives null and so cannot be set as a collection.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>An array or list of <paramref name="t"/>'s element type holding <paramref name="items"/>.</summary>
    public static object MakeCollection(Type t, Type element, IReadOnlyList<object?> items)
    {
        // An array needs its length up front and is filled by index, while a list is created empty
        // and grown through the non-generic IList. The items must already have the element type,
        // because IList.Add throws on a value of another type.
        if (t.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(t)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// On success the error is null, but the value may be null as well, when JSON null was given
    /// for a string or nullable type; callers have to go by the return value. On failure the value
    /// is null and the error says what was expected and what was found.
    /// </summary>
    public static bool TryConvert(JsonElement v, Type t, SpriteCatalog sprites, out object? value, out string? error)
    {
        value = null;
        error = null;
        var underlying = Nullable.GetUnderlyingType(t);
        if (underlying is not null)
        {
            if (v.ValueKind == JsonValueKind.Null) return true;
            // From here on a nullable type is handled as its underlying type. The boxed result
            // still fits the member, since boxing an int? that has a value gives a plain int.
            t = underlying;
        }
        if (t == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.Null) return true;
            if (v.ValueKind != JsonValueKind.String) return Fail("a string", v, out error);
            value = v.GetString();
            return true;
        }
        if (t == typeof(bool))
        {
            if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Fail("true or false", v, out error);
            value = v.GetBoolean();
            return true;
        }
        if (t == typeof(int))
        {
            // TryGetInt32 throws on other kinds, hence the test before it. Numbers outside the int
            // range are refused, and so is anything written with a fraction, even 2.0.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return Fail("a whole number", v, out error);
            value = i;
            return true;
        }
        if (t == typeof(float) || t == typeof(double))
        {
            if (!TryNumber(v, out var d)) return Fail("a number", v, out error);
            // The cast to object keeps the two branches apart. Without it the conditional would
            // widen the float to double, and a float member would be handed a boxed double.
            value = t == typeof(float) ? (object)(float)d : d;
            return true;
        }
        if (t.IsEnum)
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
            {
                value = Enum.ToObject(t, n);
                return true;
            }
            // Names must match in case. Enum.TryParse also accepts digits inside a string, so "99"
            // would parse for any int-based enum; IsDefined then lets through only values the enum
            // declares.
            if (v.ValueKind == JsonValueKind.String && Enum.TryParse(t, v.GetString(), ignoreCase: false, out var e) && Enum.IsDefined(t, e!))
            {
                value = e;
                return true;
            }
            error = $"expected one of {string.Join(", ", Enum.GetNames(t))} (or its number), found {Show(v)}";
            return false;
        }
        if (t == typeof(Vector2))
        {
            if (!TryVector(v, out var p)) return Fail("[x, y] or one number", v, out error);
            value = p;
            return true;
        }
        if (t == typeof(Color))
        {
            if (!TryColor(v, out var c)) return Fail("a colour \"#RRGGBB\" or \"#RRGGBBAA\"", v, out error);
            value = c;
            return true;
        }
        if (t == typeof(Sprite))
        {
            if (v.ValueKind != JsonValueKind.String) return Fail("a sprite name", v, out error);
            var name = v.GetString()!;
            // A well-formed but unknown name gets its own message, so that a missing sprite is not
            // mistaken for a value of the wrong kind.
            if (!sprites.TryGet(name, out var sprite))
            {
                error = $"no sprite named '{name}' under the sprites folder";
                return false;
            }
            value = sprite;
            return true;
        }
        if (t == typeof(MinMaxFloat))
        {
            // A single number is tried first and uses the one-value constructor; [1, 3] falls
            // through to the pair below.
            if (TryNumber(v, out var d))
            {
                value = new MinMaxFloat((float)d);
                return true;
            }
            if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && TryNumber(v[0], out var a) && TryNumber(v[1], out var b))
            {
                value = new MinMaxFloat((float)a, (float)b);
                return true;
            }
            return Fail("a number or [min, max]", v, out error);
        }
        if (t == typeof(MinMaxColor))
        {
            if (TryColor(v, out var c))
            {
                value = new MinMaxColor(c);
                return true;
            }
            if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && TryColor(v[0], out var a) && TryColor(v[1], out var b))
            {
                value = new MinMaxColor(a, b);
                return true;
            }
            return Fail("a colour or [colour, colour]", v, out error);
        }
        if (t == typeof(ParticleGradient))
        {
            var keys = new List<(float, Color)>();
            // At least two entries are needed because the key positions are divided by count - 1,
            // which would be zero for a single one.
            if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() >= 2)
            {
                int count = v.GetArrayLength();
                for (int i = 0; i < count; i++)
                {
                    if (!TryColor(v[i], out var c)) return Fail("two or more colours", v, out error);
                    // The first key lies at 0 and the last at 1, with equal steps between: three
                    // colours land at 0, 0.5 and 1. The cast to float prevents an integer division
                    // that would put every key but the last at 0.
                    keys.Add((i / (float)(count - 1), c));
                }
                value = new ParticleGradient(keys.ToArray());
                return true;
            }
            return Fail("two or more colours, spread evenly over the lifetime", v, out error);
        }
        if (t == typeof(ParticleCurve))
        {
            var keys = new List<(float, float)>();
            // Uses the same even spacing as the gradient: five numbers land at 0, 0.25, 0.5, 0.75
            // and 1. One entry that is not a number fails the whole curve.
            if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() >= 2)
            {
                int count = v.GetArrayLength();
                for (int i = 0; i < count; i++)
                {
                    if (!TryNumber(v[i], out var d)) return Fail("two or more numbers", v, out error);
                    keys.Add((i / (float)(count - 1), (float)d));
                }
                value = new ParticleCurve(keys.ToArray());
                return true;
            }
            return Fail("two or more numbers, spread evenly over the lifetime", v, out error);
        }
        if (t == typeof(ParticleShape)) return TryShape(v, out value, out error);
        if (t == typeof(ParticleBurst)) return TryBurst(v, out value, out error);
        // Collections of references are kept out because their items are paths, not values to
        // convert; asked for one, this method ends in the error at the bottom.
        if (ElementOf(t) is { } element && !IsReference(element))
        {
            if (v.ValueKind != JsonValueKind.Array) return Fail("an array", v, out error);
            var items = new List<object?>();
            int index = 0;
            foreach (var item in v.EnumerateArray())
            {
                if (!TryConvert(item, element, sprites, out var one, out var inner))
                {
                    // The index is put in front of the inner message, giving for example "[2]:
                    // expected a number, found true". Nested lists add one index per level,
                    // outermost first. The first bad element ends the conversion, so no partly
                    // filled collection is returned.
                    error = $"[{index.ToString(CultureInfo.InvariantCulture)}]: {inner}";
                    return false;
                }
                items.Add(one);
                index++;
            }
            value = MakeCollection(t, element, items);
            return true;
        }
        error = $"members of type {t.Name} cannot be set from a template";
        return false;
    }

    /// <summary>
    /// Every number read as a double goes through here. The kind test comes first because
    /// TryGetDouble throws on other kinds, and the finite test refuses a literal too large for a
    /// double, such as 1e999.
    /// </summary>
    public static bool TryNumber(JsonElement v, out double d)
    {
        d = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out d) && double.IsFinite(d);
    }

    /// <summary>
    /// One number fills both axes, so 2 gives (2, 2), which suits a uniform scale or a square size.
    /// The array length is checked before indexing, as v[1] throws on a shorter array.
    /// </summary>
    public static bool TryVector(JsonElement v, out Vector2 p)
    {
        p = default;
        if (TryNumber(v, out var n))
        {
            p = new Vector2((float)n, (float)n);
            return true;
        }
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && TryNumber(v[0], out var x) && TryNumber(v[1], out var y))
        {
            p = new Vector2((float)x, (float)y);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Only strings reach the hex parser, so a colour written as a JSON number is refused.
    /// </summary>
    public static bool TryColor(JsonElement v, out Color c)
    {
        c = default;
        return v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString(), out c);
    }

    /// <summary>
    /// Objects and arrays are named rather than printed, which keeps a log message short however
    /// large the value is. Numbers, true, false and null appear as they are written in the JSON.
    /// </summary>
    public static string Show(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => v.GetRawText(),
    };

    private static bool TryShape(JsonElement v, out object? value, out string? error)
    {
        value = null;
        error = null;
        if (v.ValueKind == JsonValueKind.String && v.GetString() == "point")
        {
            value = ParticleShape.Point;
            return true;
        }
        // TryGetProperty throws on anything but an object, so the kind of the element has to be
        // tested first. A string other than "point" also ends here.
        if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String)
        {
            error = $"expected \"point\" or an object with \"kind\" (point, circle, cone, box), found {Show(v)}";
            return false;
        }
        if (kind.GetString() == "circle" && !v.TryGetProperty("radius", out _))
        {
            // A circle without its radius would emit from its centre only.
            error = "a circle shape needs its \"radius\"";
            return false;
        }
        // A radius that is left out counts as 0; the test above has already turned away a circle
        // without one.
        float radius = v.TryGetProperty("radius", out var r) && TryNumber(r, out var rd) ? (float)rd : 0f;
        if (radius < 0)
        {
            // Show(r) is only reached when a radius was read, because the fallback of 0 is not
            // below zero.
            error = $"the shape's \"radius\" {Show(r)} is below zero";
            return false;
        }
        switch (kind.GetString())
        {
            case "point":
                value = ParticleShape.Point;
                return true;
            case "circle":
                value = ParticleShape.Circle(radius);
                return true;
            case "cone":
                // A cone may leave out both numbers and then gets an angle of 25 and a radius of
                // 0.
                float angle = v.TryGetProperty("angle", out var a) && TryNumber(a, out var ad) ? (float)ad : 25f;
                value = ParticleShape.Cone(angle, radius);
                return true;
            case "box":
                // The size may be one number for a square or [x, y]. Left out, it is (1, 1), which
                // passes the check below, so Show(s) always has a real element to print.
                var size = v.TryGetProperty("size", out var s) && TryVector(s, out var sv) ? sv : Vector2.One;
                if (size.X < 0 || size.Y < 0)
                {
                    error = $"the shape's \"size\" {Show(s)} is below zero";
                    return false;
                }
                value = ParticleShape.Box(size);
                return true;
        }
        // Each known kind returns inside the switch, so only an unknown word gets this far.
        error = $"unknown shape kind \"{kind.GetString()}\" (expected point, circle, cone or box)";
        return false;
    }

    /// <summary>
    /// Builds a burst with either a fixed count or a range of counts. Negative amounts are refused
    /// before the form is chosen, so the message names the member at fault instead of a missing
    /// count.
    /// </summary>
    private static bool TryBurst(JsonElement v, out object? value, out string? error)
    {
        value = null;
        error = null;
        if (v.ValueKind != JsonValueKind.Object)
        {
            error = $"expected a burst {{\"time\", \"count\"}} or {{\"time\", \"min\", \"max\"}}, found {Show(v)}";
            return false;
        }
        // Left out, these are time 0, one cycle and an interval of 0.01. None of the defaults is
        // negative, so only a value written in the template can fail the check that follows.
        float time = v.TryGetProperty("time", out var tv) && TryNumber(tv, out var td) ? (float)td : 0f;
        int cycles = v.TryGetProperty("cycles", out var cv) && cv.TryGetInt32(out var ci) ? ci : 1;
        float interval = v.TryGetProperty("interval", out var iv) && TryNumber(iv, out var id) ? (float)id : 0.01f;
        // A burst's time, counts, repeats and spacing are amounts; a negative one is named with its member.
        foreach (var (member, amount) in new[] { ("time", (double)time), ("cycles", cycles), ("interval", interval) })
        {
            if (amount < 0) return NegativeBurst(member, out error);
        }
        foreach (var member in new[] { "count", "min", "max" })
        {
            // The three are read as doubles here, so -1.5 is reported as below zero although it is
            // no whole number. Each one present is checked, even a "max" that a valid "count"
            // would leave unused.
            if (v.TryGetProperty(member, out var c) && TryNumber(c, out var cd) && cd < 0) return NegativeBurst(member, out error);
        }
        // "count" wins when "min" and "max" are given too. A fraction such as 2.5 does not count
        // as one, and the code goes on to look for the pair.
        if (v.TryGetProperty("count", out var n) && n.TryGetInt32(out var count))
        {
            value = new ParticleBurst(time, count, cycles, interval);
            return true;
        }
        // Both ends are required; with just one of them the burst is refused.
        if (v.TryGetProperty("min", out var mn) && mn.TryGetInt32(out var min) && v.TryGetProperty("max", out var mx) && mx.TryGetInt32(out var max))
        {
            value = new ParticleBurst(time, min, max, cycles, interval);
            return true;
        }
        error = "a burst needs \"count\", or \"min\" and \"max\"";
        return false;
    }

    /// <summary>
    /// The result is false every time, so TryBurst can set its error and leave in one statement.
    /// </summary>
    private static bool NegativeBurst(string member, out string error)
    {
        error = $"the burst's \"{member}\" is below zero";
        return false;
    }

    /// <summary>
    /// Gives the "expected, found" messages of TryConvert one wording, and returns false so that a
    /// branch can end with it directly.
    /// </summary>
    private static bool Fail(string expected, JsonElement v, out string error)
    {
        error = $"expected {expected}, found {Show(v)}";
        return false;
    }
}
