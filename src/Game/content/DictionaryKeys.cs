/*
 * Readies dictionary assets for lookup: LoadAsset reads the record, and KeepFirst then edits its
 * lists in place.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Content;

/// <summary>Keeps the first entry of each key in a loaded list; later entries with the same key are dropped and logged.</summary>
internal static class DictionaryKeys
{
    public static void KeepFirst<T, TKey>(List<T>? list, Func<T, TKey> key, string what, Logger log)
        where T : class
        where TKey : notnull
    {
        if (list is null) return;
        var seen = new HashSet<TKey>();
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry is null)
            {
                log.Error($"{what}: entry [{i}] is empty; dropped.");
                // Stepping back makes the next pass read the entry that slid into this slot;
                // without it, the second of two bad neighbours would stay.
                list.RemoveAt(i--);
                continue;
            }
            if (!seen.Add(key(entry)))
            {
                log.Error($"{what}: key {key(entry)} at [{i}] is repeated; keeping the first.");
                list.RemoveAt(i--);
            }
        }
    }

    public static T LoadAsset<T>(Resources resources, string asset, Logger log) where T : class, new()
    {
        var text = resources.LoadText(asset);
        // Callers get a record even when the asset is absent or cannot be read.
        if (text is null) return new T();
        return Foundation.GameJson.TryRead<T>(text, asset, log) ?? new T();
    }
}
