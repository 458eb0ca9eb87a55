/*
 * Pairs a free text key with a default value whose type follows from the constructor chosen; the
 * base class takes the value, and SharedRemoteConfigController finds the entry by comparing GetKey
 * with the asked key, case included.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>A remote default under a free text key.</summary>
public sealed class RemoteConfigDefaultByString : BaseRemoteConfigDefault
{
    public string key = "";

    public RemoteConfigDefaultByString()
    {
    }

    public RemoteConfigDefaultByString(string key, int value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByString(string key, float value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByString(string key, string value)
        : base(value)
    {
        this.key = key;
    }

    public RemoteConfigDefaultByString(string key, bool value)
        : base(value)
    {
        this.key = key;
    }

    public override string GetKey() => key;
}
