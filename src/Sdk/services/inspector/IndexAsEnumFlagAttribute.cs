/*
 * Looks up the enumeration while the attribute is being constructed; a name that matches no loaded
 * type still yields an EnumList, with found false, so readers check that first.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an integer as flags of one enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexAsEnumFlagAttribute : PraskPropertyAttribute
{
    public readonly EnumList EnumList;

    public IndexAsEnumFlagAttribute(string enumTypeName, int labelColor = -1)
    {
        EnumList = new EnumList(enumTypeName);
        LabelColor = labelColor;
    }

    public IndexAsEnumFlagAttribute(BuiltInEnumType type, int labelColor = -1)
        : this(type.ToString(), labelColor)
    {
    }
}
