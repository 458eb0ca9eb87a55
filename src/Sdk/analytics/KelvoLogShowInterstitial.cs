/*
 * Reports an interstitial with its placement and, when known, level and mode. KelvoLogCreator
 * fills it from the game's current state.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"show_interstitial"; the level only when set.</summary>
public sealed class KelvoLogShowInterstitial : BaseKelvoAnalyticLog
{
    public const int Unset = int.MinValue;

    public string? placement;
    /// <summary>
    /// Starts as Unset, so an event made without a level omits it, while level 0 is sent.
    /// </summary>
    public int level = Unset;
    public string? mode;

    public override string EventName => EventNameEnum.show_interstitial.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.placement, placement) };
        if (level != Unset) list.Add(new LogParameter(ParameterEnum.level, level));
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        return list;
    }
}
