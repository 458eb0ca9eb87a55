namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a two-integer argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonVector2IntAttribute : BaseButtonAttribute
{
    public MyButtonVector2IntAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonVector2IntAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
