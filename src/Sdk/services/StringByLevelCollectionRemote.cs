namespace Swarmbreaker.Sdk.Services;

/// <summary>A text by-level collection read from the remote value of <see cref="key"/>.</summary>
public sealed class StringByLevelCollectionRemote : StringByLevelCollection
{
    public RemoteConfigKey key;

    public string GetKey() => key.ToString();

    public string GetString() => RemoteConfigHelper.GetValueString(key, false);

    /// <summary>Reads the collection; an empty remote text leaves it without data. False (with the reason) when the text does not parse.</summary>
    public bool Load(out string error)
    {
        error = "";
        var json = GetString();
        if (string.IsNullOrEmpty(json))
        {
            data = null;
            return true;
        }
        if (!ByLevelJson.TryParse<StringByLevelCollection>(json, out var parsed, out error)) return false;
        data = parsed!.data;
        return true;
    }
}
