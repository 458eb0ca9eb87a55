namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an array whose elements are titled by one of their members.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ArrayElementTitleAttribute : Attribute
{
    public readonly string varName;

    public ArrayElementTitleAttribute(string varName) => this.varName = varName;
}
