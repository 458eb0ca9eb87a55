namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an array titled by the named member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ArrayElementTitleByNameAttribute : Attribute
{
    public readonly string KeyVarName;

    public ArrayElementTitleByNameAttribute(string keyVarName) => KeyVarName = keyVarName;
}
