using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsManager
{
    /// <summary>
    /// The adapters on this object that take part: the only one; else those the remote "mediation_platform" names;
    /// else the first marked default; else the first. Adapters that serve no ads are never chosen while one that
    /// does is there, so a remote value naming an inert network cannot leave the game without ads.
    /// </summary>
    private AdsInstance[] ChooseAdapters()
    {
        var all = Object.GetComponents<AdsInstance>();
        var platform = RemoteConfigHelper.GetValueString(RemoteConfigKey.mediation_platform, true);
        mediation_platform = new PlayerPrefRemoteString(RemoteConfigKey.mediation_platform, platform);
        if (all.Count == 0) return [];

        List<AdsInstance> chosen;
        if (all.Count == 1)
        {
            chosen = [all[0]];
        }
        else
        {
            var value = mediation_platform.DefaultValueWhenEmpty();
            chosen = new List<AdsInstance>();
            if (value.Length > 0)
            {
                UIDebugLog.Log("mediation_platform is " + value, LogType.Service);
                foreach (var a in all)
                {
                    if (a.IsRemoteActive()) chosen.Add(a);
                }
            }
            if (chosen.Count == 0) chosen.Add(FirstDefault(all, servingOnly: false) ?? all[0]);
        }

        var serving = chosen.FindAll(static a => a.ServesAds);
        if (serving.Count == chosen.Count) return serving.ToArray();
        var fallback = FirstDefault(all, servingOnly: true) ?? all.Find(static a => a.ServesAds);
        if (serving.Count == 0 && fallback is not null) serving.Add(fallback);
        UIDebugLog.Log($"{string.Join(", ", chosen.FindAll(static a => !a.ServesAds).ConvertAll(static a => a.GetType().Name))} serve no ads and are left out"
            + (serving.Count > 0 ? $"; active: {string.Join(", ", serving.ConvertAll(static a => a.GetType().Name))}" : "; no adapter is active"), LogType.Service);
        return serving.ToArray();
    }

    private static AdsInstance? FirstDefault(List<AdsInstance> all, bool servingOnly)
    {
        foreach (var a in all)
        {
            if (a.isDefault && (!servingOnly || a.ServesAds)) return a;
        }
        return null;
    }
}
