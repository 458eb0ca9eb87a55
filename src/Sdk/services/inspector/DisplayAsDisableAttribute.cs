namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field greyed out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class DisplayAsDisableAttribute : PraskPropertyAttribute
{
}
