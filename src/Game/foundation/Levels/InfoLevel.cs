using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>A campaign mission: its waves in play order and its pick-up schedule; one "LevelInfo" text.</summary>
public sealed class InfoLevel : IInfoLevel
{
    public int m_ID;
    public List<InfoWave> m_InfoWaves = new();

    /// <summary>The asset number the level was loaded under; it is saved under that number, whatever m_ID says.</summary>
    [JsonIgnore]
    public int? SourceKey { get; set; }

    private byte[]? sourceUtf8;

    /// <summary>The text the level was read from; a save changes only what differs from it.</summary>
    /// <remarks>Every level keeps its text all the game long, so it is held as UTF-8, half the size of a string.</remarks>
    [JsonIgnore]
    public string? SourceText
    {
        get => sourceUtf8 is null ? null : Encoding.UTF8.GetString(sourceUtf8);
        set => sourceUtf8 = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    /// <summary>
    /// The level file that could not be read when this level came from its backup; the first save moves that file
    /// aside, so the write replaces neither it nor the good backup.
    /// </summary>
    [JsonIgnore]
    public string? RestoredFrom { get; set; }

    public override InfoWave? GetWave(int index) =>
        index >= 0 && index < m_InfoWaves.Count ? m_InfoWaves[index] : null;

    public override int TotalWaves() => m_InfoWaves.Count;

    public static InfoLevel LoadFromJson(string text) => GameJson.Read<InfoLevel>(text).Normalized();

    public string ToJson() => JsonEdit.Write(this, SourceText);

    public void SaveToJson(string path) => AtomicFile.WriteAllText(path, ToJson());

    /// <summary>Writes the level's "LevelInfo" text (the editor's save).</summary>
    public bool Save() => Save((GameEngine.Current ?? throw new InvalidOperationException("No engine is running.")).Resources);

    public bool Save(Resources resources)
    {
        int key = SourceKey ?? m_ID;
        var text = ToJson();
        if (!resources.WriteText("LevelInfo/" + key.ToString(CultureInfo.InvariantCulture) + ".json", text)) return false;
        SourceText = text;
        return true;
    }

    /// <summary>Lists a text left as null become empty, so play code never meets a missing list.</summary>
    internal InfoLevel Normalized()
    {
        m_InfoWaves ??= new();
        m_InfoWaves.RemoveAll(static w => w is null);
        foreach (var wave in m_InfoWaves) wave.Normalize();
        return this;
    }
}
