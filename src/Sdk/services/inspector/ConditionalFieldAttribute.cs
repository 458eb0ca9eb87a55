namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a field only when another member has one of the values (or, reversed, none of them).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ConditionalFieldAttribute : Attribute
{
    public readonly string PropertyToCheck;
    public readonly object[] CompareValues;
    public readonly bool Enable;
    public readonly bool Reverse;

    public ConditionalFieldAttribute(string propertyToCheck, params object[] compareValues)
        : this(propertyToCheck, true, false, compareValues)
    {
    }

    public ConditionalFieldAttribute(string propertyToCheck, bool enable, bool reverse, params object[] compareValues)
    {
        PropertyToCheck = propertyToCheck;
        CompareValues = compareValues ?? [];
        Enable = enable;
        Reverse = reverse;
    }
}
