/*
 * Hands a single method name to the base with null for the labels, and keeps by name the member
 * that supplies the list or count.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws page buttons over a list or a count.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonIntPageSelectAttribute : BaseButtonAttribute
{
    public readonly string NameOfListOrCountProperty;

    public MyButtonIntPageSelectAttribute(string methodName, string nameOfListOrCountProperty)
        : base([methodName], null) => NameOfListOrCountProperty = nameOfListOrCountProperty;
}
