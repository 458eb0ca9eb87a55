namespace Swarmbreaker.Sdk.Services;

/// <summary>An integer by-level collection read from the remote value of <see cref="key"/>.</summary>
public sealed class IntByLevelCollectionRemote : IntByLevelCollection
{
    public RemoteConfigKey key;

    public string GetKey() => key.ToString();

    /// <summary>Reads the collection; an empty remote text keeps what it held. False (with the reason) when the text does not parse.</summary>
    public bool Load(out string error)
    {
        error = "";
        var json = RemoteConfigHelper.GetValueString(key, false);
        if (string.IsNullOrEmpty(json)) return true;
        if (!ByLevelJson.TryParse<IntByLevelCollection>(json, out var parsed, out error)) return false;
        data = parsed!.data;
        return true;
    }
}
