/*
 * Connects the attribution package to analytics through coroutines that wait for analytics to be
 * ready. Register fills in missing ids, starts the package with this object as its listener, then
 * starts one routine that marks the service initialized and one that shares the user id.
 * Conversion data comes back later through onConversionDataSuccess, which starts a routine that
 * parses, ranks, trims and sends it as one event. The user id and the logged flag live in the
 * engine's preferences, so both outlast a run and the flag stops a second send.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The attribution service: starts the attribution package with a customer user id made once per install, gives the
/// same id to analytics and the crash reporter once analytics is ready, and logs the install's conversion data to
/// analytics once per install (marked only after it was sent).
/// </summary>
public class AppFlyerController : BaseService, IConversionDataListener
{
    /// <summary>
    /// Both keys name stored preferences: renaming this one gives existing installs a new id, and
    /// renaming the next makes them log conversion data again.
    /// </summary>
    public const string CustomerUserIdKey = "CustomerUserId";
    public const string ConversionLoggedKey = "ConversionLogged";
    public const string ConversionEvent = "af_conversion_data";

    /// <summary>
    /// A longer value is dropped whole, not cut: 100 characters pass, 101 do not.
    /// </summary>
    private const int MaxConversionValueLength = 100;
    /// <summary>
    /// Applied after sorting by priority, so with 30 entries the five ranked last are lost.
    /// </summary>
    private const int MaxConversionParameters = 25;

    /// <summary>The developer key; from the SDK settings when not set.</summary>
    public string devKey = "";

    /// <summary>
    /// A value set before Register wins; only an empty one is filled from the settings.
    /// </summary>
    public string appID_GP = "";
    public string appID_IOS = "";
    public string UWPAppID = "";
    public bool isDebug;

    private AttributionStandIn Package => SdkStandIns.For(Engine).Attribution;

    public bool getConversionData => true;

    /// <summary>The id of this install, made and stored at the first read.</summary>
    public static string CustomerUserId
    {
        // An empty stored id counts as none, so after the setter stores null or "" the next read
        // makes a new id. Without an engine the read throws, while the setter does nothing.
        get
        {
            var prefs = GameEngine.Current?.Preferences ?? throw new InvalidOperationException("No game engine is running on this thread.");
            var id = prefs.GetString(CustomerUserIdKey);
            if (id.Length > 0) return id;
            id = Util.generateKelvonetUserID();
            prefs.SetString(CustomerUserIdKey, id);
            return id;
        }
        set => GameEngine.Current?.Preferences.SetString(CustomerUserIdKey, value ?? "");
    }

    /// <summary>The conversion data has reached analytics on this install.</summary>
    public static bool ConversionLogged
    {
        // A missing key, a stored value other than 1 or no running engine reads as false.
        get => GameEngine.Current?.Preferences.GetInt(ConversionLoggedKey) == 1;
        set => GameEngine.Current?.Preferences.SetInt(ConversionLoggedKey, value ? 1 : 0);
    }

    /// <summary>
    /// A second name for ConversionLogged over the same stored flag: setting it to false lets the
    /// next conversion data be logged again.
    /// </summary>
    public static bool Firebase
    {
        get => ConversionLogged;
        set => ConversionLogged = value;
    }

    public override void Register()
    {
        var settings = SdkSettings.Load(Engine);
        if (devKey.Length == 0) devKey = settings.attributionDevKey;
        if (appID_GP.Length == 0) appID_GP = settings.attributionAppIdAndroid;
        if (appID_IOS.Length == 0) appID_IOS = settings.attributionAppIdIos;
        if (UWPAppID.Length == 0) UWPAppID = settings.attributionAppIdOther;

        // The id and debug flag are handed over before InitSDK and StartSDK, so the package
        // already has them when it starts. Reading the id here may create and store it.
        var package = Package;
        package.SetCustomerUserId(CustomerUserId);
        package.SetIsDebug(isDebug);
        package.InitSDK(PraskSerializationExtensions.RemoveWhiteSpace(devKey), PraskSerializationExtensions.RemoveWhiteSpace(appID_GP), this);
        package.StartSDK();
        package.StartAdRevenue();
        // Initialized follows from a two-second timer, not from an answer of the package, so a
        // silent package does not hold it back.
        StartRoutine(InitializeLater());
        StartRoutine(ShareUserIdWhenAnalyticsIsReady());
    }

    public void Initialize() => Initialized = true;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string?> eventValues) => Package.SendEvent(eventName, eventValues);

    public void SendEvent(string eventName) => Package.SendEvent(eventName, new Dictionary<string, string?>());

    public virtual void onConversionDataSuccess(string conversionData)
    {
        Package.AFLog("didReceiveConversionData", conversionData);
        if (ConversionLogged) return;
        SdkLog.Info(Engine, "conversion data received: " + PrivateValues.MaskJson(conversionData));
        StartRoutine(LogConversionData(conversionData));
    }

    /// <summary>
    /// A failure leaves the logged flag alone, so a later success can still be logged.
    /// </summary>
    public virtual void onConversionDataFail(string error) => Package.AFLog("didReceiveConversionDataWithError", error);

    public virtual void onAppOpenAttribution(string attributionData) => Package.AFLog("onAppOpenAttribution", attributionData);

    public virtual void onAppOpenAttributionFailure(string error) => Package.AFLog("onAppOpenAttributionFailure", error);

    /// <summary>The order of a conversion-data key: campaign keys first, then the sub-parameter families, then click details, then the rest.</summary>
    internal static int GetPrior(string key)
    {
        // Matching is case-sensitive and the first hit wins; lower numbers sort earlier and so
        // survive the parameter limit. For example "campaign" gives 0, "af_sub1" gives 1,
        // "clickid" gives 2 and an unlisted key gives 3.
        foreach (var k in FirstKeys)
        {
            if (key == k) return 0;
        }
        foreach (var p in SecondPrefixes)
        {
            if (key.StartsWith(p, StringComparison.Ordinal)) return 1;
        }
        foreach (var k in ThirdKeys)
        {
            if (key == k) return 2;
        }
        return 3;
    }

    private static readonly string[] FirstKeys =
    [
        "click_time", "af_status", "media_source", "campaign_id", "campaign", "advertising_id", "adgroup_id", "is_retargeting",
        "retargeting_conversion_type", "engmnt_source", "ts", "channel", "adset", "adset_id", "ad", "ad_id", "ad_type", "dma",
    ];

    private static readonly string[] SecondPrefixes = ["af_sub", "iscache", "af_r", "is_universal_link", "af_click_lookback", "is_incentivized"];

    private static readonly string[] ThirdKeys = ["clickid", "match_type", "is_branded_link", "af_r", "http_referrer"];

    private IEnumerator InitializeLater()
    {
        // Real time: the kernel waits for this, and a frozen game must not hold it back.
        yield return new WaitForSecondsRealtime(2f);
        Initialize();
    }

    private IEnumerator ShareUserIdWhenAnalyticsIsReady()
    {
        while (!KelvoAnalyticTracker.FirebaseReady) yield return null;
        yield return new WaitForSeconds(3f);
        // Read after the waits, so an id set in the meantime is the one shared.
        var id = CustomerUserId;
        var analytics = SdkStandIns.For(Engine).Analytics;
        analytics.SetUserId(id);
        analytics.CrashSetUserId(id);
    }

    private IEnumerator LogConversionData(string conversionData)
    {
        while (!KelvoAnalyticTracker.FirebaseReady) yield return null;
        yield return new WaitForSeconds(3f);
        // Two callbacks may both pass the check in onConversionDataSuccess while analytics is not
        // ready. The first routine to resume sends and sets the flag with no yield in between, so
        // the second stops here.
        if (ConversionLogged) yield break;
        if (!TryReadConversion(conversionData, out var parameters))
        {
            SdkLog.Error(Engine, "The conversion data is not a JSON object; it is not logged.");
            // The flag stays unset, so later data may still be logged.
            yield break;
        }
        // A stable sort keeps the data's own order among keys of one priority.
        var kept = parameters.OrderBy(p => p.order).Take(MaxConversionParameters).ToList();
        SdkLog.Info(Engine, string.Join(",", kept.Select(p => p.log)));
        // An empty JSON object still sends the event, with no parameters, and counts as logged. If
        // this call throws, the flag is not set.
        SdkStandIns.For(Engine).Analytics.LogEvent(ConversionEvent, kept.Select(p => p.Param).ToArray());
        ConversionLogged = true;
        SdkLog.Info(Engine, "conversion data logged");
    }

    private static bool TryReadConversion(string json, out List<Parameter> parameters)
    {
        parameters = new List<Parameter>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            // An array, string or number at the root is valid JSON but has no members to read, so
            // it is refused like malformed text.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                if (v.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined) continue;
                // Strings lose their quotes and escapes; other kinds keep their JSON text, so true
                // becomes "true" and a nested object stays one piece of JSON.
                var text = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
                if (text.Length > MaxConversionValueLength) continue;
                parameters.Add(new Parameter(member.Name, text, GetPrior(member.Name)));
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One conversion-data entry: the analytics parameter, its priority and its log text (private values hidden).</summary>
    public sealed class Parameter
    {
        public Parameter(string name, string value, int order)
        {
            Param = AnalyticsParameter.OfText(name, value);
            this.order = order;
            // Masking touches only the log text; Param carries the value as received.
            log = name + "=" + (PrivateValues.IsPrivateKey(name) ? PrivateValues.Mask(value) : value);
        }

        public AnalyticsParameter Param { get; }

        public readonly int order;
        public readonly string log;
    }

    /// <summary>The customer user id: the UTC milliseconds since 1970, "-", and 24 letters and digits from a cryptographic source.</summary>
    public static class Util
    {
        public const string AUTO_ID_ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        public const int AUTO_ID_LENGTH = 24;

        /// <summary>
        /// Without a running engine the time comes from the system clock.
        /// </summary>
        public static string generateKelvonetUserID() =>
            generateKelvonetUserID((GameEngine.Current?.WallClock ?? SystemWallClock.Instance).Now.ToUniversalTime());

        public static string generateKelvonetUserID(DateTime utcNow)
        {
            // SpecifyKind relabels the time without converting it, so the caller must pass UTC.
            // Without it, an unspecified kind would be read as local time. One second after the
            // epoch gives "1000-" plus 24 characters, 29 in all.
            long ms = new DateTimeOffset(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
            return ms.ToString(CultureInfo.InvariantCulture) + "-" + _AutoId();
        }

        public static string _AutoId()
        {
            Span<char> chars = stackalloc char[AUTO_ID_LENGTH];
            // The alphabet has 62 characters, so the index must stay within 0 to 61.
            for (int i = 0; i < chars.Length; i++) chars[i] = AUTO_ID_ALPHABET[UnguessableBytes.Between(0, AUTO_ID_ALPHABET.Length)];
            return new string(chars);
        }
    }
}
