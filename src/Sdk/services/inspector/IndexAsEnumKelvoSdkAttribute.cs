namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an integer as a pick-list of one or several enumerations; an empty name or NONE leaves a gap.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexAsEnumKelvoSdkAttribute : PraskPropertyAttribute
{
    public readonly EnumList?[] enumList;
    public readonly bool disable;

    public IndexAsEnumKelvoSdkAttribute(params string[] enumTypeNames)
        : this(false, enumTypeNames)
    {
    }

    public IndexAsEnumKelvoSdkAttribute(bool disable, params string[] enumTypeNames)
    {
        this.disable = disable;
        enumList = EnumList.Many(enumTypeNames);
    }

    public IndexAsEnumKelvoSdkAttribute(params BuiltInEnumType[] types)
        : this(false, types.Select(t => t.ToString()).ToArray())
    {
    }
}
