namespace Swarmbreaker.Sdk.Ads;

/// <summary>The end of a consent flow: its outcome, the status then, and whether a form was shown in it.</summary>
public sealed record ConsentFlowResult(ConsentOutcome Outcome, ConsentStatus Status, bool FormShown, string? Error = null);
