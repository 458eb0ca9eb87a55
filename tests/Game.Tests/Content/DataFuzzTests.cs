using System.Text;
using System.Text.Json.Nodes;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;
using Swarmbreaker.Game.Tests.Mission;
using Xunit.Abstractions;

namespace Swarmbreaker.Game.Tests.Content;

/// <summary>
/// A repeatable fuzz of the shipped data: each round breaks every data file of a copy of the assets in one way
/// (a required member dropped, a number negated, a null, a value of the wrong kind, a text far too long, a broken
/// UTF-8 byte; two files get a 50 MB member), then the game reads it all and plays a few seconds. Every break must
/// be named by file and member in a line of the log, and nothing may throw. The files of records are broken where
/// their record type says a value is wrong; the sound, layer and template files, which the engine reads without
/// one, are broken anywhere.
/// </summary>
public sealed class DataFuzzTests(ITestOutputHelper output) : MissionTest
{
    private const int Seed = 2901;

    private enum Break { Drop, Negate, Null, WrongKind, LongText, BrokenUtf8, Huge }

    /// <summary>
    /// What a round did to one file, and the text a log line must hold besides the file's name. Only the members
    /// listed below may be taken without a word, and only when left out or negated.
    /// </summary>
    private sealed record Mutation(string File, Break Kind, string Member, bool MustBeNamed = true);

    // The sound formats give these members a default, and leaving one out is how a file asks for it. No number of
    // an effect may be negative (levels, times and frequencies); a voice's octave may lie below the root.
    private static readonly string[] SoundLayerDefaults =
        ["wave", "frequency", "frequencyEnd", "duty", "attack", "decay", "sustain", "hold", "release", "delay", "gain", "lowpass", "lowpassEnd", "arpeggio", "arpeggioStep"];

    private static readonly Dictionary<string, (string[] MayBeAbsent, string[] MayBeNegative)> Lenient = new(StringComparer.Ordinal)
    {
        ["Audio/Sounds.json"] = ([.. SoundLayerDefaults, "volume", "maxInstances"], []),
        ["Audio/Music.json"] = (["tempo", "stepsPerBeat", "root", "scale", "volume", "drums", "wave", "duty", "octave", "gain", "attack", "decay", "sustain", "release"], ["octave"]),
        // A template sets only what differs from an empty object (no pool: taken by name; no sprite: draws nothing
        // itself; no sorting layer: drawn on "Default"); a collider's offset, trigger and direction, a cone's angle
        // (its radius: see below) and a burst's time, repeats and spacing have defaults. Placement, turns, draw
        // order and angles may be negative (a negative scale mirrors; a cone's angle opens either way; a gravity
        // below zero lifts; a speed below zero flies inwards).
        ["Pools/"] = (
            ["pool", "like", "active", "layer", "tag", "position", "rotation", "scale", "sprite", "color", "sortingLayer", "sortingOrder", "collider", "body", "components", "children", "offset", "trigger", "direction",
                "angle", "time", "cycles", "interval"],
            ["rotation", "scale", "sortingOrder", "SortingOrder", "StartRotation", "AngularVelocity", "GravityModifier", "StartSpeed", "angle", "m_Angle", "m_MinAngle", "m_MaxAngle"]),
    };

    // Whether the reader may take this break of the member without naming it; `under` is the member whose value
    // holds it. A component's members other than its type only override the component's own defaults, so any of
    // them may be left out; so may the lower-case sounds, the engine's own starting set, which the game never plays.
    private static bool MayPassUnnamed(string asset, Break kind, string member, string? under, JsonObject parent)
    {
        var key = asset.StartsWith("Pools/", StringComparison.Ordinal) ? "Pools/" : asset;
        if (!Lenient.TryGetValue(key, out var lenient)) return false;
        return kind switch
        {
            Break.Drop => (under == "components" && member != "type") || (under is "sounds" or "music" && char.IsLower(member[0]))
                || lenient.MayBeAbsent.Contains(member)
                // A cone without a radius opens from a point; a circle's or a collider's radius is its size.
                || (member == "radius" && parent["kind"] is JsonValue k && k.TryGetValue<string>(out var shape) && shape == "cone"),
            Break.Negate => lenient.MayBeNegative.Contains(member),
            _ => false,
        };
    }

