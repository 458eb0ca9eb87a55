using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>
/// The directions between the game's folders, read from the built assembly: the foundation names nothing of the
/// mission, screens, shop, daily or editor; the mission names screens only from its scene set-up; the shop and
/// daily screens build on the screens, never the other way; the mission never names the editor.
/// </summary>
public sealed class LayeringTests
{
    // A type's layer is the namespace part after "Swarmbreaker.Game.".
    private static readonly (string From, string To, string Why)[] Forbidden =
    [
        ("Foundation", "Mission", "the foundation is below the mission"),
        ("Foundation", "Screens", "the foundation is below the screens"),
        ("Foundation", "Shop", "the foundation is below the shop"),
        ("Foundation", "Daily", "the foundation is below the daily screens"),
        ("Foundation", "Editor", "the foundation is below the editor"),
        ("Mission", "Screens", "only the mission's scene set-up (Mission.Scene) builds screens"),
        ("Mission", "Editor", "the editor builds on the mission, not the other way"),
        ("Screens", "Shop", "the shop's screens build on the screens"),
        ("Screens", "Daily", "the daily screens build on the screens"),
    ];

    // The scene set-ups, which put together what the layers above them built: a folder, a type, or a type's name prefix.
    private static readonly (string From, string To)[] Allowed =
    [
        ("Mission.Scene", "Screens"),
        ("Screens.ScreensScene", "Shop.ShopScene"),
        ("Screens.ScreensScene", "Daily.DailyPanels"),
    ];

