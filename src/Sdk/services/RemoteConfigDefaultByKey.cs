namespace Swarmbreaker.Sdk.Services;

/// <summary>A remote default under one of the <see cref="RemoteConfigKey"/> keys.</summary>
public sealed class RemoteConfigDefaultByKey : BaseRemoteConfigDefault
{
    public RemoteConfigKey key;

    public RemoteConfigDefaultByKey()
    {
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, int value)
    {
        this.key = key;
        dataType = DataType.Int;
        defaultInt = value;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, string value)
    {
        this.key = key;
        dataType = DataType.String;
        defaultString = value;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, bool value)
    {
        this.key = key;
        dataType = DataType.Boolean;
        defaultBoolean = value;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, float value)
    {
        this.key = key;
        dataType = DataType.Float;
        defaultFloat = value;
    }

    private RemoteConfigKey namedKey;
    private string? keyName;

    /// <summary>The member's name, made once per key (reads run every frame in debug labels).</summary>
    public override string GetKey()
    {
        if (keyName is null || namedKey != key)
        {
            namedKey = key;
            keyName = RemoteKeyNames.Of(key);
        }
        return keyName;
    }
}
