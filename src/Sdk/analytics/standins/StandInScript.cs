namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The scripted end of one kind of stand-in call: its outcome and after how many real seconds it comes.</summary>
public sealed class StandInScript
{
    public StandInScript(double delaySeconds) => DelaySeconds = delaySeconds;

    public StandInOutcome Outcome { get; set; } = StandInOutcome.Succeed;

    public double DelaySeconds { get; set; }

    /// <summary>Sets both at once (tests): <c>script.Set(StandInOutcome.Fail, 2)</c>.</summary>
    public StandInScript Set(StandInOutcome outcome, double delaySeconds)
    {
        Outcome = outcome;
        DelaySeconds = delaySeconds;
        return this;
    }
}