    // Today's references against the directions, type by type; each one goes when its reference goes.
    private static readonly HashSet<string> Exceptions = new(StringComparer.Ordinal)
    {
        // The content rules name every data record; the uncalled frame counter and the scenery adapter reach the mission.
        "Foundation.DataRules -> Mission.Entities.BossAttackStateScript",
        "Foundation.DataRules -> Mission.Entities.BossSetup",
        "Foundation.DataRules -> Mission.Entities.BossStateAction",
        "Foundation.DataRules -> Mission.Entities.BugBodyTemplate",
        "Foundation.DataRules -> Mission.Entities.EffectObjectDescriptor",
        "Foundation.DataRules -> Mission.Entities.EffectTemplate",
        "Foundation.DataRules -> Mission.Entities.MonsterTemplate",
        "Foundation.DataRules -> Mission.Entities.ProjectilePoolerDescriptor",
        "Foundation.DataRules -> Mission.Entities.ProjectileTemplate",
        "Foundation.DataRules -> Mission.Entities.SkeletonAnimationMixDescriptor",
        "Foundation.DataRules -> Mission.Entities.WeaponTemplate",
        "Foundation.FPSDisplay -> Mission.Flow.GameController",
        "Foundation.MissionScenery -> Mission.Scene.IMissionScenery",
        // The content rules name the tutorial script's records.
        "Foundation.DataRules -> Screens.TutorialAction",
        "Foundation.DataRules -> Screens.TutorialDescription",
        "Foundation.DataRules -> Screens.TutorialStep",
        // The run-time content loaders still live in the editor's folder.
        "Mission.Enemies.Enemy -> Editor.BugBodyDescriptor",
        "Mission.Enemies.Enemy -> Editor.EnemyDictionary",
        "Mission.Entities.DrovicPoolManager -> Editor.BossDescriptor",
        "Mission.Entities.DrovicPoolManager -> Editor.BugBodyDescriptor",
        "Mission.Entities.DrovicPoolManager -> Editor.EnemyDictionary",
        "Mission.Entities.DrovicPoolManager -> Editor.SpecialBugDescriptor",
        "Mission.Entities.DrovicPoolManager -> Editor.WeaponDescriptor",
        "Mission.Entities.DrovicPoolManager -> Editor.WeaponDictionary",
        "Mission.Entities.EntityTemplates -> Editor.BugBodyDescriptor",
        "Mission.Entities.EntityTemplates -> Editor.EnemyDictionary",
        "Mission.Flow.GameController -> Editor.EnemyDictionary",
        "Mission.Flow.GameController -> Editor.LevelInfoController",
        "Mission.Scene.GameScene -> Editor.EnemyDictionary",
        "Mission.Waves.EnemyMove -> Editor.SplineNode",
        "Mission.Waves.EnemyMove -> Editor.SplinePath",
        // The game's bootstrap hands the autopilot to the screens.
        "Mission.Flow.GameBootstrap -> Screens.AutoPilot",
        // The shared reward slot and the day rules still live with the daily screens.
        "Screens.CoinRewardSlots -> Daily.UIRewardBase",
        "Screens.CoinRewardSlots -> Daily.UIReward_Generic",
        "Screens.EndlessCaptions -> Daily.UIReward_Generic",
        "Screens.MainMenu -> Daily.DateTimeController",
        "Screens.MenuDayRules -> Daily.DateTimeChecker",
        "Screens.MenuDayRules -> Daily.DateTimeController",
        "Screens.MissionInfo -> Daily.UIRewardBase",
        "Screens.MissionInfo -> Daily.UIReward_Generic",
        "Screens.ScreensScene -> Daily.UIRewardBase",
        "Screens.ScreensScene -> Daily.UIReward_Generic",
        "Screens.UINotification -> Daily.LuckySpineController",
        "Screens.UINotification -> Daily.UIDailyMissionController",
        "Screens.UIPopupController_EndlessGameOver -> Daily.UIRewardBase",
        "Screens.UIPopupController_EndlessGameOver -> Daily.UIReward_Generic",
        "Screens.UIPopupController_EndlessMode -> Daily.UIRewardBase",
        "Screens.UIPopupController_EndlessMode -> Daily.UIReward_Generic",
        "Screens.UIVictory -> Daily.UIRewardBase",
        "Screens.UIVictory -> Daily.UIReward_Generic",
        "Screens.UI_DailyGemPackController -> Daily.DateTimeChecker",
        "Screens.UI_DailyGemPackController -> Daily.DateTimeController",
        "Screens.UI_DailyGemPackController -> Daily.UIRewardBase",
        // The hangar's screens and dialogs, the end screens' offers and the generic buttons reach into the shop.
        "Screens.EventAnimationPanelUsePieceUpgradeSuccess -> Shop.Shop",
        "Screens.PlaneShop -> Shop.Shop",
        "Screens.RevivalOffers -> Shop.OfferPack",
        "Screens.RevivalOffers -> Shop.OfferPackHolder",
        "Screens.ScreensScene -> Shop.OfferPack",
        "Screens.ScreensScene -> Shop.OfferPackHolder",
        "Screens.ScreensScene -> Shop.ShopIAP",
        "Screens.ScreensScene -> Shop.ShopRewards",
        "Screens.UIButton -> Shop.Shop",
        "Screens.UIButton -> Shop.ShopIAP",
        "Screens.UIButton -> Shop.TypeMoney",
        "Screens.UIButtonSkeleton -> Shop.Shop",
        "Screens.UIButtonSkeleton -> Shop.ShopIAP",
        "Screens.UIDefeted -> Shop.OfferPackHolder",
        "Screens.UIDefeted -> Shop.Shop",
        "Screens.UIDefeted -> Shop.ShopIAPMainMenu",
        "Screens.UIDialogController -> Shop.Shop",
        "Screens.UIDialogController -> Shop.ShopIAP",
        "Screens.UIDialogController -> Shop.TypeMoney",
        "Screens.UIManager -> Shop.ShopIAP",
        "Screens.UINotification -> Shop.ShopIAP",
        "Screens.UIRevival -> Shop.ControllPackGem",
        "Screens.UIRevival -> Shop.OfferPack",
        "Screens.UIRevival -> Shop.OfferPackHolder",
        "Screens.UIRevival -> Shop.ShopIAP",
        "Screens.UIRevival -> Shop.ShopPackItem",
        "Screens.UISupportShop -> Shop.Shop",
        "Screens.UIUpgradeOverlay -> Shop.Shop",
        "Screens.UIUpgradeOverlay -> Shop.ShopCatalog",
        "Screens.UI_DialogBuyPlaneByDiamond -> Shop.Shop",
        "Screens.UI_DialogBuyPlaneByDiamond -> Shop.ShopIAP",
        "Screens.UI_ShowPopupButton -> Shop.ShopIAP",
        "Screens.UnlockTexts -> Shop.ShopIAP",
        "Screens.UnlockTexts -> Shop.TypeMoney",
    };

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