    [Fact]
    public void Every_break_of_every_data_file_is_named_by_file_and_member_and_the_game_plays_on()
    {
        var random = new Random(Seed);
        int files = 0, mutations = 0, named = 0, lenient = 0;
        var unnamed = new List<string>();
        foreach (var kind in Enum.GetValues<Break>())
        {
            using var assets = CopyOfShippedAssets();
            var resources = Path.Combine(assets.Path, "Resources");
            var data = Directory.GetFiles(resources, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
            files = data.Count;
            var done = new List<Mutation>();
            // The 50 MB member goes into two files a round, not every file: the refusal is the same for each.
            var targets = kind == Break.Huge ? data.OrderBy(_ => random.Next()).Take(2).ToList() : data;
            foreach (var file in targets)
            {
                var asset = Path.GetRelativePath(resources, file).Replace('\\', '/');
                if (Mutate(file, asset, kind, random) is { } m) done.Add(m);
            }
            mutations += done.Count;

            var lines = PlayOn(assets.Path);
            foreach (var m in done)
            {
                var stem = m.File[..^".json".Length];
                if (lines.Any(l => l.Contains(stem, StringComparison.Ordinal) && l.Contains(m.Member, StringComparison.Ordinal))) named++;
                else if (!m.MustBeNamed) lenient++;
                else unnamed.Add($"{m.Kind} {m.File} {m.Member}");
            }
        }

        output.WriteLine($"{files} data files, {mutations} breaks, {named} named, {lenient} valid as left out or negated (listed), 0 crashes.");
        Assert.True(unnamed.Count == 0, "breaks no log line names:\n" + string.Join("\n", unnamed.Take(30)));
        Assert.True(mutations > 4 * files, $"only {mutations} breaks were made in {files} files");
    }

    // Loads the content through the data check and plays the game scene for a few seconds; every warning and
    // error line of both. Any exception fails the test.
    private static List<string> PlayOn(string assets)
    {
        var lines = new List<string>();
        using (var host = TestHosts.Create(assetsDirectory: assets))
        {
            lines.AddRange(DataCheck.Run(host.Engine).Problems);
        }
        using var folder = new TempFolder();
        using var game = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: assets);
        try
        {
            game.Engine.Preferences.SetInt(Swarmbreaker.Game.Screens.TutorialDescription.StepKey, int.MaxValue);
            new GameBootstrap().Register(game.Engine);
            game.Engine.Scenes.LoadNow(GameScene.Name);
            game.Step(6 * 60);
            // The window's drawing reads the sorting layers; the headless host draws nothing.
            _ = game.Engine.Rendering.SortingLayers;
            lines.AddRange(game.Log.Snapshot().Where(e => e.Type != LogType.Info).Select(e => e.Message));
            Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
        }
        finally
        {
            DrovicData.Unload();
            PlaneController.OnPlaneAppearCompleted.Clear();
        }
        return lines;
    }

    private static Mutation? Mutate(string file, string asset, Break kind, Random random)
    {
        if (kind == Break.BrokenUtf8)
        {
            var bytes = File.ReadAllBytes(file).ToList();
            bytes.Insert(random.Next(bytes.Count), 0xFF);
            File.WriteAllBytes(file, bytes.ToArray());
            return new Mutation(asset, kind, "not valid UTF-8");
        }
        if (kind == Break.Huge)
        {
            var text = File.ReadAllText(file);
            int at = text.IndexOf('{') + 1;
            var huge = new StringBuilder(text.Length + 50_000_020).Append(text, 0, at).Append("\"Huge\": \"").Append('x', 50_000_000).Append("\",").Append(text, at, text.Length - at);
            File.WriteAllText(file, huge.ToString());
            return new Mutation(asset, kind, "MB");
        }
        var type = RecordType(asset);
        if (type is null) return Untyped(file, asset, kind, random);
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var spots = new List<(JsonNode Parent, object Key, JsonNode? Value, JsonRepair.Member Member, Type Owner, string Path)>();
        Collect(root, type, "$", null, null, spots);
        var fitting = spots.Where(s => Fits(kind, s.Value, s.Member, s.Owner, s.Key)).ToList();
        if (fitting.Count == 0) return null;
        var (parent, key, value, member, _, path) = fitting[random.Next(fitting.Count)];
        JsonNode? replacement = kind switch
        {
            Break.Negate => JsonValue.Create(-value!.GetValue<double>()),
            Break.Null => null,
            Break.WrongKind => value switch
            {
                JsonObject or JsonArray => JsonValue.Create(7),
                JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => new JsonArray(),
                _ => JsonValue.Create("seven"),
            },
            Break.LongText => JsonValue.Create(new string('x', JsonRepair.MaxTextLength + 100)),
            _ => null,
        };
        if (kind == Break.Drop) ((JsonObject)parent).Remove((string)key);
        else if (key is string name) parent[name] = replacement;
        else parent[(int)key] = replacement;
        File.WriteAllText(file, root.ToJsonString());
        return new Mutation(asset, kind, $"'{path}'");
    }

