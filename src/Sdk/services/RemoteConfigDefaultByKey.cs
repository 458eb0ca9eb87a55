namespace Swarmbreaker.Sdk.Services;

/// <summary>A remote default under one of the <see cref="RemoteConfigKey"/> keys.</summary>
public sealed class RemoteConfigDefaultByKey : BaseRemoteConfigDefault
{
    public RemoteConfigKey key;

    public RemoteConfigDefaultByKey()
    {
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, int value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, string value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, bool value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByKey(RemoteConfigKey key, float value)
        : base(value)
    {
        this.key = key;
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
