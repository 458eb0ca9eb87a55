namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field by an index member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexParam : PraskPropertyAttribute
{
    public readonly string IndexPropertyName;

    public IndexParam(string indexPropertyName) => IndexPropertyName = indexPropertyName;
}
