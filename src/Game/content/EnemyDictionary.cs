using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Content;

/// <summary>The catalogue of bug bodies, special bugs and bosses that the pools are made from and the editor shows.</summary>
public sealed class EnemyDictionary
{
    public const string AssetPath = "EnemyDictionary";

    public List<BugBodyDescriptor> Descriptors = new();
    public List<SpecialBugDescriptor> SpecialDescriptors = new();
    public List<BossDescriptor> BossDescriptors = new();

    /// <summary>The first body entry of a kind, or null (without a message: callers decide).</summary>
    public BugBodyDescriptor? Find(EnemyType enemyType)
    {
        foreach (var d in Descriptors)
        {
            if (d.Key == enemyType) return d;
        }
        return null;
    }

    /// <summary>The picture of a definition's body: special bugs by their own keys, the others by body kind.</summary>
    public string? GetBodySprite(BugInfoType bugType, int bugKey)
    {
        if (bugType == BugInfoType.SPECIAL_BUG)
        {
            foreach (var d in SpecialDescriptors)
            {
                if ((int)d.Key == bugKey) return d.Sprite;
            }
            return null;
        }
        foreach (var d in Descriptors)
        {
            if ((int)d.Key == bugKey) return d.Sprite;
        }
        return null;
    }

    /// <summary>Brings the body list in line with every enemy kind: reports repeats, adds missing kinds, sorts by kind.</summary>
    public void UpdateList(Logger log)
    {
        foreach (EnemyType type in Enum.GetValues<EnemyType>())
        {
            if (type == EnemyType.UNDEFINED) continue;
            int count = 0;
            foreach (var d in Descriptors) if (d.Key == type) count++;
            if (count > 1)
            {
                log.Error("Duplicate " + type);
            }
            else if (count == 0)
            {
                log.Info("Missing " + type + " => create one");
                Descriptors.Add(new BugBodyDescriptor { Key = type });
            }
        }
        var sorted = Descriptors.OrderBy(static d => d.Key).ToList();
        Descriptors.Clear();
        Descriptors.AddRange(sorted);
    }

    /// <summary>Reads the catalogue; a key repeated within a list is dropped and logged, keeping the first.</summary>
    public static EnemyDictionary Load(Resources resources, Logger log)
    {
        var dictionary = DictionaryKeys.LoadAsset<EnemyDictionary>(resources, AssetPath, log);
        dictionary.Descriptors ??= new();
        dictionary.SpecialDescriptors ??= new();
        dictionary.BossDescriptors ??= new();
        DictionaryKeys.KeepFirst(dictionary.Descriptors, static d => d.Key, AssetPath + ".Descriptors", log);
        DictionaryKeys.KeepFirst(dictionary.SpecialDescriptors, static d => d.Key, AssetPath + ".SpecialDescriptors", log);
        DictionaryKeys.KeepFirst(dictionary.BossDescriptors, static d => d.Key, AssetPath + ".BossDescriptors", log);
        return dictionary;
    }
}
