using System.Globalization;
using System.Text.Json;

namespace Swarmbreaker.Engine;

/// <summary>
/// Typed values by key (int, float, string) kept in <c>prefs.json</c> in the data folder; in memory only when there
/// is no data folder.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? file;
    private readonly Logger log;
    private bool dirty;
    private double lastSave = double.NegativeInfinity;

    public PreferenceStore(string? dataDirectory, Logger log)
    {
        this.log = log;
        if (dataDirectory is null) return;
        file = Path.Combine(dataDirectory, "prefs.json");
        var text = AtomicFile.ReadWithRecovery(file, IsValid, log);
        if (text is not null) Read(text);
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public void Save()
    {
        dirty = false;
        if (file is null) return;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case int i: json.WriteNumber("int", i); break;
                    case float f: json.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture)); break;
                    case string s: json.WriteString("string", s); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        AtomicFile.WriteAllText(file, System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    internal void SaveIfDirty(double realSeconds)
    {
        if (!dirty || realSeconds - lastSave < 1.0) return;
        lastSave = realSeconds;
        Save();
    }

    private void Set(string key, object value)
    {
        values[key] = value;
        dirty = true;
    }

    private static bool IsValid(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Read(string text)
    {
        using var doc = JsonDocument.Parse(text);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object) continue;
            if (entry.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out var iv)) values[entry.Name] = iv;
            else if (entry.Value.TryGetProperty("float", out var f) && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fv)) values[entry.Name] = fv;
            else if (entry.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String) values[entry.Name] = s.GetString()!;
            else log.Warning($"Preference '{entry.Name}' in '{file}' has no readable value; skipped.");
        }
    }
}
