/*
 * Derives the enemy, behaviour and weapon catalogues from enums and key lists instead of writing
 * them out by hand. Asset and template names are the lowercased member or key names behind a
 * folder prefix, so renaming an enum member also renames the paths it points to. The template
 * names must match those that EntityBook defines.
 */
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The catalogue of bodies, special bugs and bosses (pictures are sprite ids under assets/sprites, templates are
/// prefab names), and the behaviour and weapon keys bug definitions may name.
/// </summary>
internal static class DictionaryBook
{
    public static EnemyDictionary Enemies()
    {
        var d = new EnemyDictionary();
        foreach (var type in Enum.GetValues<EnemyType>())
        {
            if (type == EnemyType.UNDEFINED) continue;
            var name = type.ToString().ToLowerInvariant();
            d.Descriptors.Add(new BugBodyDescriptor { Key = type, Sprite = "enemies/" + name, SkeletonDataAsset = "enemies/" + name, BugBodyComponent = "BugBody/" + name });
        }
        foreach (var special in Enum.GetValues<SpecialBug>())
        {
            if (special == SpecialBug.UNDEFINED) continue;
            var name = special.ToString().ToLowerInvariant();
            d.SpecialDescriptors.Add(new SpecialBugDescriptor { Key = special, Sprite = "enemies/" + name, Prefab = "SpecialBug/" + name });
        }
        // TutorialBoss has no underscore in its member name, so plain lowercasing would give
        // "tutorialboss" and miss the template "bosses/tutorial_boss".
        foreach (var boss in Enum.GetValues<Boss>())
        {
            if (boss is Boss.TEST or Boss.UNDEFINED) continue;
            var name = boss == Boss.TutorialBoss ? "tutorial_boss" : boss.ToString().ToLowerInvariant();
            d.BossDescriptors.Add(new BossDescriptor { Key = boss, Prefab = "bosses/" + name });
        }
        return d;
    }

    public static BehaviourDictionary Behaviours()
    {
        var d = new BehaviourDictionary();
        // Ordinal sorting keeps the generated order the same whatever order the source keys come
        // in.
        foreach (var key in BugInfo.BehaviourTypes.Keys.Order(StringComparer.Ordinal)) d.Descriptors.Add(new BehaviourDescriptor { Key = key, Behaviour = BugBehaviourEnum.Suicide });
        return d;
    }

    public static WeaponDictionary Weapons()
    {
        var d = new WeaponDictionary();
        // "DoubleGun" becomes "Weapons/doublegun", a name EntityBook.Weapons must also define; a
        // new key here needs a template there.
        foreach (var key in new[] { "Gun", "DoubleGun", "Spread", "Homing", "Laser", "Bomb" }) d.Descriptors.Add(new WeaponDescriptor { Key = key, Weapon = "Weapons/" + key.ToLowerInvariant() });
        return d;
    }
}
