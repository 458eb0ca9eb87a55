/*
 * Both constructors end in one lookup by type name, done during construction; when no loaded
 * enumeration matches, EnumList is still set but empty, with found false.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an integer as flags of one enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IntRxAsEnumFlagAttribute : PraskPropertyAttribute
{
    public readonly EnumList EnumList;

    public IntRxAsEnumFlagAttribute(string enumTypeName, int labelColor = -1)
    {
        EnumList = new EnumList(enumTypeName);
        LabelColor = labelColor;
    }

    public IntRxAsEnumFlagAttribute(BuiltInEnumType type, int labelColor = -1)
        : this(type.ToString(), labelColor)
    {
    }
}
