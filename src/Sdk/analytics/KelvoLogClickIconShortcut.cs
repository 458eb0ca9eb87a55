/*
 * Builds an event with one parameter, which stays in the list even when the shortcut is null.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>"click_icon_shortcut".</summary>
public sealed class KelvoLogClickIconShortcut : BaseKelvoAnalyticLog
{
    public string? shortcut;

    public override string EventName => EventNameEnum.click_icon_shortcut.ToString();

    public override List<LogParameter> GetParameters() => [new(ParameterEnum.shortcut, shortcut)];
}
