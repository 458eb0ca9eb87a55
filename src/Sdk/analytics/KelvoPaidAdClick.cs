/*
 * Reports a click on an ad by format, placement and instance id. The format goes out as its enum
 * member's name, so renaming a member changes the data sent.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"paid_ad_click".</summary>
public sealed class KelvoPaidAdClick : BaseKelvoAnalyticLog
{
    public AdTypeLog ad_format;
    public string? ad_placement;
    public string? fb_instance_id;

    public override string EventName => EventNameEnum.paid_ad_click.ToString();

    public override List<LogParameter> GetParameters() =>
    [
        new(ParameterEnum.ad_format, ad_format.ToString()),
        new(ParameterEnum.ad_placement, ad_placement),
        new(ParameterEnum.fb_instance_id, fb_instance_id),
    ];
}
