using System.Text.Json;
using System.Text.Json.Serialization;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>Writes records as the game's JSON under the Resources folder.</summary>
internal sealed class Output(string resources)
{
    // Level texts leave out members at zero, false or empty: the reader gives them those values anyway.
    private static readonly JsonSerializerOptions Sparse = new(GameJson.Options) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    public int Count { get; private set; }

    public void Write<T>(string asset, T value) => Save(asset, GameJson.Write(value));

    /// <summary>Writes a level without its default members (every member whose default is not zero is set).</summary>
    public void WriteSparse<T>(string asset, T value) => Save(asset, JsonSerializer.Serialize(value, Sparse));

    private void Save(string asset, string json)
    {
        var file = Path.Combine(resources, asset + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json.ReplaceLineEndings("\n") + "\n");
        Count++;
    }

    /// <summary>Removes the generated texts of a folder, so a shorter list leaves no stale file behind.</summary>
    public void Clear(string folder)
    {
        var dir = Path.Combine(resources, folder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.GetFiles(dir, "*.json")) File.Delete(file);
    }
}
