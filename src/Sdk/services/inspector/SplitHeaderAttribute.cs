namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a dividing line above a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class SplitHeaderAttribute : Attribute
{
}
