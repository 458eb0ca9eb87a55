/*
 * Reports a rewarded video with its placement, game state and item. KelvoLogCreator fills these
 * and may attach extra parameters through SetExtraParameter.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"video_rewarded"; the texts after the placement only when not empty.</summary>
public sealed class KelvoLogVideoRewarded : BaseKelvoAnalyticLog
{
    public const int Unset = int.MinValue;

    public string? placement;
    /// <summary>
    /// Starts at 0, which is sent as a level; assign Unset to leave the level out.
    /// </summary>
    public int level;
    public string? mode;
    public string? item_type;
    public string? item_id;

    public override string EventName => EventNameEnum.video_rewarded.ToString();

    public override List<LogParameter> GetParameters()
    {
        var list = new List<LogParameter> { new(ParameterEnum.placement, placement) };
        if (level != Unset) list.Add(new LogParameter(ParameterEnum.level, level));
        if (!string.IsNullOrEmpty(mode)) list.Add(new LogParameter(ParameterEnum.mode, mode));
        if (!string.IsNullOrEmpty(item_type)) list.Add(new LogParameter(ParameterEnum.item_type, item_type));
        if (!string.IsNullOrEmpty(item_id)) list.Add(new LogParameter(ParameterEnum.item_id, item_id));
        return list;
    }
}
