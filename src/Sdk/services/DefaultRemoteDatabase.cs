namespace Swarmbreaker.Sdk.Services;

/// <summary>Defaults shared by several games, and the keys whose remote values are by-level collections.</summary>
public sealed class DefaultRemoteDatabase
{
    public List<RemoteConfigDefaultByKey> defaultConfigs = new();
    public RemoteConfigKey[] listIntCollectionKeys = [];
    public RemoteConfigKey[] listStringCollectionKeys = [];
}
