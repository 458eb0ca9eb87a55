namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws an integer as a pick-list of one or several enumerations; an empty name or NONE leaves a gap.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class IndexAsEnumAttribute : PraskPropertyAttribute
{
    public readonly EnumList?[] enumList;
    public readonly bool disable;

    public IndexAsEnumAttribute(params string[] enumTypeNames)
        : this(false, enumTypeNames)
    {
    }

    public IndexAsEnumAttribute(bool disable, params string[] enumTypeNames)
    {
        this.disable = disable;
        enumList = EnumList.Many(enumTypeNames);
    }

    public IndexAsEnumAttribute(params BuiltInEnumType[] types)
        : this(false, types.Select(t => t.ToString()).ToArray())
    {
    }
}
