namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws the pick-list chosen by another member's value: one enumeration per compared value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexAsEnumConditionAttribute : PraskPropertyAttribute
{
    public readonly string PropertyToCheck;
    public readonly object[] CompareValues;
    public readonly EnumList?[] EnumLists;

    public IndexAsEnumConditionAttribute(string propertyToCheck, object[] compareValues, string[] enumTypeNames)
    {
        PropertyToCheck = propertyToCheck;
        CompareValues = compareValues ?? [];
        EnumLists = EnumList.Many(enumTypeNames ?? []);
    }
}
