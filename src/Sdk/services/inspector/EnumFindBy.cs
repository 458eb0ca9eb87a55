namespace Swarmbreaker.Sdk.Services;

/// <summary>How a pick-list finds its enumeration: by a built-in type or by a type name.</summary>
public enum EnumFindBy
{
    BuiltInEnumType = 0,
    Name = 1,
}
