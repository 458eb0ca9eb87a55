/*
 * Picks the ad-unit id for each of the five formats whenever a property is read, so a changed
 * remote value takes effect with the next load. The properties differ only in their keys, scene id
 * and sample id; ReadId does the choosing. Candidates from remote config go through Checked, which
 * uses IsWellFormedId and remembers in reportedIds what it has already logged. ForgetIdSettings
 * must run when the scene ids are replaced, because the cached settings still hold the old ones.
 */
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    private const string IdPrefix = "ca-app-pub-";

    /// <summary>
    /// Built on first read by ReadId, each with the scene id of that moment as its fallback; null
    /// means not built yet.
    /// </summary>
    private PlayerPrefRemoteString? playerPrefBannerId, playerPrefInterstitialId, playerPrefNativeBannerId, playerPrefOpenId, playerPrefRewardedId;
    private readonly HashSet<string> reportedIds = new(StringComparer.Ordinal);

    public virtual string BannerId => ReadId(ref playerPrefBannerId, RemoteConfigKey.admob_banner_ad_id, RemoteConfigKey.pam_admob_banner_id,
        RemoteConfigKey.by_level_condition_admob_banner_id, bannerId, TestBannerId);

    public virtual string InterstitialId => ReadId(ref playerPrefInterstitialId, RemoteConfigKey.admob_inter_ad_id, RemoteConfigKey.pam_admob_interstitial_id,
        RemoteConfigKey.by_level_condition_admob_interstitial_id, interstitialId, TestInterstitialId);

    public virtual string VideoId => ReadId(ref playerPrefRewardedId, RemoteConfigKey.admob_rewarded_ad_id, RemoteConfigKey.pam_admob_rewarded_id,
        RemoteConfigKey.by_level_condition_admob_rewarded_id, videoId, TestVideoId);

    public virtual string OpenId => ReadId(ref playerPrefOpenId, RemoteConfigKey.admob_open_ad_id, RemoteConfigKey.pam_admob_open_id,
        RemoteConfigKey.by_level_condition_admob_open_id, openId, TestOpenId);

    public virtual string NativeBannerId => ReadId(ref playerPrefNativeBannerId, RemoteConfigKey.admob_native_banner_ad_id, RemoteConfigKey.pam_admob_native_id,
        RemoteConfigKey.by_level_condition_admob_native_id, nativeBannerId, TestNativeBannerId);

    /// <summary>"ca-app-pub-" followed by the publisher number, "/" and the unit number.</summary>
    public static bool IsWellFormedId(string? id)
    {
        // For "ca-app-pub-12/34" the rest is "12/34", five characters with the slash at 2, so both
        // sides hold digits. "/34" fails on slash > 0, "12/" on the upper bound, and "12/3/4"
        // because the second slash is not a digit.
        if (id is null || !id.StartsWith(IdPrefix, StringComparison.Ordinal)) return false;
        var rest = id.AsSpan(IdPrefix.Length);
        int slash = rest.IndexOf('/');
        return slash > 0 && slash < rest.Length - 1 && AllDigits(rest[..slash]) && AllDigits(rest[(slash + 1)..]);

        // An empty span would pass, so the slash bounds above must be tested first.
        static bool AllDigits(ReadOnlySpan<char> s)
        {
            foreach (var c in s)
            {
                if (c is < '0' or > '9') return false;
            }
            return true;
        }
    }

    private void ForgetIdSettings()
    {
        playerPrefBannerId = playerPrefInterstitialId = playerPrefNativeBannerId = playerPrefOpenId = playerPrefRewardedId = null;
    }

    /// <summary>
    /// The id of one format, read afresh on every request: the sample id while test ads are on; else a remote id
    /// (the PAM one when enabled, else the by-level one over the remote setting over the scene's), each used only
    /// when it has the form of an ad-unit id. A malformed remote id is logged once and passed over.
    /// </summary>
    private string ReadId(ref PlayerPrefRemoteString? setting, RemoteConfigKey remoteKey, RemoteConfigKey pamKey, RemoteConfigKey byLevelKey,
        string sceneId, string testId)
    {
        if (testAds && !forceDisableTestAds.Value) return testId;
        // The scene id is captured here once; later changes to the scene field are not seen by
        // this object until ForgetIdSettings clears it.
        setting ??= new PlayerPrefRemoteString(remoteKey, sceneId);
        if (RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.enabled_pam))
        {
            var pam = RemoteConfigHelper.GetValueString(pamKey, false);
            if (pam.Length > 0 && Checked(pamKey, pam)) return pam;
        }
        var id = setting.DefaultValueWhenEmpty();
        // A malformed setting falls back to the scene id, which then also becomes the default for
        // the by-level lookup.
        if (!Checked(remoteKey, id)) id = sceneId;
        // Without a controller or its remote config the id found so far stands.
        var remote = Kernel.ResolveQuiet<FireBaseController>()?.remoteConfigController;
        var byLevel = remote?.GetValueByLevel(byLevelKey, id) ?? id;
        if (string.IsNullOrEmpty(byLevel) || !Checked(byLevelKey, byLevel)) return id;
        return byLevel;
    }

    private bool Checked(RemoteConfigKey key, string id)
    {
        // Empty counts as acceptable and is not logged: it means no id, and the request methods
        // stop on it.
        if (id.Length == 0 || IsWellFormedId(id)) return true;
        // Key and id together form the entry, so the same bad id under another key, or a new bad
        // id under this key, is logged again.
        if (reportedIds.Add(key + "\n" + id))
        {
            UIDebugLog.LogError($"Remote ad-unit id of {key} is not of the form {IdPrefix}NUMBER/NUMBER"
                + (SdkLog.ShowRawValues ? $" ('{id}')" : "") + "; it is ignored.", LogType.Ads);
        }
        return false;
    }
}
