namespace Swarmbreaker.Sdk.Ads;

/// <summary>Which mediation adapter filled an ad, and the response's id.</summary>
public sealed record ResponseInfo(string ResponseId, string MediationAdapterClassName)
{
    public override string ToString() => $"ResponseId: {ResponseId}, Adapter: {MediationAdapterClassName}";
}
