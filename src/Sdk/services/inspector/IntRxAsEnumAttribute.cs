/*
 * Builds its pick-list during construction, with the BuiltInEnumType constructor turning the
 * member into its name so that both routes share one lookup; an unmatched name leaves the list's
 * found false.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an integer as a pick-list of one enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IntRxAsEnumAttribute : PraskPropertyAttribute
{
    public readonly EnumList EnumList;

    public IntRxAsEnumAttribute(string enumTypeName, int labelColor = -1)
    {
        EnumList = new EnumList(enumTypeName);
        LabelColor = labelColor;
    }

    public IntRxAsEnumAttribute(BuiltInEnumType type, int labelColor = -1)
        : this(type.ToString(), labelColor)
    {
    }
}
