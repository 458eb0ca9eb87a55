using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// Values that identify a person or a device (advertising id, social and customer user ids, access tokens) are
/// never written to a log in clear; the events that carry them still reach their sinks whole.
/// </summary>
internal static class PrivateValues
{
    public const string Hidden = "<hidden>";

    private static readonly HashSet<string> keys = new(StringComparer.OrdinalIgnoreCase)
    {
        "advertising_id", "advertisingId", "gaid", "idfa", "idfv", "android_id", "imei", "oaid",
        "customer_user_id", "customerUserId", "user_id", "userId", "fb_user_id", "access_token", "accessToken",
    };

    // Ids that tell one installation from another: a log line shows only their last 6 characters, like the ad-unit ids.
    private static readonly HashSet<string> tailKeys = new(StringComparer.OrdinalIgnoreCase) { "fb_instance_id", "installation_id" };

    public static bool IsPrivateKey(string key) => keys.Contains(key.Trim());

    public static bool IsTailKey(string key) => tailKeys.Contains(key.Trim());

    /// <summary>An id for a log line: its last 6 characters after "...", hidden whole when it has no more than 6.</summary>
    public static string Tail(string? id) =>
        string.IsNullOrEmpty(id) ? "" : id.Length > 6 ? "..." + id[^6..] : Hidden;

    /// <summary>A value for a log line: empty stays empty, anything else becomes <see cref="Hidden"/>.</summary>
    public static string Mask(string? value) => string.IsNullOrEmpty(value) ? "" : Hidden;

    /// <summary>A JSON text for a log line, with the values of private keys hidden; a text that does not parse is hidden whole.</summary>
    public static string MaskJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return json ?? "";
        try
        {
            var node = JsonNode.Parse(json);
            if (node is null) return json;
            MaskNode(node);
            return node.ToJsonString();
        }
        catch (JsonException)
        {
            return Hidden;
        }
    }

    private static void MaskNode(JsonNode node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var name in o.Select(p => p.Key).ToList())
                {
                    if (IsPrivateKey(name) && o[name] is not null) o[name] = Hidden;
                    else if (o[name] is { } child) MaskNode(child);
                }
                break;
            case JsonArray a:
                foreach (var child in a)
                {
                    if (child is not null) MaskNode(child);
                }
                break;
        }
    }
}
