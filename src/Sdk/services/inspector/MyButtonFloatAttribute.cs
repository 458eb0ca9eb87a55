namespace Swarmbreaker.Sdk.Services;

/// <summary>Draws buttons that call the named methods with a number argument; the labels are the method names unless given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class MyButtonFloatAttribute : BaseButtonAttribute
{
    public MyButtonFloatAttribute(params string[] methodNames)
        : base(methodNames, null)
    {
    }

    public MyButtonFloatAttribute(string[] methodNames, string[] buttonNames)
        : base(methodNames, buttonNames)
    {
    }
}
