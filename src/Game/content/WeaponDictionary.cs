/*
 * Loads the weapon table through DictionaryKeys and finds an entry by scanning the list in order.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Content;

/// <summary>The weapon keys bug definitions may name, with the weapon template each rents.</summary>
public sealed class WeaponDictionary
{
    public const string AssetPath = "WeaponDictionary";

    public List<WeaponDescriptor> Descriptors = new();

    /// <summary>
    /// Case counts, and a null key matches only an entry whose own Key is null.
    /// </summary>
    public WeaponDescriptor? Find(string? key)
    {
        foreach (var d in Descriptors)
        {
            if (string.Equals(d.Key, key, StringComparison.Ordinal)) return d;
        }
        return null;
    }

    public static WeaponDictionary Load(Resources resources, Logger log)
    {
        var dictionary = DictionaryKeys.LoadAsset<WeaponDictionary>(resources, AssetPath, log);
        // Guards against a loaded asset whose list is null, over which Find could not loop.
        dictionary.Descriptors ??= new();
        DictionaryKeys.KeepFirst(dictionary.Descriptors, static d => d.Key ?? "", AssetPath + ".Descriptors", log);
        return dictionary;
    }
}
