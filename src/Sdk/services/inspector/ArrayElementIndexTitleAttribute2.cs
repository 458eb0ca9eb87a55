/*
 * Carries an EnumList built from an enumeration's type name; the overload taking a BuiltInEnumType
 * passes that member's own name on as the type name.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an array titled by enumeration names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ArrayElementIndexTitleAttribute2 : Attribute
{
    public readonly EnumList enumList;

    public ArrayElementIndexTitleAttribute2(string enumTypeName) => enumList = new EnumList(enumTypeName);

    public ArrayElementIndexTitleAttribute2(BuiltInEnumType type)
        : this(type.ToString())
    {
    }
}