    // The files read by the engine's own readers (sounds, layers, templates), walked without a record type.
    private static Mutation? Untyped(string file, string asset, Break kind, Random random)
    {
        if (kind is not (Break.Drop or Break.Null or Break.WrongKind or Break.Negate)) return null;
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var spots = new List<(JsonObject Parent, string Key, string? Under)>();
        void Walk(JsonNode? n, string? under)
        {
            if (n is JsonObject o)
            {
                foreach (var p in o.ToList())
                {
                    spots.Add((o, p.Key, under));
                    Walk(p.Value, p.Key);
                }
            }
            else if (n is JsonArray a)
            {
                foreach (var item in a) Walk(item, under);
            }
        }
        Walk(root, null);
        var fitting = spots.Where(s => kind != Break.Negate || s.Parent[s.Key] is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number && v.GetValue<double>() > 0).ToList();
        if (fitting.Count == 0) return null;
        var (parent, key, under) = fitting[random.Next(fitting.Count)];
        bool mayPass = MayPassUnnamed(asset, kind, key, under, parent);
        switch (kind)
        {
            case Break.Drop: parent.Remove(key); break;
            case Break.Null: parent[key] = null; break;
            case Break.Negate: parent[key] = -parent[key]!.GetValue<double>(); break;
            default: parent[key] = parent[key] is JsonValue ? new JsonArray() : JsonValue.Create(7); break;
        }
        File.WriteAllText(file, root.ToJsonString());
        // These readers name a member by its path without the "$.", so the member's own name is what is looked for.
        return new Mutation(asset, kind, key, MustBeNamed: !mayPass);
    }

    private static bool Fits(Break kind, JsonNode? value, JsonRepair.Member member, Type owner, object key) => kind switch
    {
        Break.Drop => key is string && member.Required,
        Break.Negate => value is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number
            && JsonRepair.IsNumber(Nullable.GetUnderlyingType(member.Type) ?? member.Type) && v.GetValue<double>() > 0 && DataRules.RangeOf(owner, member.Name).Min >= 0,
        Break.Null => value is not null && !(key is string ? member.Nullable : member.ElementsNullable),
        Break.WrongKind => value is not null && key is string,
        Break.LongText => value is JsonValue t && t.GetValueKind() == System.Text.Json.JsonValueKind.String,
        _ => false,
    };

    // Every member value of the document with the record member it is read into; list elements under their list's member.
    private static void Collect(JsonNode? node, Type type, string path, JsonRepair.Member? member, Type? owner,
        List<(JsonNode, object, JsonNode?, JsonRepair.Member, Type, string)> spots)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (JsonRepair.ElementType(type) is { } element && node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                if (member is not null && owner is not null) spots.Add((array, i, array[i], member, owner, $"{path}[{i}]"));
                Collect(array[i], element, $"{path}[{i}]", member, owner, spots);
            }
            return;
        }
        if (node is not JsonObject obj || !JsonRepair.IsRecord(type) || type.IsEnum) return;
        foreach (var m in JsonRepair.MembersOf(type))
        {
            var here = $"{path}.{m.Name}";
            if (!obj.TryGetPropertyValue(m.Name, out var value)) continue;
            spots.Add((obj, m.Name, value, m, type, here));
            Collect(value, m.Type, here, m, type, spots);
        }
    }

    private static Type? RecordType(string asset)
    {
        var stem = asset[..^".json".Length];
        foreach (var (name, type) in DataCheck.RecordFiles)
        {
            if (name.EndsWith('/') ? stem.StartsWith(name, StringComparison.Ordinal) && !stem[name.Length..].Contains('/') : stem == name) return type;
        }
        return null;
    }

    private static TempFolder CopyOfShippedAssets()
    {
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(TestHosts.ShippedAssets, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy.Path, Path.GetRelativePath(TestHosts.ShippedAssets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return copy;
    }
}
