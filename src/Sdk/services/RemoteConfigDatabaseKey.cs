namespace Swarmbreaker.Sdk.Services;

/// <summary>The remote keys of whole databases; the name is both the remote key and the store key of the JSON.</summary>
public enum RemoteConfigDatabaseKey
{
    game_setting = 0,
    shop_database = 1,
    level_database = 2,
}
