using System.Text.Json;
using System.Text.Json.Nodes;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// A copy of the local database T with the fields named in a remote JSON text replaced. The last JSON that made a
/// whole copy is stored, so later starts rebuild the copy before remote configuration is ready; a JSON that does not
/// make a whole copy is reported and changes nothing.
/// </summary>
public abstract class BaseRemoteDatabase<T> : BaseRemoteDatabaseScript where T : class
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public RemoteConfigDatabaseKey remoteKey;

    private PlayerPrefString? _playerPrefString;
    private T? _originDatabase;

    public T? RemoteDatabase { get; private set; }

    private PlayerPrefString Stored => _playerPrefString ??= new PlayerPrefString(remoteKey.ToString(), "");

    public override Type GetDatabaseType() => typeof(T);

    public override object? GetDatabase() => RemoteDatabase;

    public override void Register(object? origin)
    {
        if (origin is not null && origin.GetType() == typeof(T)) _originDatabase = (T)origin;
    }

    public override void Clear() => Stored.Clear();

    public override void LoadRemote()
    {
        if (!FireBaseController.FireBaseRemoteReady)
        {
            if (Stored.Exist) ResolveDatabase();
            else RemoteDatabase = null;
            return;
        }
        var key = remoteKey.ToString();
        if (!RemoteConfigController.RemoteHasValue(key))
        {
            Clear();
            RemoteDatabase = null;
            return;
        }
        var json = RemoteConfigHelper.GetValueString(key);
        if (json != Stored.Value)
        {
            if (TryBuild(json, out var copy, out var error))
            {
                Stored.Value = json;
                RemoteDatabase = copy;
            }
            else
            {
                Report(error);
            }
        }
        if (RemoteDatabase is null) ResolveDatabase();
    }

    /// <summary>Rebuilds the copy from the stored JSON; without one there is no copy.</summary>
    public void ResolveDatabase()
    {
        if (!Stored.Exist)
        {
            RemoteDatabase = null;
            return;
        }
        if (TryBuild(Stored.Value, out var copy, out var error)) RemoteDatabase = copy;
        else Report(error);
    }

    private bool TryBuild(string json, out T? copy, out string error)
    {
        copy = null;
        error = "";
        if (_originDatabase is null)
        {
            error = $"no local {typeof(T).Name} is registered to copy";
            return false;
        }
        try
        {
            if (JsonSerializer.SerializeToNode(_originDatabase, options) is not JsonObject merged)
            {
                error = $"{typeof(T).Name} is not a JSON object";
                return false;
            }
            if (JsonNode.Parse(json) is not JsonObject remote)
            {
                error = "the remote text is not a JSON object";
                return false;
            }
            foreach (var member in remote)
            {
                // Only the database's own fields are replaced; others are ignored.
                if (merged.ContainsKey(member.Key)) merged[member.Key] = member.Value?.DeepClone();
            }
            copy = merged.Deserialize<T>(options);
            if (copy is null) error = "the copy came out empty";
            return copy is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    private void Report(string error) =>
        SdkLog.Error(Engine, $"Remote database {remoteKey}: {error}; the previous copy stays.");
}
