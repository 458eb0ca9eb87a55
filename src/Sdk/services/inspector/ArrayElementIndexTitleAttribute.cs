namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an array titled by the enumeration name of a key member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ArrayElementIndexTitleAttribute : Attribute
{
    public readonly string KeyVarName;
    public readonly string IndexVarName;
    public readonly EnumList EnumList;

    public ArrayElementIndexTitleAttribute(string keyVarName, string indexVarName, string enumTypeName)
    {
        KeyVarName = keyVarName;
        IndexVarName = indexVarName;
        EnumList = new EnumList(enumTypeName);
    }

    public ArrayElementIndexTitleAttribute(string keyVarName, string indexVarName, BuiltInEnumType type)
        : this(keyVarName, indexVarName, type.ToString())
    {
    }

    /// <summary>Member paths given as pieces, joined with ".".</summary>
    public ArrayElementIndexTitleAttribute(string[] keyPath, string[] indexPath, BuiltInEnumType type)
        : this(string.Join(".", keyPath), string.Join(".", indexPath), type.ToString())
    {
    }
}
