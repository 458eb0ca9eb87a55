/*
 * Reports a level start and, while building its parameters, updates the state that later events
 * depend on. GetParameters sets user properties, stores level and mode in the preferences, and
 * marks milestone levels as logged. It therefore is not a pure read: a second call for the same
 * milestone returns a shorter list.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// "level_start". Sets the level and mode user properties and stores them for the ad events; in "classic" the first
/// start of each level of <see cref="LevelLog"/> also carries both lifetime values.
/// </summary>
public sealed class KelvoLogLevelStart : BaseKelvoAnalyticLog
{
    /// <summary>
    /// Followed by the level number to make the preference key of a milestone, such as
    /// "log_iaa_iap_level_10".
    /// </summary>
    public const string LoggedLevelPrefix = "log_iaa_iap_level_";

    public static readonly IReadOnlyList<int> LevelLog = [4, 6, 10, 15, 20, 30, 40, 50];

    public string? level;
    public string? mode = "classic";
    public bool setUserProperty = true;

    public override string EventName => EventNameEnum.level_start.ToString();

    public static int UserPropertyLevel
    {
        get => FireBaseController.UserPropertyLevel;
        set => FireBaseController.UserPropertyLevel = value;
    }

    public static string UserPropertyMode
    {
        get => FireBaseController.UserPropertyMode;
        set => FireBaseController.UserPropertyMode = value;
    }

    public override List<LogParameter> GetParameters()
    {
        var engine = GameEngine.Current!;
        var prefs = engine.Preferences;
        if (setUserProperty)
        {
            var package = SdkStandIns.For(engine).Analytics;
            package.SetUserProperty(UserPropertyName.level.ToString(), level);
            package.SetUserProperty(UserPropertyName.mode.ToString(), mode);
            // Level and mode are stored together or not at all: for "boss" the user properties are
            // set, but the preferences keep their previous pair.
            if (int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                prefs.SetInt(FireBaseController.UserPropertyLevelKey, n);
                prefs.SetString(FireBaseController.UserPropertyModeKey, mode ?? "");
            }
            else
            {
                SdkLog.Error(engine, $"level_start: the level '{level}' is not a whole number; the user level is not stored.");
            }
        }
        var list = new List<LogParameter> { new(ParameterEnum.level, level) };
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        if (mode == "classic")
        {
            foreach (int logged in LevelLog)
            {
                // Compares text, not numbers: "10" matches 10, while "010" is stored above as
                // level 10 but matches no milestone.
                if (level != logged.ToString(CultureInfo.InvariantCulture)) continue;
                var key = LoggedLevelPrefix + level;
                // A nonzero flag means the lifetime values already went out for this level; the
                // event itself is still built.
                if (prefs.GetInt(key) != 0) break;
                // Set while the list is built, before the event is posted, so the values are
                // attached to one list per level.
                prefs.SetInt(key, 1);
                list.Add(new LogParameter(ParameterEnum.kv_ltv_iaa, KelvoAnalyticTracker.kv_ltv_iaa));
                list.Add(new LogParameter(ParameterEnum.kv_ltv_iap, BasePurchaser.kv_ltv_iap));
                break;
            }
        }
        return list;
    }
}
