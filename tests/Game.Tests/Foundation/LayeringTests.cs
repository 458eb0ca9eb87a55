using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>
/// The directions between the game's folders, read from the built assembly: the foundation and then the content
/// loaders name nothing above them; the mission names screens only from its scene set-up; the shop and daily
/// screens build on the screens, never the other way; the mission never names the editor.
/// </summary>
public sealed class LayeringTests
{
    // A type's layer is the namespace part after "Swarmbreaker.Game.".
    private static readonly (string From, string To, string Why)[] Forbidden =
    [
        ("Foundation", "Content", "the foundation is below the content loaders"),
        ("Foundation", "Mission", "the foundation is below the mission"),
        ("Foundation", "Screens", "the foundation is below the screens"),
        ("Foundation", "Shop", "the foundation is below the shop"),
        ("Foundation", "Daily", "the foundation is below the daily screens"),
        ("Foundation", "Editor", "the foundation is below the editor"),
        ("Content", "Mission", "the content loaders are below the mission"),
        ("Content", "Screens", "the content loaders are below the screens"),
        ("Content", "Shop", "the content loaders are below the shop"),
        ("Content", "Daily", "the content loaders are below the daily screens"),
        ("Content", "Editor", "the content loaders are below the editor"),
        ("Mission", "Screens", "only the mission's scene set-up builds screens"),
        ("Mission", "Editor", "the editor builds on the mission, not the other way"),
        ("Screens", "Shop", "the shop's screens build on the screens"),
        ("Screens", "Daily", "the daily screens build on the screens"),
    ];

    // What may name what the rules above forbid: a layer, a type, or a type's name prefix on each side.
    private static readonly (string From, string To)[] Allowed =
    [
        // The mission's scene set-up puts the game scene together, screens included.
        ("Mission.GameScene", "Screens"),
        ("Mission.GameBootstrap", "Screens"),
        // The data check reads every part's records.
        ("Content.DataCheck", "Mission"),
        ("Content.DataCheck", "Screens"),
        ("Content.DataCheck", "Daily"),
        ("Content.GameContent", "Mission"),
    ];

    // References against the directions still waiting to go, type by type (none now: a new one fails the test).
    private static readonly HashSet<string> Exceptions = new(StringComparer.Ordinal);

    private static readonly Lazy<Dictionary<string, HashSet<string>>> GameReferences =
        new(() => TypeReferences.Of(typeof(InstanceSlot<>).Assembly.Location));

    [Fact]
    public void The_game_folders_name_each_other_only_in_the_allowed_directions()
    {
        var wrong = Violations().Where(v => !Exceptions.Contains(v.Pair)).Select(v => $"{v.Pair}: {v.Why}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_listed_exception_is_still_a_reference_against_the_directions()
    {
        var seen = Violations().Select(v => v.Pair).ToHashSet(StringComparer.Ordinal);
        var stale = Exceptions.Where(e => !seen.Contains(e)).ToList();
        Assert.True(stale.Count == 0, "no longer needed: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_reader_sees_a_type_named_only_inside_a_method_body_a_closure_or_a_generic_argument()
    {
        var refs = TypeReferences.Of(typeof(LayeringTests).Assembly.Location);
        string Name(Type t) => t.FullName!;

        Assert.Contains(Name(typeof(ProbeInBody)), refs[Name(typeof(ProbeUsesInBody))]);
        Assert.Contains(Name(typeof(ProbeInClosure)), refs[Name(typeof(ProbeUsesInClosure))]);
        Assert.Contains(Name(typeof(ProbeInGeneric)), refs[Name(typeof(ProbeUsesInGeneric))]);
        Assert.DoesNotContain(Name(typeof(ProbeInBody)), refs[Name(typeof(ProbeUsesInClosure))]);
    }

    private static IEnumerable<(string Pair, string Why)> Violations()
    {
        foreach (var (from, targets) in GameReferences.Value)
        {
            if (Layer(from) is not { } fromLayer) continue;
            foreach (var to in targets)
            {
                if (Layer(to) is not { } toLayer) continue;
                foreach (var rule in Forbidden)
                {
                    if (!Within(fromLayer, rule.From) || !Within(toLayer, rule.To)) continue;
                    if (Allowed.Any(a => Within(Short(from), a.From) && Within(Short(to), a.To))) continue;
                    yield return ($"{Short(from)} -> {Short(to)}", rule.Why);
                }
            }
        }
    }

    private const string Root = "Swarmbreaker.Game.";

    private static string? Layer(string fullName)
    {
        if (!fullName.StartsWith(Root, StringComparison.Ordinal)) return null;
        int dot = fullName.LastIndexOf('.');
        return dot < Root.Length ? null : fullName[Root.Length..dot];
    }

    private static bool Within(string layer, string rule) => layer == rule || layer.StartsWith(rule + ".", StringComparison.Ordinal);

    private static string Short(string fullName) => fullName[Root.Length..];
}

// The reader's fixture: each user names its target in one way only.
internal sealed class ProbeInBody
{
}

internal sealed class ProbeInClosure
{
}

internal sealed class ProbeInGeneric
{
}

internal sealed class ProbeUsesInBody
{
    public static object Make() => new ProbeInBody();
}

internal sealed class ProbeUsesInClosure
{
    public static Func<object> Make() => () => new ProbeInClosure();
}

internal sealed class ProbeUsesInGeneric
{
    public static int Count() => new List<ProbeInGeneric>().Count;
}
