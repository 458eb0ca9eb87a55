namespace Swarmbreaker.Sdk.Services;

/// <summary>A remote default under a free text key.</summary>
public sealed class RemoteConfigDefaultByString : BaseRemoteConfigDefault
{
    public string key = "";

    public RemoteConfigDefaultByString()
    {
    }

    public RemoteConfigDefaultByString(string key, int value)
    {
        this.key = key;
        dataType = DataType.Int;
        defaultInt = value;
    }

    public RemoteConfigDefaultByString(string key, float value)
    {
        this.key = key;
        dataType = DataType.Float;
        defaultFloat = value;
    }

    public RemoteConfigDefaultByString(string key, string value)
    {
        this.key = key;
        dataType = DataType.String;
        defaultString = value;
    }

    public RemoteConfigDefaultByString(string key, bool value)
    {
        this.key = key;
        dataType = DataType.Boolean;
        defaultBoolean = value;
    }

    public override string GetKey() => key;
}
