namespace Swarmbreaker.Sdk.Ads;

/// <summary>How the local network answers one format: fill or no fill, after how long, what an impression pays.</summary>
public sealed class AdFormatScript
{
    /// <summary>A load fills; false answers with a no-fill error.</summary>
    public bool fill = true;

    /// <summary>A load answers with neither an ad nor an error, as a faulty network can.</summary>
    public bool emptyAnswer;

    /// <summary>Real seconds from a load request to its answer.</summary>
    public double loadSeconds = 1.0;

    /// <summary>The error code of an unfilled load.</summary>
    public int errorCode = AdError.NoFill;

    /// <summary>A show fails with an error instead of opening (full-screen formats).</summary>
    public bool showFails;

    /// <summary>Paid value of one impression, in millionths of the currency.</summary>
    public long paidMicros = 1000;

    public AdValuePrecision precision = AdValuePrecision.Estimated;

    public string currency = "USD";

    /// <summary>The mediation adapter class name the network reports as the filler.</summary>
    public string adapter = "LocalAdNetworkAdapter";

    public AdFormatScript Copy() => (AdFormatScript)MemberwiseClone();
}
