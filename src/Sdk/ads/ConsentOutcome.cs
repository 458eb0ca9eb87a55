namespace Swarmbreaker.Sdk.Ads;

/// <summary>How one consent flow ended.</summary>
public enum ConsentOutcome
{
    /// <summary>Consent was given, or is not required: ads may load.</summary>
    Settled = 0,

    /// <summary>Consent is still required or unknown (the form was closed without an answer, or none could be shown).</summary>
    NotSettled = 1,

    /// <summary>The consent service answered with an error.</summary>
    Failed = 2,
}
