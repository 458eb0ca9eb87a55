namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a pick-list whose enumeration another member names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexAsEnumFromPropertyAttribute : PraskPropertyAttribute
{
    public readonly string PropertyToCheck;

    public IndexAsEnumFromPropertyAttribute(string propertyToCheck) => PropertyToCheck = propertyToCheck;
}
