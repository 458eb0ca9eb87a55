namespace Swarmbreaker.Sdk.Services;

/// <summary>The names of the remote keys, made once: reads by key run every frame in some views.</summary>
internal static class RemoteKeyNames
{
    private static readonly Dictionary<RemoteConfigKey, string> names = Enum.GetValues<RemoteConfigKey>().ToDictionary(k => k, k => k.ToString());

    public static string Of(RemoteConfigKey key) => names.TryGetValue(key, out var name) ? name : key.ToString();
}
