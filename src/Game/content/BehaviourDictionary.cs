/*
 * Loads the behaviour descriptors through the shared DictionaryKeys helpers and returns a
 * dictionary whose list is not null.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Content;

/// <summary>The behaviour keys the bug creator offers.</summary>
public sealed class BehaviourDictionary
{
    public const string AssetPath = "BehaviourDictionary";

    public List<BehaviourDescriptor> Descriptors = new();

    public static BehaviourDictionary Load(Resources resources, Logger log)
    {
        var dictionary = DictionaryKeys.LoadAsset<BehaviourDictionary>(resources, AssetPath, log);
        // An asset can store null here, and KeepFirst below needs a list.
        dictionary.Descriptors ??= new();
        DictionaryKeys.KeepFirst(dictionary.Descriptors, static d => d.Key ?? "", AssetPath + ".Descriptors", log);
        return dictionary;
    }
}
