namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a referenced data asset with its fields unfolded.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ExposedScriptableObjectAttribute : Attribute
{
}
