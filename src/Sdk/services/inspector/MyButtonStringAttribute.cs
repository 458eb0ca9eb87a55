namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a text argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonStringAttribute : BaseButtonAttribute
{
    public MyButtonStringAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonStringAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
