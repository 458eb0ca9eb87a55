namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws a pick-list found by a built-in type or by a type name held in another member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexByBuiltInEnumAttribute : PraskPropertyAttribute
{
    public readonly string PropertyToCheck;
    public readonly EnumFindBy EnumFindBy;

    public IndexByBuiltInEnumAttribute(string propertyToCheck, EnumFindBy findBy = EnumFindBy.BuiltInEnumType, int labelColor = -1)
    {
        PropertyToCheck = propertyToCheck;
        EnumFindBy = findBy;
        LabelColor = labelColor;
    }
}
