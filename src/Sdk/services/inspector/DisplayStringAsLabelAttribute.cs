namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a text as a plain label.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class DisplayStringAsLabelAttribute : PraskPropertyAttribute
{
}
