namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with an integer, optionally picked from an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonIntAttribute : BaseButtonAttribute
{
    public readonly EnumList? enumList;

    public MyButtonIntAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonIntAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }

    public MyButtonIntAttribute(string methodName, BuiltInEnumType type)
        : base([methodName], null) => enumList = new EnumList(type);
}
